/*
 * Pins the sorts, card comparisons and list helpers of MBRule. SortCards and CompareCard put the
 * ace above the king, while SortAceCards and CompareAceCard put it lowest. The helpers that swap
 * and remove work on the list passed in and find cards by reference, so several cases use a twin
 * card or one object held twice.
 */
using MauBinh.Rules;
using MauBinh.Rules.Tests.Support;

namespace MauBinh.Rules.Tests;

public class OrderingTests
{
    /// <summary>
    /// Despite its name, isDesc gives ascending order when true. Cards of one face are ordered by
    /// suit, as in 2♠ 2♥ A♠ A♥.
    /// </summary>
    [Theory]
    [InlineData("K♠ 3♠ 6♠ A♠ 9♣", true, "3♠ 6♠ 9♣ K♠ A♠")]
    [InlineData("K♠ 3♠ 6♠ A♠ 9♣", false, "A♠ K♠ 9♣ 6♠ 3♠")]
    [InlineData("A♥ 2♠ A♠ 2♥", true, "2♠ 2♥ A♠ A♥")]
    [InlineData("", false, "")]
    public void SortCards_flag_true_is_ascending(string cards, bool isDesc, string expected) =>
        Assert.Equal(expected, Cards.Show(MBRule.SortCards(Cards.Of(cards), isDesc)));

    [Theory]
    [InlineData("K♠ 3♠ 6♠ A♠ 9♣", true, "A♠ 3♠ 6♠ 9♣ K♠")]
    [InlineData("K♠ 3♠ 6♠ A♠ 9♣", false, "K♠ 9♣ 6♠ 3♠ A♠")]
    public void SortAceCards_orders_by_id(string cards, bool isDesc, string expected) =>
        Assert.Equal(expected, Cards.Show(MBRule.SortAceCards(Cards.Of(cards), isDesc)));

    /// <summary>
    /// The sort is not stable. 5♥ changes places with 2♠ and then with 3♠, which carries it past
    /// 9♥.
    /// </summary>
    [Theory]
    [InlineData("5♥ 2♠ 9♥ 3♠", "2♠ 3♠ 9♥ 5♥")]
    public void SortSuit_leaves_one_suit_in_exchange_order(string cards, string expected) =>
        Assert.Equal(expected, Cards.Show(MBRule.SortSuit(Cards.Of(cards))));

    [Fact]
    public void Sorting_a_list_holding_one_card_twice_swaps_by_first_position()
    {
        List<CardModel> cards = Cards.Of("3♠ 5♠");
        // The list is now 3♠ 5♠ 3♠, with one object at positions 0 and 2.
        cards.Add(cards[0]);

        // At (1, 2) the swap of 5♠ and 3♠ goes to their first positions, 1 and 0.
        Assert.Equal("5♠ 3♠ 3♠", Cards.Show(MBRule.SortCards(cards, true)));
    }

    /// <summary>
    /// A♠ against K♥ is 1 with the ace high and -1 with it low. By suit, spades come before hearts
    /// and clubs before hearts.
    /// </summary>
    [Fact]
    public void Compare_operations_give_the_sign_of_their_key()
    {
        List<CardModel> c = Cards.Of("A♠ K♥ 2♣");

        Assert.Equal((1, -1, 0), (MBRule.CompareCard(c[0], c[1]), MBRule.CompareCard(c[2], c[1]), MBRule.CompareCard(c[0], c[0])));
        Assert.Equal((-1, 1, 0), (MBRule.CompareAceCard(c[0], c[1]), MBRule.CompareAceCard(c[1], c[2]), MBRule.CompareAceCard(c[2], c[2])));
        Assert.Equal((-1, 1, 0), (MBRule.CompareSuit(c[0], c[1]), MBRule.CompareSuit(c[1], c[2]), MBRule.CompareSuit(c[0], c[0])));
    }

    [Fact]
    public void SwapCardInList_exchanges_in_place_and_ignores_a_missing_card()
    {
        List<CardModel> cards = Cards.Of("2♠ 3♠ 4♠");
        // Same face and suit as a card in the list but another object, so the second swap finds no
        // position for it and changes nothing.
        CardModel stranger = Cards.Of("2♠")[0];

        MBRule.SwapCardInList(cards, cards[2], cards[0]);
        Assert.Equal("4♠ 3♠ 2♠", Cards.Show(cards));

        MBRule.SwapCardInList(cards, stranger, cards[0]);
        Assert.Equal("4♠ 3♠ 2♠", Cards.Show(cards));
    }

    [Fact]
    public void RemoveCardInList_removes_by_identity_first_occurrence()
    {
        List<CardModel> lists = Cards.Of("2♠ 3♠ 4♠");
        lists.Add(lists[0]);
        List<CardModel> twin = Cards.Of("3♠");

        // The object at both ends loses only its first occurrence, and 3♠ stays because the twin
        // is a different object.
        MBRule.RemoveCardInList(lists, [lists[0], twin[0]]);

        Assert.Equal("3♠ 4♠ 2♠", Cards.Show(lists));
    }

    /// <summary>
    /// Both arguments are one list, so removal must not skip cards or throw while that list
    /// shrinks.
    /// </summary>
    [Fact]
    public void RemoveCardInList_of_a_list_from_itself_empties_it()
    {
        List<CardModel> cards = Cards.Of("2♠ 3♠ 4♠");

        MBRule.RemoveCardInList(cards, cards);

        Assert.Empty(cards);
    }

    /// <summary>
    /// Asking for more cards than the hand holds gives an empty list, not a shorter one, and so do
    /// zero and negative counts.
    /// </summary>
    [Theory]
    [InlineData("K♠ 3♠ 6♠ A♠ 9♣", 3, true, "3♠ 6♠ 9♣")]
    [InlineData("K♠ 3♠ 6♠ A♠ 9♣", 3, false, "A♠ K♠ 9♣")]
    [InlineData("K♠ 3♠", 3, false, "")]
    [InlineData("K♠ 3♠", 0, false, "")]
    [InlineData("K♠ 3♠", -1, false, "")]
    public void GetHighCard_takes_the_first_of_the_sort(string cards, int count, bool desc, string expected) =>
        Assert.Equal(expected, Cards.Show(MBRule.GetHighCard(Cards.Of(cards), count, desc)));

    [Theory]
    [InlineData("2♠ A♥", true, false)]
    [InlineData("K♦ 2♠", false, true)]
    [InlineData("", false, false)]
    public void IsAce_and_IsKing_look_for_one_such_card(string cards, bool ace, bool king) =>
        Assert.Equal((ace, king), (MBRule.IsAce(Cards.Of(cards)), MBRule.IsKing(Cards.Of(cards))));
}
