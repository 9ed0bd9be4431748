using MauBinh.Game.Shell;
using MauBinh.Platform.Localization;
using MauBinh.Platform.Storage;

namespace MauBinh.Launch;

/// <summary>Runs the game with the options read from the command line, in the window or headless.</summary>
public static class GameLaunch
{
    public static int Run(LaunchOptions options)
    {
        if (LaunchChecks.DataFolderProblem(options.DataDir, out string folder, out string why, out string said) is { } problem)
            return Refuse(options, problem, () => NoticeScene.FolderUnusable(folder, Texts.T("{0} ({1})", Texts.T(why), said)));
        if (options.ScreenshotPath is { } shot && LaunchChecks.ScreenshotProblem(shot) is { } cannot)
        {
            Console.Error.WriteLine("MauBinh: " + cannot);
            return LaunchChecks.CannotWriteExitCode;
        }
        if (options.Verbose) Platform.Logging.Log.ConsoleLevel = Platform.Logging.LogLevel.Info;
        try
        {
            return options.Headless ? HeadlessRun.Run(options) : WindowRun.Run(options);
        }
        catch (DataFolderInUseException busy)
        {
            return Refuse(options, busy.Message + "; this copy ends", () => NoticeScene.AlreadyRunning(busy.Folder));
        }
    }

    // One line on standard error; a player who started the game from a menu sees why in a window (when there is a
    // display), in the run's language (the notice is put in words once the window's run has it).
    static int Refuse(LaunchOptions options, string line, Func<NoticeEntry> notice)
    {
        Console.Error.WriteLine("MauBinh: " + line);
        if (!options.Headless) NoticeWindow.Show(notice, Language.FromCode(options.Language), options.Frames, options.ScreenshotPath);
        return LaunchChecks.CannotWriteExitCode;
    }
}
