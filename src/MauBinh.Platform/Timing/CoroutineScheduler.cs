/*
 * Runs iterator-based sequences by keeping each one as a stack of enumerators and stepping the top
 * one until it yields something to wait on. Starting a sequence steps it at once; after that Tick
 * and TickEndOfFrame each resume the ones in their own group whose wait is over. Advance records
 * the wait in the coroutine's fields, which Ready and NextDue then read. IsDone is set on
 * finishing, stopping or failing alike, so a sequence waiting on another goes on in all three
 * cases.
 */
using System.Collections;
using MauBinh.Platform.Core;
using MauBinh.Platform.Logging;

namespace MauBinh.Platform.Timing;

/// <summary>Runs the timed sequences of all components on the frame loop.</summary>
public sealed class CoroutineScheduler
{
    readonly List<Coroutine> running = new();
    readonly List<Coroutine> snapshot = new();
    readonly Func<double> clock;

    internal CoroutineScheduler(Func<double> clock) => this.clock = clock;

    /// <summary>Sequences alive now (for leak checks).</summary>
    public int Count => running.Count;

    internal Coroutine Start(Component owner, IEnumerator routine)
    {
        // Listed before its first step, so code run in that step can already stop it through
        // StopAll. The step runs inside this call, so a routine that never waits comes back
        // already done.
        var co = new Coroutine(owner, routine);
        running.Add(co);
        Advance(co);
        return co;
    }

    internal void Stop(Coroutine co)
    {
        // The flag matters besides the removal: a pass under way still holds the coroutine in its
        // snapshot and skips it only by IsDone.
        co.IsDone = true;
        running.Remove(co);
    }

    internal void StopAll(Component owner)
    {
        for (int i = running.Count - 1; i >= 0; i--)
        {
            if (running[i].Owner == owner)
            {
                running[i].IsDone = true;
                running.RemoveAt(i);
            }
        }
    }

    internal void StopAllOf(GameObject go)
    {
        for (int i = running.Count - 1; i >= 0; i--)
        {
            if (running[i].Owner.gameObject == go)
            {
                running[i].IsDone = true;
                running.RemoveAt(i);
            }
        }
    }

    /// <summary>
    /// The earliest game time a sequence resumes at: now when one waits for the next frame or for a condition
    /// (looked at every frame), +infinity with none running.
    /// </summary>
    internal double NextDue(double now)
    {
        double due = double.PositiveInfinity;
        foreach (var co in running)
        {
            if (co.IsDone) continue;
            if (co.waitingOn is not WaitForSeconds) return now;
            due = Math.Min(due, co.resumeAt);
        }
        return due;
    }

    /// <summary>Resumes the sequences whose waits are over (everything but end-of-frame waits).</summary>
    internal void Tick() => Resume(endOfFrame: false);

    /// <summary>Resumes the sequences waiting for the frame to be drawn.</summary>
    internal void TickEndOfFrame() => Resume(endOfFrame: true);

    void Resume(bool endOfFrame)
    {
        if (running.Count == 0) return;
        snapshot.Clear();
        // Resumed code may start or stop sequences, which changes the running list; walking a copy
        // keeps the loop valid, and sequences started meanwhile wait for a later pass.
        snapshot.AddRange(running);
        double now = clock();
        foreach (var co in snapshot)
        {
            if (co.IsDone) continue;
            if (co.endOfFrame != endOfFrame) continue;
            if (!Ready(co, now)) continue;
            Advance(co);
        }
        snapshot.Clear();
    }

    static bool Ready(Coroutine co, double now) => co.waitingOn switch
    {
        null => true,
        WaitForSeconds => now >= co.resumeAt,
        IWait w => w.IsDone,
        _ => true,
    };

    void Advance(Coroutine co)
    {
        co.waitingOn = null;
        co.endOfFrame = false;
        while (co.stack.Count > 0)
        {
            if (co.IsDone) return;
            var top = co.stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Log.Error($"Timed sequence of {co.Owner} failed: {e}");
                Stop(co);
                return;
            }
            // The step may have stopped its own sequence, in which case what it yielded is
            // ignored.
            if (co.IsDone) return;
            if (!moved)
            {
                // The enclosing enumerator goes on in the same call, so the end of a nested one
                // costs no frame.
                co.stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case null:
                    co.waitingOn = NextFrame;
                    return;
                case WaitForSeconds w:
                    co.waitingOn = w;
                    // Counted from the clock at this step: 0.5 s yielded at 10.0 is due at 10.5,
                    // and if the pass comes at 10.52, a following 0.5 s wait ends at 11.02.
                    co.resumeAt = clock() + w.Seconds;
                    return;
                case WaitForEndOfFrame:
                    co.waitingOn = NextFrame;
                    co.endOfFrame = true;
                    return;
                case IEnumerator nested:
                    co.stack.Push(nested);
                    continue;
                case IWait wait:
                    co.waitingOn = wait;
                    return;
                default:
                    co.waitingOn = NextFrame;
                    return;
            }
        }
        co.IsDone = true;
        running.Remove(co);
    }

    static readonly object NextFrame = new();
}
