using System.Buffers.Binary;
using System.Globalization;
using System.IO.Compression;
using System.IO.Hashing;

namespace MauBinh.Platform.Web;

/// <summary>
/// Looks a PNG over before it is decoded: every chunk whole with a good checksum, the header first and
/// the end chunk present, a size within the pixel cap, and image data that inflates to exactly the size
/// the header implies. Inflating stops one byte past that size, so a small file that would inflate to
/// gigabytes is refused after a few megabytes of work and no memory.
/// </summary>
static class PngCheck
{
    static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    public static bool IsPng(ReadOnlySpan<byte> body) => body.StartsWith(Signature);

    /// <summary>Null when the picture is whole and within the cap; otherwise why it is refused.</summary>
    public static string? Refusal(byte[] body, int maxSide, long maxPixels)
    {
        int at = Signature.Length;
        Header? header = null;
        var data = new MemoryStream();
        bool ended = false;
        while (!ended)
        {
            if (body.Length - at < 12) return "PNG cut off";
            uint length = BinaryPrimitives.ReadUInt32BigEndian(body.AsSpan(at));
            if (length > int.MaxValue || length > body.Length - at - 12) return "PNG cut off";
            var typeAndData = body.AsSpan(at + 4, 4 + (int)length);
            uint crc = BinaryPrimitives.ReadUInt32BigEndian(body.AsSpan(at + 8 + (int)length));
            if (Crc32.HashToUInt32(typeAndData) != crc) return "PNG damaged (a chunk's checksum is wrong)";
            var type = typeAndData[..4];
            var content = typeAndData[4..];
            at += 12 + (int)length;

            if (header is null)
            {
                if (!type.SequenceEqual("IHDR"u8) || content.Length != 13) return "PNG without its header";
                header = Header.Read(content, out string? bad);
                if (bad is not null) return bad;
                if (header.Value.Width > maxSide || header.Value.Height > maxSide || (long)header.Value.Width * header.Value.Height > maxPixels)
                    return "image of " + N(header.Value.Width) + "×" + N(header.Value.Height) + " pixels is over the limit of " + N(maxSide) + "×" + N(maxSide);
            }
            else if (type.SequenceEqual("IDAT"u8)) data.Write(content);
            else if (type.SequenceEqual("IEND"u8)) ended = true;
        }
        if (data.Length == 0) return "PNG without image data";

        long expected = header!.Value.RawBytes();
        data.Position = 0;
        long inflated = InflatedLength(data, expected + 1, out string? failure);
        if (failure is not null) return "PNG damaged (" + failure + ")";
        if (inflated > expected) return "PNG image data inflates past the size of its " + N(header.Value.Width) + "×" + N(header.Value.Height) + " pixels";
        if (inflated < expected) return "PNG image data cut off";
        return null;
    }

    // Counts the inflated bytes, stopping at the limit; nothing is kept.
    static long InflatedLength(Stream compressed, long limit, out string? failure)
    {
        failure = null;
        long total = 0;
        byte[] buffer = new byte[64 * 1024];
        try
        {
            using var inflater = new ZLibStream(compressed, CompressionMode.Decompress);
            int read;
            while (total < limit && (read = inflater.Read(buffer, 0, (int)Math.Min(buffer.Length, limit - total))) > 0) total += read;
        }
        catch (InvalidDataException e)
        {
            failure = e.Message;
        }
        return total;
    }

    static string N(long n) => n.ToString(CultureInfo.InvariantCulture);

    readonly record struct Header(int Width, int Height, int BitsPerPixel, bool Interlaced)
    {
        public static Header Read(ReadOnlySpan<byte> c, out string? bad)
        {
            bad = null;
            uint width = BinaryPrimitives.ReadUInt32BigEndian(c), height = BinaryPrimitives.ReadUInt32BigEndian(c[4..]);
            int depth = c[8], colour = c[9];
            int channels = colour switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, 6 => 4, _ => 0 };
            bool depthFits = colour switch
            {
                0 => depth is 1 or 2 or 4 or 8 or 16,
                3 => depth is 1 or 2 or 4 or 8,
                _ => depth is 8 or 16,
            };
            if (width == 0 || height == 0 || width > int.MaxValue || height > int.MaxValue) bad = "PNG of no size";
            else if (channels == 0 || !depthFits || c[10] != 0 || c[11] != 0 || c[12] > 1) bad = "PNG header damaged";
            return new Header((int)Math.Min(width, int.MaxValue), (int)Math.Min(height, int.MaxValue), channels * depth, c[12] == 1);
        }

        /// <summary>Bytes of the filtered scanlines the image data must inflate to.</summary>
        public long RawBytes()
        {
            if (!Interlaced) return Scanlines(Width, Height);
            ReadOnlySpan<int> passes = [0, 0, 8, 8, 4, 0, 8, 8, 0, 4, 4, 8, 2, 0, 4, 4, 0, 2, 2, 4, 1, 0, 2, 2, 0, 1, 1, 2];
            long total = 0;
            for (int p = 0; p < passes.Length; p += 4)
            {
                long w = (Width - passes[p] + passes[p + 2] - 1L) / passes[p + 2];
                long h = (Height - passes[p + 1] + passes[p + 3] - 1L) / passes[p + 3];
                if (w > 0 && h > 0) total += Scanlines(w, h);
            }
            return total;
        }

        long Scanlines(long w, long h) => h * (1 + (w * BitsPerPixel + 7) / 8);
    }
}
