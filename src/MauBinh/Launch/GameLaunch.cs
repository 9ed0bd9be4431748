namespace MauBinh.Launch;

/// <summary>Runs the game with the options read from the command line, in the window or headless.</summary>
public static class GameLaunch
{
    public static int Run(LaunchOptions options)
    {
        string? problem = LaunchChecks.DataFolderProblem(options.DataDir)
            ?? (options.ScreenshotPath is { } shot ? LaunchChecks.ScreenshotProblem(shot) : null);
        if (problem is not null)
        {
            Console.Error.WriteLine("MauBinh: " + problem);
            return LaunchChecks.CannotWriteExitCode;
        }
        if (options.Verbose) Platform.Logging.Log.ConsoleLevel = Platform.Logging.LogLevel.Info;
        return options.Headless ? HeadlessRun.Run(options) : WindowRun.Run(options);
    }
}
