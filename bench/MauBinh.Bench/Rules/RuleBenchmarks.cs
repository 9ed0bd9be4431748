/*
 * Times single rule calls on hands prepared in the setup, so dealing costs nothing in the figures.
 * Each benchmark call takes the next hand through a shared cursor, which spreads the result over
 * many hands instead of one. The cursor wraps round, so the same hands come back after a full
 * cycle.
 */
using BenchmarkDotNet.Attributes;
using MauBinh.Rules;

namespace MauBinh.Bench.Rules;

/// <summary>Branch classification, comparison and ordering over a fixed set of random deck hands.</summary>
[MemoryDiagnoser]
public class RuleBenchmarks
{
    private const int Hands = 256;

    private List<CardModel>[] five = [];
    private List<CardModel>[] otherFive = [];
    private List<CardModel>[] three = [];
    private int next;

    [GlobalSetup]
    public void Setup()
    {
        var random = new Random(2024);
        five = new List<CardModel>[Hands];
        otherFive = new List<CardModel>[Hands];
        three = new List<CardModel>[Hands];
        for (int i = 0; i < Hands; i++)
        {
            var desk = new MBDesk();
            List<CardModel> cards = desk.Cards.OrderBy(_ => random.Next()).ToList();
            // The three slices take positions 0-4, 5-9 and 10-12 of one shuffled desk, so they
            // never overlap.
            five[i] = cards.GetRange(0, 5);
            otherFive[i] = cards.GetRange(5, 5);
            three[i] = cards.GetRange(10, 3);
        }
    }

    /// <summary>
    /// The mask wraps only if Hands is a power of two: after 255, 256 &amp; 255 gives 0. The first
    /// call returns 1.
    /// </summary>
    private int Next() => next = (next + 1) & (Hands - 1);

    [Benchmark]
    public MBRule.MBType GetCardType_Five() => MBRule.GetCardType(five[Next()]);

    [Benchmark]
    public MBRule.MBType GetCardType_Three() => MBRule.GetCardType(three[Next()]);

    /// <summary>The finder ladder alone, for comparison with the counting path.</summary>
    [Benchmark]
    public MBRule.MBType GetCardTypeByFinders_Five() => MBRule.GetCardTypeByFinders(five[Next()]);

    [Benchmark]
    public int CompareBranch_Five()
    {
        // One index for both arrays, so the compared branches come from the same desk.
        int i = Next();
        return MBRule.CompareBranch(five[i], otherFive[i]);
    }

    [Benchmark]
    public List<CardModel> SortBranch_Five() => MBRule.SortBranch(five[Next()]);
}
