namespace MauBinh.Rules;

// The tests behind each special hand.
public static partial class MBRule
{
    private static bool OneSuit(List<CardModel> cards)
    {
        for (int i = 1; i < cards.Count; i++)
        {
            if (cards[i].getSuit() != cards[i - 1].getSuit())
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>A dragon: one run of thirteen.</summary>
    internal static bool SanhRong(List<CardModel> cards) => Straights(cards, 5).Exists(run => run.Count == 13);

    /// <summary>A dragon of one suit.</summary>
    internal static bool RongLoc(List<CardModel> cards) => SanhRong(cards) && OneSuit(cards);

    /// <summary>Thirteen cards of one colour.</summary>
    internal static bool CungMau13(List<CardModel> cards) => ColorCards(cards).Exists(colour => colour.Count == 13);

    /// <summary>Twelve cards of one colour.</summary>
    internal static bool CungMau12(List<CardModel> cards) => ColorCards(cards).Exists(colour => colour.Count == 12);

    /// <summary>Exactly one set, and pairs for everything else.</summary>
    internal static bool NamDoiMotXam(List<CardModel> cards)
    {
        List<List<CardModel>> threes = ThreeOfKinds(cards);
        if (threes.Count != 1)
        {
            return false;
        }

        var rest = new List<CardModel>(cards);
        RemoveCardInList(rest, threes[0]);
        List<List<CardModel>> pairs = OnePairs(rest);
        if (pairs.Count == 0)
        {
            return false;
        }

        foreach (List<CardModel> pair in pairs)
        {
            RemoveCardInList(rest, pair);
        }

        return rest.Count == 0;
    }

    /// <summary>Six pairs: taking the lowest pair again and again leaves one card.</summary>
    internal static bool LucPhe(List<CardModel> cards)
    {
        var rest = new List<CardModel>(cards);
        for (List<List<CardModel>> pairs = OnePairs(rest); pairs.Count > 0; pairs = OnePairs(rest))
        {
            RemoveCardInList(rest, pairs[0]);
        }

        return rest.Count == 1;
    }

    /// <summary>Three flushes in the computer's arrangement: two flush branches and a last branch of one suit.</summary>
    internal static bool BaThung(List<List<CardModel>> branchs)
    {
        if (branchs.Count != 3 || !IsFlushType(branchs[0]) || !IsFlushType(branchs[1]))
        {
            return false;
        }

        List<CardModel> last = branchs[2];
        return last.TrueForAll(card => card.getSuit() == last[0].getSuit());
    }

    /// <summary>Three straights in the computer's arrangement; the last three may run Q-K-A or A-2-3.</summary>
    internal static bool BaSanh(List<List<CardModel>> branchs)
    {
        return branchs.Count == 3
            && IsStraightType(branchs[0])
            && IsStraightType(branchs[1])
            && Straights(branchs[2], 3).Count == 1;
    }

    /// <summary>The red cards (♦ ♥) and the black cards (♠ ♣), each in input order.</summary>
    internal static List<List<CardModel>> ColorCards(List<CardModel> cards)
    {
        var red = new List<CardModel>();
        var black = new List<CardModel>();
        foreach (CardModel card in cards)
        {
            (card.getSuit() >= 2 ? red : black).Add(card);
        }

        return [red, black];
    }

    private static bool IsFlushType(List<CardModel> branch) =>
        GetCardType(branch) is MBType.FLUSH or MBType.STRAIGHT_FLUSH;

    private static bool IsStraightType(List<CardModel> branch) =>
        GetCardType(branch) is MBType.STRAIGHT or MBType.STRAIGHT_FLUSH;
}
