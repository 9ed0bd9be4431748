namespace MauBinh.Game.Settings;

/// <summary>How the table reveals a game: every pause as it is, every pause halved, or the result at once.</summary>
public enum RevealSpeed
{
    Normal,
    Fast,
    Instant,
}
