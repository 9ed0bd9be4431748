using System.Runtime.InteropServices;

namespace MauBinh.Platform.Raylib;

/// <summary>
/// The window takes typed text only for a player's name, yet on X11 its input method parses the locale's compose
/// table (half a megabyte read a character at a time, a sixth of the window's start) as the window opens. Pointing the
/// X library at an empty table before that skips it: dead keys then compose nothing, while a layout's own letters and
/// an input method's text still arrive. A table the user chose (XCOMPOSEFILE) is left alone.
/// </summary>
internal static unsafe class ComposeTableSkip
{
    const string Variable = "XCOMPOSEFILE";

    public static void Apply()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return;
        if (Environment.GetEnvironmentVariable(Variable) is not null || !File.Exists("/dev/null")) return;
        // The X library reads the process's native environment, which the runtime's own copy does not reach.
        if (!NativeLibrary.TryLoad(OperatingSystem.IsLinux() ? "libc.so.6" : "libc.so.7", out IntPtr libc)) return;
        if (!NativeLibrary.TryGetExport(libc, "setenv", out IntPtr setenv)) return;
        IntPtr name = Marshal.StringToCoTaskMemUTF8(Variable), value = Marshal.StringToCoTaskMemUTF8("/dev/null");
        try
        {
            ((delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int, int>)setenv)(name, value, 0);
        }
        finally
        {
            Marshal.FreeCoTaskMem(name);
            Marshal.FreeCoTaskMem(value);
        }
    }
}
