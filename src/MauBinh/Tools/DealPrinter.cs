using MauBinh.Game.Deals;
using MauBinh.Rules;

namespace MauBinh.Tools;

/// <summary>deal --number N: prints the four hands of a numbered deal and how the computer arranges each.</summary>
public static class DealPrinter
{
    static readonly string[] Names = ["Player One", "Player Two", "Player Three", "Player Four"];

    public static int Run(DealOptions options)
    {
        var hands = DealNumber.Hands(options.Number);
        Console.Out.WriteLine(DealPlay.Text(options.Number));
        for (int seat = 0; seat < hands.Length; seat++)
        {
            var rows = DealArrangements.Of(hands[seat], options.Number, seat, options.StrongComputers && seat > 0);
            Console.Out.WriteLine($"{Names[seat],-13} {Cards(hands[seat])}");
            Console.Out.WriteLine($"{"",-13} {string.Join("  |  ", rows.Select(row => Cards(row) + " (" + MBRule.GetStringCardType(MBRule.GetCardType(row)) + ")"))}");
        }
        return 0;
    }

    static string Cards(IEnumerable<CardModel> cards) => string.Join(" ", cards.Select(c => c.getStringValue() + c.getStringSuit()));
}

/// <summary>deal: the deal number to print, and whether seats 1 to 3 arrange as "Máy chơi giỏi".</summary>
public sealed record DealOptions(long Number, bool StrongComputers);
