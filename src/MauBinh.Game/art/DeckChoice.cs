namespace MauBinh.Game.Art;

/// <summary>
/// Which card faces are shown: the classic inks or four colours, normal or large-print indices. Each deck is
/// painted on its own and kept under its own resource prefix ("Cards/", "Cards4/", "CardsL/", "CardsL4/").
/// </summary>
public readonly record struct DeckChoice(bool FourColour, bool LargePrint)
{
    public static readonly DeckChoice Classic = new(false, false);

    public bool IsClassic => this == Classic;

    public string Prefix => "Cards" + (LargePrint ? "L" : "") + (FourColour ? "4" : "") + "/";

    /// <summary>How the deck is named in the art cache's key.</summary>
    public string Name => (LargePrint ? "large-" : "") + (FourColour ? "four" : "classic");

    internal CardPalette Palette => FourColour ? CardPalette.FourColour : CardPalette.Classic;

    internal CardFaceStyle Style => LargePrint ? CardFaceStyle.LargePrint : CardFaceStyle.Normal;
}
