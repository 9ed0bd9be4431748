namespace MauBinh.Platform.Storage;

/// <summary>
/// The game's preference store. The host points it at the store in the data folder with <see cref="Use"/>;
/// until then it is an empty store kept in memory.
/// </summary>
public static class PlayerPrefs
{
    static PreferenceStore store = PreferenceStore.InMemory();

    public static PreferenceStore Current => store;

    public static void Use(PreferenceStore preferences)
    {
        ArgumentNullException.ThrowIfNull(preferences);
        store = preferences;
    }

    public static bool HasKey(string key) => store.HasKey(key);
    public static string GetString(string key, string defaultValue = "") => store.GetString(key, defaultValue);
    public static void SetString(string key, string value) => store.SetString(key, value);
    public static void DeleteKey(string key) => store.DeleteKey(key);
    public static void DeleteAll() => store.DeleteAll();
}
