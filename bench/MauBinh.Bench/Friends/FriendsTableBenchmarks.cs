using BenchmarkDotNet.Attributes;
using MauBinh.Friends;

namespace MauBinh.Bench.Friends;

/// <summary>
/// The host's side of a friends' table in one process, without sockets: one whole game of four players (the deal sent,
/// four arrangements checked, the settlement, the result sent to all), and what a table with four seated players holds.
/// The figures for docs/online.md's many-tables-in-one-process estimate.
/// </summary>
[MemoryDiagnoser]
public class FriendsTableBenchmarks
{
    HostTable table = null!;
    readonly Player[] players = Enumerable.Range(0, 4).Select(_ => new Player()).ToArray();

    [GlobalSetup]
    public void Setup() => table = Seated(seed: 3, players);

    static HostTable Seated(int seed, Player[]? links = null)
    {
        var table = new HostTable(new TableSettings { HostName = "Host", Seed = seed, GraceSeconds = 0, Flood = new FloodLimits(int.MaxValue, int.MaxValue) }, TimeProvider.System, _ => { });
        links ??= Enumerable.Range(0, 4).Select(_ => new Player()).ToArray();
        for (int i = 0; i < links.Length; i++) table.Seat(i, "P" + i, links[i]);
        table.StartGames();
        return table;
    }

    [Benchmark(Description = "a game of four players at the host")]
    public int Game()
    {
        // A fresh table now and then: a table's games are numbered up to a million.
        if (table.GamesPlayed >= 100_000) table = Seated(seed: 3, players);
        table.Poll();
        var game = table.Game!;
        for (int i = 0; i < players.Length; i++)
        {
            var cards = game.CardsOf(i);
            table.Receive(players[i], MessageCodec.Encode(new ArrangementMessage(game.Number, [cards[..5], cards[5..10], cards[10..]], true)));
        }
        table.Poll();
        for (int i = 0; i < players.Length; i++) table.Receive(players[i], MessageCodec.Encode(new ReadyMessage(table.GamesPlayed)));
        return table.GamesPlayed;
    }

    [Benchmark(Description = "a table with four players seated")]
    public HostTable NewTable() => Seated(seed: 5);

    sealed class Player : IPeerLink
    {
        public int Sent;
        public void Send(byte[] message) => Sent += message.Length;
        public void Cut(byte[]? last) { }
    }
}
