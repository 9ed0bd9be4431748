using MauBinh.Platform.Audio;
using MauBinh.Platform.Graphics;
using MauBinh.Platform.Input;

namespace MauBinh.Platform.Hosting;

/// <summary>A desktop window: the frame pacing, the devices and window services.</summary>
public interface IWindowBackend : IDisposable
{
    IGraphicsDevice Graphics { get; }
    IInputDevice Input { get; }
    IAudioDevice Audio { get; }

    bool ShouldClose { get; }
    /// <summary>Seconds since the previous frame, measured by the window's clock (less any <see cref="Idle"/> wait).</summary>
    float FrameTime { get; }
    /// <summary>
    /// Waits up to <paramref name="seconds"/> for the next input event (the last frame showed nothing new and nothing is
    /// due before then) and returns the seconds waited, which <see cref="FrameTime"/> leaves out. A window that cannot
    /// block returns 0 at once.
    /// </summary>
    float Idle(double seconds) => 0f;
    int WindowWidth { get; }
    int WindowHeight { get; }
    bool IsFullscreen { get; }
    void ToggleFullscreen();
    /// <summary>Saves what the last frame drew as a PNG.</summary>
    void SaveScreenshot(string path);
}
