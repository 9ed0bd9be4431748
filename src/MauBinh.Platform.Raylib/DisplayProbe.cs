using System.Runtime.InteropServices;

namespace MauBinh.Platform.Raylib;

/// <summary>
/// Tells, before any window call, whether a display can be reached: the native window layer crashes the
/// process when it cannot connect to one, so it must never be asked to try.
/// </summary>
internal static unsafe class DisplayProbe
{
    /// <summary>Null when a window may be opened; otherwise why not.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                ? "neither DISPLAY nor WAYLAND_DISPLAY is set"
                : "only WAYLAND_DISPLAY is set, and the window needs an X display (DISPLAY)";
        }
        return CanConnect(display) ? null : $"the X display {display} cannot be reached";
    }

    // The probe's connection stays open for the life of the process: an X server with no client left resets
    // itself, and a window opened during that reset fails (and the window layer then crashes).
    static IntPtr heldConnection;

    // Opens a connection to the X server named by DISPLAY and keeps it. The library stays loaded:
    // the window layer loads it again anyway.
    static bool CanConnect(string display)
    {
        if (heldConnection != IntPtr.Zero) return true;
        if (!NativeLibrary.TryLoad("libX11.so.6", out IntPtr lib)) return false;
        if (!NativeLibrary.TryGetExport(lib, "XOpenDisplay", out IntPtr open)) return false;
        IntPtr name = Marshal.StringToCoTaskMemUTF8(display);
        try
        {
            for (int attempt = 0; attempt < 5; attempt++)
            {
                IntPtr connection = ((delegate* unmanaged[Cdecl]<IntPtr, IntPtr>)open)(name);
                if (connection != IntPtr.Zero)
                {
                    heldConnection = connection;
                    return true;
                }
                Thread.Sleep(100);
            }
            return false;
        }
        finally
        {
            Marshal.FreeCoTaskMem(name);
        }
    }
}
