namespace MauBinh.Rules;

// The finders list every candidate group of one kind. Callers pick groups by position, so the content
// and order of each result (overlapping groups, doubled straights) are deliberate.
public static partial class MBRule
{
    /// <summary>Every pair of neighbouring cards of equal face value in ascending order; overlapping for sets.</summary>
    public static List<List<CardModel>> OnePairs(List<CardModel> cards)
    {
        CardBuffer buffer = default;
        return PairsOfSorted(SortedCopy(cards, SortKey.LevelAscending, buffer));
    }

    /// <summary>Every two disjoint pairs of <see cref="OnePairs"/>, the lower pair first.</summary>
    public static List<List<CardModel>> TwoPairs(List<CardModel> cards)
    {
        var result = new List<List<CardModel>>();
        CardBuffer buffer = default;
        Span<CardModel> s = SortedCopy(cards, SortKey.LevelAscending, buffer);
        SortInPlace(s, SortKey.LevelAscending); // the pairs are looked for in the sorted list sorted again
        List<List<CardModel>> pairs = PairsOfSorted(s);
        if (pairs.Count < 2)
        {
            return result;
        }

        for (int i = 0; i < pairs.Count - 1; i++)
        {
            for (int j = i + 1; j < pairs.Count; j++)
            {
                List<CardModel> low = pairs[i];
                List<CardModel> high = pairs[j];
                if (!ContainsCard(low, high[0]) && !ContainsCard(low, high[1]))
                {
                    result.Add(new List<CardModel>(4) { low[0], low[1], high[0], high[1] });
                }
            }
        }

        return result;
    }

    /// <summary>Every window of three neighbouring cards of equal face value (a four gives two).</summary>
    public static List<List<CardModel>> ThreeOfKinds(List<CardModel> cards)
    {
        CardBuffer buffer = default;
        return SameValueWindows(SortedCopy(cards, SortKey.LevelAscending, buffer), 3);
    }

    /// <summary>Every window of four neighbouring cards of equal face value.</summary>
    public static List<List<CardModel>> FourOfKinds(List<CardModel> cards)
    {
        CardBuffer buffer = default;
        return SameValueWindows(SortedCopy(cards, SortKey.LevelAscending, buffer), 4);
    }

    /// <summary>
    /// Maximal runs of consecutive face values, at least <paramref name="minStraight"/> long: first with the Ace
    /// high, then, when an Ace is present, a second pass with the Ace low (so a run away from the Ace comes twice).
    /// </summary>
    public static List<List<CardModel>> Straights(List<CardModel> cards, int minStraight)
    {
        var result = new List<List<CardModel>>();
        if (cards.Count == 0)
        {
            return result;
        }

        CardBuffer buffer = default;
        Span<CardModel> s = SortedCopy(cards, SortKey.LevelAscending, buffer);
        CollectRuns(s, minStraight, aceLow: false, result);
        if (IsAce(cards))
        {
            // The Ace-low pass sorts the Ace-high order again, by id.
            SortInPlace(s, SortKey.IdAscending);
            CollectRuns(s, minStraight, aceLow: true, result);
        }

        return result;
    }

    /// <summary>Disjoint runs of five or more, taking the first straight again and again, lowest first.</summary>
    public static List<List<CardModel>> RealStraight(List<CardModel> cards)
    {
        var work = new List<CardModel>(cards);
        var result = new List<List<CardModel>>();
        while (true)
        {
            List<List<CardModel>> runs = Straights(work, 5);
            if (runs.Count == 0)
            {
                return result;
            }

            result.Add(runs[0]);
            RemoveCardInList(work, runs[0]);
        }
    }

    /// <summary>At most one group per suit (all its cards, in the suit sort's order), suits ascending.</summary>
    public static List<List<CardModel>> Flushs(List<CardModel> cards)
    {
        CardBuffer buffer = default;
        Span<CardModel> s = SortedCopy(cards, SortKey.Suit, buffer);
        var result = new List<List<CardModel>>();
        int start = 0;
        for (int i = 1; i <= s.Length; i++)
        {
            if (i < s.Length && s[i].getSuit() == s[start].getSuit())
            {
                continue;
            }

            if (i - start >= 5)
            {
                result.Add(ListOf(s[start..i]));
            }

            start = i;
        }

        return result;
    }

    /// <summary>
    /// Set by set (lower first): the set with each pair of the other cards, highest pair first. The pairs are
    /// looked for after setting aside royal and straight flushes, fours and other sets; only when that leaves
    /// no pair are the other sets put back to be split.
    /// </summary>
    public static List<List<CardModel>> FullHouses(List<CardModel> cards)
    {
        var result = new List<List<CardModel>>();
        CardBuffer buffer = default;
        CardBuffer again = default;
        Span<CardModel> s = SortedCopy(cards, SortKey.LevelAscending, buffer);
        Span<CardModel> setsFrom = s.Length <= 13 ? again[..s.Length] : new CardModel[s.Length];
        s.CopyTo(setsFrom);
        SortInPlace(setsFrom, SortKey.LevelAscending); // the sets are looked for in the sorted list sorted again
        List<List<CardModel>> sets = SameValueWindows(setsFrom, 3);
        foreach (List<CardModel> set in sets)
        {
            List<CardModel> rest = ListOf(s);
            RemoveCardInList(rest, set);
            RemoveGroups(rest, RoyalFlushs(rest));
            RemoveGroups(rest, StraightFlushs(rest));
            RemoveGroups(rest, FourOfKinds(rest));
            List<List<CardModel>> others = ThreeOfKinds(rest);
            RemoveGroups(rest, others);

            List<List<CardModel>> pairs = OnePairs(rest);
            if (pairs.Count == 0)
            {
                if (others.Count == 0)
                {
                    continue;
                }

                foreach (List<CardModel> other in others)
                {
                    rest.AddRange(other);
                }

                pairs = OnePairs(rest);
            }

            for (int p = pairs.Count - 1; p >= 0; p--)
            {
                result.Add(new List<CardModel>(5) { set[0], set[1], set[2], pairs[p][0], pairs[p][1] });
            }
        }

        return result;
    }

    /// <summary>The straights of five or more inside every flush, flush by flush (doubling included).</summary>
    public static List<List<CardModel>> StraightFlushs(List<CardModel> cards)
    {
        var result = new List<List<CardModel>>();
        foreach (List<CardModel> flush in Flushs(cards))
        {
            // The runs are new lists already; they need no further copy.
            result.AddRange(Straights(SortCards(flush, false), 5));
        }

        return result;
    }

    /// <summary>The straight-flush runs that end in the Ace, descending and whole.</summary>
    public static List<List<CardModel>> RoyalFlushs(List<CardModel> cards)
    {
        var result = new List<List<CardModel>>();
        foreach (List<CardModel> run in StraightFlushs(cards))
        {
            List<CardModel> d = SortCards(run, false);
            if (IsAce(d) && d[1].isKing())
            {
                result.Add(d);
            }
        }

        return result;
    }

    /// <summary>Pairs of neighbours of equal face value in cards sorted ascending.</summary>
    private static List<List<CardModel>> PairsOfSorted(ReadOnlySpan<CardModel> s)
    {
        var result = new List<List<CardModel>>();
        for (int i = 1; i < s.Length; i++)
        {
            if (s[i - 1].getNumber() == s[i].getNumber())
            {
                result.Add(new List<CardModel>(2) { s[i - 1], s[i] });
            }
        }

        return result;
    }

    /// <summary>Windows of <paramref name="size"/> neighbours of equal face value in cards sorted ascending.</summary>
    private static List<List<CardModel>> SameValueWindows(ReadOnlySpan<CardModel> s, int size)
    {
        var result = new List<List<CardModel>>();
        for (int i = size - 1; i < s.Length; i++)
        {
            int value = s[i].getNumberLevel();
            bool same = true;
            for (int k = i - size + 1; k < i && same; k++)
            {
                same = s[k].getNumberLevel() == value;
            }

            if (same)
            {
                result.Add(ListOf(s[(i - size + 1)..(i + 1)]));
            }
        }

        return result;
    }

    /// <summary>One pass of the straight search over sorted cards, by numberLevel (Ace high) or number (Ace low).</summary>
    private static void CollectRuns(ReadOnlySpan<CardModel> s, int minStraight, bool aceLow, List<List<CardModel>> result)
    {
        // A run never holds a card twice, so it fits in as many places as there are cards.
        CardBuffer buffer = default;
        Span<CardModel> run = s.Length <= 13 ? buffer : new CardModel[s.Length];
        int length = 0;
        CardModel last = s[0];
        for (int i = 1; i < s.Length; i++)
        {
            CardModel card = s[i];
            int d = aceLow ? card.getNumber() - last.getNumber() : card.getNumberLevel() - last.getNumberLevel();
            if (d == 1)
            {
                if (IndexOfCard(run[..length], last) < 0)
                {
                    run[length++] = last;
                }

                if (IndexOfCard(run[..length], card) < 0)
                {
                    run[length++] = card;
                }

                last = card;
            }
            else if (d >= 2)
            {
                if (length >= minStraight)
                {
                    result.Add(ListOf(run[..length]));
                }

                last = card;
                length = 0;
            }
        }

        if (length >= minStraight)
        {
            result.Add(ListOf(run[..length]));
        }
    }

    private static List<CardModel> ListOf(ReadOnlySpan<CardModel> cards)
    {
        var list = new List<CardModel>(cards.Length);
        list.AddRange(cards);
        return list;
    }

    private static void RemoveGroups(List<CardModel> cards, List<List<CardModel>> groups)
    {
        foreach (List<CardModel> group in groups)
        {
            RemoveCardInList(cards, group);
        }
    }
}
