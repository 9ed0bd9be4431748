using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace MauBinh.Platform.Raylib;

/// <summary>Keeps the native library quiet except for warnings and errors, which are logged as warnings.</summary>
internal static unsafe class NativeLog
{
    /// <summary>How many warnings the native side has reported; font loading compares it before and after.</summary>
    public static int WarningCount => warnings;
    static int warnings;
    static int quiet;

    /// <summary>Drops native warnings while <paramref name="action"/> runs (the caller reports the outcome itself).</summary>
    public static void Quietly(Action action)
    {
        Interlocked.Increment(ref quiet);
        try { action(); }
        finally { Interlocked.Decrement(ref quiet); }
    }

    public static void Install()
    {
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib_cs.Raylib.SetTraceLogCallback(&OnMessage);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnMessage(int level, sbyte* text, sbyte* args)
    {
        try
        {
            if (level < (int)TraceLogLevel.Warning || Volatile.Read(ref quiet) > 0) return;
            string message = Raylib_cs.Logging.GetLogMessage((IntPtr)text, (IntPtr)args);
            Interlocked.Increment(ref warnings);
            RaylibWindow.Report("window: " + message);
        }
        catch
        {
            // Nothing may unwind into native code.
        }
    }
}
