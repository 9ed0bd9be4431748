/*
 * Compares the characters GameLanguage.Codepoints reports with the glyphs FontCoverage finds in
 * the font files beside the test build.
 */
using MauBinh.Game.Lang;
using MauBinh.Launch;
using MauBinh.Platform.Raylib;

namespace MauBinh.Tests.Lang;

/// <summary>Every character of both catalogues (sources and translations) has a glyph in each baked font.</summary>
public class CatalogueGlyphTests
{
    [Theory]
    [InlineData(FontFiles.Regular)]
    [InlineData(FontFiles.Bold)]
    public void Every_character_of_the_catalogues_has_a_glyph(string font)
    {
        string path = Path.Combine(AppContext.BaseDirectory, "assets", "fonts", font);
        int[] codepoints = GameLanguage.Codepoints();
        // Guards against a list without Vietnamese letters, which could pass unnoticed.
        Assert.Contains('ệ', codepoints);
        var missing = FontCoverage.Missing(path, codepoints);
        // Missing can return null, which must not count as full coverage.
        Assert.NotNull(missing);
        Assert.Empty(missing.Select(c => "U+" + c.ToString("X4", System.Globalization.CultureInfo.InvariantCulture) + " " + char.ConvertFromUtf32(c)));
    }

    [Fact]
    public void A_character_the_font_lacks_is_found()
    {
        string path = Path.Combine(AppContext.BaseDirectory, "assets", "fonts", FontFiles.Regular);
        // Only the character outside the font is reported, which proves the check can fail.
        Assert.Equal([0x4E2D], FontCoverage.Missing(path, ['a', ' ', 0x4E2D, 'ư']));
    }
}
