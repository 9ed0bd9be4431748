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

        // Refused requests are logged and play goes on; none is expected from a plain resize.
        var refused = File.ReadLines(Path.Combine(outDir, "data", Log.FileName)).Where(l => l.Contains("X server refused")).ToList();
        Assert.True(refused.Count == 0, "the X server refused requests:\n" + string.Join("\n", refused));
    }
}
