using MauBinh.Game.Profile;
using MauBinh.Platform.Graphics;
using MauBinh.Platform.Localization;
using MauBinh.Platform.Resources;
using MauBinh.Platform.UI;
using MauBinh.Rules;

namespace MauBinh.Game.Table;

// A seat's status box and labels: the foul, a special hand, scoops, with the sign that tells them apart.
public partial class MBPLayer
{
    public const string FoulSign = "UI/LungFail", SpecialSign = "UI/Crown";

    public void ShowLung()
    {
        isLung = true;
        setStatus(Texts.T(OneLine(TextLung)));
        ShowStatusSign(FoulSign);
    }

    /// <summary>A seat label's text on one line, as the catalogue also holds it: the box is sized to it.</summary>
    public static string OneLine(string text) => text.Replace('\n', ' ');

    /// <summary>"Sập ba chi (-6)" over "phạt sập -3": the scoops' points shown on the hand, and the part of them
    /// beyond the three branches (<paramref name="extraLost"/>, as a positive amount).</summary>
    public static string ScoopStatus(int total, int extraLost) =>
        Texts.T(OneLine(FormatLoseThree), total) + "\n" + Texts.T(FormatScoopExtra, GameUtils.GetStringPoint(-extraLost));

    public virtual void ShowWinAbsolute(MBRule.MBWinAbsolute winType)
    {
        winAbsolute = winType;
        setStatus(OneLine(Stats.SpecialHandNames.Shown(MBRule.GetStringWinAbsolute(winType))));
        ShowStatusSign(SpecialSign);
    }

    public void setStatus(string text)
    {
        SetLabel(txtStatus, text, true);
        ShowStatusSign(null);
    }

    /// <summary>The sign shown on the status box (<see cref="FoulSign"/>, <see cref="SpecialSign"/>), null for none.</summary>
    public string? StatusSign { get; private set; }

    void ShowStatusSign(string? sprite)
    {
        StatusSign = sprite;
        if (imgStatusSign is null) return;
        imgStatusSign.gameObject.SetActive(sprite is not null);
        if (sprite is not null) imgStatusSign.sprite = Resources.Load<Sprite>(sprite);
    }

    static void SetLabel(Label? label, string text, bool visible)
    {
        if (label is null) return;
        label.text = text;
        label.gameObject.SetActive(visible);
    }
}
