using System.IO.Hashing;
using System.Numerics;
using Raylib_cs;
using MauBinh.Platform.Graphics.Fonts;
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
    /// <summary>Which font this is (file name, content checksum and size, or the built-in one): text drawn with equal identities looks the same.</summary>
    public string Identity { get; }

    /// <summary>
    /// Loads the file with the given codepoints, its atlas from <paramref name="cache"/> as <paramref name="cacheName"/>
    /// when kept there for this very font (and kept there when baked); falls back to the built-in font when that fails.
    /// </summary>
    public static FontFace Load(string path, int pixelSize, int[] codepoints, FontAtlasCache? cache = null, string cacheName = "")
    {
        if (!File.Exists(path))
        {
            RaylibWindow.Report($"font file not found: {path}; text falls back to a basic font");
            return BuiltIn();
        }
        byte[] file;
        try
        {
            file = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            RaylibWindow.Report($"font could not be read: {path} ({e.Message}); text falls back to a basic font");
            return BuiltIn();
        }
        var key = new FontAtlasKey(FontBaker.Maker, XxHash3.HashToUInt64(file), pixelSize, GlyphPadding, codepoints);
        int warningsBefore = NativeLog.WarningCount;
        FontAtlas? atlas = cache?.TryLoad(cacheName, key);
        bool baked = atlas is null;
        atlas ??= FontBaker.Bake(file, key);
        Font font = atlas is null ? default : FontBaker.Upload(atlas, pixelSize, GlyphPadding);
        if (!IsFontValid(font) || font.GlyphCount == 0)
        {
            if (font.Glyphs != null) UnloadFont(font);
            RaylibWindow.Report($"font could not be loaded: {path}; text falls back to a basic font");
            return BuiltIn();
        }
        SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        var face = new FontFace(font, owned: true, $"{Path.GetFileName(path)}:{key.FontChecksum:x16}:{pixelSize}:{codepoints.Length}");
        int unpacked = face.CountUnpackedGlyphs();
        if (unpacked > 0 || NativeLog.WarningCount != warningsBefore)
            RaylibWindow.Report($"font atlas of {Path.GetFileName(path)} is incomplete: {unpacked} glyphs have no image");
        // Only a complete atlas is worth keeping.
        else if (baked) cache?.Keep(cacheName, key, atlas!);
        return face;
    }

    static FontFace BuiltIn() => new(GetFontDefault(), owned: false, "built-in");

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
