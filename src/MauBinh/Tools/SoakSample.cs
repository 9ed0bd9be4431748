using System.Globalization;

namespace MauBinh.Tools;

/// <summary>What is alive after a game: resident memory and the managed heap after a full collection, and the engine's live counts.</summary>
public sealed record SoakSample(int Game, long ResidentBytes, long HeapBytes, int Objects, int Components, int Tweens, int Sequences, int DelayedCalls)
{
    /// <summary>The counts by name, in a fixed order.</summary>
    public IEnumerable<(string Name, int Count)> Counts =>
    [
        ("objects", Objects), ("components", Components), ("tweens", Tweens),
        ("timed sequences", Sequences), ("delayed calls", DelayedCalls),
    ];

    public override string ToString() => string.Format(CultureInfo.InvariantCulture,
        "after game {0}: {1:F1} MB resident, {2:F2} MB managed heap, {3} objects, {4} components, {5} tweens, {6} timed sequences, {7} delayed calls",
        Game, ResidentBytes / (1024.0 * 1024.0), HeapBytes / (1024.0 * 1024.0), Objects, Components, Tweens, Sequences, DelayedCalls);
}
