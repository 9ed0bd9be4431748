using System.Globalization;
using System.Text.Json;
using MauBinh.Platform.Logging;
using MauBinh.Platform.Storage;

namespace MauBinh.Game.Profile;

/// <summary>
/// Keeps a stored profile text that could not be read whole, before what was recovered of it replaces it: as a file
/// beside the preferences (profile-unreadable-TIMESTAMP.txt), or under a backup preference key when
/// the store has no folder or the file cannot be written.
/// </summary>
static class UnreadableProfileKeeper
{
    public const string FilePrefix = "profile-unreadable-";
    public const string BackupKeyPrefix = GameDefine.USER_PROFILE + "_BACKUP_";

    /// <summary>Keeps <paramref name="text"/> and returns where it went (a file path or a preference key).</summary>
    public static string Keep(string text, string reason)
    {
        DateTimeOffset now = MomentManager.Clock.GetUtcNow();
        string? folder = PlayerPrefs.Current.FilePath is { } prefs ? Path.GetDirectoryName(prefs) : null;
        if (folder is not null && TryWriteFile(folder, now, text, out string? path))
        {
            Warn(reason, "file " + path);
            return path;
        }

        string key = BackupKeyPrefix + now.UtcTicks.ToString(CultureInfo.InvariantCulture);
        PlayerPrefs.SetString(key, text);
        Warn(reason, "preference key " + key);
        return key;
    }

    /// <summary>Keeps every text of <paramref name="store"/> as one JSON object (where the lost profile may be found).</summary>
    public static string KeepStore(PreferenceStore store, string reason) =>
        Keep(JsonSerializer.Serialize(store.Keys.Order(StringComparer.Ordinal).ToDictionary(k => k, k => store.GetString(k))), reason);

    static bool TryWriteFile(string folder, DateTimeOffset now, string text, out string path)
    {
        string stamp = now.UtcDateTime.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        path = Path.Combine(folder, FilePrefix + stamp + ".txt");
        for (int n = 1; File.Exists(path); n++) path = Path.Combine(folder, FilePrefix + stamp + "-" + n + ".txt");
        try
        {
            using var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
            using (var writer = new StreamWriter(stream, leaveOpen: true)) writer.Write(text);
            stream.Flush(flushToDisk: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Unreadable profile could not be written to " + path + ": " + e.Message);
            return false;
        }
    }

    static void Warn(string reason, string place) =>
        Log.Warning("Stored profile could not be read whole (" + LogText.Escape(reason) + "); its text was kept in " + place + " and play goes on with what could be read of it");
}
