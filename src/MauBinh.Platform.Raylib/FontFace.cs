using System.Numerics;
using Raylib_cs;
using MauBinh.Platform.Graphics;
using static Raylib_cs.Raylib;

namespace MauBinh.Platform.Raylib;

/// <summary>One font baked into an atlas at a large size and drawn scaled; keeps its advances for measuring.</summary>
internal sealed unsafe class FontFace : IDisposable
{
    // Space around each glyph in the atlas, as the native loader leaves it.
    const int GlyphPadding = 4;

    readonly Font font;
    readonly bool owned;
    readonly Dictionary<int, float> advances = [];
    readonly float fallbackAdvance;

    FontFace(Font font, bool owned, string identity)
    {
        this.font = font;
        this.owned = owned;
        Identity = identity;
        for (int i = 0; i < font.GlyphCount; i++)
        {
            GlyphInfo g = font.Glyphs[i];
            // The same rule the native drawing uses to step from one glyph to the next.
            advances[g.Value] = g.AdvanceX != 0 ? g.AdvanceX : font.Recs[i].Width;
        }
        fallbackAdvance = advances.TryGetValue('?', out float q) ? q : font.BaseSize * 0.5f;
    }

    public float BaseSize => font.BaseSize;
    /// <summary>Which font this is (file name and size, or the built-in one): text drawn with equal identities looks the same.</summary>
    public string Identity { get; }

    /// <summary>Loads the file with the given codepoints; falls back to the built-in font when that fails.</summary>
    public static FontFace Load(string path, int pixelSize, int[] codepoints)
    {
        if (!File.Exists(path))
        {
            RaylibWindow.Report($"font file not found: {path}; text falls back to a basic font");
            return new FontFace(GetFontDefault(), owned: false, "built-in");
        }
        int warningsBefore = NativeLog.WarningCount;
        Font font = LoadAtlas(path, pixelSize, codepoints);
        if (!IsFontValid(font) || font.GlyphCount == 0)
        {
            RaylibWindow.Report($"font could not be loaded: {path}; text falls back to a basic font");
            return new FontFace(GetFontDefault(), owned: false, "built-in");
        }
        SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        var face = new FontFace(font, owned: true, $"{Path.GetFileName(path)}:{new FileInfo(path).Length}:{pixelSize}:{codepoints.Length}");
        int unpacked = face.CountUnpackedGlyphs();
        if (unpacked > 0 || NativeLog.WarningCount != warningsBefore)
            RaylibWindow.Report($"font atlas of {Path.GetFileName(path)} is incomplete: {unpacked} glyphs have no image");
        return face;
    }

    /// <summary>
    /// What the native LoadFontEx does, except that the atlas's smaller copies are made here and uploaded with it:
    /// a software renderer asked to make them compiles a shader first, a tenth of a second of the launch.
    /// </summary>
    static Font LoadAtlas(string path, int pixelSize, int[] codepoints)
    {
        byte[] file;
        try
        {
            file = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return default;
        }
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* cps = codepoints)
            glyphs = LoadFontData(data, file.Length, pixelSize, cps, codepoints.Length, FontType.Default);
        if (glyphs == null) return default;

        Rectangle* recs = null;
        Image atlas = GenImageFontAtlas(glyphs, &recs, codepoints.Length, pixelSize, GlyphPadding, 0);
        bool chained = atlas.Format == PixelFormat.UncompressedGrayAlpha && AddMipmaps(ref atlas, channels: 2);
        Texture2D texture = LoadTextureFromImage(atlas);
        if (!chained) GenTextureMipmaps(ref texture);
        UnloadImage(atlas);
        return new Font
        {
            BaseSize = pixelSize,
            GlyphCount = codepoints.Length,
            GlyphPadding = GlyphPadding,
            Texture = texture,
            Recs = recs,
            Glyphs = glyphs,
        };
    }

    // Grows the image's buffer to hold its smaller copies and fills them in; false (image unchanged) when out of memory.
    static bool AddMipmaps(ref Image image, int channels)
    {
        long length = MipChain.ChainLength(image.Width, image.Height, channels);
        if (length > int.MaxValue) return false;
        void* grown = MemRealloc(image.Data, (uint)length);
        if (grown == null) return false;
        image.Data = grown;
        image.Mipmaps = MipChain.FillAveraged(new Span<byte>(grown, (int)length), image.Width, image.Height, channels);
        return true;
    }

    /// <summary>Glyphs that should have ink but got no place in the atlas.</summary>
    int CountUnpackedGlyphs()
    {
        int n = 0;
        for (int i = 0; i < font.GlyphCount; i++)
        {
            int cp = font.Glyphs[i].Value;
            bool blank = cp is ' ' or 0xA0 or 0xAD || (cp >= 0x2000 && cp <= 0x200F);
            if (!blank && (font.Recs[i].Width <= 0 || font.Recs[i].Height <= 0)) n++;
        }
        return n;
    }

    public float Measure(ReadOnlySpan<int> codepoints, float size)
    {
        float width = 0;
        foreach (int cp in codepoints) width += advances.TryGetValue(cp, out float a) ? a : fallbackAdvance;
        return width * size / font.BaseSize;
    }

    public void Draw(int[] codepoints, float x, float y, float size, Color color)
    {
        if (codepoints.Length == 0) return;
        fixed (int* p = codepoints) DrawTextCodepoints(font, p, codepoints.Length, new Vector2(x, y), size, 0f, color);
    }

    public void Dispose()
    {
        if (owned) UnloadFont(font);
    }
}
