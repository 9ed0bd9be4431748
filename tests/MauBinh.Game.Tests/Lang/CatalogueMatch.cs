using System.Text.RegularExpressions;
using MauBinh.Game.Lang;
using MauBinh.Platform.Localization;

namespace MauBinh.Game.Tests.Lang;

/// <summary>
/// Whether a text on screen comes from the catalogue of a language: a whole entry, an entry with
/// placeholders whose filled parts come from it in turn (or carry no words: numbers, coins, signs, a card's
/// rank, a date, a file's name), or such texts joined into one ("·", ", ", lines).
/// </summary>
sealed partial class CatalogueMatch
{
    readonly HashSet<string> whole = new(StringComparer.Ordinal);
    // Each entry with placeholders as the texts between them.
    readonly List<string[]> formats = new();

    public CatalogueMatch(Language language)
    {
        var file = GameLanguage.Catalogue(Language.English).File;
        IEnumerable<string> texts = language.IsSource ? GameLanguage.SourceTexts : file.Entries.SelectMany(e => e.Strings);
        foreach (var text in texts)
        {
            if (Placeholder().IsMatch(text)) formats.Add(Placeholder().Split(text));
            else whole.Add(text);
        }
    }

    [GeneratedRegex(@"\{\d+\}")]
    private static partial Regex Placeholder();

    // 1.000, -2,5K, 45%; a rank or a letter key; F11; Mar 14, 2024 12:00; prefs.json, profile-unreadable-.
    [GeneratedRegex(@"^([-+]?[\d.,]+[KMB]?%?|[A-Z?]|F\d\d?|[A-Z][a-z]{2} \d{1,2}, \d{4}( \d\d:\d\d)?|[a-z0-9]+([.\-][a-z0-9]*)+)$")]
    private static partial Regex Wordless();

    public bool Has(string text) => Has(text, 0);

    bool Has(string text, int depth)
    {
        if (whole.Contains(text) || !text.Any(char.IsLetter) || Wordless().IsMatch(text)) return true;
        if (depth > 4) return false;
        foreach (var parts in formats)
            if (Fills(text, parts, 0, 0, depth)) return true;
        foreach (var joint in new[] { "\n", " · ", ", " })
            if (text.Contains(joint, StringComparison.Ordinal) && text.Split(joint).All(part => Has(part, depth + 1))) return true;
        return false;
    }

    // Whether text[at..] is parts[k..] with every placeholder between them filled by a catalogued text.
    bool Fills(string text, string[] parts, int k, int at, int depth)
    {
        if (!text.AsSpan(at).StartsWith(parts[k], StringComparison.Ordinal)) return false;
        at += parts[k].Length;
        if (k == parts.Length - 1) return at == text.Length;
        string next = parts[k + 1];
        for (int end = next.Length == 0 && k + 1 == parts.Length - 1 ? text.Length : text.IndexOf(next, at + 1, StringComparison.Ordinal);
             end > at && end <= text.Length;
             end = end == text.Length ? -1 : text.IndexOf(next, end + 1, StringComparison.Ordinal))
        {
            if (Has(text[at..end].Trim(), depth + 1) && Fills(text, parts, k + 1, end, depth)) return true;
            if (next.Length == 0) break;
        }
        return false;
    }
}
