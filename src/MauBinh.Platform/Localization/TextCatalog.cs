using System.Globalization;
using GetText;
using GetText.Plural;

namespace MauBinh.Platform.Localization;

/// <summary>
/// The translations of one language, read from a PO catalogue and looked up through a gettext catalogue:
/// the source text is the key; a text with no translation (or a fuzzy one) is given back as it is.
/// </summary>
public sealed class TextCatalog
{
    readonly Catalog catalog = new(CultureInfo.InvariantCulture);

    public PoFile File { get; }

    TextCatalog(PoFile file)
    {
        File = file;
        if (file.Header.TryGetValue("Plural-Forms", out string? rule))
        {
            try
            {
                catalog.PluralRule = new AstPluralRuleGenerator(rule).CreateRule(CultureInfo.InvariantCulture);
            }
            catch (Exception e) when (e is not OutOfMemoryException) // the parser throws several kinds on a bad rule
            {
                PluralRuleProblem = e.Message;
            }
        }
        foreach (var entry in file.Entries)
        {
            if (entry.Fuzzy || !entry.Translated) continue;
            string key = entry.Context is null ? entry.Id : entry.Context + Catalog.CONTEXTGLUE + entry.Id;
            catalog.Translations[key] = [.. entry.Strings];
        }
    }

    /// <summary>Why the header's plural rule could not be read (null when it was, or there is none).</summary>
    public string? PluralRuleProblem { get; }

    public static TextCatalog Read(string poText) => new(PoFile.Parse(poText));

    public static TextCatalog From(PoFile file) => new(file);

    /// <summary>Every text this catalogue gives: the translations of the entries it holds.</summary>
    public IEnumerable<string> Translations => catalog.Translations.Values.SelectMany(t => t);

    public bool Has(string source) => catalog.TranslationExists(source);

    public string Get(string source) => catalog.TryGetTranslations(source) is [var first, ..] ? first : source;

    /// <summary>The translation of <paramref name="source"/> in <paramref name="context"/>, or null when there is none.</summary>
    public string? Get(string context, string source) =>
        catalog.TryGetTranslations(context + Catalog.CONTEXTGLUE + source) is [var first, ..] ? first : null;

    /// <summary>The form of <paramref name="source"/> for <paramref name="count"/> by the catalogue's plural rule
    /// (the source language has one form); a form the catalogue lacks falls back to its first.</summary>
    public string GetPlural(string source, long count)
    {
        if (catalog.TryGetTranslations(source) is not { Length: > 0 } forms) return source;
        int form = catalog.PluralRule.Evaluate(count);
        return form >= 0 && form < forms.Length ? forms[form] : forms[0];
    }
}
