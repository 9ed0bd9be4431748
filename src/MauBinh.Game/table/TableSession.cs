using MauBinh.Platform.Logging;

namespace MauBinh.Game.Table;

/// <summary>Who plays a seat of the table.</summary>
public enum SeatKind
{
    /// <summary>The player at this machine.</summary>
    Human,
    /// <summary>The computer, at this machine.</summary>
    Computer,
    /// <summary>A friend playing from another machine; until the network plays the seat, the computer does.</summary>
    Friend,
}

/// <summary>A seat of the table: its id (= position) and who plays it.</summary>
public sealed record TableSeat(int Id, SeatKind Kind, string Nickname)
{
    /// <summary>The seat's cards are arranged by the computer at this machine.</summary>
    public bool PlayedByComputer => Kind != SeatKind.Human;
}

/// <summary>
/// One stay at a table, made once from the <see cref="TableEntry"/> it was opened with: the bet, the
/// difficulty and its arranging time, and who plays each of the four seats. The table, its logic, the
/// seats, their rings, the board and the payout read the bet and the time here and nowhere else.
/// </summary>
public sealed class TableSession
{
    public const int SeatCount = 4;
    static readonly string[] Nicknames = ["Player One", "Player Two", "Player Three", "Player Four"];

    MBGame.GameMode? difficulty;
    float time;

    /// <summary>The table of <paramref name="entry"/>; seat 0 is this player, the others computers, unless
    /// <paramref name="seats"/> says otherwise. A game taken up again brings its difficulty.</summary>
    public TableSession(TableEntry entry, IReadOnlyList<TableSeat>? seats = null)
    {
        Entry = entry;
        Bet = entry.Bet;
        if (Bet <= 0)
        {
            Log.Warning("TABLE: a bet of " + entry.Bet + " cannot be played; the table plays for " + TableEntry.DefaultBet);
            Bet = TableEntry.DefaultBet;
        }
        Seats = seats is { Count: SeatCount } ? seats : OfflineSeats;
        if (seats is not null && seats.Count != SeatCount) Log.Warning("TABLE: " + seats.Count + " seats given; the table seats this player and three computers");
        if (entry.Resume is { } stored) Choose(stored.Mode);
    }

    /// <summary>A session for a settlement outside a table (a tool, a test): this bet and time, no difficulty.</summary>
    public static TableSession Fixed(long bet, float time) => new(new TableEntry(bet)) { time = time };

    /// <summary>What the table was opened with.</summary>
    public TableEntry Entry { get; }

    /// <summary>Coins per point at this table, for the whole stay.</summary>
    public long Bet { get; }

    /// <summary>The difficulty chosen at the table; none until then.</summary>
    public MBGame.GameMode? Difficulty => difficulty;

    /// <summary>The arranging time of the difficulty, in seconds (0 before one is chosen).</summary>
    public float Time => time;

    /// <summary>Who plays each seat, in seat order.</summary>
    public IReadOnlyList<TableSeat> Seats { get; }

    /// <summary>No coins move at this table.</summary>
    public bool Practice => Entry.Practice;

    /// <summary>This table plays the deal of the day.</summary>
    public bool Daily => Entry.Daily;

    /// <summary>Sets the difficulty (1 easy, 2 medium, 3 hard; anything else is medium) and its time.</summary>
    public void Choose(int mode)
    {
        var chosen = Enum.IsDefined(typeof(MBGame.GameMode), mode) ? (MBGame.GameMode)mode : MBGame.GameMode.Medium;
        if ((int)chosen != mode) Log.Warning("TABLE: no difficulty " + mode + "; the table plays " + chosen);
        difficulty = chosen;
        time = MBGame.TimeOf((int)chosen);
    }

    static readonly TableSeat[] OfflineSeats = Enumerable.Range(0, SeatCount)
        .Select(id => new TableSeat(id, id == 0 ? SeatKind.Human : SeatKind.Computer, Nicknames[id])).ToArray();
}
