using MauBinh.Platform.Audio;
using MauBinh.Platform.Graphics;
using MauBinh.Platform.Hosting;
using MauBinh.Platform.Input;

namespace MauBinh.Game.Tests.Resume;

/// <summary>A window on the headless host's devices and its virtual clock, whose close button is pressed on demand.</summary>
sealed class ExitWindow(HeadlessHost host) : IWindowBackend
{
    public bool CloseRequested { get; set; }
    public IGraphicsDevice Graphics => host.Graphics;
    public IInputDevice Input => host.Input;
    public IAudioDevice Audio => host.Audio;
    public bool ShouldClose => CloseRequested;
    public float FrameTime => host.FrameTime;
    public int WindowWidth => 1280;
    public int WindowHeight => 720;
    public bool IsFullscreen => false;
    public void ToggleFullscreen() { }
    public void SaveScreenshot(string path) { }
    public void Dispose() { }
}
