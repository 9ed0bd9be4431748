using System.IO.Hashing;

namespace MauBinh.Platform.Storage;

/// <summary>
/// The frame of a cache file: a mark naming its kind, the header's length (32 bits), the header, the payload,
/// and a 64-bit checksum (XXH3) of all that. Written atomically; read only when its size and checksum agree.
/// </summary>
public static class CheckedFile
{
    /// <summary>The problem of a file whose content does not match its checksum.</summary>
    public const string FailsChecksum = "fails its checksum";
    public const string DamagedHeader = "has a damaged header";

    const int SumLength = 8;
    static readonly TimeSpan StaleAge = TimeSpan.FromMinutes(10);

    /// <summary>Reads what the header says from <paramref name="file"/>: null with the problem when it is refused.</summary>
    public delegate T? Parser<T>(Reader file, out string problem) where T : class;

    /// <summary>Writes the file; unfinished copies left by a run that ended while writing are removed first.</summary>
    public static void Write(string path, byte[] mark, byte[] header, IEnumerable<ReadOnlyMemory<byte>> payload)
    {
        AtomicFile.DeleteStaleTemps(path, StaleAge);
        AtomicFile.Replace(path, stream =>
        {
            var sum = new XxHash3();
            void Put(ReadOnlySpan<byte> bytes)
            {
                stream.Write(bytes);
                sum.Append(bytes);
            }
            Put(mark);
            Put(BitConverter.GetBytes(header.Length));
            Put(header);
            foreach (var part in payload) Put(part.Span);
            stream.Write(sum.GetCurrentHash());
        });
    }

    /// <summary>
    /// What <paramref name="parse"/> makes of the file at <paramref name="path"/>, or null with what was wrong
    /// (<paramref name="problem"/> is null when there is simply no file). A header refused for what it says is
    /// reported as such only when the whole file passes its checksum; nothing read throws. Only a regular file is
    /// opened (anything else is moved aside), and it is read whole into memory at once: a file cut or rewritten by
    /// another program while the game runs changes nothing already read (a mapping of it would end the process).
    /// Payload taken in place (<see cref="Reader.Take"/>) refers to that one buffer.
    /// </summary>
    public static T? TryRead<T>(string path, byte[] mark, string kind, long maxLength, Parser<T> parse, out string? problem) where T : class
    {
        long cap = Math.Min(maxLength, Array.MaxLength);
        using var stream = DataFile.OpenRead(path, cap, out problem);
        if (stream is null)
        {
            if (problem is not null) problem = "could not be read (" + problem + ")";
            return null;
        }
        try
        {
            long length = stream.Length;
            if (length > cap || length < mark.Length + 4 + SumLength) return Fail<T>("has an impossible size", out problem);
            byte[] content = GC.AllocateUninitializedArray<byte>((int)length);
            int read = 0, n;
            while (read < content.Length && (n = RandomAccess.Read(stream.SafeFileHandle, content.AsSpan(read), read)) > 0) read += n;
            if (read < content.Length) return Fail<T>("was cut short while being read", out problem);

            var reader = new Reader(content);
            byte[] start = reader.Read(mark.Length + 4);
            if (!start.AsSpan(0, mark.Length).SequenceEqual(mark)) return Fail<T>($"is not {kind}", out problem);
            int headerLength = BitConverter.ToInt32(start, mark.Length);
            long payload = length - start.Length - (long)headerLength - SumLength;
            if (headerLength <= 0 || payload < 0) return Fail<T>(DamagedHeader, out problem);
            reader.Header = reader.Read(headerLength);
            reader.PayloadLength = payload;

            T? value = parse(reader, out string refused);
            if (!reader.RestPasses((int)length - SumLength)) return Fail<T>(FailsChecksum, out problem);
            if (value is null) return Fail<T>(refused, out problem);
            return value;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or OverflowException or FormatException)
        {
            return Fail<T>($"could not be read ({e.Message})", out problem);
        }
    }

    static T? Fail<T>(string what, out string? problem) where T : class
    {
        problem = what;
        return null;
    }

    /// <summary>The file being read: its header, and its payload read in order, every byte counted in the checksum.</summary>
    public sealed class Reader
    {
        readonly byte[] file;
        readonly XxHash3 sum = new();
        int position;

        internal Reader(byte[] file) => this.file = file;

        public byte[] Header { get; internal set; } = [];
        /// <summary>Bytes between the header and the checksum.</summary>
        public long PayloadLength { get; internal set; }

        /// <summary>A copy of the next <paramref name="count"/> bytes.</summary>
        public byte[] Read(int count)
        {
            var next = Next(count);
            byte[] bytes = GC.AllocateUninitializedArray<byte>(count);
            next.CopyTo(bytes);
            return bytes;
        }

        /// <summary>The next <paramref name="count"/> bytes in place, in the buffer the whole file was read into.</summary>
        public ReadOnlyMemory<byte> Take(int count)
        {
            Next(count);
            return new ReadOnlyMemory<byte>(file, position - count, count);
        }

        ReadOnlySpan<byte> Next(int count)
        {
            if (count < 0 || count > file.Length - position) throw new EndOfStreamException("the file ends early");
            var bytes = file.AsSpan(position, count);
            sum.Append(bytes);
            position += count;
            return bytes;
        }

        // Counts what is left before the stored checksum, then compares the two.
        internal bool RestPasses(int sumAt)
        {
            if (sumAt < position) return false;
            Next(sumAt - position);
            return sum.GetCurrentHash().AsSpan().SequenceEqual(file.AsSpan(sumAt, SumLength));
        }
    }
}
