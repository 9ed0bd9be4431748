/*
 * Pins the payment rules of MBRule to fixed tables: what a winning branch is worth, who gains
 * between two branches, and what aces earn. Cards.Of turns a row's text into cards, and the rule's
 * answer is compared with the row's number. Branches 0 and 1 are the five-card ones, branch 2 the
 * last three cards.
 */
using MauBinh.Rules;
using MauBinh.Rules.Tests.Support;

namespace MauBinh.Rules.Tests;

public class ScoringTests
{
    /// <summary>
    /// The same cards pay differently by branch: four jacks give 4 in branch 0 and 8 in branch 1,
    /// while four aces give 16 and then 8. Hands without a bonus, and branch numbers outside 0 to
    /// 2, give 1.
    /// </summary>
    [Theory]
    [InlineData("J♠ J♣ J♦ J♥ A♠", 0, 4)]
    [InlineData("J♠ J♣ J♦ J♥ A♠", 1, 8)]
    [InlineData("A♠ A♣ A♦ A♥ J♠", 0, 16)]
    [InlineData("A♠ A♣ A♦ A♥ J♠", 1, 8)]
    [InlineData("A♠ A♣ A♦", 2, 9)]
    [InlineData("K♠ K♣ K♦", 2, 6)]
    [InlineData("J♠ J♣ J♦", 2, 6)]
    [InlineData("10♠ 10♣ 10♦", 2, 3)]
    [InlineData("2♠ 2♣ 2♦", 2, 3)]
    [InlineData("A♠ A♣ A♦ 5♥ 9♠", 0, 1)]
    [InlineData("A♠ A♣ A♦ 5♥ 9♠", 1, 1)]
    [InlineData("7♠ 7♣ 7♦ 2♥ 2♠", 0, 1)]
    [InlineData("7♠ 7♣ 7♦ 2♥ 2♠", 1, 2)]
    [InlineData("A♠ 2♠ 3♠ 4♠ 5♠", 0, 5)]
    [InlineData("A♠ 2♠ 3♠ 4♠ 5♠", 1, 10)]
    [InlineData("A♣ K♣ Q♣ J♣ 10♣", 0, 10)]
    [InlineData("A♣ K♣ Q♣ J♣ 10♣", 1, 20)]
    [InlineData("2♥ 9♥ 4♥ K♥ 7♥", 1, 1)]
    [InlineData("A♠ 2♣ 3♠ 4♠ 5♠", 0, 1)]
    [InlineData("7♠ 7♣ K♦ K♥ 2♠", 1, 1)]
    [InlineData("A♠ A♣ K♦", 2, 1)]
    [InlineData("A♠ 9♣ K♦", 2, 1)]
    [InlineData("A♠ A♣ A♦ A♥ J♠", 3, 1)]
    [InlineData("A♣ K♣ Q♣ J♣ 10♣", -1, 1)]
    public void GetBranchScore_follows_the_table(string cards, int branch, int score) =>
        Assert.Equal(score, MBRule.GetBranchScore(Cards.Of(cards), branch));

    /// <summary>
    /// The amount is the winner's branch score, signed from the first player's side: four sevens
    /// beat the flush in branch 0, so the flush holder gets -4.
    /// </summary>
    [Theory]
    [InlineData("3♦ 8♦ 9♦ J♦ K♦", "7♠ 7♣ 7♦ 7♥ 2♠", 0, -4)]
    [InlineData("7♠ 7♣ 7♦ 7♥ 2♠", "3♦ 8♦ 9♦ J♦ K♦", 0, 4)]
    [InlineData("A♠ K♠ Q♠", "A♣ K♣ Q♣", 2, 0)]
    [InlineData("Q♠ Q♣ Q♦", "A♣ K♣ Q♥", 2, 6)]
    [InlineData("A♣ K♣ Q♥", "Q♠ Q♣ Q♦", 2, -6)]
    public void ScoreCompareBranchPlayer_pays_the_winning_branch(string player, string other, int branch, int score) =>
        Assert.Equal(score, MBRule.ScoreCompareBranchPlayer(Cards.Of(player), Cards.Of(other), branch));

    [Theory]
    [InlineData("A♠ A♣ A♦ A♥ 2♠", 1, true)]
    [InlineData("A♠ A♣ K♦ K♥ 2♠", 2, false)]
    [InlineData("A♠ A♣ A♦", 3, false)]
    [InlineData("J♠ J♣ J♦ J♥ A♠", 1, false)]
    [InlineData("K♠ Q♣ 2♦", 0, false)]
    [InlineData("", 0, false)]
    public void Aces_of_a_branch_four_counting_as_one(string cards, int aces, bool fourAces)
    {
        List<CardModel> branch = Cards.Of(cards);

        Assert.Equal((aces, fourAces), (MBRule.CountAce(branch), MBRule.IsFourOfKindAce(branch)));
    }

    /// <summary>
    /// From 0 to 4 aces the score is 4 × (aces - 1), so 3 aces give 8; counts outside that range
    /// give 0.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, -4)]
    [InlineData(1, 0)]
    [InlineData(2, 4)]
    [InlineData(3, 8)]
    [InlineData(4, 12)]
    [InlineData(5, 0)]
    public void GetAceScore_follows_the_table(int aces, int score) => Assert.Equal(score, MBRule.GetAceScore(aces));

    [Fact]
    public void GetStringSap_puts_the_figures_on_their_lines() =>
        Assert.Equal("Sập 3\n chi\n-6", MBRule.GetStringSap(3, -6));
}
