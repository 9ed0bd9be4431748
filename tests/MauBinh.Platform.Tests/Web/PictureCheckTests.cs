/*
 * Checks the tests a picture must pass before it is decoded: PngCheck, BmpCheck and JpegCheck
 * return null for an acceptable body and otherwise a text with the reason. Pictures are made in
 * memory, then cut or altered in one respect at a time. Assertions look for a fragment of the
 * reason, so rewording a refusal can break them.
 */
using MauBinh.Platform.Web;
using StbImageWriteSharp;

namespace MauBinh.Platform.Tests.Web;

public sealed class PictureCheckTests
{
    const int MaxSide = 1024;

    // 1024×1024 in its header, about a megabyte on the wire, a gibibyte once inflated.
    static readonly Lazy<byte[]> bomb = new(() => PngFile.Build(1024, 1024, PngFile.Zeros(1L << 30)));

    static string? Png(byte[] body) => PngCheck.Refusal(body, MaxSide, (long)MaxSide * MaxSide);

    [Fact]
    public void A_png_that_inflates_far_past_its_pixels_is_refused_without_the_memory_it_asks_for()
    {
        // Fetched before measuring, because building the bomb on first use would otherwise count
        // as memory spent by the check.
        byte[] body = bomb.Value;
        Assert.InRange(body.Length, 1, 1 << 20); // under the icon's byte cap

        // This counter covers the current thread alone, so parallel tests do not disturb it; it
        // works because the check runs synchronously.
        long before = GC.GetAllocatedBytesForCurrentThread();
        string? refusal = Png(body);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Contains("inflates past the size", refusal);
        // The limit is 8 MiB, against the 1 GiB the data would fill if it were inflated into
        // memory.
        Assert.True(allocated < 8 << 20, $"{allocated} bytes allocated to look it over");
    }

    public static TheoryData<string, byte[], string?> Pngs()
    {
        // Rows of 4 RGBA pixels, each with its filter byte.
        byte[] whole = PngFile.Build(4, 2, PngFile.Zeros(2 * (1 + 16)));
        // Altered in a copy, since the intact array is used again by other cases below.
        byte[] flipped = (byte[])whole.Clone();
        flipped[^20] ^= 0x10; // inside the image data: its checksum no longer matches
        // A 4×2 picture needs 2 × (1 + 16) = 34 inflated bytes, so 20 is too short and 35 is one
        // too many. The case without a header first slips a data chunk in right after the 8-byte
        // signature.
        return new()
        {
            { "whole", whole, null },
            // Of a 3×3 picture, passes 1, 4, 5, 6 and 7 have scanlines of 5, 5, 9, 2 × 5 and 13 bytes.
            { "interlaced, whole", PngFile.Build(3, 3, PngFile.Zeros(5 + 5 + 9 + 10 + 13), interlace: 1), null },
            { "cut off", whole[..^8], "PNG cut off" },
            { "a flipped bit", flipped, "checksum is wrong" },
            { "image data short of its rows", PngFile.Build(4, 2, PngFile.Zeros(20)), "cut off" },
            { "image data past its rows", PngFile.Build(4, 2, PngFile.Zeros(35)), "inflates past" },
            { "image data that is not zlib", PngFile.Build(4, 2, [1, 2, 3, 4, 5]), "PNG damaged" },
            { "no header first", [.. whole[..8], .. PngFile.Chunk("IDAT", [0]), .. whole[8..]], "without its header" },
            { "wider than the cap", PngFile.Build(MaxSide + 1, 1, PngFile.Zeros(1 + 4 * (MaxSide + 1))), "over the limit" },
            { "a colour type that does not exist", PngFile.Build(4, 2, PngFile.Zeros(34), colour: 5), "header damaged" },
        };
    }

    [Theory, MemberData(nameof(Pngs))]
    public void A_png_is_decoded_only_when_whole(string @case, byte[] body, string? refusal)
    {
        string? found = Png(body);
        if (refusal is null) Assert.True(found is null, @case + ": " + found);
        else Assert.True(found?.Contains(refusal) == true, @case + ": " + found);
    }

    [Fact]
    public void A_bmp_is_decoded_only_when_it_holds_every_row()
    {
        // 2×2 pixels of 24 bits: rows of 8 bytes after a 54-byte header.
        byte[] bmp = new byte[54 + 16];
        // Writes a 32-bit number at a byte offset; BMP fields are little-endian, as BitConverter
        // is on common hardware.
        void Int(int at, int v) => BitConverter.GetBytes(v).CopyTo(bmp, at);
        (bmp[0], bmp[1], bmp[26], bmp[28]) = ((byte)'B', (byte)'M', 1, 24);
        // In order: file size, start of the pixels, size of the info header, width and height. A
        // row has 2 × 3 = 6 bytes, padded to 8, so two rows take the 16 bytes after the header.
        Int(2, bmp.Length); Int(10, 54); Int(14, 40); Int(18, 2); Int(22, 2);

        Assert.Null(BmpCheck.Refusal(bmp));
        Assert.Contains("cut off", BmpCheck.Refusal(bmp[..^1]));
        // Changes the compression field of the same array, so it must follow the assertions that
        // need the uncompressed picture.
        Int(30, 1); // run-length coded
        Assert.Contains("run lengths", BmpCheck.Refusal(bmp));
    }

    [Fact]
    public void A_jpeg_is_decoded_only_when_it_reaches_its_end_marker()
    {
        // The cast wraps around, so i = 37 gives 259 - 256 = 3; the varied values give the encoder
        // something other than a flat picture.
        byte[] pixels = Enumerable.Range(0, 8 * 8 * 3).Select(i => (byte)(i * 7)).ToArray();
        using var file = new MemoryStream();
        new ImageWriter().WriteJpg(pixels, 8, 8, StbImageWriteSharp.ColorComponents.RedGreenBlue, file, 90);
        byte[] jpeg = file.ToArray();

        Assert.Null(JpegCheck.Refusal(jpeg));
        // Bytes after the end marker are accepted; what counts is that the marker is reached.
        Assert.Null(JpegCheck.Refusal([.. jpeg, 0, 0]));
        // Dropping 10 bytes removes the end marker at the tail, while keeping 40 stops among the
        // leading header segments, before any image data.
        Assert.Contains("cut off", JpegCheck.Refusal(jpeg[..^10]));
        Assert.Contains("cut off", JpegCheck.Refusal(jpeg[..40]));
    }
}
