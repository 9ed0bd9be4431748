/*
 * Checks the built-in English catalogue as data, then a few texts produced through it. The data
 * tests walk through the entries and collect problems in a list, so one run reports all that is
 * wrong instead of stopping at the first. The tests that produce text switch the language with
 * GameLanguage.Apply, which is shared state, and put it back in a finally block.
 */
using System.Text.RegularExpressions;
using MauBinh.Game.Lang;
using MauBinh.Platform.Localization;

namespace MauBinh.Game.Tests.Lang;

/// <summary>The English catalogue built into the game: readable, every entry translated, placeholders kept.</summary>
public partial class EnglishCatalogueTests
{
    static PoFile File => GameLanguage.Catalogue(Language.English).File;

    [GeneratedRegex(@"\{\d+\}")]
    private static partial Regex Placeholder();

    /// <summary>
    /// Sorted, because a translation may reorder its placeholders: "{1} of {0}" and "{0} {1}" both
    /// give {0}, {1}. Repeats are kept, so using one twice counts as a difference.
    /// </summary>
    static List<string> Placeholders(string text) => [.. Placeholder().Matches(text).Select(m => m.Value).Order(StringComparer.Ordinal)];

    [Fact]
    public void The_catalogue_reads_without_a_problem_and_has_a_plural_rule()
    {
        var catalogue = GameLanguage.Catalogue(Language.English);
        Assert.Empty(catalogue.File.Problems);
        Assert.Null(catalogue.PluralRuleProblem);
        Assert.Equal("en", catalogue.File.Header["Language"]);
        Assert.NotEmpty(catalogue.File.Entries);
    }

    [Fact]
    public void Every_entry_is_translated_once_with_the_placeholders_of_its_source()
    {
        var problems = new List<string>();
        // Context is part of the key, so the same source may appear again under another context.
        foreach (var dup in File.Entries.GroupBy(e => (e.Context, e.Id)).Where(g => g.Count() > 1))
            problems.Add("twice: " + dup.Key.Id);
        foreach (var e in File.Entries)
        {
            if (e.Fuzzy) problems.Add("fuzzy: " + e.Id);
            if (!e.Translated) problems.Add("not translated: " + e.Id);
            // A plain entry has one text. A plural entry has two, the first for one and the second
            // for other counts.
            int forms = e.IdPlural is null ? 1 : 2;
            if (e.Strings.Count != forms) problems.Add(e.Strings.Count + " forms instead of " + forms + ": " + e.Id);
            if (e.IdPlural is not null && e.IdPlural != e.Id) problems.Add("a plural source other than the source: " + e.Id);
            var want = Placeholders(e.Id);
            for (int i = 0; i < e.Strings.Count; i++)
            {
                // A plural's form for one may leave out the count ("one game" for "{0} ván").
                var have = Placeholders(e.Strings[i]);
                // Only form 0 of a plural may differ, and only by lacking {0}. For a source with
                // {0} and {1}, a first form with just {1} passes, while the same text as the
                // second form fails.
                bool ok = have.SequenceEqual(want) || (e.IdPlural is not null && i == 0 && want.Except(have).SequenceEqual(["{0}"]) && have.All(want.Contains));
                if (!ok) problems.Add("placeholders " + string.Join("", have) + " instead of " + string.Join("", want) + ": " + e.Id);
                // A translation may use fewer line breaks than its source but not more.
                if (e.Strings[i].Count(c => c == '\n') > e.Id.Count(c => c == '\n')) problems.Add("more lines than the source: " + e.Id);
            }
        }
        Assert.Empty(problems);
    }

    /// <summary>
    /// In these rows a card's rank is id / 4, with 0 as the ace, and its suit is id % 4. Ids 1, 5,
    /// 9, 13, 17 give ranks 0 to 4 with remainder 1 throughout, hence a straight flush. Ids 36 to
    /// 20 run from rank 9, the ten, down to 5.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 7, 10, 13, 16 }, "Straight A-5 (2nd best)")]
    [InlineData(new[] { 1, 5, 9, 13, 17 }, "Straight Flush A-5 (2nd best)")]
    [InlineData(new[] { 36, 35, 30, 25, 20 }, "Straight 10")]
    public void Branch_labels_read_in_English(int[] ids, string label)
    {
        try
        {
            GameLanguage.Apply(Language.English);
            Assert.Equal(label, MauBinh.Rules.BranchLabel.Of(ids.Select(id => new MauBinh.Rules.CardModel(id)).ToList(), Texts.T));
        }
        finally
        {
            // Runs even when the assertion fails, so later tests do not inherit English.
            GameLanguage.Apply(Language.Vietnamese);
        }
    }

    // Letters only Vietnamese writes; the game's and the languages' own names keep theirs in English.
    [GeneratedRegex("[àáảãạăằắẳẵặâầấẩẫậèéẻẽẹêềếểễệìíỉĩịòóỏõọôồốổỗộơờớởỡợùúủũụưừứửữựỳýỷỹỵđĐ]")]
    private static partial Regex Vietnamese();

    static readonly string[] OwnNames = ["Mậu Binh", "Tiếng Việt", "Ngôn ngữ"];

    [Fact]
    public void No_English_text_is_left_in_Vietnamese()
    {
        // The permitted names are cut out first, since "Mậu Binh" alone would match the pattern.
        // Any Vietnamese letter that remains marks the text as untranslated.
        var left = File.Entries.SelectMany(e => e.Strings)
            .Where(s => Vietnamese().IsMatch(OwnNames.Aggregate(s, (t, name) => t.Replace(name, "", StringComparison.Ordinal))))
            .ToList();
        Assert.True(left.Count == 0, "English texts with Vietnamese words:\n" + string.Join("\n", left));
    }

    [Fact]
    public void Whole_numbers_in_texts_follow_the_language()
    {
        // The same number is formatted under both languages, so the separator has to follow the
        // language now applied.
        try
        {
            GameLanguage.Apply(Language.English);
            Assert.Equal("1,000", Texts.Number(1000));
            GameLanguage.Apply(Language.Vietnamese);
            Assert.Equal("1.000", Texts.Number(1000));
        }
        finally
        {
            Texts.Reset();
        }
    }
}
