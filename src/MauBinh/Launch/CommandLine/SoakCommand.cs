/*
 * Defines the soak command and reads its parse result into SoakOptions, taking the seed and bet
 * from the shared options registered on the root.
 */
using System.CommandLine;
using MauBinh.Tools;

namespace MauBinh.Launch.CommandLine;

/// <summary>soak --games N [--seed S] [--bet B].</summary>
sealed class SoakCommand
{
    /// <summary>
    /// Soak.FirstSample is both the lower bound and the number in the help text, so the two change
    /// together.
    /// </summary>
    readonly Option<int> games = OptionKinds.Whole("--games", "N", "how many games to play, at least " + Soak.FirstSample + "", Soak.FirstSample);

    readonly SharedOptions shared;

    public Command Command { get; }

    public SoakCommand(SharedOptions shared)
    {
        this.shared = shared;
        games.Required = true;
        Command = new Command("soak", "tool: play N games in a row at the real table scene on the virtual clock and report what stays alive; exits 1 if a live count grew")
        {
            games,
        };
    }

    public SoakOptions Read(ParseResult result) => new()
    {
        Games = result.GetValue(games),
        Seed = result.GetValue(shared.Seed),
        Bet = result.GetValue(shared.Bet),
    };
}
