/*
 * Holds calls until their game time comes, then runs them from Tick on the caller's thread. Tick
 * first moves what is due out of the pending list, then runs it in time order, so an action can
 * schedule or cancel calls without disturbing either loop.
 */
using MauBinh.Platform.Core;
using MauBinh.Platform.Logging;

namespace MauBinh.Platform.Timing;

/// <summary>Keeps the delayed calls of all components and runs them when due.</summary>
public sealed class DelayedCalls
{
    readonly List<DelayedCall> pending = new();
    readonly List<DelayedCall> due = new();
    readonly Func<double> clock;

    internal DelayedCalls(Func<double> clock) => this.clock = clock;

    public int Count => pending.Count;

    internal DelayedCall Schedule(Component owner, Action action, float delay)
    {
        // A negative delay counts as zero, and even then the action waits for a Tick rather than
        // running here.
        var call = new DelayedCall(owner, action, clock() + Math.Max(0f, delay));
        pending.Add(call);
        return call;
    }

    internal void CancelAll(Component owner)
    {
        for (int i = pending.Count - 1; i >= 0; i--)
        {
            if (pending[i].Owner == owner)
            {
                pending[i].Cancel();
                pending.RemoveAt(i);
            }
        }
    }

    /// <summary>The earliest game time a call is due at; +infinity with none pending.</summary>
    internal double NextDue()
    {
        double due = double.PositiveInfinity;
        // A call cancelled through its own handle stays listed until the next Tick, so it is
        // passed over here.
        foreach (var call in pending)
            if (call.IsPending) due = Math.Min(due, call.DueAt);
        return due;
    }

    internal void Tick()
    {
        if (pending.Count == 0) return;
        double now = clock();
        due.Clear();
        for (int i = pending.Count - 1; i >= 0; i--)
        {
            var call = pending[i];
            if (call.IsCancelled || call.Owner.IsDestroyed)
            {
                pending.RemoveAt(i);
                continue;
            }
            if (now >= call.DueAt)
            {
                pending.RemoveAt(i);
                due.Add(call);
            }
        }
        // Oldest due first.
        due.Sort((a, b) => a.DueAt.CompareTo(b.DueAt));
        foreach (var call in due)
        {
            // An action earlier in this same pass may have cancelled this one.
            if (call.IsCancelled) continue;
            // Set before the action runs, so the call is no longer pending from inside it, and
            // stays run if it throws.
            call.HasRun = true;
            try
            {
                call.Action();
            }
            catch (Exception e)
            {
                Log.Error($"Delayed call of {call.Owner} failed: {e}");
            }
        }
        due.Clear();
    }
}
