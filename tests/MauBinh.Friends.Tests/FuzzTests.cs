/*
 * Throws seeded random bytes at a host's table and at a client's state, and checks that the game
 * in play comes out as if they had not arrived. Next builds each message by damaging one of the
 * valid encodings in Seeds, and both tests draw from it with a fixed random seed, so a run draws
 * the same messages again. The host test settles its game and compares it with a control table
 * that saw no noise. The client test delivers only bytes that do not decode, then the readable but
 * wrong messages of WrongForThisGame, and last the real result, which must still be accepted.
 */
using System.Diagnostics;

namespace MauBinh.Friends.Tests;

/// <summary>Random and mutated messages, seeded: none crashes or hangs a host or a client, none changes a game.</summary>
public class FuzzTests
{
    /// <summary>
    /// Rounds of the host test, each of which delivers two messages, and undecodable messages
    /// delivered in the client test.
    /// </summary>
    const int Messages = 12_000;

    /// <summary>Messages of every kind, valid, to mutate.</summary>
    static readonly byte[][] Seeds =
    [
        MessageCodec.Encode(new HelloMessage("An")),
        MessageCodec.Encode(new WelcomeMessage("Host-1", 1, 100, 30, "Medium", "Host")),
        MessageCodec.Encode(new RefusedMessage(Refusal.Full, 1)),
        MessageCodec.Encode(new SeatsMessage([new("An", SeatKind.Player, false), new("Máy 2", SeatKind.Computer, true), new("B", SeatKind.Away, false), new("Máy 4", SeatKind.Computer, true)])),
        MessageCodec.Encode(new DealtMessage(1, 77, [.. Enumerable.Range(0, 13).Select(i => (byte)i)], 30)),
        MessageCodec.Encode(new ArrangementMessage(1, [[0, 1, 2, 3, 4], [5, 6, 7, 8, 9], [10, 11, 12]], true)),
        MessageCodec.Encode(new ReadyMessage(1)),
        MessageCodec.Encode(new ResultMessage(1, 77, 100, [.. Enumerable.Range(0, 4).Select(s => new ResultSeat("S" + s,
            [.. Enumerable.Range(s * 13, 13).Select(i => (byte)i)], [[.. Enumerable.Range(s * 13, 5).Select(i => (byte)i)],
            [.. Enumerable.Range(s * 13 + 5, 5).Select(i => (byte)i)], [.. Enumerable.Range(s * 13 + 10, 3).Select(i => (byte)i)]], 0, 0, false))])),
        MessageCodec.Encode(new ClosedMessage(CloseReason.HostLeft, 3)),
        MessageCodec.Encode(new OwedMessage(new ResultMessage(1, 77, 100, []))),
        MessageCodec.Encode(new TableInfoMessage("Host", 100, 2, "Easy", 9050)),
    ];

    /// <summary>A random message: noise, or a valid one truncated, stretched, flipped, of another version or kind.</summary>
    static byte[] Next(Random random)
    {
        // The chosen array is shared by all later draws, so each case below works on a copy; a
        // range on an array copies too.
        var seed = Seeds[random.Next(Seeds.Length)];
        // Cases 0 to 4 each come up one time in seven; 5 and 6 both fall to the default, so body
        // flips are twice as frequent.
        switch (random.Next(7))
        {
            case 0:
                // The upper bound is exclusive: 0 to 63 bytes, so an empty message is among them.
                var noise = new byte[random.Next(0, 64)];
                random.NextBytes(noise);
                return noise;
            // Drops at least the last byte, and at times everything, since the length drawn is
            // below the seed's own.
            case 1: return seed[..random.Next(seed.Length)];
            case 2:
                var longer = new byte[seed.Length + random.Next(1, 3000)];
                seed.CopyTo(longer, 0);
                random.NextBytes(longer.AsSpan(seed.Length));
                return longer;
            case 3:
                var kind = seed.ToArray();
                // The draw can hit the byte already there, so this case sometimes returns a valid
                // message.
                kind[2] = (byte)random.Next(256);
                return kind;
            case 4:
                var version = seed.ToArray();
                // XOR with 1 to 255 cannot leave the byte as it was, so one of the first two bytes
                // really changes.
                version[random.Next(2)] ^= (byte)random.Next(1, 256);
                return version;
            default:
                var flipped = seed.ToArray();
                // One to three changes, all past the header, so version and kind stay readable and
                // the damage reaches the body's own checks. Each seed must be longer than the
                // header, or the index would fall outside the array.
                for (int n = random.Next(1, 4); n > 0; n--) flipped[random.Next(FriendsProtocol.HeaderBytes, flipped.Length)] ^= (byte)random.Next(1, 256);
                return flipped;
        }
    }

    [Fact]
    public void A_host_takes_thousands_of_bad_messages_and_settles_the_game_as_played()
    {
        var control = new TableFixture();
        control.Sit("An");
        control.Table.StartGames();
        var expected = control.PlayOne();

        // The comparison at the end holds only if this table deals the same cards as the control.
        // The flood limits are lifted because the clock stands still here, and thousands of
        // messages at one instant would get the peers cut off.
        var f = new TableFixture(new TableSettings { Bet = 100, ArrangeSeconds = 30, HostName = "Host", Seed = 11, GraceSeconds = 0, Flood = new FloodLimits(int.MaxValue, int.MaxValue) });
        f.Sit("An");
        f.Table.StartGames();
        f.Table.Poll();
        // An says Xong first; a second player sits after the deal, so the computer plays its seat in this game.
        var deal = f.LastDeal("An")!;
        // Fixes An's rows before the noise starts: a mutated arrangement sent over An's link could
        // otherwise read as a real one and change them.
        f.Done("An");
        f.Sit("Fuzz");
        var random = new Random(28);
        var clock = Stopwatch.StartNew();
        int sitting = 0;
        for (int i = 0; i < Messages; i++)
        {
            var fuzz = f.Links.Values.Last();
            // Noise can get the peer cut or unseated; a new one then sits under a fresh name, so
            // that the messages keep coming from a seated player.
            if (fuzz.IsCut || !f.Table.Seats.Any(s => s.Peer == fuzz)) f.Sit("Fuzz" + ++sitting);
            f.Table.Receive(f.Links.Values.Last(), Next(random));
            f.Table.Receive(f.Links["An"], Next(random));
        }
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(30), "the fuzz took " + clock.Elapsed);
        // The game is ready to settle since An's Xong, but only the poll below does it.
        Assert.Empty(f.Settled);
        f.Table.Poll();
        var played = Assert.Single(f.Settled);
        Assert.Equal(deal.Deal, played.Deal);
        for (int seat = 0; seat < FriendsProtocol.Seats; seat++)
        {
            Assert.Equal(expected.Seats[seat].Rows, played.Seats[seat].Rows);
            Assert.Equal(expected.Seats[seat].Points, played.Seats[seat].Points);
        }
    }

    [Fact]
    public void A_client_takes_thousands_of_bad_messages_and_keeps_its_game()
    {
        // The host's side of one game, to feed the client its real messages.
        var host = new TableFixture();
        host.Sit("Mine");
        host.Table.StartGames();
        host.Table.Poll();
        var link = host.Links["Mine"];
        var log = new List<string>();
        var results = new List<GameResult>();
        var client = new ClientState("Mine", log.Add);
        client.Result += results.Add;
        // Encoded again so that the client reads them through its own decoder, as it does the
        // noise. The deal is among them, which sets Current.
        foreach (var message in link.Received.ToList()) client.Receive(MessageCodec.Encode(message));
        var dealt = client.Current!;

        var random = new Random(82);
        var clock = Stopwatch.StartNew();
        int sent = 0;
        // Counts deliveries, not draws. A mutated message that still decodes is skipped, because a
        // well-formed ClosedMessage, for example, would rightly close the client.
        while (sent < Messages)
        {
            var bytes = Next(random);
            // Only what no honest host could send: what does not read as a message, or breaks a rule of this game.
            if (MessageCodec.Decode(bytes).Ok) continue;
            client.Receive(bytes);
            sent++;
        }
        foreach (var wrong in WrongForThisGame(dealt, host)) client.Receive(wrong);
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(30), "the fuzz took " + clock.Elapsed);
        Assert.False(client.IsClosed);
        // The same object, so the deal was not even replaced by an equal one.
        Assert.Same(dealt, client.Current);
        Assert.Empty(results);

        // The real result comes last, to show that the client still listens after all it has
        // dropped.
        host.Done("Mine");
        host.Table.Poll();
        client.Receive(MessageCodec.Encode(host.Settled[^1]));
        Assert.Equal(host.Settled[^1].Seats.Select(s => s.Points), Assert.Single(results).Seats.Select(s => s.Points));
        Assert.True(log.Count < 40, "logged once per kind: " + string.Join(" | ", log));
    }

    // Messages that read well but break this game's rules: another deal while this one is in play, results that do not
    // hold this seat's cards or the settlement's points, a result of another game.
    static IEnumerable<byte[]> WrongForThisGame(Dealt dealt, TableFixture host)
    {
        // The first 13 card ids outside the dealt hand, so the two hands share no card.
        var other = Enumerable.Range(0, 52).Select(i => (byte)i).Where(i => !dealt.Cards.Contains(i)).Take(13).ToArray();
        yield return MessageCodec.Encode(new DealtMessage(dealt.Game + 1, 5, other, 30));
        yield return MessageCodec.Encode(new WelcomeMessage("Other-1", 3, 5000, 30, "Hard", "Other"));
        // Plays the same game on a second table to get a genuine result without moving the host's
        // own game on. Each message below then differs from the truth in one respect.
        var copy = new TableFixture();
        copy.Sit("Mine");
        copy.Table.StartGames();
        copy.Table.Poll();
        copy.Done("Mine");
        copy.Table.Poll();
        var real = copy.Settled[^1];
        yield return MessageCodec.Encode(real with { Game = dealt.Game + 1 });
        yield return MessageCodec.Encode(real with { Seats = [real.Seats[1], real.Seats[0], real.Seats[2], real.Seats[3]] });
        // Coins moves along with Points, by 100 for one point, so the seat's two figures shift
        // together and it is the settlement they no longer match.
        yield return MessageCodec.Encode(real with { Seats = [real.Seats[0] with { Points = real.Seats[0].Points + 1, Coins = real.Seats[0].Coins + 100 }, .. real.Seats[1..]] });
        // Both swapped rows hold five cards, so the shape and the cards stay right and only their
        // order is wrong.
        yield return MessageCodec.Encode(real with { Seats = [real.Seats[0] with { Rows = [real.Seats[0].Rows[1], real.Seats[0].Rows[0], real.Seats[0].Rows[2]] }, .. real.Seats[1..]] });
        _ = host;
    }
}
