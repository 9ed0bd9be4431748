/*
 * Opens the sound output, hands out voices and uploads clips for them. A playing voice asks back
 * through SoundOf, which keeps the uploaded sound on the clip, so voices share one upload. Looping
 * depends on repeated Update calls, and NextUpdateIn tells how soon the next is due.
 */
using Raylib_cs;
using MauBinh.Platform.Audio;
using static Raylib_cs.Raylib;

namespace MauBinh.Platform.Raylib;

/// <summary>
/// Sound output. Opening may fail (no sound hardware): then the device reports itself unavailable, says so
/// once, and hands out silent voices. Every native call is guarded by a check that the device is ready.
/// </summary>
internal sealed unsafe class RaylibAudioDevice : IAudioDevice
{
    readonly List<RaylibAudioVoice> voices = [];
    readonly List<(AudioClip Clip, SoundHandle Handle)> loaded = [];
    bool shutDown;

    RaylibAudioDevice() { }

    public static RaylibAudioDevice Open()
    {
        var device = new RaylibAudioDevice();
        SoundLibraryQuiet.Install();
        NativeLog.Quietly(InitAudioDevice);
        if (!IsAudioDeviceReady())
            RaylibWindow.Report("no audio device could be opened: the game runs without sound");
        return device;
    }

    public bool IsAvailable => !shutDown && IsAudioDeviceReady();

    public IAudioVoice CreateVoice()
    {
        // A silent voice is not added to the list, so Update and Shutdown pass it by.
        if (!IsAvailable) return new SilentAudioDevice.SilentVoice();
        var voice = new RaylibAudioVoice(this);
        voices.Add(voice);
        return voice;
    }

    public void Update()
    {
        if (!IsAvailable) return;
        foreach (var voice in voices) voice.Update();
    }

    public double NextUpdateIn
    {
        get
        {
            double next = double.PositiveInfinity;
            // The earliest loop end wins: voices with 2.0 and 0.3 seconds left give 0.3. Without a
            // device or a loop it stays at infinity.
            if (IsAvailable) foreach (var voice in voices) next = Math.Min(next, voice.LoopEndsIn);
            return next;
        }
    }

    /// <summary>The clip's uploaded sound, made on first use; null when it cannot be played.</summary>
    internal SoundHandle? SoundOf(AudioClip clip)
    {
        if (!IsAvailable || clip.Samples.Length == 0 || clip.SampleRate <= 0) return null;
        // A handle marked Unloaded points at a freed native sound, so the clip is uploaded again.
        if (clip.DeviceHandle is SoundHandle cached && !cached.Unloaded) return cached;
        Sound sound;
        // The samples are pinned only for the upload, since the library copies them into its own
        // buffer.
        fixed (float* samples = clip.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.Samples.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = 1,
                Data = samples,
            };
            sound = LoadSoundFromWave(wave);
        }
        if (!IsSoundValid(sound)) return null;
        var handle = new SoundHandle(sound);
        clip.DeviceHandle = handle;
        loaded.Add((clip, handle));
        return handle;
    }

    public void Shutdown()
    {
        if (shutDown) return;
        if (IsAudioDeviceReady())
        {
            // The order matters: voices' aliases go first, then the sounds whose data they use,
            // then the device.
            foreach (var voice in voices) voice.Release();
            foreach (var (clip, handle) in loaded)
            {
                UnloadSound(handle.Sound);
                handle.Unloaded = true;
                // Cleared only if the clip still holds this handle, so a newer one survives.
                if (ReferenceEquals(clip.DeviceHandle, handle)) clip.DeviceHandle = null;
            }
            CloseAudioDevice();
        }
        voices.Clear();
        loaded.Clear();
        shutDown = true;
    }
}
