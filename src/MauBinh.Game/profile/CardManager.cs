using MauBinh.Game.Art;
using MauBinh.Game.Settings;
using MauBinh.Game.Shell;
using MauBinh.Platform.Core;
using MauBinh.Platform.Graphics;
using MauBinh.Platform.Logging;
using MauBinh.Platform.Resources;

namespace MauBinh.Game.Profile;

/// <summary>Card faces by card id (0 to 51) from the chosen deck, the card back and the flying card of the deal.</summary>
public sealed class CardManager : MonoSingleton<CardManager>
{
    public const int CARD_COUNT = 52;

    public readonly Dictionary<int, Sprite> cards = new();
    /// <summary>The card that flies from the dealer; the scene may set it, else the template registered under <see cref="CardDealPath"/>.</summary>
    public Template<GameObject>? cardDeal;
    bool loaded;
    DeckChoice? deck;

    /// <summary>Raised when the faces change to the other deck; views showing faces look them up again.</summary>
    public event Action? DeckChanged;

    /// <summary>The deck faces come from; the stored setting until changed.</summary>
    public DeckChoice Deck => deck ??= PlaySettingsStore.Load().Deck;

    /// <summary>Whether faces come from a four-colour deck.</summary>
    public bool FourColourDeck => Deck.FourColour;

    /// <summary>Whether faces come from a large-print deck.</summary>
    public bool LargePrintDeck => Deck.LargePrint;

    protected override void Start() => LoadCards();

    public Sprite? GetCardById(int id)
    {
        LoadCards();
        return cards.GetValueOrDefault(id);
    }

    public void SetDeck(DeckChoice choice)
    {
        if (choice == Deck && loaded) return;
        deck = choice;
        loaded = false;
        cards.Clear();
        LoadCards();
        DeckChanged?.Invoke();
    }

    /// <summary>Loaded on every call.</summary>
    public Sprite? GetBackCard() => Resources.Load<Sprite>("back");

    public Template<GameObject>? GetCardDeal() => cardDeal ??= Resources.Load<Template<GameObject>>(CardDealPath);

    /// <summary>Resource path of the flying-card template (the picture itself is the sprite "CardDeal").</summary>
    public const string CardDealPath = "Templates/CardDeal";

    // Runs once per deck, at start or at the first lookup if that comes first.
    void LoadCards()
    {
        if (loaded) return;
        loaded = true;
        var shown = Deck;
        if (!shown.IsClassic && !Resources.Has(GameArt.CardPath(0, shown)))
        {
            Log.Warning(shown.LargePrint ? "CARDS: KHONG CO BO BAI CHU LON, DUNG BO THUONG" : "CARDS: KHONG CO BO BAI BON MAU, DUNG BO THUONG");
            shown = DeckChoice.Classic;
        }
        for (int id = 0; id < CARD_COUNT; id++)
        {
            var sprite = Resources.Load<Sprite>(GameArt.CardPath(id, shown));
            if (sprite is not null) cards[id] = sprite;
        }
    }
}
