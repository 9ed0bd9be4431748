namespace MauBinh.Platform.Logging;

/// <summary>One logged message with its level, as the caller wrote it.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message);
