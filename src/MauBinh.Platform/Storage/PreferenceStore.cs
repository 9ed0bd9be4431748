using System.Globalization;
using MauBinh.Platform.Logging;

namespace MauBinh.Platform.Storage;

/// <summary>
/// Key-value store of texts. A store opened on a folder keeps everything in one file, prefs.json, and
/// rewrites it atomically on every change, so a kill at any moment leaves the old or the new content;
/// the same bytes then go to its good copy, prefs.json.good. Opening never throws: a file that cannot be
/// read, or whose texts do not match their checksums, is kept aside byte for byte
/// (prefs.json.bad-TIMESTAMP) with a warning, what can be had is taken from it and from the good copy, and
/// every key that was not read whole is listed in <see cref="Damage"/>. Meant for the main thread.
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "prefs.json";
    public const string GoodCopySuffix = ".good";
    /// <summary>The store holds a few short texts; a file past this is not one of ours.</summary>
    public const long MaxFileBytes = 1 << 20;
    static readonly TimeSpan staleTempAge = TimeSpan.FromMinutes(1);

    readonly Dictionary<string, string> values;
    readonly HashSet<string> unsaved = new(StringComparer.Ordinal);
    bool goodCopyFailed;
    int deferred;

    PreferenceStore(string? filePath, Dictionary<string, string> values, IReadOnlyList<PreferenceDamage> damage)
    {
        FilePath = filePath;
        this.values = values;
        Damage = damage;
    }

    /// <summary>The file behind the store, or null for a store kept in memory.</summary>
    public string? FilePath { get; }

    /// <summary>What the opening found damaged or lost; empty for a sound store.</summary>
    public IReadOnlyList<PreferenceDamage> Damage { get; }

    /// <summary>Why the last write failed, or null when it succeeded (or none was needed).</summary>
    public string? SaveFailure { get; private set; }

    /// <summary>The keys changed since the last write that reached the disk.</summary>
    public IReadOnlyCollection<string> UnsavedKeys => unsaved;

    /// <summary>Fault seam: runs after the temporary file is on disk and before it replaces the store file.</summary>
    internal Action<string>? AfterTempWritten { get; set; }

    public IReadOnlyCollection<string> Keys => values.Keys;

    /// <summary>A store that lives only in memory (tests, or no writable data folder).</summary>
    public static PreferenceStore InMemory() => new(null, new Dictionary<string, string>(StringComparer.Ordinal), []);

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
        AtomicFile.DeleteStaleTemps(path + GoodCopySuffix, staleTempAge);
        // The good copy is written without being read first: what is not a file in its place is moved aside now.
        DataFile.MakeUsable(path + GoodCopySuffix);

        var damage = new List<PreferenceDamage>();
        var file = Read(path);
        var good = file.IsSound && file.Checksums is not null ? null : Read(path + GoodCopySuffix);
        // A file without checksums is an old one, unless its good copy has them: then it lost them to damage.
        if (file.IsSound && good?.Checksums is null) return new PreferenceStore(path, file.Values, damage);

        string? keptAs = SetAside(path, file.IsUnreadable);
        var values = PreferenceRecovery.Merge(file, good ?? Read(path + GoodCopySuffix), keptAs, damage);
        var store = new PreferenceStore(path, values, damage);
        foreach (var found in damage) Warn(path, found);
        if (damage.Count == 0) Log.Warning("Preferences file " + path + " had lost its checksums; it was kept as " + keptAs + " and its texts, all the same as in the good copy, are used");
        // What was recovered is written at once, so the next start does not meet the same damage.
        store.unsaved.UnionWith(values.Keys);
        store.Save();
        return store;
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

    /// <summary>Stores a text. A failed write keeps it in memory, sets <see cref="SaveFailure"/>, and is tried
    /// again by the next change.</summary>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        if (values.TryGetValue(key, out string? old) && old == value && SaveFailure is null) return;
        values[key] = value;
        unsaved.Add(key);
        Save();
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!values.Remove(key)) return;
        unsaved.Add(key);
        Save();
    }

    public void DeleteAll()
    {
        if (values.Count == 0) return;
        unsaved.UnionWith(values.Keys);
        values.Clear();
        Save();
    }

    /// <summary>
    /// Holds every write back until the result is disposed, then writes once: changes made meanwhile reach
    /// the disk together or not at all. Scopes nest; the outermost one writes.
    /// </summary>
    public IDisposable DeferWrites()
    {
        deferred++;
        return new Deferral(this);
    }

    sealed class Deferral(PreferenceStore store) : IDisposable
    {
        bool done;

        public void Dispose()
        {
            if (done) return;
            done = true;
            if (--store.deferred == 0 && store.unsaved.Count > 0) store.Save();
        }
    }

    /// <summary>Tries once more to write what has not been stored; true when nothing is left unstored.</summary>
    public bool Flush()
    {
        if (unsaved.Count > 0) Save();
        return unsaved.Count == 0;
    }

    void Save()
    {
        if (deferred > 0) return; // the deferral's end writes
        if (FilePath is null)
        {
            unsaved.Clear();
            return;
        }
        try
        {
            byte[] content = PreferenceFile.Serialize(values);
            if (content.Length > MaxFileBytes)
                throw new IOException("the preferences would take " + content.Length.ToString(CultureInfo.InvariantCulture) + " bytes, more than " + MaxFileBytes.ToString(CultureInfo.InvariantCulture));
            AtomicFile.Replace(FilePath, content, AfterTempWritten);
            if (SaveFailure is not null) Log.Info("Preferences are stored again in " + FilePath);
            SaveFailure = null;
            unsaved.Clear();
            WriteGoodCopy(content);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The values stay in memory; the next change tries again. Warn once per run of failures.
            if (SaveFailure is null) Log.Warning("Preferences could not be saved to " + FilePath + ": " + e.Message);
            SaveFailure = e.Message;
        }
    }

    void WriteGoodCopy(byte[] content)
    {
        try
        {
            AtomicFile.Replace(FilePath + GoodCopySuffix, content);
            goodCopyFailed = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!goodCopyFailed) Log.Warning("The good copy of the preferences could not be written: " + e.Message);
            goodCopyFailed = true;
        }
    }

    static PreferenceFileContent Read(string path) => SmallFile.TryRead(path, MaxFileBytes, out byte[] content, out string reason) switch
    {
        SmallFile.Outcome.Read => PreferenceFile.Parse(content),
        SmallFile.Outcome.Missing => PreferenceFileContent.Missing(),
        _ => PreferenceFileContent.Unreadable(reason),
    };

    // A file that cannot be read at all is moved aside; one with damaged texts is copied, byte for byte.
    static string? SetAside(string path, bool move)
    {
        if (FileEntry.Inspect(path) == FileEntryKind.Missing) return null;
        string? backup;
        string? failure = null;
        if (move) backup = DataFile.MoveAside(path, out failure);
        else
        {
            backup = DataFile.AsideName(path);
            try { File.Copy(path, backup); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                failure = e.Message;
                backup = null;
            }
        }
        if (backup is null) Log.Warning("Preferences file " + path + " could not be kept aside: " + failure);
        return backup;
    }

    static void Warn(string path, PreferenceDamage found)
    {
        string what = found.Key is null ? "Preferences file " + path + " could not be read" : "Preference " + LogText.Escape(found.Key) + " in " + path + " was damaged";
        string kept = found.KeptAs is null ? "" : "; the file was kept as " + found.KeptAs;
        string outcome = found.Restored ? (found.Key is null ? "what the good copy vouches for was restored" : "its last good text was restored from the good copy")
            : found.Suspect ? "its text is kept in use but cannot be vouched for"
            : found.Key is null ? "the game starts with empty preferences" : "it was dropped";
        Log.Warning(what + " (" + LogText.Escape(found.Reason) + ")" + kept + "; " + outcome);
    }
}
