using static Raylib_cs.Raylib;

namespace MauBinh.Platform.Raylib;

/// <summary>
/// The window's size as frames are drawn for it. A change (resize, maximise, full screen and back) is taken
/// here and only here, once, after the window's events have been read and before anything is drawn or shown
/// for the new size: <see cref="Changed"/> tells every listener (the kept pictures, the presenter, the window).
/// </summary>
internal sealed class WindowSize
{
    public WindowSize() => (Width, Height) = (GetScreenWidth(), GetScreenHeight());

    /// <summary>The size the next frame is drawn for.</summary>
    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>Runs once per change with the new size, in the order the listeners were added.</summary>
    public event Action<int, int>? Changed;

    /// <summary>Compares the size the window reports with the last one taken; true (and listeners told) when it changed.</summary>
    public bool Check()
    {
        int w = GetScreenWidth(), h = GetScreenHeight();
        if (w == Width && h == Height) return false;
        Width = w;
        Height = h;
        Changed?.Invoke(w, h);
        return true;
    }
}
