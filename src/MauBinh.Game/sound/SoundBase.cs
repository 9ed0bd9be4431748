using MauBinh.Platform.Audio;
using MauBinh.Platform.Core;

namespace MauBinh.Game.Sound;

/// <summary>
/// The audio player: one source for the music, one for effects, and a keyed table of clips. When it
/// loads it becomes the manager's player and follows the two switches (the music starts unless muted).
/// Set <see cref="audios"/> and the sources before the object is activated.
/// </summary>
public class SoundBase : Component
{
    public sealed class AudioModel
    {
        public string key = "";
        public AudioClip? audioClip;

        public AudioModel() { }

        public AudioModel(string key, AudioClip? audioClip)
        {
            this.key = key;
            this.audioClip = audioClip;
        }
    }

    public AudioSource? audioMusic;
    public AudioSource? audioSound;
    public List<AudioModel> audios = new();
    public Dictionary<string, AudioModel> models = new(StringComparer.Ordinal);
    public object? data;
    // The manager outlives the scene: its switches are left when this player goes.
    IDisposable? musicListener, soundListener;

    protected override void Awake()
    {
        models = new Dictionary<string, AudioModel>(StringComparer.Ordinal);
        foreach (var model in audios)
        {
            if (model?.key is null) continue;
            models.TryAdd(model.key, model); // the first clip of a key wins
        }
        OnLoadSound(SoundManager.Instance?.data);
    }

    public virtual void OnLoadSound(object? data)
    {
        this.data = data;
        var manager = SoundManager.Instance;
        if (manager is null) return;
        manager.sound = this;
        musicListener = manager.AddSettingMusic(OnPlayMusic);
        soundListener = manager.AddSettingSound(OnPlaySound);
    }

    protected override void OnDestroy()
    {
        musicListener?.Dispose();
        soundListener?.Dispose();
    }

    public virtual void OnPlayMusic(bool isMusic)
    {
        if (!IsAlive(audioMusic)) return;
        audioMusic!.mute = isMusic;
        if (isMusic) return;
        var model = getAudioModelByKey(SoundKeys.BG);
        if (model?.audioClip is null) return;
        // Music the source already plays goes on (it ran on muted): a new scene or unmuting resumes it.
        if (audioMusic.clip == model.audioClip && audioMusic.PlayCount > 0) return;
        audioMusic.clip = model.audioClip;
        audioMusic.loop = true; // read when playing starts
        audioMusic.Play();
    }

    public virtual void OnPlaySound(bool isSound)
    {
        if (IsAlive(audioSound)) audioSound!.mute = isSound;
    }

    public virtual void PlayOnShot(string key)
    {
        if (!IsAlive(audioSound)) return;
        var model = getAudioModelByKey(key);
        if (model?.audioClip is null) return;
        audioSound!.clip = model.audioClip;
        audioSound.Play();
    }

    public virtual AudioModel? getAudioModelByKey(string key)
    {
        if (key is null || models.Count == 0) return null;
        return models.TryGetValue(key, out var model) ? model : null;
    }
}
