using static Raylib_cs.Raylib;

namespace MauBinh.Platform.Raylib;

/// <summary>
/// The monitor's content scale as far as the window must apply it itself. Windows and X11 give the window real
/// pixels (the window library asks for per-monitor scaling), so a scaled monitor needs a larger window and larger
/// text; macOS sizes windows in points and scales them itself, so nothing is left to apply there.
/// </summary>
internal static class DisplayScale
{
    public static float Unapplied()
    {
        if (OperatingSystem.IsMacOS()) return 1f;
        var scale = GetWindowScaleDPI();
        float s = Math.Max(scale.X, scale.Y);
        return float.IsFinite(s) && s > 1f ? Math.Min(s, 4f) : 1f;
    }
}
