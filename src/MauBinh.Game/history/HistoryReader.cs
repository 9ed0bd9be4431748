using System.Globalization;
using MauBinh.Platform.Logging;
using MauBinh.Platform.Storage;

namespace MauBinh.Game.History;

/// <summary>
/// Reads a history file without trusting it: the newest games read backwards from the end of the file
/// (<see cref="ReadTail"/>, cheap enough for a frame), or every game in file order as a stream
/// (<see cref="ReadAll"/>, for whole-history figures; run it off the frame thread on a big file).
/// Damaged lines are skipped and counted; each read logs one summary warning, never one per line.
/// A line longer than <see cref="MaxLineBytes"/> is skipped without being held in memory.
/// </summary>
public static class HistoryReader
{
    /// <summary>How much of the file <see cref="ReadTail"/> reads at a time, going back from the end.</summary>
    public const int TailBytes = 1 << 20;
    /// <summary>A record is about 700 bytes; anything past this is not one.</summary>
    public const int MaxLineBytes = 64 * 1024;

    /// <summary>The last <paramref name="count"/> readable games, newest first: the newest whole lines, whatever lies
    /// after them (damaged or oversize lines are passed over and counted). The file is read backwards
    /// <paramref name="windowBytes"/> at a time, so a history of normal lines costs one window. A missing or empty file
    /// is an empty history.</summary>
    public static IReadOnlyList<GameRecord> ReadTail(string path, int count, int windowBytes = TailBytes)
    {
        if (count <= 0) return [];
        var found = new List<GameRecord>(Math.Min(count, 256));
        var damage = new DamageCount();
        try
        {
            using var stream = OpenForReading(path);
            if (stream is null) return [];
            var lines = new HistoryTailLines(stream.SafeFileHandle, stream.Length, windowBytes, MaxLineBytes);
            while (found.Count < count && lines.Previous(out var line, out bool tooLong))
            {
                if (tooLong) damage.Add("line longer than " + MaxLineBytes.ToString(CultureInfo.InvariantCulture) + " bytes");
                else if (IsBlank(line.Span)) continue;
                else if (TryRead(line, out var record, out string? error)) found.Add(record!);
                else damage.Add(error);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            CannotRead(path, e);
        }
        damage.Report(path);
        return found;
    }

    /// <summary>The last line that is not blank, read from the end of the file; none when there is none
    /// within <see cref="MaxLineBytes"/> of the end.</summary>
    public static string? LastLine(string path)
    {
        try
        {
            using var stream = OpenForReading(path);
            if (stream is null) return null;
            long start = Math.Max(0, stream.Length - MaxLineBytes);
            byte[] window = new byte[stream.Length - start];
            stream.Seek(start, SeekOrigin.Begin);
            stream.ReadExactly(window);
            var text = new ReadOnlySpan<byte>(window).TrimEnd("\r\n \t"u8);
            int lineStart = text.LastIndexOf((byte)'\n') + 1;
            if (lineStart == 0 && start > 0) return null;
            return System.Text.Encoding.UTF8.GetString(text[lineStart..]).TrimEnd('\r');
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            CannotRead(path, e);
            return null;
        }
    }

    /// <summary>Every readable game in file order. Damaged lines are skipped; one summary warning is logged
    /// once the walk ends (or is abandoned).</summary>
    public static IEnumerable<GameRecord> ReadAll(string path)
    {
        var damage = new DamageCount();
        FileStream? stream = null;
        try
        {
            try { stream = OpenForReading(path); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                CannotRead(path, e);
            }
            if (stream is null) yield break;
            var lines = new HistoryLines(stream, MaxLineBytes);
            while (true)
            {
                ReadOnlyMemory<byte> line;
                bool tooLong;
                try
                {
                    if (!lines.Next(out line, out tooLong)) break;
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    CannotRead(path, e);
                    break;
                }
                if (tooLong) damage.Add("line longer than " + MaxLineBytes.ToString(CultureInfo.InvariantCulture) + " bytes");
                else if (IsBlank(line.Span)) continue;
                else if (TryRead(line, out var record, out string? error)) yield return record!;
                else damage.Add(error);
            }
        }
        finally
        {
            stream?.Dispose();
            damage.Report(path);
        }
    }

    // Only a regular file is opened (a pipe could wait forever, a device never end); anything else is moved aside.
    static FileStream? OpenForReading(string path)
    {
        var stream = DataFile.OpenRead(path, long.MaxValue, out string? problem, 1, FileOptions.SequentialScan);
        if (stream is null && problem is not null) throw new IOException(problem);
        if (stream is { Length: 0 })
        {
            stream.Dispose();
            return null;
        }
        return stream;
    }

    static bool TryRead(ReadOnlyMemory<byte> line, out GameRecord? record, out string? error)
    {
        var span = line.Span.TrimEnd((byte)'\r');
        // A cheap look first: most damage (a cut-off append, stray bytes, other JSON) does not even begin and
        // end as every record is written, and is passed over without the cost of a failed parse.
        if (span.Length < 2 || !span.StartsWith("{\"time\":"u8) || span[^1] != (byte)'}')
        {
            record = null;
            error = "not a whole record";
            return false;
        }
        return GameRecordJson.TryParse(line[..span.Length], out record, out error);
    }

    static void CannotRead(string path, Exception e) => Log.Warning("HISTORY: KHONG DOC DUOC " + path + ": " + LogText.Escape(e.Message));

    static bool IsBlank(ReadOnlySpan<byte> line) => line.Trim(" \t\r"u8).IsEmpty;

    sealed class DamageCount
    {
        int count;
        string? first;

        public void Add(string? error)
        {
            count++;
            first ??= error;
        }

        public void Report(string path)
        {
            if (count == 0) return;
            Log.Warning("HISTORY: BO QUA " + count.ToString(CultureInfo.InvariantCulture) + " DONG HONG trong " + path +
                " (" + LogText.Escape(first) + ")");
        }
    }
}
