using System.Numerics;

namespace MauBinh.Rules;

// Hand types of a branch and their labels.
public static partial class MBRule
{
    public enum MBType
    {
        NONE = 0,
        HIGH_CARD = 1,
        ONE_PAIR = 2,
        TWO_PAIR = 3,
        THREE_OF_KIND = 4,
        STRAIGHT = 5,
        FLUSH = 6,
        FULL_HOUSE = 7,
        FOUR_OF_KIND = 8,
        STRAIGHT_FLUSH = 9,
        ROYAL_FLUSH = 10,
    }

    /// <summary>The type of the first finder, strongest first, that finds a group; HIGH_CARD when none does.</summary>
    public static MBType GetCardType(List<CardModel> cards) =>
        TryClassifyDeckCards(cards, out MBType type) ? type : GetCardTypeByFinders(cards);

    /// <summary>The finder ladder itself, for any cards.</summary>
    internal static MBType GetCardTypeByFinders(List<CardModel> cards)
    {
        if (RoyalFlushs(cards).Count > 0)
        {
            return MBType.ROYAL_FLUSH;
        }

        if (StraightFlushs(cards).Count > 0)
        {
            return MBType.STRAIGHT_FLUSH;
        }

        if (FourOfKinds(cards).Count > 0)
        {
            return MBType.FOUR_OF_KIND;
        }

        if (FullHouses(cards).Count > 0)
        {
            return MBType.FULL_HOUSE;
        }

        if (Flushs(cards).Count > 0)
        {
            return MBType.FLUSH;
        }

        if (Straights(cards, 5).Count > 0)
        {
            return MBType.STRAIGHT;
        }

        if (ThreeOfKinds(cards).Count > 0)
        {
            return MBType.THREE_OF_KIND;
        }

        if (TwoPairs(cards).Count > 0)
        {
            return MBType.TWO_PAIR;
        }

        return OnePairs(cards).Count > 0 ? MBType.ONE_PAIR : MBType.HIGH_CARD;
    }

    /// <summary>
    /// Allocation-free classification of up to five distinct cards of the Mậu Binh deck, by counting face values
    /// and suits; it gives what the finder ladder gives (checked over every such hand by the tests). Anything
    /// else (more cards, a card object twice, cards with other levels, subclasses) is refused and
    /// goes to the ladder.
    /// </summary>
    internal static bool TryClassifyDeckCards(List<CardModel> cards, out MBType type)
    {
        type = MBType.NONE;
        int n = cards.Count;
        if (n > 5)
        {
            return false;
        }

        ulong ids = 0;
        for (int i = 0; i < n; i++)
        {
            CardModel card = cards[i];
            // Exactly these two classes, so that no getter or predicate is overridden; then id and level
            // fix every other field.
            Type kind = card.GetType();
            if (kind != typeof(MBCardModel) && kind != typeof(CardModel))
            {
                return false;
            }

            int id = card.getId();
            ulong bit = 1UL << id;
            if ((uint)id > 51 || card.getLevel() != (id > 3 ? id : id + 52) || (ids & bit) != 0)
            {
                return false;
            }

            ids |= bit;
        }

        type = ClassifyIds(ids, n);
        return true;
    }

    /// <summary>Type of a set of at most five distinct ids (bit id set), as the finder ladder decides it.</summary>
    internal static MBType ClassifyIds(ulong ids, int n)
    {
        int paired = 0;      // face values held at least twice
        bool three = false;
        bool four = false;
        int values = 0;      // bit v set for face value v on the Ace-high scale 2..14
        for (int face = 0; face < 13; face++)
        {
            int count = BitOperations.PopCount((ids >> (face * 4)) & 0xF);
            if (count == 0)
            {
                continue;
            }

            values |= 1 << (face == 0 ? 14 : face + 1);
            paired += count >= 2 ? 1 : 0;
            three |= count == 3;
            four |= count == 4;
        }

        bool straight = false;
        bool flush = false;
        if (n == 5 && paired == 0)
        {
            int low = BitOperations.TrailingZeroCount(values);
            straight = values >> low == 0b11111 || values == 0b100000000111100; // or A-2-3-4-5
            const ulong spades = 0x1111111111111UL;
            flush = (ids & spades) == ids || (ids & (spades << 1)) == ids
                || (ids & (spades << 2)) == ids || (ids & (spades << 3)) == ids;
        }

        if (straight && flush)
        {
            return values == 0b111110000000000 ? MBType.ROYAL_FLUSH : MBType.STRAIGHT_FLUSH;
        }

        if (four)
        {
            return MBType.FOUR_OF_KIND;
        }

        if (three && paired >= 2)
        {
            return MBType.FULL_HOUSE;
        }

        if (flush)
        {
            return MBType.FLUSH;
        }

        if (straight)
        {
            return MBType.STRAIGHT;
        }

        if (three)
        {
            return MBType.THREE_OF_KIND;
        }

        return paired >= 2 ? MBType.TWO_PAIR : paired == 1 ? MBType.ONE_PAIR : MBType.HIGH_CARD;
    }

    /// <summary>The Vietnamese label of a type; empty for NONE and unknown values.</summary>
    public static string GetStringCardType(MBType type) => type switch
    {
        MBType.HIGH_CARD => "Mậu Thầu",
        MBType.ONE_PAIR => "Đôi",
        MBType.TWO_PAIR => "Thú",
        MBType.THREE_OF_KIND => "Xám Cô",
        MBType.STRAIGHT => "Sảnh",
        MBType.FLUSH => "Thùng",
        MBType.FULL_HOUSE => "Cù Lũ",
        MBType.FOUR_OF_KIND => "Tứ Quý",
        MBType.STRAIGHT_FLUSH => "Thùng Phá Sảnh",
        MBType.ROYAL_FLUSH => "Sảnh rồng",
        _ => "",
    };
}
