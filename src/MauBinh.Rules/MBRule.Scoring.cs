namespace MauBinh.Rules;

// Points (chi) won by a branch, and the Ace count.
public static partial class MBRule
{
    /// <summary>Points that the branch at index <paramref name="branch"/> (0 first, 1 second, 2 last) collects when it wins.</summary>
    public static int GetBranchScore(List<CardModel> cards, int branch)
    {
        List<CardModel> sorted = SortCards(cards, false);
        MBType type = GetCardType(sorted);
        switch (branch)
        {
            case 0:
                return type switch
                {
                    MBType.FOUR_OF_KIND => SortBranch(sorted)[0].isAce() ? 16 : 4,
                    MBType.STRAIGHT_FLUSH => 5,
                    MBType.ROYAL_FLUSH => 10,
                    _ => 1,
                };
            case 1:
                return type switch
                {
                    MBType.FULL_HOUSE => 2,
                    MBType.FOUR_OF_KIND => 8,
                    MBType.STRAIGHT_FLUSH => 10,
                    MBType.ROYAL_FLUSH => 20,
                    _ => 1,
                };
            case 2:
                if (type != MBType.THREE_OF_KIND)
                {
                    return 1;
                }

                int value = SortBranch(sorted)[0].getNumberLevel();
                return value == 14 ? 9 : value >= 11 ? 6 : 3;
            default:
                return 1;
        }
    }

    /// <summary>The points of <paramref name="player"/>'s branch against <paramref name="other"/>'s: the winner's score, signed.</summary>
    public static int ScoreCompareBranchPlayer(List<CardModel> player, List<CardModel> other, int branch) =>
        CompareBranch(player, other) switch
        {
            1 => GetBranchScore(player, branch),
            -1 => -GetBranchScore(other, branch),
            _ => 0,
        };

    /// <summary>The Aces of one branch; four Aces count as one.</summary>
    public static int CountAce(List<CardModel> cards)
    {
        if (IsFourOfKindAce(cards))
        {
            return 1;
        }

        int aces = 0;
        foreach (CardModel card in cards)
        {
            aces += card.isAce() ? 1 : 0;
        }

        return aces;
    }

    /// <summary>4 × aces − 4 for 0 to 4 Aces, otherwise 0.</summary>
    public static int GetAceScore(int ace) => ace is >= 0 and <= 4 ? 4 * ace - 4 : 0;

    public static bool IsFourOfKindAce(List<CardModel> cards)
    {
        List<CardModel> b = SortBranch(cards);
        return GetCardType(b) == MBType.FOUR_OF_KIND && b[0].isAce();
    }

    /// <summary>The scoop text with its two chi figures.</summary>
    public static string GetStringSap(int realChi, int chi) => string.Format("Sập {0}\n chi\n{1}", realChi, chi);
}
