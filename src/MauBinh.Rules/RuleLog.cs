namespace MauBinh.Rules;

public enum RuleLogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>
/// Where the rules engine writes its log lines. The application wires <see cref="Sink"/> to its own
/// three-level log at start-up; with no sink the lines are dropped. Texts are passed on as they are.
/// </summary>
public static class RuleLog
{
    public static Action<RuleLogLevel, string>? Sink { get; set; }

    public static void Info(string message) => Sink?.Invoke(RuleLogLevel.Info, message);

    public static void Warning(string message) => Sink?.Invoke(RuleLogLevel.Warning, message);

    public static void Error(string message) => Sink?.Invoke(RuleLogLevel.Error, message);
}
