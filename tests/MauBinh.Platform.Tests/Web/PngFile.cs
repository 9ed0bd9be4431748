/*
 * Assembles small PNG files in memory. Build puts the signature before IHDR, IDAT and IEND chunks
 * made by Chunk, and compares neither the size nor the format with the image data it is given.
 * Zeros yields compressed data that can serve as that image data.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.IO.Hashing;

namespace MauBinh.Platform.Tests.Web;

/// <summary>Builds PNG files chunk by chunk, so a test can give one any image data it likes.</summary>
static class PngFile
{
    static readonly byte[] signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    public static byte[] Build(int width, int height, byte[] idat, byte colour = 6, byte depth = 8, byte interlace = 0)
    {
        // Bytes 10 and 11, the compression and filter methods, stay zero, the only values PNG
        // defines.
        byte[] header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        (header[8], header[9], header[12]) = (depth, colour, interlace);
        return [.. signature, .. Chunk("IHDR", header), .. Chunk("IDAT", idat), .. Chunk("IEND", [])];
    }

    public static byte[] Chunk(string type, byte[] data)
    {
        byte[] chunk = new byte[12 + data.Length];
        BinaryPrimitives.WriteInt32BigEndian(chunk, data.Length);
        System.Text.Encoding.ASCII.GetBytes(type).CopyTo(chunk, 4);
        data.CopyTo(chunk, 8);
        // The checksum covers type and data but not the length, hence the start at 4.
        BinaryPrimitives.WriteUInt32BigEndian(chunk.AsSpan(8 + data.Length), Crc32.HashToUInt32(chunk.AsSpan(4, 4 + data.Length)));
        return chunk;
    }

    /// <summary>zlib data that inflates to <paramref name="length"/> zero bytes.</summary>
    public static byte[] Zeros(long length)
    {
        using var output = new MemoryStream();
        // The stream must be closed before ToArray, because closing writes the last block and
        // checksum.
        using (var zlib = new ZLibStream(output, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            byte[] block = new byte[1 << 20];
            for (long left = length; left > 0; left -= block.Length) zlib.Write(block, 0, (int)Math.Min(block.Length, left));
        }
        return output.ToArray();
    }
}
