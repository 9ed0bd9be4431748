using System.Diagnostics;
using MauBinh.Game.Boot;
using MauBinh.Rules;
using Spectre.Console;

namespace MauBinh.Tools;

/// <summary>
/// Plays whole games of four seats through the table's real seat and settlement code, headless and
/// without the reveal's pauses, and prints a summary.
/// </summary>
public static class Simulator
{
    const int ProgressStep = 500;

    /// <summary>Plays the games and prints the summary; returns the process exit code.</summary>
    public static int Run(SimulationOptions options)
    {
        using var root = GameRoot.StartHeadless(BootSettings.ForTool(options.Seed));
        // This run's log goes nowhere (no console, no file), so the rules engine is not made to write its
        // lines; the root puts its log back when the run ends.
        RuleLog.Sink = null;
        var stats = new SimulationStats();
        GameRecordWriter? writer;
        try
        {
            writer = options.OutFile is null ? null : new GameRecordWriter(options.OutFile, options.CoachSeat);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine("MauBinh simulate: cannot write " + options.OutFile + ": " + Launch.LaunchChecks.OneLine(e.Message));
            return Launch.LaunchChecks.CannotWriteExitCode;
        }

        var elapsed = Simulate(options, stats, writer);
        writer?.Dispose();
        SimulationReport.Print(AnsiConsole.Console, options, stats, elapsed);
        return stats.CoinMismatches == 0 ? 0 : 1;
    }

    /// <summary>Plays the games, with a progress bar when the output is a terminal.</summary>
    public static TimeSpan Simulate(SimulationOptions options, SimulationStats stats, GameRecordWriter? writer)
    {
        // The suggestions draw from a generator of their own, so the deals are those of the same seed without them.
        var suggestions = options.StrongComputers ? new Random(options.Seed ?? Environment.TickCount) : null;
        var table = new HeadlessTable(options.Bet, options.RandomSplitSeat, suggestions);
        var clock = Stopwatch.StartNew();
        if (Console.IsOutputRedirected || !AnsiConsole.Profile.Capabilities.Interactive)
        {
            PlayRange(table, options.Games, stats, writer);
            return clock.Elapsed;
        }
        AnsiConsole.Progress()
            .AutoClear(true)
            .Columns(new TaskDescriptionColumn(), new ProgressBarColumn(), new PercentageColumn(), new RemainingTimeColumn())
            .Start(ctx =>
            {
                var task = ctx.AddTask("games", maxValue: options.Games);
                for (int done = 0; done < options.Games;)
                {
                    int n = Math.Min(ProgressStep, options.Games - done);
                    PlayRange(table, n, stats, writer);
                    done += n;
                    task.Value = done;
                }
            });
        return clock.Elapsed;
    }

    static void PlayRange(HeadlessTable table, int games, SimulationStats stats, GameRecordWriter? writer)
    {
        for (int i = 0; i < games; i++)
        {
            table.Play();
            stats.Add(table);
            writer?.Write(table);
        }
    }
}
