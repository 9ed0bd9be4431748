namespace MauBinh.Rules;

/// <summary>
/// A chosen split: its branches (first, second, last, each in branch order) and the points it scores, summed
/// over the <see cref="Scenarios"/> it was scored against (one for known arrangements).
/// </summary>
public sealed record SplitChoice(List<List<CardModel>> Branchs, long Points, int Scenarios, int Split)
{
    /// <summary>The points per scenario.</summary>
    public double Mean => Scenarios == 0 ? 0 : (double)Points / Scenarios;
}
