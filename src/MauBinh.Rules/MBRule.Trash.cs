namespace MauBinh.Rules;

// Trash cards: the cards of a set that take part in no combination.
public static partial class MBRule
{
    /// <summary>The combination finders, strongest type first, each with the census test that it needs to pass.</summary>
    private static readonly (Func<CardCensus, bool> May, Func<List<CardModel>, List<List<CardModel>>> Find)[] CombinationLadder =
    [
        (census => census.MayHaveStraightFlush, RoyalFlushs),
        (census => census.MayHaveStraightFlush, StraightFlushs),
        (census => census.MayHaveFour, FourOfKinds),
        (census => census.MayHaveThree, FullHouses),
        (census => census.MayHaveFlush, Flushs),
        (census => census.MayHaveStraight, cards => Straights(cards, 5)),
        (census => census.MayHaveThree, ThreeOfKinds),
        (census => census.MayHaveTwoPairs, TwoPairs),
        (census => census.MayHavePair, OnePairs),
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
        var census = new CardCensus(rest);
        foreach ((Func<CardCensus, bool> may, Func<List<CardModel>, List<List<CardModel>>> find) in CombinationLadder)
        {
            if (!may(census))
            {
                continue;
            }

            List<List<CardModel>> groups = find(rest);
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
