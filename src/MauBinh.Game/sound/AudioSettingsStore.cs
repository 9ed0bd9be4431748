using MauBinh.Game.Settings;

namespace MauBinh.Game.Sound;

/// <summary>Keeps the sound switches in the preference store under their own key.</summary>
public static class AudioSettingsStore
{
    public const string Key = "AUDIO_SETTINGS";

    /// <summary>The stored switches; both unmuted when nothing (or nothing readable) is stored.</summary>
    public static AudioSettings Load() => StoredSettings.Load(Key, "sound settings", () => StoredRecordJson.Records.AudioSettings);

    public static void Save(AudioSettings settings) => StoredSettings.Save(Key, settings, StoredRecordJson.Records.AudioSettings);
}
