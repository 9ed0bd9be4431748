using MauBinh.Game.Shell;
using MauBinh.Platform.Audio;
using MauBinh.Platform.Core;
using MauBinh.Platform.Logging;

namespace MauBinh.Game.Sound;

/// <summary>
/// The music and effect switches (true means muted), their listeners, and effect requests forwarded
/// to the audio player. The switches are remembered across launches.
/// </summary>
public class SoundManager : MonoSingleton<SoundManager>
{
    public delegate void OnSettingAudio(bool isMute);

    public SoundBase? sound;
    public bool isMusic;
    public bool isSound;
    public object? data;
    public List<OnSettingAudio>? callbackMusic;
    public List<OnSettingAudio>? callbackSound;
    AudioSource? music;

    /// <summary>The music's source, kept for the whole run with the manager, so the music plays on across scenes.</summary>
    public AudioSource MusicSource
    {
        get
        {
            if (!IsAlive(music))
            {
                music = new GameObject("Music", transform).AddComponent<AudioSource>();
                music.volume = SoundBaseBuilder.MusicVolume;
            }
            return music!;
        }
    }

    protected override void Awake()
    {
        base.Awake();
        if (RecordedInstance != this) return;
        var saved = AudioSettingsStore.Load();
        isMusic = saved.isMusic;
        isSound = saved.isSound;
    }

    public void OnPlaySound(string key)
    {
        if (isSound) return;
        if (!IsAlive(sound)) sound = FindObjectOfType<SoundBase>();
        sound?.PlayOnShot(key);
    }

    public void AddSettingMusic(OnSettingAudio callback) => Add(ref callbackMusic, callback, isMusic);

    public void AddSettingSound(OnSettingAudio callback) => Add(ref callbackSound, callback, isSound);

    public void OnChangeSettingMusic(bool isMusic)
    {
        this.isMusic = isMusic;
        Save();
        Notify(callbackMusic, isMusic);
    }

    public void OnChangeSettingSound(bool isSound)
    {
        this.isSound = isSound;
        Save();
        Notify(callbackSound, isSound);
    }

    // Called first, then appended. The listeners of players whose scene has ended do nothing any more:
    // they are dropped here, or every scene loaded would leave two behind for the rest of the run.
    static void Add(ref List<OnSettingAudio>? list, OnSettingAudio? callback, bool value)
    {
        list ??= new List<OnSettingAudio>();
        list.RemoveAll(static c => c.Target is Component owner && !IsAlive(owner));
        if (callback is null || list.Contains(callback)) return;
        Call(callback, value);
        list.Add(callback);
    }

    static void Notify(List<OnSettingAudio>? list, bool value)
    {
        if (list is null) return;
        foreach (var callback in list.ToArray()) Call(callback, value);
    }

    static void Call(OnSettingAudio callback, bool value)
    {
        try
        {
            callback(value);
        }
        catch (Exception e)
        {
            Log.Error("Audio setting listener failed: " + e);
        }
    }

    void Save() => AudioSettingsStore.Save(new AudioSettings { isMusic = isMusic, isSound = isSound });
}
