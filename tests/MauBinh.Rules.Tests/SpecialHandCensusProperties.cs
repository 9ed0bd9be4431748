using MauBinh.Rules.Tests.Support;
using static MauBinh.Rules.MBRule;

namespace MauBinh.Rules.Tests;

/// <summary>
/// The special-hand test skips a test only where the counts rule its hand out, and reads the seat's own
/// computer arrangement as it would have made it: on hands drawn from a few values or a few suits, where
/// the special hands are common, it answers as trying every test in turn does.
/// </summary>
public class SpecialHandCensusProperties
{
    // Thirteen cards drawn from the ids whose value and suit are among a random few; now and then one of each value.
    static List<CardModel> BiasedHand(Random random)
    {
        if (random.Next(20) == 0) return Cards.OfIds(Enumerable.Range(0, 13).Select(v => v * 4 + random.Next(4)).ToArray());
        int values = random.Next(6, 14), suits = random.Next(1, 5);
        var allowedValues = Enumerable.Range(0, 13).OrderBy(_ => random.Next()).Take(values).ToHashSet();
        var allowedSuits = Enumerable.Range(0, 4).OrderBy(_ => random.Next()).Take(suits).ToHashSet();
        var pool = Enumerable.Range(0, 52).Where(id => allowedValues.Contains(id / 4) && allowedSuits.Contains(id % 4)).ToList();
        if (pool.Count < 13) pool = Enumerable.Range(0, 52).ToList();
        return Cards.OfIds(pool.OrderBy(_ => random.Next()).Take(13).ToArray());
    }

    // Every test in its order, none skipped.
    static MBWinAbsolute EveryTestInTurn(List<CardModel> cards)
    {
        if (SanhRong(cards) && cards.TrueForAll(c => c.getSuit() == cards[0].getSuit())) return MBWinAbsolute.RONGLOC;
        if (SanhRong(cards)) return MBWinAbsolute.SANHRONG;
        if (NamDoiMotXam(cards)) return MBWinAbsolute.NAMDOIMOTXAM;
        if (LucPhe(cards)) return MBWinAbsolute.LUCPHE;
        if (BaThung(AI(cards))) return MBWinAbsolute.BATHUNG;
        if (BaSanh(AI(cards))) return MBWinAbsolute.BASANH;
        if (ColorCards(cards).Exists(c => c.Count == 13)) return MBWinAbsolute.CUNGMAU13;
        if (ColorCards(cards).Exists(c => c.Count == 12)) return MBWinAbsolute.CUNGMAU12;
        return MBWinAbsolute.KHONGANTRANG;
    }

    [Fact]
    public void Answers_as_every_test_in_turn_with_or_without_the_seats_arrangement()
    {
        var random = new Random(16);
        var found = new HashSet<MBWinAbsolute>();
        for (int i = 0; i < 6000; i++)
        {
            var cards = BiasedHand(random);
            var expected = EveryTestInTurn(cards);
            Assert.Equal(expected, WinAbsolute(cards));
            Assert.Equal(expected, WinAbsolute(cards, AI(cards)));
            found.Add(expected);
        }
        // The draw reaches every kind of hand the counts could wrongly rule out.
        Assert.Superset(new HashSet<MBWinAbsolute> { MBWinAbsolute.SANHRONG, MBWinAbsolute.BASANH, MBWinAbsolute.NAMDOIMOTXAM, MBWinAbsolute.LUCPHE, MBWinAbsolute.BATHUNG,
            MBWinAbsolute.CUNGMAU13, MBWinAbsolute.CUNGMAU12, MBWinAbsolute.KHONGANTRANG }, found);
    }
}
