using System.Runtime.InteropServices;

namespace MauBinh.Launch;

/// <summary>
/// A windowed Windows build has no console of its own; started from a terminal it writes its help, its
/// errors and the tools' output to that terminal.
/// </summary>
public static class WindowsConsole
{
    const int ParentProcess = -1;

    /// <summary>Call before anything is written to the console. Does nothing elsewhere than on Windows.</summary>
    public static void AttachToParent()
    {
        if (OperatingSystem.IsWindows()) AttachConsole(ParentProcess);
    }

    [DllImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    static extern bool AttachConsole(int processId);
}
