namespace MauBinh.Rules;

/// <summary>One seat's line of a settlement: what it is, and the points each step gave it.</summary>
public sealed class SeatSettlement
{
    internal readonly int[] branchPoints = new int[3];
    internal readonly int[][] results;
    internal readonly List<ScoopRecord> scoops = new();

    internal SeatSettlement(int seat, int seats)
    {
        Seat = seat;
        results = [new int[seats], new int[seats], new int[seats]];
    }

    /// <summary>The seat's index in the settled hands (seat order).</summary>
    public int Seat { get; }
    public bool Fouled { get; internal set; }
    /// <summary>The special hand of the dealt cards; <c>KHONGANTRANG</c> for none.</summary>
    public MBRule.MBWinAbsolute Special { get; internal set; } = MBRule.MBWinAbsolute.KHONGANTRANG;
    public bool HasSpecial => Special != MBRule.MBWinAbsolute.KHONGANTRANG;
    /// <summary>Still compared after fouls and special hands.</summary>
    public bool Compared { get; internal set; }
    /// <summary>Compared with at least one other seat, so it has branch results.</summary>
    public bool HasResults { get; internal set; }

    /// <summary>Step 1: +6 for a clean seat, −6 × clean seats for a fouled one (0 when nobody fouled).</summary>
    public int FoulPoints { get; internal set; }
    /// <summary>Step 2: collected as a special-hand holder, or paid to the holders.</summary>
    public int SpecialPoints { get; internal set; }
    /// <summary>Step 4: the sum of the seat's results on each branch (index 0, 1, 2).</summary>
    public IReadOnlyList<int> BranchPoints => branchPoints;
    /// <summary>Step 5: scoop points won minus scoop points paid.</summary>
    public int ScoopPoints { get; internal set; }
    /// <summary>Step 6: the seat took part in the ace count.</summary>
    public bool ScoresAces { get; internal set; }
    public int Aces { get; internal set; }
    public int AcePoints { get; internal set; }

    /// <summary>The seat's result on <paramref name="branch"/> against seat <paramref name="opponent"/>; positive when this seat's branch won.</summary>
    public int Result(int branch, int opponent) => results[branch][opponent];

    /// <summary>The scoops this seat made, losers in seat order.</summary>
    public IReadOnlyList<ScoopRecord> Scoops => scoops;

    /// <summary>The game's points: every step added up.</summary>
    public int Points => FoulPoints + SpecialPoints + branchPoints[0] + branchPoints[1] + branchPoints[2] + ScoopPoints + AcePoints;

    /// <summary>Coins won (negative: lost): points × the bet.</summary>
    public long Coins { get; internal set; }
}
