using System.Diagnostics;
using MauBinh.Game.Boot;
using MauBinh.Game.Lang;
using MauBinh.Platform.Core;
using MauBinh.Platform.Hosting;
using MauBinh.Platform.Input;
using MauBinh.Platform.Logging;
using MauBinh.Platform.Raylib;

namespace MauBinh.Launch;

/// <summary>Runs the game in a desktop window.</summary>
public static class WindowRun
{
    public const int NoDisplayExitCode = 2;

    public static int Run(LaunchOptions options)
    {
        using var root = GameRoot.Prepare(Startup.Settings(options));
        var (width, height) = WindowSizeMemory.Load();
        bool remembered = WindowSizeMemory.IsStored();
        var window = RaylibWindow.Open(new RaylibWindowOptions
        {
            RegularFontPath = FontFiles.Resolve(FontFiles.Regular, AppContext.BaseDirectory, root.DataFolder),
            BoldFontPath = FontFiles.Resolve(FontFiles.Bold, AppContext.BaseDirectory, root.DataFolder),
            FontCacheFolder = root.DataFolder == "" ? null : root.DataFolder,
            Codepoints = GameLanguage.Codepoints(),
            Width = width,
            Height = height,
            MinWidth = WindowSizeMemory.MinWidth,
            MinHeight = WindowSizeMemory.MinHeight,
            WindowClass = WindowLook.WindowClass,
            IconPngs = WindowLook.IconPngs(),
            SizeFollowsContentScale = !remembered,
        }, out var failure);
        if (window is null)
        {
            Console.Error.WriteLine($"MauBinh: {failure}; use --headless to run without a window.");
            return NoDisplayExitCode;
        }

        // A logout (SIGHUP), SIGTERM or a terminal's Ctrl+C ends the run through its ordinary way out.
        using var signals = Platform.App.QuitSignals.Watch(window.Wake);
        using (window)
        {
            var engine = new Engine(window.Graphics, window.Input, window.Audio);
            // Frame statistics measure the cost of a frame, so the frame-rate cap is lifted for them.
            if (options.FrameStats > 0) window.TargetFps = 0;
            root.Start(engine);
            Startup.EnterFirstScene(root, options);
            Tools.UiLayoutDump.StartIfAsked(root.DataFolder);
            var redrawShot = Tools.RedrawShot.StartIfAsked(root.DataFolder);

            long allocatedBefore = GC.GetTotalAllocatedBytes();
            int gcBefore = GC.CollectionCount(0);
            var pacing = new IdlePacing();
            bool capped = options.FrameStats == 0;
            var stats = WindowHost.Run(window, engine, new WindowRunOptions
            {
                Frames = options.FrameStats > 0 ? options.FrameStats : options.Frames,
                FrameStats = options.FrameStats > 0,
                FirstFrameDrawn = ReportStartup,
                // A run that counts its frames draws them at the window's pace; one that plays waits while still.
                WaitWhenStill = options.Frames == 0 && options.FrameStats == 0 && options.ScreenshotPath is null,
                // The screenshot is the last frame: drawn whole, so it waits to be shown when it is taken.
                RedrawLastFrame = options.ScreenshotPath is not null,
                BeforeFrame = () =>
                {
                    WindowShortcuts(window);
                    if (capped) window.TargetFps = pacing.Next(window.Input, engine, window.FrameTime);
                    redrawShot?.BeforeFrame(engine);
                },
                AfterFrame = () => redrawShot?.AfterFrame(window),
            });
            if (options.FrameStats > 0)
            {
                Console.WriteLine(stats);
                long perFrame = stats.Count == 0 ? 0 : (GC.GetTotalAllocatedBytes() - allocatedBefore) / stats.Count;
                Console.WriteLine($"allocated {perFrame} B per frame, {GC.CollectionCount(0) - gcBefore} gen-0 collections");
            }
            if (!window.IsFullscreen) WindowSizeMemory.Save(window.WindowWidth, window.WindowHeight);
            if (options.ScreenshotPath is { } shot && !SaveScreenshot(window, shot)) return LaunchChecks.CannotWriteExitCode;
        }
        return 0;
    }

    // The last frame drawn is still waiting to be shown: it is the picture.
    static bool SaveScreenshot(RaylibWindow window, string path)
    {
        // GameLaunch tried this path before the run, but the disk can change meanwhile. Disk
        // failures become a message and false; other exceptions pass through.
        try
        {
            window.SaveScreenshot(path);
            return true;
        }
        catch (Exception e) when (LaunchChecks.IsDiskFailure(e))
        {
            Console.Error.WriteLine("MauBinh: cannot write the screenshot " + path + ": " + LaunchChecks.OneLine(e.Message));
            return false;
        }
    }

    static void ReportStartup()
    {
        // Process.StartTime is local time, so it is subtracted from DateTime.Now; UtcNow would add
        // the time zone's offset.
        var since = DateTime.Now - Process.GetCurrentProcess().StartTime;
        Log.Info($"First frame drawn {since.TotalMilliseconds:F0} ms after launch");
    }

    // F11 or Alt+Enter switches between a window and the full screen.
    static void WindowShortcuts(RaylibWindow window)
    {
        var input = window.Input;
        bool alt = input.KeyHeld(Key.LeftAlt) || input.KeyHeld(Key.RightAlt);
        if (input.KeyDown(Key.F11) || (alt && input.KeyDown(Key.Enter))) window.ToggleFullscreen();
    }
}
