using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace MauBinh.Platform.Graphics;

/// <summary>
/// Builds the full chain of smaller copies of an RGBA8 image (each half the size of the one before, down to 1×1),
/// laid end to end after the image itself. Colours are averaged by coverage, so transparent pixels do not
/// darken the edges of what they surround.
/// </summary>
public static class MipChain
{
    /// <summary>Sizes of every level, the image itself first, halving (rounded down, at least 1) until 1×1.</summary>
    public static List<(int Width, int Height)> Levels(int width, int height)
    {
        var levels = new List<(int, int)> { (width, height) };
        while (width > 1 || height > 1)
        {
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
            levels.Add((width, height));
        }
        return levels;
    }

    public static byte[] Build(byte[] rgba, int width, int height, out int levelCount)
    {
        var levels = Levels(width, height);
        levelCount = levels.Count;
        long total = 0;
        foreach (var (w, h) in levels) total += (long)w * h * 4;
        var chain = new byte[total];
        Array.Copy(rgba, chain, (long)width * height * 4);

        int src = 0;
        for (int i = 1; i < levels.Count; i++)
        {
            var (sw, sh) = levels[i - 1];
            var (dw, dh) = levels[i];
            int dst = src + sw * sh * 4;
            Downsample(chain, src, sw, sh, dst, dw, dh);
            src = dst;
        }
        return chain;
    }

    /// <summary>Bytes of the chain of a <paramref name="width"/>×<paramref name="height"/> image of <paramref name="channels"/> bytes a pixel.</summary>
    public static long ChainLength(int width, int height, int channels)
    {
        long total = 0;
        foreach (var (w, h) in Levels(width, height)) total += (long)w * h * channels;
        return total;
    }

    /// <summary>
    /// Fills in the smaller copies of the image at the start of <paramref name="chain"/> (<see cref="ChainLength"/> bytes),
    /// each channel averaged on its own, as a graphics card makes them: for a mask such as a font atlas, whose colour
    /// does not depend on its coverage. Returns the number of levels.
    /// </summary>
    public static int FillAveraged(Span<byte> chain, int width, int height, int channels)
    {
        if (chain.Length != ChainLength(width, height, channels)) throw new ArgumentException("the buffer does not fit the chain", nameof(chain));
        var levels = Levels(width, height);
        int src = 0;
        for (int i = 1; i < levels.Count; i++)
        {
            var (sw, sh) = levels[i - 1];
            var (dw, dh) = levels[i];
            int dst = src + sw * sh * channels;
            int row = sw * channels;
            bool pairs = channels == 2 && sw % 2 == 0 && BitConverter.IsLittleEndian;
            for (int y = 0; y < dh; y++)
            {
                var row0 = chain.Slice(src + Math.Min(sh - 1, y * 2) * row, row);
                var row1 = chain.Slice(src + Math.Min(sh - 1, y * 2 + 1) * row, row);
                var into = chain.Slice(dst + y * dw * channels, dw * channels);
                if (pairs) AverageTwoChannelRow(row0, row1, into);
                else AverageRow(row0, row1, into, channels);
            }
            src = dst;
        }
        return levels.Count;
    }

    static void AverageRow(ReadOnlySpan<byte> row0, ReadOnlySpan<byte> row1, Span<byte> into, int channels)
    {
        int last = row0.Length - channels;
        for (int o = 0, x0 = 0; o < into.Length; x0 += 2 * channels)
        {
            int x1 = Math.Min(last, x0 + channels);
            for (int c = 0; c < channels; c++, o++)
                into[o] = (byte)((row0[x0 + c] + row0[x1 + c] + row1[x0 + c] + row1[x1 + c] + 2) >> 2);
        }
    }

    // Two channels, an even width: each 32-bit word of a row holds the two pixels that make one smaller pixel,
    // and the two rows' words are added channel by channel in 16-bit lanes.
    static void AverageTwoChannelRow(ReadOnlySpan<byte> row0, ReadOnlySpan<byte> row1, Span<byte> into)
    {
        var top = MemoryMarshal.Cast<byte, uint>(row0);
        var bottom = MemoryMarshal.Cast<byte, uint>(row1);
        var output = MemoryMarshal.Cast<byte, ushort>(into);
        for (int x = 0; x < output.Length && x < top.Length && x < bottom.Length; x++)
        {
            uint a = top[x], b = bottom[x];
            uint first = (a & 0x00FF00FF) + (b & 0x00FF00FF);
            uint second = ((a >> 8) & 0x00FF00FF) + ((b >> 8) & 0x00FF00FF);
            uint c0 = ((first & 0xFFFF) + (first >> 16) + 2) >> 2;
            uint c1 = ((second & 0xFFFF) + (second >> 16) + 2) >> 2;
            output[x] = (ushort)(c0 | c1 << 8);
        }
    }

    static void Downsample(byte[] buf, int src, int sw, int sh, int dst, int dw, int dh)
    {
        // Large levels are split by rows over the cores; small ones are not worth it.
        if ((long)dw * dh >= 1 << 16) Parallel.For(0, dh, y => DownsampleRow(buf, src, sw, sh, dst, dw, y));
        else for (int y = 0; y < dh; y++) DownsampleRow(buf, src, sw, sh, dst, dw, y);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void DownsampleRow(byte[] buf, int src, int sw, int sh, int dst, int dw, int y)
    {
        int y0 = Math.Min(sh - 1, y * 2), y1 = Math.Min(sh - 1, y * 2 + 1);
        for (int x = 0; x < dw; x++)
        {
            int x0 = Math.Min(sw - 1, x * 2), x1 = Math.Min(sw - 1, x * 2 + 1);
            int p0 = src + (y0 * sw + x0) * 4, p1 = src + (y0 * sw + x1) * 4;
            int p2 = src + (y1 * sw + x0) * 4, p3 = src + (y1 * sw + x1) * 4;
            int a0 = buf[p0 + 3], a1 = buf[p1 + 3], a2 = buf[p2 + 3], a3 = buf[p3 + 3];
            int sumA = a0 + a1 + a2 + a3;
            int o = dst + (y * dw + x) * 4;
            for (int c = 0; c < 3; c++)
            {
                buf[o + c] = sumA > 0
                    ? (byte)((buf[p0 + c] * a0 + buf[p1 + c] * a1 + buf[p2 + c] * a2 + buf[p3 + c] * a3 + sumA / 2) / sumA)
                    : (byte)((buf[p0 + c] + buf[p1 + c] + buf[p2 + c] + buf[p3 + c] + 2) / 4);
            }
            buf[o + 3] = (byte)((sumA + 2) / 4);
        }
    }
}
