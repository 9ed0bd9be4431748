using MauBinh.Platform.Core;

namespace MauBinh.Platform.Ads;

/// <summary>
/// Drives the stand-in on the frame loop: finishes loads after their load time, runs posted calls on
/// the next frame and owns the video overlay. Lives on a hidden object kept across scenes.
/// </summary>
public sealed class AdRuntime : Component
{
    static AdRuntime? current;

    readonly List<(RewardedAd ad, double readyAt)> loads = new();
    readonly List<Action> posted = new();
    RewardedVideoOverlay? overlay;

    /// <summary>The runtime of the running engine, made on first use.</summary>
    public static AdRuntime Current
    {
        get
        {
            if (!IsAlive(current))
            {
                var go = new GameObject("Ads");
                DontDestroyOnLoad(go);
                current = go.AddComponent<AdRuntime>();
            }
            return current!;
        }
    }

    /// <summary>Loads not finished yet.</summary>
    public int PendingLoads => loads.Count;

    /// <summary>The overlay, when a video has been shown in this run.</summary>
    public RewardedVideoOverlay? Overlay => IsAlive(overlay) ? overlay : null;

    internal void Post(Action action) => posted.Add(action);

    internal void Load(RewardedAd ad)
    {
        CancelLoad(ad);
        if (AdSimulation.NoFill) return;
        loads.Add((ad, Time.time + AdSimulation.LoadSeconds));
    }

    internal void CancelLoad(RewardedAd ad) => loads.RemoveAll(l => l.ad == ad);

    internal void Show(RewardedAd ad)
    {
        if (!IsAlive(overlay)) overlay = RewardedVideoOverlay.Build(transform);
        overlay!.Play(ad, AdSimulation.VideoSeconds);
    }

    protected override void Update()
    {
        if (posted.Count > 0)
        {
            var calls = posted.ToArray();
            posted.Clear();
            foreach (var call in calls) call();
        }
        if (loads.Count == 0) return;
        double now = Time.time;
        Time.WakeIn(loads.Min(l => l.readyAt) - now);
        var ready = loads.Where(l => l.readyAt <= now).Select(l => l.ad).ToArray();
        if (ready.Length == 0) return;
        loads.RemoveAll(l => l.readyAt <= now);
        foreach (var ad in ready) ad.Loaded();
    }
}
