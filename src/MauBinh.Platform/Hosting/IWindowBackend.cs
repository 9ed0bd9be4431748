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
    /// <summary>Seconds since the previous frame, measured by the window's clock.</summary>
    float FrameTime { get; }
    int WindowWidth { get; }
    int WindowHeight { get; }
    bool IsFullscreen { get; }
    void ToggleFullscreen();
    /// <summary>Saves what the last frame drew as a PNG.</summary>
    void SaveScreenshot(string path);
}
