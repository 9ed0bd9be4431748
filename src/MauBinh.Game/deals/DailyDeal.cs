using System.Globalization;
using System.IO.Hashing;
using System.Reflection;
using System.Text;
using MauBinh.Rules;

namespace MauBinh.Game.Deals;

/// <summary>
/// The deal of the day ("Ván của ngày"): one deal number for each local calendar day, made from the date and the
/// game's version, so every copy of the same version deals the same cards on the same day.
/// </summary>
public static class DailyDeal
{
    public const string Name = "Ván của ngày";

    /// <summary>The version the deal is tied to: the game assembly's own.</summary>
    public static string Version { get; } =
        typeof(DailyDeal).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0]
        ?? typeof(DailyDeal).Assembly.GetName().Version?.ToString() ?? "0";

    public static long For(DateOnly day, string? version = null)
    {
        string key = day.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture) + "|" + (version ?? Version);
        ulong hash = XxHash3.HashToUInt64(Encoding.UTF8.GetBytes(key));
        return (long)(hash % (ulong)DealNumber.Max) + 1;
    }
}
