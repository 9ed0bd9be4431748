using Microsoft.Win32.SafeHandles;

namespace MauBinh.Game.History;

/// <summary>
/// The lines of a file from its end backwards, found through windows of a fixed size read from the disk: a line
/// longer than the cap is passed over (reported, never held), so whatever lies after the newest whole lines (a
/// damaged tail without a line end, a huge last line) is crossed to reach them. A line given is valid until the
/// next call.
/// </summary>
sealed class HistoryTailLines
{
    readonly SafeFileHandle file;
    readonly int maxLine;
    readonly byte[] window;
    readonly byte[] lineBuffer;
    long windowStart, windowEnd;
    long end;

    /// <param name="length">The length of the file taken as its end (bytes appended meanwhile are not read).</param>
    public HistoryTailLines(SafeFileHandle file, long length, int windowBytes, int maxLine)
    {
        this.file = file;
        this.maxLine = maxLine;
        window = new byte[(int)Math.Clamp(length, 1, Math.Max(1, windowBytes))];
        lineBuffer = new byte[maxLine];
        windowStart = windowEnd = end = length;
    }

    /// <summary>The line before the last one given (the last line first); false once the start of the file is passed.
    /// <paramref name="tooLong"/> when it is longer than the cap (then <paramref name="line"/> is empty).</summary>
    public bool Previous(out ReadOnlyMemory<byte> line, out bool tooLong)
    {
        line = default;
        tooLong = false;
        if (end < 0) return false;
        long start = StartOfLineEndingAt(end);
        long length = end - start;
        end = start - 1; // before the line end that precedes it
        if (length > maxLine)
        {
            tooLong = true;
            return true;
        }
        if (start >= windowStart && start + length <= windowEnd)
            line = new ReadOnlyMemory<byte>(window, (int)(start - windowStart), (int)length);
        else
        {
            ReadAt(lineBuffer.AsSpan(0, (int)length), start);
            line = new ReadOnlyMemory<byte>(lineBuffer, 0, (int)length);
        }
        return true;
    }

    long StartOfLineEndingAt(long lineEnd)
    {
        long pos = lineEnd;
        while (pos > 0)
        {
            if (pos <= windowStart || pos > windowEnd) Load(pos);
            int found = window.AsSpan(0, (int)(pos - windowStart)).LastIndexOf((byte)'\n');
            if (found >= 0) return windowStart + found + 1;
            pos = windowStart;
        }
        return 0;
    }

    // The window becomes the bytes just before pos.
    void Load(long pos)
    {
        int count = (int)Math.Min(window.Length, pos);
        ReadAt(window.AsSpan(0, count), pos - count);
        windowStart = pos - count;
        windowEnd = pos;
    }

    void ReadAt(Span<byte> into, long offset)
    {
        while (!into.IsEmpty)
        {
            int read = RandomAccess.Read(file, into, offset);
            if (read == 0) throw new IOException("the file was cut short while being read");
            into = into[read..];
            offset += read;
        }
    }
}
