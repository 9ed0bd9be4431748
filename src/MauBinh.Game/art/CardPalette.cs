using MauBinh.Platform.Graphics;

namespace MauBinh.Game.Art;

/// <summary>
/// The ink of each suit on the card faces (suits 0 ♠, 1 ♣, 2 ♦, 3 ♥) and the fill of the court panels.
/// The classic deck has two inks, the four-colour deck one per suit.
/// </summary>
public sealed class CardPalette
{
    static readonly Color32 ColdFill = new(234, 239, 248), WarmFill = new(252, 238, 230);

    public static readonly CardPalette Classic = new(
        [ArtColors.SuitBlack, ArtColors.SuitBlack, ArtColors.SuitRed, ArtColors.SuitRed],
        [ColdFill, ColdFill, WarmFill, WarmFill]);

    /// <summary>♠ black, ♣ green, ♦ blue, ♥ red.</summary>
    public static readonly CardPalette FourColour = new(
        [ArtColors.SuitBlack, ArtColors.SuitGreen, ArtColors.SuitBlue, ArtColors.SuitRed],
        [ColdFill, new Color32(232, 246, 234), new Color32(230, 240, 252), WarmFill]);

    readonly Color32[] suitInk;
    readonly Color32[] panelFill;
    readonly int[] inkIndex;

    CardPalette(Color32[] suitInk, Color32[] panelFill)
    {
        this.suitInk = suitInk;
        this.panelFill = panelFill;
        var inks = suitInk.Distinct().ToArray();
        Inks = inks;
        inkIndex = suitInk.Select(ink => Array.IndexOf(inks, ink)).ToArray();
    }

    /// <summary>The distinct inks, each drawn once in the sheet of letters.</summary>
    public IReadOnlyList<Color32> Inks { get; }

    public Color32 Ink(int suit) => suitInk[suit];

    /// <summary>Which of <see cref="Inks"/> the suit is written in.</summary>
    public int InkIndex(int suit) => inkIndex[suit];

    public Color32 PanelFill(int suit) => panelFill[suit];
}
