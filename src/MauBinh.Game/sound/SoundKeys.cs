namespace MauBinh.Game.Sound;

/// <summary>Keys of the music and the effects.</summary>
public static class SoundKeys
{
    public const string BG = "BG";
    public const string CLICK = "CLICK";
    public const string DEALING = "DEALING";
    public const string SWAP = "SWAP";
    /// <summary>The arranging time is almost up.</summary>
    public const string WARN = "WARN";

    public static readonly string[] All = [BG, CLICK, DEALING, SWAP, WARN];
}
