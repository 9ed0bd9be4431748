/*
 * Extension methods that copy engine colours and rectangles into Raylib's structs, component by
 * component, unscaled.
 */
using Raylib_cs;
using MauBinh.Platform.Graphics;

namespace MauBinh.Platform.Raylib;

internal static class Convert
{
    public static Color ToNative(this Color32 c) => new(c.R, c.G, c.B, c.A);
    public static Rectangle ToNative(this RectF r) => new(r.X, r.Y, r.Width, r.Height);
}
