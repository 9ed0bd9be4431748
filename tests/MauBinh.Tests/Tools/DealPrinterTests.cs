using MauBinh.Rules;

namespace MauBinh.Tests.Tools;

/// <summary>deal --number N prints the deal the table plays for that number, the same on every run.</summary>
public sealed class DealPrinterTests
{
    [Fact]
    public void Two_runs_print_the_same_hands_and_arrangements_the_table_deals()
    {
        var first = GameProcess.Run(["deal", "--number", "424242424"]);
        var second = GameProcess.Run(["deal", "--number", "424242424", "--strong-computers"]);
        var again = GameProcess.Run(["deal", "--number", "424242424"]);

        Assert.Equal((0, ""), (first.ExitCode, first.Errors));
        Assert.Equal(first.Output, again.Output);
        var lines = first.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal("Ván số 424242424", lines[0]);
        var hands = DealNumber.Hands(424_242_424);
        for (int seat = 0; seat < 4; seat++)
        {
            Assert.EndsWith(string.Join(" ", hands[seat].Select(c => c.getStringValue() + c.getStringSuit())), lines[1 + 2 * seat]);
            var rows = MBRule.AI(hands[seat]);
            Assert.StartsWith(string.Join(" ", rows[0].Select(c => c.getStringValue() + c.getStringSuit())), lines[2 + 2 * seat].Trim());
        }
        // The stronger computers change seats 1 to 3 only, and the hands not at all.
        var strong = second.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(lines.Where((_, i) => i % 2 == 1 || i <= 2), strong.Where((_, i) => i % 2 == 1 || i <= 2));
    }
}
