using System.Text;
using MauBinh.Platform.Storage;

namespace MauBinh.Platform.Graphics.Fonts;

/// <summary>
/// A font atlas kept on disk, in the frame of <see cref="CheckedFile"/>: the header holds the key (maker, font
/// checksum, size, padding), the atlas's size and levels and the glyph table, whose codepoints are the key's list;
/// the payload is the pixels. Every value is checked against the key and the file before it is used.
/// </summary>
public static class FontAtlasFile
{
    /// <summary>The problem of a whole file kept for another atlas: another font file, size, glyph list or build.</summary>
    public const string OtherAtlas = "was made for another font, size or build";

    static readonly byte[] Mark = "MBFONT\0\u0001"u8.ToArray();
    const int MaxSide = 16384, MaxPixelSize = 1024;
    const long MaxFileLength = 1L << 30;
    // How far a glyph may reach from its pen, in font sizes: far beyond any real glyph.
    const int MaxReach = 8;

    public static void Write(string path, FontAtlasKey key, FontAtlas atlas) =>
        CheckedFile.Write(path, Mark, Header(key, atlas), [atlas.Pixels]);

    static byte[] Header(FontAtlasKey key, FontAtlas atlas)
    {
        var header = new MemoryStream();
        using var w = new BinaryWriter(header, Encoding.UTF8);
        w.Write(key.Maker);
        w.Write(key.FontChecksum);
        w.Write(key.PixelSize);
        w.Write(key.Padding);
        w.Write(atlas.Width);
        w.Write(atlas.Height);
        w.Write(atlas.MipLevels);
        w.Write(atlas.Glyphs.Length);
        foreach (var g in atlas.Glyphs)
        {
            w.Write(g.Codepoint); w.Write(g.OffsetX); w.Write(g.OffsetY); w.Write(g.AdvanceX);
            w.Write(g.Rect.X); w.Write(g.Rect.Y); w.Write(g.Rect.Width); w.Write(g.Rect.Height);
        }
        w.Flush();
        return header.ToArray();
    }

    /// <summary>The atlas stored at <paramref name="path"/> for <paramref name="key"/>, or null with what was wrong
    /// (<paramref name="problem"/> is null when there is simply no file).</summary>
    public static FontAtlas? TryRead(string path, FontAtlasKey key, out string? problem) =>
        CheckedFile.TryRead(path, Mark, "a font atlas cache", MaxFileLength, (CheckedFile.Reader file, out string refused) =>
        {
            if (ReadHeader(file.Header, key, file.PayloadLength, out refused) is not var (width, height, levels, glyphs)) return null;
            return new FontAtlas(width, height, levels, file.Read((int)file.PayloadLength), glyphs);
        }, out problem);

    static (int Width, int Height, int Levels, AtlasGlyph[] Glyphs)? ReadHeader(byte[] header, FontAtlasKey key, long payload, out string problem)
    {
        using var r = new BinaryReader(new MemoryStream(header, writable: false), Encoding.UTF8);
        problem = OtherAtlas;
        if (r.ReadString() != key.Maker || r.ReadUInt64() != key.FontChecksum || r.ReadInt32() != key.PixelSize || r.ReadInt32() != key.Padding)
            return null;
        problem = CheckedFile.DamagedHeader;
        if (key.PixelSize <= 0 || key.PixelSize > MaxPixelSize) return null;
        int width = r.ReadInt32(), height = r.ReadInt32(), levels = r.ReadInt32();
        if (width <= 0 || height <= 0 || width > MaxSide || height > MaxSide || levels != MipChain.Levels(width, height).Count) return null;
        int count = r.ReadInt32();
        if (count != key.Codepoints.Length)
        {
            problem = OtherAtlas;
            return null;
        }
        var glyphs = new AtlasGlyph[count];
        int reach = MaxReach * key.PixelSize;
        for (int i = 0; i < count; i++)
        {
            var g = new AtlasGlyph(r.ReadInt32(), r.ReadInt32(), r.ReadInt32(), r.ReadInt32(),
                new RectF(r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle()));
            if (g.Codepoint != key.Codepoints[i])
            {
                problem = OtherAtlas;
                return null;
            }
            if (Math.Abs((long)g.OffsetX) > reach || Math.Abs((long)g.OffsetY) > reach || Math.Abs((long)g.AdvanceX) > reach
                || !Inside(g.Rect, width, height))
                return null;
            glyphs[i] = g;
        }
        if (r.BaseStream.Position != header.Length || payload != MipChain.ChainLength(width, height, FontAtlas.Channels))
        {
            problem = "does not match its size";
            return null;
        }
        problem = "";
        return (width, height, levels, glyphs);
    }

    // A glyph with no ink has an empty rectangle; any rectangle lies within the atlas.
    static bool Inside(RectF r, int width, int height) =>
        float.IsFinite(r.X) && float.IsFinite(r.Y) && float.IsFinite(r.Width) && float.IsFinite(r.Height)
        && r.X >= 0 && r.Y >= 0 && r.Width >= 0 && r.Height >= 0 && r.Right <= width && r.Bottom <= height;
}
