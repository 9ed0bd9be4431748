using MauBinh.Game.Table;
using MauBinh.Rules;

namespace MauBinh.Game.Coach;

/// <summary>The best split of one seat of a finished game, against the other seats' arrangements as played.</summary>
public static class SeatBestSplit
{
    /// <summary>
    /// The split of <paramref name="seat"/>'s thirteen cards with the most points against every other seat of
    /// <paramref name="seats"/> as arranged; null when the seat holds no full hand or an opponent no arrangement.
    /// </summary>
    public static SplitChoice? For(MBPLayer seat, IEnumerable<MBPLayer> seats)
    {
        if (seat.Cards.Count != SplitSpace.Cards)
        {
            return null;
        }

        var others = new List<SeatHand>(3);
        foreach (var other in seats)
        {
            if (other == seat) continue;
            if (other.Branchs.Count != 3) return null;
            others.Add(new SeatHand(other.Cards, other.Branchs));
        }
        return BestSplit.Against(seat.Cards, others);
    }
}
