using System.Diagnostics;
using MauBinh.Platform.Core;

namespace MauBinh.Platform.Hosting;

/// <summary>What a run of the window should do besides playing.</summary>
public sealed record WindowRunOptions
{
    /// <summary>Quit after this many frames (0: run until closed).</summary>
    public int Frames { get; init; }
    /// <summary>Save a screenshot of the last frame here before quitting.</summary>
    public string? ScreenshotPath { get; init; }
    /// <summary>Draws the last of <see cref="Frames"/> whole, for a caller that saves it (as a screenshot) itself.</summary>
    public bool RedrawLastFrame { get; init; }
    /// <summary>Collect frame times and print the median and 99th percentile at the end, and how frames were drawn.</summary>
    public bool FrameStats { get; init; }
    /// <summary>Longest frame fed to the game, so a stall does not jump the clock.</summary>
    public float MaxFrameTime { get; init; } = 0.1f;
    /// <summary>
    /// After a frame that showed nothing new, wait for the next input event or the engine's next timed change
    /// (<see cref="Engine.NextChangeIn"/>), at most <see cref="MaxStillSeconds"/>, instead of stepping at the window's pace.
    /// </summary>
    public bool WaitWhenStill { get; init; }
    /// <summary>The longest a still window goes without a frame: what changes on a clock nobody told the engine of is late by no more.</summary>
    public float MaxStillSeconds { get; init; } = 1f;
    /// <summary>Called once after the first frame has been drawn.</summary>
    public Action? FirstFrameDrawn { get; init; }
    /// <summary>Called every frame before the engine steps (window shortcuts).</summary>
    public Action? BeforeFrame { get; init; }
    /// <summary>Called every frame after the engine stepped, while the frame drawn waits to be shown.</summary>
    public Action? AfterFrame { get; init; }
}

/// <summary>Runs the engine in a desktop window at the display's pace.</summary>
public static class WindowHost
{
    public static FrameStatistics Run(IWindowBackend window, Engine engine, WindowRunOptions options)
    {
        var stats = new FrameStatistics();
        var sw = new Stopwatch();
        int frame = 0;
        Engine.Current = engine;
        App.Screen.SetProvider(() => (window.WindowWidth, window.WindowHeight));
        while (!window.ShouldClose && !App.Application.QuitRequested)
        {
            options.BeforeFrame?.Invoke();
            if (CloseKeys(window.Input)) break;
            if ((options.ScreenshotPath is not null || options.RedrawLastFrame) && frame == options.Frames - 1) engine.Renderer.RedrawNext();
            float dt = Math.Min(window.FrameTime, options.MaxFrameTime);
            if (frame == 0) dt = 0f;
            // The time waited is game time too: what was due then is due now.
            else if (options.WaitWhenStill && engine.Renderer.LastFrameDrawing == FrameDrawing.Kept)
                dt += window.Idle(Math.Min(engine.NextChangeIn(), options.MaxStillSeconds));
            sw.Restart();
            engine.Step(dt);
            sw.Stop();
            options.AfterFrame?.Invoke();
            if (options.FrameStats && frame > 0) stats.Add(sw.Elapsed.TotalMilliseconds, window.FrameTime * 1000.0, engine.Renderer.LastFrameDrawing);
            frame++;
            if (frame == 1) options.FirstFrameDrawn?.Invoke();
            if (options.Frames > 0 && frame >= options.Frames) break;
        }
        if (options.ScreenshotPath is not null) window.SaveScreenshot(options.ScreenshotPath);
        engine.Quit();
        return stats;
    }

    // Alt+F4 closes the window as its close button does, also where no window manager turns it into a close request.
    // Alt counts when held, or when it went down in the same frame (a quick chord, or the keys sent by a tool).
    static bool CloseKeys(Input.IInputDevice input) =>
        input.KeyDown(Input.Key.F4) && new[] { Input.Key.LeftAlt, Input.Key.RightAlt }.Any(alt => input.KeyHeld(alt) || input.KeyDown(alt));
}
