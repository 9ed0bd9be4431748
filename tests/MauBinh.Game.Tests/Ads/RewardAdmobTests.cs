/*
 * Checks how rewarded ads are loaded, shown and replaced, using the simulated ad runtime and its
 * clock. Started places the ad object and runs long enough for its first load; each test then asks
 * for a video and compares the answers given to the callback and the identity of rewardedAd before
 * and after. A rewarded ad serves for one showing, so a new object after each request or video is
 * the sign of a reload.
 */
using MauBinh.Game.Boot;
using MauBinh.Game.Ads;
using MauBinh.Platform.Ads;
using MauBinh.Platform.Logging;

namespace MauBinh.Game.Tests.Ads;

[Collection(GameTestCollection.Name)]
public class RewardAdmobTests
{
    static RewardAdmob Started(GameHost game)
    {
        var ads = RunObjects.Place<RewardAdmob>();
        game.Host.RunSeconds(1.2f); // starts and loads
        return ads;
    }

    [Fact]
    public void It_starts_by_loading_an_ad()
    {
        using var game = new GameHost();
        var ads = Started(game);

        Assert.True(ads.rewardedAd!.IsLoaded());
        Assert.Equal(["RewardAdmob start", "HandleRewardedAdLoaded event received"],
            game.Log.Messages(LogLevel.Info).Where(m => m.Contains("RewardAdmob") || m.Contains("Handle")));
    }

    [Fact]
    public void With_no_ad_loaded_requests_show_nothing_answer_nothing_and_each_starts_a_load()
    {
        using var game = new GameHost();
        // Set before Started, so that the very first load already comes back without an ad.
        AdSimulation.NoFill = true;
        var ads = Started(game);
        var answers = new List<bool>();
        var before = ads.rewardedAd;

        ads.showRewardVideo(answers.Add);
        var afterFirst = ads.rewardedAd;
        ads.showRewardVideo(answers.Add);
        game.Host.RunSeconds(8f);

        // Each request puts a new ad object in place, even though the one before it never loaded.
        Assert.NotSame(before, afterFirst);
        Assert.NotSame(afterFirst, ads.rewardedAd);
        Assert.Null(ads.callback);
        Assert.Null(AdRuntime.Current.Overlay);
        Assert.Empty(answers);
    }

    [Fact]
    public void A_watched_video_reports_success_and_a_fresh_ad_starts_loading()
    {
        using var game = new GameHost();
        var ads = Started(game);
        var answers = new List<bool>();
        var shown = ads.rewardedAd;

        ads.showRewardVideo(answers.Add);
        // This run ends between the reward and the end of the next load: the new ad exists but is
        // not ready, and 1.1 s more completes it. A longer run would break the IsLoaded check
        // below.
        game.Host.RunSeconds(5.1f);

        Assert.Equal([true], answers);
        Assert.Contains("HandleRewardedAdRewarded event received for 30000 Xu", game.Log.Messages(LogLevel.Info));
        Assert.NotSame(shown, ads.rewardedAd);
        Assert.False(ads.rewardedAd!.IsLoaded());
        game.Host.RunSeconds(1.1f);
        Assert.True(ads.rewardedAd.IsLoaded());
    }

    [Fact]
    public void A_video_closed_early_reports_nothing_and_reloads()
    {
        using var game = new GameHost();
        var ads = Started(game);
        var answers = new List<bool>();
        var shown = ads.rewardedAd;

        ads.showRewardVideo(answers.Add);
        // Long enough for the overlay to be up, and short of the point where the reward is given.
        game.Host.RunSeconds(1f);
        AdRuntime.Current.Overlay!.Close();
        game.Host.RunSeconds(6f);

        Assert.Empty(answers);
        Assert.NotSame(shown, ads.rewardedAd);
        Assert.True(ads.rewardedAd!.IsLoaded());
    }
}
