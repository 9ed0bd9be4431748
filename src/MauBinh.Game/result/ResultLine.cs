using MauBinh.Game.Profile;
using MauBinh.Game.Stats;
using MauBinh.Platform.Localization;
using MauBinh.Rules;

namespace MauBinh.Game.Result;

/// <summary>
/// One seat's line of the result as the player reads it, from the game's settlement record: its result
/// on each branch against each seat (seat order; "·" for itself, "–" for a seat not compared), or the
/// note that took it out of the comparison; the points of fouls and special hands, of scoops and of
/// aces; the total and the coins that moved.
/// </summary>
public sealed record ResultLine
{
    public const string Self = "·";
    public const string NotCompared = "–";
    public const string Fouled = "Binh lủng";

    public string Name { get; init; } = "";
    /// <summary>Branch (0 first, 1 second, 2 last) → one text per seat of the table.</summary>
    public IReadOnlyList<IReadOnlyList<string>> Branchs { get; init; } = [];
    /// <summary>For a fouled or special-hand seat, what it holds instead of branch results; else empty.</summary>
    public string Note { get; init; } = "";
    public int FoulAndSpecial { get; init; }
    public int Scoops { get; init; }
    /// <summary>Ace points; none when the seat took no part in the ace count.</summary>
    public int? Aces { get; init; }
    public int Points { get; init; }
    public long Coins { get; init; }

    public static string Signed(long value) => GameUtils.GetStringPoint(value);

    /// <summary>Seat <paramref name="seat"/>'s line of <paramref name="record"/>, with its name and the coins that really moved.</summary>
    public static ResultLine Of(SettlementRecord record, int seat, string name, long coins)
    {
        var line = record.Seats[seat];
        var branchs = new List<IReadOnlyList<string>>(3);
        for (int b = 0; b < 3; b++)
        {
            var cells = new string[record.Seats.Count];
            for (int other = 0; other < cells.Length; other++)
                cells[other] = other == seat ? Self
                    : line.Compared && record.Seats[other].Compared && line.HasResults ? Signed(line.Result(b, other))
                    : NotCompared;
            branchs.Add(cells);
        }
        return new ResultLine
        {
            Name = name,
            Branchs = branchs,
            Note = NoteOf(line),
            FoulAndSpecial = line.FoulPoints + line.SpecialPoints,
            Scoops = line.ScoopPoints,
            Aces = line.ScoresAces ? line.AcePoints : null,
            Points = line.Points,
            Coins = coins,
        };
    }

    static string NoteOf(SeatSettlement line)
    {
        var parts = new List<string>(2);
        if (line.Fouled) parts.Add(Texts.T(Fouled));
        if (line.HasSpecial) parts.Add(SpecialHandNames.Shown(line.Special));
        return string.Join(" · ", parts);
    }
}
