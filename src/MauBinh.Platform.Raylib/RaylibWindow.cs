using Raylib_cs;
using MauBinh.Platform.Audio;
using MauBinh.Platform.Graphics;
using MauBinh.Platform.Hosting;
using MauBinh.Platform.Input;
using MauBinh.Platform.Logging;
using static Raylib_cs.Raylib;

namespace MauBinh.Platform.Raylib;

/// <summary>The desktop window: a resizable native window drawing the reference screen letterboxed.</summary>
public sealed class RaylibWindow : IWindowBackend
{
    static RaylibWindow? open;

    readonly (int Width, int Height) minSize;
    readonly WindowSize size = new();
    readonly FramePacer pacer;
    readonly FramePresenter presenter;
    readonly RaylibGraphicsDevice graphics;
    readonly IAudioDevice audio;
    bool fullscreen;
    bool disposed;

    /// <summary>Problems that do not stop the window (missing fonts, no sound device, native warnings) are logged as warnings.</summary>
    internal static void Report(string message) => Log.Warning(message);

    RaylibWindow(RaylibWindowOptions options, (int Width, int Height) minSize)
    {
        this.minSize = minSize;
        pacer = new FramePacer { TargetFps = options.TargetFps };
        presenter = new FramePresenter(pacer, PartialPresent.Find(), size, EventWait.Find());
        graphics = new RaylibGraphicsDevice(presenter, size, new TextRenderer(options.RegularFontPath, options.BoldFontPath, options.FontCacheFolder, options.Codepoints),
            options.ReferenceWidth, options.ReferenceHeight);
        Input = new RaylibInputDevice(presenter, graphics.CurrentLetterbox);
        audio = options.EnableAudio ? RaylibAudioDevice.Open() : new SilentAudioDevice();
        size.Changed += KeepMinimumSize;
        size.Changed += (w, h) => SizeChanged?.Invoke(w, h);
    }

    /// <summary>
    /// The window took a new size (resized, maximised, full screen or back), told once, before anything is drawn for
    /// it: every kept picture of the old size is gone by then and the next frame is drawn whole.
    /// </summary>
    public event Action<int, int>? SizeChanged;

    bool toldTooSmall;

    // A window system that lets the window shrink below the smallest size (or has no window manager to hold the
    // size hints) gets it set back: the game is not laid out for less.
    void KeepMinimumSize(int width, int height)
    {
        // A minimised window reports no size; a full screen is the monitor's.
        if (fullscreen || width <= 0 || height <= 0 || (width >= minSize.Width && height >= minSize.Height)) return;
        if (!toldTooSmall) Report($"window: made {width}x{height}, below the smallest size; set back to at least {minSize.Width}x{minSize.Height}");
        toldTooSmall = true;
        Raylib_cs.Raylib.SetWindowSize(Math.Max(minSize.Width, width), Math.Max(minSize.Height, height));
    }

    /// <summary>
    /// Opens the window, or returns null with the reason when no display can be reached
    /// (checked before any native window call, which would crash without one).
    /// </summary>
    public static RaylibWindow? Open(RaylibWindowOptions options, out string failure)
    {
        ArgumentNullException.ThrowIfNull(options);
        if (open is not null) throw new InvalidOperationException("only one window can be open");
        if (DisplayProbe.Problem() is { } problem)
        {
            failure = $"no display could be opened ({problem})";
            return null;
        }
        NativeLog.Install();
        XErrorGuard.Install();
        ComposeTableSkip.Apply();
        SetConfigFlags(ConfigFlags.ResizableWindow);
        // The window system takes its WM_CLASS from the title the window is made with; the title follows.
        InitWindow(Math.Max(options.MinWidth, options.Width), Math.Max(options.MinHeight, options.Height), options.WindowClass ?? options.Title);
        if (!IsWindowReady())
        {
            failure = "no display could be opened (the window could not be created)";
            return null;
        }
        if (options.WindowClass is not null) SetWindowTitle(options.Title);
        WindowIcon.Set(options.IconPngs);
        var (minWidth, minHeight) = FollowContentScale(options);
        SetWindowMinSize(minWidth, minHeight);
        SetExitKey(KeyboardKey.Null);
        // Frames are paced by sleeping, not by the native wait, which spins part of each frame.
        SetTargetFPS(0);
        failure = "";
        open = new RaylibWindow(options, (minWidth, minHeight));
        return open;
    }

    // On a scaled monitor whose window gets real pixels, the smallest size and a first launch's size grow by the
    // scale (within the monitor), so the picture and its text are as large on it as on an unscaled one.
    static (int Width, int Height) FollowContentScale(RaylibWindowOptions options)
    {
        float scale = DisplayScale.Unapplied();
        if (scale <= 1f) return (options.MinWidth, options.MinHeight);
        int monitor = GetCurrentMonitor();
        int maxW = Math.Max(options.MinWidth, GetMonitorWidth(monitor)), maxH = Math.Max(options.MinHeight, GetMonitorHeight(monitor));
        int minW = Math.Min(maxW, (int)(options.MinWidth * scale)), minH = Math.Min(maxH, (int)(options.MinHeight * scale));
        if (options.SizeFollowsContentScale)
        {
            int w = Math.Clamp((int)(Math.Max(options.MinWidth, options.Width) * scale), minW, maxW);
            int h = Math.Clamp((int)(Math.Max(options.MinHeight, options.Height) * scale), minH, maxH);
            Raylib_cs.Raylib.SetWindowSize(w, h);
        }
        Log.Info($"The monitor's content scale is {scale:0.##}: the window follows it");
        return (minW, minH);
    }

    public IGraphicsDevice Graphics => graphics;
    public IInputDevice Input { get; }
    public IAudioDevice Audio => audio;

    public bool ShouldClose => WindowShouldClose();
    public float FrameTime => pacer.FrameTime;

    /// <summary>Waits up to this many seconds for the next event (input, a resize) when no frame waits to be shown; returns the seconds waited.</summary>
    public float Idle(double seconds) => presenter.Idle(seconds);

    /// <summary>Ends a wait for events from another thread (a signal asking the game to quit).</summary>
    public void Wake() => presenter.Wake();
    public int WindowWidth => size.Width;
    public int WindowHeight => size.Height;
    public bool IsFullscreen => fullscreen;

    /// <summary>Frame-rate cap; 0 runs uncapped (for measuring frame cost).</summary>
    public int TargetFps
    {
        get => pacer.TargetFps;
        set => pacer.TargetFps = Math.Max(0, value);
    }

    public void SetWindowSize(int width, int height)
    {
        if (fullscreen) ToggleFullscreen();
        Raylib_cs.Raylib.SetWindowSize(Math.Max(minSize.Width, width), Math.Max(minSize.Height, height));
    }

    /// <summary>Switches between the window and a borderless window covering the monitor.</summary>
    public void ToggleFullscreen()
    {
        ToggleBorderlessWindowed();
        fullscreen = !fullscreen;
    }

    /// <summary>Saves the last finished frame; call it after EndFrame and before the next frame starts.</summary>
    public void SaveScreenshot(string path)
    {
        if (!presenter.Pending) Report("screenshot taken with no finished frame waiting: the picture may be stale");
        graphics.SaveBackBuffer(path);
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        audio.Shutdown();
        graphics.Dispose();
        CloseWindow();
        open = null;
    }
}
