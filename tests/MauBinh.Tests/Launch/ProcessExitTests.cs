/*
 * Starts the executable through GameProcess with various command lines, then compares its exit
 * code and error text with what a user should see. Failing runs must print exactly one error line;
 * help must succeed, and the plain help text must print no errors.
 */
namespace MauBinh.Tests.Launch;

/// <summary>The executable's own answers to a command line it cannot carry out.</summary>
public sealed class ProcessExitTests
{
    /// <summary>
    /// Code 73 goes with a path that cannot be used and 64 with a command line that is wrong in
    /// itself. The row joining --data-dir with --art-preview has both faults and expects 64, so the
    /// options must be judged before the file is tried. With --help, the missing value of --games
    /// does not matter.
    /// </summary>
    public static TheoryData<string[], int, string> Failures => new()
    {
        { ["--data-dir", "/proc/maubinh-nope", "--headless", "--frames", "2"], 73, "cannot use the data folder /proc/maubinh-nope: the folder cannot be made" },
        { ["--data-dir", "/etc/hostname", "--headless", "--frames", "2"], 73, "cannot use the data folder /etc/hostname: it is a file, not a folder" },
        { ["--data-dir", Temp(), "--screenshot", "/proc/maubinh-nope/shot.png"], 73, "cannot write the screenshot /proc/maubinh-nope/shot.png" },
        { ["--data-dir", Temp(), "--art-preview", "/proc/maubinh-nope/sheet.png"], 64, "--art-preview is a tool of its own" },
        { ["--art-preview", "/proc/maubinh-nope/sheet.png"], 73, "cannot write the screenshot" },
        { ["simulate", "--games", "1", "--out", "/proc/maubinh-nope/g.jsonl"], 73, "cannot write /proc/maubinh-nope/g.jsonl" },
        { ["simulate", "--help", "--games"], 0, "" },
        { ["simulate", "--games", "2", "--fast"], 64, "Unrecognized command or argument '--fast'" },
    };

    [SkippableTheory]
    [MemberData(nameof(Failures))]
    public void A_run_that_cannot_start_says_why_in_one_line(string[] args, int exitCode, string says)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the impossible paths are under /proc");
        var r = GameProcess.Run(args, new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });

        // Assert.True is used for its message, which shows the run's error text beside the
        // unexpected code.
        Assert.True(exitCode == r.ExitCode, $"exit {r.ExitCode}: {r.Errors}");
        Assert.DoesNotContain("Unhandled exception", r.Errors + r.Output);
        // A successful row has no error line, and Assert.Single would fail on an empty list.
        if (exitCode == 0) return;
        var line = Assert.Single(r.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(says, line);
    }

    [SkippableFact]
    public void A_data_folder_from_the_environment_that_cannot_be_made_is_named_in_one_line()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the impossible path is under /proc");
        // The folder comes from the environment with no --data-dir given, yet the message must
        // name it just as for the option.
        var r = GameProcess.Run(["--headless", "--frames", "2"], new Dictionary<string, string?> { ["MAUBINH_DATA_DIR"] = "/proc/maubinh-env-nope" });

        Assert.Equal(73, r.ExitCode);
        Assert.Contains("cannot use the data folder /proc/maubinh-env-nope", Assert.Single(r.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }

    [Fact]
    public void Help_names_every_tool()
    {
        var r = GameProcess.Run(["--help"]);

        Assert.Equal(0, r.ExitCode);
        Assert.Empty(r.Errors);
        Assert.All(new[] { "simulate", "soak", "table-screens", "--profile-stress", "--art-preview" }, tool => Assert.Contains(tool, r.Output));
    }

    static string Temp() => GameProcess.TempDir("exit");
}
