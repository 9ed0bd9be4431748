/*
 * Pins the groups that MBRule's finders return for a hand, including the order of the groups and
 * of the cards inside each. Hands are parsed from text and the results are turned back into text,
 * so one string comparison covers it all. Separate tests cover the two passes of Straights, the
 * empty hand and the identity of the returned cards.
 */
using MauBinh.Rules;
using MauBinh.Rules.Tests.Support;

namespace MauBinh.Rules.Tests;

public class FinderTests
{
    private const string FourSevens = "7♠ 7♣ 7♦ 7♥ 2♠";

    /// <summary>
    /// Groups may overlap, but not every combination is listed: four sevens give three neighbouring
    /// pairs, not six. A straight flush can hold six cards, and the same run can appear twice. Four
    /// of a kind makes no full house without a pair of another face. An empty expected string means
    /// no group.
    /// </summary>
    public static TheoryData<string, Func<List<CardModel>, List<List<CardModel>>>, string> Groups => new()
    {
        { FourSevens, MBRule.OnePairs, "(7♠ 7♣) (7♣ 7♦) (7♦ 7♥)" },
        { FourSevens, MBRule.TwoPairs, "(7♠ 7♣ 7♦ 7♥)" },
        { FourSevens, MBRule.ThreeOfKinds, "(7♠ 7♣ 7♦) (7♣ 7♦ 7♥)" },
        { FourSevens, MBRule.FourOfKinds, "(7♠ 7♣ 7♦ 7♥)" },
        { "A♠ A♣ K♠ K♣ 2♠", MBRule.OnePairs, "(K♠ K♣) (A♠ A♣)" },
        { "7♠ 7♣ 7♦ 3♠ 3♣", MBRule.TwoPairs, "(3♠ 3♣ 7♠ 7♣) (3♠ 3♣ 7♣ 7♦)" },
        { "8♠ 8♣ 8♦", MBRule.TwoPairs, "" },
        { "8♠ 8♣ 8♦", MBRule.FourOfKinds, "" },
        { "4♠ 7♠ 4♦ 8♦ J♦ Q♦ A♦ 3♠ 5♣ 6♣ 7♣ Q♣ K♣", MBRule.Flushs, "(5♣ 6♣ 7♣ Q♣ K♣) (8♦ J♦ Q♦ A♦ 4♦)" },
        { "2♠ 3♠ 4♠ 5♠", MBRule.Flushs, "" },
        {
            "7♠ 7♣ 7♦ 3♠ 3♣ J♠ J♣ Q♠ Q♣ Q♦ 2♠", MBRule.FullHouses,
            "(7♠ 7♣ 7♦ J♠ J♣) (7♠ 7♣ 7♦ 3♠ 3♣) (Q♠ Q♣ Q♦ J♠ J♣) (Q♠ Q♣ Q♦ 3♠ 3♣)"
        },
        {
            "7♠ 7♣ 7♦ Q♠ Q♣ Q♦ 2♠ 4♠ 5♠", MBRule.FullHouses,
            "(7♠ 7♣ 7♦ Q♣ Q♦) (7♠ 7♣ 7♦ Q♠ Q♣) (Q♠ Q♣ Q♦ 7♣ 7♦) (Q♠ Q♣ Q♦ 7♠ 7♣)"
        },
        { "7♠ 7♣ 7♦ 7♥ 3♠ 3♣", MBRule.FullHouses, "(7♠ 7♣ 7♦ 3♠ 3♣) (7♣ 7♦ 7♥ 3♠ 3♣)" },
        { "7♠ 7♣ 7♦ 5♥ 6♥ 7♥ 8♥ 9♥ 3♠", MBRule.FullHouses, "" },
        { "A♠ 5♠ 6♠ 7♠ 8♠ 9♠", MBRule.StraightFlushs, "(5♠ 6♠ 7♠ 8♠ 9♠) (5♠ 6♠ 7♠ 8♠ 9♠)" },
        { "9♠ 10♠ J♠ Q♠ K♠ A♠", MBRule.StraightFlushs, "(9♠ 10♠ J♠ Q♠ K♠ A♠) (9♠ 10♠ J♠ Q♠ K♠)" },
        { "A♠ 2♠ 3♠ 4♠ 5♠", MBRule.StraightFlushs, "(A♠ 2♠ 3♠ 4♠ 5♠)" },
        { "9♠ 10♠ J♠ Q♠ K♠ A♠", MBRule.RoyalFlushs, "(A♠ K♠ Q♠ J♠ 10♠ 9♠)" },
        { "A♠ 2♠ 3♠ 4♠ 5♠", MBRule.RoyalFlushs, "" },
        { "2♠ 3♣ 4♦ 5♥ 6♠ 7♣ 8♦ Q♠ Q♣", MBRule.RealStraight, "(2♠ 3♣ 4♦ 5♥ 6♠ 7♣ 8♦)" },
        { "10♠ J♠ Q♠ K♠ A♠ 2♠ 3♠ 4♠ 5♠", MBRule.RealStraight, "(10♠ J♠ Q♠ K♠ A♠)" },
        {
            "A♠ 2♣ 3♦ 4♥ 5♠ 6♣ 7♦ 8♥ 9♠ 10♣ J♦ Q♥ K♠", MBRule.RealStraight,
            "(2♣ 3♦ 4♥ 5♠ 6♣ 7♦ 8♥ 9♠ 10♣ J♦ Q♥ K♠ A♠)"
        },
        { "2♠ 3♣ 4♦ 5♥ 6♠ 8♣ 9♦ 10♥ J♠ Q♣", MBRule.RealStraight, "(2♠ 3♣ 4♦ 5♥ 6♠) (8♣ 9♦ 10♥ J♠ Q♣)" },
    };

    [Theory]
    [MemberData(nameof(Groups))]
    public void Finder_lists_its_groups_in_order(string cards, Func<List<CardModel>, List<List<CardModel>>> finder, string expected) =>
        Assert.Equal(expected, Cards.Show(finder(Cards.Of(cards))));

    /// <summary>
    /// One pass counts the ace above the king, the next below the two. A run without an ace, such
    /// as 3 to 7, shows up in both and is listed twice. A to 6 gives 2-6 first and then A-6. Runs
    /// never wrap, so K A 2 gives nothing, and runs shorter than minStraight are dropped.
    /// </summary>
    [Theory]
    [InlineData("A♠ 3♠ 4♠ 5♠ 6♠ 7♠ Q♠ K♠", 5, "(3♠ 4♠ 5♠ 6♠ 7♠) (3♠ 4♠ 5♠ 6♠ 7♠)")]
    [InlineData("A♠ 3♠ 4♠ 5♠ 6♠ 7♠ Q♠ K♠", 3, "(3♠ 4♠ 5♠ 6♠ 7♠) (Q♠ K♠ A♠) (3♠ 4♠ 5♠ 6♠ 7♠)")]
    [InlineData("A♠ 2♠ 3♠ 4♠ 5♠ 6♠", 5, "(2♠ 3♠ 4♠ 5♠ 6♠) (A♠ 2♠ 3♠ 4♠ 5♠ 6♠)")]
    [InlineData("10♠ J♠ Q♠ K♠ A♠ 2♠", 4, "(10♠ J♠ Q♠ K♠ A♠) (10♠ J♠ Q♠ K♠)")]
    [InlineData("K♠ A♠ 2♠", 3, "")]
    [InlineData("Q♠ K♠ A♠", 3, "(Q♠ K♠ A♠)")]
    [InlineData("A♠ 2♠ 3♠", 3, "(A♠ 2♠ 3♠)")]
    [InlineData("3♠ 4♣ 4♥ 5♦ 7♠ 8♠ 9♠ 10♠ J♠", 5, "(7♠ 8♠ 9♠ 10♠ J♠)")]
    [InlineData("J♠ Q♣ K♦ A♥ 2♠ 3♠ 4♣", 5, "")]
    public void Straights_lists_the_Ace_high_pass_then_the_Ace_low_pass(string cards, int minStraight, string expected) =>
        Assert.Equal(expected, Cards.Show(MBRule.Straights(Cards.Of(cards), minStraight)));

    /// <summary>
    /// Straights needs a minimum length, so lambdas supply it, once with 5 and once with 3.
    /// </summary>
    public static TheoryData<Func<List<CardModel>, List<List<CardModel>>>> AllFinders => new()
    {
        MBRule.OnePairs, MBRule.TwoPairs, MBRule.ThreeOfKinds, MBRule.FourOfKinds, c => MBRule.Straights(c, 5),
        c => MBRule.Straights(c, 3), MBRule.RealStraight, MBRule.Flushs, MBRule.FullHouses, MBRule.StraightFlushs,
        MBRule.RoyalFlushs,
    };

    /// <summary>
    /// An empty hand must give an empty list, not null or an exception.
    /// </summary>
    [Theory]
    [MemberData(nameof(AllFinders))]
    public void No_cards_give_no_group(Func<List<CardModel>, List<List<CardModel>>> finder) =>
        Assert.Empty(finder([]));

    [Fact]
    public void Groups_hold_the_input_card_objects()
    {
        // This hand holds a full house (7 7 7 3 3), a straight from 3 to 7 and five spades, so
        // there is something for all three finders.
        List<CardModel> hand = Cards.Of("7♠ 7♣ 7♦ 3♠ 3♣ 4♠ 5♠ 6♠");

        List<List<CardModel>> groups = [.. MBRule.FullHouses(hand), .. MBRule.Straights(hand, 5), .. MBRule.Flushs(hand)];

        Assert.NotEmpty(groups);
        // Identity matters because RemoveCardInList removes by reference: a copied card in a group
        // would not be taken out of the hand.
        Assert.All(groups.SelectMany(g => g), card => Assert.Contains(hand, c => ReferenceEquals(c, card)));
    }
}
