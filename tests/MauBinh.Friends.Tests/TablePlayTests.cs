/*
 * Plays three whole games between a host and three automatic players over loopback, then compares
 * each client's results with those the host settled, game by game and seat by seat.
 */
namespace MauBinh.Friends.Tests;

public class TablePlayTests
{
    [Fact]
    public void Four_players_play_games_and_every_one_gets_the_same_results()
    {
        using var table = new LoopbackTable(LoopbackTable.Quick(seed: 3, games: 3));
        foreach (var name in new[] { "An", "Binh", "Chi" }) table.JoinAuto(name);
        table.Until(() => table.Host.Table.Seats.Count(s => s.Kind == SeatKind.Player) == 3, what: "three seated");
        table.Host.StartGames();
        table.Until(() => table.Host.IsFinished, what: "three games");
        // The host can be finished before the clients have handled its last messages, so the
        // results are compared only once every client has closed.
        table.Until(() => table.Players.All(p => p.IsClosed), what: "everyone told");
        Assert.Equal(3, table.Settled.Count);
        foreach (var (name, results) in table.Results)
        {
            // Equal game numbers in equal order are what let the loop below pair the two lists by
            // index.
            Assert.Equal(table.Settled.Select(r => r.Game), results.Select(r => r.Game));
            Assert.All(results, r => Assert.True(r.Played, name + " played game " + r.Game));
            for (int g = 0; g < results.Count; g++)
                Assert.Equal(table.Settled[g].Seats.Select(s => s.Points), results[g].Seats.Select(s => s.Points));
        }
        Assert.All(table.Players, p => Assert.Equal(CloseReason.AllGamesPlayed, p.CloseReason));
    }
}
