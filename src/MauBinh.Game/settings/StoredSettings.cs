using System.Text.Json.Serialization.Metadata;
using MauBinh.Platform.Json;
using MauBinh.Platform.Logging;
using MauBinh.Platform.Storage;

namespace MauBinh.Game.Settings;

/// <summary>A settings record kept as JSON in the preference store under a key of its own.</summary>
public static class StoredSettings
{
    /// <summary>The stored record; a new one (the defaults) when nothing, or nothing readable, is stored.
    /// The mapping is asked for only when there is a text to read.</summary>
    public static T Load<T>(string key, string what, Func<JsonTypeInfo<T>> info) where T : new()
    {
        if (!PlayerPrefs.HasKey(key)) return new T();
        try
        {
            return JsonMapper.FromJson(PlayerPrefs.GetString(key), info());
        }
        catch (JsonMappingException e)
        {
            Log.Warning("Stored " + what + " could not be read, using the defaults: " + e.Message);
            return new T();
        }
    }

    public static void Save<T>(string key, T settings, JsonTypeInfo<T> info) => PlayerPrefs.SetString(key, JsonMapper.ToJson(settings, info));
}
