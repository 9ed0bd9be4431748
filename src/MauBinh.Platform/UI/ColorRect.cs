/*
 * Paints an optional fill and an optional outline, each faded by alpha on its own; Describe lists
 * the properties Draw reads, so a new one used there belongs in both.
 */
using MauBinh.Platform.Graphics;

namespace MauBinh.Platform.UI;

/// <summary>A filled rectangle, optionally with rounded corners and an outline.</summary>
public sealed class ColorRect : Graphic
{
    public float radius { get; set; }
    public float outlineWidth { get; set; }
    public Color32 outlineColor { get; set; } = Color32.Black;

    protected internal override void Describe(FrameSignature frame)
    {
        frame.Add(color);
        frame.Add(radius);
        frame.Add(outlineWidth);
        frame.Add(outlineColor);
    }

    public override void Draw(IGraphicsDevice device, RectF rect, float alpha)
    {
        var c = Fade(color, alpha);
        // A fully transparent fill is skipped, yet the outline can still show.
        if (c.A > 0)
        {
            if (radius > 0) device.DrawRoundedRectangle(rect, radius, c);
            else device.DrawRectangle(rect, c);
        }
        if (outlineWidth > 0) device.DrawRectangleLines(rect, outlineWidth, Fade(outlineColor, alpha));
    }
}
