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
    /// <summary>"Ngôn ngữ / Language": the code of the game's language ("vi", "en"); none stored is Vietnamese.</summary>
    public string? language;
}
