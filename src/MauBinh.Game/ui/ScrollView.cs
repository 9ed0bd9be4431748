using System.Numerics;
using MauBinh.Platform.Core;
using MauBinh.Platform.Graphics;
using MauBinh.Platform.UI;

namespace MauBinh.Game.UI;

/// <summary>
/// Builds a vertical scroll view: a clipped viewport that scrolls by wheel and drag, its content
/// (lay children out top-down, then call <see cref="FitContent"/>) and a thumb on the right.
/// </summary>
public static class ScrollView
{
    const float ThumbWidth = 6;

    public static ScrollRect Create(Transform parent, string name, Vector2 position, Vector2 size)
    {
        var viewport = UiKit.Rect(parent, name, position, size, new Color32(0, 0, 0, 60), 10);
        viewport.raycastTarget = true; // wheel and drag land here wherever the pointer is over the view
        viewport.gameObject.AddComponent<RectClip>();
        var scroll = viewport.gameObject.AddComponent<ScrollRect>();
        scroll.content = UiKit.Node(viewport.transform, "Content", Vector2.Zero, new Vector2(size.X, size.Y)).transform;

        var track = UiKit.Node(parent, name + "Track", position + new Vector2(size.X / 2 + 10, 0), new Vector2(ThumbWidth, size.Y));
        var indicator = track.AddComponent<ScrollIndicator>();
        indicator.scroll = scroll;
        indicator.thumb = UiKit.Rect(track.transform, "Thumb", Vector2.Zero, new Vector2(ThumbWidth, size.Y), UiTheme.PanelBorder, ThumbWidth / 2).transform;
        return scroll;
    }

    /// <summary>Sets the content's height (at least the viewport's) and shows its top.</summary>
    public static void FitContent(ScrollRect scroll, float height)
    {
        var content = scroll.content!;
        float view = scroll.transform.EffectiveSize.Y;
        content.size = new Vector2(content.size.X, Math.Max(view, height));
        content.localPosition = new Vector3(0, view / 2 - content.size.Y / 2, 0);
    }
}
