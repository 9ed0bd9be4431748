using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace MauBinh.Rules;

/// <summary>The rules engine: static operations over card lists, no state.</summary>
public static partial class MBRule
{
    private enum SortKey
    {
        LevelAscending,
        LevelDescending,
        Suit,
        IdAscending,
        IdDescending,
    }

    /// <summary>
    /// New list ordered by level. Note the flag's effect: true gives ascending order (Aces last),
    /// false descending (A♥ first).
    /// </summary>
    public static List<CardModel> SortCards(List<CardModel> cards, bool IsDESC) =>
        ExchangeSort(cards, IsDESC ? SortKey.LevelAscending : SortKey.LevelDescending);

    /// <summary>New list with the suits ascending; cards of one suit end up in the order the exchanges leave them.</summary>
    public static List<CardModel> SortSuit(List<CardModel> cards) => ExchangeSort(cards, SortKey.Suit);

    /// <summary>New list ordered by id (Ace low): true ascending, false descending.</summary>
    public static List<CardModel> SortAceCards(List<CardModel> cards, bool IsDESC) =>
        ExchangeSort(cards, IsDESC ? SortKey.IdAscending : SortKey.IdDescending);

    internal static int CompareCard(CardModel cardOne, CardModel cardTwo) =>
        Sign(cardOne.getLevel(), cardTwo.getLevel());

    internal static int CompareSuit(CardModel cardOne, CardModel cardTwo) =>
        Sign(cardOne.getSuit(), cardTwo.getSuit());

    internal static int CompareAceCard(CardModel cardOne, CardModel cardTwo) =>
        Sign(cardOne.getId(), cardTwo.getId());

    /// <summary>Exchanges, in place, the first positions of the two cards (by identity).</summary>
    internal static void SwapCardInList(List<CardModel> cards, CardModel cardOne, CardModel cardTwo)
    {
        if (ContainsCard(cards, cardOne) && ContainsCard(cards, cardTwo))
        {
            SwapFirstPositions(CollectionsMarshal.AsSpan(cards), cardOne, cardTwo);
        }
    }

    /// <summary>Removes from <paramref name="lists"/>, in place, the first occurrence of every card of <paramref name="cards"/>.</summary>
    internal static void RemoveCardInList(List<CardModel> lists, List<CardModel> cards)
    {
        if (lists.Count == 0 || cards.Count == 0)
        {
            return;
        }

        if (ReferenceEquals(lists, cards))
        {
            lists.Clear();
            return;
        }

        foreach (CardModel card in cards)
        {
            int index = IndexOfCard(lists, card);
            if (index >= 0)
            {
                lists.RemoveAt(index);
            }
        }
    }

    internal static bool IsAce(List<CardModel> cards)
    {
        foreach (CardModel card in cards)
        {
            if (card.isAce())
            {
                return true;
            }
        }

        return false;
    }

    internal static bool IsKing(List<CardModel> cards)
    {
        foreach (CardModel card in cards)
        {
            if (card.isKing())
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The first <paramref name="count"/> cards of <c>SortCards(cards, DESC)</c>, or an empty list when there are
    /// fewer cards: true gives the lowest cards, false the highest.
    /// </summary>
    internal static List<CardModel> GetHighCard(List<CardModel> cards, int count, bool DESC)
    {
        if (cards.Count < count)
        {
            return new List<CardModel>();
        }

        int take = Math.Max(count, 0);
        List<CardModel> sorted = SortCards(cards, DESC);
        sorted.RemoveRange(take, sorted.Count - take);
        return sorted;
    }

    /// <summary>Position of the first entry that is this very card object, or −1.</summary>
    internal static int IndexOfCard(List<CardModel> cards, CardModel card) =>
        IndexOfCard(CollectionsMarshal.AsSpan(cards), card);

    internal static bool ContainsCard(List<CardModel> cards, CardModel card) => IndexOfCard(cards, card) >= 0;

    private static int Sign(int a, int b) => a > b ? 1 : a < b ? -1 : 0;

    /// <summary>A new list holding <paramref name="cards"/> sorted by the exchange sort.</summary>
    private static List<CardModel> ExchangeSort(List<CardModel> cards, SortKey key)
    {
        var sorted = new List<CardModel>(cards.Count);
        CollectionsMarshal.SetCount(sorted, cards.Count);
        Span<CardModel> s = CollectionsMarshal.AsSpan(sorted);
        cards.CopyTo(s);
        SortInPlace(s, key);
        return sorted;
    }

    /// <summary>
    /// The cards sorted into <paramref name="buffer"/> (or a new array when they do not fit), for the finders'
    /// working copies that never leave them.
    /// </summary>
    private static Span<CardModel> SortedCopy(List<CardModel> cards, SortKey key, Span<CardModel> buffer)
    {
        Span<CardModel> s = cards.Count <= buffer.Length ? buffer[..cards.Count] : new CardModel[cards.Count];
        cards.CopyTo(s);
        SortInPlace(s, key);
        return s;
    }

    /// <summary>
    /// The exchange sort shared by the three orderings: for every i &lt; j, swap the cards now at i and j
    /// when the test holds. A swap exchanges the first positions of the two objects; when no object occurs
    /// twice those are exactly i and j, so the positions (and the keys, read once per card) are swapped directly.
    /// </summary>
    private static void SortInPlace(Span<CardModel> s, SortKey key)
    {
        int n = s.Length;
        if (n < 2)
        {
            return;
        }

        if (!AllDistinct(s))
        {
            for (int i = 0; i < n - 1; i++)
            {
                for (int j = i + 1; j < n; j++)
                {
                    if (Holds(key, s[i], s[j]))
                    {
                        SwapFirstPositions(s, s[i], s[j]);
                    }
                }
            }

            return;
        }

        Span<int> keys = n <= 64 ? stackalloc int[n] : new int[n];
        for (int i = 0; i < n; i++)
        {
            keys[i] = KeyOf(key, s[i]);
        }

        // Ascending orders swap when the earlier key is greater, descending ones when it is smaller.
        bool descending = key is SortKey.LevelDescending or SortKey.IdDescending;
        for (int i = 0; i < n - 1; i++)
        {
            for (int j = i + 1; j < n; j++)
            {
                if (descending ? keys[i] < keys[j] : keys[i] > keys[j])
                {
                    (keys[i], keys[j]) = (keys[j], keys[i]);
                    (s[i], s[j]) = (s[j], s[i]);
                }
            }
        }
    }

    /// <summary>Puts each card at the other's first position; both must be present.</summary>
    private static void SwapFirstPositions(Span<CardModel> cards, CardModel cardOne, CardModel cardTwo)
    {
        int one = IndexOfCard(cards, cardOne);
        int two = IndexOfCard(cards, cardTwo);
        cards[one] = cardTwo;
        cards[two] = cardOne;
    }

    private static int IndexOfCard(ReadOnlySpan<CardModel> cards, CardModel card)
    {
        for (int i = 0; i < cards.Length; i++)
        {
            if (ReferenceEquals(cards[i], card))
            {
                return i;
            }
        }

        return -1;
    }

    private static int KeyOf(SortKey key, CardModel card) => key switch
    {
        SortKey.LevelAscending or SortKey.LevelDescending => card.getLevel(),
        SortKey.Suit => card.getSuit(),
        _ => card.getId(),
    };

    private static bool Holds(SortKey key, CardModel a, CardModel b) => key switch
    {
        SortKey.LevelAscending => CompareCard(a, b) == 1,
        SortKey.LevelDescending => CompareCard(a, b) == -1,
        SortKey.Suit => CompareSuit(a, b) == 1,
        SortKey.IdAscending => CompareAceCard(a, b) == 1,
        _ => CompareAceCard(a, b) == -1,
    };

    private static bool AllDistinct(ReadOnlySpan<CardModel> cards)
    {
        for (int i = 1; i < cards.Length; i++)
        {
            if (IndexOfCard(cards[..i], cards[i]) >= 0)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Room for a hand's working copy on the stack.</summary>
    [InlineArray(13)]
    private struct CardBuffer
    {
        private CardModel element;
    }
}
