using Raylib_cs;

namespace MauBinh.Platform.Raylib;

/// <summary>A clip's samples uploaded to the sound device; kept in <see cref="Audio.AudioClip.DeviceHandle"/>.</summary>
internal sealed class SoundHandle(Sound sound)
{
    public Sound Sound { get; } = sound;
    public bool Unloaded { get; set; }
}
