using Raylib_cs;
using MauBinh.Platform.Audio;
using static Raylib_cs.Raylib;

namespace MauBinh.Platform.Raylib;

/// <summary>
/// One channel: one clip at a time. It plays its own alias of each clip's sound, so two voices playing the
/// same clip keep separate positions and volumes. A looping clip is restarted by <see cref="Update"/>.
/// </summary>
internal sealed class RaylibAudioVoice(RaylibAudioDevice device) : IAudioVoice
{
    readonly Dictionary<SoundHandle, Sound> aliases = [];
    Sound? current;
    bool looping;
    // When the looping clip was last started, and how long it lasts (real seconds).
    long loopStarted;
    double loopLength;
    bool mute;
    float volume = 1f;

    public void Play(AudioClip clip, bool loop)
    {
        if (!device.IsAvailable) return;
        SoundHandle? source = device.SoundOf(clip);
        if (source is null) return;
        if (current is { } previous) StopSound(previous);
        if (!aliases.TryGetValue(source, out Sound alias))
        {
            alias = LoadSoundAlias(source.Sound);
            aliases[source] = alias;
        }
        current = alias;
        looping = loop;
        ApplyVolume();
        Start(alias);
    }

    void Start(Sound s)
    {
        PlaySound(s);
        loopStarted = System.Diagnostics.Stopwatch.GetTimestamp();
        loopLength = s.Stream.SampleRate > 0 ? s.FrameCount / (double)s.Stream.SampleRate : 0;
    }

    /// <summary>Real seconds until the looping clip ends and must be started again; +infinity when nothing loops.</summary>
    internal double LoopEndsIn
    {
        get
        {
            if (!looping || current is null) return double.PositiveInfinity;
            // A few milliseconds at least: the end is looked for, not told.
            return Math.Max(0.005, loopLength - System.Diagnostics.Stopwatch.GetElapsedTime(loopStarted).TotalSeconds);
        }
    }

    public void Stop()
    {
        looping = false;
        if (device.IsAvailable && current is { } s) StopSound(s);
    }

    public bool IsPlaying => device.IsAvailable && current is { } s && (looping || IsSoundPlaying(s));

    public bool Mute
    {
        get => mute;
        set { mute = value; ApplyVolume(); }
    }

    public float Volume
    {
        get => volume;
        set { volume = Math.Clamp(value, 0f, 1f); ApplyVolume(); }
    }

    void ApplyVolume()
    {
        if (device.IsAvailable && current is { } s) SetSoundVolume(s, mute ? 0f : volume);
    }

    internal void Update()
    {
        if (looping && current is { } s && !IsSoundPlaying(s)) Start(s);
    }

    /// <summary>Frees the aliases before the device unloads the sounds they share.</summary>
    internal void Release()
    {
        foreach (var alias in aliases.Values) UnloadSoundAlias(alias);
        aliases.Clear();
        current = null;
        looping = false;
    }
}
