using MauBinh.Rules;

namespace MauBinh.Rules.Tests.Support;

/// <summary>
/// Captures <see cref="RuleLog"/> lines for one test. xunit runs test classes in parallel, so the sink is
/// installed once and routes each line to the capture of the thread that wrote it; a test sees only its
/// own lines, whatever runs beside it. Tests must use this instead of setting <see cref="RuleLog.Sink"/>.
/// </summary>
internal sealed class LogCapture : IDisposable
{
    [ThreadStatic]
    private static LogCapture? current;

    private readonly LogCapture? previous;

    static LogCapture()
    {
        RuleLog.Sink = (level, message) => current?.Lines.Add((level, message));
    }

    public LogCapture()
    {
        previous = current;
        current = this;
    }

    public List<(RuleLogLevel Level, string Message)> Lines { get; } = new();

    public void Dispose() => current = previous;
}
