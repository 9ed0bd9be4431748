using System.Text.Json.Nodes;
using MauBinh.Game.Profile;

namespace MauBinh.Tests.Tools;

/// <summary>The friends' table as separate processes on the loopback address: `host` and `join --auto`, each with its own profile.</summary>
[Collection(TimedProcessesCollection.Name)]
public sealed class FriendsTableProcessTests : IDisposable
{
    readonly string dir = GameProcess.TempDir("friends");
    readonly List<ChildGame> children = [];

    public void Dispose()
    {
        foreach (var child in children) child.Dispose();
        try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
    }

    ChildGame Start(string[] args, IDictionary<string, string?>? environment = null)
    {
        var child = new ChildGame(args, environment);
        children.Add(child);
        return child;
    }

    (ChildGame Host, string Address) Host(int games, int wait, string[]? more = null)
    {
        var host = Start(["host", "--port", "0", "--listen", "127.0.0.1", "--games", games.ToString(), "--wait", wait.ToString(),
            "--bet", "100", "--seed", "28", "--auto", "--name", "Host", "--data-dir", Path.Combine(dir, "Host"), .. more ?? []]);
        string? open = host.WaitForError("MauBinh host: table open on port ", 30_000);
        Assert.NotNull(open);
        return (host, "127.0.0.1:" + open!["MauBinh host: table open on port ".Length..]);
    }

    ChildGame Join(string address, string name, string[]? more = null, IDictionary<string, string?>? environment = null) =>
        Start(["join", address, "--auto", "--name", name, "--data-dir", Path.Combine(dir, name), .. more ?? []], environment);

    static List<JsonObject> Games(ChildGame child) => child.Lines.Select(l => (JsonObject)JsonNode.Parse(l)!).ToList();

    // What every copy of a game's line says alike: all but the time and this player's balance.
    static string Settled(JsonObject line)
    {
        var copy = (JsonObject)line.DeepClone();
        copy.Remove("time");
        copy.Remove("balance");
        return copy.ToJsonString();
    }

    static JsonObject SeatOf(JsonObject line, string name) =>
        line["seats"]!.AsArray().Select(s => (JsonObject)s!).Single(s => (string)s["nickname"]! == name);

    // Each line's balance is the one before plus this player's coins (a loss stops at 0), from the profile's start.
    static void CoinsFollowResults(List<JsonObject> lines, string name)
    {
        long balance = GameDefine.MONEY_DEFAULT;
        foreach (var line in lines)
        {
            long coins = (long)SeatOf(line, name)["coins"]!;
            balance += Math.Max(coins, -balance);
            Assert.Equal(balance, (long)line["balance"]!);
            Assert.True((bool)line["friends"]!);
        }
    }

    [Fact]
    public void A_port_in_use_is_one_line_and_a_non_zero_exit()
    {
        using var taken = new System.Net.Sockets.UdpClient(new System.Net.IPEndPoint(System.Net.IPAddress.Loopback, 0));
        int port = ((System.Net.IPEndPoint)taken.Client.LocalEndPoint!).Port;
        var run = GameProcess.Run(["host", "--port", port.ToString(), "--listen", "127.0.0.1", "--games", "1"], timeoutMs: 30_000);
        Assert.Equal(69, run.ExitCode);
        Assert.Equal("MauBinh host: cannot listen on port " + port + " (in use or not allowed)", run.Errors.Trim());
        Assert.Equal("", run.Output);
    }

    [Fact]
    public void A_host_and_three_players_report_the_same_twenty_games_and_each_profile_pays_its_own()
    {
        var (host, address) = Host(games: 20, wait: 4);
        string[] names = ["An", "Binh", "Chi"];
        var players = names.Select(n => Join(address, n)).ToList();
        Assert.Equal(0, host.WaitForExit(90_000));
        foreach (var p in players) Assert.Equal(0, p.WaitForExit(30_000));

        var table = Games(host);
        Assert.Equal(20, table.Count);
        foreach (var (player, name) in players.Zip(names))
        {
            var lines = Games(player);
            Assert.Equal(table.Select(Settled), lines.Select(Settled));
            CoinsFollowResults(lines, name);
        }
        CoinsFollowResults(table, "Host");
        Assert.All(table, line => Assert.DoesNotContain(line["seats"]!.AsArray(), s => ((string)s!["nickname"]!).StartsWith("Máy")));
    }

    [Fact]
    public void A_player_killed_mid_game_is_played_by_the_computer_and_takes_its_seat_back_when_it_returns()
    {
        // The others take 0.4 s over each deal, so the games after the kill leave Chi time to come back.
        string[] slow = ["--think-ms", "400"];
        var (host, address) = Host(7, 4, slow);
        Join(address, "An", slow);
        Join(address, "Binh", slow);
        // Chi ends itself, as a kill would, the moment it is dealt the second game: it dies holding it.
        var chi = Join(address, "Chi", environment: new Dictionary<string, string?> { [MauBinh.Tools.FriendsRun.DieAtDealVariable] = "2" });
        Assert.NotNull(chi.WaitForExit(60_000));
        Assert.Single(Games(chi));

        var back = Join(address, "Chi");
        Assert.Equal(0, host.WaitForExit(90_000));
        Assert.Equal(0, back.WaitForExit(30_000));

        var table = Games(host);
        Assert.Equal(7, table.Count);
        var before = Games(chi);
        var again = Games(back);
        Assert.Equal(table.Take(before.Count).Select(Settled), before.Select(Settled));
        // Back under its name, it is first given the game it died in (the computer finished it), then plays on; a game
        // dealt while it was away is the computer's alone.
        Assert.True(again.Count >= 2, before.Count + " games before the kill, " + again.Count + " after the return");
        Assert.Equal(Settled(table[before.Count]), Settled(again[0]));
        Assert.Equal(table.TakeLast(again.Count - 1).Select(Settled), again.Skip(1).Select(Settled));
        // One seat throughout; the games dealt while it was away name the computer there, not Chi.
        var seatIndex = table.Select(line => line["seats"]!.AsArray().Select(x => (string)x!["nickname"]!).ToList().IndexOf("Chi")).ToList();
        Assert.Single(seatIndex.Where(i => i >= 0).Distinct());
        Assert.Equal(before.Count + again.Count, seatIndex.Count(i => i >= 0));
        // Its profile paid what it played, from where the kill left it.
        long expected = (long)before[^1]["balance"]!;
        foreach (var line in again)
        {
            long coins = (long)SeatOf(line, "Chi")["coins"]!;
            expected += Math.Max(coins, -expected);
            Assert.Equal(expected, (long)line["balance"]!);
        }
    }
}
