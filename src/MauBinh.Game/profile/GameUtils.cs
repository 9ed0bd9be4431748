using System.Globalization;
using System.Text;
using MauBinh.Platform.Graphics;
using MauBinh.Platform.Localization;

namespace MauBinh.Game.Profile;

/// <summary>Money and point texts shown to the player.</summary>
public static class GameUtils
{
    static readonly string[] suffixes = ["", "K", "M", "B"];
    static readonly Color32 pointYellow = new(255, 235, 4);

    /// <summary>Short form: 1500 is 1.5K, 2500000 is 2.5M. The decimal is cut, never rounded.</summary>
    public static string FormatMoney(long num)
    {
        string digits = MagnitudeDigits(num);
        int length = digits.Length;
        int g = Math.Min(3, (length - 1) / 3);
        string text;
        if (g == 0)
        {
            text = digits;
        }
        else
        {
            int keep = length - 3 * g + 1;
            string number = digits[..(keep - 1)] + "." + digits[keep - 1];
            text = float.Parse(number, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture) + suffixes[g];
        }
        return num < 0 ? "-" + text : text;
    }

    /// <summary>Grouped form: 1234567 with "." is 1.234.567.</summary>
    public static string FormatMoneyDot(long money, string? separator)
    {
        string digits = MagnitudeDigits(money);
        var text = new StringBuilder(digits.Length + digits.Length / 3 * (separator?.Length ?? 0) + 1);
        if (money < 0) text.Append('-');
        for (int i = 0; i < digits.Length; i++)
        {
            if (i > 0 && (digits.Length - i) % 3 == 0) text.Append(separator);
            text.Append(digits[i]);
        }
        return text.ToString();
    }

    /// <summary>Coins as the game shows every coin figure: grouped by the language, 1234567 is 1.234.567 (1,234,567).</summary>
    public static string FormatCoins(long coins) => FormatMoneyDot(coins, Texts.GroupSeparator);

    /// <summary>Coins won or lost, with their sign: +4.000, -94.000, +0.</summary>
    public static string FormatSignedCoins(long coins) => (coins >= 0 ? "+" : "") + FormatCoins(coins);

    /// <summary>Points with their sign: +0, +3, -2.</summary>
    public static string GetStringPoint(long point) =>
        point < 0
            ? point.ToString(CultureInfo.InvariantCulture)
            : string.Format(CultureInfo.InvariantCulture, "+{0}", point);

    /// <summary>Yellow for a gain, black for a loss, white for nothing.</summary>
    public static Color32 GetColorPoint(long point) =>
        point > 0 ? pointYellow : point < 0 ? Color32.Black : Color32.White;

    public static int GetCurrentTimeSeconds() => MomentManager.GetCurrentTimeSeconds();

    static string MagnitudeDigits(long value)
    {
        // long.MinValue has no positive counterpart in long.
        ulong magnitude = value < 0 ? (ulong)(-(value + 1)) + 1 : (ulong)value;
        return magnitude.ToString(CultureInfo.InvariantCulture);
    }
}
