using MauBinh.Rules;

namespace MauBinh.Rules.Tests.Support;

/// <summary>Seeded four-seat games: the seat under test and three others, each arranged by the computer or at random.</summary>
internal static class Games
{
    private static readonly MBDesk Desk = new();

    /// <summary>
    /// Game <paramref name="n"/> of seed <paramref name="seed"/>. Every other game deals the seat from a few
    /// face values in a few suits, so that sets, fours, flushes, full houses and special hands come up; about one
    /// opponent in four splits at random (and mostly fouls), so that fouls and scoops come up too.
    /// </summary>
    public static (List<CardModel> Cards, List<SeatHand> Others) Deal(int seed, int n)
    {
        var random = new Random(seed * 100_003 + n);
        var ids = Enumerable.Range(0, 52).ToArray();
        random.Shuffle(ids);
        if (n % 2 == 1)
        {
            int start = random.Next(13);
            int values = random.Next(4, 8);
            var pool = ids.Where(id => (id / 4 - start + 13) % 13 < values && id % 4 < 3).ToArray();
            var seat = pool.Take(13).ToArray();
            ids = seat.Concat(ids.Except(seat)).ToArray();
        }

        List<CardModel> Hand(int s) => ids.Skip(13 * s).Take(13).Select(id => Desk.CreateCard(id)).ToList();
        var others = new List<SeatHand>();
        for (int s = 1; s < 4; s++)
        {
            List<CardModel> hand = Hand(s);
            others.Add(new SeatHand(hand, random.Next(4) == 0 ? RandomSplit(hand, random) : MBRule.AI(hand)));
        }

        return (Hand(0), others);
    }

    public static List<List<CardModel>> RandomSplit(List<CardModel> cards, Random random)
    {
        var shuffled = new List<CardModel>(cards);
        random.Shuffle(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(shuffled));
        return [shuffled[..5], shuffled[5..10], shuffled[10..]];
    }
}
