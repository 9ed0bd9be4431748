using System.Buffers.Binary;

namespace MauBinh.Platform.Web;

/// <summary>
/// Looks an uncompressed BMP over before it is decoded: the file must hold every row its header
/// promises, so a cut-off download is refused rather than shown half blank. Run-length coded files are
/// refused, having no such size to check.
/// </summary>
static class BmpCheck
{
    public static bool IsBmp(ReadOnlySpan<byte> body) => body.Length >= 2 && body[0] == (byte)'B' && body[1] == (byte)'M';

    public static string? Refusal(ReadOnlySpan<byte> body)
    {
        if (body.Length < 26) return "BMP cut off";
        uint offset = BinaryPrimitives.ReadUInt32LittleEndian(body[10..]);
        uint headerSize = BinaryPrimitives.ReadUInt32LittleEndian(body[14..]);
        long width, height;
        int bits;
        if (headerSize == 12)
        {
            width = BinaryPrimitives.ReadUInt16LittleEndian(body[18..]);
            height = BinaryPrimitives.ReadUInt16LittleEndian(body[20..]);
            bits = BinaryPrimitives.ReadUInt16LittleEndian(body[24..]);
        }
        else
        {
            if (headerSize < 40 || body.Length < 34) return "BMP header damaged";
            width = BinaryPrimitives.ReadInt32LittleEndian(body[18..]);
            height = Math.Abs((long)BinaryPrimitives.ReadInt32LittleEndian(body[22..])); // negative: rows top down
            bits = BinaryPrimitives.ReadUInt16LittleEndian(body[28..]);
            uint compression = BinaryPrimitives.ReadUInt32LittleEndian(body[30..]);
            if (compression is not (0 or 3 or 6)) return "BMP compressed with run lengths is not accepted";
        }
        if (width <= 0 || height <= 0 || bits is not (1 or 4 or 8 or 16 or 24 or 32)) return "BMP header damaged";
        long rowBytes = (width * bits + 31) / 32 * 4;
        if (offset + rowBytes * height > body.Length) return "BMP cut off";
        return null;
    }
}
