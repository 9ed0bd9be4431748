/*
 * Checks that PO text is parsed into entries and that lookups fall back to the source text when no
 * usable translation exists. PoFile.Parse exposes the raw entries, header and problems, while
 * TextCatalog.Read takes the same text and answers Get and GetPlural. Most tests share the Po
 * sample; the damaged inputs are written inline.
 */
using MauBinh.Platform.Localization;

namespace MauBinh.Platform.Tests.Localization;

/// <summary>PO catalogues read into translations: entries, plural forms by the header's rule, and damage.</summary>
public class CatalogueTests
{
    /// <summary>
    /// In a raw string the backslashes stay as they are, so the parser itself has to decode \n and
    /// \". Tests index the entries by position, so a new entry belongs at the end.
    /// </summary>
    const string Po = """
        # a translator's comment
        msgid ""
        msgstr ""
        "Language: en\n"
        "Plural-Forms: nplurals=2; plural=(n != 1);\n"

        #: src/somewhere.cs
        msgid "Xong"
        msgstr "Done"

        msgid "Dòng một\n"
        "dòng \"hai\""
        msgstr "Line one\n"
        "line \"two\""

        msgid "{0} ván"
        msgid_plural "{0} ván"
        msgstr[0] "{0} game"
        msgstr[1] "{0} games"

        #, fuzzy
        msgid "Gợi ý"
        msgstr "Hint?"

        msgid "Chưa dịch"
        msgstr ""

        msgctxt "nút"
        msgid "Bật"
        msgstr "On"
        """;

    [Fact]
    public void Entries_header_continued_lines_and_escapes_are_read()
    {
        var file = PoFile.Parse(Po);
        Assert.Empty(file.Problems);
        Assert.Equal("en", file.Header["Language"]);
        // The header entry with the empty msgid is left out, while fuzzy and untranslated entries
        // are kept in file order.
        Assert.Equal(["Xong", "Dòng một\ndòng \"hai\"", "{0} ván", "Gợi ý", "Chưa dịch", "Bật"], file.Entries.Select(e => e.Id));
        var plural = file.Entries[2];
        Assert.Equal("{0} ván", plural.IdPlural);
        Assert.Equal(["{0} game", "{0} games"], plural.Strings);
        Assert.True(file.Entries[3].Fuzzy);
        Assert.False(file.Entries[4].Translated);
        Assert.Equal("nút", file.Entries[5].Context);
    }

    [Fact]
    public void Lookups_give_the_translation_or_the_source()
    {
        var catalogue = TextCatalog.Read(Po);
        Assert.Equal("Done", catalogue.Get("Xong"));
        Assert.Equal("Line one\nline \"two\"", catalogue.Get("Dòng một\ndòng \"hai\""));
        Assert.Equal("Gợi ý", catalogue.Get("Gợi ý"));       // fuzzy: not used
        Assert.Equal("Chưa dịch", catalogue.Get("Chưa dịch")); // untranslated
        Assert.Equal("Không có", catalogue.Get("Không có"));   // absent
        Assert.Equal("Bật", catalogue.Get("Bật"));             // only in a context
    }

    /// <summary>
    /// The rule n != 1 gives index 0 for a count of 1 and index 1 for the others, 0 and 1001
    /// included. The {0} comes back unfilled.
    /// </summary>
    [Theory]
    [InlineData(0, "{0} games")]
    [InlineData(1, "{0} game")]
    [InlineData(2, "{0} games")]
    [InlineData(1001, "{0} games")]
    public void Plural_forms_follow_the_header_rule(long count, string form) =>
        Assert.Equal(form, TextCatalog.Read(Po).GetPlural("{0} ván", count));

    [Fact]
    public void Damaged_lines_are_listed_and_the_rest_is_read()
    {
        const string damaged = "msgid \"Xong\"\nmsgstr \"Done\"\nmsgid \"broken\nmsgstr \"x\"\nrubbish here\n# note\n\"orphan\"\nmsgid \"Hủy\"\nmsgstr \"Cancel\"\n";
        Assert.Equal(3, PoFile.Parse(damaged).Problems.Count);
        var catalogue = TextCatalog.Read(damaged);
        Assert.Equal("Done", catalogue.Get("Xong")); // the broken entry's msgstr does not land in the one before
        Assert.Equal("Cancel", catalogue.Get("Hủy"));
        // The source text comes back, so the "x" that followed the unclosed msgid is not used as
        // its translation.
        Assert.Equal("broken", catalogue.Get("broken"));
    }

    [Fact]
    public void A_bad_plural_rule_is_reported_and_the_first_form_is_used()
    {
        // The plural expression breaks off after "!=", so it cannot be evaluated. Reading still
        // succeeds, and the reason is kept in PluralRuleProblem.
        var catalogue = TextCatalog.Read("msgid \"\"\nmsgstr \"Plural-Forms: nplurals=2; plural=(n !=;\\n\"\nmsgid \"{0} ván\"\nmsgid_plural \"{0} ván\"\nmsgstr[0] \"{0} game\"\nmsgstr[1] \"{0} games\"\n");
        Assert.NotNull(catalogue.PluralRuleProblem);
        Assert.StartsWith("{0} game", catalogue.GetPlural("{0} ván", 5));
    }
}
