using System.IO.Hashing;
using System.Text;
using MauBinh.Platform.Graphics.Fonts;

namespace MauBinh.Platform.Raylib;

/// <summary>Which characters a font file draws as they are baked for the window.</summary>
public static class FontCoverage
{
    /// <summary>
    /// The characters of <paramref name="codepoints"/> that the window's atlas of <paramref name="fontPath"/>
    /// does not hold or holds without a glyph (the font lacks it); white space draws nothing and counts as drawn.
    /// Null when the font cannot be read.
    /// </summary>
    public static IReadOnlyList<int>? Missing(string fontPath, IEnumerable<int> codepoints)
    {
        int[] wanted = [.. codepoints.Distinct().Order()];
        int[] baked = GlyphSet.Codepoints(wanted);
        byte[] file = File.ReadAllBytes(fontPath);
        var atlas = FontBaker.Bake(file, new FontAtlasKey(FontBaker.Maker, XxHash3.HashToUInt64(file), 16, 2, baked));
        if (atlas is null) return null;
        var drawn = new HashSet<int>(atlas.Glyphs.Where(g => g.Rect.Width > 0 && g.Rect.Height > 0).Select(g => g.Codepoint));
        return [.. wanted.Where(c => !drawn.Contains(c) && !Rune.IsWhiteSpace(new Rune(c)))];
    }
}
