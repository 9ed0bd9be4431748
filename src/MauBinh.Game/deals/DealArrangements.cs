using MauBinh.Rules;

namespace MauBinh.Game.Deals;

/// <summary>How the computer seats arrange a numbered deal: the standard arrangement, or with "Máy chơi giỏi" the
/// suggestion seeded from the deal and the seat, as at the table.</summary>
public static class DealArrangements
{
    public static List<List<CardModel>> Of(List<CardModel> cards, long deal, int seat, bool strong) =>
        strong ? Suggestion.For(cards, new Random(DealNumber.SeatSeed(deal, seat))).Branchs : MBRule.AI(cards);
}
