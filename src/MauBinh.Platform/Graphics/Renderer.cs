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
public sealed partial class Renderer
{
    internal struct Item
    {
        public GameObject Owner;
        public Component Widget;   // a Graphic to draw or a Collider2D to pick
        public RectF Rect;
        public int Clip;           // index into the clip list, -1 for none
        public bool IsGraphic;
    }

    readonly List<Item> items = new();
    readonly List<RectF> clipRects = new();
    readonly Stack<int> clips = new();
    long[] keys = new long[256];
    int[] order = new int[256];
    int[] picks = new int[256];
    int pickCount;
    // Picks from this one on lie above the last full-screen one (a dialog's dim): the keyboard reaches them.
    int reachFrom;
    readonly List<(RectF rect, string text, GUIStyle style)> gui = new();
    int sequence;

    public Color32 ClearColor { get; set; } = new(12, 40, 28);
    /// <summary>Widgets drawn in the last frame.</summary>
    public int LastDrawnCount { get; private set; }
    /// <summary>Objects that can be hit, in drawing order (last is topmost), as of the last frame.</summary>
    internal IEnumerable<GameObject> PickOrder
    {
        get
        {
            for (int i = 0; i < pickCount; i++) yield return items[picks[i]].Owner;
        }
    }

    /// <summary>Objects of the last frame that can be hit and lie above every full-screen blocker (a dialog's
    /// dim), bottom first: what the keyboard can reach.</summary>
    internal IEnumerable<GameObject> ReachableOrder
    {
        get
        {
            for (int i = reachFrom; i < pickCount; i++) yield return items[picks[i]].Owner;
        }
    }

    /// <summary>The topmost object of the last frame whose widget or trigger area is under the point.</summary>
    internal GameObject? HitTest(Vector2 point)
    {
        for (int i = pickCount - 1; i >= 0; i--)
        {
            var item = items[picks[i]];
            if (item.Owner.IsDestroyed || !item.Owner.activeInHierarchy) continue;
            if (item.Clip >= 0 && !clipRects[item.Clip].Contains(point.X, point.Y)) continue;
            if (item.Rect.Contains(point.X, point.Y)) return item.Owner;
        }
        return null;
    }

    internal void Render(IGraphicsDevice device, SceneManager scenes, Camera camera, Action runGui)
    {
        items.Clear();
        clipRects.Clear();
        clips.Clear();
        sequence = 0;
        var roots = scenes.Active.Roots;
        for (int i = 0; i < roots.Count; i++) Collect(roots[i], 0, camera, Vector3.Zero, Vector3.One, default);
        roots = scenes.Persistent.Roots;
        for (int i = 0; i < roots.Count; i++) Collect(roots[i], 0, camera, Vector3.Zero, Vector3.One, default);
        int n = items.Count;
        Array.Sort(keys, order, 0, n);
        gui.Clear();
        runGui();

        if (picks.Length < n) picks = new int[n * 2];
        pickCount = 0;
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(items);
        for (int k = 0; k < n; k++)
        {
            int index = order[k];
            if (!span[index].IsGraphic || ((Graphic)span[index].Widget).raycastTarget) picks[pickCount++] = index;
        }
        reachFrom = 0;
        var screen = new RectF(0, 0, device.ReferenceWidth, device.ReferenceHeight);
        for (int i = pickCount - 1; i >= 0; i--)
        {
            ref var pick = ref span[picks[i]];
            if (!pick.IsGraphic || !Covers(pick.Rect, screen) || pick.Clip >= 0) continue;
            reachFrom = i + 1;
            break;
        }
        PlaceFocusRing(camera);

        Present(device, span);
    }

    void Add(GameObject owner, Component widget, RectF rect, bool isGraphic, int layer)
    {
        int i = items.Count;
        items.Add(new Item { Owner = owner, Widget = widget, Rect = rect, Clip = clips.Count > 0 ? clips.Peek() : -1, IsGraphic = isGraphic });
        if (keys.Length <= i)
        {
            Array.Resize(ref keys, i * 2);
            Array.Resize(ref order, i * 2);
        }
        // Layer first, then hierarchy order.
        keys[i] = ((long)layer << 32) | (uint)sequence++;
        order[i] = i;
    }

    // World position and scale are carried down the tree so each object costs one step, not a walk to the root.
    void Collect(GameObject go, int layer, Camera camera, Vector3 parentPos, Vector3 parentScale, Vector2 parentSize)
    {
        if (!go.activeSelf || go.IsDestroyed) return;
        var t = go.transform;
        var pos = parentPos + parentScale * t.localPosition;
        var scale = parentScale * t.localScale;
        var size = t.stretchToParent ? parentSize : t.size;

        var comps = go.ComponentList;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Canvas canvas && canvas.enabled && !canvas.IsDestroyed) layer = canvas.sortingOrder;

        bool pushedClip = false;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.IsDestroyed || !c.enabled) continue;
            if (c is Graphic) Add(go, c, ScreenRect(pos, scale, size, camera), true, layer);
            else if (c is Collider2D col) Add(go, col, camera.WorldRectToScreen(col.WorldRect), false, layer);
            else if (c is RectClip && !pushedClip)
            {
                var rect = ScreenRect(pos, scale, size, camera);
                clipRects.Add(clips.Count > 0 ? Intersect(clipRects[clips.Peek()], rect) : rect);
                clips.Push(clipRects.Count - 1);
                pushedClip = true;
            }
        }
        var children = t.ChildList;
        for (int i = 0; i < children.Count; i++) Collect(children[i].gameObject, layer, camera, pos, scale, size);
        if (pushedClip) clips.Pop();
    }

    static RectF ScreenRect(Vector3 pos, Vector3 lossyScale, Vector2 size, Camera camera)
    {
        var scale = lossyScale * Camera.PixelsPerUnit;
        float w = size.X * MathF.Abs(scale.X), h = size.Y * MathF.Abs(scale.Y);
        var centre = camera.WorldToScreenPoint(pos);
        return new RectF(centre.X - w / 2, centre.Y - h / 2, w, h);
    }

    /// <summary>The screen rectangle of a widget: its size, scaled, centred on its position.</summary>
    public static RectF ScreenRect(Transform t, Camera camera) =>
        ScreenRect(t.position, t.lossyScale, t.EffectiveSize, camera);

    static bool Covers(RectF r, RectF screen) =>
        r.X <= screen.X && r.Y <= screen.Y && r.Right >= screen.Right && r.Bottom >= screen.Bottom;

    static RectF Intersect(RectF a, RectF b)
    {
        float x = Math.Max(a.X, b.X), y = Math.Max(a.Y, b.Y);
        float r = Math.Min(a.Right, b.Right), btm = Math.Min(a.Bottom, b.Bottom);
        return new RectF(x, y, Math.Max(0, r - x), Math.Max(0, btm - y));
    }

    /// <summary>The widgets of the last frame in drawing order (last on top), each with its rectangle and the clip it is drawn in (null: none).</summary>
    public IEnumerable<(Graphic Widget, RectF Rect, RectF? Clip)> DrawnWidgets()
    {
        for (int k = 0; k < items.Count; k++)
        {
            var item = items[order[k]];
            if (!item.IsGraphic || item.Owner.IsDestroyed) continue;
            yield return ((Graphic)item.Widget, item.Rect, item.Clip >= 0 ? clipRects[item.Clip] : null);
        }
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
