using System.Runtime.InteropServices;

namespace MauBinh.Platform.Raylib;

/// <summary>
/// Shows parts of the back buffer on screen without swapping, where the window system offers it (an X11
/// window whose GL library has the sub-buffer copy). The back buffer keeps its pixels, so the next frame
/// need only update the parts that change. Elsewhere it is unavailable and frames are swapped whole.
/// </summary>
internal sealed unsafe class PartialPresent
{
    const int GlxScreen = 0x800C;
    const string Extension = "GLX_MESA_copy_sub_buffer";

    readonly IntPtr display, drawable;
    readonly delegate* unmanaged<IntPtr, IntPtr, int, int, int, int, void> copySubBuffer;
    readonly delegate* unmanaged<IntPtr, nuint> nextRequest;
    // Serial numbers of the requests the latest copies sent: an error among them is a refusal.
    readonly (ulong From, ulong To)[] copies = new (ulong, ulong)[8];
    int copyCount;
    bool refused;

    public bool Available => copySubBuffer != null && !refused;

    PartialPresent() { }

    /// <summary>Frames are swapped whole.</summary>
    public static readonly PartialPresent None = new();

    PartialPresent(IntPtr display, IntPtr drawable, IntPtr copy, IntPtr next)
    {
        this.display = display;
        this.drawable = drawable;
        copySubBuffer = (delegate* unmanaged<IntPtr, IntPtr, int, int, int, int, void>)copy;
        nextRequest = (delegate* unmanaged<IntPtr, nuint>)next;
        XErrorGuard.Failed += OnXError;
    }

    // A copy the window system refused (a size it no longer has, say) would fail again: frames are swapped whole from then on.
    void OnXError(ulong serial)
    {
        if (refused) return;
        for (int i = 0; i < Math.Min(copyCount, copies.Length); i++)
        {
            if (serial < copies[i].From || serial >= copies[i].To) continue;
            refused = true;
            RaylibWindow.Report("window: the window system refused a partial copy of a frame; frames are shown whole from now on");
            return;
        }
    }

    /// <summary>Looks for the copy on the window's current GL context; call after the window opened.</summary>
    public static PartialPresent Find()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libGL.so.1", out IntPtr gl)) return None;
        try
        {
            if (!Export(gl, "glXGetCurrentDisplay", out var getDisplay) || !Export(gl, "glXGetCurrentDrawable", out var getDrawable)
                || !Export(gl, "glXGetCurrentContext", out var getContext) || !Export(gl, "glXQueryContext", out var queryContext)
                || !Export(gl, "glXQueryExtensionsString", out var extensions) || !Export(gl, "glXGetProcAddressARB", out var procAddress))
                return None;
            if (!NativeLibrary.TryLoad("libX11.so.6", out IntPtr x11) || !Export(x11, "XNextRequest", out var next)) return None;
            IntPtr display = ((delegate* unmanaged<IntPtr>)getDisplay)();
            IntPtr drawable = ((delegate* unmanaged<IntPtr>)getDrawable)();
            IntPtr context = ((delegate* unmanaged<IntPtr>)getContext)();
            // No GLX context (another window system): nothing to ask.
            if (display == IntPtr.Zero || drawable == IntPtr.Zero || context == IntPtr.Zero) return None;
            int screen = 0;
            ((delegate* unmanaged<IntPtr, IntPtr, int, int*, int>)queryContext)(display, context, GlxScreen, &screen);
            string? list = Marshal.PtrToStringAnsi(((delegate* unmanaged<IntPtr, int, IntPtr>)extensions)(display, screen));
            if (list is null || !list.Split(' ').Contains(Extension)) return None;
            IntPtr name = Marshal.StringToHGlobalAnsi("glXCopySubBufferMESA");
            try
            {
                IntPtr copy = ((delegate* unmanaged<IntPtr, IntPtr>)procAddress)(name);
                return copy == IntPtr.Zero ? None : new PartialPresent(display, drawable, copy, next);
            }
            finally
            {
                Marshal.FreeHGlobal(name);
            }
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            return None;
        }
    }

    static bool Export(IntPtr library, string name, out IntPtr address) => NativeLibrary.TryGetExport(library, name, out address);

    /// <summary>
    /// Shows the rectangles (window pixels, y down) of the back buffer, whose size must be the one the window system
    /// last took for it (the size of the last frame swapped whole); parts outside it are left out.
    /// </summary>
    public void Show(IReadOnlyList<PixelArea> areas, int width, int height)
    {
        if (!Available) return;
        ulong from = nextRequest(display);
        foreach (var area in areas)
        {
            if (area.Within(width, height) is not { } a) continue;
            // The copy counts rows from the bottom of the window.
            copySubBuffer(display, drawable, a.X, height - a.Y - a.Height, a.Width, a.Height);
        }
        copies[copyCount++ % copies.Length] = (from, nextRequest(display));
    }
}

/// <summary>A rectangle of whole window pixels, y down.</summary>
internal readonly record struct PixelArea(int X, int Y, int Width, int Height)
{
    public static PixelArea Around(MauBinh.Platform.Graphics.RectF r)
    {
        int x0 = (int)MathF.Floor(r.X), y0 = (int)MathF.Floor(r.Y);
        return new PixelArea(x0, y0, (int)MathF.Ceiling(r.Right) - x0, (int)MathF.Ceiling(r.Bottom) - y0);
    }

    public MauBinh.Platform.Graphics.RectF ToRect() => new(X, Y, Width, Height);

    /// <summary>The part of the area inside a frame of this size, or null when none is.</summary>
    public PixelArea? Within(int width, int height)
    {
        int x0 = Math.Max(0, X), y0 = Math.Max(0, Y), x1 = Math.Min(width, X + Width), y1 = Math.Min(height, Y + Height);
        return x1 > x0 && y1 > y0 ? new PixelArea(x0, y0, x1 - x0, y1 - y0) : null;
    }
}
