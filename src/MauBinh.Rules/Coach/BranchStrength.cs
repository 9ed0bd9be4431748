using static MauBinh.Rules.MBRule;

namespace MauBinh.Rules;

/// <summary>
/// An integer strength for a branch of five or three deck cards: comparing two strengths gives what
/// <see cref="MBRule.CompareBranch"/> gives. Layout: type in bits 20 and up, then five positions of four bits,
/// face values on the Ace-high scale (2..14) in branch order. Sets and fours keep only their face value; a
/// three-card branch fills its two missing positions with 15, since a branch that runs out first is the stronger.
/// </summary>
public static class BranchStrength
{
    const int Missing = 15;

    /// <summary>The strength of distinct deck cards given as a bit set of ids, with their number (3 or 5).</summary>
    public static int Of(ulong ids, int count)
    {
        MBType type = ClassifyIds(ids, count);
        Span<int> counts = stackalloc int[15];
        for (int face = 0; face < 13; face++)
        {
            counts[face == 0 ? 14 : face + 1] = System.Numerics.BitOperations.PopCount((ids >> (face * 4)) & 0xF);
        }

        int key = 0;
        int positions = 0;
        if (type is MBType.THREE_OF_KIND or MBType.FOUR_OF_KIND)
        {
            int need = type == MBType.FOUR_OF_KIND ? 4 : 3;
            for (int v = 14; v >= 2; v--)
            {
                if (counts[v] == need)
                {
                    return ((int)type << 20) | (v << 16);
                }
            }
        }

        // Groups first (larger groups, then higher values), each card a position.
        for (int group = 4; group >= 1; group--)
        {
            for (int v = 14; v >= 2; v--)
            {
                for (int c = counts[v] == group ? group : 0; c > 0 && positions < 5; c--)
                {
                    key = (key << 4) | v;
                    positions++;
                }
            }
        }

        for (; positions < 5; positions++)
        {
            key = (key << 4) | Missing;
        }

        return ((int)type << 20) | key;
    }

    /// <summary>The strength of a branch of Mậu Binh deck cards.</summary>
    public static int Of(IReadOnlyList<CardModel> cards)
    {
        ulong ids = 0;
        foreach (CardModel card in cards)
        {
            ids |= 1UL << card.getId();
        }

        return Of(ids, cards.Count);
    }

    public static MBType TypeOf(int strength) => (MBType)(strength >> 20);

    /// <summary>The face value (Ace 14) at the first position: the deciding group's, or the highest card's.</summary>
    public static int TopValue(int strength) => (strength >> 16) & 0xF;

    /// <summary>Four Aces in one branch.</summary>
    public static bool IsFourAces(int strength) => TypeOf(strength) == MBType.FOUR_OF_KIND && TopValue(strength) == 14;

    /// <summary>What <see cref="MBRule.GetBranchScore"/> gives for the branch at <paramref name="branch"/>.</summary>
    public static int Score(int strength, int branch)
    {
        MBType type = TypeOf(strength);
        return branch switch
        {
            0 => type switch
            {
                MBType.FOUR_OF_KIND => TopValue(strength) == 14 ? 16 : 4,
                MBType.STRAIGHT_FLUSH => 5,
                MBType.ROYAL_FLUSH => 10,
                _ => 1,
            },
            1 => type switch
            {
                MBType.FULL_HOUSE => 2,
                MBType.FOUR_OF_KIND => 8,
                MBType.STRAIGHT_FLUSH => 10,
                MBType.ROYAL_FLUSH => 20,
                _ => 1,
            },
            2 when type == MBType.THREE_OF_KIND => TopValue(strength) switch
            {
                14 => 9,
                >= 11 => 6,
                _ => 3,
            },
            _ => 1,
        };
    }

    /// <summary>The signed points of a branch against another at <paramref name="branch"/>, as <see cref="MBRule.ScoreCompareBranchPlayer"/>.</summary>
    public static int Against(int strength, int other, int branch) =>
        strength > other ? Score(strength, branch) : strength < other ? -Score(other, branch) : 0;
}
