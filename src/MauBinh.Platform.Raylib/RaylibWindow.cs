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
    readonly FramePacer pacer;
    readonly FramePresenter presenter;
    readonly RaylibGraphicsDevice graphics;
    readonly IAudioDevice audio;
    bool fullscreen;
    bool disposed;

    /// <summary>Problems that do not stop the window (missing fonts, no sound device, native warnings) are logged as warnings.</summary>
    internal static void Report(string message) => Log.Warning(message);

    RaylibWindow(RaylibWindowOptions options)
    {
        minSize = (options.MinWidth, options.MinHeight);
        pacer = new FramePacer { TargetFps = options.TargetFps };
        presenter = new FramePresenter(pacer, PartialPresent.Find());
        graphics = new RaylibGraphicsDevice(presenter, new TextRenderer(options.RegularFontPath, options.BoldFontPath, options.FontCacheFolder),
            options.ReferenceWidth, options.ReferenceHeight);
        Input = new RaylibInputDevice(presenter, graphics.CurrentLetterbox);
        audio = options.EnableAudio ? RaylibAudioDevice.Open() : new SilentAudioDevice();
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
        SetWindowMinSize(options.MinWidth, options.MinHeight);
        SetExitKey(KeyboardKey.Null);
        // Frames are paced by sleeping, not by the native wait, which spins part of each frame.
        SetTargetFPS(0);
        failure = "";
        open = new RaylibWindow(options);
        return open;
    }

    public IGraphicsDevice Graphics => graphics;
    public IInputDevice Input { get; }
    public IAudioDevice Audio => audio;

    public bool ShouldClose => WindowShouldClose();
    public float FrameTime => pacer.FrameTime;
    public int WindowWidth => GetScreenWidth();
    public int WindowHeight => GetScreenHeight();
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
