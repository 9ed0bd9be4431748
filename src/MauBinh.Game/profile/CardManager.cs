using System.Globalization;
using MauBinh.Game.Shell;
using MauBinh.Platform.Core;
using MauBinh.Platform.Graphics;
using MauBinh.Platform.Resources;

namespace MauBinh.Game.Profile;

/// <summary>Card faces by card id (0 to 51), the card back and the flying card of the deal.</summary>
public sealed class CardManager : MonoSingleton<CardManager>
{
    public const int CARD_COUNT = 52;

    public readonly Dictionary<int, Sprite> cards = new();
    /// <summary>The card that flies from the dealer; the scene may set it, else the template registered under <see cref="CardDealPath"/>.</summary>
    public Template<GameObject>? cardDeal;
    bool loaded;

    protected override void Start() => LoadCards();

    public Sprite? GetCardById(int id)
    {
        LoadCards();
        return cards.GetValueOrDefault(id);
    }

    /// <summary>Loaded on every call.</summary>
    public Sprite? GetBackCard() => Resources.Load<Sprite>("back");

    public Template<GameObject>? GetCardDeal() => cardDeal ??= Resources.Load<Template<GameObject>>(CardDealPath);

    /// <summary>Resource path of the flying-card template (the picture itself is the sprite "CardDeal").</summary>
    public const string CardDealPath = "Templates/CardDeal";

    // Runs once, at start or at the first lookup if that comes first.
    void LoadCards()
    {
        if (loaded) return;
        loaded = true;
        for (int id = 0; id < CARD_COUNT; id++)
        {
            var sprite = Resources.Load<Sprite>("Cards/" + id.ToString(CultureInfo.InvariantCulture));
            if (sprite is not null) cards[id] = sprite;
        }
    }
}
