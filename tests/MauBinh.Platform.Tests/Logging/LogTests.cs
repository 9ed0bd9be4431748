/*
 * Checks the static Log and its three outputs: registered sinks, the console and a file. QuietLog
 * silences the console and captures entries through a sink, so tests compare what was captured
 * with what was printed or written. The log is shared by the whole process, so the class joins a
 * collection that does not run in parallel, and Dispose puts the state back. File tests close the
 * log before reading it, except the one that checks flushing.
 */
using MauBinh.Platform.Logging;

namespace MauBinh.Platform.Tests.Logging;

[Collection("static-platform")]
public sealed class LogTests : IDisposable
{
    readonly QuietLog quiet = new();
    readonly TempFolder folder = new();

    /// <summary>
    /// The log file is closed before its folder is disposed, since Windows does not normally delete
    /// a file that is open. QuietLog then restores the console switch, including after the test
    /// that changes it.
    /// </summary>
    public void Dispose()
    {
        Log.CloseFile();
        quiet.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// The JSON text has braces, which would fail or change if a message were treated as a format
    /// string. The empty message must come through as an entry too.
    /// </summary>
    public static TheoryData<LogLevel, string> Entries => new()
    {
        { LogLevel.Info, "json :{\"Active\":\"true\"}" },
        { LogLevel.Warning, "No instance of UserProfile, a temporary one is created." },
        { LogLevel.Error, "Problem during the creation of SoundManager" },
        { LogLevel.Info, "Chúc mừng bạn nhận được 30000 Xu" },
        { LogLevel.Warning, "" },
    };

    static void Write(LogLevel level, string message)
    {
        switch (level)
        {
            case LogLevel.Info: Log.Info(message); break;
            case LogLevel.Warning: Log.Warning(message); break;
            default: Log.Error(message); break;
        }
    }

    [Theory, MemberData(nameof(Entries))]
    public void Sinks_receive_the_level_and_the_exact_text(LogLevel level, string message)
    {
        Write(level, message);
        Assert.Equal([new LogEntry(level, message)], quiet.Capture.Entries);
    }

    [Theory, MemberData(nameof(Entries))]
    public void Console_shows_warnings_and_errors_after_a_level_marker_and_everything_when_asked(LogLevel level, string message)
    {
        var original = Console.Out;
        var levelWas = Log.ConsoleLevel;
        var output = new StringWriter();
        Console.SetOut(output);
        try
        {
            // Three phases tell the rules apart by suffix: at level Warning an Info entry is
            // dropped, at level Info everything is shown, and with the console off nothing is,
            // whatever the level.
            Log.ConsoleEnabled = true;
            Log.ConsoleLevel = LogLevel.Warning;
            Write(level, message + " (default)");
            Log.ConsoleLevel = LogLevel.Info;
            Write(level, message + " (verbose)");
            Log.ConsoleEnabled = false;
            Write(level, message + " (silent)");
        }
        finally
        {
            // Output and level are process-wide, so they are restored even when a write throws.
            Console.SetOut(original);
            Log.ConsoleLevel = levelWas;
        }

        string[] lines = output.ToString().Split(Environment.NewLine);
        string marker = LogLine.Marker(level) + " " + message;
        Assert.Contains(marker + " (verbose)", lines);
        Assert.Equal(level != LogLevel.Info, lines.Contains(marker + " (default)"));
        Assert.DoesNotContain(lines, l => l.EndsWith(message + " (silent)", StringComparison.Ordinal));
        Assert.Equal("W", LogLine.Marker(LogLevel.Warning));
    }

    [Fact]
    public void The_file_gets_every_entry_in_order_and_keeps_earlier_runs()
    {
        string path = folder.File(Log.FileName);
        Assert.True(Log.OpenFile(path));
        Log.Info("first run");
        Log.CloseFile();

        // A run's header goes to the file only, first.
        Assert.True(Log.OpenFile(path, "Mậu Binh 9.9.9"));
        Log.Info("linkstore :https://example.invalid/app");
        Log.Warning("Âm thanh: không có thiết bị");
        Log.Error("URL ERROR");
        Log.CloseFile();
        Log.Info("after closing");

        string[] lines = File.ReadAllLines(path);
        // One line from the first run, the header, and three entries; the entry logged after
        // closing must not add a sixth.
        Assert.Equal(5, lines.Length);
        Assert.DoesNotContain(quiet.Capture.Entries, e => e.Message.Contains("9.9.9", StringComparison.Ordinal));
        string[] tails = ["I first run", "I Mậu Binh 9.9.9", "I linkstore :https://example.invalid/app", "W Âm thanh: không có thiết bị", "E URL ERROR"];
        // Lines begin with a part that is not compared; the test checks just the level marker and
        // the text at the end.
        for (int i = 0; i < tails.Length; i++) Assert.EndsWith(" " + tails[i], lines[i]);
    }

    [Fact]
    public void The_file_is_readable_while_open_because_each_line_is_flushed()
    {
        string path = folder.File(Log.FileName);
        Log.OpenFile(path);
        Log.Warning("flushed now");
        // The log still holds the file open for writing, so the reader has to share write access;
        // a narrower share can be refused.
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        Assert.EndsWith("W flushed now", reader.ReadToEnd().TrimEnd('\n'));
    }

    [Fact]
    public void A_file_that_cannot_be_opened_is_reported_and_logging_goes_on()
    {
        // With a regular file where the parent folder should be, opening fails whatever rights the
        // test runs with.
        File.WriteAllText(folder.File("blocker"), "a file where a folder should be");
        string path = Path.Combine(folder.File("blocker"), Log.FileName);

        Assert.False(Log.OpenFile(path));
        Log.Info("still logging");

        Assert.Null(Log.FilePath);
        Assert.Contains(quiet.Capture.Messages(LogLevel.Warning), m => m.Contains(path, StringComparison.Ordinal));
        Assert.True(quiet.Capture.Contains(LogLevel.Info, "still logging"));
    }

    [Fact]
    public void An_oversized_old_file_is_moved_aside_when_opened()
    {
        string path = folder.File(Log.FileName);
        // One byte over the limit is enough to trigger the move. The equal length of the .old file
        // shows that it was moved whole.
        File.WriteAllBytes(path, new byte[LogFile.RollOverBytes + 1]);

        Log.OpenFile(path);
        Log.Info("fresh");
        Log.CloseFile();

        Assert.Equal(LogFile.RollOverBytes + 1, new FileInfo(path + ".old").Length);
        Assert.EndsWith("I fresh", File.ReadAllText(path).TrimEnd('\n'));
    }

    [Fact]
    public void A_removed_sink_hears_nothing_more_and_a_throwing_sink_harms_no_one()
    {
        var heard = new List<string>();
        var remover = Log.AddSink((_, m) => heard.Add(m));
        using var thrower = Log.AddSink((_, _) => throw new InvalidOperationException("broken sink"));

        Log.Info("one");
        remover.Dispose();
        // Disposing the remover a second time must do no harm.
        remover.Dispose();
        Log.Info("two");

        Assert.Equal(["one"], heard);
        Assert.Equal(["one", "two"], quiet.Capture.Messages(LogLevel.Info));
    }

    [Fact]
    public void A_sink_that_logs_does_not_recurse_into_the_sinks()
    {
        // The sink logs from inside a log call. Without a guard, the echo would reach the same
        // sink again and never end; the capture must hold just the first entry.
        using var echo = Log.AddSink((_, m) => Log.Info("echo of " + m));
        Log.Warning("original");
        Assert.Equal([new LogEntry(LogLevel.Warning, "original")], quiet.Capture.Entries);
    }

    [Fact]
    public void Entries_from_many_threads_are_all_captured_and_all_reach_the_file()
    {
        string path = folder.File(Log.FileName);
        Log.OpenFile(path);
        const int threads = 8, each = 500;

        Parallel.For(0, threads, new ParallelOptions { MaxDegreeOfParallelism = threads }, t =>
        {
            for (int i = 0; i < each; i++) Log.Info("thread " + t + " entry " + i);
        });
        Log.CloseFile();

        // The messages are all different, so a set of 8 x 500 = 4000 means that none was lost. The
        // count of lines in the file would also reveal entries run together or written twice.
        var captured = quiet.Capture.Messages(LogLevel.Info).Where(m => m.StartsWith("thread ", StringComparison.Ordinal)).ToHashSet();
        Assert.Equal(threads * each, captured.Count);
        Assert.Equal(threads * each, File.ReadAllLines(path).Count(l => l.Contains(" I thread ", StringComparison.Ordinal)));
    }
}
