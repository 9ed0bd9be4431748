namespace MauBinh.Tests;

/// <summary>
/// The game's start-up and the tools set process-wide state (the running engine, the log, the preferences, the
/// seeded generators). Every test that uses them in this process does so while holding this turn, so they take
/// turns while the tests that only start other processes run beside them. A turn is not taken twice.
/// </summary>
internal static class InProcessGame
{
    static readonly SemaphoreSlim Turn = new(1, 1);

    /// <summary>Waits for the turn; disposing the result gives it back.</summary>
    public static IDisposable Hold()
    {
        Turn.Wait();
        return new Release();
    }

    public static void Run(Action body)
    {
        using (Hold()) body();
    }

    public static T Run<T>(Func<T> body)
    {
        using (Hold()) return body();
    }

    sealed class Release : IDisposable
    {
        int done;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref done, 1) == 0) Turn.Release();
        }
    }
}
