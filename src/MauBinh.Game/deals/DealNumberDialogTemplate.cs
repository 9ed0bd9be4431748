/*
 * Builds the deal number dialog's panel in code and wires it to the dialog. Create wraps Build in
 * a template; Build makes the frame first, then places the label and buttons on its panel, and
 * stores the number label and Play button in the dialog, whose Refresh updates them.
 */
using System.Numerics;
using MauBinh.Game.Shell;
using MauBinh.Game.UI;
using MauBinh.Platform.Core;
using MauBinh.Platform.Graphics;
using MauBinh.Platform.UI;

namespace MauBinh.Game.Deals;

/// <summary>Builds "Ván số…": the number typed, a keypad of ten digits and Xóa, and Chơi.</summary>
public static class DealNumberDialogTemplate
{
    static readonly Vector2 Size = new(520, 520);
    static readonly Vector2 Key = new(96, 56);

    public static Template<GameObject> Create() => new("DealNumberDialog", Build);

    static GameObject Build(Transform? parent)
    {
        var dialog = DialogFrame.Create<DealNumberDialog>(parent, "DealNumberDialog", DealNumberDialog.Title, Size);
        var p = dialog.panel!.transform;
        UiKit.Text(p, "Hint", DealNumberDialog.Hint, new Vector2(0, 150), new Vector2(Size.X - 60, 30), UiTheme.SmallSize, UiTheme.MutedText);
        UiKit.Rect(p, "NumberBack", new Vector2(0, 96), new Vector2(340, 58), new Color32(0, 0, 0, 120), 10);
        dialog.txtNumber = UiKit.Text(p, "Number", "—", new Vector2(0, 96), new Vector2(320, 52), UiTheme.TitleSize, UiTheme.TitleText, bold: true);
        // 1 2 3 / 4 5 6 / 7 8 9 / Xóa 0
        for (int d = 1; d <= 9; d++)
        {
            // The lambda needs its own copy: the loop shares one d, which is 10 when the loop
            // ends, so each button would type 10.
            int digit = d;
            // Digit 7 has column 6 % 3 - 1 = -1 and row 6 / 3 = 2, which puts it at (-108, -108).
            var at = new Vector2((((d - 1) % 3) - 1) * (Key.X + 12), 24 - ((d - 1) / 3) * (Key.Y + 10));
            UiKit.Button(p, "Digit" + d, d.ToString(), at, Key, () => dialog.Type(digit), ButtonStyle.Secondary, UiTheme.TitleSize - 4);
        }
        // The fourth row: 24 - 3 * 66 = -174.
        float lastRow = 24 - 3 * (Key.Y + 10);
        UiKit.Button(p, "Erase", DealNumberDialog.EraseCaption, new Vector2(-(Key.X + 12), lastRow), Key, dialog.Erase, ButtonStyle.Secondary);
        UiKit.Button(p, "Digit0", "0", new Vector2(0, lastRow), Key, () => dialog.Type(0), ButtonStyle.Secondary, UiTheme.TitleSize - 4);
        dialog.btPlay = UiKit.Button(p, "Play", DealNumberDialog.PlayCaption, new Vector2(Key.X + 12, lastRow), Key, dialog.ClickPlay, ButtonStyle.Primary);
        return dialog.gameObject;
    }
}
