using System.Numerics;

namespace MauBinh.Rules;

/// <summary>
/// Every way to split thirteen cards into a first branch of five, a second of five and a last of three:
/// 72,072 splits over the positions 0..12 of the cards. Enumeration order: first branches in lexicographic
/// order of their positions, then second branches the same way over the eight left; the last gets the rest.
/// </summary>
public static class SplitSpace
{
    public const int Cards = 13;
    public const int Count = 72_072;

    /// <summary>The 1,287 five-position sets as 13-bit masks, in lexicographic order.</summary>
    public static readonly ushort[] Fives = Subsets(5);

    /// <summary>The 286 three-position sets as 13-bit masks, in lexicographic order.</summary>
    public static readonly ushort[] Threes = Subsets(3);

    /// <summary>Per split, the index in <see cref="Fives"/> of the first branch.</summary>
    public static readonly ushort[] First = new ushort[Count];

    /// <summary>Per split, the index in <see cref="Fives"/> of the second branch.</summary>
    public static readonly ushort[] Second = new ushort[Count];

    /// <summary>Per split, the index in <see cref="Threes"/> of the last branch.</summary>
    public static readonly ushort[] Last = new ushort[Count];

    static SplitSpace()
    {
        var fiveIndex = new ushort[1 << Cards];
        var threeIndex = new ushort[1 << Cards];
        for (int i = 0; i < Fives.Length; i++)
        {
            fiveIndex[Fives[i]] = (ushort)i;
        }

        for (int i = 0; i < Threes.Length; i++)
        {
            threeIndex[Threes[i]] = (ushort)i;
        }

        int n = 0;
        const int all = (1 << Cards) - 1;
        for (int i = 0; i < Fives.Length; i++)
        {
            int rest = all & ~Fives[i];
            foreach (ushort second in Fives)
            {
                if ((second & rest) != second)
                {
                    continue;
                }

                First[n] = (ushort)i;
                Second[n] = fiveIndex[second];
                Last[n] = threeIndex[rest & ~second];
                n++;
            }
        }
    }

    /// <summary>The cards at the positions of a mask, in position order.</summary>
    public static List<CardModel> Pick(IReadOnlyList<CardModel> cards, int mask)
    {
        var picked = new List<CardModel>(BitOperations.PopCount((uint)mask));
        for (int p = 0; p < Cards; p++)
        {
            if ((mask >> p & 1) != 0)
            {
                picked.Add(cards[p]);
            }
        }

        return picked;
    }

    /// <summary>The three branches of split <paramref name="split"/>, each in position order.</summary>
    public static List<List<CardModel>> Branchs(IReadOnlyList<CardModel> cards, int split) =>
    [
        Pick(cards, Fives[First[split]]),
        Pick(cards, Fives[Second[split]]),
        Pick(cards, Threes[Last[split]]),
    ];

    /// <summary>Masks of size <paramref name="size"/> over 13 positions, lexicographic by their positions.</summary>
    static ushort[] Subsets(int size)
    {
        var masks = new List<ushort>();
        Add(0, 0, 0);
        return masks.ToArray();

        void Add(int from, int depth, int mask)
        {
            if (depth == size)
            {
                masks.Add((ushort)mask);
                return;
            }

            for (int p = from; p <= Cards - (size - depth); p++)
            {
                Add(p + 1, depth + 1, mask | 1 << p);
            }
        }
    }
}
