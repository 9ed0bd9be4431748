using System.Text.RegularExpressions;
using MauBinh.Game.Lang;

namespace MauBinh.Game.Tests.Lang;

/// <summary>
/// Every Vietnamese text written in the game's code, its engine and its launch is a text of the catalogue or a part of one
/// (the head of a sentence kept in a constant): a text no played path shows is caught here too.
/// </summary>
public partial class SourceTextsTests
{
    // Letters only Vietnamese writes (the accented vowels and đ).
    [GeneratedRegex("[àáảãạăằắẳẵặâầấẩẫậèéẻẽẹêềếểễệìíỉĩịòóỏõọôồốổỗộơờớởỡợùúủũụưừứửữựỳýỷỹỵđÀÁẢÃẠĂẰẮẲẴẶÂẦẤẨẪẬÈÉẺẼẸÊỀẾỂỄỆÌÍỈĨỊÒÓỎÕỌÔỒỐỔỖỘƠỜỚỞỠỢÙÚỦŨỤƯỪỨỬỮỰỲÝỶỸỴĐ]")]
    private static partial Regex Vietnamese();

    [GeneratedRegex(@"""((?:[^""\\]|\\.)*)""")]
    private static partial Regex Literal();

    static string Root()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "MauBinh.sln"))) return dir.FullName;
        throw new InvalidOperationException("no MauBinh.sln above " + AppContext.BaseDirectory);
    }

    [Fact]
    public void Every_Vietnamese_text_in_the_code_is_in_the_catalogue()
    {
        var sources = GameLanguage.SourceTexts.ToHashSet(StringComparer.Ordinal);
        var outside = new List<string>();
        // The game, its engine, the launch's player-facing notices and the showcase; not the command line's help or
        // the tools' reports, which are English.
        foreach (var folder in new[] { "MauBinh.Game", "MauBinh.Platform", "MauBinh/Launch", "MauBinh/Showcase" })
            foreach (var file in Directory.EnumerateFiles(Path.Combine(Root(), "src", folder), "*.cs", SearchOption.AllDirectories))
            {
                if (file.Contains(Path.Combine("Launch", "CommandLine"), StringComparison.Ordinal)) continue;
                int n = 0;
                foreach (var line in File.ReadLines(file))
                {
                    n++;
                    string code = line.Trim();
                    // Comments and log lines (fixed texts for the log, not for the player).
                    if (code.StartsWith("//", StringComparison.Ordinal) || code.Contains("Log.", StringComparison.Ordinal)) continue;
                    foreach (Match m in Literal().Matches(code))
                    {
                        string text = Regex.Unescape(m.Groups[1].Value);
                        if (!Vietnamese().IsMatch(text) || sources.Contains(text) || text == Game.Stats.SpecialHandNames.Context) continue;
                        if (!sources.Any(s => s.Contains(text, StringComparison.Ordinal)))
                            outside.Add(Path.GetRelativePath(Root(), file) + ":" + n + ": " + text);
                    }
                }
            }
        Assert.True(outside.Count == 0, "not in the catalogue (src/MauBinh.Game/lang/en.po):\n" + string.Join("\n", outside));
    }
}
