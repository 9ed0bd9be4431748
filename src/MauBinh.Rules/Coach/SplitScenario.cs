namespace MauBinh.Rules;

/// <summary>
/// The other seats of one game, reduced to what the settlement needs for one seat's points: the seats still
/// compared (neither fouled nor holding a special hand) with their branch strengths and the scoops they make
/// among themselves, and the constants of fouls, special hands and the four-Ace rule.
/// </summary>
internal sealed class SplitScenario
{
    public const int MaxCompared = 3;

    /// <summary>Number of compared opponents.</summary>
    public int Compared { get; }

    /// <summary>Strength of compared opponent t's branch b at [3t + b].</summary>
    public int[] Strengths { get; } = new int[3 * MaxCompared];

    /// <summary>Opponents compared opponent t scoops, the seat aside.</summary>
    public int[] FixedScoops { get; } = new int[MaxCompared];

    public int NonFouled { get; }
    public bool AnyFoul { get; }

    /// <summary>The special-hand points every compared seat pays.</summary>
    public int SpecialTotal { get; }

    /// <summary>A compared or special-hand opponent holds four Aces in one branch: nobody scores Aces.</summary>
    public bool AcesBlocked { get; }

    public SplitScenario(IReadOnlyList<SeatHand> others)
    {
        if (others.Count > MaxCompared)
        {
            throw new ArgumentException("at most three other seats", nameof(others));
        }

        foreach (SeatHand other in others)
        {
            bool fouled = !MBRule.IsInOrder(other.Branchs);
            MBRule.MBWinAbsolute special = MBRule.WinAbsolute(other.Cards);
            bool isSpecial = special != MBRule.MBWinAbsolute.KHONGANTRANG;
            AnyFoul |= fouled;
            NonFouled += fouled ? 0 : 1;
            SpecialTotal += MBRule.GetScoreWinAbsolute(special);
            if (fouled && !isSpecial)
            {
                continue;
            }

            bool fourAces = false;
            for (int b = 0; b < other.Branchs.Count; b++)
            {
                fourAces |= MBRule.IsFourOfKindAce(other.Branchs[b]);
            }

            AcesBlocked |= fourAces;
            if (isSpecial)
            {
                continue;
            }

            for (int b = 0; b < 3; b++)
            {
                Strengths[3 * Compared + b] = BranchStrength.Of(other.Branchs[b]);
            }

            Compared++;
        }

        for (int t = 0; t < Compared; t++)
        {
            for (int u = 0; u < Compared; u++)
            {
                if (u != t && Strengths[3 * t] > Strengths[3 * u] && Strengths[3 * t + 1] > Strengths[3 * u + 1]
                    && Strengths[3 * t + 2] > Strengths[3 * u + 2])
                {
                    FixedScoops[t]++;
                }
            }
        }
    }

    /// <summary>
    /// The seat's points in this game for an arrangement of strengths <paramref name="s0"/>, <paramref name="s1"/>,
    /// <paramref name="s2"/>: fouls, special hands, branches, scoops and Aces, in the settlement's order.
    /// </summary>
    public int Points(int s0, int s1, int s2, int special, int aces)
    {
        bool fouled = s0 < s1 || s1 < s2;
        bool blocked = AcesBlocked || BranchStrength.IsFourAces(s0) || BranchStrength.IsFourAces(s1);
        int acePoints = blocked ? 0 : MBRule.GetAceScore(aces);
        if (fouled)
        {
            return -6 * NonFouled + (special > 0 ? special * Compared + acePoints : 0);
        }

        int points = AnyFoul ? 6 : 0;
        if (special > 0)
        {
            return points + special * Compared + acePoints;
        }

        points -= SpecialTotal;
        Span<int> d = stackalloc int[MaxCompared];
        int scoops = 0;
        for (int t = 0; t < Compared; t++)
        {
            int r0 = BranchStrength.Against(s0, Strengths[3 * t], 0);
            int r1 = BranchStrength.Against(s1, Strengths[3 * t + 1], 1);
            int r2 = BranchStrength.Against(s2, Strengths[3 * t + 2], 2);
            d[t] = r0 + r1 + r2;
            points += d[t];
            scoops += r0 > 0 && r1 > 0 && r2 > 0 ? 1 : 0;
            if (r0 < 0 && r1 < 0 && r2 < 0)
            {
                points += (FixedScoops[t] + 1) * d[t];
            }
        }

        for (int t = 0; t < Compared && scoops > 0; t++)
        {
            bool scooped = s0 > Strengths[3 * t] && s1 > Strengths[3 * t + 1] && s2 > Strengths[3 * t + 2];
            points += scooped ? scoops * d[t] : 0;
        }

        return points + acePoints;
    }
}
