using CsCheck;

namespace MauBinh.Rules.Tests.Support;

/// <summary>Generators of dealt hands, as card ids.</summary>
internal static class Deals
{
    private static readonly int[] Deck = Enumerable.Range(0, 52).ToArray();

    /// <summary>Thirteen cards of a shuffled deck.</summary>
    public static readonly Gen<int[]> Random = Gen.Shuffle(Deck, 13);

    /// <summary>
    /// Thirteen cards drawn mostly from a few consecutive face values (wrapping from the king to the ace) in a
    /// few suits, so that pairs, sets, fours, flushes, straights and special hands are common.
    /// </summary>
    public static readonly Gen<int[]> Biased =
        from values in Gen.Int[4, 13]
        from suits in Gen.Int[(12 + values) / values, 4]
        from start in Gen.Int[0, 12]
        from suitOrder in Gen.Shuffle(new[] { 0, 1, 2, 3 })
        from strays in Gen.Int[0, 3]
        from pool in Gen.Shuffle(Pool(values, start, suitOrder[..suits]), 13 - strays)
        from others in Gen.Shuffle(Deck.Except(pool).ToArray(), strays)
        select pool.Concat(others).ToArray();

    public static readonly Gen<int[]> Any = Gen.OneOf(Random, Biased);

    private static int[] Pool(int values, int start, int[] suits) =>
        (from v in Enumerable.Range(start, values) from s in suits select (v % 13) * 4 + s).ToArray();
}
