using System.Text;
using MauBinh.Platform.Storage;

namespace MauBinh.Platform.Logging;

/// <summary>
/// Appends log lines to a file, flushing each one. A write that fails is dropped; the file never throws
/// at the caller. An old file past <see cref="RollOverBytes"/> is moved to "NAME.old" when opened.
/// </summary>
sealed class LogFile : IDisposable
{
    public const long RollOverBytes = 4 * 1024 * 1024;

    readonly StreamWriter writer;
    bool broken;

    LogFile(StreamWriter writer) => this.writer = writer;

    public string? LastFailure { get; private set; }

    /// <summary>Opens (creating folders as needed) or returns null with the reason. Only a regular file in its folder
    /// is appended to: anything else at the path is moved aside, and what was moved is added to <paramref name="notes"/>.</summary>
    public static LogFile? TryOpen(string path, out string? failure, List<string> notes)
    {
        try
        {
            string full = Path.GetFullPath(path);
            string? folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            if (!DataFile.MakeUsable(full, out _, notes.Add) || !DataFile.MakeUsable(full + ".old", out _, notes.Add))
                throw new IOException("something that is not a file stands in its place");
            if (FileEntry.Inspect(full, out long length) == FileEntryKind.Regular && length > RollOverBytes) File.Move(full, full + ".old", overwrite: true);
            var stream = new FileStream(full, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
            failure = null;
            return new LogFile(new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = false });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            failure = e.Message;
            return null;
        }
    }

    public void WriteLine(string line)
    {
        if (broken) return;
        try
        {
            writer.Write(line);
            writer.Write('\n');
            writer.Flush();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            broken = true;
            LastFailure = e.Message;
        }
    }

    public void Dispose()
    {
        try { writer.Dispose(); }
        catch (IOException) { }
    }
}
