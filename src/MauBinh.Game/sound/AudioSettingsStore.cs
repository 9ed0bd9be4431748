using MauBinh.Platform.Json;
using MauBinh.Platform.Logging;
using MauBinh.Platform.Storage;

namespace MauBinh.Game.Sound;

/// <summary>Keeps the sound switches in the preference store under their own key.</summary>
public static class AudioSettingsStore
{
    public const string Key = "AUDIO_SETTINGS";

    /// <summary>The stored switches; both unmuted when nothing (or nothing readable) is stored.</summary>
    public static AudioSettings Load()
    {
        if (!PlayerPrefs.HasKey(Key)) return new AudioSettings();
        try
        {
            return JsonMapper.FromJson<AudioSettings>(PlayerPrefs.GetString(Key));
        }
        catch (JsonMappingException e)
        {
            Log.Warning("Stored sound settings could not be read, using the defaults: " + e.Message);
            return new AudioSettings();
        }
    }

    public static void Save(AudioSettings settings) => PlayerPrefs.SetString(Key, JsonMapper.ToJson(settings));
}
