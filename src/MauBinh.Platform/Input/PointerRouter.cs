using System.Numerics;
using MauBinh.Platform.Core;
using MauBinh.Platform.Graphics;

namespace MauBinh.Platform.Input;

/// <summary>
/// Sends pointer events to the topmost object under the pointer (the last one drawn): the press,
/// the drag while held and the release go to the object that was pressed; a click needs the release
/// over the same object. Each event goes to the nearest object up the hierarchy that handles it.
/// </summary>
public sealed class PointerRouter
{
    readonly PointerEventData data = new();
    GameObject? pressed;
    IDragHandler? dragTarget;
    IPointerUpHandler? upTarget;
    Vector2 last;

    /// <summary>The object the pointer went down on, while it is held.</summary>
    public GameObject? Pressed => pressed;

    internal void Route(IInputDevice device, Renderer renderer)
    {
        var pos = new Vector2(device.PointerX, device.PointerY);
        data.position = pos;
        data.delta = pos - last;

        if (device.WheelDelta != 0)
        {
            var over = HitTest(renderer, pos);
            data.scrollDelta = device.WheelDelta;
            if (over is not null) Find<IScrollHandler>(over)?.OnScroll(data);
            data.scrollDelta = 0;
        }

        // Several presses and releases can fall within one frame. A release seen while an earlier press is
        // held ends that press first; a press that is no longer held at the end of the frame was a click.
        if (device.PointerUp && pressed is not null)
        {
            // Followed by a new press, the release happened before the pointer moved there: where it last was.
            if (device.PointerDown) data.position = last;
            Release(renderer, data.position);
            data.position = pos;
        }

        if (device.PointerDown)
        {
            pressed = HitTest(renderer, pos);
            data.pressPosition = pos;
            if (pressed is not null)
            {
                if (Engine.HasCurrent) Engine.Current.Focus.Focus(pressed);
                Find<IPointerDownHandler>(pressed)?.OnPointerDown(data);
                dragTarget = Find<IDragHandler>(pressed);
                upTarget = Find<IPointerUpHandler>(pressed);
            }
            if (pressed is not null && device.PointerUp && !device.PointerHeld) Release(renderer, pos);
        }
        else if (device.PointerHeld && pressed is not null && data.delta != Vector2.Zero)
        {
            if (Alive(dragTarget)) dragTarget!.OnDrag(data);
        }
        last = pos;
    }

    void Release(Renderer renderer, Vector2 pos)
    {
        var target = pressed!;
        pressed = null;
        if (Alive(upTarget)) upTarget!.OnPointerUp(data);
        var over = HitTest(renderer, pos);
        var handler = target.IsDestroyed ? null : Find<IPointerClickHandler>(target);
        if (handler is not null && over is not null && Find<IPointerClickHandler>(over) == handler)
            handler.OnPointerClick(data);
        dragTarget = null;
        upTarget = null;
    }

    static bool Alive(object? handler) => handler is Component c ? c.isActiveAndEnabled : handler is not null;

    /// <summary>The topmost object whose widget or trigger area is under the point.</summary>
    public static GameObject? HitTest(Renderer renderer, Vector2 point) => renderer.HitTest(point);

    static T? Find<T>(GameObject go) where T : class
    {
        for (var t = go.transform; t is not null; t = t.parent)
        {
            foreach (var c in t.gameObject.Components)
                if (c is T h && c.isActiveAndEnabled) return h;
        }
        return null;
    }
}
