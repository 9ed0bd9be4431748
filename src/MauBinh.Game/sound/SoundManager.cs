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
    public object? data;
    AudioSource? music;

    /// <summary>Music muted; set through <see cref="OnChangeSettingMusic"/>, which stores it.</summary>
    public Observable<bool> MusicMuted { get; } = new("Music setting");
    /// <summary>Effects muted; set through <see cref="OnChangeSettingSound"/>, which stores it.</summary>
    public Observable<bool> EffectsMuted { get; } = new("Effect setting");

    // The inherited names of the two switches and of their listener lists.
    public bool isMusic => MusicMuted.Value;
    public bool isSound => EffectsMuted.Value;
    public Observable<bool> callbackMusic => MusicMuted;
    public Observable<bool> callbackSound => EffectsMuted;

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
        MusicMuted.Set(saved.isMusic);
        EffectsMuted.Set(saved.isSound);
        MusicMuted.Changed += _ => Save();
        EffectsMuted.Changed += _ => Save();
    }

    public void OnPlaySound(string key)
    {
        if (isSound) return;
        if (!IsAlive(sound)) sound = FindObjectOfType<SoundBase>();
        sound?.PlayOnShot(key);
    }

    /// <summary>Lists a listener of the music switch and tells it the switch at once; dispose the result to
    /// leave (a player does when its scene ends).</summary>
    public IDisposable? AddSettingMusic(OnSettingAudio callback) => Add(MusicMuted, callback);

    public IDisposable? AddSettingSound(OnSettingAudio callback) => Add(EffectsMuted, callback);

    public void OnChangeSettingMusic(bool isMusic) => MusicMuted.Set(isMusic);

    public void OnChangeSettingSound(bool isSound) => EffectsMuted.Set(isSound);

    static IDisposable? Add(Observable<bool> value, OnSettingAudio? callback) =>
        callback is null ? null : value.Subscribe(callback, muted => callback(muted));

    void Save() => AudioSettingsStore.Save(new AudioSettings { isMusic = isMusic, isSound = isSound });
}
