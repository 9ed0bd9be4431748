using MauBinh.Rules;

namespace MauBinh.Rules.Tests.Support;

/// <summary>Builds Mậu Binh cards from text such as "A♠ 10♦ K♥" and prints lists back in the same form.</summary>
internal static class Cards
{
    private static readonly MBDesk Desk = new();

    /// <summary>Id of one card text: value A, 2..10, J, Q, K followed by ♠ ♣ ♦ ♥ (or s c d h).</summary>
    public static int IdOf(string card)
    {
        string value = card[..^1];
        int suit = "♠♣♦♥".IndexOf(card[^1]);
        if (suit < 0)
        {
            suit = "scdh".IndexOf(char.ToLowerInvariant(card[^1]));
        }

        int face = value switch
        {
            "A" => 1,
            "J" => 11,
            "Q" => 12,
            "K" => 13,
            _ => int.Parse(value, System.Globalization.CultureInfo.InvariantCulture),
        };
        if (suit < 0 || face < 1 || face > 13)
        {
            throw new ArgumentException($"not a card: {card}");
        }

        return 4 * (face - 1) + suit;
    }

    /// <summary>New deck cards for the given texts, in that order.</summary>
    public static List<CardModel> Of(string cards) =>
        cards.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(c => Desk.CreateCard(IdOf(c))).ToList();

    /// <summary>New deck cards for the given ids, in that order.</summary>
    public static List<CardModel> OfIds(IEnumerable<int> ids) => ids.Select(id => Desk.CreateCard(id)).ToList();

    /// <summary>Three branches written as "first | second | last".</summary>
    public static List<List<CardModel>> Branchs(string branchs) =>
        branchs.Split('|').Select(b => Of(b)).ToList();

    public static string Show(IEnumerable<CardModel> cards) => string.Join(" ", cards.Select(c => c.getNameCard()));

    /// <summary>Groups as "(A♠ A♣) (K♠ K♣)".</summary>
    public static string Show(IEnumerable<IEnumerable<CardModel>> groups) =>
        string.Join(" ", groups.Select(g => "(" + Show(g) + ")"));
}
