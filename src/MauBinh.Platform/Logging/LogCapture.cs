namespace MauBinh.Platform.Logging;

/// <summary>Collects every entry logged while it is alive (from any thread). Dispose to stop collecting.</summary>
public sealed class LogCapture : IDisposable
{
    readonly object gate = new();
    readonly List<LogEntry> entries = [];
    readonly IDisposable registration;

    public LogCapture() => registration = Log.AddSink(Add);

    /// <summary>A snapshot of the entries so far, in the order they were logged.</summary>
    public IReadOnlyList<LogEntry> Entries
    {
        get { lock (gate) return entries.ToArray(); }
    }

    public IReadOnlyList<string> Messages(LogLevel level)
    {
        lock (gate) return entries.Where(e => e.Level == level).Select(e => e.Message).ToArray();
    }

    public bool Contains(LogLevel level, string message)
    {
        lock (gate) return entries.Contains(new LogEntry(level, message));
    }

    public void Clear()
    {
        lock (gate) entries.Clear();
    }

    public void Dispose() => registration.Dispose();

    void Add(LogLevel level, string message)
    {
        lock (gate) entries.Add(new LogEntry(level, message));
    }
}
