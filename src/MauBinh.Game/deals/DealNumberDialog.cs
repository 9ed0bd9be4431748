/*
 * Lets the player enter a deal number and opens a practice table for it. The typed text in digits
 * is the state everything else derives from: Type and Erase change it, Number parses it, and
 * Refresh shows it and enables Play. Keypad buttons and keyboard keys end in the same methods, so
 * both obey the same limits.
 */
using System.Globalization;
using MauBinh.Game.Shell;
using MauBinh.Game.Sound;
using MauBinh.Platform.Core;
using MauBinh.Platform.Input;
using MauBinh.Platform.UI;
using MauBinh.Rules;

namespace MauBinh.Game.Deals;

/// <summary>
/// "Ván số…": the player types a deal number (the keypad on screen, or the digit keys, Backspace and Enter) and
/// plays that deal as practice. A number outside 1 to <see cref="DealNumber.Max"/> cannot be typed.
/// </summary>
public sealed class DealNumberDialog : BaseDialog
{
    public const string Path = "GUI/Dialogs/Deal/DealNumberDialog";
    public const string Title = "Ván số…";
    public const string Hint = "Nhập số ván để chơi lại (luyện tập, không tính Xu)";
    public const string PlayCaption = "Chơi";
    public const string EraseCaption = "Xóa";
    /// <summary>
    /// Nine digits reach at most 999999999, so parsing in Number cannot overflow a long.
    /// </summary>
    public const int MaxDigits = 9;

    /// <summary>
    /// The index in this array is the digit typed, so the order must stay 0 to 9.
    /// </summary>
    static readonly Key[] DigitKeys = [Key.Digit0, Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.Digit5, Key.Digit6, Key.Digit7, Key.Digit8, Key.Digit9];

    public Label? txtNumber;
    public Button? btPlay;
    string digits = "";

    /// <summary>The number typed so far; 0 when none.</summary>
    public long Number => digits.Length == 0 ? 0 : long.Parse(digits, CultureInfo.InvariantCulture);

    public static void Open()
    {
        SoundManager.Instance?.OnPlaySound(SoundKeys.CLICK);
        GameManager.Instance?.ShowDialog<DealNumberDialog>(Path, null);
    }

    public override void OnShow(object? data)
    {
        base.OnShow(data);
        digits = "";
        Refresh();
    }

    public void Type(int digit)
    {
        // A leading zero is refused, so the text is empty or starts with 1 to 9: pressing 0, 5, 0
        // gives "50".
        if (digits.Length >= MaxDigits || (digits.Length == 0 && digit == 0)) return;
        digits += digit.ToString(CultureInfo.InvariantCulture);
        Refresh();
    }

    public void Erase()
    {
        if (digits.Length == 0) return;
        digits = digits[..^1];
        Refresh();
    }

    public void ClickPlay()
    {
        if (!DealNumber.IsValid(Number)) return;
        // Read before closing, so the deal does not depend on what closing does to the typed text.
        long deal = Number;
        OnCloseDialog();
        DealPlay.Practise(deal);
    }

    protected override void Update()
    {
        // While a message box is visible, the keys are left to it.
        if (GameManager.Instance is { } manager && (manager.messageBox?.IsVisible ?? false)) return;
        for (int d = 0; d < DigitKeys.Length; d++)
            if (Input.GetKeyDown(DigitKeys[d]))
            {
                Input.UseKey(DigitKeys[d]);
                Type(d);
            }
        if (Input.GetKeyDown(Key.Backspace))
        {
            Input.UseKey(Key.Backspace);
            Erase();
        }
        // Without a valid number Enter is neither used up nor acted on here.
        if (Input.GetKeyDown(Key.Enter) && DealNumber.IsValid(Number))
        {
            Input.UseKey(Key.Enter);
            ClickPlay();
        }
    }

    /// <summary>
    /// Must follow each change to digits, or the label and the Play button go stale.
    /// </summary>
    void Refresh()
    {
        if (txtNumber is not null) txtNumber.text = digits.Length == 0 ? "—" : digits;
        if (btPlay is not null) btPlay.interactable = DealNumber.IsValid(Number);
    }
}
