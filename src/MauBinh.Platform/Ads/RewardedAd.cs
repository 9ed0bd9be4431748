using MauBinh.Platform.Logging;

namespace MauBinh.Platform.Ads;

/// <summary>
/// A rewarded video for an ad unit. Loading takes a short moment of game time; showing plays a short
/// countdown video over everything. Watching to the end raises reward earned, then closed; closing
/// early raises only closed. Events are raised on the frame loop.
/// </summary>
public sealed class RewardedAd
{
    enum State { Idle, Loading, Loaded, Showing }

    State state;

    public RewardedAd(string adUnitId) => AdUnitId = adUnitId ?? "";

    public string AdUnitId { get; }

    public event EventHandler<EventArgs>? OnAdLoaded;
    public event EventHandler<Reward>? OnUserEarnedReward;
    public event EventHandler<EventArgs>? OnAdClosed;

    public void LoadAd(AdRequest? request)
    {
        if (state is State.Showing or State.Loading) return;
        state = State.Loading;
        AdRuntime.Current.Load(this);
    }

    public bool IsLoaded() => state == State.Loaded;

    /// <summary>Whether the video is on screen.</summary>
    public bool IsShowing => state == State.Showing;

    /// <summary>Plays the loaded video; an ad that has not loaded shows nothing.</summary>
    public void Show()
    {
        if (state != State.Loaded)
        {
            Log.Warning("Rewarded ad " + AdUnitId + " is not loaded; nothing to show");
            return;
        }
        state = State.Showing;
        AdRuntime.Current.Show(this);
    }

    /// <summary>Drops a pending load; a video on screen plays on.</summary>
    public void Destroy()
    {
        if (state == State.Loading) AdRuntime.Current.CancelLoad(this);
        if (state != State.Showing) state = State.Idle;
    }

    internal void Loaded()
    {
        if (state != State.Loading) return;
        state = State.Loaded;
        Raise(OnAdLoaded, EventArgs.Empty);
    }

    internal void Finished(bool watchedToEnd)
    {
        if (state != State.Showing) return;
        state = State.Idle;
        if (watchedToEnd) Raise(OnUserEarnedReward, new Reward(AdSimulation.RewardType, AdSimulation.RewardAmount));
        Raise(OnAdClosed, EventArgs.Empty);
    }

    void Raise<T>(EventHandler<T>? handler, T args)
    {
        if (handler is null) return;
        foreach (var h in handler.GetInvocationList().Cast<EventHandler<T>>())
        {
            try
            {
                h(this, args);
            }
            catch (Exception e)
            {
                Log.Error("Rewarded ad handler failed: " + e);
            }
        }
    }
}
