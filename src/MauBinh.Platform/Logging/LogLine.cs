namespace MauBinh.Platform.Logging;

/// <summary>How an entry is written out: a one-letter level marker, a space, the message unchanged.</summary>
public static class LogLine
{
    public static string Marker(LogLevel level) => level switch
    {
        LogLevel.Warning => "W",
        LogLevel.Error => "E",
        _ => "I",
    };

    public static string Format(LogLevel level, string message) => Marker(level) + " " + message;
}
