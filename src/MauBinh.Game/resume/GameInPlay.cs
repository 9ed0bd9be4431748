namespace MauBinh.Game.Resume;

/// <summary>
/// A game dealt and not yet paid, as kept on disk: the table (bet, difficulty, time left), every seat's cards
/// and arrangement, the board's rows and undo steps, and whether the human's arrangement was handed over.
/// Card ids throughout; seat 0 is the human.
/// </summary>
public sealed record GameInPlay
{
    /// <summary>Names this dealt game; the payout stores it beside the coins, so a paid game is never paid again.</summary>
    public string Id { get; init; } = "";
    /// <summary>The deal number the four hands were made from; 0 for a deal given by other means.</summary>
    public long Deal { get; init; }
    public long Bet { get; init; }
    /// <summary>The difficulty, 1 to 3.</summary>
    public int Mode { get; init; }
    /// <summary>Seconds left on the board's countdown.</summary>
    public float TimeLeft { get; init; }
    /// <summary>Xong was pressed or the time ran out: the human's arrangement is final.</summary>
    public bool HandedOver { get; init; }
    public DateTime Dealt { get; init; }
    /// <summary>A deal played again for practice: no coins move.</summary>
    public bool Practice { get; init; }
    /// <summary>The deal of the day of <see cref="Day"/>: its first game goes on the day's record.</summary>
    public bool Daily { get; init; }
    public DateOnly Day { get; init; }
    public IReadOnlyList<StoredSeat> Seats { get; init; } = [];
    /// <summary>The arrangements the board went through before its current one, oldest first.</summary>
    public IReadOnlyList<IReadOnlyList<IReadOnlyList<int>>> Undo { get; init; } = [];

    public StoredSeat Human => Seats[0];
}

/// <summary>One seat of a game in play: who, its coins and avatar, its thirteen cards in the order dealt and its
/// arrangement (for the human, the board's rows; for a computer seat, none until it has arranged).</summary>
public sealed record StoredSeat
{
    public string Nickname { get; init; } = "";
    public long Money { get; init; }
    public int Avatar { get; init; }
    public IReadOnlyList<int> Cards { get; init; } = [];
    public IReadOnlyList<IReadOnlyList<int>>? Branchs { get; init; }
}
