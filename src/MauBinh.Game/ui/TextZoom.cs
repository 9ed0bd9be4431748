using System.Numerics;
using MauBinh.Platform.Core;

namespace MauBinh.Game.UI;

/// <summary>
/// Scales a group of controls (a dialog, the board, the result panel) by the frame's text factor, about the
/// object's own origin, as far as the group stays inside the screen: text and the controls around it grow
/// together, so nothing in the group comes to overlap, and the group never leaves the screen.
/// </summary>
public sealed class TextZoom : Component
{
    /// <summary>Space kept between the group and the screen's edges, in reference pixels.</summary>
    public const float Margin = 6f;

    /// <summary>The group's area around the object's origin, in its own units (reference pixels under a UI root).</summary>
    public Vector2 size;
    public Vector2 offset;
    /// <summary>How far the group may reach either side of the screen's centre line in reference pixels (0: to the screen's edges),
    /// for a group between other controls.</summary>
    public float maxReachX;
    /// <summary>The most the group grows (0: as far as the screen allows), for a group near others on the table.</summary>
    public float maxZoom;
    /// <summary>The zoom of the last frame.</summary>
    public float Zoom { get; private set; } = 1f;
    /// <summary>A group this object belongs with though it lies elsewhere in the tree: it takes that group's zoom,
    /// and its place moves away from the group's origin by the same factor.</summary>
    public TextZoom? leader;
    /// <summary>The point, in the object's own units, that stays in place as the group grows (the group grows away from it).</summary>
    public Vector2 pivot;
    /// <summary>Where the group must stay, in reference pixels from the screen's centre (y up), within the screen; null: the screen.
    /// A group with a room grows as large as the room allows and slides inside it as it grows.</summary>
    public (Vector2 Min, Vector2 Max)? room;
    /// <summary>The group's area is what its shown parts cover this frame (boxes sized to their text), not <see cref="size"/>.</summary>
    public bool measureParts;
    Vector3 home;
    bool homeKept;

    /// <summary>Puts a zoom on <paramref name="target"/> for the area <paramref name="size"/> centred at <paramref name="offset"/>.</summary>
    public static TextZoom On(GameObject target, Vector2 size, Vector2 offset = default)
    {
        var zoom = target.GetComponent<TextZoom>() ?? target.AddComponent<TextZoom>();
        zoom.size = size;
        zoom.offset = offset;
        return zoom;
    }

    /// <summary>Puts a zoom on <paramref name="target"/> that grows its shown parts away from <paramref name="pivot"/> (its own units)
    /// as far as they stay inside <paramref name="room"/> and grow no more than <paramref name="maxZoom"/>.</summary>
    public static TextZoom Within(GameObject target, Vector2 pivot, (Vector2 Min, Vector2 Max) room, float maxZoom)
    {
        var zoom = target.GetComponent<TextZoom>() ?? target.AddComponent<TextZoom>();
        zoom.pivot = pivot;
        zoom.room = room;
        zoom.maxZoom = maxZoom;
        zoom.measureParts = true;
        return zoom;
    }

    /// <summary>Makes <paramref name="target"/> (a sibling of the leader's object) zoom with <paramref name="leader"/>'s group.</summary>
    public static TextZoom Follow(GameObject target, TextZoom leader)
    {
        var zoom = target.GetComponent<TextZoom>() ?? target.AddComponent<TextZoom>();
        zoom.leader = leader;
        zoom.home = target.transform.localPosition;
        return zoom;
    }

    protected override void Start() => Apply();

    protected override void LateUpdate() => Apply();

    void Apply()
    {
        float zoom = leader is { } l && IsAlive(l) ? l.Current() : Current();
        if (leader is null && (pivot != Vector2.Zero || room is not null))
        {
            if (!homeKept) (home, homeKept) = (transform.localPosition, true);
            var placed = home + new Vector3(pivot * (1f - zoom), 0);
            if (room is not null && zoom > 1f && Measure(Engine.Current.Camera) is { } m) placed += new Vector3(m.Slide(zoom), 0);
            transform.localPosition = placed;
        }
        if (leader is not null)
        {
            var origin = leader.transform.localPosition;
            transform.localPosition = (origin + (home - origin) * zoom) with { Z = home.Z };
        }
        if (zoom == Zoom && transform.localScale == new Vector3(zoom, zoom, 1f)) return;
        Zoom = zoom;
        transform.localScale = new Vector3(zoom, zoom, 1f);
    }

    /// <summary>The zoom for this frame: the text factor, as far as the group stays on screen, never below 1.</summary>
    public float Current()
    {
        var engine = Engine.Current;
        float wanted = engine.Ui.TextFactor;
        float most = maxZoom > 0 ? Math.Min(wanted, maxZoom) : wanted;
        return most <= 1f ? 1f : Math.Max(1f, Math.Min(most, Measure(engine.Camera)?.Fit(room is not null) ?? 1f));
    }

    // The group as it lies at zoom 1, in reference pixels on screen: its pivot, its area around the pivot and the
    // bounds it must stay in; null when nothing of it is shown.
    Placement? Measure(Platform.Graphics.Camera camera)
    {
        var t = transform;
        // Reference pixels per unit of this object before its own scale.
        float perUnit = (t.parent is { } p ? Math.Abs(p.lossyScale.X) : 1f) * Platform.Graphics.Camera.PixelsPerUnit;
        if (perUnit <= 0) return null;
        var (min, max) = measureParts ? Parts(t) : (offset - size / 2, offset + size / 2);
        if (max.X < min.X) return null;
        // Where the pivot lies (it does not move as the group grows; a slide is left out).
        var at = (homeKept ? home : t.localPosition) + new Vector3(pivot, 0);
        var world = t.parent is { } parent ? parent.position + at * parent.lossyScale : at;
        var screen = camera.WorldToScreenPoint(world);
        float minX = maxReachX > 0 ? camera.ScreenWidth / 2 - maxReachX : Margin;
        float maxX = maxReachX > 0 ? camera.ScreenWidth / 2 + maxReachX : camera.ScreenWidth - Margin;
        float minY = Margin, maxY = camera.ScreenHeight - Margin;
        if (room is { } r)
        {
            minX = Math.Max(minX, camera.ScreenWidth / 2 + r.Min.X);
            maxX = Math.Min(maxX, camera.ScreenWidth / 2 + r.Max.X);
            minY = Math.Max(minY, camera.ScreenHeight / 2 - r.Max.Y);
            maxY = Math.Min(maxY, camera.ScreenHeight / 2 - r.Min.Y);
        }
        // Screen y grows downwards; the area's y grows upwards.
        return new Placement(new Vector2(screen.X, screen.Y), (min - pivot) * perUnit * new Vector2(1, -1), (max - pivot) * perUnit * new Vector2(1, -1),
            new Vector2(minX, minY), new Vector2(maxX, maxY), perUnit);
    }

    // `Low` and `High` are the area's corners from the pivot in screen pixels at zoom 1 (y down: `Low` the bottom-left,
    // `High` the top-right), `Min`/`Max` the bounds.
    readonly record struct Placement(Vector2 Pivot, Vector2 Low, Vector2 High, Vector2 Min, Vector2 Max, float PerUnit)
    {
        /// <summary>The largest zoom that keeps the area inside the bounds: growing away from the pivot, or, for a
        /// group that may slide within its room, as large as the room.</summary>
        public float Fit(bool slide)
        {
            float left = -Low.X, right = High.X, up = -High.Y, down = Low.Y;
            if (slide)
                return Math.Min(Span(left + right, Max.X - Min.X), Span(up + down, Max.Y - Min.Y));
            float fit = float.MaxValue;
            fit = Limit(fit, left, Pivot.X - Min.X);
            fit = Limit(fit, right, Max.X - Pivot.X);
            fit = Limit(fit, up, Pivot.Y - Min.Y);
            fit = Limit(fit, down, Max.Y - Pivot.Y);
            return fit;
        }

        /// <summary>How far (in the parent's units, y up) the group grown to <paramref name="zoom"/> moves to stay in its
        /// room, beyond what it already lay outside at zoom 1.</summary>
        public Vector2 Slide(float zoom)
        {
            var shift = Overflow(zoom) - Overflow(1f);
            return new Vector2(shift.X, -shift.Y) / PerUnit;
        }

        Vector2 Overflow(float zoom)
        {
            float left = Pivot.X + Low.X * zoom, right = Pivot.X + High.X * zoom;
            float top = Pivot.Y + High.Y * zoom, bottom = Pivot.Y + Low.Y * zoom;
            return new Vector2(
                left < Min.X ? Min.X - left : right > Max.X ? Max.X - right : 0,
                top < Min.Y ? Min.Y - top : bottom > Max.Y ? Max.Y - bottom : 0);
        }

        static float Span(float span, float room) => span < 1e-3f ? float.MaxValue : Math.Max(0f, room) / span;
    }

    // What the shown parts under the object cover, in its own units (min past max when nothing is shown).
    static (Vector2 Min, Vector2 Max) Parts(Transform t)
    {
        var area = (Min: new Vector2(float.MaxValue), Max: new Vector2(float.MinValue));
        for (int i = 0; i < t.childCount; i++) Cover(t.GetChild(i), Vector2.Zero, Vector2.One, ref area);
        return area;
    }

    static void Cover(Transform part, Vector2 at, Vector2 scale, ref (Vector2 Min, Vector2 Max) area)
    {
        if (!part.gameObject.activeSelf) return;
        var centre = at + new Vector2(part.localPosition.X, part.localPosition.Y) * scale;
        scale *= new Vector2(part.localScale.X, part.localScale.Y);
        var half = part.size * scale / 2;
        if (half.X > 0 && half.Y > 0)
            area = (Vector2.Min(area.Min, centre - half), Vector2.Max(area.Max, centre + half));
        for (int i = 0; i < part.childCount; i++) Cover(part.GetChild(i), centre, scale, ref area);
    }

    // The area reaches `reach` pixels from the pivot towards one side (none when not positive), with `room` pixels to spare there.
    static float Limit(float fit, float reach, float room) =>
        reach < 1e-3f ? fit : Math.Min(fit, Math.Max(0f, room) / reach);
}
