using System.Diagnostics;

namespace MauBinh.Platform.Raylib;

/// <summary>
/// Caps the frame rate by sleeping until the next frame is due (no busy waiting) and measures the time
/// between frames. Frames are due on a fixed cadence; a late frame restarts the cadence instead of bursting.
/// </summary>
internal sealed class FramePacer
{
    readonly Stopwatch clock = Stopwatch.StartNew();
    long nextDue;
    long lastFrame = -1;

    /// <summary>Frames per second to cap at; 0 runs uncapped.</summary>
    public int TargetFps { get; set; } = 60;

    /// <summary>Seconds between the last two frames, less what was waited idle between them.</summary>
    public float FrameTime { get; private set; } = 1f / 60f;

    /// <summary>Longest sleep between two looks at the window's events while waiting.</summary>
    public static readonly TimeSpan Slice = TimeSpan.FromMilliseconds(5);

    /// <summary>
    /// Sleeps until the next frame is due, in short slices; <paramref name="betweenSlices"/> runs after each
    /// (so input is read often even when frames are far apart, and a quick click is not lost).
    /// </summary>
    public void Wait(Action? betweenSlices = null)
    {
        if (TargetFps <= 0) return;
        long interval = Stopwatch.Frequency / TargetFps;
        long now = clock.ElapsedTicks;
        if (nextDue == 0 || now - nextDue > interval) nextDue = now;
        // A faster rate (the still window woken by input) takes effect at once, not after the slow frame's interval.
        else if (nextDue - now > interval) nextDue = now + interval;
        long slice = (long)(Slice.TotalSeconds * Stopwatch.Frequency);
        for (long remaining = nextDue - now; remaining > 0; remaining = nextDue - clock.ElapsedTicks)
        {
            // Whole milliseconds, at least one: a shorter sleep only gives up the processor and comes straight back,
            // so the last fraction of every wait would spin.
            Thread.Sleep(Math.Max(1, (int)Math.Ceiling(Math.Min(remaining, slice) * 1000.0 / Stopwatch.Frequency)));
            if (nextDue - clock.ElapsedTicks > slice / 2) betweenSlices?.Invoke();
        }
        nextDue += interval;
    }

    // Seconds waited idle since the last frame was shown: game time the caller has already counted.
    float idleSinceShown;

    /// <summary>
    /// Waits for the next event, but no longer than <paramref name="seconds"/> (nothing is shown meanwhile, so no frame
    /// cadence is kept), and returns the seconds waited: 0 when the wait would be shorter than a frame or cannot block.
    /// </summary>
    public float Idle(double seconds, EventWait events)
    {
        if (TargetFps <= 0 || !events.Available || seconds * TargetFps < 1) return 0;
        long start = clock.ElapsedTicks;
        events.Until(seconds);
        long now = clock.ElapsedTicks;
        float idled = (float)((now - start) / (double)Stopwatch.Frequency);
        idleSinceShown += idled;
        // The next frame is due at once: whatever woke the window is answered without a further wait.
        nextDue = now;
        return idled;
    }

    /// <summary>Marks that a frame was shown now.</summary>
    public void FrameShown()
    {
        long now = clock.ElapsedTicks;
        if (lastFrame >= 0) FrameTime = Math.Max(0f, (float)((now - lastFrame) / (double)Stopwatch.Frequency) - idleSinceShown);
        idleSinceShown = 0;
        lastFrame = now;
    }
}
