using System.Numerics;
using MauBinh.Platform.Core;
using MauBinh.Platform.Physics;
using MauBinh.Platform.Scenes;
using MauBinh.Platform.UI;

namespace MauBinh.Platform.Graphics;

/// <summary>
/// Draws the loaded scenes: every active widget, grouped by its drawing layer's sorting order
/// (higher on top) and in hierarchy order within a layer. Keeps the order of the last frame
/// for pointer picking: the topmost hit is the last drawn.
/// </summary>
public sealed class Renderer
{
    internal struct Item
    {
        public GameObject Owner;
        public Graphic? Graphic;
        public Collider2D? Collider;
        public RectF Rect;
        public RectF? Clip;
        public int Order;
        public int Sequence;
    }

    readonly List<Item> items = new();
    readonly List<Item> picks = new();
    readonly List<(RectF rect, string text, GUIStyle style)> gui = new();
    readonly Stack<RectF> clips = new();
    int sequence;

    public Color32 ClearColor { get; set; } = new(12, 40, 28);
    /// <summary>Widgets drawn in the last frame.</summary>
    public int LastDrawnCount { get; private set; }

    internal IReadOnlyList<Item> PickOrder => picks;

    internal void Render(IGraphicsDevice device, SceneManager scenes, Camera camera, Action runGui)
    {
        items.Clear();
        sequence = 0;
        clips.Clear();
        foreach (var root in scenes.Active.Roots) Collect(root, 0, camera);
        foreach (var root in scenes.Persistent.Roots) Collect(root, 0, camera);
        items.Sort(static (a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Sequence.CompareTo(b.Sequence));

        device.BeginFrame(ClearColor);
        RectF? clip = null;
        int drawn = 0;
        picks.Clear();
        foreach (var item in items)
        {
            if (item.Graphic is { } g)
            {
                if (!Equals(clip, item.Clip))
                {
                    if (clip is not null) device.EndClip();
                    clip = item.Clip;
                    if (clip is { } c) device.BeginClip(c);
                }
                g.Draw(device, item.Rect, 1f);
                drawn++;
                if (g.raycastTarget) picks.Add(item);
            }
            else picks.Add(item);
        }
        if (clip is not null) device.EndClip();

        gui.Clear();
        runGui();
        foreach (var (rect, text, style) in gui) DrawGuiLabel(device, rect, text, style);
        device.EndFrame();
        LastDrawnCount = drawn;
    }

    void Collect(GameObject go, int order, Camera camera)
    {
        if (!go.activeSelf || go.IsDestroyed) return;
        var canvas = go.GetComponent<Canvas>();
        if (canvas is not null && canvas.enabled) order = canvas.sortingOrder;

        RectF rect = default;
        bool hasRect = false;
        bool pushedClip = false;
        foreach (var c in go.Components)
        {
            if (c.IsDestroyed || !c.enabled) continue;
            switch (c)
            {
                case Graphic g:
                    if (!hasRect) { rect = ScreenRect(go.transform, camera); hasRect = true; }
                    items.Add(new Item { Owner = go, Graphic = g, Rect = rect, Clip = clips.Count > 0 ? clips.Peek() : null, Order = order, Sequence = sequence++ });
                    break;
                case Collider2D col:
                    items.Add(new Item { Owner = go, Collider = col, Rect = camera.WorldRectToScreen(col.WorldRect), Clip = clips.Count > 0 ? clips.Peek() : null, Order = order, Sequence = sequence++ });
                    break;
                case RectClip when !pushedClip:
                    if (!hasRect) { rect = ScreenRect(go.transform, camera); hasRect = true; }
                    clips.Push(clips.Count > 0 ? Intersect(clips.Peek(), rect) : rect);
                    pushedClip = true;
                    break;
            }
        }
        var children = go.transform.Children;
        for (int i = 0; i < children.Count; i++) Collect(children[i].gameObject, order, camera);
        if (pushedClip) clips.Pop();
    }

    /// <summary>The screen rectangle of a widget: its size, scaled, centred on its position.</summary>
    public static RectF ScreenRect(Transform t, Camera camera)
    {
        var size = t.EffectiveSize;
        var scale = t.lossyScale * Camera.PixelsPerUnit;
        float w = size.X * MathF.Abs(scale.X), h = size.Y * MathF.Abs(scale.Y);
        var centre = camera.WorldToScreenPoint(t.position);
        return new RectF(centre.X - w / 2, centre.Y - h / 2, w, h);
    }

    static RectF Intersect(RectF a, RectF b)
    {
        float x = Math.Max(a.X, b.X), y = Math.Max(a.Y, b.Y);
        float r = Math.Min(a.Right, b.Right), btm = Math.Min(a.Bottom, b.Bottom);
        return new RectF(x, y, Math.Max(0, r - x), Math.Max(0, btm - y));
    }

    internal void QueueGuiLabel(RectF rect, string text, GUIStyle style) => gui.Add((rect, text, style));

    void DrawGuiLabel(IGraphicsDevice device, RectF rect, string text, GUIStyle style)
    {
        var (w, h) = device.MeasureText(text, style.fontSize, false);
        int v = (int)style.alignment / 3, hz = (int)style.alignment % 3;
        float x = hz == 0 ? rect.X : hz == 1 ? rect.X + (rect.Width - w) / 2 : rect.Right - w;
        float y = v == 0 ? rect.Y : v == 1 ? rect.Y + (rect.Height - h) / 2 : rect.Bottom - h;
        device.DrawText(text, x, y, style.fontSize, style.textColor, false);
    }

    /// <summary>Labels queued by the immediate-mode drawer in the last frame.</summary>
    public int GuiLabelCount => gui.Count;
    internal IReadOnlyList<(RectF rect, string text, GUIStyle style)> GuiLabels => gui;
}
