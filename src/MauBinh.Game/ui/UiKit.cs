/*
 * Creates the game objects and components for the game's screens, so that builders need only give
 * a parent, a place and a size. The helpers stack: Node makes a sized object, Rect, Text and Image
 * add one graphic to it, and Panel, Button and Switch combine those. Rect and Image leave the
 * pointer off, and the widgets that need clicks turn it back on. No state is kept here; the caller
 * owns what is returned.
 */
using System.Numerics;
using MauBinh.Platform.Core;
using MauBinh.Platform.Graphics;
using MauBinh.Platform.UI;

namespace MauBinh.Game.UI;

/// <summary>
/// Builds the common widgets in code. Positions are local reference pixels relative to the parent's
/// centre, y up; sizes in reference pixels.
/// </summary>
public static class UiKit
{
    public const float ReferenceWidth = 1280, ReferenceHeight = 720;

    /// <summary>A screen-sized root whose children are laid out in reference pixels.</summary>
    public static GameObject CreateRoot(string name, int sortingOrder = 0)
    {
        var go = new GameObject(name);
        // Shrinks the root so that one local unit below it is one reference pixel: children can be
        // placed with numbers such as 1280 and 720 although the world is measured in larger units.
        go.transform.localScale = new Vector3(1f / Camera.PixelsPerUnit);
        go.transform.size = new Vector2(ReferenceWidth, ReferenceHeight);
        go.AddComponent<Canvas>().sortingOrder = sortingOrder;
        return go;
    }

    /// <summary>An empty container.</summary>
    public static GameObject Node(Transform parent, string name, Vector2 position = default, Vector2? size = null)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = new Vector3(position, 0);
        // Without a size the parent's current one is taken once, so a later resize of the parent
        // is not followed. Use Fill for a child that must keep up with its parent.
        go.transform.size = size ?? parent.EffectiveSize;
        return go;
    }

    /// <summary>A container that fills its parent.</summary>
    public static GameObject Fill(Transform parent, string name)
    {
        var go = new GameObject(name, parent);
        go.transform.stretchToParent = true;
        return go;
    }

    /// <summary>Gives an object its own drawing layer.</summary>
    public static Canvas Layer(GameObject go, int sortingOrder)
    {
        // Reuses a canvas that is already there, so calling this again on the same object only
        // changes its order.
        var c = go.GetComponent<Canvas>() ?? go.AddComponent<Canvas>();
        c.sortingOrder = sortingOrder;
        return c;
    }

    /// <summary>
    /// Ignores the pointer unless the caller sets raycastTarget afterwards, so that decoration does
    /// not swallow clicks meant for what lies behind it.
    /// </summary>
    public static ColorRect Rect(Transform parent, string name, Vector2 position, Vector2 size, Color32 color, float radius = 0)
    {
        var go = Node(parent, name, position, size);
        var r = go.AddComponent<ColorRect>();
        r.color = color;
        r.radius = radius;
        r.raycastTarget = false;
        return r;
    }

    /// <summary>A framed dark panel that catches the pointer (so clicks do not fall through).</summary>
    public static ColorRect Panel(Transform parent, string name, Vector2 position, Vector2 size)
    {
        var frame = Rect(parent, name, position, size, UiTheme.PanelBorder, 18);
        frame.raycastTarget = true;
        // The fill is 6 smaller in both directions, which leaves a 3 pixel border all round; its
        // radius is 18 - 3 = 15 so that the border keeps its width around the corners.
        var inner = Rect(frame.transform, "Fill", Vector2.Zero, size - new Vector2(6, 6), UiTheme.PanelFill, 15);
        inner.raycastTarget = false;
        return frame;
    }

    /// <summary>A full-screen translucent blocker behind dialogs.</summary>
    public static ColorRect Dim(Transform parent, string name = "Dim", Color32? color = null)
    {
        var go = Fill(parent, name);
        var r = go.AddComponent<ColorRect>();
        r.color = color ?? UiTheme.Dim;
        r.raycastTarget = true;
        return r;
    }

    /// <summary>
    /// A null colour means UiTheme.BodyText. The parameter is nullable because a static readonly
    /// colour cannot be a default parameter value.
    /// </summary>
    public static Label Text(Transform parent, string name, string text, Vector2 position, Vector2 size,
        float fontSize = UiTheme.BodySize, Color32? color = null, TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = false)
    {
        var go = Node(parent, name, position, size);
        var l = go.AddComponent<Label>();
        l.text = text;
        l.fontSize = fontSize;
        l.color = color ?? UiTheme.BodyText;
        l.alignment = alignment;
        l.bold = bold;
        return l;
    }

    public static Image Image(Transform parent, string name, Sprite? sprite, Vector2 position, Vector2 size)
    {
        var go = Node(parent, name, position, size);
        var img = go.AddComponent<Image>();
        img.sprite = sprite;
        img.raycastTarget = false;
        return img;
    }

    /// <summary>A rounded button with a caption.</summary>
    public static Button Button(Transform parent, string name, string caption, Vector2 position, Vector2 size,
        Action? onClick, ButtonStyle style = ButtonStyle.Primary, float fontSize = UiTheme.BodySize)
    {
        // The corner radius is half the height up to a limit of 16: a button 24 high gets 12 and
        // fully round ends, one 44 high gets 16.
        var body = Rect(parent, name, position, size, style switch
        {
            ButtonStyle.Secondary => UiTheme.ButtonSecondary,
            ButtonStyle.Danger => UiTheme.ButtonDanger,
            _ => UiTheme.ButtonPrimary,
        }, Math.Min(size.Y / 2, 16));
        // Rect has just switched the pointer off; without this line the button's body would not
        // receive clicks.
        body.raycastTarget = true;
        body.outlineWidth = 0;
        var b = body.gameObject.AddComponent<Button>();
        if (onClick is not null) b.onClick.AddListener(onClick);
        var label = Text(body.transform, "Caption", caption, Vector2.Zero, size - new Vector2(12, 4), fontSize, UiTheme.ButtonText, TextAnchor.MiddleCenter, bold: true);
        label.shrinkToFit = true;
        return b;
    }

    /// <summary>An on/off switch: a pill with a knob that slides right when on.</summary>
    public static Toggle Switch(Transform parent, string name, Vector2 position, bool isOn, Action<bool>? onChanged)
    {
        var size = new Vector2(84, 40);
        var track = Rect(parent, name, position, size, UiTheme.ButtonSecondary, 20);
        track.raycastTarget = true;
        // Two whole pills lie over the track, each with its own fixed knob, and the Toggle gets
        // them as its on and off graphics. The knob's x of 22 leaves 42 - 22 - 16 = 4 pixels to
        // the pill's end, the same as above and below it.
        var on = Rect(track.transform, "On", Vector2.Zero, size, UiTheme.ButtonPrimary, 20);
        Rect(on.transform, "Knob", new Vector2(22, 0), new Vector2(32, 32), Color32.White, 16);
        var off = Rect(track.transform, "Off", Vector2.Zero, size, UiTheme.ButtonSecondary, 20);
        Rect(off.transform, "Knob", new Vector2(-22, 0), new Vector2(32, 32), new Color32(210, 210, 210), 16);
        var t = track.gameObject.AddComponent<Toggle>();
        t.onGraphic = on.gameObject;
        t.offGraphic = off.gameObject;
        // The starting state is set silently and before the listener is added, so building a
        // switch does not report a change to onChanged.
        t.SetIsOnWithoutNotify(isOn);
        if (onChanged is not null) t.onValueChanged.AddListener(onChanged);
        return t;
    }
}
