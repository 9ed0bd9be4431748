using System.Text.RegularExpressions;
using MauBinh.Game.Boot;
using MauBinh.Game.History;
using MauBinh.Platform.Logging;
using MauBinh.Tools;

namespace MauBinh.Tests.Tools;

[Collection(ToolsCollection.Name)]
public sealed class SimulatorTests : IDisposable
{
    readonly bool echo = Log.ConsoleEnabled;
    readonly string folder = Directory.CreateTempSubdirectory("maubinh-sim").FullName;

    public SimulatorTests() => Log.ConsoleEnabled = false;

    public void Dispose()
    {
        Log.ConsoleEnabled = echo;
        Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [InlineData(new string[0], "--games is required")]
    [InlineData(new[] { "--games", "0" }, "bad value '0' for --games")]
    [InlineData(new[] { "--games", "ten" }, "bad value 'ten' for --games")]
    [InlineData(new[] { "--games", "5", "--random-split", "4" }, "bad value '4' for --random-split")]
    [InlineData(new[] { "--games", "5", "--bet", "-1" }, "bad value '-1' for --bet")]
    [InlineData(new[] { "--games", "5", "--seed" }, "option '--seed' needs a value")]
    [InlineData(new[] { "--games", "5", "--fast", "1" }, "unknown option '--fast'")]
    public void Refuses_bad_command_lines(string[] args, string error)
    {
        Assert.Null(SimulationOptions.Parse(args, out var message));
        Assert.Equal(error, message);
    }

    [Fact]
    public void Reads_every_option()
    {
        var o = SimulationOptions.Parse(["--games", "12", "--seed", "-3", "--bet", "500", "--random-split", "0", "--out", "x.jsonl"], out _);

        Assert.Equal(new SimulationOptions { Games = 12, Seed = -3, Bet = 500, RandomSplitSeat = 0, OutFile = "x.jsonl" }, o);
    }

    [Fact]
    public void The_same_seed_writes_the_same_games()
    {
        string first = Path.Combine(folder, "a.jsonl"), second = Path.Combine(folder, "b.jsonl");

        Assert.Equal(0, Simulator.Run(["simulate", "--games", "40", "--seed", "11", "--random-split", "2", "--out", first]));
        Assert.Equal(0, Simulator.Run(["--games", "40", "--seed", "11", "--random-split", "2", "--out", second]));

        var lines = File.ReadAllLines(first);
        Assert.Equal(40, lines.Length);
        // The runs may fall in different seconds: everything but the time must match.
        Assert.Equal(lines.Select(WithoutTime), File.ReadAllLines(second).Select(WithoutTime));
    }

    static string WithoutTime(string line) => Regex.Replace(line, "^\\{\"time\":\"[^\"]*\",", "{");

    [Fact]
    public void Records_are_in_the_game_history_format()
    {
        string path = Path.Combine(folder, "games.jsonl");
        Simulator.Run(["--games", "5", "--seed", "2", "--out", path]);

        foreach (var line in File.ReadLines(path))
        {
            Assert.True(GameRecordJson.TryParse(line, out var record, out var error), error);
            Assert.Equal(["Player One", "Player Two", "Player Three", "Player Four"], record!.Seats.Select(s => s.Nickname));
        }
    }

    [Fact]
    public void Each_record_holds_a_whole_deal_and_coins_equal_points_times_bet()
    {
        string path = Path.Combine(folder, "games.jsonl");
        Simulator.Run(["--games", "30", "--seed", "5", "--bet", "250", "--out", path]);

        foreach (var line in File.ReadLines(path))
        {
            using var doc = System.Text.Json.JsonDocument.Parse(line);
            Assert.Equal(250, doc.RootElement.GetProperty("bet").GetInt64());
            var seats = doc.RootElement.GetProperty("seats").EnumerateArray().ToList();
            Assert.Equal(4, seats.Count);
            var dealt = seats.SelectMany(s => s.GetProperty("cards").EnumerateArray().Select(c => c.GetInt32())).ToList();
            Assert.Equal(Enumerable.Range(0, 52), dealt.Order());
            foreach (var seat in seats)
            {
                var branchs = seat.GetProperty("branchs").EnumerateArray().Select(b => b.GetArrayLength()).ToArray();
                Assert.Equal(new[] { 5, 5, 3 }, branchs);
                Assert.Equal(seat.GetProperty("points").GetInt64() * 250, seat.GetProperty("coins").GetInt64());
            }
        }
    }

    [Fact]
    public void A_random_split_seat_fouls_and_its_games_need_not_balance()
    {
        GameBoot.SeedRandom(3);
        var options = new SimulationOptions { Games = 200, RandomSplitSeat = 1 };
        var stats = new SimulationStats();

        Simulator.Simulate(options, stats, null);

        Assert.Equal(200, stats.Games);
        Assert.True(stats.Fouls[1] > 100, $"seat 1 fouled {stats.Fouls[1]} times");
        Assert.True(stats.Fouls[0] + stats.Fouls[2] + stats.Fouls[3] < 10);
        Assert.Equal(0, stats.CoinMismatches);
        // A fouled seat scores no aces, so those games rarely add up to zero.
        Assert.True(stats.UnbalancedGames > 0);
    }
}
