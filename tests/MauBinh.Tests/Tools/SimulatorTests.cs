/*
 * Checks the simulator by two routes: Run, which writes one JSON line per game to a file and
 * returns an exit code, and Simulate, which fills a SimulationStats over a headless root that the
 * test starts itself. Every test takes InProcessGame.Hold first and keeps it to its end, because
 * the games run inside the test process. Output goes to a temporary folder that belongs to one
 * test instance and is deleted by Dispose.
 */
using System.Text.RegularExpressions;
using MauBinh.Game.Boot;
using MauBinh.Game.History;
using MauBinh.Platform.Logging;
using MauBinh.Tools;

namespace MauBinh.Tests.Tools;

public sealed class SimulatorTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("maubinh-sim").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void The_same_seed_writes_the_same_games()
    {
        using var turn = InProcessGame.Hold();
        string first = Path.Combine(folder, "a.jsonl"), second = Path.Combine(folder, "b.jsonl");

        Assert.Equal(0, Simulator.Run(new SimulationOptions { Games = 40, Seed = 11, RandomSplitSeat = 2, OutFile = first }));
        Assert.Equal(0, Simulator.Run(new SimulationOptions { Games = 40, Seed = 11, RandomSplitSeat = 2, OutFile = second }));

        var lines = File.ReadAllLines(first);
        // Without this count two empty files would compare as equal.
        Assert.Equal(40, lines.Length);
        // The runs may fall in different seconds: everything but the time must match.
        Assert.Equal(lines.Select(WithoutTime), File.ReadAllLines(second).Select(WithoutTime));
    }

    /// <summary>
    /// Cuts the time only where it is the first member of the line, so {"time":"x","bet":100}
    /// becomes {"bet":100}. A line that starts otherwise comes back unchanged.
    /// </summary>
    static string WithoutTime(string line) => Regex.Replace(line, "^\\{\"time\":\"[^\"]*\",", "{");

    [Fact]
    public void Records_are_in_the_game_history_format()
    {
        using var turn = InProcessGame.Hold();
        string path = Path.Combine(folder, "games.jsonl");
        Simulator.Run(new SimulationOptions { Games = 5, Seed = 2, OutFile = path });

        foreach (var line in File.ReadLines(path))
        {
            Assert.True(GameRecordJson.TryParse(line, out var record, out var error), error);
            Assert.Equal(["Player One", "Player Two", "Player Three", "Player Four"], record!.Seats.Select(s => s.Nickname));
        }
    }

    [Fact]
    public void Each_record_holds_a_whole_deal_and_coins_equal_points_times_bet()
    {
        using var turn = InProcessGame.Hold();
        string path = Path.Combine(folder, "games.jsonl");
        Simulator.Run(new SimulationOptions { Games = 30, Seed = 5, Bet = 250, OutFile = path });

        foreach (var line in File.ReadLines(path))
        {
            using var doc = System.Text.Json.JsonDocument.Parse(line);
            Assert.Equal(250, doc.RootElement.GetProperty("bet").GetInt64());
            var seats = doc.RootElement.GetProperty("seats").EnumerateArray().ToList();
            Assert.Equal(4, seats.Count);
            var dealt = seats.SelectMany(s => s.GetProperty("cards").EnumerateArray().Select(c => c.GetInt32())).ToList();
            // The cards of the four seats, put together and sorted, must be exactly 0 to 51, so a
            // card missing, dealt twice or out of range fails.
            Assert.Equal(Enumerable.Range(0, 52), dealt.Order());
            foreach (var seat in seats)
            {
                var branchs = seat.GetProperty("branchs").EnumerateArray().Select(b => b.GetArrayLength()).ToArray();
                Assert.Equal(new[] { 5, 5, 3 }, branchs);
                // The sign carries through: at a bet of 250, a seat with -3 points must show -750
                // coins.
                Assert.Equal(seat.GetProperty("points").GetInt64() * 250, seat.GetProperty("coins").GetInt64());
            }
        }
    }

    [Fact]
    public void A_random_split_seat_fouls_and_its_games_need_not_balance()
    {
        using var turn = InProcessGame.Hold();
        using var root = GameRoot.StartHeadless(BootSettings.ForTool(3));
        var options = new SimulationOptions { Games = 200, RandomSplitSeat = 1 };
        var stats = new SimulationStats();

        Simulator.Simulate(options, stats, null);

        Assert.Equal(200, stats.Games);
        // Fouls is indexed by seat. The bounds leave room for chance: seat 1 must foul in more
        // than half of the 200 games, the other three in fewer than 10 between them.
        Assert.True(stats.Fouls[1] > 100, $"seat 1 fouled {stats.Fouls[1]} times");
        Assert.True(stats.Fouls[0] + stats.Fouls[2] + stats.Fouls[3] < 10);
        Assert.Equal(0, stats.CoinMismatches);
        // A fouled seat scores no aces, so those games rarely add up to zero.
        Assert.True(stats.UnbalancedGames > 0);
    }

    [Fact]
    public void A_coached_seat_records_its_best_split_beside_the_games_as_played()
    {
        using var turn = InProcessGame.Hold();
        string coached = Path.Combine(folder, "coached.jsonl"), plain = Path.Combine(folder, "plain.jsonl");
        Assert.Equal(0, Simulator.Run(new SimulationOptions { Games = 60, Seed = 8, RandomSplitSeat = 1, CoachSeat = 1, OutFile = coached }));
        // The same seed and random seat without the coach give the baseline. Once the time and the
        // "best" member are cut from the coached lines, both files must match line for line, so
        // coaching may not change a deal or a split. The cut ends at the first closing brace, so
        // it relies on "best" holding no nested object.
        Assert.Equal(0, Simulator.Run(new SimulationOptions { Games = 60, Seed = 8, RandomSplitSeat = 1, OutFile = plain }));

        // A line that does not parse becomes null and fails below when its seats are read.
        var records = File.ReadLines(coached).Select(line => GameRecordJson.TryParse(line, out var r, out _) ? r! : null).ToList();
        Assert.All(records, record =>
        {
            var seat = record!.Seats[1];
            Assert.All(new[] { 0, 2, 3 }, other => Assert.Null(record.Seats[other].Best));
            Assert.NotNull(seat.Best);
            Assert.Equal(new[] { 5, 5, 3 }, seat.Best!.Branchs.Select(b => b.Count));
            // The best split must use the very cards the seat was dealt; sorting both sides leaves
            // the order out of it.
            Assert.Equal(seat.Cards.Order(), seat.Best.Branchs.SelectMany(b => b).Order());
            Assert.True(seat.Best.Points >= seat.Points);
        });
        // A seat splitting at random leaves points on the table in most games.
        Assert.True(records.Count(r => r!.Seats[1].Best!.Points > r.Seats[1].Points) > 40);
        // Apart from the new member the records are those of the same run without it.
        Assert.Equal(File.ReadLines(plain).Select(WithoutTime),
            File.ReadLines(coached).Select(line => Regex.Replace(WithoutTime(line), ",\"best\":\\{[^}]*\\}", "")));
    }

    [Fact]
    public void Strong_computers_play_the_same_deals_and_beat_the_standard_seat()
    {
        using var turn = InProcessGame.Hold();
        var standard = new SimulationStats();
        var strong = new SimulationStats();
        using (GameRoot.StartHeadless(BootSettings.ForTool(4)))
            Simulator.Simulate(new SimulationOptions { Games = 150, Seed = 4 }, standard, null);
        // A second root, started after the first is disposed, gives this run the same start as the
        // standard one.
        using (GameRoot.StartHeadless(BootSettings.ForTool(4)))
            Simulator.Simulate(new SimulationOptions { Games = 150, Seed = 4, StrongComputers = true }, strong, null);

        Assert.Equal(0, strong.CoinMismatches);
        // Seat 0 is compared with itself over equal deals, so its lower total comes from the
        // opponents' play and not from its cards. For example, 20 points against standard and -35
        // against strong passes.
        Assert.True(strong.Points[0] < standard.Points[0], $"standard seat: {standard.Points[0]} against standard, {strong.Points[0]} against strong");
    }
}
