namespace MauBinh.Platform.Storage;

/// <summary>
/// Replaces a file's content so that a reader (or the next run after a kill) sees either the old
/// content or the new, never a mix: write a temporary file beside it, flush it to disk, rename it over.
/// </summary>
static class AtomicFile
{
    public const string TempSuffix = ".tmp";

    /// <param name="afterTempWritten">Called with the temporary path once it is on disk, before the rename.</param>
    public static void Replace(string path, ReadOnlySpan<byte> content, Action<string>? afterTempWritten = null)
    {
        string temp = TempPath(path);
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }
            afterTempWritten?.Invoke(temp);
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>
    /// The same for content written piece by piece, without waiting for the disk: for files that are checked
    /// when read and can be made again (caches), where a file cut short by a power loss is only a miss.
    /// </summary>
    public static void Replace(string path, Action<Stream> write)
    {
        string temp = TempPath(path);
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1 << 16))
                write(stream);
            File.Move(temp, path, overwrite: true);
        }
        finally
        {
            TryDelete(temp);
        }
    }

    static string TempPath(string path) => path + "." + Guid.NewGuid().ToString("N")[..12] + TempSuffix;

    /// <summary>Deletes temporary files of <paramref name="path"/> left by a run that died, if older than <paramref name="age"/>.</summary>
    public static void DeleteStaleTemps(string path, TimeSpan age)
    {
        string? folder = Path.GetDirectoryName(path);
        if (string.IsNullOrEmpty(folder) || !Directory.Exists(folder)) return;
        try
        {
            foreach (string temp in Directory.EnumerateFiles(folder, Path.GetFileName(path) + ".*" + TempSuffix))
            {
                if (DateTime.UtcNow - File.GetLastWriteTimeUtc(temp) > age) TryDelete(temp);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
