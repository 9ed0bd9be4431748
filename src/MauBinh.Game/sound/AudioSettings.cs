namespace MauBinh.Game.Sound;

/// <summary>The stored sound switches; true means muted.</summary>
public sealed class AudioSettings
{
    public bool isMusic;
    public bool isSound;
}
