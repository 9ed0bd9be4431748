using MauBinh.Game.Sound;
using MauBinh.Platform.Core;
using MauBinh.Platform.Tweening;

namespace MauBinh.Game.Views;

/// <summary>
/// One exchange of two board cards: the dropped card moves to the other's place over 0.1 s, then the
/// other to the dropped card's place over 0.2 s. Both cards are locked until it ends; <see cref="Finish"/>
/// ends it at once, with every card in its final place.
/// </summary>
public sealed class CardExchange
{
    public const float FirstMoveTime = 0.1f;
    public const float SecondMoveTime = 0.2f;

    readonly MBHandCard card, other;
    readonly Transform parentCard, parentOther;
    readonly int cardSibling, otherSibling;
    readonly Action<CardExchange>? ended;
    Tween? running;

    CardExchange(MBHandCard card, MBHandCard other, Action<CardExchange>? ended)
    {
        this.card = card;
        this.other = other;
        this.ended = ended;
        parentCard = card.transform.parent!;
        parentOther = other.transform.parent!;
        cardSibling = card.transform.GetSiblingIndex();
        otherSibling = other.transform.GetSiblingIndex();
    }

    public bool IsRunning { get; private set; }

    public bool Involves(MBHandCard view) => view == card || view == other;

    /// <summary>Starts the exchange of <paramref name="card"/> (the one dropped) with <paramref name="other"/>;
    /// none when either is not on a row or they are the same card.</summary>
    public static CardExchange? Start(MBHandCard card, MBHandCard other, Action<CardExchange>? ended)
    {
        if (card == other || card.transform.parent is null || other.transform.parent is null) return null;
        var exchange = new CardExchange(card, other, ended);
        exchange.Begin();
        return exchange;
    }

    void Begin()
    {
        IsRunning = true;
        card.IsLocked = true;
        other.IsLocked = true;
        card.transform.SetParent(parentOther, true);
        card.transform.SetSiblingIndex(otherSibling);
        running = card.transform.TweenLocalMove(MBHandBranch.SlotPosition(otherSibling), FirstMoveTime)
            .SetEase(Ease.Default).OnComplete(SecondMove);
        SoundManager.Instance?.OnPlaySound(SoundKeys.SWAP);
    }

    void SecondMove()
    {
        Place(card, parentOther, otherSibling);
        other.transform.SetParent(parentCard, true);
        other.transform.SetSiblingIndex(cardSibling);
        running = other.transform.TweenLocalMove(MBHandBranch.SlotPosition(cardSibling), SecondMoveTime)
            .SetEase(Ease.Default).OnComplete(End);
    }

    void End()
    {
        running = null;
        IsRunning = false;
        Place(other, parentCard, cardSibling);
        card.IsLocked = false;
        other.IsLocked = false;
        LayOutRow(parentCard);
        if (parentOther != parentCard) LayOutRow(parentOther);
        ended?.Invoke(this);
    }

    /// <summary>Ends the exchange now, as if its moves had run to the end.</summary>
    public void Finish()
    {
        while (IsRunning && running is { IsActive: true } tween) tween.Kill(complete: true);
    }

    static void Place(MBHandCard view, Transform row, int index)
    {
        view.transform.SetParent(row, true);
        view.transform.SetSiblingIndex(index);
        view.transform.localPosition = MBHandBranch.SlotPosition(index);
    }

    // Exchanges running side by side can shift each other's places; settle the idle cards on their slots.
    static void LayOutRow(Transform row)
    {
        for (int i = 0; i < row.childCount; i++)
        {
            var view = row.GetChild(i).gameObject.GetComponent<MBHandCard>();
            if (view is null || view.IsLocked || view.IsDragging) continue;
            view.transform.localPosition = MBHandBranch.SlotPosition(i);
        }
    }
}
