/*
 * Holds one animation: its target, end value, timing and callback, plus the progress that the
 * tween runner advances. Apply turns a progress of 0 to 1 into an eased value and writes it to the
 * transform; Finish marks the end and runs the callback. The start value is read on the first
 * Apply, not at construction, so a delayed tween starts from wherever its target is when the delay
 * ends.
 */
using System.Numerics;
using MauBinh.Platform.Core;

namespace MauBinh.Platform.Tweening;

/// <summary>What a tween drives.</summary>
public enum TweenKind { Move, LocalMove, LocalMoveY, Scale }

/// <summary>An animation of a transform's position or scale over time. Killed with its target.</summary>
public sealed class Tween
{
    internal Vector3 from;
    internal float elapsed;
    internal bool begun;

    internal Tween(Transform target, TweenKind kind, Vector3 to, float duration)
    {
        Target = target;
        Kind = kind;
        To = to;
        Duration = Math.Max(0f, duration);
    }

    public Transform Target { get; }
    public TweenKind Kind { get; }
    public Vector3 To { get; }
    public float Duration { get; }
    public float Delay { get; private set; }
    public Ease Ease { get; private set; } = Ease.Default;
    public bool IsActive { get; internal set; } = true;
    public bool IsComplete { get; internal set; }
    internal Action? onComplete;

    public Tween SetEase(Ease ease) { Ease = ease; return this; }
    public Tween SetDelay(float seconds) { Delay = Math.Max(0f, seconds); return this; }
    public Tween OnComplete(Action action) { onComplete = action; return this; }

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it jumps to the end and runs its callback.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete)
        {
            // Also captures the start value if the tween has not run yet.
            Apply(1f);
            Finish();
        }
        IsActive = false;
    }

    internal void Capture()
    {
        from = Kind switch
        {
            TweenKind.Move => Target.position,
            TweenKind.Scale => Target.localScale,
            _ => Target.localPosition,
        };
        begun = true;
    }

    internal void Apply(float t)
    {
        if (!begun) Capture();
        float k = EaseCurves.Evaluate(Ease, t);
        // Lerp does not clamp, so OutBack can overshoot: at t = 0.5, k is about 1.088, past the
        // target.
        var v = Vector3.Lerp(from, To, k);
        switch (Kind)
        {
            case TweenKind.Move: Target.position = v; break;
            case TweenKind.LocalMove: Target.localPosition = v; break;
            case TweenKind.LocalMoveY:
                var p = Target.localPosition;
                // X and Z are read afresh each time, so something else may move them meanwhile.
                Target.localPosition = new Vector3(p.X, from.Y + (To.Y - from.Y) * k, p.Z);
                break;
            case TweenKind.Scale: Target.localScale = v; break;
        }
    }

    internal void Finish()
    {
        IsComplete = true;
        // Cleared before the callback, so a Kill from inside it does nothing.
        IsActive = false;
        onComplete?.Invoke();
    }
}
