namespace MauBinh.Game.Settings;

/// <summary>Keeps the play settings in the preference store under their own key.</summary>
public static class PlaySettingsStore
{
    public const string Key = "PLAY_SETTINGS";

    /// <summary>The stored settings; the defaults when nothing (or nothing readable) is stored.</summary>
    public static PlaySettings Load() => StoredSettings.Load(Key, "play settings", () => StoredRecordJson.Records.PlaySettings);

    public static void Save(PlaySettings settings) => StoredSettings.Save(Key, settings, StoredRecordJson.Records.PlaySettings);

    /// <summary>Changes one setting and stores them all.</summary>
    public static PlaySettings Update(Action<PlaySettings> change)
    {
        var settings = Load();
        change(settings);
        Save(settings);
        return settings;
    }
}
