/*
 * Runs a real host and real clients over loopback sockets inside one process and checks what
 * crosses the wire and what each side learns from it. Each test builds a LoopbackTable, joins
 * players, then alternates single actions with Until, which polls the host and the players in the
 * list until a condition holds. The waits are part of the logic: seats must be taken before
 * StartGames, and a deal must have arrived before a test makes a player or the host leave. A
 * client taken out of that list, or never put in it, is neither polled nor disposed by the table.
 */
using System.Net;

namespace MauBinh.Friends.Tests;

/// <summary>The table over real sockets, on the loopback address only.</summary>
public class NetworkTableTests
{
    [Fact]
    public void A_captured_players_traffic_holds_no_other_seats_cards_before_the_reveal()
    {
        using var table = new LoopbackTable(LoopbackTable.Quick(seed: 9, games: 2));
        var watched = table.JoinAuto("An");
        table.JoinAuto("Binh");
        // Recording starts before the first Until polls this client, so it covers the time before
        // the deal too.
        watched.Capture = [];
        table.Until(() => table.Host.Table.Seats.Count(s => s.Kind == SeatKind.Player) == 2, what: "two seated");
        table.Host.StartGames();
        table.Until(() => table.Players.All(p => p.IsClosed), what: "two games");
        var messages = watched.Capture.Select(b => MessageCodec.Decode(b).Message!).ToList();
        int seat = watched.Table!.Seat;
        foreach (var result in messages.OfType<ResultMessage>())
        {
            // For game 2 this stretch still holds game 1's deal and result. The checks below
            // therefore filter deals by game number: a card this seat held in game 1 may rightly
            // belong to another seat in game 2.
            var before = messages.TakeWhile(m => m is not ResultMessage r || r.Game != result.Game).ToList();
            var mine = result.Seats[seat].Cards;
            var others = result.Seats.Where((_, i) => i != seat).SelectMany(s => s.Cards).ToHashSet();
            // Before this result: the only cards were this seat's own deals, never a card another seat held in this game.
            Assert.All(before, m => Assert.True(m is WelcomeMessage or SeatsMessage or DealtMessage or ResultMessage, m.GetType().Name));
            // Single also fails if the game was dealt to this seat twice or not at all.
            Assert.Equal(mine, before.OfType<DealtMessage>().Single(d => d.Game == result.Game).Cards);
            Assert.DoesNotContain(before.OfType<DealtMessage>().Where(d => d.Game == result.Game).SelectMany(d => d.Cards), others.Contains);
        }
        // Without this count, a recording with no results would skip the loop and pass with
        // nothing checked.
        Assert.Equal(2, messages.OfType<ResultMessage>().Count());
    }

    [Fact]
    public void A_player_of_another_version_is_refused_in_words_on_both_sides()
    {
        using var table = new LoopbackTable(LoopbackTable.Quick(seed: 1));
        var hello = MessageCodec.Encode(new HelloMessage("Old"));
        // The version is the first two bytes, low byte first, as the last assertion reads it back.
        // Changing the low byte alone makes the greeting foreign: with a second byte of 0 it would
        // read as version 238.
        hello[0] = 0xEE;
        string? words = null;
        var old = FriendsClient.Join(table.Address, "Old", hello, table.Log.Add, 1500);
        old.Refused += w => words = w;
        // JoinAuto is bypassed to send the altered greeting, so the client is listed by hand for
        // Until to poll and Dispose to release.
        table.Players.Add(old);
        table.Until(() => old.IsClosed, what: "the refusal");
        Assert.Equal(Refusal.Version, old.Refusal);
        Assert.Contains("Phiên bản khác nhau", words);
        Assert.Contains(table.Log, l => l.StartsWith("friends: refused") && l.Contains("Phiên bản khác nhau") && l.Contains("version " + (hello[0] | hello[1] << 8)));
    }

    [Fact]
    public void A_player_that_vanishes_mid_game_is_played_by_the_computer_and_comes_back_under_its_name()
    {
        using var table = new LoopbackTable(LoopbackTable.Quick(seed: 5, games: 4));
        table.JoinAuto("An");
        // Without auto this player never answers the deal, so the first game cannot settle on an
        // arrangement of its own before it vanishes.
        var binh = table.JoinAuto("Binh", auto: false);
        table.Until(() => table.Host.Table.Seats.Count(s => s.Kind == SeatKind.Player) == 2, what: "two seated");
        table.Host.StartGames();
        table.Until(() => binh.Current is not null, what: "the deal");
        int seat = binh.Table!.Seat;
        binh.Vanish();
        table.Players.Remove(binh);
        // 15 s lies well above the 1.5 s disconnect timeout and below the 30 s for arranging, so a
        // table that merely waited out the arranging time would fail here.
        table.Until(() => table.Settled.Count == 1, seconds: 15, what: "the first game settled without Binh");
        Assert.True(table.Settled[0].Seats[seat].Computer);
        table.Until(() => table.Settled.Count == 2, what: "the next game");

        // Joining again under the same name replaces the Results entry with an empty list, so what
        // is checked below reached the new connection.
        var back = table.JoinAuto("Binh");
        table.Until(() => back.Table is not null, what: "Binh back");
        Assert.Equal(seat, back.Table!.Seat);
        table.Until(() => table.Host.IsFinished, seconds: 20, what: "the last games");
        Assert.Contains(table.Results["Binh"], r => r.Played && !r.Seats[seat].Computer);
        // The game it vanished in comes back to it, to be paid.
        Assert.Equal(table.Settled[0].Seats.Select(s => s.Points), table.Results["Binh"].First(r => r.Game == 1 && r.Played).Seats.Select(s => s.Points));
        // It was taken out of Players, so the table's own Dispose does not reach it.
        binh.Dispose();
    }

    [Fact]
    public void The_host_leaving_ends_the_table_for_every_player_with_the_game_settled()
    {
        // There is no using here because the host is disposed in the middle of the test; the
        // client is disposed by hand at the end.
        var table = new LoopbackTable(LoopbackTable.Quick(seed: 6));
        var an = table.JoinAuto("An", auto: false);
        table.Until(() => an.Table is not null, what: "seated");
        table.Host.StartGames();
        table.Until(() => an.Current is not null, what: "the deal");
        string? words = null;
        an.Closed += w => words = w;
        table.Host.Dispose();
        // Until goes on polling the host after its disposal, so Poll has to bear being called
        // then.
        table.Until(() => an.IsClosed, what: "the end told");
        Assert.Equal(CloseReason.HostLeft, an.CloseReason);
        Assert.Equal(FriendsWords.HostLeftText, words);
        // The player never sent an arrangement, so this one result comes from the host settling
        // the open game as it leaves.
        Assert.True(Assert.Single(table.Results["An"]).Played);
        an.Dispose();
    }

    [Fact]
    public void A_lan_search_finds_the_table_with_its_bet_and_free_seats()
    {
        using var table = new LoopbackTable(LoopbackTable.Quick(seed: 1));
        table.JoinAuto("An");
        table.Until(() => table.Host.Table.Seats.Any(s => s.Kind == SeatKind.Player), what: "seated");
        using var finder = new TableFinder();
        finder.Search(table.Host.Port, IPAddress.Loopback);
        // The finder is not among the things Until polls, so the condition polls it before looking
        // at its list.
        table.Until(() => { finder.Poll(); return finder.Tables.Count > 0; }, what: "the answer");
        Assert.Equal(new FoundTable("127.0.0.1:" + table.Host.Port, "Host", 100, 3, "Medium"), Assert.Single(finder.Tables));
    }

    [Fact]
    public void A_port_in_use_is_said_in_one_line()
    {
        using var table = new LoopbackTable(LoopbackTable.Quick(seed: 1));
        // The first host asked for port 0 and was given a free one; asking for that same number
        // makes the clash certain without a fixed port in the test.
        var e = Assert.Throws<FriendsStartException>(() => FriendsHost.Start(LoopbackTable.Quick(1) with { Address = IPAddress.Loopback, Port = table.Host.Port }));
        Assert.Contains(table.Host.Port.ToString(), e.Message);
    }
}
