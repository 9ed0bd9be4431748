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
    Vector3 home;

    /// <summary>Puts a zoom on <paramref name="target"/> for the area <paramref name="size"/> centred at <paramref name="offset"/>.</summary>
    public static TextZoom On(GameObject target, Vector2 size, Vector2 offset = default)
    {
        var zoom = target.GetComponent<TextZoom>() ?? target.AddComponent<TextZoom>();
        zoom.size = size;
        zoom.offset = offset;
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
        return most <= 1f ? 1f : Math.Max(1f, Math.Min(most, Fit(engine.Camera)));
    }

    // The largest zoom that keeps the area inside the screen (less the margin).
    float Fit(Platform.Graphics.Camera camera)
    {
        var t = transform;
        var origin = camera.WorldToScreenPoint(t.position);
        // Reference pixels per unit of this object before its own scale.
        float perUnit = (t.parent is { } p ? Math.Abs(p.lossyScale.X) : 1f) * Platform.Graphics.Camera.PixelsPerUnit;
        if (perUnit <= 0) return 1f;
        float left = (offset.X - size.X / 2) * perUnit, right = (offset.X + size.X / 2) * perUnit;
        // Screen y grows downwards; the area's y grows upwards.
        float top = -(offset.Y + size.Y / 2) * perUnit, bottom = -(offset.Y - size.Y / 2) * perUnit;
        float fit = float.MaxValue;
        float minX = maxReachX > 0 ? camera.ScreenWidth / 2 - maxReachX : Margin;
        float maxX = maxReachX > 0 ? camera.ScreenWidth / 2 + maxReachX : camera.ScreenWidth - Margin;
        fit = Limit(fit, -left, origin.X - minX);
        fit = Limit(fit, right, maxX - origin.X);
        fit = Limit(fit, -top, origin.Y - Margin);
        fit = Limit(fit, bottom, camera.ScreenHeight - Margin - origin.Y);
        return fit;
    }

    // The area reaches `reach` pixels from the origin towards one side (none when not positive), with `room` pixels to spare there.
    static float Limit(float fit, float reach, float room) =>
        reach < 1e-3f ? fit : Math.Min(fit, Math.Max(0f, room) / reach);
}
