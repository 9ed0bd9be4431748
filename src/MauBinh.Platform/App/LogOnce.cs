using MauBinh.Platform.Logging;

namespace MauBinh.Platform.App;

/// <summary>An information entry written the first time only (per run).</summary>
sealed class LogOnce(string message)
{
    int written;

    public void Info()
    {
        if (Interlocked.Exchange(ref written, 1) == 0) Log.Info(message);
    }

    public void Reset() => Interlocked.Exchange(ref written, 0);
}
