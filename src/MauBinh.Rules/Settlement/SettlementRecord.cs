namespace MauBinh.Rules;

/// <summary>The whole settlement of one game: every seat's line and who took part in each step.</summary>
public sealed class SettlementRecord
{
    internal SettlementRecord(long bet, SeatSettlement[] seats, List<int> fouled, List<int> specials, List<int> compared,
        List<ScoopRecord> scoops, bool fourOfKindAce)
    {
        Bet = bet;
        Seats = seats;
        Fouled = fouled;
        Specials = specials;
        Compared = compared;
        Scoops = scoops;
        FourOfKindAce = fourOfKindAce;
    }

    /// <summary>Coins per point.</summary>
    public long Bet { get; }
    /// <summary>One line per settled hand, in seat order.</summary>
    public IReadOnlyList<SeatSettlement> Seats { get; }
    /// <summary>Fouled seats, in seat order.</summary>
    public IReadOnlyList<int> Fouled { get; }
    /// <summary>Special-hand seats, in seat order (a fouled one included).</summary>
    public IReadOnlyList<int> Specials { get; }
    /// <summary>The seats compared branch by branch: neither fouled nor holding a special hand.</summary>
    public IReadOnlyList<int> Compared { get; }
    /// <summary>Every scoop, by winner in seat order, then loser in seat order.</summary>
    public IReadOnlyList<ScoopRecord> Scoops { get; }
    /// <summary>Some compared or special-hand seat holds four aces in one branch: nobody scores aces.</summary>
    public bool FourOfKindAce { get; }

    public bool AnyFoul => Fouled.Count > 0;
    public bool AnyWinAbsolute => Specials.Count > 0;
    public bool AnyScoop => Scoops.Count > 0;
}
