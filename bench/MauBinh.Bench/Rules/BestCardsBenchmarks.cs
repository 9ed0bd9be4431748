/*
 * Times pieces of the arrangement separately, each over a fixed set of hands dealt once in the
 * setup. The branch benchmarks go through one shared loop and differ only in hand size and branch
 * index. Fixed seeds keep the hands equal between runs, so results can be compared.
 */
using BenchmarkDotNet.Attributes;
using MauBinh.Rules;

namespace MauBinh.Bench.Rules;

/// <summary>The parts of the arrangement: the two branch choices and the trash cards they draw kickers from.</summary>
[MemoryDiagnoser]
public class BestCardsBenchmarks
{
    private const int Hands = 1000;

    private List<CardModel>[] thirteen = [];
    /// <summary>
    /// Eight cards are what remains of thirteen once a five-card branch is taken.
    /// </summary>
    private List<CardModel>[] eight = [];

    [GlobalSetup]
    public void Setup()
    {
        thirteen = RandomHands.Deal(Hands, 13, seed: 13);
        eight = RandomHands.Deal(Hands, 8, seed: 8);
    }

    [Benchmark(OperationsPerInvoke = Hands)]
    public int FirstBranch() => Choose(thirteen, 0);

    [Benchmark(OperationsPerInvoke = Hands)]
    public int SecondBranch() => Choose(eight, 1);

    [Benchmark(OperationsPerInvoke = Hands)]
    public int TrashOfThirteen()
    {
        int count = 0;
        foreach (List<CardModel> hand in thirteen)
        {
            count += MBRule.CardTrashs(hand).Count;
        }

        return count;
    }

    private static int Choose(List<CardModel>[] hands, int branch)
    {
        int count = 0;
        foreach (List<CardModel> hand in hands)
        {
            count += MBRule.GetBestCards(hand, branch).Count;
        }

        // Returning the sum keeps the calls from being optimised away as unused work.
        return count;
    }
}
