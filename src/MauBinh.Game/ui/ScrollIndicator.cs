/*
 * Keeps a scroll thumb in step with its view, working in LateUpdate so that it reads positions
 * after the frame's ordinary updates.
 */
using System.Numerics;
using MauBinh.Platform.Core;
using MauBinh.Platform.UI;

namespace MauBinh.Game.UI;

/// <summary>A thin thumb beside a scroll view showing which part of the content is on show.</summary>
public sealed class ScrollIndicator : Component
{
    public ScrollRect? scroll;
    public Transform? thumb;

    protected override void LateUpdate()
    {
        if (scroll?.content is not { } content || thumb is null) return;
        float track = transform.size.Y;
        float view = scroll.transform.EffectiveSize.Y, total = content.size.Y;
        bool scrolls = total > view + 0.5f;
        thumb.gameObject.SetActive(scrolls);
        if (!scrolls) return;
        float height = Math.Max(30, track * view / total);
        // With track and view 400 and content 800 the thumb is 200 high; verticalPosition 0 puts
        // it at y 100 (top), 1 at -100 (bottom).
        float y = track / 2 - height / 2 - (track - height) * scroll.verticalPosition;
        thumb.size = new Vector2(thumb.size.X, height);
        thumb.localPosition = new Vector3(0, y, 0);
    }
}
