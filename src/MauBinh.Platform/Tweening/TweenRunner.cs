using System.Numerics;
using MauBinh.Platform.Core;
using MauBinh.Platform.Logging;

namespace MauBinh.Platform.Tweening;

/// <summary>Advances every tween once per frame.</summary>
public sealed class TweenRunner
{
    readonly List<Tween> tweens = new();
    readonly List<Tween> snapshot = new();

    public int Count => tweens.Count;

    /// <summary>
    /// Tweens jump to their end as they begin (after their delay) instead of moving there, and complete when
    /// their time is up as before, so what waits for them waits as long.
    /// </summary>
    public bool ReduceMotion { get; set; }

    internal Tween Add(Tween t)
    {
        tweens.Add(t);
        return t;
    }

    /// <summary>Kills every tween of the target (and, with <paramref name="children"/>, of its subtree).</summary>
    public int Kill(Transform target, bool children = false)
    {
        int n = 0;
        foreach (var t in tweens)
        {
            if (!t.IsActive) continue;
            if (t.Target == target || (children && t.Target.IsChildOf(target)))
            {
                // Only flagged, not removed, so Kill leaves the list intact during a Tick; the
                // tween's completion callback does not run.
                t.IsActive = false;
                n++;
            }
        }
        return n;
    }

    internal void Tick(float dt)
    {
        if (tweens.Count == 0) return;
        snapshot.Clear();
        snapshot.AddRange(tweens);
        foreach (var t in snapshot)
        {
            if (!t.IsActive) continue;
            if (t.Target.gameObject.IsDestroyed)
            {
                t.IsActive = false;
                continue;
            }
            t.elapsed += dt;
            if (t.elapsed < t.Delay) continue;
            float run = t.elapsed - t.Delay;
            if (run >= t.Duration)
            {
                t.Apply(1f);
                try
                {
                    t.Finish();
                }
                catch (Exception e)
                {
                    Log.Error($"Tween completion on {t.Target.gameObject.name} failed: {e}");
                }
            }
            else
            {
                t.Apply(ReduceMotion || t.Duration <= 0 ? 1f : run / t.Duration);
            }
        }
        snapshot.Clear();
        tweens.RemoveAll(static t => !t.IsActive);
    }
}
