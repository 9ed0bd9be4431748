using System.Numerics;
using MauBinh.Platform.Core;
using MauBinh.Platform.Input;

namespace MauBinh.Platform.UI;

/// <summary>Scrolls a tall content vertically inside this object's rectangle, by wheel or drag.</summary>
public sealed class ScrollRect : Component, IScrollHandler, IDragHandler
{
    public Transform? content { get; set; }
    /// <summary>Pixels moved per wheel step.</summary>
    public float wheelStep { get; set; } = 60;

    /// <summary>0 at the top, 1 at the bottom.</summary>
    public float verticalPosition
    {
        get
        {
            float range = Range();
            return range <= 0 ? 0 : Offset() / range;
        }
        set => SetOffset(Range() * Math.Clamp(value, 0f, 1f));
    }

    public void OnScroll(PointerEventData e) => SetOffset(Offset() - e.scrollDelta * wheelStep);

    // Dragging down moves the content down, like a touch screen.
    public void OnDrag(PointerEventData e) => SetOffset(Offset() - e.delta.Y);

    float Range() => content is null ? 0 : Math.Max(0, content.size.Y - transform.EffectiveSize.Y);

    // The content's top starts at the viewport's top; the offset is how far it has moved up.
    float TopY() => transform.EffectiveSize.Y / 2 - (content?.size.Y ?? 0) / 2;
    float Offset() => content is null ? 0 : content.localPosition.Y - TopY();

    void SetOffset(float offset)
    {
        if (content is null) return;
        offset = Math.Clamp(offset, 0, Range());
        var p = content.localPosition;
        content.localPosition = new Vector3(p.X, TopY() + offset, p.Z);
    }

    protected override void Start() => SetOffset(Offset());
}
