/*
 * Rebuilds a received result as card models, settles it again locally and accepts it only if both
 * outcomes agree. ClientState calls it for the game in play, for games this player sat out and for
 * owed ones, and drops the message when null comes back with a fault.
 */
using MauBinh.Rules;

namespace MauBinh.Friends;

/// <summary>Reads a result the host sent: checked against this player's own cards and against the settlement.</summary>
public static class ResultCheck
{
    /// <summary>The result, or null with <paramref name="fault"/> when it does not hold together.</summary>
    public static GameResult? Read(ResultMessage message, int seat, IReadOnlyList<int>? myCards, out string? fault)
    {
        fault = null;
        var mine = message.Seats[seat].Cards.Select(c => (int)c).ToArray();
        // Order counts: 3, 7 against 7, 3 fails. Null myCards skips this test.
        if (myCards is not null && !mine.SequenceEqual(myCards)) { fault = "my cards differ from those dealt to me"; return null; }
        var desk = new MBDesk();
        var hands = new SeatHand[FriendsProtocol.Seats];
        for (int i = 0; i < hands.Length; i++)
        {
            var from = message.Seats[i];
            var cards = from.Cards.Select(id => desk.CreateCard(id)!).ToList();
            // Rows reuse the card objects of the hand. Ids must be distinct within a seat and rows
            // may name only those ids, otherwise this throws instead of setting fault.
            var byId = cards.ToDictionary(card => card.getId());
            hands[i] = new SeatHand(cards, from.Rows.Select(row => row.Select(id => byId[id]).ToList()).ToList());
        }
        var record = Settlement.Settle(hands, message.Bet);
        for (int i = 0; i < hands.Length; i++)
        {
            var from = message.Seats[i];
            if (record.Seats[i].Points != from.Points || record.Seats[i].Coins != from.Coins)
            {
                fault = "seat " + i + "'s points are not the settlement's";
                return null;
            }
        }
        var seats = message.Seats.Select(s => new ResultSeatView(s.Name, s.Cards.Select(c => (int)c).ToArray(),
            s.Rows.Select(r => (IReadOnlyList<int>)r.Select(c => (int)c).ToArray()).ToArray(), s.Points, s.Coins, s.Computer)).ToArray();
        // Played stays false here; ClientState sets it.
        return new GameResult(message.Game, message.Deal, message.Bet, seats, record) { Hands = hands };
    }
}
