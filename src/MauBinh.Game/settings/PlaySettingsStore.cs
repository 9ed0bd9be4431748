using MauBinh.Platform.Json;
using MauBinh.Platform.Logging;
using MauBinh.Platform.Storage;

namespace MauBinh.Game.Settings;

/// <summary>Keeps the play settings in the preference store under their own key.</summary>
public static class PlaySettingsStore
{
    public const string Key = "PLAY_SETTINGS";

    /// <summary>The stored settings; the defaults when nothing (or nothing readable) is stored.</summary>
    public static PlaySettings Load()
    {
        if (!PlayerPrefs.HasKey(Key)) return new PlaySettings();
        try
        {
            return JsonMapper.FromJson<PlaySettings>(PlayerPrefs.GetString(Key));
        }
        catch (JsonMappingException e)
        {
            Log.Warning("Stored play settings could not be read, using the defaults: " + e.Message);
            return new PlaySettings();
        }
    }

    public static void Save(PlaySettings settings) => PlayerPrefs.SetString(Key, JsonMapper.ToJson(settings));

    /// <summary>Changes one setting and stores them all.</summary>
    public static PlaySettings Update(Action<PlaySettings> change)
    {
        var settings = Load();
        change(settings);
        Save(settings);
        return settings;
    }
}
