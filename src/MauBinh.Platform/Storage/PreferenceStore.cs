using System.Globalization;
using System.Text.Json;
using MauBinh.Platform.Logging;

namespace MauBinh.Platform.Storage;

/// <summary>
/// Key-value store of texts. A store opened on a folder keeps everything in one file, prefs.json, and
/// rewrites it atomically on every change, so a kill at any moment leaves the old or the new content.
/// A file that cannot be read is moved aside (prefs.json.bad-TIMESTAMP) with a warning and the store
/// starts empty. Meant for the main thread.
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "prefs.json";
    static readonly TimeSpan staleTempAge = TimeSpan.FromMinutes(1);

    readonly Dictionary<string, string> values;
    bool lastSaveFailed;

    PreferenceStore(string? filePath, Dictionary<string, string> values)
    {
        FilePath = filePath;
        this.values = values;
    }

    /// <summary>The file behind the store, or null for a store kept in memory.</summary>
    public string? FilePath { get; }

    /// <summary>Fault seam: runs after the temporary file is on disk and before it replaces the store file.</summary>
    internal Action<string>? AfterTempWritten { get; set; }

    public IReadOnlyCollection<string> Keys => values.Keys;

    /// <summary>A store that lives only in memory (tests, or no writable data folder).</summary>
    public static PreferenceStore InMemory() => new(null, new Dictionary<string, string>(StringComparer.Ordinal));

    /// <summary>Opens the store file in <paramref name="folder"/> (created when missing).</summary>
    public static PreferenceStore Open(string folder)
    {
        string path = Path.Combine(Path.GetFullPath(folder), FileName);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Preferences folder " + folder + " could not be created: " + e.Message);
        }
        AtomicFile.DeleteStaleTemps(path, staleTempAge);
        return new PreferenceStore(path, Load(path));
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.ContainsKey(key);
    }

    public string GetString(string key, string defaultValue = "")
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.TryGetValue(key, out string? value) ? value : defaultValue;
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        if (values.TryGetValue(key, out string? old) && old == value) return;
        values[key] = value;
        Save();
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (values.Remove(key)) Save();
    }

    public void DeleteAll()
    {
        if (values.Count == 0) return;
        values.Clear();
        Save();
    }

    void Save()
    {
        if (FilePath is null) return;
        try
        {
            AtomicFile.Replace(FilePath, PreferenceFile.Serialize(values), AfterTempWritten);
            lastSaveFailed = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The values stay in memory; the next change tries again. Warn once per run of failures.
            if (!lastSaveFailed) Log.Warning("Preferences could not be saved to " + FilePath + ": " + e.Message);
            lastSaveFailed = true;
        }
    }

    static Dictionary<string, string> Load(string path)
    {
        byte[] content;
        try
        {
            if (!File.Exists(path)) return new Dictionary<string, string>(StringComparer.Ordinal);
            content = File.ReadAllBytes(path);
            return PreferenceFile.Parse(content);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            SetAside(path, e.Message);
            return new Dictionary<string, string>(StringComparer.Ordinal);
        }
    }

    static void SetAside(string path, string reason)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string backup = path + ".bad-" + stamp;
        for (int n = 1; File.Exists(backup); n++) backup = path + ".bad-" + stamp + "-" + n;
        try
        {
            File.Move(path, backup);
            Log.Warning("Preferences file " + path + " could not be read (" + reason + "); it was kept as " + backup + " and the game starts with empty preferences");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Preferences file " + path + " could not be read (" + reason + ") nor moved aside (" + e.Message + "); the game starts with empty preferences");
        }
    }
}
