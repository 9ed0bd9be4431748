namespace MauBinh.Rules;

// The computer's choice of one five-card branch: a ladder of hand types, strongest first.
public static partial class MBRule
{
    /// <summary>
    /// The cards for one branch out of <paramref name="cards"/> (thirteen for the first branch, <paramref name="branch"/>
    /// 0; the eight that remain for the second, 1): the combination first, then the kickers.
    /// </summary>
    public static List<CardModel> GetBestCards(List<CardModel> cards, int branch)
    {
        var rest = new List<CardModel>(cards);
        var census = new CardCensus(cards);

        if (census.MayHaveStraightFlush)
        {
            List<List<CardModel>> royalFlushs = RoyalFlushs(cards);
            if (royalFlushs.Count > 0)
            {
                return FirstFive(royalFlushs[^1]);
            }

            List<List<CardModel>> straightFlushs = StraightFlushs(cards);
            if (straightFlushs.Count > 0)
            {
                return FirstFive(GetStraightFlushs(straightFlushs, cards));
            }
        }

        List<List<CardModel>> fours = census.MayHaveFour ? FourOfKinds(cards) : [];
        if (fours.Count > 0)
        {
            return FourWithKicker(fours[^1], rest);
        }

        List<List<CardModel>> fullHouses = census.MayHaveThree ? FullHouses(cards) : [];
        if (fullHouses.Count > 0)
        {
            return FirstFive(fullHouses[^1]);
        }

        List<List<CardModel>> flushs = census.MayHaveFlush ? Flushs(cards) : [];
        if (flushs.Count > 0)
        {
            return FirstFive(BestFlushOrStraight(flushs, cards));
        }

        List<List<CardModel>> straights = census.MayHaveStraight ? Straights(cards, 5) : [];
        if (straights.Count > 0)
        {
            return FirstFive(GetBestStraight(straights, cards));
        }

        List<List<CardModel>> threes = census.MayHaveThree ? ThreeOfKinds(cards) : [];
        if (threes.Count > 0)
        {
            return WithLowestTrash(threes[^1], rest, 2);
        }

        List<List<CardModel>> twoPairs = census.MayHaveTwoPairs ? TwoPairs(cards) : [];
        if (twoPairs.Count > 0)
        {
            return BestTwoPairs(twoPairs, cards, rest, branch);
        }

        List<List<CardModel>> pairs = census.MayHavePair ? OnePairs(cards) : [];
        if (pairs.Count > 0)
        {
            return WithLowestTrash(pairs[^1], rest, 3);
        }

        return HighCards(CardTrashs(rest));
    }

    /// <summary>
    /// A single flush gives way to the straight when the set holds two separate straights or one of ten or
    /// more cards.
    /// </summary>
    private static List<CardModel> BestFlushOrStraight(List<List<CardModel>> flushs, List<CardModel> cards)
    {
        if (flushs.Count >= 2)
        {
            return GetBestFlushs(flushs, cards);
        }

        List<List<CardModel>> runs = RealStraight(cards);
        bool straightFirst = runs.Count == 2 || (runs.Count == 1 && runs[0].Count >= 10);
        return straightFirst ? GetBestStraight(runs, cards) : GetBestFlushs(flushs, cards);
    }

    /// <summary>
    /// The four with the lowest trash card of the rest; when every other card belongs to a combination, the
    /// lowest of the other cards, so the branch always has five cards.
    /// </summary>
    private static List<CardModel> FourWithKicker(List<CardModel> four, List<CardModel> rest)
    {
        List<CardModel> result = WithLowestTrash(four, rest, 1);
        if (result.Count == four.Count)
        {
            result.AddRange(LowestCards(rest, 1));
        }

        return result;
    }

    private static List<CardModel> BestTwoPairs(
        List<List<CardModel>> twoPairs, List<CardModel> cards, List<CardModel> rest, int branch)
    {
        if (branch == 1 && twoPairs.Count == 1)
        {
            // Second branch: a high pair goes alone and leaves the low pair for the last branch.
            List<CardModel> sorted = SortBranch(twoPairs[0]);
            LogCards(sorted, "OUT TWO PAIRS: ");
            List<CardModel> trash = CardTrashs(rest);
            if (sorted[0].getNumberLevel() > 9)
            {
                List<CardModel> highPair = sorted.GetRange(0, 2);
                highPair.AddRange(LowestCards(trash, 3));
                return highPair;
            }

            sorted.AddRange(LowestCards(trash, 1));
            return sorted;
        }

        if (branch == 0)
        {
            // First branch: the highest pair with the lowest.
            List<List<CardModel>> pairs = OnePairs(cards);
            var highAndLow = new List<CardModel>(pairs[^1]);
            highAndLow.AddRange(pairs[0]);
            return WithLowestTrash(highAndLow, rest, 1);
        }

        if (CardTrashs(rest).Count > 0)
        {
            return WithLowestTrash(twoPairs[0], rest, 1);
        }

        // Nothing but pairs: the lowest card is the kicker and the two lowest pairs of the others go with it.
        CardModel kicker = LowestCards(rest, 1)[0];
        rest.RemoveAt(IndexOfCard(rest, kicker));
        List<List<CardModel>> others = TwoPairs(rest);
        var result = new List<CardModel>(others.Count > 0 ? others[0] : twoPairs[0]);
        result.Add(kicker);
        return result;
    }

    /// <summary>No combination: the highest trash card and the four lowest, or else the three highest.</summary>
    private static List<CardModel> HighCards(List<CardModel> trash)
    {
        if (trash.Count < 5)
        {
            return GetHighCard(trash, 3, false);
        }

        var result = new List<CardModel>(5) { SortCards(trash, false)[0] };
        result.AddRange(LowestCards(trash, 4));
        return result;
    }

    /// <summary>The combination, then the <paramref name="count"/> lowest trash cards of the rest without it.</summary>
    private static List<CardModel> WithLowestTrash(List<CardModel> combination, List<CardModel> rest, int count)
    {
        var result = new List<CardModel>(combination);
        RemoveCardInList(rest, combination);
        result.AddRange(LowestCards(CardTrashs(rest), count));
        return result;
    }

    /// <summary>Up to <paramref name="count"/> lowest cards, ascending.</summary>
    private static List<CardModel> LowestCards(List<CardModel> cards, int count)
    {
        List<CardModel> sorted = SortCards(cards, true);
        return sorted.GetRange(0, Math.Min(count, sorted.Count));
    }

    private static List<CardModel> FirstFive(List<CardModel> cards) => cards.GetRange(0, Math.Min(5, cards.Count));

    /// <summary>
    /// The strongest candidate by <see cref="CompareBranch"/>; of equal candidates the earlier one.
    /// </summary>
    private static List<CardModel> BestCandidate(List<List<CardModel>> candidates)
    {
        List<CardModel> best = candidates[0];
        for (int i = 1; i < candidates.Count; i++)
        {
            if (CompareBranch(candidates[i], best) > 0)
            {
                best = candidates[i];
            }
        }

        return best;
    }
}
