/*
 * Checks the three layers of comparing branches: sorting a branch so that its deciding cards lead,
 * comparing two branches, and testing whether a whole arrangement is in order. Type counts first,
 * then face values from the front of the sorted branch; suits do not break ties. Branches of
 * different length may meet, since the last has three cards and the others five.
 */
using MauBinh.Rules;
using MauBinh.Rules.Tests.Support;

namespace MauBinh.Rules.Tests;

public class ComparisonTests
{
    /// <summary>
    /// Groups precede single cards and the rest falls by value, so a triple of 3s stands before a
    /// pair of Kings. In the four-of-a-kind rows the suits depend on the fifth card: J♠ leads
    /// beside an Ace and trails beside a 2, as if the first and last card of the falling order
    /// changed places when the odd card was higher.
    /// </summary>
    [Theory]
    [InlineData("A♠ 7♦ 7♣ 2♠ 9♥", "7♦ 7♣ A♠ 9♥ 2♠")]
    [InlineData("2♠ 3♠ 3♣ K♠ K♣", "K♣ K♠ 3♣ 3♠ 2♠")]
    [InlineData("K♠ 3♠ 3♣ Q♠ Q♣", "Q♣ Q♠ 3♣ 3♠ K♠")]
    [InlineData("A♠ 3♠ 3♣ Q♠ Q♣", "Q♣ Q♠ 3♣ 3♠ A♠")]
    [InlineData("3♠ 3♣ 8♦ 8♠", "8♦ 8♠ 3♣ 3♠")]
    [InlineData("3♠ 3♣ 3♦ K♠ K♣", "3♦ 3♣ 3♠ K♣ K♠")]
    [InlineData("K♠ 8♠ 8♣ 8♦ 2♠", "8♦ 8♣ 8♠ K♠ 2♠")]
    [InlineData("J♠ J♣ J♦ J♥ A♠", "J♠ J♥ J♦ J♣ A♠")]
    [InlineData("J♠ J♣ J♦ J♥ 2♠", "J♥ J♦ J♣ J♠ 2♠")]
    [InlineData("A♠ 2♠ 3♠ 4♠ 5♣", "A♠ 5♣ 4♠ 3♠ 2♠")]
    [InlineData("5♥ 9♦ 5♠", "5♥ 5♠ 9♦")]
    [InlineData("", "")]
    public void SortBranch_puts_the_deciding_cards_first(string cards, string expected) =>
        Assert.Equal(expected, Cards.Show(MBRule.SortBranch(Cards.Of(cards))));

    /// <summary>
    /// The ace-to-five straight ranks second: above king-high, below ace-high. Three of a kind
    /// ignores its side cards, so 8-8-8-K-2 equals 8-8-8-A-K, while a full house with equal triples
    /// goes on to the pair.
    /// </summary>
    [Theory]
    [InlineData("A♠ 2♣ 3♠ 4♠ 5♠", "9♣ 10♠ J♠ Q♠ K♠", 1)]
    [InlineData("A♠ 2♣ 3♠ 4♠ 5♠", "10♠ J♣ Q♦ K♥ A♥", -1)]
    [InlineData("2♠ 3♣ 4♦ 5♥ 6♠", "A♠ 2♣ 3♠ 4♠ 5♠", -1)]
    [InlineData("K♠ 8♠ 8♣ 8♦ 2♠", "9♠ 9♣ 9♦ 5♥ 4♥", -1)]
    [InlineData("K♠ 8♠ 8♣ 8♦ 2♠", "8♥ 8♣ 8♦ A♥ K♦", 0)]
    [InlineData("A♠ K♣ Q♦ 5♥ 3♠", "A♣ K♦ Q♥", -1)]
    [InlineData("A♣ K♦ Q♥", "A♠ K♣ Q♦ 5♥ 3♠", 1)]
    [InlineData("5♣ 5♦ K♣ Q♠ J♠", "5♠ 5♥ K♦", -1)]
    [InlineData("5♣ 5♦ K♣ Q♠ J♠", "5♠ 5♥ A♦", -1)]
    [InlineData("5♣ 5♦ A♣ Q♠ J♠", "5♠ 5♥ K♦", 1)]
    [InlineData("A♠ K♠ Q♠", "A♣ K♣ Q♣", 0)]
    [InlineData("A♠ K♣ Q♦ 5♥ 3♠", "A♥ K♦ Q♣ 5♠ 3♦", 0)]
    [InlineData("2♥ 9♥ 4♥ K♥ 7♥", "2♠ 9♠ 4♠ K♠ 7♠", 0)]
    [InlineData("7♠ 7♣ 7♦ 2♥ 2♠", "6♠ 6♣ 6♦ A♥ A♠", 1)]
    [InlineData("7♠ 7♣ 7♦ 2♥ 2♠", "7♥ 7♣ 7♦ 3♥ 3♠", -1)]
    [InlineData("9♠ 9♣ 5♦ 5♥ 2♠", "9♦ 9♥ 5♣ 5♠ 3♠", -1)]
    [InlineData("7♠ 7♣ K♦ K♥ 2♠", "A♠ A♣ 3♦ 4♥ 5♠", 1)]
    [InlineData("2♥ 3♥ 4♥ 5♥ 7♥", "A♠ K♣ Q♦ J♥ 10♠", 1)]
    public void CompareBranch_by_type_then_by_face_values(string a, string b, int expected) =>
        Assert.Equal(expected, MBRule.CompareBranch(Cards.Of(a), Cards.Of(b)));

    /// <summary>
    /// Only equal leading cards get this far: A-K against A-K-4 gives 1 for the shorter one, and
    /// two empty branches give 0.
    /// </summary>
    [Theory]
    [InlineData("A♠ K♣", "A♦ K♥ 4♠", 1)]
    [InlineData("A♦ K♥ 4♠", "A♠ K♣", -1)]
    [InlineData("", "", 0)]
    [InlineData("", "2♠", 1)]
    [InlineData("A♠ K♣ 9♥ 4♦", "A♦ K♥ 9♠ 4♥ 3♠", 1)]
    public void A_branch_that_runs_out_first_wins_instead_of_failing(string a, string b, int expected) =>
        Assert.Equal(expected, MBRule.CompareBranch(Cards.Of(a), Cards.Of(b)));

    /// <summary>
    /// In the first row A-K-Q runs out before A-K-Q-5-3 and so beats the middle branch; with a Jack
    /// it loses and the order holds. Equal branches are in order, and any count other than three is
    /// not.
    /// </summary>
    [Theory]
    [InlineData("7♠ 7♣ 7♦ 7♥ 2♠ | A♠ K♣ Q♦ 5♥ 3♠ | A♣ K♦ Q♥", false)]
    [InlineData("7♠ 7♣ 7♦ 7♥ 2♠ | A♠ K♣ Q♦ 5♥ 3♠ | A♣ K♦ J♥", true)]
    [InlineData("A♠ K♣ Q♦ 5♥ 3♠ | 7♠ 7♣ 7♦ 7♥ 2♠ | 2♣ 3♦ 5♥", false)]
    [InlineData("A♠ K♣ Q♦ 5♥ 3♠ | A♥ K♦ Q♣ 5♠ 3♦ | 2♣ 3♦ 4♥", true)]
    [InlineData("7♠ 7♣ 7♦ 7♥ 2♠ | A♠ K♣ Q♦ 5♥ 3♠", false)]
    [InlineData("7♠ 7♣ 7♦ 7♥ 2♠ | A♠ K♣ Q♦ 5♥ 3♠ | 2♣ 3♦ 5♥ | 4♣", false)]
    public void IsInOrder_and_its_inherited_name_IsLung_are_true_for_an_arrangement_in_order(string branchs, bool inOrder)
    {
        Assert.Equal(inOrder, MBRule.IsInOrder(Cards.Branchs(branchs)));
        // True means in order here too, so a caller looking for a foul has to negate it.
        Assert.Equal(inOrder, MBRule.IsLung(Cards.Branchs(branchs)));
    }
}
