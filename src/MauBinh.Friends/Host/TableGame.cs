using MauBinh.Rules;

namespace MauBinh.Friends;

/// <summary>
/// One game at the host: the deal, each seat's arrangement as last sent (and whether it said Xong), the seats a
/// computer plays, the time-out, and the settlement through the one <see cref="Settlement.Settle"/>.
/// </summary>
public sealed class TableGame
{
    readonly List<CardModel>[] hands;
    readonly byte[][] dealt = new byte[FriendsProtocol.Seats][];
    readonly byte[][]?[] rows = new byte[FriendsProtocol.Seats][][];
    readonly bool[] done = new bool[FriendsProtocol.Seats];
    readonly bool[] computer = new bool[FriendsProtocol.Seats];
    readonly bool[] held = new bool[FriendsProtocol.Seats];

    /// <param name="byComputer">The seats nobody holds at the deal: a computer arranges them.</param>
    public TableGame(int number, long deal, IReadOnlyList<bool> byComputer, long deadline)
    {
        Number = number;
        Deal = deal;
        Deadline = deadline;
        hands = DealNumber.Hands(deal);
        for (int seat = 0; seat < FriendsProtocol.Seats; seat++)
        {
            dealt[seat] = hands[seat].Select(card => (byte)card.getId()).ToArray();
            held[seat] = !byComputer[seat];
            if (byComputer[seat]) ToComputer(seat);
        }
    }

    public int Number { get; }
    public long Deal { get; }
    /// <summary>The clock's timestamp after which the arrangements still missing are taken as they lie.</summary>
    public long Deadline { get; }
    public bool Settled { get; private set; }

    /// <summary>The cards dealt to <paramref name="seat"/>, in the order dealt.</summary>
    public byte[] CardsOf(int seat) => dealt[seat];

    public bool IsDone(int seat) => done[seat];

    /// <summary>A player held the seat at the deal (it was sent its cards).</summary>
    public bool IsHeld(int seat) => held[seat];

    /// <summary>Every seat has said Xong or is played by a computer.</summary>
    public bool AllDone => done.All(d => d);

    /// <summary>
    /// Takes a player's arrangement: only for this game, before its Xong, of exactly the seat's cards. False (and
    /// nothing changed) otherwise.
    /// </summary>
    public bool Arrange(int seat, ArrangementMessage message)
    {
        if (Settled || message.Game != Number || done[seat] || computer[seat]) return false;
        if (!MessageChecks.IsArrangementOf(message.Rows, dealt[seat])) return false;
        rows[seat] = message.Rows.Select(row => row.ToArray()).ToArray();
        if (message.Done) done[seat] = true;
        return true;
    }

    /// <summary>A computer plays the seat for the rest of the game: its last arrangement sent, else the computer's.</summary>
    public void ToComputer(int seat)
    {
        if (done[seat]) return;
        computer[seat] = rows[seat] is null;
        done[seat] = true;
    }

    /// <summary>Settles the game as it lies (what is missing is the computer's) and gives the whole result.</summary>
    public ResultMessage Settle(IReadOnlyList<string> names, long bet)
    {
        Settled = true;
        var seatHands = new SeatHand[FriendsProtocol.Seats];
        var played = new byte[FriendsProtocol.Seats][][];
        for (int seat = 0; seat < FriendsProtocol.Seats; seat++)
        {
            var cards = hands[seat];
            if (rows[seat] is { } sent)
            {
                var byId = cards.ToDictionary(card => card.getId());
                seatHands[seat] = new SeatHand(cards, sent.Select(row => row.Select(id => byId[id]).ToList()).ToList());
                played[seat] = sent;
            }
            else
            {
                var arranged = MBRule.AI(cards);
                seatHands[seat] = new SeatHand(cards, arranged, arranged);
                played[seat] = arranged.Select(row => row.Select(card => (byte)card.getId()).ToArray()).ToArray();
                computer[seat] = true;
            }
        }
        var record = Settlement.Settle(seatHands, bet);
        var seats = new ResultSeat[FriendsProtocol.Seats];
        for (int seat = 0; seat < FriendsProtocol.Seats; seat++)
            seats[seat] = new ResultSeat(names[seat], dealt[seat], played[seat], record.Seats[seat].Points, record.Seats[seat].Coins, computer[seat]);
        return new ResultMessage(Number, Deal, bet, seats);
    }
}
