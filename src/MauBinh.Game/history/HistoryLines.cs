namespace MauBinh.Game.History;

/// <summary>
/// Splits a stream into lines at '\n' with a bounded buffer: a line longer than the limit is passed over
/// (reported as too long) without being kept, however long it runs.
/// </summary>
sealed class HistoryLines(Stream stream, int maxLineBytes)
{
    readonly byte[] chunk = new byte[64 * 1024];
    byte[] line = new byte[4096];
    int chunkPos, chunkLength;
    bool ended;

    /// <summary>The next line without its break; false at the end of the stream. The memory is reused by the next call.</summary>
    public bool Next(out ReadOnlyMemory<byte> text, out bool tooLong)
    {
        int length = 0;
        tooLong = false;
        bool any = false;
        while (true)
        {
            if (chunkPos == chunkLength)
            {
                if (ended || !Fill())
                {
                    text = line.AsMemory(0, tooLong ? 0 : length);
                    return any;
                }
            }
            any = true;
            var available = chunk.AsSpan(chunkPos, chunkLength - chunkPos);
            int lineBreak = available.IndexOf((byte)'\n');
            var piece = lineBreak < 0 ? available : available[..lineBreak];
            chunkPos += lineBreak < 0 ? piece.Length : piece.Length + 1;
            if (!tooLong)
            {
                if (length + piece.Length > maxLineBytes) tooLong = true;
                else
                {
                    if (length + piece.Length > line.Length) Array.Resize(ref line, Math.Max(line.Length * 2, length + piece.Length));
                    piece.CopyTo(line.AsSpan(length));
                    length += piece.Length;
                }
            }
            if (lineBreak >= 0)
            {
                text = line.AsMemory(0, tooLong ? 0 : length);
                return true;
            }
        }
    }

    bool Fill()
    {
        chunkPos = 0;
        chunkLength = stream.Read(chunk, 0, chunk.Length);
        if (chunkLength == 0) ended = true;
        return chunkLength > 0;
    }
}
