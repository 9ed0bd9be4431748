using MauBinh.Game.Boot;
using MauBinh.Platform.Logging;

namespace MauBinh.Launch;

/// <summary>Runs the game with no window on the virtual clock.</summary>
public static class HeadlessRun
{
    /// <summary>Frames of a headless run given no count.</summary>
    public const int DefaultFrames = 600;

    public static int Run(LaunchOptions options)
    {
        using var signals = Platform.App.QuitSignals.Watch();
        using var root = GameRoot.StartHeadless(Startup.Settings(options));
        var host = root.Host!;
        Startup.EnterFirstScene(root, options);
        int frames = options.Frames > 0 ? options.Frames : DefaultFrames;
        for (int i = 0; i < frames && !Platform.App.Application.QuitRequested; i++) host.Step();
        host.Engine.Quit();
        Log.Info($"Headless run: {frames} frames, {host.Engine.Now:F1} s of game time, scene {host.Engine.Scenes.ActiveName}");
        return 0;
    }
}
