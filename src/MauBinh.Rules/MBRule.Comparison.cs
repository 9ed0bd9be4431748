namespace MauBinh.Rules;

// Branch order, branch comparison and the foul test of an arrangement.
public static partial class MBRule
{
    /// <summary>
    /// New list in branch order: the deciding cards first (pair, pairs, set, four), each part descending;
    /// otherwise all cards descending (A-2-3-4-5 becomes A 5 4 3 2).
    /// </summary>
    public static List<CardModel> SortBranch(List<CardModel> cards) => SortBranch(cards, GetCardType(cards));

    /// <summary><see cref="SortBranch(List{CardModel})"/> for cards whose type is already known.</summary>
    private static List<CardModel> SortBranch(List<CardModel> cards, MBType type)
    {
        List<CardModel> d = SortCards(cards, false);
        switch (type)
        {
            case MBType.ONE_PAIR:
                MoveSameValueToFront(d, 2);
                break;
            case MBType.TWO_PAIR:
                if (d.Count >= 2 && d[0].getNumber() != d[1].getNumber())
                {
                    // The single card is the highest: it goes to the end.
                    CardModel single = d[0];
                    d.RemoveAt(0);
                    d.Add(single);
                }

                if (d.Count >= 5 && d[2].getNumber() != d[3].getNumber())
                {
                    // The single card lies between the pairs.
                    CardModel single = d[2];
                    d.RemoveAt(2);
                    d.Insert(4, single);
                }

                break;
            case MBType.THREE_OF_KIND:
            case MBType.FULL_HOUSE:
                MoveSameValueToFront(d, 3);
                break;
            case MBType.FOUR_OF_KIND:
                if (d.Count >= 5 && d[0].getNumber() != d[1].getNumber())
                {
                    (d[0], d[4]) = (d[4], d[0]);
                }

                break;
        }

        return d;
    }

    /// <summary>Compares two branches of the same type by face value, position by position in branch order.</summary>
    public static int CompareBranchSameType(List<CardModel> branchA, List<CardModel> branchB) =>
        CompareSortedBranchs(branchA, GetCardType(branchA), branchB, GetCardType(branchB));

    /// <summary>
    /// <see cref="CompareBranchSameType"/> with both types known: each branch is put in branch order by its own
    /// type, and the first one's type sets how many positions count.
    /// </summary>
    private static int CompareSortedBranchs(List<CardModel> branchA, MBType type, List<CardModel> branchB, MBType typeB) =>
        CompareOrdered(SortBranch(branchA, type), SortBranch(branchB, typeB), type);

    /// <summary>A branch with its type and its cards in branch order, worked out once to be compared with many.</summary>
    public readonly record struct RankedBranch(MBType Type, List<CardModel> Ordered);

    public static RankedBranch Rank(List<CardModel> branch)
    {
        MBType type = GetCardType(branch);
        return new RankedBranch(type, SortBranch(branch, type));
    }

    /// <summary><see cref="CompareBranch(List{CardModel}, List{CardModel})"/> of two ranked branches.</summary>
    public static int CompareBranch(in RankedBranch a, in RankedBranch b) =>
        a.Type != b.Type ? (a.Type > b.Type ? 1 : -1) : CompareOrdered(a.Ordered, b.Ordered, a.Type);

    // Position by position in branch order; the first branch's type sets how many positions count.
    private static int CompareOrdered(List<CardModel> a, List<CardModel> b, MBType type)
    {
        int positions = type is MBType.THREE_OF_KIND or MBType.FOUR_OF_KIND ? 2 : 5;
        for (int k = 0; ; k++)
        {
            // A branch that runs out first is the stronger one: a three-card branch beats a five-card
            // branch whose first three positions are equal.
            bool aDone = k >= a.Count;
            bool bDone = k >= b.Count;
            if (aDone || bDone)
            {
                return aDone && bDone ? 0 : aDone ? 1 : -1;
            }

            int diff = a[k].getNumberLevel() - b[k].getNumberLevel();
            if (diff != 0)
            {
                return diff > 0 ? 1 : -1;
            }

            if (k + 1 == positions)
            {
                return 0;
            }
        }
    }

    /// <summary>1 when <paramref name="branchA"/> is the stronger branch, −1 when <paramref name="branchB"/> is, 0 when equal.</summary>
    public static int CompareBranch(List<CardModel> branchA, List<CardModel> branchB)
    {
        MBType typeA = GetCardType(branchA);
        MBType typeB = GetCardType(branchB);
        if (typeA != typeB)
        {
            return typeA > typeB ? 1 : -1;
        }

        return CompareSortedBranchs(branchA, typeA, branchB, typeB);
    }

    /// <summary>The inherited name of <see cref="IsInOrder"/>: true when the arrangement is IN ORDER, although
    /// "lủng" means fouled. Kept for its callers; new code calls <see cref="IsInOrder"/>.</summary>
    public static bool IsLung(List<List<CardModel>> branchs) => IsInOrder(branchs);

    /// <summary>True when the arrangement is in order (three branches, first ≥ second ≥ last); false when it is fouled.</summary>
    public static bool IsInOrder(List<List<CardModel>> branchs)
    {
        if (branchs.Count != 3)
        {
            return false;
        }

        return CompareBranch(branchs[0], branchs[1]) != -1 && CompareBranch(branchs[1], branchs[2]) != -1;
    }

    /// <summary>
    /// In a descending list, moves the first run of <paramref name="size"/> neighbours of one face value to
    /// the front; the other cards keep their descending order behind it.
    /// </summary>
    private static void MoveSameValueToFront(List<CardModel> d, int size)
    {
        for (int start = 0; start + size <= d.Count; start++)
        {
            int value = d[start].getNumber();
            int end = start + 1;
            while (end < start + size && d[end].getNumber() == value)
            {
                end++;
            }

            if (end == start + size)
            {
                for (int k = 0; k < size; k++)
                {
                    CardModel card = d[start + k];
                    d.RemoveAt(start + k);
                    d.Insert(k, card);
                }

                return;
            }
        }
    }
}
