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

    /// <summary>Moves the content up by <paramref name="pixels"/> (down when negative), within its range.</summary>
    public void ScrollBy(float pixels) => SetOffset(Offset() + pixels);

    /// <summary>Scrolls as little as needed for <paramref name="child"/> (an object of the content) to lie inside the view.</summary>
    public void ShowChild(Transform child)
    {
        float scale = transform.lossyScale.Y;
        if (content is null || scale == 0 || !child.IsChildOf(content)) return;
        float half = child.EffectiveSize.Y * child.lossyScale.Y / 2, view = transform.EffectiveSize.Y * scale / 2;
        float top = child.position.Y + half, bottom = child.position.Y - half;
        float viewTop = transform.position.Y + view, viewBottom = transform.position.Y - view;
        if (top > viewTop) ScrollBy(-(top - viewTop) / scale);
        else if (bottom < viewBottom) ScrollBy((viewBottom - bottom) / scale);
    }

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
