namespace MauBinh.Game.Table;

/// <summary>
/// What the table scene is loaded with: the bet of the room it was entered through. The difficulty
/// chosen at the table then gives the arranging time; both live in the table's own game logic.
/// </summary>
public sealed record TableEntry(long Bet)
{
    /// <summary>The deal to play (a number of <see cref="Rules.DealNumber"/>), instead of a new one at every game.</summary>
    public long? Deal { get; init; }

    /// <summary>The table is for practice: no coins move.</summary>
    public bool Practice { get; init; }

    /// <summary>The table plays the deal of the day of <see cref="Day"/>: its first game goes on the day's record.</summary>
    public bool Daily { get; init; }

    /// <summary>The local calendar day of a table for the deal of the day.</summary>
    public DateOnly Day { get; init; }

    /// <summary>A game left in play to take up again at this table, instead of asking for a difficulty.</summary>
    public Resume.GameInPlay? Resume { get; init; }

    /// <summary>The bet a table opened without an entry plays for (development launches).</summary>
    public const long DefaultBet = 1000;
}
