/*
 * Carries one drag from OnPointerDown through OnDrag to OnPointerUp, which always ends in Slide, a
 * tween to home. While that tween runs, busy makes all three handlers return at once.
 */
using System.Numerics;
using MauBinh.Platform.Core;
using MauBinh.Platform.Graphics;
using MauBinh.Platform.Input;
using MauBinh.Platform.Tweening;
using MauBinh.Platform.UI;

namespace MauBinh.Showcase;

/// <summary>A card that follows the pointer and, dropped on its partner, swaps places with it.</summary>
public sealed class ShowcaseCard : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    Vector3 home;
    bool busy;

    public ShowcaseCard? Other { get; set; }

    protected override void Start() => home = transform.localPosition;

    public void OnPointerDown(PointerEventData e)
    {
        if (busy) return;
        GetComponent<Canvas>()!.sortingOrder = 100;
    }

    public void OnDrag(PointerEventData e)
    {
        if (busy) return;
        var world = Camera.main.ScreenToWorldPoint(new Vector3(e.position, 0));
        transform.position = new Vector3(world.X, world.Y, 0);
    }

    public void OnPointerUp(PointerEventData e)
    {
        if (busy) return;
        GetComponent<Canvas>()!.sortingOrder = 10;
        // A swap exchanges only the two homes; the slides do the moving. Both homes must change
        // before either Slide call, since Slide reads home as it starts. Dropped farther away, or
        // with no partner, the card returns to its old home.
        if (Other is not null && Vector3.Distance(transform.position, Other.transform.position) < 0.8f)
        {
            (home, Other.home) = (Other.home, home);
            Other.Slide();
        }
        Slide();
    }

    void Slide()
    {
        busy = true;
        transform.TweenLocalMove(home, 0.2f).OnComplete(() => busy = false);
    }
}
