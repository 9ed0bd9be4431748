/*
 * Turns the command line into one run and that run's result into the exit code. Parsing gives an
 * error, a text to print or an options object, tested in that order, so only options reach Run.
 */
using MauBinh.Launch;
using MauBinh.Launch.CommandLine;
using MauBinh.Tools;

// The Windows installer starts the game at install, update and removal; those runs end here.
if (OperatingSystem.IsWindows()) Velopack.VelopackApp.Build().Run();
WindowsConsole.AttachToParent();
var parsed = GameCommandLine.Parse(args);
if (parsed.Error is { } error)
{
    Console.Error.WriteLine(error);
    return CommandLineOutcome.UsageExitCode;
}
if (parsed.Text is { } text)
{
    Console.Write(text);
    return 0;
}

// Only a data folder in use becomes a message and an exit code here; any other exception ends the
// process unhandled.
try
{
    return Run(parsed.Options);
}
catch (MauBinh.Platform.Storage.DataFolderInUseException busy)
{
    // Another copy holds the data folder: this one writes nothing there.
    Console.Error.WriteLine("MauBinh: " + busy.Message + "; this copy ends");
    return LaunchChecks.CannotWriteExitCode;
}

// The runtime type alone picks the run: DealOptions goes to DealPrinter. A new options type needs
// its own arm, or it throws as null does.
static int Run(object? options) => options switch
{
    SimulationOptions simulate => Simulator.Run(simulate),
    SoakOptions soak => Soak.Run(soak),
    TableScreensOptions screens => TableScreens.Run(screens),
    LayoutCheckOptions layout => LayoutCheck.Run(layout),
    ProfileStressOptions stress => ProfileStress.Run(stress),
    TableStressOptions table => TableStress.Run(table),
    ArtPreviewOptions sheet => ArtPreview.Run(sheet),
    DealOptions deal => DealPrinter.Run(deal),
    HostOptions host => FriendsRun.Host(host),
    JoinOptions join => FriendsRun.Join(join),
    LaunchOptions game => GameLaunch.Run(game),
    _ => throw new InvalidOperationException("the command line gave nothing to run"),
};
