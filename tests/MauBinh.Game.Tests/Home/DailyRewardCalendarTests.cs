/*
 * Checks that reward days are counted by the player's local date and that the streak survives
 * restarts. LaunchAt builds a new world on the one store at a chosen moment, optionally with a
 * prepared profile record; the reward box then shows which streak day was reached, at 10.000 Xu a
 * day. The streak is stored when the reward is offered, and accepting it pays the coins and marks
 * it as claimed. Launches within a test must run in order, as each reads what the last one stored.
 */
using MauBinh.Game.Profile;
using MauBinh.Game.Tests.Profile;
using MauBinh.Platform.Json;
using MauBinh.Platform.Logging;
using MauBinh.Platform.Storage;

namespace MauBinh.Game.Tests.Home;

/// <summary>
/// The daily reward by the player's local calendar, through whole launches of the game (a new root on the
/// store of the last one) with a fixed clock and time zone.
/// </summary>
[Collection(GameTestCollection.Name)]
public sealed class DailyRewardCalendarTests
{
    const int Vietnam = 7;

    /// <summary>
    /// Shared by the launches of one test. xUnit creates the class anew for each test case, so
    /// nothing carries over between cases.
    /// </summary>
    readonly PreferenceStore store = PreferenceStore.InMemory();

    /// <summary>
    /// Without a record the launch goes on from what the store holds. The caller disposes the world
    /// before launching the next.
    /// </summary>
    HomeWorld LaunchAt(DateTimeOffset utc, int hoursAhead = Vietnam, string? record = null)
    {
        var world = new HomeWorld(store: store, clock: new FixedClock(utc, FixedClock.ZoneAhead(hoursAhead)));
        world.Launch(record);
        return world;
    }

    /// <summary>
    /// Parsed from the store at each use, so it shows what a later launch would find and not what a
    /// running profile has in memory.
    /// </summary>
    UserDailyRewardData Stored => JsonMapper.FromJson<UserModel>(store.GetString(GameDefine.USER_PROFILE)).userDaily;

    [Fact]
    public void A_claim_just_after_local_midnight_is_not_offered_again_later_that_day()
    {
        var yesterday = FixedClock.Local(Vietnam, 2026, 12, 23, 21);
        using (var first = LaunchAt(FixedClock.Local(Vietnam, 2026, 12, 24, 0, 5), record: ProfileWorld.Record(yesterday, 1, isReward: true)))
        {
            Assert.Equal("Bạn nhận được 20.000 Xu", first.Box?.txtMessage!.text);
            // By UTC this claim falls on the 23rd, and the launch at 10:00 local time would look
            // like a new day.
            first.Clock.UtcNow = FixedClock.Local(Vietnam, 2026, 12, 24, 0, 6); // 17:06 UTC the day before
            first.Box!.ClickOk();
        }

        using var later = LaunchAt(FixedClock.Local(Vietnam, 2026, 12, 24, 10));

        Assert.Null(later.Box);
        Assert.Contains("DAY: 0", later.Log.Messages(LogLevel.Info));
        Assert.Equal((2, true), (Stored.DayStreak, Stored.IsReward));
        // The starting 100000 and one reward of 20000; a second offer would have shown as a box
        // above.
        Assert.Equal(120000, later.Profile.getMoney());
    }

    [Fact]
    public void Launching_again_without_accepting_raises_the_streak_once()
    {
        string claimedYesterday = ProfileWorld.Record(FixedClock.Local(Vietnam, 2026, 12, 23, 9), 2, isReward: true);
        // The record is given to the first launch alone. The later two find streak 3, unclaimed,
        // in the store, and must offer the same 30.000 without raising it to 4 and 5.
        foreach (var (hour, record) in new[] { (8, claimedYesterday), (13, null), (22, null) })
        {
            using var world = LaunchAt(FixedClock.Local(Vietnam, 2026, 12, 24, hour), record: record);
            Assert.Equal("Bạn nhận được 30.000 Xu", world.Box?.txtMessage!.text);
        }

        Assert.Equal((3, false), (Stored.DayStreak, Stored.IsReward));
    }

    [Theory]
    [InlineData(2025, 12, 24)] // a year ago to the day
    [InlineData(2025, 12, 30)] // the same day of the month a year back would have counted -6 by month alone
    [InlineData(2026, 12, 22)]
    public void A_gap_of_more_than_a_day_starts_again_at_day_1(int year, int month, int day)
    {
        // Streak 4 was claimed, so a gap wrongly taken for one day would offer day 5 and not day
        // 1.
        string record = ProfileWorld.Record(FixedClock.Local(Vietnam, year, month, day, 12), 4, isReward: true);

        using var world = LaunchAt(FixedClock.Local(Vietnam, 2026, 12, 24, 12), record: record);

        Assert.Equal("Bạn nhận được 10.000 Xu", world.Box?.txtMessage!.text);
        Assert.Equal((1, false), (Stored.DayStreak, Stored.IsReward));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(365)] // a clock a year ahead for one launch
    [InlineData(3000 * 365)]
    public void A_claim_dated_in_the_future_counts_as_today_and_the_reward_comes_back_the_next_day(int daysAhead)
    {
        // The last case puts the claim 1,095,000 days ahead, nearly three thousand years, which
        // still fits in a date.
        var today = FixedClock.Local(Vietnam, 2027, 1, 3, 10);
        string ahead = ProfileWorld.Record(today.AddDays(daysAhead), 3, isReward: true);
        using (var back = LaunchAt(today, record: ahead))
        {
            Assert.Null(back.Box);
            Assert.Single(back.Log.Messages(LogLevel.Warning), m => m.StartsWith("DAILY: LAST CLAIM " + daysAhead + " DAYS IN THE FUTURE"));
        }
        // No warning the second time means the first launch has already brought the stored date
        // back to today.
        using (var later = LaunchAt(today.AddHours(8)))
        {
            Assert.Null(later.Box);
            Assert.DoesNotContain(later.Log.Messages(LogLevel.Warning), m => m.StartsWith("DAILY"));
        }
        using var tomorrow = LaunchAt(today.AddDays(1));
        // The streak goes on from 3 to 4, so the wrong clock costs the player neither the streak
        // nor more than the current day.
        Assert.Equal("Bạn nhận được 40.000 Xu", tomorrow.Box?.txtMessage!.text);
    }

    [Fact]
    public void West_of_UTC_an_evening_claim_is_followed_by_the_next_local_day()
    {
        // 20:00 on 23 December five hours behind UTC is already 24 December by UTC.
        string record = ProfileWorld.Record(FixedClock.Local(-5, 2026, 12, 23, 20), 1, isReward: true);

        // The launch is at 14:00 UTC on the 24th, the same UTC date as the claim, so counting by
        // UTC would offer nothing.
        using var world = LaunchAt(FixedClock.Local(-5, 2026, 12, 24, 9), hoursAhead: -5, record: record);

        Assert.Equal("Bạn nhận được 20.000 Xu", world.Box?.txtMessage!.text);
    }

    [Fact]
    public void A_game_kept_open_past_midnight_offers_the_new_day_on_returning_home()
    {
        using var world = LaunchAt(FixedClock.Local(Vietnam, 2026, 12, 24, 23, 30));
        world.Box!.ClickOk(); // the first day's 10000
        // Leaves home without ending the run, so the new day has to be noticed on coming back and
        // not at launch.
        world.Host.Engine.Scenes.LoadNow(GameDefine.SCENE_GAME);
        world.Host.RunFrames(2);

        world.Clock.UtcNow = FixedClock.Local(Vietnam, 2026, 12, 25, 0, 10);
        world.OpenHome();

        Assert.Equal("Bạn nhận được 20.000 Xu", world.Box?.txtMessage!.text);
        // The streak is already 2 while the box is open; the claim flag waits for the press on OK.
        Assert.Equal((2, false), (Stored.DayStreak, Stored.IsReward));
        world.Box!.ClickOk();
        world.OpenHome();
        Assert.Null(world.Box);
        // 100000 at the start, then 10000 for the first day and 20000 for the second.
        Assert.Equal(130000, world.Profile.getMoney());
    }
}
