namespace MauBinh.Tests.Tools;

/// <summary>
/// Every tool that writes to a folder or a file refuses one it cannot write as the game does: one line on
/// standard error and exit 73, at once (the stress tools used to crash, hang or print forever).
/// </summary>
public sealed class ToolFolderTests
{
    const int WithinMs = 20_000;

    public enum Place { Impossible, ReadOnlyFolder, AFile }

    /// <summary>Each tool's command line with the place it writes to standing for "{0}".</summary>
    public static TheoryData<string, Place> Cases()
    {
        string[] tools =
        [
            "--profile-stress {0}",
            "--table-stress {0}",
            "table-screens {0}",
            "layout-check {0}",
            "--art-preview {0}/sheet.png",
            "simulate --games 1 --out {0}/games.jsonl",
        ];
        var cases = new TheoryData<string, Place>();
        foreach (var tool in tools)
            foreach (var place in Enum.GetValues<Place>())
                cases.Add(tool, place);
        return cases;
    }

    [SkippableTheory]
    [MemberData(nameof(Cases))]
    public void A_tool_refuses_a_place_it_cannot_write_in_one_line_with_exit_73(string tool, Place place)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the impossible and read-only places are Linux paths");
        string path = PathFor(place);
        var args = string.Format(System.Globalization.CultureInfo.InvariantCulture, tool, path).Split(' ');

        var r = GameProcess.Run(args, new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null }, WithinMs);

        Assert.True(r.ExitCode == 73, $"exit {r.ExitCode}: {r.Errors}\n{r.Output[..Math.Min(r.Output.Length, 500)]}");
        var line = Assert.Single(r.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("MauBinh", line);
        Assert.Contains(path, line);
        Assert.DoesNotContain("Unhandled exception", r.Errors + r.Output);
    }

    static string PathFor(Place place) => place switch
    {
        Place.Impossible => "/proc/maubinh-nope",
        Place.ReadOnlyFolder => OperatingSystem.IsWindows() ? "" : ReadOnlyFolder(),
        _ => AFile(),
    };

    // A folder without write permission; the superuser writes there anyway, so it gets a folder of the
    // system's that nobody can write files in.
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    static string ReadOnlyFolder()
    {
        string folder = GameProcess.TempDir("read-only");
        File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        try
        {
            using (File.Create(Path.Combine(folder, "probe"), 1, FileOptions.DeleteOnClose)) { }
            return "/sys";
        }
        catch (UnauthorizedAccessException)
        {
            return folder;
        }
    }

    static string AFile()
    {
        string file = Path.Combine(GameProcess.TempDir("a-file"), "not-a-folder");
        File.WriteAllText(file, "x");
        return file;
    }
}
