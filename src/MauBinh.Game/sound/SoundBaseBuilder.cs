using MauBinh.Platform.Audio;
using MauBinh.Platform.Core;
using MauBinh.Platform.Logging;
using MauBinh.Platform.Resources;

namespace MauBinh.Game.Sound;

/// <summary>Makes a scene's audio player with its two sources and the four clips.</summary>
public static class SoundBaseBuilder
{
    /// <summary>Resource path of the clip of a key: "Sound/" + key.</summary>
    public static string ClipPath(string key) => "Sound/" + key;

    public const float MusicVolume = 0.45f;

    /// <summary>A player under <paramref name="parent"/> (or at the scene root) with the given clips, or
    /// the clips registered under "Sound/BG", "Sound/CLICK", "Sound/DEALING" and "Sound/SWAP".</summary>
    public static SoundBase Create(Transform? parent = null, IEnumerable<SoundBase.AudioModel>? clips = null)
    {
        var go = new GameObject("Sound", parent);
        go.SetActive(false); // the player loads when activated, with its fields in place
        var player = go.AddComponent<SoundBase>();
        // The manager's music source outlives the scene: the next scene's player takes it over playing.
        player.audioMusic = SoundManager.Instance?.MusicSource ?? LocalMusic(go.transform);
        player.audioSound = new GameObject("Effects", go.transform).AddComponent<AudioSource>();
        player.audios = clips?.ToList() ?? RegisteredClips();
        go.SetActive(true);
        return player;
    }

    static AudioSource LocalMusic(Transform parent)
    {
        var source = new GameObject("Music", parent).AddComponent<AudioSource>();
        source.volume = MusicVolume;
        return source;
    }

    static List<SoundBase.AudioModel> RegisteredClips()
    {
        var list = new List<SoundBase.AudioModel>();
        foreach (var key in SoundKeys.All)
        {
            var clip = Resources.Load<AudioClip>(ClipPath(key));
            if (clip is null) Log.Warning("Sound clip not found: " + ClipPath(key));
            else list.Add(new SoundBase.AudioModel(key, clip));
        }
        return list;
    }
}
