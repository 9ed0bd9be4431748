using System.Numerics;
using Raylib_cs;
using MauBinh.Platform.Graphics;
using MauBinh.Platform.Graphics.Fonts;
using static Raylib_cs.Raylib;

namespace MauBinh.Platform.Raylib;

/// <summary>
/// Bakes a font file into an atlas as the native LoadFontEx does (rasterise, pack), except that the smaller
/// copies are made here: a software renderer asked to make them compiles a shader first, a tenth of a second
/// of the launch. Needs no window.
/// </summary>
internal static unsafe class FontBaker
{
    /// <summary>Names the code that makes atlases: another build of it, of the engine or of the native library makes other atlases.</summary>
    public static readonly string Maker = string.Join('|', 1,
        typeof(FontBaker).Assembly.ManifestModule.ModuleVersionId,
        typeof(MipChain).Assembly.ManifestModule.ModuleVersionId,
        typeof(Raylib_cs.Raylib).Assembly.ManifestModule.ModuleVersionId);

    /// <summary>The atlas of <paramref name="file"/> for <paramref name="key"/>, or null when the font cannot be read.</summary>
    public static FontAtlas? Bake(byte[] file, FontAtlasKey key)
    {
        int count = key.Codepoints.Length;
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* cps = key.Codepoints)
            glyphs = LoadFontData(data, file.Length, key.PixelSize, cps, count, FontType.Default);
        if (glyphs == null) return null;

        Rectangle* recs = null;
        Image image = GenImageFontAtlas(glyphs, &recs, count, key.PixelSize, key.Padding, 0);
        try
        {
            if (recs == null || image.Data == null || image.Width <= 0 || image.Height <= 0) return null;
            if (image.Format != PixelFormat.UncompressedGrayAlpha) ImageFormat(ref image, PixelFormat.UncompressedGrayAlpha);
            int height = InkedHeight(recs, count, image.Height);
            byte[] pixels = Chain(image, height, out int levels);
            return new FontAtlas(image.Width, height, levels, pixels, Table(glyphs, recs, count));
        }
        finally
        {
            UnloadImage(image);
            UnloadFontData(glyphs, count);
            MemFree(recs);
        }
    }

    // Blank rows kept below the glyphs. A sample wrapping around the top edge of a smaller copy meets that copy's
    // last row: with 16 blank rows it stays blank in every copy that text of a sixteenth of the atlas size or more samples.
    const int BlankRowsBelow = 16;

    /// <summary>
    /// The native packer leaves a square atlas, often half blank below the glyphs: the atlas is cut to the power of
    /// two that holds them, which halves what is copied, kept and uploaded. Both sides stay powers of two, so texel
    /// coordinates are exact and text samples the same texels as in the square atlas.
    /// </summary>
    static int InkedHeight(Rectangle* recs, int count, int height)
    {
        if (!BitOperations.IsPow2(height)) return height;
        float bottom = 0;
        for (int i = 0; i < count; i++) bottom = Math.Max(bottom, recs[i].Y + recs[i].Height);
        int inked = (int)BitOperations.RoundUpToPowerOf2((uint)Math.Ceiling(bottom) + BlankRowsBelow);
        return Math.Min(inked, height);
    }

    // The top rows of the image with room after them for their smaller copies, filled in.
    static byte[] Chain(Image image, int height, out int levels)
    {
        int length = image.Width * height * FontAtlas.Channels;
        byte[] chain = GC.AllocateUninitializedArray<byte>(checked((int)MipChain.ChainLength(image.Width, height, FontAtlas.Channels)));
        new ReadOnlySpan<byte>(image.Data, length).CopyTo(chain);
        levels = MipChain.FillAveraged(chain, image.Width, height, FontAtlas.Channels);
        return chain;
    }

    static AtlasGlyph[] Table(GlyphInfo* glyphs, Rectangle* recs, int count)
    {
        var table = new AtlasGlyph[count];
        for (int i = 0; i < count; i++)
        {
            GlyphInfo g = glyphs[i];
            Rectangle r = recs[i];
            table[i] = new AtlasGlyph(g.Value, g.OffsetX, g.OffsetY, g.AdvanceX, new RectF(r.X, r.Y, r.Width, r.Height));
        }
        return table;
    }

    /// <summary>
    /// The native font for drawing <paramref name="atlas"/>: the texture with its smaller copies, and the glyph
    /// table in memory of the native allocator, so that UnloadFont frees it (glyph images empty: drawing uses the atlas).
    /// </summary>
    public static Font Upload(FontAtlas atlas, int pixelSize, int padding)
    {
        int count = atlas.Glyphs.Length;
        var glyphs = (GlyphInfo*)MemAlloc((uint)(count * sizeof(GlyphInfo)));
        var recs = (Rectangle*)MemAlloc((uint)(count * sizeof(Rectangle)));
        if (glyphs == null || recs == null)
        {
            MemFree(glyphs);
            MemFree(recs);
            return default;
        }
        for (int i = 0; i < count; i++)
        {
            var g = atlas.Glyphs[i];
            glyphs[i] = new GlyphInfo { Value = g.Codepoint, OffsetX = g.OffsetX, OffsetY = g.OffsetY, AdvanceX = g.AdvanceX };
            recs[i] = new Rectangle(g.Rect.X, g.Rect.Y, g.Rect.Width, g.Rect.Height);
        }
        Texture2D texture;
        fixed (byte* pixels = atlas.Pixels)
            texture = LoadTextureFromImage(new Image
            {
                Data = pixels,
                Width = atlas.Width,
                Height = atlas.Height,
                Mipmaps = atlas.MipLevels,
                Format = PixelFormat.UncompressedGrayAlpha,
            });
        return new Font
        {
            BaseSize = pixelSize,
            GlyphCount = count,
            GlyphPadding = padding,
            Texture = texture,
            Recs = recs,
            Glyphs = glyphs,
        };
    }
}
