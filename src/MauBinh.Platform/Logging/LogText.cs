using System.Globalization;
using System.Text;

namespace MauBinh.Platform.Logging;

/// <summary>
/// Makes a text that came from outside (a download, a file, a stored value) fit for one log entry:
/// control characters and line or paragraph separators become escapes, so it can never start a line
/// of its own, and a long text is cut.
/// </summary>
public static class LogText
{
    public const int DefaultMaxLength = 500;

    public static string Escape(string? text, int maxLength = DefaultMaxLength)
    {
        if (text is null) return "(none)";
        int shown = Math.Min(text.Length, maxLength);
        if (shown > 0 && shown < text.Length && char.IsHighSurrogate(text[shown - 1])) shown--; // never cut a pair
        var builder = new StringBuilder(shown + 16);
        for (int i = 0; i < shown; i++)
        {
            char c = text[i];
            switch (c)
            {
                case '\n': builder.Append("\\n"); break;
                case '\r': builder.Append("\\r"); break;
                case '\t': builder.Append("\\t"); break;
                case '\\': builder.Append("\\\\"); break;
                default:
                    if (char.IsControl(c) || c is '\u2028' or '\u2029' or '\u0085' || char.IsSurrogate(c) && !IsPair(text, i))
                        builder.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    else
                        builder.Append(c);
                    break;
            }
        }
        if (text.Length > shown)
            builder.Append("… (").Append((text.Length - shown).ToString(CultureInfo.InvariantCulture)).Append(" more characters)");
        return builder.ToString();
    }

    static bool IsPair(string text, int i) =>
        char.IsHighSurrogate(text[i]) ? i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])
            : i > 0 && char.IsHighSurrogate(text[i - 1]);
}
