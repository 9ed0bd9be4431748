using System.ComponentModel;
using System.Diagnostics;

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

    /// <summary>Starts the opener; throws <see cref="IOException"/> when there is none to start, so the caller can say so.</summary>
    public static void Open(string url)
    {
        try
        {
            using var opener = Process.Start(CreateStartInfo(url, Desktop.Os))
                ?? throw new InvalidOperationException("no process was started");
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            throw new IOException(OpenerFor(Desktop.Os) + ": " + e.Message, e);
        }
    }
}
