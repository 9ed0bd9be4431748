namespace MauBinh.Rules;

// Choosing and trimming a flush for a branch.
public static partial class MBRule
{
    /// <summary>
    /// The strongest flush, descending, after giving up (while it is longer than five) the cards that also
    /// belong to a straight, a set or a pair of <paramref name="cards"/>; empty when there is no candidate.
    /// </summary>
    internal static List<CardModel> GetBestFlushs(List<List<CardModel>> flushs, List<CardModel> cards)
    {
        if (flushs.Count == 0)
        {
            return new List<CardModel>();
        }

        List<CardModel> flush = BestCandidate(flushs);
        var rest = new List<CardModel>(cards);
        foreach (List<CardModel> straight in Straights(rest, 5))
        {
            flush = ShedFromFlush(flushs, flush, straight, rest);
        }

        List<List<CardModel>> threes = ThreeOfKinds(rest);
        for (int i = threes.Count - 1; i >= 0; i--)
        {
            flush = ShedFromFlush(flushs, flush, threes[i], rest);
        }

        List<List<CardModel>> pairs = OnePairs(rest);
        for (int i = pairs.Count - 1; i >= 0; i--)
        {
            flush = ShedFromFlush(flushs, flush, pairs[i], rest);
        }

        return SortCards(flush, false);
    }

    /// <summary>
    /// The flush without the cards it shares with the combination, highest first, until five remain. The
    /// highest card stays unless the set has a single flush of at most nine cards.
    /// </summary>
    internal static List<CardModel> RemoveCardInFlush(
        List<List<CardModel>> totals, List<CardModel> flushs, List<CardModel> cards)
    {
        int first = totals.Count == 1 && totals[0].Count <= 9 ? 0 : 1;
        List<CardModel> combination = SortCards(cards, false);
        List<CardModel> ordered = SortCards(flushs, false);
        LogCards(ordered, "IN FLUSH: ");
        var result = new List<CardModel>(ordered);
        for (int i = first; i < ordered.Count; i++)
        {
            CardModel card = ordered[i];
            foreach (CardModel other in combination)
            {
                if (result.Count >= 6 && card.getId() == other.getId() && IsFlush(Without(result, card)))
                {
                    RemoveCardInList(result, [card]);
                }
            }
        }

        LogCards(result, "OUT FLUSH: ");
        return result;
    }

    /// <summary>True for five or more cards, all of the suit of the first.</summary>
    internal static bool IsFlush(List<CardModel> cards)
    {
        if (cards.Count < 5)
        {
            return false;
        }

        int suit = cards[0].getSuit();
        return cards.TrueForAll(card => card.getSuit() == suit);
    }

    private static List<CardModel> ShedFromFlush(
        List<List<CardModel>> flushs, List<CardModel> flush, List<CardModel> combination, List<CardModel> rest)
    {
        if (flush.Count >= 6)
        {
            flush = RemoveCardInFlush(flushs, flush, combination);
        }

        RemoveCardInList(rest, combination);
        return flush;
    }
}
