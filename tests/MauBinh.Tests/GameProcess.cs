using System.Diagnostics;

namespace MauBinh.Tests;

/// <summary>Runs the built executable as a child process and collects what it printed.</summary>
public static class GameProcess
{
    public static string ExecutablePath => Path.Combine(AppContext.BaseDirectory, "MauBinh.dll");

    public sealed record Result(int ExitCode, string Output, string Errors);

    // The game with its arguments; an environment value of null removes the variable.
    static ProcessStartInfo StartInfo(IEnumerable<string> args, IEnumerable<KeyValuePair<string, string?>>? environment)
    {
        var psi = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        psi.ArgumentList.Add(ExecutablePath);
        foreach (var a in args) psi.ArgumentList.Add(a);
        if (environment is not null)
            foreach (var (k, v) in environment)
            {
                if (v is null) psi.Environment.Remove(k);
                else psi.Environment[k] = v;
            }
        return psi;
    }

    public static Result Run(IEnumerable<string> args, IDictionary<string, string?>? environment = null, int timeoutMs = 120_000)
    {
        using var p = Process.Start(StartInfo(args, environment))!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeoutMs))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"the game did not exit within {timeoutMs} ms");
        }
        return new Result(p.ExitCode, stdout.Result, stderr.Result);
    }

    /// <summary>Starts the game with <paramref name="args"/>, kills it (and its children) after
    /// <paramref name="delayMs"/> unless it ended before, and returns what it printed up to its last line break.</summary>
    public static string RunAndKill(IEnumerable<string> args, int delayMs, IDictionary<string, string?>? environment = null)
    {
        using var process = Process.Start(StartInfo(args, environment))!;
        var stdout = new MemoryStream();
        Task reading = process.StandardOutput.BaseStream.CopyToAsync(stdout);
        Task draining = process.StandardError.BaseStream.CopyToAsync(Stream.Null);
        if (!process.WaitForExit(delayMs))
        {
            try { process.Kill(entireProcessTree: true); }
            catch (InvalidOperationException) { } // already gone
        }
        process.WaitForExit();
        Task.WaitAll(reading, draining);
        string text = System.Text.Encoding.UTF8.GetString(stdout.ToArray());
        return text[..(text.LastIndexOf('\n') + 1)];
    }

    /// <summary>Starts the game, kills it after <paramref name="delayMs"/> unless it ended before; what it printed,
    /// its exit code (meaningless when killed) and whether it was killed.</summary>
    public static (Result Result, bool Killed) RunOrKill(IEnumerable<string> args, int delayMs)
    {
        using var process = Process.Start(StartInfo(args, null))!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        bool killed = false;
        if (!process.WaitForExit(delayMs))
        {
            killed = true;
            try { process.Kill(entireProcessTree: true); }
            catch (InvalidOperationException) { killed = false; } // ended meanwhile
        }
        process.WaitForExit();
        return (new Result(process.ExitCode, stdout.Result, stderr.Result), killed);
    }

    public static string TempDir(string name)
    {
        var dir = Path.Combine(Path.GetTempPath(), "maubinh-tests", name + "-" + Guid.NewGuid().ToString("N")[..8]);
        Directory.CreateDirectory(dir);
        return dir;
    }

    public static bool HasDisplay =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
}
