/*
 * Pins the behaviour of the simulated RewardedAd that the other ad tests build on: loading takes
 * time, showing puts up an overlay that blocks input, and the events come in a fixed order.
 * Watched records the events as text, so a test compares one list to check content, order and
 * count together. Loaded hands back an ad that is ready to show.
 */
using MauBinh.Platform.Ads;
using MauBinh.Platform.Core;
using MauBinh.Platform.Input;
using MauBinh.Platform.UI;

namespace MauBinh.Game.Tests.Ads;

[Collection(GameTestCollection.Name)]
public class RewardedAdStandInTests
{
    /// <summary>A rewarded ad whose events are written down as they come.</summary>
    sealed class Watched
    {
        public readonly RewardedAd Ad = new("unit");
        public readonly List<string> Events = new();

        public Watched()
        {
            Ad.OnAdLoaded += (s, _) => Events.Add("loaded");
            Ad.OnUserEarnedReward += (s, r) => Events.Add($"earned {r.Amount} {r.Type}");
            Ad.OnAdClosed += (s, _) => Events.Add("closed");
        }
    }

    /// <summary>
    /// The "loaded" event is already in the list on return, so callers clear Events before checking
    /// what a showing raises.
    /// </summary>
    static Watched Loaded(GameHost game)
    {
        var w = new Watched();
        w.Ad.LoadAd(new AdRequest.Builder().Build());
        game.Host.RunSeconds(1.1f);
        return w;
    }

    [Fact]
    public void Loading_takes_a_moment_and_raises_loaded_once()
    {
        using var game = new GameHost();
        var w = new Watched();
        w.Ad.LoadAd(new AdRequest.Builder().Build());

        // The load ends between 0.8 s and 1.1 s; the 2 s after that would reveal a repeated event.
        game.Host.RunSeconds(0.8f);
        Assert.False(w.Ad.IsLoaded());
        game.Host.RunSeconds(0.3f);
        Assert.True(w.Ad.IsLoaded());
        game.Host.RunSeconds(2f);
        Assert.Equal(["loaded"], w.Events);
    }

    [Fact]
    public void Watching_to_the_end_raises_earned_then_closed_over_a_blocking_overlay()
    {
        using var game = new GameHost();
        var w = Loaded(game);
        w.Events.Clear();
        var behind = new GameObject("behind");
        // Sized to fill the 1280 by 720 screen at 100 pixels a unit, so without the overlay the
        // click at its centre would reach this button.
        behind.transform.size = new System.Numerics.Vector2(12.8f, 7.2f);
        behind.AddComponent<ColorRect>();
        int clicks = 0;
        behind.AddComponent<Button>().onClick.AddListener(() => clicks++);

        w.Ad.Show();
        // An ad is used up as soon as it is shown, not when its video ends.
        Assert.False(w.Ad.IsLoaded());
        var overlay = AdRuntime.Current.Overlay!;
        Assert.True(overlay.IsPlaying);
        Assert.False(Engine.Current.KeysEnabled);
        game.Host.Input.Click(640, 360);
        game.Host.RunInput();
        Assert.Equal(0, clicks);

        // Nothing is raised at 4.6 s and both events are in by 5.1 s, which brackets the end of
        // the video.
        game.Host.RunSeconds(4.6f);
        Assert.Empty(w.Events);
        game.Host.RunSeconds(0.5f);

        Assert.Equal(["earned 30000 Xu", "closed"], w.Events);
        Assert.False(overlay.gameObject.activeSelf);
        Assert.True(Engine.Current.KeysEnabled);
    }

    public static TheoryData<string> EarlyCloses => new() { "close control", "escape" };

    [Theory]
    [MemberData(nameof(EarlyCloses))]
    public void Closing_early_raises_only_closed(string how)
    {
        using var game = new GameHost();
        var w = Loaded(game);
        w.Events.Clear();
        w.Ad.Show();
        game.Host.RunSeconds(2f);

        if (how == "escape") game.Host.Input.Key(Key.Escape);
        else game.Host.Input.Click(1280 - 48, 48);
        game.Host.RunInput();
        // 2 + 6 = 8 s is past the full length of the video, so a reward still pending after the
        // close would have been raised.
        game.Host.RunSeconds(6f);

        Assert.Equal(["closed"], w.Events);
        Assert.True(Engine.Current.KeysEnabled);
    }

    [Fact]
    public void The_video_plays_on_across_a_scene_change()
    {
        using var game = new GameHost();
        game.LoadScene("A");
        var w = Loaded(game);
        w.Events.Clear();
        w.Ad.Show();
        game.LoadScene("B");
        // The reward still arrives, so the overlay and its timer do not go away with scene A.
        game.Host.RunSeconds(5.1f);

        Assert.Equal(["earned 30000 Xu", "closed"], w.Events);
    }

    [Fact]
    public void An_ad_that_has_not_loaded_shows_nothing()
    {
        using var game = new GameHost();
        var w = new Watched();
        w.Ad.LoadAd(new AdRequest.Builder().Build());

        // Show comes before the load can finish and is ignored; the 0.5 s that follow also end
        // before "loaded" would be raised.
        w.Ad.Show();
        game.Host.RunSeconds(0.5f);

        Assert.Null(AdRuntime.Current.Overlay);
        Assert.Empty(w.Events);
    }

    [Fact]
    public void Initialising_reports_on_the_next_frame()
    {
        using var game = new GameHost();
        InitializationStatus? status = null;

        MobileAds.Initialize(s => status = s);
        Assert.Null(status);
        // The callback never runs inside Initialize itself, so callers cannot count on a status
        // when it returns.
        game.Host.RunFrames(2);

        Assert.True(status!.IsReady);
    }
}
