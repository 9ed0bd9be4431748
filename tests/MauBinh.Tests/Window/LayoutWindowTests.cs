namespace MauBinh.Tests.Window;

// The scripted game in real windows from the smallest to a 4K one, at the normal and the largest text size
// (and with the large-print deck at the smallest):
// the texts of the table, the board and the result panel (as measured from the frame the renderer drew) never
// overlap, never leave the screen, are never under 12 screen pixels and never are cut, run past their own box or
// wrap into a third line, in Vietnamese and in English.
public class LayoutWindowTests
{
    public static TheoryData<string, int, bool, string> Sizes => new()
    {
        { "960x540", 100, false, "vi" }, { "960x540", 200, false, "vi" }, { "960x540", 100, true, "vi" },
        { "1920x1080", 100, false, "vi" }, { "1920x1080", 200, false, "vi" },
        { "3840x2160", 100, false, "vi" }, { "3840x2160", 200, false, "vi" },
        // The English texts fit where the Vietnamese do.
        { "960x540", 100, false, "en" }, { "1280x720", 100, false, "en" }, { "960x540", 200, false, "en" },
    };

    [SkippableTheory, MemberData(nameof(Sizes))]
    public void No_text_overlaps_another_or_is_smaller_than_12_pixels(string size, int textSize, bool largePrint, string lang)
    {
        Skip.IfNot(GameProcess.HasDisplay, "no display: run the suite under xvfb-run");
        var dir = GameProcess.TempDir("layout");
        string[] args = ["layout-check", dir, "--size", size, "--text-size", textSize.ToString(System.Globalization.CultureInfo.InvariantCulture), "--lang", lang];
        var r = GameProcess.Run(largePrint ? [.. args, "--large-print"] : args);
        var lines = r.Output.Split('\n').Select(l => l.TrimEnd('\r')).ToList();
        Assert.True(lines.Any(l => l.StartsWith("result: ", StringComparison.Ordinal)), $"the game did not reach the result (exit {r.ExitCode}): {r.Errors}\n{r.Output}");
        Assert.Contains(lines, l => l.StartsWith("window " + size + ",", StringComparison.Ordinal) && l.EndsWith("language " + lang, StringComparison.Ordinal));
        foreach (var stage in new[] { "table", "board", "result" })
            Assert.Contains(lines, l => l.StartsWith(stage + ": ", StringComparison.Ordinal) && !l.Contains(" 0 texts", StringComparison.Ordinal));
        var problems = lines.Where(l => l.StartsWith("  ", StringComparison.Ordinal)).ToList();
        Assert.True(problems.Count == 0, string.Join("\n", problems));
        foreach (var stage in new[] { "table", "board", "result" }) Assert.True(File.Exists(Path.Combine(dir, stage + ".png")), stage + ".png");
    }
}
