/*
 * Plays games on a host's table through fake links and a clock the tests move by hand, and checks
 * what each peer is sent, who holds each seat and how each game is settled. A test seats its
 * players, starts the games and polls the table to have the cards dealt; it then sends messages,
 * drops peers or advances the clock, and polls again. Time and finished hands take effect at a
 * poll, so an assertion placed before one checks that nothing has happened yet. Settled collects
 * the results on the host's side, while each link's Received shows what that player was told and
 * in what order.
 */
using MauBinh.Rules;

namespace MauBinh.Friends.Tests;

public class HostTableTests
{
    /// <summary>
    /// Seats the players in the order given, so the first name has seat 0 and the second seat 1,
    /// which some tests use directly. No cards are out yet: a test that reads a deal polls first.
    /// </summary>
    static TableFixture Started(params string[] names)
    {
        var f = new TableFixture();
        foreach (var name in names) f.Sit(name);
        f.Table.StartGames();
        return f;
    }

    [Fact]
    public void Each_player_is_sent_only_its_own_cards_and_everyone_the_same_whole_result()
    {
        var f = Started("An", "Binh");
        var result = f.PlayOne();
        foreach (var name in new[] { "An", "Binh" })
        {
            var link = f.Links[name];
            int seat = f.SeatOf(name);
            int resultAt = link.IndexOfResult(result.Game);
            // Only what arrived ahead of the result counts. Single then fails on a second deal as
            // well as on a missing one, so a player sent another seat's cards would be noticed.
            var before = link.Received.Take(resultAt).ToList();
            Assert.Equal(result.Seats[seat].Cards, Assert.Single(before.OfType<DealtMessage>()).Cards);
            Assert.True(FakeLink.Same(result, link.Received[resultAt]));
        }
        // The settlement is the one function's on the hands as dealt and laid.
        var hands = DealNumber.Hands(result.Deal);
        // Turns the card ids of the result back into cards by looking each one up in the hand its
        // seat was dealt. First throws when the id is not there, so this also proves that no row
        // holds a foreign card.
        var laid = result.Seats.Select((s, i) => new SeatHand(hands[i],
            s.Rows.Select(r => r.Select(id => hands[i].First(c => c.getId() == id)).ToList()).ToList())).ToList();
        Assert.Equal(Settlement.Settle(laid, 100).Seats.Select(s => s.Points), result.Seats.Select(s => s.Points));
        // Seats without a player carry the computer's name with the seat number counted from 1,
        // hence 3 and 4 after two players.
        Assert.Equal(["An", "Binh", "Máy 3", "Máy 4"], result.Seats.Select(s => s.Name));
    }

    public static TheoryData<string, bool> TimeOuts => new()
    {
        // what the player sent before the time ran out, whether its own rows are used
        { "rows without Xong", true },
        { "nothing", false },
        { "another seat's cards", false },
    };

    [Theory, MemberData(nameof(TimeOuts))]
    public void At_the_time_out_the_last_arrangement_sent_is_used_else_the_computers(string sent, bool ownRows)
    {
        var f = Started("An", "Binh");
        f.Table.Poll();
        var deal = f.LastDeal("An")!;
        // The rows the computer lays for these cards serve twice: reversed they are An's own
        // arrangement, and as they are they are the expected fallback.
        var mine = ComputerArrangement.For(deal.Cards.Select(c => (int)c).ToArray());
        // Its own reverse: a different arrangement of the same cards (fouled, most likely), told apart from the computer's.
        byte[][] reversed = TableFixture.Rows([mine[1], mine[0], mine[2]]);
        var other = f.LastDeal("Binh")!.Cards;
        // The last argument is false: the rows are sent without Xong, so the table keeps waiting
        // for An. In the "nothing" case neither line sends anything.
        if (sent == "rows without Xong") f.Send("An", new ArrangementMessage(deal.Game, reversed, false));
        if (sent == "another seat's cards") f.Send("An", new ArrangementMessage(deal.Game, [other[..5], other[5..10], other[10..]], false));
        // Leaves An as the only one the game waits for, so the poll that follows must not settle
        // it.
        f.Done("Binh");
        f.Table.Poll();
        Assert.Empty(f.Settled);
        // Thirty seconds are enough for the time to run out, but it is the poll that acts on it.
        f.Clock.Advance(30);
        f.Table.Poll();
        var seat = Assert.Single(f.Settled).Seats[f.SeatOf("An")];
        Assert.Equal(ownRows ? reversed : TableFixture.Rows(mine), seat.Rows);
        // Computer tells who laid the rows, not who sits there: An is seated throughout, yet the
        // flag is set when its rows were not usable.
        Assert.Equal(!ownRows, seat.Computer);
    }

    public static TheoryData<string> BadArrangements => new() { "another game", "a card twice", "rows of 5, 3, 5", "a card not dealt", "after Xong" };

    [Theory, MemberData(nameof(BadArrangements))]
    public void A_bad_arrangement_is_dropped_logged_once_and_changes_nothing(string fault)
    {
        // The same game without the bad message gives the rows to expect.
        var control = Started("An");
        var played = control.PlayOne();

        var f = Started("An");
        f.Table.Poll();
        var deal = f.LastDeal("An")!;
        var c = deal.Cards;
        byte notDealt = Enumerable.Range(0, 52).Select(i => (byte)i).First(i => !c.Contains(i));
        // An arrangement sent after Xong has nothing wrong but its timing, so here Xong must come
        // first; in the other cases it comes after, to show that the dropped message did not use
        // up An's turn.
        if (fault == "after Xong") f.Done("An");
        // Each fault leaves the rest in order, so that one rule alone is broken. The doubled card
        // keeps the 5, 5, 3 shape and 13 entries: c[0] stands twice, c[1] moves to the last row
        // and c[12] is left out. The rows of 5, 3, 5 hold exactly the cards dealt.
        var bad = fault switch
        {
            "another game" => new ArrangementMessage(deal.Game + 1, [c[..5], c[5..10], c[10..]], true),
            "a card twice" => new ArrangementMessage(deal.Game, [[c[0], c[0], c[2], c[3], c[4]], c[5..10], [c[10], c[11], c[1]]], true),
            "rows of 5, 3, 5" => new ArrangementMessage(deal.Game, [c[..5], c[5..8], c[8..]], true),
            "a card not dealt" => new ArrangementMessage(deal.Game, [[notDealt, .. c[1..5]], c[5..10], c[10..]], true),
            _ => new ArrangementMessage(deal.Game, [c[..5], c[5..10], c[10..]], true),
        };
        // Sent three times to show that the log gets one line, not three.
        for (int i = 0; i < 3; i++) f.Send("An", bad);
        if (fault != "after Xong") f.Done("An");
        f.Table.Poll();
        Assert.Single(f.Log, line => line.Contains("dropped a Arrangement"));
        Assert.Equal(played.Seats.Select(s => s.Rows), Assert.Single(f.Settled).Seats.Select(s => s.Rows), new RowsComparer());
    }

    public static TheoryData<string, Refusal> Refusals => new()
    {
        { "a fifth player", Refusal.Full },
        { "a name already seated", Refusal.NameTaken },
        { "a bad name", Refusal.BadName },
        { "another version", Refusal.Version },
    };

    [Theory, MemberData(nameof(Refusals))]
    public void A_player_who_may_not_sit_is_refused_with_the_reason(string who, Refusal expected)
    {
        var f = Started("An", "Binh", "Chi");
        // Dung takes the fourth seat. For the name already seated a seat is left free, so the name
        // is the only ground for refusal; the bad name meets a full table and must still be
        // refused as a bad name.
        if (who != "a name already seated") f.Sit("Dung");
        byte[] hello = who switch
        {
            "a name already seated" => MessageCodec.Encode(new HelloMessage("An")),
            "a bad name" => MessageCodec.Encode(new HelloMessage("An\n")),
            _ => MessageCodec.Encode(new HelloMessage("Em")),
        };
        // The version stands in the first bytes of the message, so flipping one bit there makes it
        // another version and leaves the rest intact.
        if (who == "another version") hello[0] ^= 0x40;
        if (who == "another version") f.Table.Seats[3].Peer = null; // a free seat: the version alone refuses it
        Assert.Equal(expected, f.Table.Choose(MessageCodec.Decode(hello)).Refusal);
        // Only the version refusal has its wording checked.
        Assert.Contains(expected == Refusal.Version ? "giao thức" : "", FriendsWords.Refusal(expected, FriendsProtocol.Version));
    }

    [Fact]
    public void A_dropped_player_is_played_by_the_computer_and_takes_its_seat_back_from_the_next_game()
    {
        var f = Started("An", "Binh");
        f.Table.Poll();
        // With An done and Binh dropped, the game waits for nobody, and the next poll settles it
        // without the clock moving.
        f.Done("An");
        int binh = f.SeatOf("Binh");
        // With left false this is a lost connection, not a player standing up, so the seat is held
        // as Away.
        f.Table.Drop(f.Links["Binh"], left: false);
        f.Table.Poll();
        Assert.True(Assert.Single(f.Settled).Seats[binh].Computer);
        Assert.Equal(SeatKind.Away, f.Table.Seats[binh].Kind);
        f.ReadyAll();

        // The next game goes on with the computer in the seat, which nobody else may take meanwhile.
        f.Clock.Advance(5);
        // The second game, dealt while Binh is away. The test moves the clock 5 seconds before it
        // and 20 after, 25 in all and inside the 30 of the hold.
        f.PlayOne();
        Assert.NotEqual(binh, f.Table.Choose(MessageCodec.Decode(MessageCodec.Encode(new HelloMessage("Chi")))).Seat);

        // Back within 30 s under the same name: the same seat, dealt from the next game.
        f.Clock.Advance(20);
        var back = f.Sit("Binh");
        Assert.Equal(binh, f.SeatOf("Binh"));
        // The game it was dealt into and dropped out of is given to it to pay; the one dealt while it was away is not.
        Assert.Equal([1], back.Of<OwedMessage>().Select(o => o.Result.Game));
        var third = f.PlayOne();
        Assert.False(third.Seats[binh].Computer);
        // Single on the new link: it was sent the third game's cards and not those of the game it
        // missed.
        Assert.Equal(third.Seats[binh].Cards, back.Of<DealtMessage>().Single().Cards);
    }

    [Fact]
    public void A_player_seated_after_the_deal_plays_from_the_next_game_and_is_not_named_in_this_ones_result()
    {
        var f = Started("An");
        f.Table.Poll();
        // The cards are already out, so the computer plays this seat to the end of the game
        // although Binh now sits in it.
        var late = f.Sit("Binh");
        int binh = f.SeatOf("Binh");
        f.Done("An");
        f.Clock.Advance(31);
        f.Table.Poll();

        var first = Assert.Single(f.Settled).Seats[binh];
        Assert.True(first.Computer);
        Assert.Equal(f.Table.Seats[binh].ComputerName, first.Name);
        Assert.Empty(late.Of<DealtMessage>());

        f.ReadyAll();
        var second = f.PlayOne().Seats[binh];
        // From the second game on, the result carries the player's own name and rows.
        Assert.Equal(("Binh", false), (second.Name, second.Computer));
    }

    [Fact]
    public void A_player_back_before_the_game_it_dropped_out_of_ends_is_given_that_game_to_pay()
    {
        var f = Started("An", "Binh");
        f.Table.Poll();
        f.Done("An");
        var gone = f.Links["Binh"];
        f.Table.Drop(gone, left: false);
        // Back on a new link while the game is still unsettled. That link was not dealt into the
        // game, so the result reaches it as an OwedMessage and not as a ResultMessage.
        var back = f.Sit("Binh");
        f.Table.Poll();
        var result = Assert.Single(f.Settled);
        Assert.Equal([result.Game], back.Of<OwedMessage>().Select(o => o.Result.Game));
        Assert.Empty(back.Of<ResultMessage>());
        // The index is -1 when the link never received that result: nothing more goes to the
        // dropped link.
        Assert.Equal(-1, gone.IndexOfResult(result.Game));
        Assert.Empty(f.Links["An"].Of<OwedMessage>());
    }

    [Fact]
    public void A_dropped_players_seat_is_free_after_thirty_seconds()
    {
        var f = Started("An", "Binh");
        int binh = f.SeatOf("Binh");
        f.Table.Drop(f.Links["Binh"], left: false);
        // The two steps stand on either side of the 30-second hold, at 29 and 31 seconds. The seat
        // changes at the poll, not when the clock moves.
        f.Clock.Advance(29);
        f.Table.Poll();
        Assert.Equal(SeatKind.Away, f.Table.Seats[binh].Kind);
        f.Clock.Advance(2);
        f.Table.Poll();
        Assert.Equal(SeatKind.Computer, f.Table.Seats[binh].Kind);
        // Seats 2 and 3 are the computer's as well, so the newcomer being given seat 1 shows that
        // the freed seat is open again and comes before them.
        Assert.Equal(binh, f.Table.Choose(MessageCodec.Decode(MessageCodec.Encode(new HelloMessage("Chi")))).Seat);
    }

    [Theory]
    [InlineData(10)]   // the hold ends after the game is settled
    [InlineData(1)]    // the hold ends while the game is still in play
    public void A_player_gone_past_its_hold_is_given_the_game_it_dropped_out_of_when_it_comes_back_later(double dropAfter)
    {
        var f = Started("An", "Binh");
        int binh = f.SeatOf("Binh");
        f.Table.Poll();
        f.Done("An");
        f.Clock.Advance(dropAfter);
        f.Table.Drop(f.Links["Binh"], left: false);
        // Both cases are polled 31 seconds after the deal, as 10 + 21 or 1 + 30. Binh has then
        // been gone for 21 seconds, still held, or for 30, when the hold is over.
        f.Clock.Advance(31 - dropAfter);
        f.Table.Poll();
        var first = Assert.Single(f.Settled);
        // The result names the player who was dealt in, even when its hold has ended by then; the
        // debt can be matched to that name later.
        Assert.Equal("Binh", first.Seats[binh].Name);
        f.Clock.Advance(40);
        f.Table.Poll();
        Assert.Equal(SeatKind.Computer, f.Table.Seats[binh].Kind);

        // Long after, back under its name: its old seat again, and the game it dropped out of to pay, once.
        f.Clock.Advance(300);
        var back = f.Sit("Binh");
        Assert.Equal(binh, f.SeatOf("Binh"));
        Assert.Equal([first.Game], back.Of<OwedMessage>().Select(o => o.Result.Game));
        // A second absence past the hold and a third sitting, on yet another link, show that the
        // game is not handed over again.
        f.Table.Drop(back, left: false);
        f.Clock.Advance(31);
        f.Table.Poll();
        Assert.Empty(f.Sit("Binh").Of<OwedMessage>());
    }

    [Fact]
    public void A_player_standing_up_mid_game_gets_that_games_result_then_is_let_go()
    {
        var f = Started("An", "Binh");
        f.Table.Poll();
        f.Done("An");
        f.Send("Binh", new LeaveMessage(0));
        // The link must stay open until the result has gone out, or the player would never learn
        // what the game cost it. The poll settles, sends and then cuts.
        Assert.False(f.Links["Binh"].IsCut);
        f.Table.Poll();
        var result = Assert.Single(f.Settled);
        Assert.True(f.Links["Binh"].IndexOfResult(result.Game) >= 0);
        Assert.True(f.Links["Binh"].IsCut);
        // Standing up gives the seat straight back to the computer, with no hold as after a lost
        // connection.
        Assert.Equal(SeatKind.Computer, f.Table.Seats[1].Kind);
    }

    [Fact]
    public void The_host_leaving_settles_the_game_in_play_as_it_lies_and_tells_everyone()
    {
        var f = Started("An", "Binh");
        f.Table.Poll();
        var deal = f.LastDeal("An")!;
        var c = deal.Cards;
        // Sent without Xong, so these rows are only the latest An has laid.
        f.Send("An", new ArrangementMessage(deal.Game, [c[..5], c[5..10], c[10..]], false));
        // Settles at once, with no poll and no wait for the time to run out.
        f.Table.Close(CloseReason.HostLeft);
        var result = Assert.Single(f.Settled);
        Assert.Equal([c[..5], c[5..10], c[10..]], result.Seats[0].Rows);
        foreach (var link in f.Links.Values)
        {
            // The order matters: the result comes just before the closing message, whose count of
            // 1 already includes this game.
            Assert.True(FakeLink.Same(result, link.Received[^2]));
            Assert.Equal(new ClosedMessage(CloseReason.HostLeft, 1), link.Received[^1]);
        }
    }

    [Fact]
    public void After_its_games_the_table_ends_and_says_how_many()
    {
        var f = new TableFixture(new TableSettings { HostName = "Host", Seed = 2, Games = 2, GraceSeconds = 0 });
        f.Sit("An");
        f.Table.StartGames();
        f.PlayOne();
        f.PlayOne();
        // The table closes by itself with the second game; the poll below shows that it deals no
        // third.
        Assert.True(f.Table.IsClosed);
        Assert.Equal(new ClosedMessage(CloseReason.AllGamesPlayed, 2), f.Links["An"].Received[^1]);
        f.Table.Poll();
        Assert.Equal(2, f.Settled.Count);
    }

    [Fact]
    public void A_peer_that_floods_is_cut_off_and_the_others_play_on()
    {
        var f = new TableFixture(new TableSettings { HostName = "Host", Seed = 4, GraceSeconds = 0, Flood = new FloodLimits(10, 4096) });
        f.Sit("An");
        f.Sit("Binh");
        f.Table.StartGames();
        // Nine messages stay within the limit of ten; the two that follow make eleven, all at one
        // instant of the test's clock.
        for (int i = 0; i < 9; i++) f.Send("Binh", new ReadyMessage(1));
        Assert.False(f.Links["Binh"].IsCut);
        f.Send("Binh", new ReadyMessage(1));
        f.Send("Binh", new ReadyMessage(1));
        Assert.True(f.Links["Binh"].IsCut);
        Assert.Single(f.Log, l => l.Contains("cut off"));
        // A second's worth later the honest player is still within its own allowance.
        f.Clock.Advance(1);
        var result = f.PlayOne();
        // The peer cut off is treated like one that dropped: the computer plays its hand and the
        // game still settles.
        Assert.True(result.Seats[1].Computer);
        Assert.False(f.Links["An"].IsCut);
    }

    /// <summary>
    /// Compares one seat's rows by their card ids, in order. The lengths are checked first because
    /// Zip stops at the shorter side and would let a missing row pass. Neither side may be null.
    /// </summary>
    sealed class RowsComparer : IEqualityComparer<byte[][]>
    {
        public bool Equals(byte[][]? a, byte[][]? b) => a!.Length == b!.Length && a.Zip(b).All(p => p.First.SequenceEqual(p.Second));
        /// <summary>
        /// Equal values have equally many rows, so the count is a valid hash, if a coarse one.
        /// </summary>
        public int GetHashCode(byte[][] rows) => rows.Length;
    }
}
