namespace MauBinh.Rules;

/// <summary>
/// A seat as the settlement sees it: the thirteen cards dealt and their arrangement (first, second, last), and,
/// when the seat made one, the computer's arrangement of those cards (the special-hand tests read it).
/// </summary>
public sealed record SeatHand(List<CardModel> Cards, List<List<CardModel>> Branchs, List<List<CardModel>>? Computer = null);
