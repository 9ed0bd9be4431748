/*
 * Launches the game as a child process with a data folder it cannot use and checks how it refuses.
 * Make builds one of two obstacles under a temporary folder and returns the path, the lock if one
 * was taken, and the expected start of the message. Both theories feed that path to
 * GameProcess.Run, then expect exit code 73 and a single line on standard error; the one with a
 * display also examines the screenshot.
 */
using MauBinh.Platform.Storage;
using StbImageSharp;

namespace MauBinh.Tests.Window;

/// <summary>A launch that cannot use its data folder says why on standard error and, with a display, in a window.</summary>
public sealed class NoticeWindowTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each theory case, so the cases do not share a folder.
    /// </summary>
    readonly string dir = GameProcess.TempDir("notice");

    public void Dispose()
    {
        try { Directory.Delete(dir, recursive: true); }
        catch (IOException) { }
    }

    public static TheoryData<string> Cases => new() { "a file where the folder should be", "another copy holds the folder" };

    (string Folder, DataFolderLock? Held, string Says) Make(string @case)
    {
        // The case text doubles as the switch: a name starting with "a file" gets the file, and
        // any other name gets the held lock.
        if (@case.StartsWith("a file"))
        {
            string file = Path.Combine(dir, "data");
            File.WriteAllText(file, "not a folder");
            return (file, null, "MauBinh: cannot use the data folder " + file + ": it is a file, not a folder");
        }
        string folder = Directory.CreateDirectory(Path.Combine(dir, "data")).FullName;
        Assert.Equal(DataFolderLock.Outcome.Held, DataFolderLock.TryAcquire(folder, out var held, out _));
        return (folder, held, "MauBinh: the game is already running with the data folder " + folder + "; this copy ends");
    }

    [SkippableTheory]
    [MemberData(nameof(Cases))]
    public void The_reason_is_shown_in_a_window_and_on_standard_error(string @case)
    {
        Skip.IfNot(GameProcess.HasDisplay, "no display: run the suite under xvfb-run");
        var (folder, held, says) = Make(@case);
        // Holds the lock until the method ends, after the child has exited and before Dispose
        // deletes the folder. In the file case it is null, which using accepts.
        using var _ = held;
        string shot = Path.Combine(dir, "notice.png");

        var r = GameProcess.Run(["--data-dir", folder, "--frames", "20", "--screenshot", shot]);

        Assert.Equal(73, r.ExitCode);
        Assert.StartsWith(says, Assert.Single(r.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        var img = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlueAlpha);
        var distinct = new HashSet<int>();
        // Samples every 97th pixel (4 bytes each) and packs red, green and blue into one int,
        // leaving alpha out.
        for (int i = 0; i < img.Data.Length; i += 4 * 97) distinct.Add(img.Data[i] << 16 | img.Data[i + 1] << 8 | img.Data[i + 2]);
        Assert.True(distinct.Count > 8, $"the notice looks blank ({distinct.Count} colours)");
        // The lock file must be the sole entry, so the refused copy left nothing of its own in a
        // folder another holds.
        if (held is not null) Assert.Equal(["maubinh.lock"], Directory.GetFileSystemEntries(folder).Select(Path.GetFileName));
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Without_a_display_the_line_alone(string @case)
    {
        var (folder, held, says) = Make(@case);
        using var _ = held;

        var r = GameProcess.Run(["--data-dir", folder, "--frames", "20"], new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });

        Assert.Equal(73, r.ExitCode);
        Assert.StartsWith(says, Assert.Single(r.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }
}
