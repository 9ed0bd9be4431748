using System.Diagnostics;

namespace MauBinh.Tests.Playthrough;

/// <summary>Runs one of the scripts of tests/playthrough against the built game, on a display of its own where one can be made.</summary>
public static class PlaythroughScript
{
    public const int TimeoutMs = 240_000;

    public static bool CanRun(out string reason)
    {
        reason = !(GameProcess.HasDisplay || OnPath("xvfb-run")) ? "no display: run the suite under xvfb-run"
            : !(OnPath("xdotool") && OnPath("import")) ? "xdotool and ImageMagick's import are needed" : "";
        return reason == "";
    }

    /// <summary>The output folder: MAUBINH_PLAYTHROUGH_OUT when set (kept for looking at), else a new temporary one.</summary>
    public static string OutputFolder(string name) =>
        Environment.GetEnvironmentVariable("MAUBINH_PLAYTHROUGH_OUT") is { Length: > 0 } o ? Path.Combine(o, name) : GameProcess.TempDir(name);

    /// <summary>Runs <paramref name="script"/>; a display server that could not start (two runs that chose the same
    /// free number at once) is tried again, a few times.</summary>
    public static (int Exit, string Log) Run(string script, string outDir)
    {
        var run = RunOnce(script, outDir);
        for (int attempt = 1; attempt < 3 && run.Exit != 0 && run.Log.Contains("Xvfb failed to start", StringComparison.Ordinal); attempt++)
        {
            Thread.Sleep(500 * attempt);
            run = RunOnce(script, outDir);
        }
        return run;
    }

    static (int Exit, string Log) RunOnce(string script, string outDir)
    {
        string path = Path.Combine(AppContext.BaseDirectory, "playthrough", script);
        // A display of its own when one can be made: other window tests must not cover the window being clicked.
        var psi = OnPath("xvfb-run")
            ? new ProcessStartInfo("xvfb-run", ["-a", "-s", "-screen 0 1280x720x24", "bash", path, outDir, "dotnet", GameProcess.ExecutablePath])
            : new ProcessStartInfo("bash", [path, outDir, "dotnet", GameProcess.ExecutablePath]);
        psi.RedirectStandardOutput = true;
        psi.RedirectStandardError = true;
        psi.Environment.Remove("MAUBINH_DATA_DIR");
        using var p = Process.Start(psi)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(TimeoutMs))
        {
            p.Kill(entireProcessTree: true);
            return (-1, stdout.Result + stderr.Result + "\ntimed out");
        }
        return (p.ExitCode, stdout.Result + stderr.Result);
    }

    static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Any(dir => dir.Length > 0 && File.Exists(Path.Combine(dir, tool)));
}
