using MauBinh.Game.Profile;
using MauBinh.Platform.Core;
using MauBinh.Platform.UI;
using MauBinh.Rules;

namespace MauBinh.Game.Views;

/// <summary>One card on screen: its face, a dimming overlay and its back.</summary>
public class ICard : Component
{
    public GameObject? panel;
    public GameObject? shadow;
    public GameObject? back;
    protected CardModel? card;
    public Image? imgCard;
    /// <summary>The card art; handed in by the card's template.</summary>
    public CardManager? Cards { get; init; }

    public CardModel? CardModel => card;

    /// <summary>Shows the face of <paramref name="card"/>; no picture when its art is missing.</summary>
    public virtual void ParseCard(CardModel card)
    {
        panel?.SetActive(true);
        shadow?.SetActive(false);
        back?.SetActive(false);
        this.card = card;
        if (imgCard is not null) imgCard.sprite = Cards?.GetCardById(card.getId());
    }

    public virtual void Flip()
    {
    }

    public virtual void Zoom()
    {
    }

    public virtual void HighLight()
    {
    }

    public virtual void Shadow(bool isShadow) => shadow?.SetActive(isShadow);

    public virtual void Clear()
    {
        back?.SetActive(true);
        shadow?.SetActive(false);
    }
}
