using BenchmarkDotNet.Attributes;
using MauBinh.Rules;

namespace MauBinh.Bench.Rules;

/// <summary>
/// The computer arrangement and the special-hand test on random thirteen-card hands, per hand; with and without
/// a log sink, since the debug listings are only formatted when someone listens.
/// </summary>
[MemoryDiagnoser]
public class ArrangementBenchmarks
{
    private const int Hands = 1000;

    private List<CardModel>[] hands = [];

    [Params(false, true)]
    public bool Logged { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        hands = RandomHands.Deal(Hands, 13, seed: 13);
        RuleLog.Sink = Logged ? (_, _) => { } : null;
    }

    [GlobalCleanup]
    public void Cleanup() => RuleLog.Sink = null;

    [Benchmark(OperationsPerInvoke = Hands)]
    public int AI()
    {
        int placed = 0;
        foreach (List<CardModel> hand in hands)
        {
            placed += MBRule.AI(hand)[2].Count;
        }

        return placed;
    }

    [Benchmark(OperationsPerInvoke = Hands)]
    public int WinAbsolute()
    {
        int found = 0;
        foreach (List<CardModel> hand in hands)
        {
            found += (int)MBRule.WinAbsolute(hand);
        }

        return found;
    }
}
