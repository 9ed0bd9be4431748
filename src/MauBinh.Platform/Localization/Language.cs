namespace MauBinh.Platform.Localization;

/// <summary>
/// A language the game speaks, with its own rules for numbers and dates: written here, not read from the
/// machine's culture data (a self-contained build may have none).
/// </summary>
public sealed record Language(string Code, string Name, char GroupSeparator, char DecimalSeparator, bool MonthFirst, string[] MonthNames)
{
    /// <summary>The source language: every text in the code is Vietnamese.</summary>
    public static readonly Language Vietnamese = new("vi", "Tiếng Việt", '.', ',', MonthFirst: false, []);

    public static readonly Language English = new("en", "English", ',', '.', MonthFirst: true,
        ["Jan", "Feb", "Mar", "Apr", "May", "Jun", "Jul", "Aug", "Sep", "Oct", "Nov", "Dec"]);

    public static IReadOnlyList<Language> All { get; } = [Vietnamese, English];

    public static IEnumerable<string> Codes => All.Select(l => l.Code);

    /// <summary>The language of <paramref name="code"/> ("vi", "en"), or null.</summary>
    public static Language? FromCode(string? code) => All.FirstOrDefault(l => string.Equals(l.Code, code, StringComparison.Ordinal));

    public bool IsSource => ReferenceEquals(this, Vietnamese);
}
