using MauBinh.Rules;
using MauBinh.Rules.Tests.Support;
using static MauBinh.Rules.MBRule.MBType;

namespace MauBinh.Rules.Tests;

public class BranchTypeTests
{
    [Theory]
    [InlineData("A♠ 2♣ 3♠ 4♠ 5♠", STRAIGHT)]
    [InlineData("A♠ 2♠ 3♠ 4♠ 5♠", STRAIGHT_FLUSH)]
    [InlineData("A♣ K♣ Q♣ J♣ 10♣", ROYAL_FLUSH)]
    [InlineData("9♣ K♣ Q♣ J♣ 10♣", STRAIGHT_FLUSH)]
    [InlineData("A♠ K♣ Q♣ J♣ 10♦", STRAIGHT)]
    [InlineData("J♠ Q♣ K♦ A♥ 2♠", HIGH_CARD)]
    [InlineData("2♥ 9♥ 4♥ K♥ 7♥", FLUSH)]
    [InlineData("7♠ 7♣ 7♦ 7♥ 2♠", FOUR_OF_KIND)]
    [InlineData("7♠ 7♣ 7♦ 2♥ 2♠", FULL_HOUSE)]
    [InlineData("7♠ 7♣ 7♦ K♥ 2♠", THREE_OF_KIND)]
    [InlineData("7♠ 7♣ K♦ K♥ 2♠", TWO_PAIR)]
    [InlineData("7♠ 7♣ Q♦ K♥ 2♠", ONE_PAIR)]
    [InlineData("Q♠ K♠ A♠", HIGH_CARD)]
    [InlineData("8♠ 8♣ 8♦", THREE_OF_KIND)]
    [InlineData("8♠ 8♣ A♦", ONE_PAIR)]
    [InlineData("8♠ 8♣ 3♦ 3♠", TWO_PAIR)]
    [InlineData("", HIGH_CARD)]
    // Larger lists follow the finders: the pairs of this set are taken by the straight flush, so no full house.
    [InlineData("7♠ 7♣ 7♦ 5♥ 6♥ 7♥ 8♥ 9♥ 3♠", STRAIGHT_FLUSH)]
    [InlineData("7♠ 7♣ 7♦ 3♠ 3♣ J♠ J♣ Q♠ Q♣ Q♦ 2♠", FULL_HOUSE)]
    public void GetCardType_names_the_strongest_finder_that_finds_a_group(string cards, MBRule.MBType type) =>
        Assert.Equal(type, MBRule.GetCardType(Cards.Of(cards)));

    [Fact]
    public void Cards_outside_the_deck_are_classified_by_the_finders()
    {
        // Plain cards keep the Ace lowest: 10-J-Q-K-A is no straight for them, A-2-3-4-5 is one.
        List<CardModel> broadway = new[] { 36, 41, 46, 51, 0 }.Select(id => new CardModel(id)).ToList();
        List<CardModel> wheel = new[] { 0, 5, 10, 15, 16 }.Select(id => new CardModel(id)).ToList();

        Assert.Equal(HIGH_CARD, MBRule.GetCardType(broadway));
        Assert.Equal(STRAIGHT, MBRule.GetCardType(wheel));
    }

    [Fact]
    public void Card_subclasses_are_classified_by_the_finders()
    {
        // Same ids and levels as the deck, but this King does not say it is one: no royal flush then.
        List<CardModel> cards = [.. Cards.Of("A♣ Q♣ J♣ 10♣"), new ShyKing(49)];

        Assert.Equal(STRAIGHT_FLUSH, MBRule.GetCardType(cards));
    }

    private sealed class ShyKing(int id) : MBCardModel(id, id)
    {
        public override bool isKing() => false;
    }

    [Fact]
    public void One_card_object_twice_is_classified_by_the_finders()
    {
        List<CardModel> cards = Cards.Of("9♠ 3♦");
        cards.Add(cards[0]);

        // The two references are neighbours of equal face value: one pair.
        Assert.Equal(ONE_PAIR, MBRule.GetCardType(cards));
    }

    [Theory]
    [InlineData(NONE, "")]
    [InlineData(HIGH_CARD, "Mậu Thầu")]
    [InlineData(ONE_PAIR, "Đôi")]
    [InlineData(TWO_PAIR, "Thú")]
    [InlineData(THREE_OF_KIND, "Xám Cô")]
    [InlineData(STRAIGHT, "Sảnh")]
    [InlineData(FLUSH, "Thùng")]
    [InlineData(FULL_HOUSE, "Cù Lũ")]
    [InlineData(FOUR_OF_KIND, "Tứ Quý")]
    [InlineData(STRAIGHT_FLUSH, "Thùng Phá Sảnh")]
    [InlineData(ROYAL_FLUSH, "Sảnh rồng")]
    [InlineData((MBRule.MBType)11, "")]
    [InlineData((MBRule.MBType)(-1), "")]
    public void GetStringCardType_gives_the_label(MBRule.MBType type, string label) =>
        Assert.Equal(label, MBRule.GetStringCardType(type));
}
