using MauBinh.Platform.Logging;
using MauBinh.Rules;

namespace MauBinh.Game.Coach;

/// <summary>
/// The arrangement the board takes when the time runs out on a fouled hand: the suggestion for these cards,
/// worked out on a worker from the moment the time gets short (or the one "Gợi ý" already gave), so it is
/// normally ready when needed. Should it not be, the time-out waits for it a little, then falls back on the
/// computer players' arrangement, which is always in order.
/// </summary>
public sealed class TimeUpSplit
{
    /// <summary>The longest the time-out waits for a suggestion still running.</summary>
    public static readonly TimeSpan MaxWait = TimeSpan.FromSeconds(5);

    SuggestionJob? job;
    SplitChoice? ready;
    string? cardsKey;

    /// <summary>Starts working out the suggestion for <paramref name="cards"/>, unless it is known or on its way.</summary>
    public void Prepare(IReadOnlyCollection<CardModel> cards, int deals)
    {
        string key = KeyOf(cards);
        if (key == cardsKey && (ready is not null || job is not null)) return;
        Drop();
        cardsKey = key;
        job = new SuggestionJob(cards, SeedOf(cards), deals);
    }

    /// <summary>A suggestion the player asked for: it is the one the time-out takes for the same cards.</summary>
    public void Offer(IReadOnlyCollection<CardModel> cards, SplitChoice choice)
    {
        Drop();
        cardsKey = KeyOf(cards);
        ready = choice;
    }

    /// <summary>The arrangement to take for <paramref name="cards"/>, waiting for a suggestion still running.</summary>
    public List<List<CardModel>> Take(IReadOnlyCollection<CardModel> cards, int deals)
    {
        Prepare(cards, deals);
        if (ready is null && job is { } running)
        {
            if (!running.Wait(MaxWait)) Log.Warning("Suggestion too slow at the time-out, taking the computer's arrangement");
            ready = running.Result;
            if (running.IsDone && running.Result is null && running.Failure is { } failure) Log.Warning("Suggestion failed at the time-out: " + failure);
            if (!running.IsDone) running.Cancel();
            job = null;
        }
        if (ready is { } choice && SameCards(choice.Branchs, cards)) return choice.Branchs.ConvertAll(row => new List<CardModel>(row));
        return MBRule.AI(cards.ToList());
    }

    /// <summary>Forgets everything; a running suggestion is cancelled.</summary>
    public void Drop()
    {
        job?.Cancel();
        job = null;
        ready = null;
        cardsKey = null;
    }

    static string KeyOf(IEnumerable<CardModel> cards) => string.Join(",", cards.Select(c => c.getId()).Order());

    // The same cards give the same suggestion, whatever order they lie in.
    static int SeedOf(IEnumerable<CardModel> cards)
    {
        int seed = 17;
        foreach (int id in cards.Select(c => c.getId()).Order()) seed = unchecked(seed * 31 + id);
        return seed & int.MaxValue;
    }

    static bool SameCards(List<List<CardModel>> rows, IEnumerable<CardModel> cards) =>
        KeyOf(rows.SelectMany(r => r)) == KeyOf(cards);
}
