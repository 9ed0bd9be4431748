using MauBinh.Platform.Logging;
using MauBinh.Platform.Storage;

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
            byte[] own = new byte[embedded.Length];
            embedded.ReadExactly(own);
            // The native font loader trusts what it reads: only a file holding exactly the built-in font is used.
            if (IsSame(copy, own)) return copy;
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            string temp = copy + "." + Environment.ProcessId + ".tmp";
            using (var file = DataFile.OpenWrite(temp, FileMode.Create, FileAccess.Write, FileShare.None))
                file.Write(own);
            File.Move(temp, copy, overwrite: true);
            return copy;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Font " + fileName + " could not be written to " + copy + ": " + e.Message);
            return beside;
        }
    }

    static bool IsSame(string path, byte[] own)
    {
        using var file = DataFile.OpenRead(path, own.Length, out _);
        if (file is null || file.Length != own.Length) return false;
        byte[] content = new byte[own.Length];
        file.ReadExactly(content);
        return content.AsSpan().SequenceEqual(own);
    }
}
