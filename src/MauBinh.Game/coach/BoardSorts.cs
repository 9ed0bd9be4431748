using MauBinh.Rules;

namespace MauBinh.Game.Coach;

/// <summary>The board's two sorts of the thirteen cards into rows of five, five and three, strongest cards first.</summary>
public static class BoardSorts
{
    /// <summary>Highest face value first (Aces highest), suits in deck order within a value.</summary>
    public static List<List<CardModel>> ByRank(IEnumerable<CardModel> cards) =>
        Rows(cards.OrderByDescending(c => c.getNumberLevel()).ThenBy(c => c.getSuit()));

    /// <summary>Suit by suit (♠ ♣ ♦ ♥), highest face value first within a suit.</summary>
    public static List<List<CardModel>> BySuit(IEnumerable<CardModel> cards) =>
        Rows(cards.OrderBy(c => c.getSuit()).ThenByDescending(c => c.getNumberLevel()));

    static List<List<CardModel>> Rows(IEnumerable<CardModel> ordered)
    {
        var all = ordered.ToList();
        return [all.Take(5).ToList(), all.Skip(5).Take(5).ToList(), all.Skip(10).ToList()];
    }
}
