using System.Globalization;

namespace MauBinh.Tests.Window;

// The scripted game in real windows from the smallest to a 4K one, at the normal and the largest text size
// (and with the large-print deck at the smallest):
// the texts of the table (at the deal, while the computers arrange, during the reveal and at the result), the board
// and the result panel (as measured from the frame the renderer drew) never overlap, never leave the screen, are
// never under 12 screen pixels and never are cut, run past their own box or wrap into a third line, in Vietnamese
// and in English; the lobby's buttons stay clear of each other with the focus ring around the focused one;
// and the seats' and the lobby's texts grow with the text size.
public class LayoutWindowTests
{
    static readonly string[] Stages = ["home", "table", "board", "waiting", "reveal", "scoop", "result"];

    public static TheoryData<string, int, bool, string> Sizes => new()
    {
        { "960x540", 100, false, "vi" }, { "960x540", 200, false, "vi" }, { "960x540", 100, true, "vi" },
        { "1280x720", 200, false, "vi" },
        { "1920x1080", 100, false, "vi" }, { "1920x1080", 200, false, "vi" },
        { "3840x2160", 100, false, "vi" }, { "3840x2160", 200, false, "vi" },
        // The English texts fit where the Vietnamese do.
        { "960x540", 100, false, "en" }, { "1280x720", 100, false, "en" }, { "960x540", 200, false, "en" },
        { "1920x1080", 200, false, "en" },
    };

    [SkippableTheory, MemberData(nameof(Sizes))]
    public void No_text_overlaps_another_or_is_smaller_than_12_pixels(string size, int textSize, bool largePrint, string lang)
    {
        Skip.IfNot(GameProcess.HasDisplay, "no display: run the suite under xvfb-run");
        var (dir, lines) = Check(size, textSize, lang, largePrint);
        Assert.Contains(lines, l => l.StartsWith("window " + size + ",", StringComparison.Ordinal) && l.EndsWith("language " + lang, StringComparison.Ordinal));
        var problems = lines.Where(l => l.StartsWith("  ", StringComparison.Ordinal)).ToList();
        Assert.True(problems.Count == 0, string.Join("\n", problems));
        foreach (var stage in Stages) Assert.True(File.Exists(Path.Combine(dir, stage + ".png")), stage + ".png");
    }

    // Where the normal size leaves room (a window of 1280×720 or more), every text of every seat is drawn clearly
    // larger at the largest text size: names and coins, the arranging labels, the hands' types and scores, the
    // status, points and ace labels; and so is every text of the lobby's controls.
    [SkippableTheory]
    [InlineData("1280x720")]
    [InlineData("1920x1080")]
    [InlineData("3840x2160")]
    public void The_seats_texts_grow_with_the_text_size(string size)
    {
        Skip.IfNot(GameProcess.HasDisplay, "no display: run the suite under xvfb-run");
        var (normal, largest) = (Check(size, 100, "vi", false).Dir, Check(size, 200, "vi", false).Dir);
        AssertGrown(Texts(normal, IsSeatText), Texts(largest, IsSeatText), ["waiting", "reveal", "scoop", "result"], "seat texts");
        // The lobby's controls: the top bar (coins), "Xu miễn phí" and every button's caption; the title makes room.
        AssertGrown(Texts(normal, IsHomeControl), Texts(largest, IsHomeControl), ["home"], "home texts");
    }

    static bool IsSeatText(string stage, string path) => path.Contains("/Seats/Seat ", StringComparison.Ordinal);

    static bool IsHomeControl(string stage, string path) => stage == "home" && path.StartsWith("Home/", StringComparison.Ordinal) && path != "Home/Title";

    static void AssertGrown(Dictionary<(string Stage, string Path, string Text), float> normal,
        Dictionary<(string Stage, string Path, string Text), float> largest, string[] stages, string what)
    {
        foreach (var stage in stages)
            Assert.Contains(normal.Keys, k => k.Stage == stage);
        var shrunk = normal.Where(n => largest.TryGetValue(n.Key, out float px) && px < n.Value * MinGrowth)
            .Select(n => $"{n.Key.Stage} {n.Key.Path} \"{n.Key.Text}\": {n.Value:0.0} px, {largest[n.Key]:0.0} px at 200 %").ToList();
        Assert.True(shrunk.Count == 0, what + " that did not grow:\n" + string.Join("\n", shrunk));
        Assert.True(normal.Keys.Count(largest.ContainsKey) * 2 > normal.Count, "the two runs show different " + what);
    }

    const float MinGrowth = 1.15f;

    static (string Dir, List<string> Lines) Check(string size, int textSize, string lang, bool largePrint)
    {
        var dir = GameProcess.TempDir("layout");
        string[] args = ["layout-check", dir, "--size", size, "--text-size", textSize.ToString(CultureInfo.InvariantCulture), "--lang", lang];
        var r = GameProcess.Run(largePrint ? [.. args, "--large-print"] : args);
        var lines = r.Output.Split('\n').Select(l => l.TrimEnd('\r')).ToList();
        Assert.True(lines.Any(l => l.StartsWith("result: ", StringComparison.Ordinal)), $"the game did not reach the result (exit {r.ExitCode}): {r.Errors}\n{r.Output}");
        foreach (var stage in Stages)
            Assert.Contains(lines, l => l.StartsWith(stage + ": ", StringComparison.Ordinal) && !l.Contains(" 0 texts", StringComparison.Ordinal));
        return (dir, lines);
    }

    // The texts of each stage that `pick` takes (by stage and path) and their height on screen.
    static Dictionary<(string Stage, string Path, string Text), float> Texts(string dir, Func<string, string, bool> pick)
    {
        var texts = new Dictionary<(string, string, string), float>();
        foreach (var line in File.ReadAllLines(Path.Combine(dir, "texts.tsv")))
        {
            var f = line.Split('\t');
            if (f.Length == 4 && pick(f[0], f[1]))
                texts.TryAdd((f[0], f[1], f[2]), float.Parse(f[3], CultureInfo.InvariantCulture));
        }
        return texts;
    }
}
