using MauBinh.Platform.Logging;

namespace MauBinh.Launch;

/// <summary>
/// Finds the game's font files: in assets/fonts beside the executable, or else the copies built into the
/// executable, written once to a "fonts" folder in the data folder.
/// </summary>
public static class FontFiles
{
    public const string Regular = "DejaVuSans.ttf";
    public const string Bold = "DejaVuSans-Bold.ttf";

    /// <summary>A path for the font; when no copy can be made, the path beside the executable (the window then uses a basic font).</summary>
    public static string Resolve(string fileName, string baseDirectory, string dataFolder)
    {
        string beside = Path.Combine(baseDirectory, "assets", "fonts", fileName);
        if (File.Exists(beside)) return beside;

        using var embedded = typeof(FontFiles).Assembly.GetManifestResourceStream("fonts/" + fileName);
        if (embedded is null || string.IsNullOrEmpty(dataFolder)) return beside;
        string copy = Path.Combine(dataFolder, "fonts", fileName);
        try
        {
            if (File.Exists(copy) && new FileInfo(copy).Length == embedded.Length) return copy;
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            string temp = copy + "." + Environment.ProcessId + ".tmp";
            using (var file = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
                embedded.CopyTo(file);
            File.Move(temp, copy, overwrite: true);
            return copy;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Font " + fileName + " could not be written to " + copy + ": " + e.Message);
            return beside;
        }
    }
}
