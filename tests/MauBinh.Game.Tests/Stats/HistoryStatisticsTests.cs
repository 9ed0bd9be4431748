/*
 * Checks the figures worked out from the human's game history, from the text in the file to the
 * numbers a player sees. Each test makes a HistoryFolder, usually writes lines into its file,
 * reads them with GameHistory.ReadAll and passes the result to HistoryStatistics.Of. The
 * assertions then look at the raw figures, at the captioned rows from StatisticsText, or at the
 * folder's log. The folder has to exist before the read, because ReadAll takes no path.
 */
using MauBinh.Game.History;
using MauBinh.Game.Profile;
using MauBinh.Game.Stats;
using MauBinh.Game.Tests.History;
using MauBinh.Platform.Logging;
using MauBinh.Rules;

namespace MauBinh.Game.Tests.Stats;

[Collection(GameTestCollection.Name)]
public sealed class HistoryStatisticsTests
{
    static HistoryStatistics ReadFixture(HistoryFolder folder)
    {
        File.WriteAllLines(folder.File, StatisticsFixture.Lines);
        return HistoryStatistics.Of(GameHistory.ReadAll());
    }

    [Fact]
    public void A_fixed_history_with_a_damaged_line_gives_the_exact_figures()
    {
        using var folder = new HistoryFolder();

        var statistics = ReadFixture(folder);

        Assert.Equal(StatisticsFixture.Rows, StatisticsText.Rows(statistics));
        // The last fixture game names a special hand the rules do not have. It still counts among
        // the nine games but adds no entry here.
        Assert.Equal(
            [(MBRule.MBWinAbsolute.SANHRONG, 1), (MBRule.MBWinAbsolute.LUCPHE, 1)],
            statistics.SpecialHands);
        Assert.Equal(StatisticsFixture.Points, statistics.LatestPoints);
        Assert.Equal(StatisticsFixture.Balances, statistics.LatestBalances(StatisticsFixture.CurrentBalance));
        // The fixture's blank line is not damage: only the cut-off line is counted, so the warning
        // says 1 and not 2.
        var warning = Assert.Single(folder.Log.Messages(LogLevel.Warning));
        Assert.StartsWith("HISTORY: BO QUA 1 DONG HONG", warning);
    }

    /// <summary>Coins that came between games from a video or the daily reward are told apart from what the games moved.</summary>
    [Fact]
    public void Coins_from_videos_and_daily_rewards_between_games_are_not_counted_as_won()
    {
        using var folder = new HistoryFolder();
        File.WriteAllLines(folder.File,
        [
            StatisticsFixture.Game(1, 1000, -5, -5000, balance: 15_000),
            StatisticsFixture.Game(2, 1000, 2, 2000, balance: 47_000), // a 30.000 video before it
            StatisticsFixture.Game(3, 1000, -1, -1000, balance: 46_000),
            StatisticsFixture.Game(4, 1000, -3, -3000, balance: 63_000), // a 20.000 daily reward before it
            StatisticsFixture.Game(5, 1000, 0, 0), // no balance kept: worked back from the current one
        ]);

        var statistics = HistoryStatistics.Of(GameHistory.ReadAll());

        // A top-up is the balance before a game less the balance after the previous one. Game 2
        // ends at 47 000 after winning 2000, so it began at 45 000, which is 30 000 above the 15
        // 000 left by game 1. Game 5 moved nothing and ends at the current 73 000, 10 000 above
        // game 4's 63 000.
        Assert.Equal([0, 30_000, 0, 20_000, 10_000], statistics.LatestTopUps(currentBalance: 73_000));
        Assert.Equal(2000, statistics.CoinsWon);
        var chart = new Platform.Core.GameObject("Chart").AddComponent<UI.Charts.LineChart>();
        // Top-ups of 0 and 10 000 are below the lowest balance, 15 000, yet must not pull the
        // chart's lower end down to them.
        chart.SetValues(statistics.LatestBalances(73_000).Select(b => (double)b), statistics.LatestTopUps(73_000).Select(t => (double)t));
        // The steps lie inside what the chart spans.
        Assert.Equal((15_000d, 73_000d), chart.Extent);
        Assert.Equal([0d, 30_000, 0, 20_000, 10_000], chart.TopUps);
    }

    [Fact]
    public void Without_a_known_balance_the_chart_counts_from_zero_before_the_first_game()
    {
        using var folder = new HistoryFolder();
        // The filter drops the whole minute-8 game, not just its balance, so its -7000 is missing
        // from the running sum: 107 000 + 6000 - 4000 = 109 000, then 0, then -500.
        File.WriteAllLines(folder.File, StatisticsFixture.Lines.Where(line => !line.Contains("\"balance\"")));

        var statistics = HistoryStatistics.Of(GameHistory.ReadAll());

        Assert.Equal([5000, 8000, 125000, 107000, 113000, 109000, 109000, 108500], statistics.LatestBalances(null));
    }

    [Fact]
    public void Every_damaged_line_is_skipped_under_one_warning_and_the_charts_keep_the_latest_hundred()
    {
        using var folder = new HistoryFolder();
        var lines = new List<string>();
        for (int i = 1; i <= 130; i++)
        {
            // The minute wraps at 60, so it does not rise through the file; the points 31 to 130
            // expected below follow the order of the lines.
            lines.Add(GameRecordJson.ToLine(HistoryFolder.Game(points: i, minute: i % 60)));
            if (i % 10 == 0) lines.Add("{\"time\":");
        }
        File.WriteAllLines(folder.File, lines);

        var statistics = HistoryStatistics.Of(GameHistory.ReadAll());

        Assert.Equal(130, statistics.Games);
        Assert.Equal(Enumerable.Range(31, 100), statistics.LatestPoints);
        // The 13 damaged lines fall between wins and must not break the run.
        Assert.Equal(130, statistics.LongestWinningRun);
        var warning = Assert.Single(folder.Log.Messages(LogLevel.Warning));
        Assert.StartsWith("HISTORY: BO QUA 13 DONG HONG", warning);
    }

    [Fact]
    public void Sums_of_huge_coins_from_the_file_stop_at_the_largest_amount_instead_of_wrapping()
    {
        using var folder = new HistoryFolder();
        // Only the first seat's points and coins are replaced. The balance is cleared so that
        // LatestBalances has to work from these huge sums.
        static string Line(int minute, long coins) => GameRecordJson.ToLine(HistoryFolder.Game(points: Math.Sign(coins), minute: minute) with
        {
            Balance = null,
            Seats = [HistoryFolder.Game(1).Seats[0] with { Points = Math.Sign(coins), Coins = coins }, .. HistoryFolder.Game(1).Seats.Skip(1)],
        });
        // Two of the wins already pass long.MaxValue (about 9.22e18). A single long.MinValue has
        // no positive counterpart in a long, so turning a loss into an amount has to be capped as
        // well.
        File.WriteAllLines(folder.File, [Line(1, 6_900_000_000_000_000_000), Line(2, 6_900_000_000_000_000_000), Line(3, 6_900_000_000_000_000_000),
            Line(4, long.MinValue), Line(5, long.MinValue)]);

        var statistics = HistoryStatistics.Of(GameHistory.ReadAll());

        Assert.Equal(long.MaxValue, statistics.CoinsWon);
        Assert.Equal(long.MaxValue, statistics.CoinsLost);
        var rows = StatisticsText.Rows(statistics).ToDictionary(r => r.Caption, r => r.Value);
        Assert.Equal("+" + GameUtils.FormatMoneyDot(long.MaxValue, "."), rows[StatisticsText.CoinsWon]);
        // A total that wrapped to a negative number would show its own minus after the row's minus
        // sign.
        Assert.DoesNotContain("--", rows[StatisticsText.CoinsLost]);
        Assert.Equal(5, statistics.LatestBalances(null).Count); // worked back without an overflow
    }

    [Fact]
    public void An_empty_history_reads_as_nothing_played()
    {
        using var folder = new HistoryFolder();

        var rows = StatisticsText.Rows(HistoryStatistics.Of(GameHistory.ReadAll()));

        // With no games there is nothing to divide by: the win count has no percentage and the
        // average is +0,00. The dashes stand for the largest win, the largest loss and the missed
        // points per game.
        Assert.Equal(
            ["0", "0", "+0,00", "+0", "0", "—", "—", "0 ván", "0 ván", "0", "0", "—"],
            rows.Select(r => r.Value));
        Assert.Empty(folder.Log.Entries);
    }
}
