namespace MauBinh.Platform.Audio;

/// <summary>Plays clips on voices. A device with no sound hardware reports itself unavailable and stays silent.</summary>
public interface IAudioDevice
{
    bool IsAvailable { get; }
    IAudioVoice CreateVoice();
    /// <summary>Called every frame (loops restart here).</summary>
    void Update();
    /// <summary>Real seconds until <see cref="Update"/> has something to do (a loop comes to its end); +infinity when nothing waits for it.</summary>
    double NextUpdateIn => double.PositiveInfinity;
    void Shutdown();
}

/// <summary>One playing channel: one clip at a time.</summary>
public interface IAudioVoice
{
    void Play(AudioClip clip, bool loop);
    void Stop();
    bool IsPlaying { get; }
    bool Mute { get; set; }
    float Volume { get; set; }
}
