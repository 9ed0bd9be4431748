using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace MauBinh.Platform.Raylib;

/// <summary>
/// Catches the X server's error replies for the whole process. Without a handler of its own the X library prints the
/// error and ends the process, whatever request failed; here each kind of error is logged once and play goes on,
/// and whoever waits for the outcome of some requests (the partial copy) hears of a failure by its serial number.
/// </summary>
internal static unsafe class XErrorGuard
{
    [StructLayout(LayoutKind.Sequential)]
    struct XErrorEvent
    {
        public int Type;
        public IntPtr Display;
        public nuint ResourceId;
        public nuint Serial;
        public byte ErrorCode;
        public byte RequestCode;
        public byte MinorCode;
    }

    const int MaxKindsLogged = 32;
    static readonly HashSet<(byte Error, byte Request, byte Minor)> logged = new();
    static bool installed;

    /// <summary>Told of every error with its serial number (the request that failed).</summary>
    public static event Action<ulong>? Failed;

    /// <summary>How many errors the server has reported since the guard was installed.</summary>
    public static int ErrorCount { get; private set; }

    /// <summary>Puts the handler in place (on X11 only; once). The window layer, which sets its own handler around some
    /// calls, puts the one it found back afterwards.</summary>
    public static void Install()
    {
        if (installed || !OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return;
        if (!NativeLibrary.TryLoad("libX11.so.6", out IntPtr lib) || !NativeLibrary.TryGetExport(lib, "XSetErrorHandler", out IntPtr set)) return;
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<IntPtr, XErrorEvent*, int>, IntPtr>)set)(&OnError);
        installed = true;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int OnError(IntPtr display, XErrorEvent* error)
    {
        try
        {
            ErrorCount++;
            (byte Error, byte Request, byte Minor) kind = (error->ErrorCode, error->RequestCode, error->MinorCode);
            if (logged.Count < MaxKindsLogged && logged.Add(kind))
                RaylibWindow.Report($"window: the X server refused request {kind.Request}.{kind.Minor} (error {kind.Error}); ignored, play goes on");
            Failed?.Invoke(error->Serial);
        }
        catch
        {
            // Nothing may unwind into native code.
        }
        return 0;
    }
}
