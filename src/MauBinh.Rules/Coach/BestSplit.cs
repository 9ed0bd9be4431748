namespace MauBinh.Rules;

/// <summary>The best split of a seat's cards once the other seats' arrangements are known.</summary>
public static class BestSplit
{
    /// <summary>
    /// The split of <paramref name="cards"/> with the most points against <paramref name="others"/> as arranged,
    /// under the full settlement; <see cref="SplitChoice.Points"/> is what it would have scored.
    /// </summary>
    public static SplitChoice Against(List<CardModel> cards, IReadOnlyList<SeatHand> others) =>
        new SplitEvaluator(cards).Best(others);
}
