using System.Reflection;
using System.Text;
using MauBinh.Game.Settings;
using MauBinh.Platform.Localization;
using MauBinh.Platform.Logging;

namespace MauBinh.Game.Lang;

/// <summary>
/// The game's languages: Vietnamese, the source of every text, and the catalogues built into the assembly
/// (lang/en.po). The choice is stored with the play settings; a run's own choice (--lang) is not stored.
/// </summary>
public static class GameLanguage
{
    public const string Caption = "Ngôn ngữ / Language";

    static readonly Dictionary<string, string> texts = new(StringComparer.Ordinal);
    static readonly Dictionary<string, TextCatalog> catalogues = new(StringComparer.Ordinal);
    static readonly Lock gate = new();

    /// <summary>The catalogue of <paramref name="language"/> (an empty one when it is missing or unreadable).</summary>
    public static TextCatalog Catalogue(Language language)
    {
        lock (gate)
        {
            if (catalogues.TryGetValue(language.Code, out var known)) return known;
            var catalogue = TextCatalog.From(PoFile.Parse(Text(language)));
            foreach (var problem in catalogue.File.Problems) Log.Warning("LANGUAGE: " + language.Code + ".po line " + problem);
            if (catalogue.PluralRuleProblem is { } p) Log.Warning("LANGUAGE: " + language.Code + ".po plural rule: " + p);
            catalogues[language.Code] = catalogue;
            return catalogue;
        }
    }

    /// <summary>The source texts: every entry's msgid (the English catalogue holds them all).</summary>
    public static IEnumerable<string> SourceTexts => Catalogue(Language.English).File.Entries.SelectMany(e => e.IdPlural is null ? [e.Id] : new[] { e.Id, e.IdPlural });

    /// <summary>The stored choice; Vietnamese when none is stored (on every system) or the stored one is unknown.</summary>
    public static Language Stored()
    {
        string? code = PlaySettingsStore.Load().language;
        var language = Language.FromCode(code);
        if (language is null && code is not null) Log.Warning("LANGUAGE: unknown stored language " + LogText.Escape(code) + ", Vietnamese used");
        return language ?? Language.Vietnamese;
    }

    /// <summary>Makes <paramref name="language"/> the run's language.</summary>
    public static void Apply(Language language) =>
        Texts.Use(language, language.IsSource ? null : Catalogue(language));

    /// <summary>The player's choice in the settings: stored and applied at once.</summary>
    public static void Choose(Language language)
    {
        PlaySettingsStore.Update(s => s.language = language.Code);
        Apply(language);
    }

    /// <summary>
    /// Every character the catalogues can put on screen (sources and translations), for the fonts' glyph set: the
    /// characters of the catalogues' whole text, read without building them (a Vietnamese run needs no catalogue),
    /// and every letter a player's name may hold.
    /// </summary>
    public static int[] Codepoints()
    {
        var set = new HashSet<int>();
        foreach (var language in Language.All) AddRunes(set, language.Name);
        AddRunes(set, Caption);
        foreach (char c in PlayerName.Characters) set.Add(c);
        foreach (var language in Language.All.Where(l => !l.IsSource)) AddRunes(set, Text(language));
        return [.. set.Order()];
    }

    // Text is drawn precomposed, so its characters are counted so too (only text with combining marks needs it).
    static void AddRunes(HashSet<int> set, string text)
    {
        if (text.AsSpan().IndexOfAnyInRange('\u0300', '\u036F') >= 0) text = text.Normalize(NormalizationForm.FormC);
        foreach (var r in text.EnumerateRunes())
            if (r.Value >= 0x20) set.Add(r.Value);
    }

    // The catalogue's text as built into the assembly, read once.
    static string Text(Language language)
    {
        lock (gate)
        {
            if (!texts.TryGetValue(language.Code, out var text)) texts[language.Code] = text = ReadText(language.Code) ?? "";
            return text;
        }
    }

    static string? ReadText(string code)
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream("MauBinh.Game.lang." + code + ".po");
        if (stream is null)
        {
            Log.Warning("LANGUAGE: no catalogue for " + code + ", the Vietnamese texts are shown");
            return null;
        }
        using var reader = new StreamReader(stream, Encoding.UTF8);
        return reader.ReadToEnd();
    }
}
