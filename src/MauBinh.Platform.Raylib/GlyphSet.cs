namespace MauBinh.Platform.Raylib;

/// <summary>The codepoints baked into the font atlases: every letter Vietnamese text needs, card suits and punctuation, and the characters of the game's texts.</summary>
internal static class GlyphSet
{
    static readonly (int First, int Last)[] Ranges =
    [
        (0x0020, 0x007E), // ASCII
        (0x00A0, 0x00FF), // Latin-1
        (0x0100, 0x017F), // Latin Extended-A
        (0x0180, 0x024F), // Latin Extended-B (ơ ư)
        (0x0300, 0x0303), // combining grave, acute, circumflex, tilde
        (0x0309, 0x0309), // combining hook above
        (0x0323, 0x0323), // combining dot below
        (0x1EA0, 0x1EF9), // Latin Extended Additional: Vietnamese
        (0x2013, 0x2014), // – —
        (0x2018, 0x2019), // ‘ ’
        (0x201C, 0x201D), // “ ”
        (0x2022, 0x2022), // •
        (0x2026, 0x2026), // …
        (0x20AB, 0x20AB), // ₫
        (0x2190, 0x2193), // arrows
        (0x2605, 0x2606), // ★ ☆
        (0x2660, 0x2667), // card suits
        (0x2713, 0x2713), // ✓
        (0x2715, 0x2715), // ✕ close controls
        (0x2717, 0x2717), // ✗
    ];

    /// <summary>The fixed set with <paramref name="extra"/> added, in codepoint order, each once.</summary>
    public static int[] Codepoints(IEnumerable<int>? extra = null)
    {
        var set = new SortedSet<int>();
        foreach (var (first, last) in Ranges)
            for (int c = first; c <= last; c++) set.Add(c);
        if (extra is not null)
            foreach (int c in extra)
                if (c >= 0x20 && c <= 0x10FFFF && c is not (>= 0xD800 and <= 0xDFFF)) set.Add(c);
        return [.. set];
    }
}
