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

    /// <summary>Files of a stored balance below 0, kept as they were before it was read as 0.</summary>
    public const string NegativeFilePrefix = "profile-negative-";

    /// <summary>Keeps <paramref name="text"/> and returns where it went (a file path or a preference key).</summary>
    public static string Keep(string text, string reason) => Keep(text, FilePrefix, place => Log.Warning(
        "Stored profile could not be read whole (" + LogText.Escape(reason) + "); its text was kept in " + place + " and play goes on with what could be read of it"));

    /// <summary>Keeps the text of a record whose balance was stored below 0, before it is stored again with 0.</summary>
    public static string KeepNegativeBalance(string text, long money) => Keep(text, NegativeFilePrefix, place => Log.Warning(
        "PROFILE: STORED BALANCE " + money.ToString(CultureInfo.InvariantCulture) + " IS BELOW 0 and is read as 0; the old text was kept in " + place));

    static string Keep(string text, string filePrefix, Action<string> told)
    {
        DateTimeOffset now = MomentManager.Clock.GetUtcNow();
        string? folder = PlayerPrefs.Current.FilePath is { } prefs ? Path.GetDirectoryName(prefs) : null;
        if (folder is not null && TryWriteFile(folder, filePrefix, now, text, out string? path))
        {
            told("file " + path);
            return path;
        }

        string key = BackupKeyPrefix + now.UtcTicks.ToString(CultureInfo.InvariantCulture);
        PlayerPrefs.SetString(key, text);
        told("preference key " + key);
        return key;
    }

    /// <summary>Keeps every text of <paramref name="store"/> as one JSON object (where the lost profile may be found).</summary>
    public static string KeepStore(PreferenceStore store, string reason) =>
        Keep(JsonSerializer.Serialize(store.Keys.Order(StringComparer.Ordinal).ToDictionary(k => k, k => store.GetString(k))), reason);

    static bool TryWriteFile(string folder, string filePrefix, DateTimeOffset now, string text, out string path)
    {
        string stamp = now.UtcDateTime.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        path = Path.Combine(folder, filePrefix + stamp + ".txt");
        for (int n = 1; File.Exists(path); n++) path = Path.Combine(folder, filePrefix + stamp + "-" + n + ".txt");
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
}
