using MauBinh.Platform.Core;

namespace MauBinh.Platform.Audio;

/// <summary>A sound source on an object: one clip at a time, with loop, mute and volume.</summary>
public sealed class AudioSource : Component
{
    IAudioVoice? voice;
    bool _mute;
    float _volume = 1f;

    public AudioClip? clip { get; set; }
    public bool loop { get; set; }
    public int PlayCount { get; private set; }

    public bool mute
    {
        get => _mute;
        set { _mute = value; if (voice is not null) voice.Mute = value; }
    }

    public float volume
    {
        get => _volume;
        set { _volume = Math.Clamp(value, 0f, 1f); if (voice is not null) voice.Volume = _volume; }
    }

    public bool isPlaying => voice?.IsPlaying ?? false;

    /// <summary>Plays the clip from its beginning, cutting off what this source was playing.</summary>
    public void Play()
    {
        if (clip is null || IsDestroyed) return;
        voice ??= Engine.Current.AudioDevice.CreateVoice();
        voice.Mute = _mute;
        voice.Volume = _volume;
        voice.Play(clip, loop);
        PlayCount++;
    }

    public void Stop() => voice?.Stop();

    protected override void OnDestroy() => voice?.Stop();
}
