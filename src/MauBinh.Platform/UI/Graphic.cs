using MauBinh.Platform.Core;
using MauBinh.Platform.Graphics;

namespace MauBinh.Platform.UI;

/// <summary>A widget that draws into its object's rectangle and can catch the pointer.</summary>
public abstract class Graphic : Component
{
    public Color32 color { get; set; } = Color32.White;
    /// <summary>Whether the pointer hits this widget (and the objects it belongs to).</summary>
    public bool raycastTarget { get; set; } = true;

    /// <summary>Draws into <paramref name="rect"/> (reference-screen pixels) with an extra opacity.</summary>
    public abstract void Draw(IGraphicsDevice device, RectF rect, float alpha);

    /// <summary>Writes down everything <see cref="Draw"/> reads besides the rectangle, so an unchanged widget is seen as unchanged.</summary>
    protected internal abstract void Describe(FrameSignature frame);

    /// <summary>The area <see cref="Draw"/> paints into, which may reach beyond <paramref name="rect"/>.</summary>
    protected internal virtual RectF Bounds(IGraphicsDevice device, RectF rect) => rect;

    protected static Color32 Fade(Color32 c, float alpha) =>
        alpha >= 1f ? c : c with { A = (byte)(c.A * Math.Clamp(alpha, 0f, 1f)) };
}
