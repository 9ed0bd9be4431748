using System.Security;
using MauBinh.Platform.App;
using MauBinh.Platform.Storage;

namespace MauBinh.Launch;

/// <summary>
/// What a run checks on the disk before it starts, so that a folder or file it cannot write ends the
/// run with one clear line instead of a failure halfway.
/// </summary>
public static class LaunchChecks
{
    /// <summary>The exit code of a run whose data folder or output file cannot be written.</summary>
    public const int CannotWriteExitCode = 73;

    /// <summary>Makes the data folder and writes a probe file in it; null when it can be used.</summary>
    public static string? DataFolderProblem(string? explicitPath) => DataFolderProblem(explicitPath, out _, out _, out _);

    /// <summary>As <see cref="DataFolderProblem(string?)"/>, with the folder and, when it cannot be used, what is wrong
    /// (in the player's words) apart from the one line.</summary>
    /// <param name="said">The system's own words about it, shown after <paramref name="why"/> (a catalogue text).</param>
    public static string? DataFolderProblem(string? explicitPath, out string folder, out string why, out string said)
    {
        said = "";
        string shown = explicitPath ?? Environment.GetEnvironmentVariable(DataFolder.EnvironmentVariable) ?? "(the default)";
        why = "";
        try
        {
            shown = DataFolder.Resolve(explicitPath, Environment.GetEnvironmentVariable, Desktop.Os,
                Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));
            folder = shown;
            DataFolder.Ensure(shown);
            // A probe of this process's own: two copies starting together must not find each other's open.
            using (File.Create(Path.Combine(shown, ".write-test-" + Environment.ProcessId), 1, FileOptions.DeleteOnClose)) { }
            return null;
        }
        catch (Exception e) when (IsDiskFailure(e))
        {
            folder = shown;
            (string what, why) = File.Exists(shown) ? ("it is a file, not a folder", "Đó là một tệp, không phải thư mục.")
                : Directory.Exists(shown) ? ("files cannot be written in it", "Không ghi được tệp vào thư mục này.")
                : ("the folder cannot be made", "Không tạo được thư mục này.");
            said = OneLine(e.Message);
            return "cannot use the data folder " + shown + ": " + what + " (the system says: " + OneLine(e.Message) + ")";
        }
    }

    /// <summary>For a tool given a data folder: true when it can be used, else false after one line on standard error.</summary>
    public static bool DataFolderUsable(string tool, string folder)
    {
        if (DataFolderProblem(folder) is not { } problem) return true;
        Console.Error.WriteLine("MauBinh " + tool + ": " + problem);
        return false;
    }

    /// <summary>Opens the screenshot file for writing (making its folder) and leaves no file behind; null when it can be written.</summary>
    public static string? ScreenshotProblem(string path)
    {
        try
        {
            string full = Path.GetFullPath(path);
            if (Directory.Exists(full)) return "cannot write the screenshot " + full + ": it is a folder";
            if (Path.GetDirectoryName(full) is { Length: > 0 } folder) Directory.CreateDirectory(folder);
            bool existed = File.Exists(full);
            using (new FileStream(full, FileMode.OpenOrCreate, FileAccess.Write)) { }
            if (!existed) File.Delete(full);
            return null;
        }
        catch (Exception e) when (IsDiskFailure(e))
        {
            return "cannot write the screenshot " + path + ": " + OneLine(e.Message);
        }
    }

    public static bool IsDiskFailure(Exception e) =>
        e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException or SecurityException;

    public static string OneLine(string text) => text.ReplaceLineEndings(" ").Trim();
}
