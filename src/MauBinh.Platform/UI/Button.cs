/*
 * Shrinks the object while it is held down and raises onClick on a click or from code, provided it
 * is interactable; release and disabling both end in Restore.
 */
using System.Numerics;
using MauBinh.Platform.Core;
using MauBinh.Platform.Input;

namespace MauBinh.Platform.UI;

/// <summary>A pressable control: runs <see cref="onClick"/> when pressed and released over it.</summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IFocusable
{
    Vector3 restScale;
    bool pressed;

    public UiEvent onClick { get; } = new();
    public bool interactable { get; set; } = true;

    public void OnPointerDown(PointerEventData e)
    {
        // A second press while held must not store the shrunken scale as the resting one: 1 would
        // become 0.95, then 0.9025.
        if (!interactable || pressed) return;
        pressed = true;
        restScale = transform.localScale;
        transform.localScale = restScale * 0.95f;
    }

    public void OnPointerUp(PointerEventData e) => Restore();

    public void OnPointerClick(PointerEventData e)
    {
        if (interactable) onClick.Invoke();
    }

    /// <summary>Presses the button from code (keyboard shortcuts, tests).</summary>
    public void Press()
    {
        if (interactable && isActiveAndEnabled) onClick.Invoke();
    }

    bool IFocusable.CanFocus => interactable;

    void IFocusable.Submit() => Press();

    protected override void OnDisable() => Restore();

    void Restore()
    {
        // Without a press, restScale is unset or out of date, and applying it would wrongly resize
        // the object.
        if (!pressed) return;
        pressed = false;
        transform.localScale = restScale;
    }
}
