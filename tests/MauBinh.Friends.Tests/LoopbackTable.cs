using System.Diagnostics;
using System.Net;

namespace MauBinh.Friends.Tests;

/// <summary>A host on the loopback address and players joined to it, all in this process, moved on by <see cref="Until"/>.</summary>
sealed class LoopbackTable : IDisposable
{
    public readonly FriendsHost Host;
    public readonly List<FriendsClient> Players = [];
    public readonly List<string> Log = [];
    public readonly List<ResultMessage> Settled = [];
    public readonly Dictionary<string, List<GameResult>> Results = [];

    public LoopbackTable(TableSettings settings)
    {
        Host = FriendsHost.Start(settings with { Address = IPAddress.Loopback, Port = 0 }, Say);
        Host.Table.GameSettled += Settled.Add;
    }

    public static TableSettings Quick(int seed, int games = 0) => new()
    {
        Bet = 100, ArrangeSeconds = 30, HostName = "Host", Seed = seed, Games = games, BetweenGamesSeconds = 5,
        DisconnectTimeoutMs = 1500,
    };

    public IPEndPoint Address => new(IPAddress.Loopback, Host.Port);

    /// <summary>Joins a player that arranges as the computer at once and is ready straight after each result.</summary>
    public FriendsClient JoinAuto(string name, bool auto = true)
    {
        var client = FriendsClient.Join(Address, name, Say, disconnectTimeoutMs: 1500);
        Results[name] = [];
        client.Result += r => { Results[name].Add(r); if (auto) client.Ready(); };
        if (auto) client.Dealt += d => client.Done(ComputerArrangement.For(d.Cards));
        Players.Add(client);
        return client;
    }

    /// <summary>Polls everything until <paramref name="done"/> holds; fails after <paramref name="seconds"/>.</summary>
    public void Until(Func<bool> done, double seconds = 10, string what = "the table")
    {
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < 1_000_000 && !done(); i++)
        {
            if (clock.Elapsed.TotalSeconds > seconds) Assert.Fail(what + " did not happen within " + seconds + " s; log:\n" + string.Join("\n", Log.TakeLast(20)));
            Host.Poll();
            foreach (var p in Players) p.Poll();
            Thread.Sleep(1);
        }
    }

    void Say(string line)
    {
        lock (Log) Log.Add(line);
    }

    public void Dispose()
    {
        foreach (var p in Players) p.Dispose();
        Host.Dispose();
    }
}
