using MauBinh.Game.Boot;
using MauBinh.Game.Lang;
using MauBinh.Launch;
using MauBinh.Platform.Raylib;

namespace MauBinh.Tools;

/// <summary>What the window tools that play a scripted game share: a fresh data folder and the window.</summary>
internal static class ToolRun
{
    /// <summary>Checks that <paramref name="firstShot"/> can be written, then runs <paramref name="run"/> with a data folder of
    /// its own (a fresh profile every run, so the screens show the same coins), removed afterwards.</summary>
    public static int InFreshFolder(string tool, string firstShot, Func<string, int> run)
    {
        if (LaunchChecks.ScreenshotProblem(firstShot) is { } problem)
        {
            Console.Error.WriteLine($"MauBinh {tool}: {problem}");
            return LaunchChecks.CannotWriteExitCode;
        }
        string data = Directory.CreateTempSubdirectory("maubinh-" + tool).FullName;
        try
        {
            return run(data);
        }
        finally
        {
            try { Directory.Delete(data, recursive: true); }
            catch (IOException) { }
        }
    }

    /// <summary>The window with the build's fonts and no sound, uncapped (frame times measure the work, not the wait for
    /// the display); null, with the reason printed and <paramref name="exitCode"/> set, when none can be opened.</summary>
    public static RaylibWindow? OpenWindow(GameRoot root, string tool, out int exitCode, Func<RaylibWindowOptions, RaylibWindowOptions>? adjust = null)
    {
        var options = new RaylibWindowOptions
        {
            RegularFontPath = FontFiles.Resolve(FontFiles.Regular, AppContext.BaseDirectory, root.DataFolder),
            BoldFontPath = FontFiles.Resolve(FontFiles.Bold, AppContext.BaseDirectory, root.DataFolder),
            Codepoints = GameLanguage.Codepoints(),
            EnableAudio = false,
            TargetFps = 0,
        };
        var window = RaylibWindow.Open(adjust?.Invoke(options) ?? options, out var failure);
        exitCode = window is null ? WindowRun.NoDisplayExitCode : 0;
        if (window is null) Console.Error.WriteLine($"MauBinh {tool}: {failure}");
        return window;
    }
}
