using MauBinh.Rules;

namespace MauBinh.Game.Tests.Views.Support;

/// <summary>Cards written as text: "AS 10H KD 2C" (face A, 2–10, J, Q, K; suit S, C, D, H).</summary>
public static class Hand
{
    // Cards as the game's deck makes them (the Ace ranks highest).
    static readonly MBDesk Desk = new();

    public static List<CardModel> Of(string text) =>
        text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Card).ToList();

    public static CardModel Card(string s)
    {
        string face = s[..^1];
        int number = face switch { "A" => 1, "J" => 11, "Q" => 12, "K" => 13, _ => int.Parse(face) };
        int suit = "SCDH".IndexOf(s[^1]);
        int id = 4 * (number - 1) + suit;
        return Desk.CreateCard(id);
    }

    public static string Text(IEnumerable<CardModel> cards) => string.Join(" ", cards.Select(Name));

    public static string Name(CardModel c)
    {
        int n = c.getNumber();
        string face = n switch { 1 => "A", 11 => "J", 12 => "Q", 13 => "K", _ => n.ToString() };
        return face + "SCDH"[c.getSuit()];
    }
}
