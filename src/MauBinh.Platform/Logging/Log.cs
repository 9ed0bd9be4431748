using System.Globalization;

namespace MauBinh.Platform.Logging;

/// <summary>
/// The game's log: three levels, each entry the caller's text unchanged. Entries go to the log file once
/// <see cref="OpenFile"/> was called and to every sink; those from <see cref="ConsoleLevel"/> up also go to
/// standard output, after a level marker.
/// Safe to call from any thread; logging never throws.
/// </summary>
public static class Log
{
    public const string FileName = "maubinh.log";

    static readonly object gate = new();
    static Action<LogLevel, string>[] sinks = [];
    static LogFile? file;
    static volatile bool consoleEnabled = true;
    static volatile int consoleLevel = (int)LogLevel.Warning;
    [ThreadStatic] static bool inSink;

    /// <summary>Whether entries are echoed to standard output; the headless test host turns it off.</summary>
    public static bool ConsoleEnabled
    {
        get => consoleEnabled;
        set => consoleEnabled = value;
    }

    /// <summary>The lowest level echoed to standard output: warnings and errors unless a run asks for everything.</summary>
    public static LogLevel ConsoleLevel
    {
        get => (LogLevel)consoleLevel;
        set => consoleLevel = (int)value;
    }

    /// <summary>Path of the open log file, or null.</summary>
    public static string? FilePath { get; private set; }

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string? message)
    {
        message ??= "";
        if (consoleEnabled && (int)level >= consoleLevel) WriteConsole(level, message);

        Action<LogLevel, string>[] current;
        lock (gate)
        {
            file?.WriteLine(Stamped(level, message));
            current = sinks;
        }

        if (inSink) return; // a sink that logs reaches only the console and the file
        inSink = true;
        try
        {
            foreach (var sink in current)
            {
                try { sink(level, message); }
                catch (Exception) { /* a broken sink must not break the caller */ }
            }
        }
        finally { inSink = false; }
    }

    /// <summary>Starts appending entries to the file at <paramref name="path"/>, closing any file open before;
    /// <paramref name="header"/>, when given, is the run's first entry there (only there). Returns false (and logs a
    /// warning) when it cannot be opened; logging goes on without a file.</summary>
    public static bool OpenFile(string path, string? header = null)
    {
        var notes = new List<string>();
        var opened = LogFile.TryOpen(path, out string? failure, notes);
        lock (gate)
        {
            file?.Dispose();
            file = opened;
            FilePath = opened is null ? null : Path.GetFullPath(path);
            if (header is not null) file?.WriteLine(Stamped(LogLevel.Info, header));
        }
        foreach (string note in notes) Warning(note);
        if (opened is null) Warning("Log file " + path + " could not be opened: " + failure);
        return opened is not null;
    }

    public static void CloseFile()
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
            FilePath = null;
        }
    }

    /// <summary>Adds a receiver of every entry; disposing the result removes it.</summary>
    public static IDisposable AddSink(Action<LogLevel, string> sink)
    {
        ArgumentNullException.ThrowIfNull(sink);
        lock (gate) sinks = [.. sinks, sink];
        return new SinkRemover(sink);
    }

    static void RemoveSink(Action<LogLevel, string> sink)
    {
        lock (gate)
        {
            int i = Array.IndexOf(sinks, sink);
            if (i >= 0) sinks = [.. sinks[..i], .. sinks[(i + 1)..]];
        }
    }

    static string Stamped(LogLevel level, string message) =>
        DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture) + " " + LogLine.Format(level, message);

    static void WriteConsole(LogLevel level, string message)
    {
        try { Console.Out.WriteLine(LogLine.Format(level, message)); }
        catch (IOException) { }
        catch (ObjectDisposedException) { }
    }

    sealed class SinkRemover(Action<LogLevel, string> sink) : IDisposable
    {
        int disposed;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref disposed, 1) == 0) RemoveSink(sink);
        }
    }
}
