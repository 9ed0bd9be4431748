using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace MauBinh.Platform.Raylib;

/// <summary>
/// On Linux the system sound library prints its own errors to the console while the sound device is probed
/// (many lines on a machine without a sound card). This replaces its error printer with one that drops them;
/// the outcome is reported once by the audio device instead.
/// </summary>
internal static unsafe class SoundLibraryQuiet
{
    static bool installed;

    public static void Install()
    {
        if (installed || !OperatingSystem.IsLinux()) return;
        installed = true;
        if (!NativeLibrary.TryLoad("libasound.so.2", out IntPtr lib)) return;
        if (!NativeLibrary.TryGetExport(lib, "snd_lib_error_set_handler", out IntPtr setHandler)) return;
        var set = (delegate* unmanaged[Cdecl]<IntPtr, int>)setHandler;
        set((IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr, int, IntPtr, void>)&Drop);
    }

    // Declared with the fixed arguments of the variadic printer; the rest are ignored.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Drop(IntPtr file, int line, IntPtr function, int error, IntPtr format) { }
}
