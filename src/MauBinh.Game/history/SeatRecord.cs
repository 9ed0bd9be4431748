namespace MauBinh.Game.History;

/// <summary>One seat of a finished game: who sat there, what it was dealt, how it arranged and what it won.</summary>
public sealed record SeatRecord
{
    public string Nickname { get; init; } = "";
    /// <summary>The thirteen dealt card ids, in the order dealt.</summary>
    public IReadOnlyList<int> Cards { get; init; } = [];
    /// <summary>The arrangement: three lists of card ids (five, five, three).</summary>
    public IReadOnlyList<IReadOnlyList<int>> Branchs { get; init; } = [];
    /// <summary>The special hand's name; "KHONGANTRANG" for none.</summary>
    public string Special { get; init; } = "";
    public bool Fouled { get; init; }
    public int Points { get; init; }
    /// <summary>Coins won (positive) or lost (negative) in the payout.</summary>
    public long Coins { get; init; }
    /// <summary>The best split against the other seats as they arranged, when it was worked out for this seat.</summary>
    public SplitRecord? Best { get; init; }
}

/// <summary>A split of a seat's cards (first, second, last branch) and the points it would have scored.</summary>
public sealed record SplitRecord(IReadOnlyList<IReadOnlyList<int>> Branchs, int Points);
