namespace MauBinh.Game.Settings;

/// <summary>The player's choices of how the game looks and runs, kept across launches.</summary>
public sealed class PlaySettings
{
    public const int MinTextSize = 100, MaxTextSize = 200;

    /// <summary>Card faces with a colour for each suit: ♠ black, ♥ red, ♦ blue, ♣ green.</summary>
    public bool fourColourDeck;
    /// <summary>The reveal's waits halved.</summary>
    public bool fastReveal;
    /// <summary>"Máy chơi giỏi": the computer seats arrange with the suggestion.</summary>
    public bool strongComputers;
    /// <summary>"Tức thì": no reveal, the result at once (before <see cref="fastReveal"/>).</summary>
    public bool instantReveal;

    /// <summary>The reveal speed these settings give.</summary>
    public RevealSpeed Speed() => instantReveal ? Settings.RevealSpeed.Instant : fastReveal ? Settings.RevealSpeed.Fast : Settings.RevealSpeed.Normal;

    /// <summary>Keeps <paramref name="speed"/>.</summary>
    public void SetRevealSpeed(RevealSpeed speed)
    {
        instantReveal = speed == Settings.RevealSpeed.Instant;
        fastReveal = speed == Settings.RevealSpeed.Fast;
    }

    /// <summary>"Ngôn ngữ / Language": the code of the game's language ("vi", "en"); none stored is Vietnamese.</summary>
    public string? language;
    /// <summary>The size of text and controls, in percent of the normal size (100 to 200).</summary>
    public int textSize = MinTextSize;
    /// <summary>Card faces with big indices and suit signs.</summary>
    public bool largePrintDeck;
    /// <summary>"Giảm hiệu ứng": cards and panels appear in place instead of moving or flashing.</summary>
    public bool reduceMotion;

    /// <summary>The name shown to friends at a shared table; none (or one that fails <see cref="PlayerName.Clean"/>) gives the default.</summary>
    public string? playerName;

    /// <summary>The deck the faces come from.</summary>
    public Art.DeckChoice Deck => new(fourColourDeck, largePrintDeck);

    /// <summary>The text size as a factor (1 to 2); a stored value outside the range is taken to its nearest end.</summary>
    public float TextScale => Math.Clamp(textSize, MinTextSize, MaxTextSize) / 100f;
}
