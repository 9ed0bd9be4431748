namespace MauBinh.Rules;

/// <summary>
/// The split with the best expected points against three opponents whose cards are unknown: the 39 unseen cards
/// are dealt at random many times, each opponent arranges as the computer players do (<see cref="MBRule.AI"/>),
/// and the split scoring the most over all those deals wins.
/// </summary>
public static class Suggestion
{
    public const int DefaultDeals = 200;
    static readonly MBDesk Desk = new();

    /// <param name="cards">The seat's thirteen cards.</param>
    /// <param name="random">The generator of the deals (seed it for a repeatable suggestion).</param>
    /// <param name="deals">How many random deals to score against.</param>
    /// <param name="progress">Called with the fraction of deals made, from the calling thread.</param>
    /// <param name="cancel">Stops between deals with <see cref="OperationCanceledException"/>.</param>
    public static SplitChoice For(List<CardModel> cards, Random random, int deals = DefaultDeals,
        Action<double>? progress = null, CancellationToken cancel = default)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(deals, 1);
        var evaluator = new SplitEvaluator(cards);
        var held = new HashSet<int>(cards.Select(c => c.getId()));
        int[] unseen = Enumerable.Range(0, 52).Where(id => !held.Contains(id)).ToArray();
        var scenarios = new SplitScenario[deals];
        for (int d = 0; d < deals; d++)
        {
            cancel.ThrowIfCancellationRequested();
            random.Shuffle(unseen);
            var others = new SeatHand[3];
            for (int seat = 0; seat < 3; seat++)
            {
                List<CardModel> hand = unseen.Skip(13 * seat).Take(13).Select(id => Desk.CreateCard(id)).ToList();
                others[seat] = new SeatHand(hand, MBRule.AI(hand));
            }

            scenarios[d] = new SplitScenario(others);
            progress?.Invoke((d + 1) / (double)(deals + 1));
        }

        cancel.ThrowIfCancellationRequested();
        SplitChoice choice = evaluator.Best(scenarios);
        progress?.Invoke(1);
        return choice;
    }
}
