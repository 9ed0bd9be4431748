using System.Globalization;

namespace MauBinh.Platform.Localization;

/// <summary>
/// The one way code asks for a text the player sees. The key is the Vietnamese source text; the current
/// language's catalogue gives its translation, or the source itself when the language is Vietnamese or the
/// catalogue has no entry. Placeholders are .NET's ({0}, {1}); whole numbers put in them are grouped by the
/// language's rule. Process-wide, as the log is: one language for the whole run, set at start-up and by the
/// settings.
/// </summary>
public static class Texts
{
    static TextCatalog? catalog;

    public static Language Current { get; private set; } = Language.Vietnamese;

    /// <summary>The current language's catalogue; null for the source language.</summary>
    public static TextCatalog? Catalog => catalog;

    /// <summary>Goes up at every change of language.</summary>
    public static int Version { get; private set; }

    /// <summary>Raised after the language changed.</summary>
    public static event Action? Changed;

    /// <summary>Switches the language; <paramref name="translations"/> is null for the source language.</summary>
    public static void Use(Language language, TextCatalog? translations)
    {
        bool changed = !ReferenceEquals(language, Current);
        Current = language;
        catalog = language.IsSource ? null : translations;
        Version++;
        if (changed) Changed?.Invoke();
    }

    /// <summary>Back to the source language with no listeners (the end of a run or a test).</summary>
    public static void Reset()
    {
        Changed = null;
        Use(Language.Vietnamese, null);
    }

    /// <summary>The text of <paramref name="source"/> in the current language.</summary>
    public static string T(string source) => catalog is null ? source : catalog.Get(source);

    /// <summary>
    /// The text of <paramref name="source"/> where it means what <paramref name="context"/> says (one Vietnamese
    /// text with two meanings); the text without a context when the catalogue has none for it.
    /// </summary>
    public static string P(string context, string source) =>
        catalog is null ? source : catalog.Get(context, source) ?? catalog.Get(source);

    /// <summary>The text of <paramref name="source"/> in the current language with its placeholders filled.</summary>
    public static string T(string source, params object?[] args) => Fill(T(source), args);

    /// <summary>
    /// The form of <paramref name="source"/> for <paramref name="count"/>: {0} is the count, {1}… are
    /// <paramref name="more"/>. Vietnamese has one form; the catalogue's plural rule picks the others'.
    /// </summary>
    public static string N(string source, long count, params object?[] more)
    {
        string form = catalog is null ? source : catalog.GetPlural(source, count);
        return Fill(form, [count, .. more]);
    }

    /// <summary>The current language's separator of thousands, for <c>GameUtils.FormatMoneyDot</c>: "." or ",".</summary>
    public static string GroupSeparator => Current.GroupSeparator.ToString();

    /// <summary>
    /// A whole number as the Vietnamese texts have always shown it in a sentence (plain digits: "Bạn nhận được
    /// 10000 Xu"), grouped in the other languages ("10,000").
    /// </summary>
    public static string Plain(long value) =>
        Current.IsSource ? value.ToString(CultureInfo.InvariantCulture) : Number(value);

    /// <summary>A whole number grouped by the current language: 1.000 or 1,000.</summary>
    public static string Number(long value) => LocalFormat.Grouped(value, Current);

    /// <summary>A number with a fixed count of decimals in the current language: 3,50 or 3.50.</summary>
    public static string Decimal(double value, int decimals) => LocalFormat.Decimal(value, decimals, Current);

    public static string Date(DateTime time) => LocalFormat.Date(time, Current);

    public static string DateTime(DateTime time) => LocalFormat.DateTime(time, Current);

    static string Fill(string format, object?[] args)
    {
        var shown = new object?[args.Length];
        for (int i = 0; i < args.Length; i++)
            shown[i] = args[i] switch
            {
                int v => Number(v),
                long v => Number(v),
                _ => args[i],
            };
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, shown);
        }
        catch (FormatException)
        {
            // A translation with a broken placeholder shows the source rather than nothing.
            return format;
        }
    }
}
