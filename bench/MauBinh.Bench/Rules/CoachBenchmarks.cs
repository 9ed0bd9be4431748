using BenchmarkDotNet.Attributes;
using MauBinh.Rules;

namespace MauBinh.Bench.Rules;

/// <summary>
/// The best split of one hand against three known arrangements, and the suggestion against random deals of
/// the unseen cards, per hand.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class CoachBenchmarks
{
    private const int Games = 50;

    private List<CardModel>[] hands = [];
    private List<SeatHand>[] others = [];

    [GlobalSetup]
    public void Setup()
    {
        hands = new List<CardModel>[Games];
        others = new List<SeatHand>[Games];
        var random = new Random(14);
        var desk = new MBDesk();
        for (int g = 0; g < Games; g++)
        {
            // Four disjoint hands of one deck.
            int[] ids = Enumerable.Range(0, 52).ToArray();
            random.Shuffle(ids);
            List<CardModel> Hand(int s) => ids.Skip(13 * s).Take(13).Select(desk.CreateCard).ToList();
            hands[g] = Hand(0);
            others[g] = Enumerable.Range(1, 3).Select(s => Hand(s)).Select(h => new SeatHand(h, MBRule.AI(h))).ToList();
        }
    }

    [Benchmark(OperationsPerInvoke = Games)]
    public long BestSplitAgainstKnown()
    {
        long points = 0;
        for (int g = 0; g < Games; g++)
        {
            points += BestSplit.Against(hands[g], others[g]).Points;
        }

        return points;
    }

    [Benchmark]
    public long SuggestionWithRandomDeals() => Suggestion.For(hands[0], new Random(1)).Points;
}
