namespace MauBinh.Rules;

// The computer players' arrangement.
public static partial class MBRule
{
    /// <summary>
    /// Arranges thirteen cards greedily: the best five for the first branch, the best five of the rest for the
    /// second, the last three for the last. A foul is repaired once, by exchanging the first two branches when
    /// the first came out weaker.
    /// </summary>
    public static List<List<CardModel>> AI(List<CardModel> cards)
    {
        var rest = new List<CardModel>(cards);
        List<CardModel> first = GetBestCards(rest, 0);
        RemoveCardInList(rest, first);
        List<CardModel> second = GetBestCards(rest, 1);
        RemoveCardInList(rest, second);
        var branchs = new List<List<CardModel>> { first, second, rest };
        if (IsInOrder(branchs) || CompareBranch(first, second) != -1)
        {
            return branchs;
        }

        var exchanged = new List<List<CardModel>> { new(second), new(first), rest };
        if (!IsInOrder(exchanged))
        {
            string text = ShowCard(exchanged[0], "");
            RuleLog.Error(string.Format("BINH LUNG CMNRL: {0}", text));
        }

        return exchanged;
    }
}
