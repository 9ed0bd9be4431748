/*
 * Turns short card text into card models by computing a numeric id and asking one shared desk for
 * the card. Branchs splits on the bar and passes each piece to Of, which splits on spaces and
 * calls IdOf.
 */
using MauBinh.Rules;

namespace MauBinh.Game.Tests.Table.Support;

/// <summary>Cards from text such as "A♠ 10♦ K♥" (or "As 10d Kh").</summary>
internal static class TestCards
{
    static readonly MBDesk Desk = new();

    public static int IdOf(string card)
    {
        // The suit is the last character alone, so "10d" leaves "10" as the value.
        string value = card[..^1];
        int suit = "♠♣♦♥".IndexOf(card[^1]);
        if (suit < 0) suit = "scdh".IndexOf(char.ToLowerInvariant(card[^1]));
        int face = value switch
        {
            "A" => 1,
            "J" => 11,
            "Q" => 12,
            "K" => 13,
            _ => int.Parse(value, System.Globalization.CultureInfo.InvariantCulture),
        };
        if (suit < 0 || face < 1 || face > 13) throw new ArgumentException($"not a card: {card}");
        // Ids run face by face with four suits each: "As" is 0, "10d" is 4 * 9 + 2 = 38 and "Kh"
        // is 51.
        return 4 * (face - 1) + suit;
    }

    public static List<CardModel> Of(string cards) =>
        cards.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(c => Desk.CreateCard(IdOf(c))).ToList();

    /// <summary>Three branches written "first | second | last".</summary>
    public static List<List<CardModel>> Branchs(string branchs) => branchs.Split('|').Select(Of).ToList();
}
