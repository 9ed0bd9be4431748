using MauBinh.Platform.Logging;
using MauBinh.Tests.Playthrough;
using Xunit.Abstractions;

namespace MauBinh.Tests.Window;

/// <summary>
/// Runs tests/playthrough/resize.sh: the game's real window resized by the window system through eight sizes or
/// more while the cards are dealt, on the board and during the reveal. The process must live, the window must not
/// stay below the smallest size, the screen must then match a whole redraw of the same frame pixel for pixel, and
/// a click on the visible new-game button must deal.
/// </summary>
public sealed class WindowResizeTests(ITestOutputHelper output)
{
    [SkippableFact]
    public void Resized_at_every_moment_of_a_game_the_window_lives_shows_the_whole_frame_and_clicks_reach_its_buttons()
    {
        Skip.IfNot(PlaythroughScript.CanRun(out string why), why);
        string outDir = PlaythroughScript.OutputFolder("resize");

        var (exit, log) = PlaythroughScript.Run("resize.sh", outDir);
        output.WriteLine(log);
        output.WriteLine("screenshots in " + Path.Combine(outDir, "shots"));
        Assert.True(exit == 0, "the resize run stopped: " + log.Split('\n').LastOrDefault(l => l.Length > 0));

        // Refused requests are logged and play goes on. A frame's shared-memory put (an extension's minor 3) can
        // still meet a size the window system changed a moment before, on a loaded machine; the guard's recovery is
        // what the whole-frame check above proves. Any other refusal is a fault.
        var refused = File.ReadLines(Path.Combine(outDir, "data", Log.FileName))
            .Where(l => l.Contains("X server refused") && !IsRacedImagePut(l)).ToList();
        Assert.True(refused.Count == 0, "the X server refused requests:\n" + string.Join("\n", refused));
    }

    static bool IsRacedImagePut(string line)
    {
        var m = System.Text.RegularExpressions.Regex.Match(line, @"refused request (\d+)\.(\d+) \(error (\d+)\)");
        return m.Success && int.Parse(m.Groups[1].Value) >= 128 && m.Groups[2].Value == "3" && m.Groups[3].Value == "2";
    }
}
