using System.Numerics;
using MauBinh.Platform.Core;
using MauBinh.Platform.Graphics;
using MauBinh.Platform.Input;
using MauBinh.Platform.UI;

namespace MauBinh.Game.Views;

/// <summary>
/// A card of the arrangement board. Dragged, it stays under the pointer where it was grabbed, and the
/// card it would land on is marked; released over a card (or a row), the two change places, released
/// over nothing it goes back. A press and release without moving is a click, which the board uses to
/// exchange two cards chosen one after the other.
/// </summary>
public class MBHandCard : MBCard, IPointerDownHandler, IDragHandler, IPointerUpHandler, IFocusable
{
    public const int RestLayer = 30;
    public const int DragLayer = 100;
    /// <summary>A picked card rests above the others, so its raised face is not under the row above.</summary>
    public const int PickLayer = RestLayer + 1;
    /// <summary>World units a card must travel from where it was pressed before a drop exchanges it.</summary>
    public const float DropDistance = 1.0f;
    /// <summary>Pointer travel, in world units, below which a press and release is a click.</summary>
    public const float ClickDistance = 1.0f;
    public const float FirstMoveTime = CardExchange.FirstMoveTime;
    public const float SecondMoveTime = CardExchange.SecondMoveTime;

    /// <summary>True while an exchange of this card runs: the card ignores the pointer.</summary>
    public bool IsLocked { get; set; }
    /// <summary>The inherited name of <see cref="IsLocked"/> (true means the card can NOT move).</summary>
    public bool isCanMove { get => IsLocked; set => IsLocked = value; }
    public Vector3 curPosition;
    public Canvas? canvas;
    /// <summary>The selection frame shown while the card is chosen for a click exchange.</summary>
    public GameObject? highlight;
    /// <summary>The frame shown while a dragged card would land on this one.</summary>
    public GameObject? targetMark;
    /// <summary>The board the card lies on; set by the board when it lays the card out.</summary>
    public MBSortCard? board;

    Vector2 pressPointer;
    // From the pointer to the card's centre at the press, in world units.
    Vector3 grab;
    bool pressed;
    MBHandCard? target;

    public bool IsDragging => pressed;

    /// <summary>The card this one would be exchanged with if released now.</summary>
    public MBHandCard? DropCandidate => pressed ? target : null;

    public void OnPointerDown(PointerEventData e)
    {
        if (IsLocked || !BoardTakesInput) return;
        pressed = true;
        curPosition = transform.position;
        pressPointer = e.position;
        grab = curPosition - PointerWorld(e);
    }

    public void OnDrag(PointerEventData e)
    {
        if (IsLocked || !pressed) return;
        if (!BoardTakesInput)
        {
            CancelDrag();
            return;
        }
        if (canvas is not null) canvas.sortingOrder = DragLayer;
        var at = PointerWorld(e) + grab;
        transform.position = new Vector3(at.X, at.Y, 0);
        MarkTarget(Travel(e) >= DropDistance ? FindTarget(e) : null);
    }

    public void OnPointerUp(PointerEventData e)
    {
        if (IsLocked || !pressed) return;
        var other = FindTarget(e);
        bool click = Travel(e) < ClickDistance;
        CancelDrag();
        if (board is not { TakesInput: true }) return;
        if (click) board.OnClickCard(this);
        else if (other is not null) board.Exchange(this, other);
    }

    /// <summary>Ends a drag in progress: the card goes back to where it was pressed, unmarked.</summary>
    public void CancelDrag()
    {
        if (!pressed) return;
        pressed = false;
        MarkTarget(null);
        if (canvas is not null) canvas.sortingOrder = RestingLayer;
        transform.position = new Vector3(curPosition.X, curPosition.Y, 0);
    }

    /// <summary>How far a picked card's face rises above its place, in reference pixels.</summary>
    public const float PickRaise = 18f;

    /// <summary>Shows or hides the selection frame; a picked card's face rises out of its row, so the pick is
    /// told by its place as well as by the frame's colour (the card's trigger area stays in the row).</summary>
    public void SetSelected(bool selected)
    {
        highlight?.SetActive(selected);
        var lift = new System.Numerics.Vector3(0, selected ? PickRaise : 0, 0);
        foreach (var part in new[] { panel, shadow, back, highlight })
            if (IsAlive(part)) part!.transform.localPosition = lift;
        if (canvas is not null && !pressed) canvas.sortingOrder = RestingLayer;
    }

    int RestingLayer => IsSelected ? PickLayer : RestLayer;

    public bool IsSelected => highlight is not null && highlight.activeSelf;

    /// <summary>Shows or hides the drop-target frame.</summary>
    public void SetTargeted(bool targeted) => targetMark?.SetActive(targeted);

    public bool IsTargeted => targetMark is not null && targetMark.activeSelf;

    /// <summary>Exchanges <paramref name="card"/> (the one dropped) with <paramref name="other"/> through the board.</summary>
    public void SwapCard(MBHandCard card, MBHandCard other) => (card.board ?? board)?.Exchange(card, other);

    bool BoardTakesInput => board is { TakesInput: true };

    // The keyboard: the cards are one Tab stop (the card under the board's cursor), walked with the arrows;
    // Enter or Space on a card is a click on it.
    bool IFocusable.CanFocus => board is { IsOpen: true };

    bool IFocusable.TabStop => board?.GetComponent<BoardKeys>()?.CursorCard == this;

    void IFocusable.Submit()
    {
        if (!IsLocked && board is { TakesInput: true }) board.OnClickCard(this);
    }

    MBHandCard? FindTarget(PointerEventData e) => Travel(e) < DropDistance || board is null
        ? null
        : DropTarget.Find(board.branchs, this, PointerWorld(e));

    void MarkTarget(MBHandCard? card)
    {
        if (card == target) return;
        if (IsAlive(target)) target!.SetTargeted(false);
        target = card;
        card?.SetTargeted(true);
    }

    float Travel(PointerEventData e) => Vector2.Distance(e.position, pressPointer) / Camera.PixelsPerUnit;

    static Vector3 PointerWorld(PointerEventData e)
    {
        var world = Camera.main.ScreenToWorldPoint(new Vector3(e.position, 0));
        return new Vector3(world.X, world.Y, 0);
    }
}
