/*
 * Runs the game as a child process in three ways: in a window, with the display variables set to
 * null, and headless. Each test gives the run its own temporary data folder and a frame limit,
 * then judges it from outside by exit code, console output and the files left in that folder.
 */
using MauBinh.Platform.Graphics;
using StbImageSharp;

namespace MauBinh.Tests.Window;

public class WindowSmokeTests
{
    [SkippableFact]
    public void The_window_draws_a_frame_and_saves_a_screenshot_that_is_not_blank()
    {
        Skip.IfNot(GameProcess.HasDisplay, "no display: run the suite under xvfb-run");
        var dir = GameProcess.TempDir("smoke");
        var shot = Path.Combine(dir, "shot.png");
        var r = GameProcess.Run(new[] { "--data-dir", dir, "--screenshot", shot, "--frames", "20" });
        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}: {r.Errors}\n{r.Output}");
        Assert.True(File.Exists(shot), "no screenshot was written");

        var img = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlueAlpha);
        Assert.True(img.Width >= 320 && img.Height >= 180);
        var distinct = new HashSet<int>();
        // Steps 97 pixels of 4 bytes at a time and collects distinct RGB values; a blank picture
        // would give one, and more than 8 are required.
        for (int i = 0; i < img.Data.Length; i += 4 * 97)
            distinct.Add(img.Data[i] << 16 | img.Data[i + 1] << 8 | img.Data[i + 2]);
        Assert.True(distinct.Count > 8, $"the screenshot looks blank ({distinct.Count} colours)");
        // Reduces each console line to its first two characters, where the level marker stands;
        // shorter lines stay whole so the slice cannot throw.
        var markers = r.Output.Split('\n').Select(l => l.Length >= 2 ? l[..2] : l).ToList();
        Assert.DoesNotContain("E ", markers);
        // The console shows warnings and errors only; the log file has everything, the version first.
        Assert.DoesNotContain("I ", markers);
        string firstLine = File.ReadLines(Path.Combine(dir, "maubinh.log")).First();
        // The tail from " (" onward is taken from the line itself, so only the marker, name and
        // version before it are really checked, and EndsWith leaves whatever precedes the marker
        // free. A line without " (" fails too, because the index of -1 makes the slice throw.
        Assert.EndsWith("I Mậu Binh " + Platform.App.Application.version + firstLine[firstLine.IndexOf(" (", StringComparison.Ordinal)..], firstLine);
        // A last frame kept from the one before would be taken from a buffer that no longer holds it.
        Assert.DoesNotContain("may be stale", r.Output);
    }

    [Fact]
    public void Without_a_display_it_says_so_in_one_line_and_exits_with_an_error_code()
    {
        var dir = GameProcess.TempDir("nodisplay");
        var r = GameProcess.Run(new[] { "--data-dir", dir, "--frames", "5" },
            new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });
        Assert.Equal(2, r.ExitCode);
        // Single fails on no line as well as on several, so extra output such as a stack trace
        // would break the test.
        var line = Assert.Single(r.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("no display", line);
        Assert.Contains("--headless", line);
    }

    [Fact]
    public void Headless_runs_the_same_game_on_the_virtual_clock()
    {
        var dir = GameProcess.TempDir("headless");
        var r = GameProcess.Run(new[] { "--headless", "--verbose", "--data-dir", dir, "--frames", "120" },
            new Dictionary<string, string?> { ["DISPLAY"] = null });
        Assert.True(r.ExitCode == 0, r.Errors);
        Assert.Contains("Headless run: 120 frames", r.Output);
        // The run has already exited here, so the profile must have reached the disk and not just
        // memory.
        Assert.True(File.Exists(Path.Combine(dir, "prefs.json")), "the profile was not stored at launch");
    }
}
