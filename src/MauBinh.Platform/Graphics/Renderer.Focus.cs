using MauBinh.Platform.Core;

namespace MauBinh.Platform.Graphics;

// The keyboard focus ring: drawn over everything around the focused control, and written into the frame
// record like any widget, so moving the focus redraws where the ring was and where it is.
public sealed partial class Renderer
{
    /// <summary>Space between the control and the ring, and the ring's width.</summary>
    public const float RingGap = 4f, RingWidth = 3f;

    readonly object ringOwner = new();
    RectF? ring;

    /// <summary>The control the ring goes around, or none.</summary>
    public GameObject? FocusTarget { get; set; }
    public Color32 FocusRingColor { get; set; } = new(255, 255, 255);
    /// <summary>The dark edge around the ring, so it shows on light and dark alike.</summary>
    public Color32 FocusRingEdge { get; set; } = new(10, 12, 16, 230);

    /// <summary>Where the ring was drawn in the last frame (reference pixels), or none.</summary>
    public RectF? FocusRing => ring;

    void PlaceFocusRing(Camera camera)
    {
        ring = null;
        var target = FocusTarget;
        if (target is null || target.IsDestroyed || !target.activeInHierarchy) return;
        var r = ScreenRect(target.transform, camera);
        if (r.Width <= 0 || r.Height <= 0) return;
        ring = Grown(r, RingGap + RingWidth);
    }

    void DescribeFocusRing()
    {
        if (ring is not { } r) return;
        signature.BeginItem(ringOwner, Grown(r, 1));
        signature.Add(r);
        signature.Add(FocusRingColor);
        signature.Add(FocusRingEdge);
        signature.EndItem();
    }

    void DrawFocusRing(IGraphicsDevice device, RectF? area)
    {
        if (ring is not { } r) return;
        var bounds = Grown(r, 1);
        if (area is { } a && !bounds.Overlaps(a)) return;
        device.DrawRectangleLines(bounds, 1, FocusRingEdge);
        device.DrawRectangleLines(r, RingWidth, FocusRingColor);
        device.DrawRectangleLines(Grown(r, -RingWidth), 1, FocusRingEdge);
    }
}
