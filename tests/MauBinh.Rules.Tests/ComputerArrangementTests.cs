using MauBinh.Rules.Tests.Support;

namespace MauBinh.Rules.Tests;

public class ComputerArrangementTests
{
    [Theory]
    // The king-high straight comes first and loses to the ace-to-five straight: the two are exchanged.
    [InlineData("A♣ 2♦ 3♥ 4♥ 5♣ 9♠ 10♥ J♦ Q♥ K♥ A♦ 7♦ 8♣", "A♣ 2♦ 3♥ 4♥ 5♣ | K♥ Q♥ J♦ 10♥ 9♠ | A♦ 7♦ 8♣")]
    [InlineData("K♠ K♦ 9♣ 9♥ 4♠ 4♦ 2♣ Q♥ J♠ 7♣ 6♦ 3♥ A♣", "K♠ K♦ 4♠ 4♦ 2♣ | 9♣ 9♥ 3♥ 6♦ 7♣ | Q♥ J♠ A♣")]
    [InlineData("A♥ K♥ 9♥ 7♥ 4♥ 3♥ 2♥ K♠ Q♣ 8♠ 8♦ 6♣ 6♦", "A♥ 9♥ 7♥ 4♥ 3♥ | 6♣ 6♦ 8♠ 8♦ 2♥ | K♥ K♠ Q♣")]
    [InlineData("2♠ 2♦ 5♣ 5♥ 7♣ 7♥ 9♠ 9♦ J♠ J♣ K♦ K♥ A♥", "K♦ K♥ 2♠ 2♦ A♥ | 7♣ 7♥ 9♠ 9♦ 5♣ | 5♥ J♠ J♣")]
    [InlineData("4♠ 7♠ 4♦ 8♦ J♦ Q♦ A♦ 3♠ 5♣ 6♣ 7♣ Q♣ K♣", "A♦ Q♦ J♦ 8♦ 4♦ | K♣ Q♣ 7♣ 6♣ 5♣ | 4♠ 7♠ 3♠")]
    // Four of a kind with no trash card: the lowest other card fills the branch, so the last keeps three.
    [InlineData("4♠ 4♣ 4♦ 4♥ 7♠ 8♣ 9♦ 10♥ J♠ 2♠ 2♣ A♦ A♥", "4♠ 4♣ 4♦ 4♥ 2♠ | J♠ 10♥ 9♦ 8♣ 7♠ | 2♣ A♦ A♥")]
    public void Arranges_greedily_and_repairs_by_exchange(string cards, string expected)
    {
        List<List<CardModel>> branchs = MBRule.AI(Cards.Of(cards));

        Assert.Equal(expected, string.Join(" | ", branchs.Select(Cards.Show)));
        Assert.True(MBRule.IsInOrder(branchs));
    }

    [Fact]
    public void An_arrangement_in_order_logs_no_error()
    {
        using var log = new LogCapture();

        MBRule.AI(Cards.Of("A♣ 2♦ 3♥ 4♥ 5♣ 9♠ 10♥ J♦ Q♥ K♥ A♦ 7♦ 8♣"));

        Assert.DoesNotContain(log.Lines, line => line.Level == RuleLogLevel.Error);
    }
}
