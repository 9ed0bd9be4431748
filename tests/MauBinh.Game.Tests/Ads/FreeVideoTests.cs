/*
 * Drives the free-coin video from click to payment on a simulated clock: the video plays, a
 * congratulation box appears, its OK pays the coins and starts a countdown, and the button is
 * ready again when that ends. Most tests build the nested Table, which places the game objects and
 * runs until an ad is loaded, then move time on with RunSeconds, RunUntil or Step.
 * RunObjects.Place is called again later to reach the objects already placed. The last two tests
 * check the payment at a card table and the text of the countdown.
 */
using System.Numerics;
using MauBinh.Game.Ads;
using MauBinh.Game.Boot;
using MauBinh.Game.Profile;
using MauBinh.Game.Shell;
using MauBinh.Game.Tests.Table.Support;
using MauBinh.Game.UI;
using MauBinh.Platform.Ads;
using MauBinh.Platform.Core;
using MauBinh.Platform.Logging;

namespace MauBinh.Game.Tests.Ads;

/// <summary>
/// Tests in one xUnit collection do not run in parallel, which matters here because
/// AdSimulation.VideoSeconds, AdRuntime.Current and FreeVideo.Instance are static.
/// </summary>
[Collection(GameTestCollection.Name)]
public class FreeVideoTests
{
    sealed class Table
    {
        public readonly GameHost Game = new();
        public readonly GameManager Manager;
        public readonly FreeVideo Free;
        public readonly FreeVideoButton Button;

        public Table()
        {
            // At 0.05 s a frame, a video of 0.5 s lasts about ten frames.
            AdSimulation.VideoSeconds = 0.5f;
            Game.Host.FrameTime = 0.05f;
            Manager = RunObjects.Place<GameManager>();
            Game.LoadScene("A");
            RunObjects.Place<UserProfile>();
            RunObjects.Place<RewardGrant>();
            Free = RunObjects.Place<FreeVideo>();
            Button = FreeVideoButton.Create(UiKit.CreateRoot("Home UI").transform, new Vector2(500, 200));
            RunObjects.Place<RewardAdmob>().adUnitId = "test";
            // Gives the ad time to load; a click before that would show no video and Watch would
            // time out.
            Game.Host.RunSeconds(1.2f);
        }

        /// <summary>Watches a video and waits for the congratulation box.</summary>
        public MessageBox Watch()
        {
            Free.ClickWatchVideo();
            // RunUntil gives false when the limit passes, so a box that never comes fails here and
            // not as a null later.
            Assert.True(Game.Host.RunUntil(() => Manager.messageBox?.IsVisible == true, 10));
            return Manager.messageBox!;
        }
    }

    [Fact]
    public void Six_grants_wait_ninety_seconds_five_times_then_three_hundred()
    {
        var t = new Table();
        // Table is not disposable itself, so each test disposes the game host it holds.
        using var _ = t.Game;
        var waits = new List<float>();

        for (int i = 0; i < 6; i++)
        {
            t.Watch().ClickOk();
            waits.Add(t.Free.totalTime);
            // The limit of 400 s has to exceed the longest wait, 300 s.
            Assert.True(t.Game.Host.RunUntil(() => t.Free.isReward, 400));
            // A watched ad is used up and a fresh one must load before the next round can show a
            // video.
            Assert.True(t.Game.Host.RunUntil(() => RunObjects.Place<RewardAdmob>().rewardedAd!.IsLoaded(), 5));
        }

        Assert.Equal([90f, 90f, 90f, 90f, 90f, 300f], waits);
        // The index ends one above the number of grants: six grants, index 7.
        Assert.Equal(7, t.Free.index);
        Assert.Equal(GameDefine.MONEY_DEFAULT + 6 * GameDefine.MONEY_WATCH_VIDEO, RunObjects.Place<UserProfile>().user.money);
    }

    [Fact]
    public void The_coins_come_only_with_ok_after_the_congratulation()
    {
        var t = new Table();
        using var _ = t.Game;
        long before = RunObjects.Place<UserProfile>().user.money;

        var box = t.Watch();
        Assert.Equal(("Thông báo", "Chúc mừng bạn đã nhận được 30.000"), (box.txtTitle!.text, box.txtMessage!.text));
        // Three seconds with the box left open show that neither the payment nor the countdown
        // starts by itself.
        t.Game.Host.RunSeconds(3f);
        Assert.Equal(before, RunObjects.Place<UserProfile>().user.money);
        Assert.True(t.Free.isReward);

        box.ClickOk();
        Assert.Equal(before + 30000, RunObjects.Place<UserProfile>().user.money);
        Assert.False(t.Free.isReward);
    }

    [Fact]
    public void A_video_closed_early_grants_nothing_and_the_button_stays_ready()
    {
        var t = new Table();
        using var _ = t.Game;
        long before = RunObjects.Place<UserProfile>().user.money;

        t.Free.ClickWatchVideo();
        // One frame of 0.05 s is enough to bring up the overlay and far too short to finish the
        // 0.5 s video.
        t.Game.Host.Step();
        AdRuntime.Current.Overlay!.Close();
        t.Game.Host.RunSeconds(3f);

        // The box may not have been created at all, and null counts as not visible.
        Assert.False(t.Manager.messageBox?.IsVisible ?? false);
        Assert.Equal(before, RunObjects.Place<UserProfile>().user.money);
        Assert.True(t.Free.isReward);
    }

    [Fact]
    public void During_the_countdown_the_button_only_logs_and_the_label_counts_down()
    {
        var t = new Table();
        using var _ = t.Game;
        var label = t.Free.txtTime!;
        Assert.False(label.gameObject.activeSelf);
        t.Watch().ClickOk();
        Assert.True(label.gameObject.activeSelf);
        Assert.Equal("01:30", label.text);
        // Cleared so that only messages from the second click onward are compared.
        t.Game.Log.Clear();

        t.Free.ClickWatchVideo();
        t.Game.Host.RunSeconds(30f);

        // A new ad finishes loading during these 30 s and logs it, so that line is filtered out
        // before the exact comparison.
        Assert.Equal(["ClickWatchVideo", "not finish countdown"], t.Game.Log.Messages(LogLevel.Info).Where(m => !m.StartsWith("HandleRewardedAdLoaded", StringComparison.Ordinal)));
        // A missing overlay and one that has stopped both give null, so only a running video
        // fails.
        Assert.Null(AdRuntime.Current.Overlay is { IsPlaying: true } ? "playing" : null);
        Assert.Equal("01:00", label.text);
        // 30 s and 61 s make 91 s, just past the 90 s wait.
        t.Game.Host.RunSeconds(61f);
        Assert.False(label.gameObject.activeSelf);
        Assert.True(t.Free.isReward);
    }

    [Fact]
    public void The_countdown_carries_over_to_the_next_scene_button()
    {
        var t = new Table();
        using var _ = t.Game;
        t.Watch().ClickOk();
        t.Manager.OnLoadScene("B", null);
        // These 10 s pass before the next button is created, yet they count: 90 - 10 = 80 s, shown
        // below as 01:20. The countdown lives in FreeVideo, which outlasts the scene, and not in
        // the button.
        t.Game.Host.RunSeconds(10f);

        var next = FreeVideoButton.Create(UiKit.CreateRoot("Table UI").transform, Vector2.Zero);

        Assert.True(t.Button.IsDestroyed);
        Assert.Same(t.Free, FreeVideo.Instance);
        Assert.Same(next.gameObject, t.Free.panel);
        Assert.True(t.Free.txtTime!.gameObject.activeSelf);
        Assert.Equal("01:20", t.Free.txtTime.text);
        t.Free.JoinGame();
        Assert.False(next.gameObject.activeSelf);
        t.Free.LeaveGame();
        Assert.True(next.gameObject.activeSelf);
    }

    [Fact]
    public void A_grant_at_the_table_raises_the_profile_and_the_human_seat_alike()
    {
        using var world = new TableWorld(bet: 1000);
        world.ChooseHard();
        world.Host.RunSeconds(1.2f);
        long before = world.Human.Money;
        Assert.Equal(before, world.Profile.getMoney());

        RunObjects.Place<FreeVideo>().ClickWatchVideo();
        // Waiting relative to VideoSeconds keeps this right whatever length the static setting
        // holds.
        world.Host.RunSeconds(AdSimulation.VideoSeconds + 0.8f);
        var box = GameManager.Instance!.messageBox!;
        Assert.Equal("Chúc mừng bạn đã nhận được 30.000", box.txtMessage!.text);
        box.ClickOk();

        // The seat, the profile and the stored value are separate readings of the balance, and one
        // OK has to raise all three.
        Assert.Equal(before + 30000, world.Human.Money);
        Assert.Equal(before + 30000, world.Profile.getMoney());
        Assert.Equal(before + 30000, world.StoredMoney);
    }

    /// <summary>
    /// Seconds are rounded to the nearest whole before being split into minutes: 29.6 gives 30,
    /// 29.4 gives 29, and 59.6 becomes 60 and so 01:00, not 00:60.
    /// </summary>
    [Theory]
    [InlineData(90f, "01:30")]
    [InlineData(29.6f, "00:30")]
    [InlineData(29.4f, "00:29")]
    [InlineData(59.6f, "01:00")]
    [InlineData(300f, "05:00")]
    [InlineData(0f, "00:00")]
    public void The_countdown_reads_minutes_and_seconds(float seconds, string text) =>
        Assert.Equal(text, FreeVideo.FormatCountdown(seconds));
}
