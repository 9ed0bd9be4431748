namespace MauBinh.Rules;

/// <summary>
/// The settlement of one game, from the seats' dealt cards and arrangements: fouls, special hands,
/// the branch comparison and payout, scoops and aces, then coins. Pure: it reads the hands and
/// changes nothing.
/// </summary>
public static class Settlement
{
    public const int FoulPoints = 6;

    /// <summary>Settles <paramref name="hands"/> (seat order) at <paramref name="bet"/> coins per point.</summary>
    public static SettlementRecord Settle(IReadOnlyList<SeatHand> hands, long bet)
    {
        int n = hands.Count;
        var seats = new SeatSettlement[n];
        for (int i = 0; i < n; i++) seats[i] = new SeatSettlement(i, n);

        var fouled = new List<int>();
        var compared = new List<int>(n);
        for (int i = 0; i < n; i++)
        {
            if (MBRule.IsInOrder(hands[i].Branchs)) compared.Add(i);
            else fouled.Add(i);
        }
        SettleFouls(seats, fouled, compared);

        var specials = new List<int>();
        for (int i = 0; i < n; i++)
        {
            var hand = MBRule.WinAbsolute(hands[i].Cards, hands[i].Computer);
            if (hand == MBRule.MBWinAbsolute.KHONGANTRANG) continue;
            seats[i].Special = hand;
            specials.Add(i);
            compared.Remove(i);
        }
        SettleSpecials(seats, specials, compared);

        foreach (int i in compared)
        {
            seats[i].Compared = true;
            seats[i].HasResults = compared.Count > 1;
        }
        CompareBranches(hands, seats, compared);
        var scoops = SettleScoops(seats, compared);

        bool fourAces = false;
        foreach (int i in compared) fourAces |= HoldsFourAces(hands[i].Branchs);
        foreach (int i in specials) fourAces |= HoldsFourAces(hands[i].Branchs);
        if (!fourAces)
        {
            foreach (int i in compared) ScoreAces(seats[i], hands[i].Branchs);
            foreach (int i in specials) ScoreAces(seats[i], hands[i].Branchs);
        }

        foreach (var seat in seats) seat.Coins = (long)seat.Points * bet;
        return new SettlementRecord(bet, seats, fouled, specials, compared, scoops, fourAces);
    }

    /// <summary>The aces of an arrangement's three branches (four aces in one branch count as one).</summary>
    public static int AcesOf(List<List<CardModel>> branchs)
    {
        int aces = 0;
        for (int branch = 2; branch >= 0; branch--)
            if (branch < branchs.Count) aces += MBRule.CountAce(branchs[branch]);
        return aces;
    }

    /// <summary>Whether one of the arrangement's three branches is four aces.</summary>
    public static bool HoldsFourAces(List<List<CardModel>> branchs)
    {
        for (int branch = 2; branch >= 0; branch--)
            if (branch < branchs.Count && MBRule.IsFourOfKindAce(branchs[branch])) return true;
        return false;
    }

    // Each seat still compared gains 6 once, however many fouled; each fouled seat pays them all.
    static void SettleFouls(SeatSettlement[] seats, List<int> fouled, List<int> compared)
    {
        foreach (int i in fouled) seats[i].Fouled = true;
        if (fouled.Count == 0) return;
        foreach (int i in compared) seats[i].FoulPoints += FoulPoints;
        foreach (int i in fouled) seats[i].FoulPoints -= FoulPoints * compared.Count;
    }

    // Each holder collects its hand's value from every seat still compared; holders settle nothing among themselves.
    static void SettleSpecials(SeatSettlement[] seats, List<int> specials, List<int> compared)
    {
        foreach (int holder in specials)
        {
            int h = MBRule.GetScoreWinAbsolute(seats[holder].Special);
            foreach (int i in compared) seats[i].SpecialPoints -= h;
            seats[holder].SpecialPoints += h * compared.Count;
        }
    }

    // Each branch is ranked and scored once, not once for every opponent it meets; the points are
    // ScoreCompareBranchPlayer's: the winner's branch score, signed.
    static void CompareBranches(IReadOnlyList<SeatHand> hands, SeatSettlement[] seats, List<int> compared)
    {
        var ranked = new MBRule.RankedBranch[hands.Count];
        var scores = new int[hands.Count];
        for (int branch = 0; branch < 3; branch++)
        {
            foreach (int i in compared)
            {
                ranked[i] = MBRule.Rank(hands[i].Branchs[branch]);
                scores[i] = MBRule.GetBranchScore(hands[i].Branchs[branch], branch);
            }
            foreach (int a in compared)
            {
                int sum = 0;
                foreach (int b in compared)
                {
                    if (a == b) continue;
                    int points = MBRule.CompareBranch(ranked[a], ranked[b]) switch
                    {
                        1 => scores[a],
                        -1 => -scores[b],
                        _ => 0,
                    };
                    seats[a].results[branch][b] = points;
                    sum += points;
                }
                seats[a].branchPoints[branch] = sum;
            }
        }
    }

    // A seat that wins all three branches against n opponents takes n × its three-branch total from each.
    static List<ScoopRecord> SettleScoops(SeatSettlement[] seats, List<int> compared)
    {
        var all = new List<ScoopRecord>();
        foreach (int w in compared)
        {
            var winner = seats[w];
            int n = 0;
            foreach (int l in compared)
                if (l != w && WinsAll(winner, l)) n++;
            if (n == 0) continue;
            foreach (int l in compared)
            {
                if (l == w || !WinsAll(winner, l)) continue;
                int d = winner.results[0][l] + winner.results[1][l] + winner.results[2][l];
                var scoop = new ScoopRecord(w, l, d, n);
                winner.scoops.Add(scoop);
                all.Add(scoop);
                winner.ScoopPoints += scoop.Moved;
                seats[l].ScoopPoints -= scoop.Moved;
            }
        }
        return all;
    }

    static bool WinsAll(SeatSettlement winner, int opponent) =>
        winner.results[0][opponent] > 0 && winner.results[1][opponent] > 0 && winner.results[2][opponent] > 0;

    static void ScoreAces(SeatSettlement seat, List<List<CardModel>> branchs)
    {
        seat.ScoresAces = true;
        seat.Aces = AcesOf(branchs);
        seat.AcePoints = MBRule.GetAceScore(seat.Aces);
    }
}
