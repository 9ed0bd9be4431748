namespace MauBinh.Game.Settings;

/// <summary>The player's choices of how the game looks and runs, kept across launches.</summary>
public sealed class PlaySettings
{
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
}
