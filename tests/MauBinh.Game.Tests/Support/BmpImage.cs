/*
 * Builds an uncompressed one-colour bitmap in memory, a 54-byte header followed by the pixel rows.
 */
namespace MauBinh.Game.Tests.Support;

/// <summary>Writes a plain 24-bit picture file, enough for the image decoder.</summary>
public static class BmpImage
{
    public static byte[] Solid(int width, int height, byte r = 200, byte g = 40, byte b = 40)
    {
        // Rows are padded to a multiple of four bytes: a width of 3 needs 9 bytes and takes 12.
        int row = (width * 3 + 3) & ~3;
        int pixels = row * height;
        var data = new byte[54 + pixels];
        void Int(int at, int v) => BitConverter.GetBytes(v).CopyTo(data, at);
        data[0] = (byte)'B'; data[1] = (byte)'M';
        Int(2, data.Length); Int(10, 54); Int(14, 40); Int(18, width); Int(22, height);
        data[26] = 1; data[28] = 24; Int(34, pixels);
        for (int y = 0; y < height; y++)
        for (int x = 0; x < width; x++)
        {
            int at = 54 + y * row + x * 3;
            // The format stores blue first, then green and red.
            data[at] = b; data[at + 1] = g; data[at + 2] = r;
        }
        return data;
    }
}
