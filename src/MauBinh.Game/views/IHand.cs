using MauBinh.Platform.Core;
using MauBinh.Platform.Logging;
using MauBinh.Platform.Tweening;
using MauBinh.Rules;

namespace MauBinh.Game.Views;

/// <summary>
/// A row of card views made from <see cref="cardTemplate"/> under <see cref="panel"/>.
/// The hand does not place its views; the container (or a subclass) does.
/// </summary>
public class IHand : Component
{
    public GameObject? panel;
    /// <summary>The card view every card of the hand is copied from.</summary>
    public Template<ICard>? cardTemplate;
    public List<ICard> cards = new();

    public virtual void AddCard(CardModel card)
    {
        var view = CreateView();
        if (view is null) return;
        view.ParseCard(card);
        cards.Add(view);
    }

    /// <summary>Starts a new list of views; views already under the panel stay, so callers clear first.</summary>
    public virtual void ParseHands(List<CardModel> cards)
    {
        this.cards = new List<ICard>();
        foreach (var card in cards) AddCard(card);
    }

    public virtual void Clear()
    {
        foreach (var view in cards)
        {
            if (!IsAlive(view)) continue;
            // Out of the row at once, so the row reads without it in this frame already.
            view.transform.KillTweens();
            view.gameObject.SetActive(false);
            Destroy(view.gameObject);
        }
        cards.Clear();
    }

    /// <summary>A copy of the template under the panel, or null when none can be made.</summary>
    protected ICard? CreateView()
    {
        if (cardTemplate is null || !IsAlive(panel)) return null;
        try
        {
            var view = cardTemplate.Create(panel!.transform);
            return IsAlive(view) ? view : null;
        }
        catch (Exception e)
        {
            Log.Error("Card view could not be made: " + e.Message);
            return null;
        }
    }
}
