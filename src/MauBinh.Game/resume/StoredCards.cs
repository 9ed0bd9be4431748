using MauBinh.Rules;

namespace MauBinh.Game.Resume;

/// <summary>Card ids of a stored game turned back into the table's cards.</summary>
public static class StoredCards
{
    static readonly MBDesk Maker = new();

    /// <summary>New cards for the ids, in order.</summary>
    public static List<CardModel> Models(IEnumerable<int> ids) => ids.Select(id => Maker.CreateCard(id)).ToList();

    /// <summary>The rows of ids as rows of the seat's own card objects.</summary>
    public static List<List<CardModel>> Rows(IReadOnlyList<IReadOnlyList<int>> rows, List<CardModel> cards)
    {
        var byId = cards.ToDictionary(card => card.getId());
        return rows.Select(row => row.Select(id => byId[id]).ToList()).ToList();
    }

    public static int[] Ids(IEnumerable<CardModel> cards) => cards.Select(card => card.getId()).ToArray();

    public static int[][] Ids(IEnumerable<List<CardModel>> rows) => rows.Select(row => Ids(row)).ToArray();
}
