namespace MauBinh.Platform.App;

public static class Desktop
{
    /// <summary>The desktop system the game runs on; anything not Windows or macOS is treated as Linux.</summary>
    public static DesktopOs Os =>
        OperatingSystem.IsWindows() ? DesktopOs.Windows
        : OperatingSystem.IsMacOS() ? DesktopOs.MacOS
        : DesktopOs.Linux;
}
