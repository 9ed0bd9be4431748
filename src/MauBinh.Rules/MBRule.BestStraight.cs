namespace MauBinh.Rules;

// Choosing and trimming a straight or straight flush for a branch.
public static partial class MBRule
{
    /// <summary>The strongest straight flush, ordered for taking five cards; empty when there is none.</summary>
    internal static List<CardModel> GetStraightFlushs(List<List<CardModel>> straightFLushs, List<CardModel> cards)
    {
        List<CardModel> result = straightFLushs.Count == 0
            ? new List<CardModel>()
            : StraightOrder(BestCandidate(straightFLushs));
        LogCards(result, "RESULT STRAIGHT FLUSH");
        return result;
    }

    /// <summary>
    /// The strongest straight, shedding from its ends the cards whose rank also makes a set or a pair in
    /// <paramref name="cards"/> while it is longer than five; empty when there is no candidate.
    /// </summary>
    internal static List<CardModel> GetBestStraight(List<List<CardModel>> straights, List<CardModel> cards)
    {
        if (straights.Count == 0)
        {
            return new List<CardModel>();
        }

        List<CardModel> straight = BestCandidate(straights);
        var rest = new List<CardModel>(cards);
        straight = ShedFromStraight(straight, ThreeOfKinds(rest), rest);
        straight = ShedFromStraight(straight, OnePairs(rest), rest);
        return StraightOrder(straight);
    }

    /// <summary>The straight without the cards it shares with the combination, keeping five cards and no gap.</summary>
    internal static List<CardModel> RemoveCardInStraight(List<CardModel> straights, List<CardModel> cards, List<CardModel> hands)
    {
        List<CardModel> ordered = SortCards(straights, false);
        List<CardModel> combination = SortCards(cards, false);
        var result = new List<CardModel>(ordered);
        foreach (CardModel card in ordered)
        {
            foreach (CardModel other in combination)
            {
                if (result.Count >= 6 && card.getId() == other.getId() && IsStraight(Without(result, card)))
                {
                    RemoveCardInList(result, [card]);
                }
            }
        }

        return result;
    }

    /// <summary>True when no two neighbouring cards, in ascending order, are more than one rank apart.</summary>
    internal static bool IsStraight(List<CardModel> cards)
    {
        List<CardModel> sorted = SortCards(cards, true);
        for (int i = 1; i < sorted.Count; i++)
        {
            if (sorted[i].getNumberLevel() - sorted[i - 1].getNumberLevel() > 1)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Goes through the combinations from the last to the first, then takes their cards out of the rest.</summary>
    private static List<CardModel> ShedFromStraight(
        List<CardModel> straight, List<List<CardModel>> combinations, List<CardModel> rest)
    {
        for (int i = combinations.Count - 1; i >= 0; i--)
        {
            if (straight.Count >= 6)
            {
                straight = RemoveCardInStraight(straight, combinations[i], rest);
            }

            RemoveCardInList(rest, combinations[i]);
        }

        return straight;
    }

    /// <summary>With an ace and no king the ace counts low and leads (A 2 3 ...); otherwise descending.</summary>
    private static List<CardModel> StraightOrder(List<CardModel> straight) =>
        IsAce(straight) && !IsKing(straight) ? SortAceCards(straight, true) : SortCards(straight, false);

    private static List<CardModel> Without(List<CardModel> cards, CardModel card)
    {
        var result = new List<CardModel>(cards);
        RemoveCardInList(result, [card]);
        return result;
    }
}
