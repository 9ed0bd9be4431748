namespace MauBinh.Game.Table;

/// <summary>
/// What the table scene is loaded with: the bet of the room it was entered through, and what kind of table
/// it is. The table makes its <see cref="TableSession"/> from it once; from then on the session holds the bet,
/// the difficulty chosen at the table and its time, and nothing reads them here.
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

    /// <summary>A table with friends over the network: this window's seat there (the host deals and settles).</summary>
    public Friends.FriendsLink? Friends { get; init; }

    /// <summary>The entry that takes <paramref name="game"/> up again (or settles it) at its own bet, difficulty and kind of table.</summary>
    public static TableEntry ToResume(Resume.GameInPlay game) => new(game.Bet)
    {
        Resume = game,
        Deal = game.Deal > 0 && game.Practice ? game.Deal : null,
        Practice = game.Practice,
        Daily = game.Daily,
        Day = game.Day,
    };

    /// <summary>The bet a table opened without an entry plays for (development launches).</summary>
    public const long DefaultBet = 1000;
}
