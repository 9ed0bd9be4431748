namespace MauBinh.Rules;

/// <summary>
/// Numbered deals: a number from 1 to <see cref="Max"/> names one deal of the four hands, the same on every run and
/// every machine (a shuffle of the 52 cards driven by a SplitMix64 generator seeded with the number, not by the
/// platform's generator, whose sequence may change between versions).
/// </summary>
public static class DealNumber
{
    public const long Max = 999_999_999;
    public const int Seats = 4, CardsPerSeat = 13;

    public static bool IsValid(long number) => number is >= 1 and <= Max;

    /// <summary>A new deal number drawn from <paramref name="random"/>.</summary>
    public static long Draw(Random random) => random.NextInt64(1, Max + 1);

    /// <summary>The four hands of deal <paramref name="number"/>, seat 0 first, each in the order dealt.</summary>
    public static List<CardModel>[] Hands(long number)
    {
        if (!IsValid(number)) throw new ArgumentOutOfRangeException(nameof(number), number, "a deal number is 1 to " + Max);
        var desk = new MBDesk();
        var cards = new CardModel[52];
        for (int id = 0; id < 52; id++) cards[id] = desk.CreateCard(id);
        ulong state = (ulong)number;
        for (int i = cards.Length - 1; i > 0; i--)
        {
            int j = (int)(Next(ref state) % (ulong)(i + 1));
            (cards[i], cards[j]) = (cards[j], cards[i]);
        }
        var hands = new List<CardModel>[Seats];
        for (int seat = 0; seat < Seats; seat++) hands[seat] = cards.Skip(seat * CardsPerSeat).Take(CardsPerSeat).ToList();
        return hands;
    }

    /// <summary>A seed for what a seat works out on deal <paramref name="number"/> (a stronger computer arrangement), the same on every run.</summary>
    public static int SeatSeed(long number, int seat)
    {
        ulong state = (ulong)number * 31 + (ulong)seat + 0x5EED;
        return (int)(Next(ref state) & int.MaxValue);
    }

    static ulong Next(ref ulong state)
    {
        ulong z = state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
