using MauBinh.Rules;

namespace MauBinh.Friends;

/// <summary>Where the host seated this player, and the table's terms.</summary>
public sealed record Seated(string TableId, int Seat, long Bet, int ArrangeSeconds, string Difficulty, string HostName);

/// <summary>This player's cards for a game (ids 0..51, as dealt) and the time to arrange them.</summary>
public sealed record Dealt(int Game, long Deal, IReadOnlyList<int> Cards, int Seconds);

/// <summary>One seat of a result as received.</summary>
public sealed record ResultSeatView(string Name, IReadOnlyList<int> Cards, IReadOnlyList<IReadOnlyList<int>> Rows, int Points, long Coins, bool Computer);

/// <summary>
/// A game's whole result, with its settlement worked out again on arrival by the one <see cref="Settlement.Settle"/>
/// from the cards and rows received (a result whose points differ from it is dropped).
/// </summary>
public sealed record GameResult(int Game, long Deal, long Bet, IReadOnlyList<ResultSeatView> Seats, SettlementRecord Settlement)
{
    /// <summary>The seats as the settlement takes them: the dealt cards and the rows, as card models.</summary>
    public IReadOnlyList<SeatHand> Hands { get; init; } = [];
    /// <summary>This player was dealt into the game (false: it sat down, or came back, while it was in play).</summary>
    public bool Played { get; init; }
}
