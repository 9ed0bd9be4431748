using System.Numerics;
using MauBinh.Game.Sound;
using MauBinh.Platform.Core;
using MauBinh.Platform.Graphics;
using MauBinh.Platform.Input;
using MauBinh.Platform.Physics;
using MauBinh.Platform.Tweening;
using MauBinh.Platform.UI;

namespace MauBinh.Game.Views;

/// <summary>
/// A card of the arrangement board. Dragged, it rides above the pointer; dropped on another card far
/// enough from where it was picked up, the two change places. A press and release without moving is a
/// click, which the board uses to exchange two cards chosen one after the other.
/// </summary>
public class MBHandCard : MBCard, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public const int RestLayer = 30;
    public const int DragLayer = 100;
    /// <summary>World units the dragged card rides above the pointer.</summary>
    public const float DragLift = 1.2f;
    /// <summary>World units a card must travel from where it was pressed before a drop exchanges it.</summary>
    public const float DropDistance = 1.0f;
    /// <summary>Pointer travel, in world units, below which a press and release is a click.</summary>
    public const float ClickDistance = 1.0f;
    public const float FirstMoveTime = 0.1f;
    public const float SecondMoveTime = 0.2f;

    /// <summary>True while an exchange of this card runs: the card is locked.</summary>
    public bool isCanMove;
    public Vector3 curPosition;
    public Canvas? canvas;
    public List<GameObject> cards = new();
    /// <summary>The selection frame shown while the card is chosen for a click exchange.</summary>
    public GameObject? highlight;

    Vector2 pressPointer;
    bool pressed;

    public bool IsDragging => pressed;

    public void OnPointerDown(PointerEventData e)
    {
        if (isCanMove) return;
        pressed = true;
        curPosition = transform.position;
        pressPointer = e.position;
    }

    public void OnDrag(PointerEventData e)
    {
        if (isCanMove || !pressed) return;
        if (canvas is not null) canvas.sortingOrder = DragLayer;
        var world = Camera.main.ScreenToWorldPoint(new Vector3(e.position, transform.position.Z));
        transform.position = new Vector3(world.X, world.Y + DragLift, 0);
    }

    public void OnPointerUp(PointerEventData e)
    {
        if (isCanMove || !pressed) return;
        pressed = false;
        if (canvas is not null) canvas.sortingOrder = RestLayer;

        float travel = Vector2.Distance(e.position, pressPointer) / Camera.PixelsPerUnit;
        if (travel < ClickDistance)
        {
            PutBack();
            MBSortCard.Instance?.OnClickCard(this);
            return;
        }

        var other = NearestOverlapped();
        if (other is not null && Vector3.Distance(transform.position, curPosition) >= DropDistance)
        {
            SwapCard(this, other);
            return;
        }
        PutBack();
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!cards.Contains(other.gameObject)) cards.Add(other.gameObject);
    }

    protected override void OnTriggerExit2D(Collider2D other) => cards.Remove(other.gameObject);

    /// <summary>Shows or hides the selection frame.</summary>
    public void SetSelected(bool selected) => highlight?.SetActive(selected);

    public bool IsSelected => highlight is not null && highlight.activeSelf;

    /// <summary>
    /// Exchanges <paramref name="card"/> (the one dropped) with <paramref name="other"/>: the dropped card
    /// moves to the other's place over 0.1 s, then the other to the dropped card's place over 0.2 s, and
    /// the board re-reads its rows. Both cards stay locked until then.
    /// </summary>
    public void SwapCard(MBHandCard card, MBHandCard other)
    {
        var parentCard = card.transform.parent;
        var parentOther = other.transform.parent;
        if (parentCard is null || parentOther is null || card == other) return;
        int cardSibling = card.transform.GetSiblingIndex();
        int otherSibling = other.transform.GetSiblingIndex();

        card.isCanMove = true;
        other.isCanMove = true;
        var board = MBSortCard.Instance;
        board?.OnSwapStart(card, other);

        card.transform.SetParent(parentOther, true);
        card.transform.SetSiblingIndex(otherSibling);
        card.transform.TweenLocalMove(MBHandBranch.SlotPosition(otherSibling), FirstMoveTime).SetEase(Ease.Default).OnComplete(() =>
        {
            Place(card, parentOther, otherSibling);
            other.transform.SetParent(parentCard, true);
            other.transform.SetSiblingIndex(cardSibling);
            other.transform.TweenLocalMove(MBHandBranch.SlotPosition(cardSibling), SecondMoveTime).SetEase(Ease.Default).OnComplete(() =>
            {
                Place(other, parentCard, cardSibling);
                card.isCanMove = false;
                other.isCanMove = false;
                LayOutRow(parentCard);
                if (parentOther != parentCard) LayOutRow(parentOther);
                var live = MBSortCard.Instance;
                live?.OnSwapEnd();
                live?.UpdateBranch();
            });
        });
        SoundManager.Instance?.OnPlaySound(SoundKeys.SWAP);
    }

    /// <summary>Puts the card back, unmoved, where it was pressed.</summary>
    void PutBack() => transform.position = new Vector3(curPosition.X, curPosition.Y, 0);

    MBHandCard? NearestOverlapped()
    {
        MBHandCard? nearest = null;
        float best = float.MaxValue;
        var here = transform.position;
        foreach (var go in cards)
        {
            if (!IsAlive(go) || !go.activeInHierarchy) continue;
            var candidate = go.GetComponent<MBHandCard>();
            if (candidate is null || candidate == this || candidate.isCanMove) continue;
            float d = Vector3.Distance(here, go.transform.position);
            if (d < best)
            {
                best = d;
                nearest = candidate;
            }
        }
        return nearest;
    }

    static void Place(MBHandCard card, Transform row, int index)
    {
        card.transform.SetParent(row, true);
        card.transform.SetSiblingIndex(index);
        card.transform.localPosition = MBHandBranch.SlotPosition(index);
    }

    // Exchanges running side by side can shift each other's places; settle the idle cards on their slots.
    static void LayOutRow(Transform row)
    {
        for (int i = 0; i < row.childCount; i++)
        {
            var view = row.GetChild(i).gameObject.GetComponent<MBHandCard>();
            if (view is null || view.isCanMove || view.pressed) continue;
            view.transform.localPosition = MBHandBranch.SlotPosition(i);
        }
    }
}
