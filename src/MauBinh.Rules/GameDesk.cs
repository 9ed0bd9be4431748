namespace MauBinh.Rules;

/// <summary>A 52-card deck; each draw takes the card at a uniform random index (the deck is never shuffled).</summary>
public class GameDesk
{
    /// <summary>The generator behind every draw. Unseeded by default; tests and tools may set a seeded one.</summary>
    public static Random Random { get; set; } = Random.Shared;

    private List<CardModel> cards = new();

    public GameDesk()
    {
        InitDesk();
    }

    /// <summary>The cards still in the deck, in deck order.</summary>
    internal IReadOnlyList<CardModel> Cards => cards;

    /// <summary>Refills the deck with 52 new cards, ids 0 to 51 in order.</summary>
    public void InitDesk()
    {
        cards = new List<CardModel>(52);
        for (int id = 0; id < 52; id++)
        {
            // A deck that makes no card (the base one) stays empty rather than holding holes.
            CardModel? card = CreateCard(id);
            if (card != null)
            {
                cards.Add(card);
            }
        }
    }

    public virtual CardModel? CreateCard(int id) => null;

    /// <summary>Draws one random card; null, with an error logged, when the deck is empty.</summary>
    public T? ShiftCard<T>() where T : CardModel
    {
        if (cards.Count == 0)
        {
            RuleLog.Error("KHONG DU CARD TRONG BO BAI");
            return null;
        }

        int index = Random.Next(cards.Count);
        CardModel card = cards[index];
        if (card is not T drawn)
        {
            throw new InvalidCastException($"card {card.getId()} is a {card.GetType().Name}, not a {typeof(T).Name}");
        }

        cards.RemoveAt(MBRule.IndexOfCard(cards, card));
        return drawn;
    }

    /// <summary>Draws <paramref name="count"/> cards; null when the deck runs out (the cards drawn so far are gone).</summary>
    public List<T>? ShiftCards<T>(int count) where T : CardModel
    {
        var result = new List<T>(Math.Clamp(count, 0, cards.Count));
        for (int i = 0; i < count; i++)
        {
            T? card = ShiftCard<T>();
            if (card == null)
            {
                return null;
            }

            result.Add(card);
        }

        return result;
    }
}
