/*
 * Turns the totals gathered in SimulationStats into a two-column console table once the games have
 * been played. Every row passes through one local helper that escapes its text, and numbers are
 * formatted with the invariant culture, so the output does not vary with the machine's locale.
 * Rates are taken either per game or per seat game, one game counting as four seat games. Rows
 * tied to an option, such as the strong computers or the output file, appear only when it is set.
 */
using System.Globalization;
using MauBinh.Rules;
using Spectre.Console;

namespace MauBinh.Tools;

/// <summary>The summary table printed after a simulation.</summary>
public static class SimulationReport
{
    public static void Print(IAnsiConsole console, SimulationOptions options, SimulationStats stats, TimeSpan elapsed)
    {
        var inv = CultureInfo.InvariantCulture;
        // At least 1, so a run of no games prints zeros instead of NaN from 0 / 0.
        double games = Math.Max(1, stats.Games);
        double seatGames = games * HeadlessTable.Seats;

        var table = new Table().Border(TableBorder.Rounded).Title("[bold]Mậu Binh simulation[/]");
        table.AddColumn("Figure");
        table.AddColumn(new TableColumn("Value").RightAligned());
        // Escaped because Spectre reads square brackets as markup: an output path such as
        // "run[1].txt" would otherwise be parsed as a tag.
        void Row(string name, string value) => table.AddRow(Markup.Escape(name), Markup.Escape(value));

        Row("games", stats.Games.ToString(inv));
        Row("seed", options.Seed?.ToString(inv) ?? "none");
        Row("bet", options.Bet.ToString(inv));
        Row("random split", options.RandomSplitSeat is { } s ? "seat " + s.ToString(inv) : "none");
        if (options.StrongComputers) Row("strong computers", "seats 1 to 3");
        if (options.CoachSeat is { } c) Row("best split in the records", "seat " + c.ToString(inv));
        Row("time", elapsed.TotalSeconds.ToString("F2", inv) + " s");
        // Uses the real game count, not the clamped one; the floor on the time avoids dividing by
        // zero.
        Row("games per second", (stats.Games / Math.Max(elapsed.TotalSeconds, 1e-9)).ToString("F0", inv));
        Row("foul rate (all seats)", Percent(stats.Fouls.Sum() / seatGames));
        for (int id = 0; id < HeadlessTable.Seats; id++)
            Row($"foul rate seat {id}", Percent(stats.Fouls[id] / games));
        foreach (MBRule.MBWinAbsolute hand in Enum.GetValues<MBRule.MBWinAbsolute>())
        {
            if (hand == MBRule.MBWinAbsolute.KHONGANTRANG) continue;
            long n = stats.SpecialHands.GetValueOrDefault(hand);
            // Measured against seat games: 1 hand in 100 games is 1 / 400, shown as 0.2500 %.
            Row($"special hand {hand}", $"{n.ToString(inv)} ({Percent(n / seatGames, 4)} of seat games)");
        }
        Row("scoops per game", (stats.Scoops / games).ToString("F4", inv));
        for (int id = 0; id < HeadlessTable.Seats; id++)
            Row($"average points seat {id}", (stats.Points[id] / games).ToString("F3", inv));
        if (options.StrongComputers)
        {
            // Mean over seats 1 to 3: totals of 30, 60 and 0 points in 10 games give 90 / 30 =
            // 3.000. The next row subtracts seat 0's own average.
            double strong = (stats.Points[1] + stats.Points[2] + stats.Points[3]) / (3 * games);
            Row("average points of a strong seat", strong.ToString("F3", inv));
            Row("strong minus standard seat, per game", (strong - stats.Points[0] / games).ToString("F3", inv));
        }
        // The same count decides the exit code in Simulator.Run, whereas unbalanced games are only
        // reported.
        Row("points × bet = coins moved", stats.CoinMismatches == 0 ? "yes, every game" : $"NO: {stats.CoinMismatches.ToString(inv)} games differ");
        Row("games whose points do not sum to zero", $"{stats.UnbalancedGames.ToString(inv)} ({Percent(stats.UnbalancedGames / games)})");
        if (options.OutFile is not null) Row("records", options.OutFile);
        console.Write(table);
    }

    static string Percent(double fraction, int decimals = 2) =>
        (fraction * 100).ToString("F" + decimals.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture) + " %";
}
