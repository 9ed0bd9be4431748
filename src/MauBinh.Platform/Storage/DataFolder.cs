using MauBinh.Platform.App;

namespace MauBinh.Platform.Storage;

/// <summary>
/// The per-user folder for preferences and the log. In order: an explicit path (the --data-dir flag),
/// the MAUBINH_DATA_DIR environment variable, then the platform's place for application data.
/// </summary>
public static class DataFolder
{
    public const string EnvironmentVariable = "MAUBINH_DATA_DIR";

    /// <summary>Resolves the folder for this machine and creates it.</summary>
    public static string Ensure(string? explicitPath = null)
    {
        string path = Resolve(explicitPath, Environment.GetEnvironmentVariable, Desktop.Os,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));
        Directory.CreateDirectory(path);
        return path;
    }

    /// <summary>The folder's full path, without touching the disk. Empty values count as unset.</summary>
    public static string Resolve(string? explicitPath, Func<string, string?> environment, DesktopOs os, string home)
    {
        if (!string.IsNullOrWhiteSpace(explicitPath)) return Path.GetFullPath(explicitPath);
        string? fromEnvironment = environment(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment)) return Path.GetFullPath(fromEnvironment);

        switch (os)
        {
            case DesktopOs.Windows:
                string? appData = environment("APPDATA");
                return Path.Combine(string.IsNullOrWhiteSpace(appData) ? Path.Combine(home, "AppData", "Roaming") : appData, "MauBinh");
            case DesktopOs.MacOS:
                return Path.Combine(home, "Library", "Application Support", "MauBinh");
            default:
                // A relative XDG_DATA_HOME is invalid and is to be ignored.
                string? xdg = environment("XDG_DATA_HOME");
                return !string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)
                    ? Path.Combine(xdg, "maubinh")
                    : Path.Combine(home, ".local", "share", "maubinh");
        }
    }
}
