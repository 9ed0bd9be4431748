using System.Text;
using MauBinh.Game.Boot;
using MauBinh.Platform.Logging;
using MauBinh.Platform.Storage;

namespace MauBinh.Game.History;

/// <summary>
/// The file of finished games, "history.jsonl" in the data folder: one JSON line per game, appended and
/// flushed to disk at once. Reading (<see cref="HistoryReader"/>) skips damaged lines: a crash mid-append
/// leaves a partial last line.
/// </summary>
public static class GameHistory
{
    public const string FileName = "history.jsonl";
    public const int DialogGames = 50;

    static string? folder;

    /// <summary>The folder of the file; the data folder unless set (tests). Null resets it.</summary>
    public static string? Folder
    {
        get => folder ?? (string.IsNullOrEmpty(GameBoot.DataFolderPath) ? null : GameBoot.DataFolderPath);
        set => folder = value;
    }

    /// <summary>The file's path, or none before the data folder is known.</summary>
    public static string? FilePath => Folder is { } f ? Path.Combine(f, FileName) : null;

    /// <summary>Appends one record; false (and a warning) when it could not be written.</summary>
    public static bool Append(GameRecord record) => AppendLine(GameRecordJson.ToLine(record));

    /// <summary>Appends one line of a record as it was written; false (and a warning) when it could not be.</summary>
    public static bool AppendLine(string record)
    {
        if (FilePath is not { } path) return false;
        try
        {
            using var stream = DataFile.OpenWrite(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read);
            // A partial line left by a crash must not swallow this record.
            if (stream.Length > 0)
            {
                stream.Seek(-1, SeekOrigin.End);
                bool endsWithBreak = stream.ReadByte() == '\n';
                stream.Seek(0, SeekOrigin.End);
                if (!endsWithBreak) stream.WriteByte((byte)'\n');
            }
            stream.Write(Encoding.UTF8.GetBytes(record + "\n"));
            stream.Flush(flushToDisk: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Warning("HISTORY: KHONG GHI DUOC " + path + ": " + LogText.Escape(e.Message));
            return false;
        }
    }

    /// <summary>The file's last line that is not blank, as text; none for a missing or empty file.</summary>
    public static string? LastLine() => FilePath is { } path ? HistoryReader.LastLine(path) : null;

    /// <summary>The last <paramref name="count"/> readable games, newest first, from the end of the file
    /// (<see cref="HistoryReader.ReadTail"/>). A missing file is an empty history.</summary>
    public static IReadOnlyList<GameRecord> ReadLast(int count = DialogGames) =>
        FilePath is { } path ? HistoryReader.ReadTail(path, count) : [];

    /// <summary>Every readable game, oldest first, as a stream (<see cref="HistoryReader.ReadAll"/>). A missing file is an empty history.</summary>
    public static IEnumerable<GameRecord> ReadAll() => FilePath is { } path ? HistoryReader.ReadAll(path) : [];
}
