namespace MauBinh.Game.Tests.Profile;

/// <summary>A clock standing at a set instant, in a set time zone.</summary>
sealed class FixedClock(DateTimeOffset utcNow, TimeZoneInfo? zone = null) : TimeProvider
{
    public DateTimeOffset UtcNow { get; set; } = utcNow;
    public TimeZoneInfo Zone { get; set; } = zone ?? TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => UtcNow;
    public override TimeZoneInfo LocalTimeZone => Zone;

    public static DateTimeOffset Utc(int year, int month, int day, int hour = 12, int minute = 0) =>
        new(year, month, day, hour, minute, 0, TimeSpan.Zero);

    /// <summary>A zone with a fixed offset from UTC and no daylight saving.</summary>
    public static TimeZoneInfo ZoneAhead(int hours) =>
        TimeZoneInfo.CreateCustomTimeZone("UTC" + hours.ToString("+0;-0"), TimeSpan.FromHours(hours), "UTC" + hours.ToString("+0;-0"), "UTC" + hours.ToString("+0;-0"));

    /// <summary>The instant at a local time in a zone <paramref name="hoursAhead"/> of UTC.</summary>
    public static DateTimeOffset Local(int hoursAhead, int year, int month, int day, int hour, int minute = 0) =>
        new DateTimeOffset(year, month, day, hour, minute, 0, TimeSpan.FromHours(hoursAhead)).ToUniversalTime();
}
