namespace MauBinh.Rules;

// Trash cards: the cards of a set that take part in no combination.
public static partial class MBRule
{
    /// <summary>The combination finders, strongest type first.</summary>
    private static readonly Func<List<CardModel>, List<List<CardModel>>>[] CombinationLadder =
    [
        RoyalFlushs,
        StraightFlushs,
        FourOfKinds,
        FullHouses,
        Flushs,
        cards => Straights(cards, 5),
        ThreeOfKinds,
        TwoPairs,
        OnePairs,
    ];

    /// <summary>
    /// What is left once every combination has been stripped away, strongest type first, in the order
    /// the cards have in <paramref name="cards"/>; empty for a set made wholly of combinations.
    /// </summary>
    public static List<CardModel> CardTrashs(List<CardModel> cards)
    {
        var rest = new List<CardModel>(cards);
        while (rest.Count > 0 && StripStrongestCombination(rest))
        {
        }

        return rest;
    }

    /// <summary>Removes every candidate of the strongest type present; false when there is none.</summary>
    private static bool StripStrongestCombination(List<CardModel> rest)
    {
        foreach (Func<List<CardModel>, List<List<CardModel>>> finder in CombinationLadder)
        {
            List<List<CardModel>> groups = finder(rest);
            if (groups.Count == 0)
            {
                continue;
            }

            foreach (List<CardModel> group in groups)
            {
                RemoveCardInList(rest, group);
            }

            return true;
        }

        return false;
    }
}
