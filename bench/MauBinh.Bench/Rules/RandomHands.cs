using MauBinh.Rules;

namespace MauBinh.Bench.Rules;

/// <summary>Fixed sets of random hands of Mậu Binh cards, the same on every run.</summary>
internal static class RandomHands
{
    public static List<CardModel>[] Deal(int hands, int cards, int seed)
    {
        var random = new Random(seed);
        var desk = new MBDesk();
        var result = new List<CardModel>[hands];
        for (int i = 0; i < hands; i++)
        {
            int[] ids = Enumerable.Range(0, 52).ToArray();
            random.Shuffle(ids);
            result[i] = ids.Take(cards).Select(desk.CreateCard).ToList();
        }

        return result;
    }
}
