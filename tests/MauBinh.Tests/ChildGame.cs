using System.Diagnostics;
using System.Runtime.InteropServices;

namespace MauBinh.Tests;

/// <summary>The game as a child process whose printed lines are read as they come, ended by a signal of the test's choosing.</summary>
public sealed class ChildGame : IDisposable
{
    public const int SIGHUP = 1, SIGINT = 2, SIGKILL = 9, SIGTERM = 15;

    readonly Process process;
    readonly List<string> lines = new();
    readonly List<string> errors = new();
    readonly Task reading, draining;

    // A test run started in the background by a shell without job control ignores SIGINT, and an ignored
    // signal stays ignored across exec: the game would never see the interrupt a test sends it. Children
    // start with the default instead; a handler the runtime set in this process is put back as it was.
    static ChildGame()
    {
        if (!OperatingSystem.IsLinux()) return;
        nint before = signal(SIGINT, SIG_DFL);
        if (before != SIG_IGN) signal(SIGINT, before);
    }

    public ChildGame(IEnumerable<string> args, IDictionary<string, string?>? environment = null)
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        psi.ArgumentList.Add(GameProcess.ExecutablePath);
        foreach (var a in args) psi.ArgumentList.Add(a);
        foreach (var (k, v) in environment ?? new Dictionary<string, string?>())
        {
            if (v is null) psi.Environment.Remove(k);
            else psi.Environment[k] = v;
        }
        process = Process.Start(psi)!;
        reading = Task.Run(async () =>
        {
            while (await process.StandardOutput.ReadLineAsync() is { } line)
                lock (lines) lines.Add(line);
        });
        draining = Task.Run(async () =>
        {
            while (await process.StandardError.ReadLineAsync() is { } line)
                lock (errors) errors.Add(line);
        });
    }

    /// <summary>The whole lines printed so far.</summary>
    public IReadOnlyList<string> Lines
    {
        get { lock (lines) return lines.ToArray(); }
    }

    /// <summary>The whole lines printed on standard error so far.</summary>
    public IReadOnlyList<string> ErrorLines
    {
        get { lock (errors) return errors.ToArray(); }
    }

    /// <summary>Waits for a line starting with <paramref name="start"/>; null if the game ended or the time ran out first.</summary>
    public string? WaitFor(string start, int timeoutMs = 60_000) => WaitFor(() => Lines, start, timeoutMs);

    /// <summary>As <see cref="WaitFor(string, int)"/>, on standard error.</summary>
    public string? WaitForError(string start, int timeoutMs = 60_000) => WaitFor(() => ErrorLines, start, timeoutMs);

    string? WaitFor(Func<IReadOnlyList<string>> read, string start, int timeoutMs)
    {
        var clock = Stopwatch.StartNew();
        while (clock.ElapsedMilliseconds < timeoutMs)
        {
            if (read().FirstOrDefault(l => l.StartsWith(start, StringComparison.Ordinal)) is { } found) return found;
            if (process.HasExited && reading.IsCompleted) return null;
            Thread.Sleep(5);
        }
        return null;
    }

    public void Signal(int signal)
    {
        if (!process.HasExited) _ = kill(process.Id, signal);
    }

    /// <summary>Waits for the end; the exit code, or null when it did not end in time.</summary>
    public int? WaitForExit(int timeoutMs = 60_000)
    {
        if (!process.WaitForExit(timeoutMs)) return null;
        Task.WaitAll(reading, draining);
        return process.ExitCode;
    }

    public void Dispose()
    {
        try { if (!process.HasExited) process.Kill(entireProcessTree: true); }
        catch (InvalidOperationException) { }
        process.WaitForExit();
        process.Dispose();
    }

    [DllImport("libc", SetLastError = true)]
    static extern int kill(int pid, int signal);

    const nint SIG_DFL = 0, SIG_IGN = 1;

    [DllImport("libc", EntryPoint = "signal")]
    static extern nint signal(int signum, nint handler);
}
