/*
 * Tests MomentManager's day counts, elapsed-time checks and time texts against a clock the test
 * controls. The constructor installs a FixedClock as the static MomentManager.Clock, tests then
 * move its instant or zone, and Dispose restores the system clock. Past moments are passed as UTC
 * file times, whereas the current one is read through the clock in its local zone. That difference
 * decides several of the expected numbers.
 */
using MauBinh.Game.Profile;
using MauBinh.Platform.Logging;

namespace MauBinh.Game.Tests.Profile;

[Collection("game")]
public sealed class MomentManagerTests : IDisposable
{
    readonly FixedClock clock = new(FixedClock.Utc(2020, 6, 15));
    /// <summary>
    /// Read before the constructor switches the console off, so Dispose can restore whatever was
    /// set.
    /// </summary>
    readonly bool consoleWas = Log.ConsoleEnabled;

    public MomentManagerTests()
    {
        Log.ConsoleEnabled = false;
        MomentManager.Clock = clock;
    }

    public void Dispose()
    {
        MomentManager.Clock = TimeProvider.System;
        Log.ConsoleEnabled = consoleWas;
    }

    /// <summary>
    /// Counts compare local calendar dates, not spans of 24 hours: 01:00 to 23:00 on one day gives
    /// 0, and a clock set back from 20 to 12 March gives -8. From 10 March 2024 to 10 March 2025 is
    /// 365 days, as that year's leap day had already passed.
    /// </summary>
    public static TheoryData<string, DateTimeOffset, DateTimeOffset, int, int> DayCounts => new()
    {
        // case, claim (UTC), launch (UTC), zone ahead of UTC in hours, count
        { "next day across a month end", FixedClock.Utc(2024, 1, 31), FixedClock.Utc(2024, 2, 1), 0, 1 },
        { "two days across a month end", FixedClock.Utc(2024, 1, 31), FixedClock.Utc(2024, 2, 2), 0, 2 },
        { "a later month counts every day", FixedClock.Utc(2024, 1, 15), FixedClock.Utc(2024, 2, 1), 0, 17 },
        { "same day a year later", FixedClock.Utc(2024, 3, 10), FixedClock.Utc(2025, 3, 10), 0, 365 },
        { "a year and a day less", FixedClock.Utc(2025, 12, 30), FixedClock.Utc(2026, 12, 24), 0, 359 },
        { "same day", FixedClock.Utc(2024, 3, 10, 1), FixedClock.Utc(2024, 3, 10, 23), 0, 0 },
        { "clock moved back", FixedClock.Utc(2024, 3, 20), FixedClock.Utc(2024, 3, 12), 0, -8 },
        // Claimed at 00:06 local on 10 March, seven hours ahead (9 March by UTC); 10:00 local the same day.
        { "zone seven hours ahead, same local day", FixedClock.Utc(2024, 3, 9, 17, 6), FixedClock.Utc(2024, 3, 10, 3), 7, 0 },
        { "zone seven hours ahead, next local day", FixedClock.Utc(2024, 3, 9, 17, 6), FixedClock.Utc(2024, 3, 10, 17, 1), 7, 1 },
        // Claimed at 20:00 local on 9 March, five hours behind (10 March by UTC); 09:00 local on 10 March.
        { "zone five hours behind, next local day", FixedClock.Utc(2024, 3, 10, 1), FixedClock.Utc(2024, 3, 10, 14), -5, 1 },
    };

    [Theory]
    [MemberData(nameof(DayCounts))]
    public void CheckDailyReward_counts_calendar_days(string @case, DateTimeOffset claim, DateTimeOffset now, int zoneAhead, int expected)
    {
        clock.UtcNow = now;
        clock.Zone = FixedClock.ZoneAhead(zoneAhead);
        // Passes the case name as the message, so a failure tells which row broke.
        Assert.True(expected == MomentManager.CheckDailyReward(claim.UtcDateTime.ToFileTimeUtc()), @case);
    }

    [Fact]
    public void CheckDailyReward_logs_both_readings()
    {
        using var log = new LogCapture();
        clock.UtcNow = FixedClock.Utc(2024, 2, 1, 8);
        MomentManager.CheckDailyReward(FixedClock.Utc(2024, 1, 31, 6).UtcDateTime.ToFileTimeUtc());
        var lines = log.Messages(LogLevel.Info);
        // The clock stands in UTC here, so both readings print the hours exactly as given.
        Assert.Equal(["LastDay: 2024-01-31 06:00:00", "CurrDay: 2024-02-01 08:00:00"], lines);
    }

    [Theory]
    [InlineData(long.MinValue)]
    [InlineData(-1)]
    [InlineData(long.MaxValue)]
    public void CheckDailyReward_of_an_impossible_instant_still_counts(long old)
    {
        int count = MomentManager.CheckDailyReward(old);
        // From 2020 to the end of year 9999, the last a DateTime can hold, is about 2.9 million
        // days, so the bounds leave room for a clamped date but catch overflow.
        Assert.InRange(count, -3_000_000, 3_000_000);
    }

    /// <summary>
    /// Reaching the value is enough: 10 minutes passes for 10 and fails for 11. An undefined type
    /// is refused even for 0.
    /// </summary>
    public static TheoryData<MomentManager.TypeDate, float, bool> Components => new()
    {
        // The span is 1 day 2 h 10 min 30 s; each test reads one component, not a total.
        { MomentManager.TypeDate.SECOND, 30, true },
        { MomentManager.TypeDate.SECOND, 31, false },
        { MomentManager.TypeDate.MINUTES, 10, true },
        { MomentManager.TypeDate.MINUTES, 11, false },
        { MomentManager.TypeDate.HOURS, 2, true },
        { MomentManager.TypeDate.HOURS, 3, false },
        { MomentManager.TypeDate.DAY, 1, true },
        { MomentManager.TypeDate.DAY, 2, false },
        { (MomentManager.TypeDate)9, 0, false },
    };

    [Theory]
    [MemberData(nameof(Components))]
    public void CanMomment_compares_with_a_component_of_the_span(MomentManager.TypeDate type, float value, bool expected)
    {
        var last = FixedClock.Utc(2024, 5, 1, 10, 0);
        clock.UtcNow = last + new TimeSpan(1, 2, 10, 30);
        Assert.Equal(expected, MomentManager.CanMomment(last.UtcDateTime.ToFileTimeUtc(), value, type, out double second));
        // The out value is the whole span, 86,400 + 7,200 + 600 + 30 seconds, whichever component
        // was tested.
        Assert.Equal(94230, second);
    }

    [Fact]
    public void CanMomment_subtracts_the_UTC_reading_from_the_local_reading()
    {
        var last = FixedClock.Utc(2024, 5, 1, 10);
        // No time has passed, yet seven hours are reported, because the local reading is seven
        // hours ahead of the UTC one. Callers outside UTC get this offset in both the result and
        // the seconds.
        clock.UtcNow = last;
        clock.Zone = FixedClock.ZoneAhead(7);
        Assert.True(MomentManager.CanMomment(last.UtcDateTime.ToFileTimeUtc(), 7, MomentManager.TypeDate.HOURS, out double second));
        Assert.Equal(7 * 3600, second);
    }

    /// <summary>
    /// Hours wrap at a day: 90,061 seconds are 25:01:01 and print as 01:01:01. Fractions are cut,
    /// so 59.9 stays at 59, and NaN prints as zero.
    /// </summary>
    [Theory]
    [InlineData(3725, "01:02:05")]
    [InlineData(90061, "01:01:01")]
    [InlineData(0, "00:00:00")]
    [InlineData(59.9, "00:00:59")]
    [InlineData(double.NaN, "00:00:00")]
    public void ConvertTimeToString_writes_hours_minutes_seconds(double time, string expected) =>
        Assert.Equal(expected, MomentManager.ConvertTimeToString(time));

    /// <summary>
    /// Only the shape is checked, since such values exceed any time span; each part may carry its
    /// own minus sign.
    /// </summary>
    [Theory]
    [InlineData(double.PositiveInfinity)]
    [InlineData(1e300)]
    [InlineData(-1e300)]
    public void ConvertTimeToString_of_huge_values_does_not_fail(double time) =>
        Assert.Matches(@"^-?\d\d:-?\d\d:-?\d\d$", MomentManager.ConvertTimeToString(time));

    [Fact]
    public void GetCurrentTimeSeconds_counts_from_1970_and_keeps_the_low_32_bits()
    {
        clock.UtcNow = FixedClock.Utc(2020, 6, 15, 3);
        Assert.Equal(1592190000, MomentManager.GetCurrentTimeSeconds());
        Assert.Equal(1592190000, GameUtils.GetCurrentTimeSeconds());

        // In 2040 the count is 2,208,988,800, above int.MaxValue, so it wraps to -2,085,978,496
        // instead of throwing.
        clock.UtcNow = FixedClock.Utc(2040, 1, 1, 0);
        Assert.Equal(unchecked((int)2208988800L), MomentManager.GetCurrentTimeSeconds());
    }
}
