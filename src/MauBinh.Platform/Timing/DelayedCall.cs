using MauBinh.Platform.Core;

namespace MauBinh.Platform.Timing;

/// <summary>An operation scheduled to run after a delay; cancel it to drop it.</summary>
public sealed class DelayedCall
{
    internal DelayedCall(Component owner, Action action, double dueAt)
    {
        Owner = owner;
        Action = action;
        DueAt = dueAt;
    }

    public Component Owner { get; }
    internal Action Action { get; }
    /// <summary>The game time it is due at, in seconds.</summary>
    public double DueAt { get; }
    public bool IsCancelled { get; private set; }
    public bool HasRun { get; internal set; }
    public bool IsPending => !IsCancelled && !HasRun;

    public void Cancel() => IsCancelled = true;
}
