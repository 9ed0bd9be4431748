using MauBinh.Platform.Logging;

namespace MauBinh.Platform.Tests;

/// <summary>Turns the console echo off for a test and captures what is logged.</summary>
public sealed class QuietLog : IDisposable
{
    readonly bool wasEnabled = Log.ConsoleEnabled;

    public QuietLog() => Log.ConsoleEnabled = false;

    public LogCapture Capture { get; } = new();

    public void Dispose()
    {
        Capture.Dispose();
        Log.ConsoleEnabled = wasEnabled;
    }
}
