namespace MauBinh.Platform.Storage;

/// <summary>
/// One run per data folder: an exclusive lock on the folder's lock file, held until disposed. The system lets
/// go of it when the process ends however it ends, so a kill never leaves the folder locked.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "maubinh.lock";

    public enum Outcome { Held, Busy, Failed }

    readonly FileStream file;

    DataFolderLock(string folder, FileStream file, IReadOnlyList<string> notes)
    {
        Folder = folder;
        this.file = file;
        Notes = notes;
    }

    public string Folder { get; }
    /// <summary>What was found in place of the lock file and moved aside, for the run's log once it is open
    /// (the lock is taken before anything is written, the log included).</summary>
    public IReadOnlyList<string> Notes { get; }

    /// <summary>Takes the lock of <paramref name="folder"/> (which must exist): <see cref="Outcome.Busy"/> when
    /// another run holds it, <see cref="Outcome.Failed"/> with the reason when the lock file cannot be had.</summary>
    public static Outcome TryAcquire(string folder, out DataFolderLock? held, out string? problem)
    {
        held = null;
        problem = null;
        string full = Path.GetFullPath(folder);
        string path = Path.Combine(full, FileName);
        try
        {
            var notes = new List<string>();
            if (!DataFile.MakeUsable(path, out _, notes.Add)) throw new IOException(notes[0]);
            // The share mode is the lock: the system holds it for the open file, in this process too.
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, 1);
            held = new DataFolderLock(full, stream, notes);
            return Outcome.Held;
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            problem = "the game is already running with the data folder " + full;
            return Outcome.Busy;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            problem = "the lock file " + path + " cannot be used: " + e.Message;
            return Outcome.Failed;
        }
    }

    /// <summary>Takes the lock for a run: throws <see cref="DataFolderInUseException"/> when another run holds it;
    /// none, with a warning, when the lock file cannot be had at all (the run's own checks then decide).</summary>
    public static DataFolderLock? Acquire(string folder)
    {
        switch (TryAcquire(folder, out var held, out string? problem))
        {
            case Outcome.Busy: throw new DataFolderInUseException(Path.GetFullPath(folder), problem!);
            case Outcome.Failed: Logging.Log.Warning("Data folder " + folder + " is not locked: " + problem); return null;
            default:
                return held;
        }
    }

    // A sharing violation (Windows), or the lock refused because it is held (EWOULDBLOCK, EAGAIN).
    static bool IsHeldElsewhere(IOException e) => e.GetType() == typeof(IOException) && (e.HResult & 0xFFFF) is 32 or 33 or 11 or 35;

    public void Dispose() => file.Dispose();
}
