/*
 * Checks the daily reward from the plain amount calculation up to the lobby's message box. The
 * lobby tests each build their own HomeWorld, launch it with a stored record, and then read the
 * box, the profile's money and the info log. The record decides the path: a claim dated yesterday
 * brings an offer, one dated today brings none. The balance starts at 100000, so the sums asserted
 * are that balance plus the reward.
 */
using MauBinh.Game.Home;
using MauBinh.Platform.Logging;

namespace MauBinh.Game.Tests.Home;

[Collection(GameTestCollection.Name)]
public sealed class DailyRewardTests
{
    /// <summary>
    /// The amount is 10000 per streak day with the streak held to 1 to 5: 4 gives 40000, 12 counts
    /// as 5 and gives 50000, and -3 counts as 1 and gives 10000.
    /// </summary>
    [Theory]
    [InlineData(1, 10000)]
    [InlineData(2, 20000)]
    [InlineData(4, 40000)]
    [InlineData(5, 50000)]
    [InlineData(12, 50000)]
    [InlineData(0, 10000)]
    [InlineData(-3, 10000)]
    public void The_amount_grows_with_the_streak_and_stops_at_50000(int streak, long amount) =>
        Assert.Equal(amount, DailyRewardAmount.For(streak));

    [Theory]
    [InlineData(2, "Bạn nhận được 20.000 Xu")]
    [InlineData(4, "Bạn nhận được 40.000 Xu")]
    [InlineData(6, "Bạn nhận được 50.000 Xu")]
    public void The_lobby_offers_the_streak_amount_and_grants_it_only_on_OK(int streak, string message)
    {
        using var world = new HomeWorld();
        world.Launch(HomeWorld.RecordForStreak(streak));

        var box = world.Box;
        Assert.NotNull(box);
        Assert.Equal(HomeScene.DailyRewardTitle, box.txtTitle!.text);
        Assert.Equal(message, box.txtMessage!.text);
        Assert.Contains("DAILY REWARD: False", world.Log.Messages(LogLevel.Info));
        // A second passes with the box open to show that the offer alone pays nothing.
        world.Host.RunSeconds(1);
        Assert.Equal(100000, world.Profile.getMoney());

        world.Click(world.Find("OK"));

        Assert.Equal(100000 + DailyRewardAmount.For(streak), world.Profile.getMoney());
        Assert.True(world.Profile.user.userDaily.IsReward);
        // The claim must already be in the stored record, or a relaunch would offer the same
        // reward again.
        Assert.Contains("\"IsReward\":true", world.Store.GetString("USER_PROFILE"));
        Assert.Null(world.Box);
    }

    [Theory]
    [InlineData("ok")]
    [InlineData("esc")]
    public void OK_or_Esc_closes_the_daily_reward_and_pays_it_once(string how)
    {
        using var world = new HomeWorld();
        world.Launch(HomeWorld.RecordForStreak(2));
        Assert.NotNull(world.Box);

        // The second press arrives when the box is gone: ClickOk is then skipped by the null
        // check, while Escape reaches the bare lobby, which must stay open. One payment makes
        // 100000 + 20000.
        for (int press = 0; press < 2; press++)
        {
            if (how == "ok") world.Box?.ClickOk();
            else world.Host.Input.Key(Platform.Input.Key.Escape);
            world.Host.RunInput();
        }

        Assert.Null(world.Box);
        Assert.Equal(120000, world.Profile.getMoney());
        Assert.True(world.Profile.user.userDaily.IsReward);
        Assert.Equal("Home", world.Host.Engine.Scenes.ActiveName);
    }

    [Fact]
    public void An_offer_left_unanswered_comes_back_at_the_next_lobby_start_and_pays_once()
    {
        using var world = new HomeWorld();
        world.Launch(HomeWorld.RecordForStreak(3));
        Assert.Equal("Bạn nhận được 30.000 Xu", world.Box?.txtMessage!.text);

        world.OpenHome();

        Assert.Equal("Bạn nhận được 30.000 Xu", world.Box?.txtMessage!.text);
        Assert.Equal(100000, world.Profile.getMoney());
        // No frame runs between these two presses, so a second payment would have to be stopped at
        // once and not by a later update.
        world.Box!.ClickOk();
        world.Box?.ClickOk();
        world.OpenHome();

        Assert.Equal(130000, world.Profile.getMoney());
        Assert.Null(world.Box);
        Assert.Equal(["DAILY REWARD: False", "DAILY REWARD: False", "DAILY REWARD: True"],
            world.Log.Messages(LogLevel.Info).Where(m => m.StartsWith("DAILY REWARD: ")));
    }

    [Fact]
    public void A_reward_claimed_today_shows_no_message()
    {
        using var world = new HomeWorld();
        world.Launch(HomeWorld.ClaimedToday());
        world.Host.RunSeconds(1);

        Assert.Null(world.Box);
        Assert.Contains("DAILY REWARD: True", world.Log.Messages(LogLevel.Info));
        Assert.Equal(100000, world.Profile.getMoney());
    }

    [Fact]
    public void Every_lobby_start_initialises_the_ads_and_reloads_the_video()
    {
        using var world = new HomeWorld();
        world.Launch(HomeWorld.ClaimedToday());
        // The launch may log more than one start, so only the increase after the reload is
        // compared exactly.
        int first = world.Log.Messages(LogLevel.Info).Count(m => m == "RewardAdmob start");

        world.OpenHome();

        Assert.True(first >= 1);
        Assert.Equal(first + 1, world.Log.Messages(LogLevel.Info).Count(m => m == "RewardAdmob start"));
    }
}
