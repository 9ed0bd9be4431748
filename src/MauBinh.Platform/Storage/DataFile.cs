using System.Globalization;
using MauBinh.Platform.Logging;

namespace MauBinh.Platform.Storage;

/// <summary>
/// Opens the files of the data folder only when they are what they should be: a regular file in their folder
/// (or a link to one there), within a size bound. Anything else standing at the path (a pipe, a device, a
/// socket, a folder, a link leading out) is renamed aside once, with one log line, so the file is made anew.
/// Nothing here throws for what is found on the disk.
/// </summary>
public static class DataFile
{
    /// <summary>Makes room for a regular file at <paramref name="path"/>: true when it holds one or nothing.
    /// Something else is moved aside (logged once); false when it could not be.</summary>
    public static bool MakeUsable(string path) => MakeUsable(path, out _, Log.Warning);

    /// <summary>As <see cref="MakeUsable(string)"/>, with what was found in <paramref name="kind"/> and the log line
    /// given to <paramref name="tell"/> (the log file tells its own once it is open).</summary>
    public static bool MakeUsable(string path, out FileEntryKind kind, Action<string> tell)
    {
        kind = FileEntry.Inspect(path);
        if (kind is FileEntryKind.Missing or FileEntryKind.Regular) return true;
        string? aside = MoveAside(path, out string? failure);
        tell(aside is not null
            ? "Data file " + path + " was " + FileEntry.Describe(kind) + ", not a file; it was moved aside as " + aside + " and is made anew"
            : "Data file " + path + " is " + FileEntry.Describe(kind) + ", not a file, and could not be moved aside (" + LogText.Escape(failure) + "); it is not used");
        return aside is not null;
    }

    /// <summary>
    /// Opens a regular file for reading: null with <paramref name="problem"/> null when there is none (or something
    /// else was moved aside), null with the problem when it is refused (over <paramref name="maxBytes"/>, not
    /// readable, or not a file and <paramref name="setAside"/> false: the caller keeps it aside in its own way).
    /// </summary>
    public static FileStream? OpenRead(string path, long maxBytes, out string? problem, int bufferSize = 1,
        FileOptions options = FileOptions.None, bool setAside = true)
    {
        problem = null;
        var kind = FileEntry.Inspect(path);
        if (kind is not (FileEntryKind.Missing or FileEntryKind.Regular) && (!setAside || !MakeUsable(path, out kind, Log.Warning)))
        {
            problem = "it is " + FileEntry.Describe(kind) + ", not a file";
            return null;
        }
        if (kind != FileEntryKind.Regular || FileEntry.Inspect(path, out long length) != FileEntryKind.Regular) return null;
        if (length > maxBytes)
        {
            problem = "it holds " + Count(length) + " bytes, more than the " + Count(maxBytes) + " it may";
            return null;
        }
        try
        {
            var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, bufferSize, options);
            if (stream.CanSeek) return stream;
            stream.Dispose(); // changed into something else since it was looked at
            problem = "it is not a file";
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            problem = e.Message;
            return null;
        }
    }

    /// <summary>Opens the file for writing (created when missing) after making room for it; throws as a
    /// <see cref="FileStream"/> does when the disk refuses, and <see cref="IOException"/> when something that is not
    /// a file stands there and cannot be moved.</summary>
    public static FileStream OpenWrite(string path, FileMode mode, FileAccess access = FileAccess.Write, FileShare share = FileShare.Read, int bufferSize = 4096)
    {
        if (!MakeUsable(path)) throw new IOException(path + " is not a file and cannot be moved aside");
        var stream = new FileStream(path, mode, access, share, bufferSize);
        if (stream.CanSeek) return stream;
        stream.Dispose();
        throw new IOException(path + " is not a file");
    }

    /// <summary>Renames whatever stands at <paramref name="path"/> (a file of any kind, a link or a folder) to
    /// "NAME.bad-TIMESTAMP" beside it, without opening it; the new path, or null with why not.</summary>
    public static string? MoveAside(string path, out string? failure)
    {
        failure = null;
        string aside = AsideName(path);
        try
        {
            Directory.Move(path, aside); // a rename: moves any kind of entry, or a folder, as it is
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failure = e.Message;
            return null;
        }
    }

    /// <summary>A free name "NAME.bad-TIMESTAMP" (with "-N" after it when taken) beside <paramref name="path"/>.</summary>
    public static string AsideName(string path)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string aside = path + ".bad-" + stamp;
        for (int n = 1; FileEntry.Inspect(aside) != FileEntryKind.Missing || IsLink(aside); n++) aside = path + ".bad-" + stamp + "-" + n;
        return aside;
    }

    static bool IsLink(string path)
    {
        try { return new FileInfo(path).LinkTarget is not null; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
    }

    static string Count(long n) => n.ToString(CultureInfo.InvariantCulture);
}
