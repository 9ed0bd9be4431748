namespace MauBinh.Rules;

/// <summary>A seat as the settlement sees it: the thirteen cards dealt and their arrangement (first, second, last).</summary>
public sealed record SeatHand(List<CardModel> Cards, List<List<CardModel>> Branchs);
