using System.ComponentModel;
using System.Diagnostics;
using MauBinh.Platform.Logging;

namespace MauBinh.Platform.App;

/// <summary>Hands an address to the desktop's opener program as a single argument, never through a shell.</summary>
public static class SystemUrlOpener
{
    public static string OpenerFor(DesktopOs os) => os switch
    {
        DesktopOs.Windows => "explorer.exe",
        DesktopOs.MacOS => "open",
        _ => "xdg-open",
    };

    public static ProcessStartInfo CreateStartInfo(string url, DesktopOs os)
    {
        var start = new ProcessStartInfo(OpenerFor(os))
        {
            UseShellExecute = false,
            CreateNoWindow = true,
        };
        start.ArgumentList.Add(url);
        return start;
    }

    public static void Open(string url)
    {
        try
        {
            using var opener = Process.Start(CreateStartInfo(url, Desktop.Os));
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Warning("The address could not be opened (" + OpenerFor(Desktop.Os) + "): " + e.Message);
        }
    }
}
