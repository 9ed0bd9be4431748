/*
 * Satisfies the audio interfaces without sound output: CreateVoice hands out voices that store the
 * last clip, loop flag, mute and volume and count Play calls, while IsPlaying stays false even
 * right after Play.
 */
namespace MauBinh.Platform.Audio;

/// <summary>No sound: voices remember what they were asked and play nothing.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    public bool IsAvailable => false;
    public IAudioVoice CreateVoice() => new SilentVoice();
    public void Update() { }
    public void Shutdown() { }

    public sealed class SilentVoice : IAudioVoice
    {
        public AudioClip? Clip { get; private set; }
        public bool Loop { get; private set; }
        public int PlayCount { get; private set; }
        public void Play(AudioClip clip, bool loop) { Clip = clip; Loop = loop; PlayCount++; }
        public void Stop() { }
        public bool IsPlaying => false;
        public bool Mute { get; set; }
        public float Volume { get; set; } = 1f;
    }
}
