using MauBinh.Rules;

namespace MauBinh.Game.Coach;

/// <summary>
/// A suggestion worked out on a worker thread. The frame thread polls <see cref="IsDone"/> and reads
/// <see cref="Result"/>; nothing of the engine is touched off the frame thread.
/// </summary>
public sealed class SuggestionJob
{
    readonly CancellationTokenSource cancel = new();
    readonly Task<SplitChoice> task;
    double progress;

    /// <param name="cards">The thirteen cards (copied).</param>
    /// <param name="seed">Seeds the random deals, so a seeded game suggests the same split every time.</param>
    public SuggestionJob(IEnumerable<CardModel> cards, int seed, int deals = Suggestion.DefaultDeals)
    {
        var hand = cards.ToList();
        var token = cancel.Token;
        task = Task.Run(() => Suggestion.For(hand, new Random(seed), deals, p => Volatile.Write(ref progress, p), token), token);
    }

    /// <summary>The fraction done, 0 to 1.</summary>
    public double Progress => Volatile.Read(ref progress);

    public bool IsDone => task.IsCompleted;

    /// <summary>The suggestion once done; null while running, after a cancel or a failure.</summary>
    public SplitChoice? Result => task.IsCompletedSuccessfully ? task.Result : null;

    /// <summary>What went wrong, once done without a result and not cancelled.</summary>
    public string? Failure => task.IsFaulted ? task.Exception?.GetBaseException().Message : null;

    public void Cancel() => cancel.Cancel();

    /// <summary>Waits for the worker (tests and tools only; the frame loop polls instead).</summary>
    public bool Wait(TimeSpan timeout)
    {
        try
        {
            return task.Wait(timeout);
        }
        catch (AggregateException)
        {
            return true;
        }
    }
}
