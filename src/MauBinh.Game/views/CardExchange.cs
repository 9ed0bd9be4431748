using MauBinh.Platform.Core;
using MauBinh.Platform.Tweening;

namespace MauBinh.Game.Views;

/// <summary>
/// The views' side of one exchange of two board cards, once the rows have changed: the dropped card moves to
/// its new place over 0.1 s, then the other to its own over 0.2 s. Both cards are locked until it ends;
/// <see cref="Finish"/> ends it at once, with both cards on their places.
/// </summary>
public sealed class CardExchange
{
    public const float FirstMoveTime = 0.1f;
    public const float SecondMoveTime = 0.2f;

    readonly MBHandCard card, other;
    readonly Action<CardExchange>? ended;
    Tween? running;

    CardExchange(MBHandCard card, MBHandCard other, Action<CardExchange>? ended)
    {
        this.card = card;
        this.other = other;
        this.ended = ended;
    }

    public bool IsRunning { get; private set; }

    /// <summary>Starts moving <paramref name="card"/> (the one dropped) and <paramref name="other"/> to the places
    /// the rows now give them: both are locked, <paramref name="place"/> puts them under their rows at their
    /// columns (keeping where they are on screen), then they move.</summary>
    public static CardExchange Start(MBHandCard card, MBHandCard other, Action place, Action<CardExchange>? ended)
    {
        var exchange = new CardExchange(card, other, ended);
        exchange.Begin(place);
        return exchange;
    }

    void Begin(Action place)
    {
        IsRunning = true;
        card.IsLocked = true;
        other.IsLocked = true;
        place();
        running = card.transform.TweenLocalMove(Slot(card), FirstMoveTime).SetEase(Ease.Default).OnComplete(SecondMove);
    }

    void SecondMove()
    {
        Settle(card);
        running = other.transform.TweenLocalMove(Slot(other), SecondMoveTime).SetEase(Ease.Default).OnComplete(End);
    }

    void End()
    {
        running = null;
        IsRunning = false;
        Settle(other);
        card.IsLocked = false;
        other.IsLocked = false;
        ended?.Invoke(this);
    }

    /// <summary>Ends the exchange now, as if its moves had run to the end.</summary>
    public void Finish()
    {
        while (IsRunning && running is { IsActive: true } tween) tween.Kill(complete: true);
        // A card destroyed under a running move (the board cleared) leaves no tween to complete.
        if (IsRunning) End();
    }

    // A card's place is its column in its row: its index among the row's cards.
    static System.Numerics.Vector3 Slot(MBHandCard view) => MBHandBranch.SlotPosition(view.transform.GetSiblingIndex());

    static void Settle(MBHandCard view) => view.transform.localPosition = Slot(view);
}
