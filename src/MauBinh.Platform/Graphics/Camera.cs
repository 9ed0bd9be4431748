using System.Numerics;

namespace MauBinh.Platform.Graphics;

/// <summary>
/// The main camera: world units (y up, origin at the screen centre) to reference-screen pixels
/// (y down, origin top-left). One world unit is <see cref="PixelsPerUnit"/> reference pixels.
/// </summary>
public sealed class Camera
{
    public const float PixelsPerUnit = 100f;

    public Camera(float screenWidth = 1280, float screenHeight = 720)
    {
        ScreenWidth = screenWidth;
        ScreenHeight = screenHeight;
    }

    public float ScreenWidth { get; }
    public float ScreenHeight { get; }

    public static Camera main { get; internal set; } = new();

    public Vector3 ScreenToWorldPoint(Vector3 screen) =>
        new((screen.X - ScreenWidth / 2) / PixelsPerUnit, (ScreenHeight / 2 - screen.Y) / PixelsPerUnit, screen.Z);

    public Vector3 WorldToScreenPoint(Vector3 world) =>
        new(ScreenWidth / 2 + world.X * PixelsPerUnit, ScreenHeight / 2 - world.Y * PixelsPerUnit, world.Z);

    /// <summary>A world-space rectangle (X, Y = lower-left corner) as a screen rectangle.</summary>
    public RectF WorldRectToScreen(RectF world)
    {
        var tl = WorldToScreenPoint(new Vector3(world.X, world.Y + world.Height, 0));
        return new RectF(tl.X, tl.Y, world.Width * PixelsPerUnit, world.Height * PixelsPerUnit);
    }
}
