/*
 * Measures and draws text in a regular or a bold face. Both operations pick the face, then get the
 * string's codepoints through one shared cache, so a text measured and then drawn is normally
 * converted once. The constructor loads both faces with the same codepoints and atlas size;
 * Dispose releases them.
 */
using System.Text;
using Raylib_cs;
using MauBinh.Platform.Graphics.Fonts;

namespace MauBinh.Platform.Raylib;

/// <summary>Regular and bold text: texts are put in precomposed form and turned into codepoints once, then cached.</summary>
internal sealed class TextRenderer : IDisposable
{
    const int AtlasPixelSize = 64;
    const int CacheLimit = 2048;

    readonly FontFace regular;
    readonly FontFace bold;
    readonly FontAtlasCache? atlases;
    readonly Dictionary<string, int[]> cache = new(StringComparer.Ordinal);

    /// <param name="cacheFolder">Where the baked atlases are kept between launches; null bakes them every time.</param>
    public TextRenderer(string regularPath, string boldPath, string? cacheFolder = null, IEnumerable<int>? extraCodepoints = null)
    {
        int[] codepoints = GlyphSet.Codepoints(extraCodepoints);
        atlases = cacheFolder is null ? null : new FontAtlasCache(cacheFolder);
        regular = FontFace.Load(regularPath, AtlasPixelSize, codepoints, atlases, "regular");
        bold = FontFace.Load(boldPath, AtlasPixelSize, codepoints, atlases, "bold");
    }

    /// <summary>
    /// The height is the requested size itself, whatever the text holds.
    /// </summary>
    public (float Width, float Height) Measure(string text, float size, bool isBold) =>
        (Face(isBold).Measure(Codepoints(text), size), size);

    public void Draw(string text, float x, float y, float size, Color color, bool isBold) =>
        Face(isBold).Draw(Codepoints(text), x, y, size, color);

    public string Identity => regular.Identity + "|" + bold.Identity;

    FontFace Face(bool isBold) => isBold ? bold : regular;

    int[] Codepoints(string text)
    {
        if (cache.TryGetValue(text, out int[]? cps)) return cps;
        // At 2048 texts the whole cache is dropped, so ever-changing strings cannot grow it
        // without bound.
        if (cache.Count >= CacheLimit) cache.Clear();
        // For example, e plus a combining acute accent becomes the single codepoint U+00E9.
        string nfc = text.IsNormalized(NormalizationForm.FormC) ? text : text.Normalize(NormalizationForm.FormC);
        var list = new List<int>(nfc.Length);
        // Line breaks are dropped, so "a\nb" gives the same codepoints as "ab".
        foreach (Rune r in nfc.EnumerateRunes())
            if (r.Value != '\n' && r.Value != '\r') list.Add(r.Value);
        cps = [.. list];
        // Keyed by the text as passed in; later calls share this array, so it must not be
        // modified.
        cache[text] = cps;
        return cps;
    }

    public void Dispose()
    {
        regular.Dispose();
        bold.Dispose();
        atlases?.Dispose();
    }
}
