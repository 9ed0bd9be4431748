using System.Globalization;
using MauBinh.Platform.Logging;

namespace MauBinh.Game.Profile;

/// <summary>Day counting for the daily reward, elapsed-time tests and the seconds clock.</summary>
public static class MomentManager
{
    public enum TypeDate
    {
        SECOND = 0,
        MINUTES = 1,
        HOURS = 2,
        DAY = 3,
    }

    static readonly long maxFileTime = DateTime.MaxValue.ToFileTimeUtc();
    static TimeProvider clock = TimeProvider.System;

    /// <summary>Where "now" and the local time zone come from; the system's unless a test replaces it.</summary>
    public static TimeProvider Clock
    {
        get => clock;
        set => clock = value ?? TimeProvider.System;
    }

    /// <summary>
    /// Local calendar days from the stored UTC instant to now, year included: 0 on the same local day,
    /// 1 on the next, 365 a year later, negative when the clock was moved back before it.
    /// </summary>
    public static int CheckDailyReward(long old)
    {
        DateTime last = ToLocal(FromFileTimeUtc(old));
        DateTime now = LocalNow();
        LogReadings(last, now);
        return DateOnly.FromDateTime(now).DayNumber - DateOnly.FromDateTime(last).DayNumber;
    }

    /// <summary>Today's local calendar date.</summary>
    public static DateOnly LocalToday() => DateOnly.FromDateTime(LocalNow());

    /// <summary>
    /// Whether <paramref name="value"/> is at most the component of the span since <paramref name="old"/>
    /// named by <paramref name="type"/> (seconds 0-59, minutes 0-59, hours 0-23, or whole days).
    /// </summary>
    public static bool CanMomment(long old, float value, TypeDate type, out double second)
    {
        DateTime last = FromFileTimeUtc(old);
        DateTime now = LocalNow();
        LogReadings(last, now);
        // The local reading minus the UTC reading, as they stand.
        TimeSpan span = now - last;
        second = span.TotalSeconds;
        return type switch
        {
            TypeDate.SECOND => value <= span.Seconds,
            TypeDate.MINUTES => value <= span.Minutes,
            TypeDate.HOURS => value <= span.Hours,
            TypeDate.DAY => value <= span.Days,
            _ => false,
        };
    }

    /// <summary>Whole seconds since 1970-01-01 UTC, kept to the low 32 bits.</summary>
    public static int GetCurrentTimeSeconds()
    {
        long seconds = (clock.GetUtcNow().UtcTicks - DateTime.UnixEpoch.Ticks) / TimeSpan.TicksPerSecond;
        return unchecked((int)seconds);
    }

    /// <summary>Hours, minutes and seconds of a duration in seconds, whole days dropped: 3725 is 01:02:05.</summary>
    public static string ConvertTimeToString(double time)
    {
        TimeSpan span = ToSpan(time);
        return span.Hours.ToString("D2", CultureInfo.InvariantCulture) + ":"
            + span.Minutes.ToString("D2", CultureInfo.InvariantCulture) + ":"
            + span.Seconds.ToString("D2", CultureInfo.InvariantCulture);
    }

    /// <summary>The current instant as a UTC file time.</summary>
    public static long GetCurrentFileTimeUtc() => clock.GetUtcNow().UtcDateTime.ToFileTimeUtc();

    /// <summary>True when the value can be read as a date (file times before 1601 or after 9999 cannot).</summary>
    public static bool IsValidFileTime(long fileTime) => fileTime >= 0 && fileTime <= maxFileTime;

    static DateTime LocalNow() => clock.GetLocalNow().DateTime;

    static DateTime ToLocal(DateTime utc) => TimeZoneInfo.ConvertTimeFromUtc(utc, clock.LocalTimeZone);

    static DateTime FromFileTimeUtc(long fileTime) => DateTime.FromFileTimeUtc(Math.Clamp(fileTime, 0, maxFileTime));

    static TimeSpan ToSpan(double seconds)
    {
        if (double.IsNaN(seconds)) return TimeSpan.Zero;
        try { return TimeSpan.FromSeconds(seconds); }
        catch (OverflowException) { return seconds > 0 ? TimeSpan.MaxValue : TimeSpan.MinValue; }
    }

    static void LogReadings(DateTime last, DateTime now)
    {
        Log.Info("LastDay: " + last.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture));
        Log.Info("CurrDay: " + now.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture));
    }
}
