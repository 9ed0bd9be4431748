/*
 * Exercises what a launch does to the stored player record: creating it, counting the days since
 * the last claim, and saving the outcome. Most tests write a record into the store, set the clock,
 * launch, and compare the stored text with one built by ProfileWorld.Record, so field order and
 * spacing matter. StoreRecord must come before Launch, since the record is read then. Relaunch
 * makes a new engine on the same store and clock, so whatever the next run sees must have been
 * saved by the run before.
 */
using MauBinh.Game.Profile;
using MauBinh.Platform.Core;
using MauBinh.Platform.Logging;

namespace MauBinh.Game.Tests.Profile;

[Collection("game")]
public sealed class UserProfileLaunchTests
{
    [Fact]
    public void First_launch_stores_a_new_player_with_the_daily_reward_to_offer()
    {
        using var world = new ProfileWorld(FixedClock.Utc(2020, 6, 15, 3));
        var profile = world.Launch();

        // DateLastLogin is a Windows file time, counted in 100-nanosecond steps since 1601; this
        // one is the fixed clock's 15 June 2020, 03:00 UTC.
        Assert.Equal(
            "{\"userDaily\":{\"DateLastLogin\":132366636000000000,\"DayStreak\":1,\"IsReward\":false},\"money\":100000,\"avatar\":1}",
            world.Stored);
        Assert.Equal(100000, profile.getMoney());
        Assert.Equal(1, profile.getAvatar());
        Assert.DoesNotContain(world.Log.Messages(LogLevel.Info), m => m.StartsWith("DAY: "));
    }

    /// <summary>
    /// The streak rises only when the launch falls one day after the stored date and that day's
    /// reward was taken: 3 becomes 4 on 1 February, while on 2 February two days have passed and it
    /// restarts at 1. With the offer still open, the next day leaves 4 as it is. A launch on the
    /// same day, or before the stored date, marks the offer as taken and keeps the streak.
    /// </summary>
    public static TheoryData<string, int, bool, DateTimeOffset, int, bool> Launches => new()
    {
        // case, stored streak, stored IsReward, launch instant (claim on 31 Jan 2024 noon UTC), streak after, IsReward after
        { "next day continues the streak", 3, true, FixedClock.Utc(2024, 2, 1), 4, false },
        { "a missed day restarts the streak", 3, true, FixedClock.Utc(2024, 2, 2), 1, false },
        { "same day settles the offer", 3, false, FixedClock.Utc(2024, 1, 31, 20), 3, true },
        { "clock moved back before the claim takes it as claimed now", 3, false, FixedClock.Utc(2024, 1, 20), 3, true },
        { "next day with the offer already open keeps its day", 4, false, FixedClock.Utc(2024, 2, 1), 4, false },
        { "a year later starts again at day 1", 3, true, FixedClock.Utc(2025, 1, 31), 1, false },
    };

    [Theory]
    [MemberData(nameof(Launches))]
    public void Launch_applies_the_day_count_and_stores_the_result(string @case, int streak, bool isReward, DateTimeOffset now, int streakAfter, bool isRewardAfter)
    {
        var claim = FixedClock.Utc(2024, 1, 31);
        using var world = new ProfileWorld(now);
        // Money and avatar differ from a new player's 100000 and 1, so a record replaced by a
        // fresh one would be noticed.
        world.StoreRecord(ProfileWorld.Record(claim, streak, isReward, money: 4321, avatar: 5));

        var profile = world.Launch();

        // Stored after the check, so the store shows what the check decided; the claim date moves only when it is
        // after today (the clock was set ahead when it was made): it is then taken as claimed now.
        var claimAfter = now < claim ? now : claim;
        Assert.True(ProfileWorld.Record(claimAfter, streakAfter, isRewardAfter, money: 4321, avatar: 5) == world.Stored, @case);
        Assert.Equal(streakAfter, profile.user.userDaily.DayStreak);
        Assert.Equal(5, profile.getAvatar());
    }

    [Fact]
    public void A_whole_record_is_only_read_at_launch_and_every_change_after_it_is_stored()
    {
        var claim = FixedClock.Utc(2024, 1, 31);
        using var world = new ProfileWorld(FixedClock.Utc(2024, 1, 31, 20));
        // The same record in another order and spacing, as another build may have written it.
        string text = "{ \"money\": 4321, \"avatar\": 5, \"userDaily\": { \"IsReward\": true, \"DayStreak\": 3, \"DateLastLogin\": "
            + claim.UtcDateTime.ToFileTimeUtc() + " } }";
        world.StoreRecord(text);

        var profile = world.Launch();
        // The reward was already taken on this same day, so the day check changes nothing, and the
        // text must stay as it was, down to its spacing.
        Assert.Equal(text, world.Stored);
        Assert.Equal(4321, profile.getMoney());

        profile.setAvatar(2);
        // setAvatar changes only the record in memory; adding 0 coins moves no money but saves the
        // whole record, now in the game's own field order.
        profile.addMoney(0);
        Assert.Equal(ProfileWorld.Record(claim, 3, true, money: 4321, avatar: 2), world.Stored);
        profile.addMoney(1);
        Assert.Equal(ProfileWorld.Record(claim, 3, true, money: 4322, avatar: 2), world.Stored);
        // A record changed in place and changed back is stored as it now is.
        profile.user.money = 7;
        // 7 + 4315 gives 4322 again, the same record as the last one saved.
        profile.addMoney(4315);
        Assert.Equal(ProfileWorld.Record(claim, 3, true, money: 4322, avatar: 2), world.Stored);
        world.Store.DeleteAll();
        // The record in memory equals the last one saved, but the store no longer holds it. A save
        // that skipped writing because nothing had changed since the last one would leave the
        // player without a record here.
        profile.addMoney(0);
        Assert.Equal(ProfileWorld.Record(claim, 3, true, money: 4322, avatar: 2), world.Stored);
    }

    [Fact]
    public void Launch_logs_the_day_count_after_reading_the_dates()
    {
        using var world = new ProfileWorld(FixedClock.Utc(2024, 2, 1));
        world.StoreRecord(ProfileWorld.Record(FixedClock.Utc(2024, 1, 31), 1, true));
        world.Launch();

        var lines = world.Log.Messages(LogLevel.Info).Where(m => m.StartsWith("LastDay: ") || m.StartsWith("CurrDay: ") || m.StartsWith("DAY: ")).ToArray();
        // The number after DAY is the count of days between the two dates, not the streak, which
        // this launch raises to 2.
        Assert.Equal(["LastDay: 2024-01-31 12:00:00", "CurrDay: 2024-02-01 12:00:00", "DAY: 1"], lines);
    }

    [Fact]
    public void Two_launches_on_the_day_after_a_claim_raise_the_streak_once()
    {
        var claim = FixedClock.Utc(2024, 1, 31);
        using var world = new ProfileWorld(FixedClock.Utc(2024, 2, 1, 9));
        world.StoreRecord(ProfileWorld.Record(claim, 2, true));

        world.Launch();
        world.Clock.UtcNow = FixedClock.Utc(2024, 2, 1, 18);
        // The stored date is still the claim of 31 January, so this launch also counts one day.
        // What keeps the streak at 3 is IsReward, which the first launch set to false: an open
        // offer is not counted again.
        var profile = world.Relaunch();

        Assert.Equal(3, profile.user.userDaily.DayStreak);
        Assert.False(profile.user.userDaily.IsReward);
        Assert.Equal(ProfileWorld.Record(claim, 3, false), world.Stored);
    }

    [Fact]
    public void A_claim_settles_today_and_counts_from_now()
    {
        using var world = new ProfileWorld(FixedClock.Utc(2024, 2, 1, 9));
        world.StoreRecord(ProfileWorld.Record(FixedClock.Utc(2024, 1, 31), 2, true));
        var profile = world.Launch();

        // Moved an hour past the launch, so that the stored date shows the time of the claim and
        // not the time of the launch.
        world.Clock.UtcNow = FixedClock.Utc(2024, 2, 1, 10);
        profile.addMoney(30000);
        // Records the claim but pays nothing itself: the 130000 below is the starting 100000 plus
        // the 30000 added just before. It also saves, as the new date and flag appear in the
        // store.
        profile.RewardDaily();

        Assert.Equal(ProfileWorld.Record(FixedClock.Utc(2024, 2, 1, 10), 3, true, money: 130000), world.Stored);
        // Only 22 hours after the claim, yet a new calendar day, so the streak goes from 3 to 4
        // and the reward is offered again.
        world.Clock.UtcNow = FixedClock.Utc(2024, 2, 2, 8);
        Assert.False(world.Relaunch().user.userDaily.IsReward);
        Assert.Equal(4, UserProfile.Instance!.user.userDaily.DayStreak);
    }

    [Fact]
    public void ResetDailyReward_restarts_the_streak_and_stores_it()
    {
        using var world = new ProfileWorld(FixedClock.Utc(2024, 2, 1));
        world.StoreRecord(ProfileWorld.Record(FixedClock.Utc(2024, 1, 31), 6, true));
        var profile = world.Launch();

        // The launch has already raised the streak from 6 to 7 and opened the offer. The reset
        // brings it down to 1 and leaves the claim date alone.
        profile.ResetDailyReward();

        Assert.Equal(ProfileWorld.Record(FixedClock.Utc(2024, 1, 31), 1, false), world.Stored);
    }

    [Fact]
    public void Profile_is_ready_before_the_first_scene_and_starts_only_once()
    {
        using var world = new ProfileWorld();
        var profile = world.Launch();
        // Stand-ins for the scenes the launch registered.
        world.Host.Engine.Scenes.Register("Home", () => new GameObject("HomeRoot"));
        long? seenBySceneCode = null;
        world.Host.Engine.Scenes.Register("MBGame", () => seenBySceneCode = UserProfile.Instance!.user.money);
        Assert.Equal(100000, profile.user.money);
        // Makes the balance differ from a new player's, so the scene code below proves that it
        // sees this profile with its change, not a newly created one.
        profile.addMoney(5);

        // One scene is loaded directly and the other asynchronously; the profile object must
        // outlive both changes of scene.
        world.Host.Engine.Scenes.LoadNow("Home");
        world.Host.RunFrames(3);
        world.Host.Engine.Scenes.LoadAsync("MBGame");
        world.Host.RunFrames(3);

        Assert.Same(profile, UserProfile.Instance);
        Assert.Equal(100005, seenBySceneCode);
        Assert.Equal(100005, profile.getMoney());
        Assert.DoesNotContain(world.Log.Messages(LogLevel.Warning), m => m.StartsWith("No instance of UserProfile"));
    }

    [Fact]
    public void A_profile_placed_without_the_launch_loads_its_record_on_first_use()
    {
        using var world = new ProfileWorld(FixedClock.Utc(2024, 2, 1));
        world.StoreRecord(ProfileWorld.Record(FixedClock.Utc(2024, 1, 31), 1, true, money: 777));
        // Launch is not called here, so nothing has loaded the record yet; the first use of user
        // has to read it and apply the day check, which takes the streak from 1 to 2.
        new GameObject(nameof(UserProfile)).AddComponent<UserProfile>();

        Assert.Equal(777, UserProfile.Instance!.user.money);
        Assert.Equal(2, UserProfile.Instance.user.userDaily.DayStreak);
        world.Host.RunFrames(2);
        // The frames give the component time to run its own start-up; a single DAY line shows that
        // the record was not loaded and counted a second time.
        Assert.Single(world.Log.Messages(LogLevel.Info), m => m.StartsWith("DAY: "));
    }

    [Fact]
    public void The_background_theme_is_remembered_under_its_own_key_and_leaves_the_record_as_it_was()
    {
        using var world = new ProfileWorld();
        Assert.Equal(0, world.Launch().bg);
        string record = world.Stored!;
        UserProfile.Instance!.setBackgroundr(2);

        // The theme is not part of the player record, so saving it must not rewrite that text.
        Assert.Equal(record, world.Stored);
        Assert.Equal("2", world.Store.GetString(BackgroundChoice.Key));
        Assert.Equal(2, world.Relaunch().bg);
    }

    [Theory]
    [InlineData("two")]
    [InlineData("-1")]
    [InlineData("")]
    public void An_unreadable_stored_theme_falls_back_to_the_first(string stored)
    {
        using var world = new ProfileWorld();
        world.Store.SetString(BackgroundChoice.Key, stored);

        // A negative number parses but is no theme, so it is refused in the same way as text that
        // is not a number.
        Assert.Equal(0, world.Launch().bg);
    }
}
