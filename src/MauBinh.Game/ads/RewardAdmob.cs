using System.Globalization;
using MauBinh.Game.Shell;
using MauBinh.Platform.Ads;
using MauBinh.Platform.Logging;

namespace MauBinh.Game.Ads;

/// <summary>
/// Keeps one rewarded video loaded, shows it on request and reports success to the requester.
/// With no video loaded a request shows nothing, reports nothing and starts a new load.
/// </summary>
public class RewardAdmob : MonoSingleton<RewardAdmob>
{
    public delegate void CallbackWatchVideo(bool success);

    public const string DefaultAdUnitId = "rewarded-coins";

    public RewardedAd? rewardedAd;
    public string adUnitId = DefaultAdUnitId;
    public CallbackWatchVideo? callback;

    protected override void Start() => StartRewardAds();

    /// <summary>The start step, run again by the home scene at each of its starts.</summary>
    public void StartRewardAds()
    {
        Log.Info("RewardAdmob start");
        createAndLoadRewardAds();
    }

    public void showRewardVideo(CallbackWatchVideo? callback)
    {
        if (rewardedAd is not null && rewardedAd.IsLoaded())
        {
            this.callback = callback;
            rewardedAd.Show();
            return;
        }
        createAndLoadRewardAds();
    }

    public void createAndLoadRewardAds()
    {
        rewardedAd = new RewardedAd(adUnitId);
        rewardedAd.OnAdLoaded += HandleRewardedAdLoaded;
        rewardedAd.OnUserEarnedReward += HandleUserEarnedReward;
        rewardedAd.OnAdClosed += HandleRewardedAdClosed;
        rewardedAd.LoadAd(new AdRequest.Builder().Build());
    }

    public void HandleRewardedAdLoaded(object? sender, EventArgs args) =>
        Log.Info("HandleRewardedAdLoaded event received");

    public void HandleUserEarnedReward(object? sender, Reward args)
    {
        Log.Info("HandleRewardedAdRewarded event received for " + args.Amount.ToString(CultureInfo.InvariantCulture) + " " + args.Type);
        callback?.Invoke(true);
    }

    public void HandleRewardedAdClosed(object? sender, EventArgs args) => createAndLoadRewardAds();
}
