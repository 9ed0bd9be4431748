/*
 * Checks the process-wide current language: text lookup, plural forms, change notices, and the
 * formatting of numbers and dates. Texts.Use sets the language together with a catalogue, and T, N
 * and Label then read that shared state, so a test calls Use first and Dispose resets it. The
 * LocalFormat tests pass the language explicitly and do not depend on it.
 */
using MauBinh.Platform.Localization;

namespace MauBinh.Platform.Tests.Localization;

/// <summary>The current language's texts and numbers; the language is process-wide, so these run alone.</summary>
[Collection("engine")]
public sealed class TextsTests : IDisposable
{
    static readonly TextCatalog English = TextCatalog.Read("""
        msgid ""
        msgstr "Plural-Forms: nplurals=2; plural=(n != 1);\n"

        msgid "Ván số {0}"
        msgstr "Game {0}"

        msgid "{0} ván"
        msgid_plural "{0} ván"
        msgstr[0] "{0} game"
        msgstr[1] "{0} games"

        msgid "Hỏng {0"
        msgstr "Broken {0"

        msgid "Xong"
        msgstr "Done"
        """);

    /// <summary>
    /// xUnit makes a new instance for each test case and disposes it afterwards, so a language set
    /// by one test does not leak into the next.
    /// </summary>
    public void Dispose() => Texts.Reset();

    [Fact]
    public void Vietnamese_gives_the_source_and_English_the_catalogue()
    {
        // The English catalogue is passed on purpose: with Vietnamese as the language, the source
        // text must still win over it.
        Texts.Use(Language.Vietnamese, English);
        Assert.Equal("Xong", Texts.T("Xong"));
        Assert.Equal("Ván số 1.234", Texts.T("Ván số {0}", 1234));
        Assert.Equal("1 ván", Texts.N("{0} ván", 1));
        Texts.Use(Language.English, English);
        Assert.Equal("Done", Texts.T("Xong"));
        Assert.Equal("Game 1,234", Texts.T("Ván số {0}", 1234));
        Assert.Equal("1 game", Texts.N("{0} ván", 1));
        Assert.Equal("12,000 games", Texts.N("{0} ván", 12000));
        Assert.Equal("Not catalogued", Texts.T("Not catalogued"));
        Assert.Equal("Broken {0", Texts.T("Hỏng {0", 1)); // a broken placeholder shows the text as it is
    }

    [Fact]
    public void A_label_shows_a_catalogued_text_in_the_current_language()
    {
        Texts.Use(Language.English, English);
        var label = new UI.Label { text = "Xong" };
        Assert.Equal("Done", label.text);
        // T has already translated and filled in this text. "Game 7" is not a catalogue id, so the
        // label shows it unchanged.
        label.text = Texts.T("Ván số {0}", 7);
        Assert.Equal("Game 7", label.text);
    }

    [Fact]
    public void Changing_the_language_tells_the_listeners_once()
    {
        int told = 0;
        Texts.Changed += () => told++;
        Texts.Use(Language.English, English);
        // Repeating the same language and catalogue is no change, so three calls give two notices.
        Texts.Use(Language.English, English);
        Texts.Use(Language.Vietnamese, null);
        Assert.Equal(2, told);
    }

    [Theory]
    [InlineData(0, "0", "0")]
    [InlineData(999, "999", "999")]
    [InlineData(1000, "1.000", "1,000")]
    [InlineData(-1234567, "-1.234.567", "-1,234,567")]
    [InlineData(long.MinValue, "-9.223.372.036.854.775.808", "-9,223,372,036,854,775,808")]
    public void Whole_numbers_are_grouped_by_the_language(long value, string vi, string en)
    {
        Assert.Equal(vi, LocalFormat.Grouped(value, Language.Vietnamese));
        Assert.Equal(en, LocalFormat.Grouped(value, Language.English));
    }

    /// <summary>
    /// Halves round away from zero: -2.25 gives -2.3, where rounding to even would give -2.2. A
    /// value that rounds to zero, such as -0.004, loses its minus sign, and NaN is shown as a dash.
    /// </summary>
    [Theory]
    [InlineData(3.5, 2, "3,50", "3.50")]
    [InlineData(1234.567, 1, "1.234,6", "1,234.6")]
    [InlineData(-0.004, 2, "0,00", "0.00")]
    [InlineData(-2.25, 1, "-2,3", "-2.3")]
    [InlineData(double.NaN, 2, "-", "-")]
    public void Decimals_use_the_language_separators(double value, int decimals, string vi, string en)
    {
        Assert.Equal(vi, LocalFormat.Decimal(value, decimals, Language.Vietnamese));
        Assert.Equal(en, LocalFormat.Decimal(value, decimals, Language.English));
    }

    [Fact]
    public void Dates_take_the_language_form()
    {
        // Day 3 of month 1 tells the two orders apart, and its single digits show the padding:
        // 03/01 in Vietnamese, but Jan 3 in English.
        var time = new DateTime(2027, 1, 3, 9, 5, 0);
        Assert.Equal("03/01/2027 09:05", LocalFormat.DateTime(time, Language.Vietnamese));
        Assert.Equal("Jan 3, 2027 09:05", LocalFormat.DateTime(time, Language.English));
        Assert.Equal("Dec 31, 1999", LocalFormat.Date(new DateTime(1999, 12, 31), Language.English));
    }
}
