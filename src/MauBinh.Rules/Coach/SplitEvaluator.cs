using System.Numerics;

namespace MauBinh.Rules;

/// <summary>
/// Scores every split of one seat's thirteen cards against one or more scenarios (the other seats' arrangements)
/// and picks the best: the highest points summed over the scenarios, then the highest total strength, then the
/// first in <see cref="SplitSpace"/> order. Branch results are tabled per branch and scenario, so a split costs a
/// few additions and mask tests; the rare scoops are settled one by one.
/// </summary>
public sealed class SplitEvaluator
{
    readonly List<CardModel> cards;
    readonly int[] five = new int[SplitSpace.Fives.Length];
    readonly int[] three = new int[SplitSpace.Threes.Length];
    readonly int special;
    readonly int aces;

    /// <param name="cards">Thirteen distinct cards of the Mậu Binh deck.</param>
    public SplitEvaluator(List<CardModel> cards)
    {
        if (cards.Count != SplitSpace.Cards)
        {
            throw new ArgumentException("thirteen cards", nameof(cards));
        }

        this.cards = cards;
        for (int i = 0; i < five.Length; i++)
        {
            five[i] = BranchStrength.Of(Ids(SplitSpace.Fives[i]), 5);
        }

        for (int i = 0; i < three.Length; i++)
        {
            three[i] = BranchStrength.Of(Ids(SplitSpace.Threes[i]), 3);
        }

        special = MBRule.GetScoreWinAbsolute(MBRule.WinAbsolute(cards));
        aces = cards.Count(c => c.isAce());
    }

    /// <summary>
    /// The split with the most points against the other seats' known arrangements; its points are the
    /// settlement's (<see cref="Settlement.Settle"/>), which the tabled search agrees with.
    /// </summary>
    public SplitChoice Best(IReadOnlyList<SeatHand> others)
    {
        SplitChoice best = Best([others]);
        int settled = Points(best.Branchs, others);
        if (settled != best.Points)
        {
            RuleLog.Error(string.Format("BEST SPLIT: {0} points searched, {1} settled", best.Points, settled));
        }

        return best with { Points = settled };
    }

    /// <summary>The split with the most points summed over the scenarios.</summary>
    public SplitChoice Best(IReadOnlyList<IReadOnlyList<SeatHand>> scenarios)
    {
        var built = new SplitScenario[scenarios.Count];
        for (int s = 0; s < built.Length; s++)
        {
            built[s] = new SplitScenario(scenarios[s]);
        }

        return Best(built);
    }

    /// <summary>The points of an arrangement of these cards against known arrangements: the settlement's.</summary>
    public int Points(List<List<CardModel>> branchs, IReadOnlyList<SeatHand> others)
    {
        var hands = new List<SeatHand>(others.Count + 1) { new(cards, branchs) };
        hands.AddRange(others);
        return Settlement.Settle(hands, 1).Seats[0].Points;
    }

    /// <summary>The points of an arrangement against known arrangements as the search scores them.</summary>
    internal int SearchPoints(List<List<CardModel>> branchs, IReadOnlyList<SeatHand> others) =>
        new SplitScenario(others).Points(
            BranchStrength.Of(branchs[0]), BranchStrength.Of(branchs[1]), BranchStrength.Of(branchs[2]), special, aces);

    /// <summary>The points of split <paramref name="split"/> summed over the scenarios, one split at a time.</summary>
    internal long PointsOf(int split, IReadOnlyList<SplitScenario> scenarios)
    {
        long total = 0;
        foreach (SplitScenario sc in scenarios)
        {
            total += sc.Points(five[SplitSpace.First[split]], five[SplitSpace.Second[split]], three[SplitSpace.Last[split]], special, aces);
        }

        return total;
    }

    internal SplitChoice Best(SplitScenario[] scenarios)
    {
        var first = new BranchTable(five, 0, scenarios);
        var second = new BranchTable(five, 1, scenarios);
        var last = new BranchTable(three, 2, scenarios);
        int words = first.Words;
        int stride = BranchTable.Slots(scenarios.Length);
        var fixedScoops = new int[stride];
        long fouled = 0, fouledOwnAces = 0, standing = 0, standingOwnAces = 0;
        for (int s = 0; s < scenarios.Length; s++)
        {
            SplitScenario sc = scenarios[s];
            for (int t = 0; t < sc.Compared; t++)
            {
                fixedScoops[4 * s + t] = sc.FixedScoops[t];
            }

            int acePoints = sc.AcesBlocked ? 0 : MBRule.GetAceScore(aces);
            int specialPoints = special * sc.Compared;
            fouledOwnAces += -6 * sc.NonFouled + (special > 0 ? specialPoints : 0);
            fouled += -6 * sc.NonFouled + (special > 0 ? specialPoints + acePoints : 0);
            int bonus = (sc.AnyFoul ? 6 : 0) + (special > 0 ? specialPoints : -sc.SpecialTotal);
            standingOwnAces += bonus;
            standing += bonus + acePoints;
        }

        long best = long.MinValue;
        long bestStrength = long.MinValue;
        int bestSplit = 0;
        ushort[] firsts = SplitSpace.First, seconds = SplitSpace.Second, lasts = SplitSpace.Last;
        for (int n = 0; n < SplitSpace.Count; n++)
        {
            int i = firsts[n], j = seconds[n], k = lasts[n];
            int a = five[i], b = five[j], c = three[k];
            bool ownAces = BranchStrength.IsFourAces(a) || BranchStrength.IsFourAces(b);
            long total;
            if (a < b || b < c)
            {
                total = ownAces ? fouledOwnAces : fouled;
            }
            else if (special > 0)
            {
                total = ownAces ? standingOwnAces : standing;
            }
            else
            {
                total = (ownAces ? standingOwnAces : standing) + first.Sum[i] + second.Sum[j] + last.Sum[k];
                for (int w = 0; w < words; w++)
                {
                    ulong win = first.Win[i * words + w] & second.Win[j * words + w] & last.Win[k * words + w];
                    ulong lose = first.Lose[i * words + w] & second.Lose[j * words + w] & last.Lose[k * words + w];
                    for (ulong bits = win; bits != 0; bits &= bits - 1)
                    {
                        int bit = BitOperations.TrailingZeroCount(bits);
                        int p = w * 64 + bit;
                        int scoops = BitOperations.PopCount(win >> (bit & ~3) & 0xF);
                        total += scoops * (first.R[i * stride + p] + second.R[j * stride + p] + last.R[k * stride + p]);
                    }

                    for (ulong bits = lose; bits != 0; bits &= bits - 1)
                    {
                        int p = w * 64 + BitOperations.TrailingZeroCount(bits);
                        total += (fixedScoops[p] + 1) * (first.R[i * stride + p] + second.R[j * stride + p] + last.R[k * stride + p]);
                    }
                }
            }

            if (total < best)
            {
                continue;
            }

            long strength = (long)a + b + c;
            if (total > best || strength > bestStrength)
            {
                best = total;
                bestStrength = strength;
                bestSplit = n;
            }
        }

        List<List<CardModel>> branchs = SplitSpace.Branchs(cards, bestSplit).ConvertAll(MBRule.SortBranch);
        return new SplitChoice(branchs, best, scenarios.Length, bestSplit);
    }

    ulong Ids(int mask)
    {
        ulong ids = 0;
        for (int p = 0; p < SplitSpace.Cards; p++)
        {
            if ((mask >> p & 1) != 0)
            {
                ids |= 1UL << cards[p].getId();
            }
        }

        return ids;
    }

    /// <summary>
    /// One branch's results for every card set against every compared opponent of every scenario: their sum,
    /// the win and loss bits (four slots a scenario, one an opponent) and the signed points per slot.
    /// </summary>
    sealed class BranchTable
    {
        public readonly int Words;
        public readonly int[] Sum;
        public readonly ulong[] Win;
        public readonly ulong[] Lose;
        public readonly sbyte[] R;

        public static int Slots(int scenarios) => 4 * scenarios;

        public BranchTable(int[] strengths, int branch, SplitScenario[] scenarios)
        {
            int stride = Slots(scenarios.Length);
            Words = (stride + 63) / 64;
            Sum = new int[strengths.Length];
            Win = new ulong[strengths.Length * Words];
            Lose = new ulong[strengths.Length * Words];
            R = new sbyte[strengths.Length * stride];
            for (int i = 0; i < strengths.Length; i++)
            {
                int sum = 0;
                for (int s = 0; s < scenarios.Length; s++)
                {
                    SplitScenario sc = scenarios[s];
                    for (int t = 0; t < sc.Compared; t++)
                    {
                        int points = BranchStrength.Against(strengths[i], sc.Strengths[3 * t + branch], branch);
                        int p = 4 * s + t;
                        sum += points;
                        R[i * stride + p] = (sbyte)points;
                        ulong bit = 1UL << (p & 63);
                        if (points > 0)
                        {
                            Win[i * Words + (p >> 6)] |= bit;
                        }
                        else if (points < 0)
                        {
                            Lose[i * Words + (p >> 6)] |= bit;
                        }
                    }
                }

                Sum[i] = sum;
            }
        }
    }
}
