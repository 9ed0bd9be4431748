using MauBinh.Platform.Hosting;
using MauBinh.Platform.UI;

namespace MauBinh.Platform.Graphics;

// Drawing only what changed: a frame that would look like the last is not drawn, and one that differs in
// a few places is drawn in those places only, over the last frame the device keeps.
public sealed partial class Renderer
{
    /// <summary>Space around a changed item that is redrawn with it (smoothed edges, text snapped to pixels).</summary>
    const float AreaMargin = 3f;
    /// <summary>How far past an area items are still drawn into it: the device clears and clips an area to the
    /// whole window pixels around it, so an item that reaches only into those edge pixels is drawn there too
    /// (over a window pixel at any scale down to a quarter of the reference size).</summary>
    const float AreaReach = 4f;

    readonly FrameSignature signature = new();
    readonly List<RectF> areas = new();
    bool redrawNext;
    // Items the device's backdrop holds, drawn as in the last whole frame (0: no backdrop). The backdrop
    // is that frame up to a full-screen shade above the background (a dialog's dim): while nothing under
    // it changes, areas start from it and only what lies above is drawn again.
    int backdropItems;

    /// <summary>Draw every frame whole even when it would look like the last (for measuring what a frame costs).</summary>
    public bool RedrawEveryFrame { get; set; }
    /// <summary>How the last frame was drawn: whole, only where it changed, or not at all (it looked like the one shown).</summary>
    public FrameDrawing LastFrameDrawing { get; private set; }
    /// <summary>Since the engine started: frames drawn whole, drawn in changed areas only, and kept as they were.</summary>
    public long FramesDrawn { get; private set; }
    public long FramesDrawnInAreas { get; private set; }
    public long FramesKept { get; private set; }

    /// <summary>What the last frame drew, item by item (what each widget's text was, for instance).</summary>
    public FrameSignature LastFrame => signature;

    /// <summary>Draws the next frame whole even if nothing changed (a screenshot reads a freshly drawn frame).</summary>
    public void RedrawNext() => redrawNext = true;

    void Present(IGraphicsDevice device, Span<Item> span)
    {
        var change = Describe(device, span);
        bool whole = RedrawEveryFrame || redrawNext;
        redrawNext = false;
        if (!whole && change == FrameSignature.Change.None && device.KeepLastFrame())
        {
            LastFrameDrawing = FrameDrawing.Kept;
            FramesKept++;
            return;
        }
        if (signature.SamePrefix < backdropItems) backdropItems = 0;
        if (!whole && change == FrameSignature.Change.Areas && device.BeginFrameIn(ClearColor))
        {
            foreach (var area in areas)
            {
                int skip = backdropItems > 0 && device.BeginAreaFromBackdrop(area) ? backdropItems : 0;
                if (skip == 0) device.BeginArea(area);
                DrawItems(device, span, area, skip);
                device.EndArea();
            }
            device.EndFrame();
            LastFrameDrawing = FrameDrawing.Areas;
            FramesDrawnInAreas++;
            return;
        }
        device.BeginFrame(ClearColor);
        backdropItems = 0;
        DrawItems(device, span, null, 0, signature.LastCover(Screen(device)));
        device.EndFrame();
        LastFrameDrawing = FrameDrawing.Whole;
        FramesDrawn++;
    }

    // Writes down this frame's drawing and compares it with the last frame's.
    FrameSignature.Change Describe(IGraphicsDevice device, Span<Item> span)
    {
        signature.Begin();
        signature.Add(ClearColor);
        for (int k = 0; k < items.Count; k++)
        {
            ref var item = ref span[order[k]];
            if (!item.IsGraphic) continue;
            var g = (Graphic)item.Widget;
            signature.BeginItem(g, g.Bounds(device, item.Rect));
            signature.Add(item.Rect);
            signature.Add(item.Clip >= 0 ? clipRects[item.Clip] : new RectF(-1, -1, -1, -1));
            g.Describe(signature);
        }
        signature.EndItem();
        DescribeFocusRing();
        foreach (var (rect, text, style) in gui)
        {
            signature.Add(rect);
            signature.AddText(text);
            signature.Add(style.fontSize);
            signature.Add(style.textColor);
            signature.Add((int)style.alignment);
        }
        return signature.Compare(areas, Screen(device), AreaMargin);
    }

    void KeepBackdrop(IGraphicsDevice device, int itemCount)
    {
        if (itemCount > 1 && device.KeepBackdrop()) backdropItems = itemCount;
    }

    static RectF Grown(RectF r, float by) => new(r.X - by, r.Y - by, r.Width + 2 * by, r.Height + 2 * by);

    static RectF Screen(IGraphicsDevice device) => new(0, 0, device.ReferenceWidth, device.ReferenceHeight);

    // Draws every item in order from the skip-th, or, within an area, the items that reach into it;
    // after the item at backdropAfter the device is asked to keep the backdrop.
    void DrawItems(IGraphicsDevice device, Span<Item> span, RectF? area, int skip, int backdropAfter = -1)
    {
        int clip = -1, drawn = 0, index = -1;
        RectF? reach = area is { } r ? Grown(r, AreaReach) : null;
        for (int k = 0; k < items.Count; k++)
        {
            ref var item = ref span[order[k]];
            if (!item.IsGraphic) continue;
            if (++index == backdropAfter + 1) KeepBackdrop(device, index);
            if (index < skip) continue;
            var g = (Graphic)item.Widget;
            if (reach is { } a && !signature.BoundsOf(index).Overlaps(a)) continue;
            if (clip != item.Clip)
            {
                if (clip >= 0) device.EndClip();
                clip = item.Clip;
                if (clip >= 0) device.BeginClip(clipRects[clip]);
            }
            g.Draw(device, item.Rect, 1f);
            drawn++;
        }
        if (index == backdropAfter) KeepBackdrop(device, index + 1);
        if (clip >= 0) device.EndClip();
        DrawFocusRing(device, reach);
        foreach (var (rect, text, style) in gui) DrawGuiLabel(device, rect, text, style);
        LastDrawnCount = drawn;
    }
}
