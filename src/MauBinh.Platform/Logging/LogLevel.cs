/*
 * Grades log entries by severity, which LogLine.Marker turns into a one-letter marker.
 */
namespace MauBinh.Platform.Logging;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
