using System.Globalization;
using System.Text;

namespace MauBinh.Platform.Localization;

/// <summary>Numbers and dates by a language's own rules: 1.000 / 1,000; 3,5 / 3.5; 03/01/2027 / Jan 3, 2027.</summary>
public static class LocalFormat
{
    /// <summary>Digits in groups of three with the language's separator, a minus in front when negative.</summary>
    public static string Grouped(long value, Language language)
    {
        string digits = value == long.MinValue ? "9223372036854775808" : Math.Abs(value).ToString(CultureInfo.InvariantCulture);
        var text = new StringBuilder(digits.Length + digits.Length / 3 + 1);
        if (value < 0) text.Append('-');
        for (int i = 0; i < digits.Length; i++)
        {
            if (i > 0 && (digits.Length - i) % 3 == 0) text.Append(language.GroupSeparator);
            text.Append(digits[i]);
        }
        return text.ToString();
    }

    /// <summary><paramref name="value"/> with exactly <paramref name="decimals"/> decimals (rounded half away from zero), the whole part grouped.</summary>
    public static string Decimal(double value, int decimals, Language language)
    {
        if (double.IsNaN(value) || double.IsInfinity(value)) return "-";
        double rounded = Math.Round(value, decimals, MidpointRounding.AwayFromZero);
        string fixedText = Math.Abs(rounded).ToString("F" + decimals.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
        int dot = fixedText.IndexOf('.');
        string whole = dot < 0 ? fixedText : fixedText[..dot];
        var text = new StringBuilder();
        if (rounded < 0 && fixedText.Any(c => c is >= '1' and <= '9')) text.Append('-');
        text.Append(Grouped(long.Parse(whole, CultureInfo.InvariantCulture), language));
        if (dot >= 0) text.Append(language.DecimalSeparator).Append(fixedText, dot + 1, fixedText.Length - dot - 1);
        return text.ToString();
    }

    /// <summary>The day: 03/01/2027 in Vietnamese, Jan 3, 2027 in English.</summary>
    public static string Date(DateTime time, Language language) =>
        language.MonthFirst
            ? language.MonthNames[time.Month - 1] + " " + time.Day.ToString(CultureInfo.InvariantCulture) + ", " + time.Year.ToString(CultureInfo.InvariantCulture)
            : time.ToString("dd/MM/yyyy", CultureInfo.InvariantCulture);

    /// <summary>The day and the time of day (24-hour clock in both).</summary>
    public static string DateTime(DateTime time, Language language) =>
        Date(time, language) + " " + time.ToString("HH:mm", CultureInfo.InvariantCulture);
}
