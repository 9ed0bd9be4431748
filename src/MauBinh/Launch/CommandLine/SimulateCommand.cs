/*
 * Defines the simulate command and turns its parse result into SimulationOptions.
 * GameCommandLine.Parse adds Command to the root, recognises it by reference after parsing, and
 * only then calls Read.
 */
using System.CommandLine;
using MauBinh.Tools;

namespace MauBinh.Launch.CommandLine;

/// <summary>simulate --games N [--seed S] [--bet B] [--random-split SEAT] [--coach SEAT] [--strong-computers] [--out FILE].</summary>
sealed class SimulateCommand
{
    readonly Option<int> games = OptionKinds.Whole("--games", "N", "how many games to play", 1);
    /// <summary>
    /// Seats are limited to 0 to 3, and null means that no seat was chosen, so "--random-split 0"
    /// really selects the first seat.
    /// </summary>
    readonly Option<int?> randomSplit = OptionKinds.OptionalWhole("--random-split", "SEAT", "this seat (0 to 3) splits its cards at random instead of arranging them", 0, 3);
    readonly Option<int?> coach = OptionKinds.OptionalWhole("--coach", "SEAT", "the records of this seat (0 to 3) also carry its best split against the others as played", 0, 3);
    readonly Option<bool> strongComputers = OptionKinds.Flag("--strong-computers", "the computer seats 1 to 3 arrange with the suggestion instead of the standard arrangement");
    readonly Option<string?> outFile = OptionKinds.Path("--out", "FILE", "write one JSON line per game in the history's format");

    readonly SharedOptions shared;

    public Command Command { get; }

    public SimulateCommand(SharedOptions shared)
    {
        this.shared = shared;
        // Without this, leaving out --games would read as 0, below the minimum of 1 that the
        // parser enforces only on typed text.
        games.Required = true;
        // The shared --seed and --bet are not listed, because SharedOptions.AddTo makes them
        // recursive on the root.
        Command = new Command("simulate", "tool: play whole games through the table's own seats and settlement, headless, and print a summary")
        {
            games, randomSplit, coach, strongComputers, outFile,
        };
    }

    /// <summary>
    /// When not typed, Seed is null and Bet is 1000.
    /// </summary>
    public SimulationOptions Read(ParseResult result) => new()
    {
        Games = result.GetValue(games),
        Seed = result.GetValue(shared.Seed),
        Bet = result.GetValue(shared.Bet),
        RandomSplitSeat = result.GetValue(randomSplit),
        OutFile = result.GetValue(outFile),
        CoachSeat = result.GetValue(coach),
        StrongComputers = result.GetValue(strongComputers),
    };
}
