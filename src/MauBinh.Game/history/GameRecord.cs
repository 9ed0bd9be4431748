namespace MauBinh.Game.History;

/// <summary>One finished game: when, at which bet and difficulty, and every seat in seat order (0 is the human).</summary>
public sealed record GameRecord
{
    /// <summary>When the payout happened, in UTC.</summary>
    public DateTime Time { get; init; }
    public long Bet { get; init; }
    /// <summary>The difficulty's name: "Easy", "Medium" or "Hard".</summary>
    public string Difficulty { get; init; } = "";
    public IReadOnlyList<SeatRecord> Seats { get; init; } = [];
    /// <summary>The human's coins after the payout; none in lines that do not keep it (older ones, the simulator's).</summary>
    public long? Balance { get; init; }

    /// <summary>The dealt game's name, kept from the deal to the payout; none in lines that do not keep it.</summary>
    public string? Game { get; init; }

    /// <summary>The deal's number (<see cref="Rules.DealNumber"/>); none in lines that do not keep it.</summary>
    public long? Deal { get; init; }

    /// <summary>A deal played again for practice: no coins moved.</summary>
    public bool Practice { get; init; }

    /// <summary>A game at a friends' table over the network (the table's host dealt it).</summary>
    public bool Friends { get; init; }

    /// <summary>The human's seat, or none in a record without seats.</summary>
    public SeatRecord? Human => Seats.Count > 0 ? Seats[0] : null;
}
