/*
 * Checks how a card's id becomes its level, face value, suit and name, and that the predicates
 * agree with the face value. Ids run in fours: id / 4 picks the value, with 0 for the Ace, and id
 * % 4 picks the suit in the order ♠ ♣ ♦ ♥. Cards made by the deck lift the four Aces above the
 * Kings, while plain cards built from an id alone leave them lowest, so both ways of building are
 * covered.
 */
using MauBinh.Rules;

namespace MauBinh.Rules.Tests;

public class CardModelTests
{
    [Theory]
    // id, level, numberLevel, number, suit
    [InlineData(0, 52, 14, 1, 0)]
    [InlineData(3, 55, 14, 1, 3)]
    [InlineData(4, 4, 2, 2, 0)]
    [InlineData(49, 49, 13, 13, 1)]
    [InlineData(51, 51, 13, 13, 3)]
    public void Deck_cards_rank_the_Ace_highest(int id, int level, int numberLevel, int number, int suit)
    {
        // For an Ace the level is 52 plus the suit, so id 3 gets 55 and rank 14; for the other
        // rows the level equals the id.
        CardModel card = new MBDesk().CreateCard(id);

        Assert.IsType<MBCardModel>(card);
        Assert.Equal(
            (id, level, numberLevel, number, suit),
            (card.getId(), card.getLevel(), card.getNumberLevel(), card.getNumber(), card.getSuit()));
    }

    [Fact]
    public void One_argument_constructor_keeps_the_Ace_lowest()
    {
        var card = new CardModel(0);

        // Level 0 lies below the 4 of the lowest Two, so straights and comparisons see this Ace as
        // a one.
        Assert.Equal((0, 1, 1), (card.getLevel(), card.getNumberLevel(), card.getNumber()));
    }

    [Fact]
    public void Argument_less_card_is_all_minus_one_and_prints_without_suit()
    {
        var card = new CardModel();

        Assert.Equal((-1, -1, -1, -1, -1), (card.getId(), card.getLevel(), card.getNumberLevel(), card.getNumber(), card.getSuit()));
        Assert.Equal("", card.getStringSuit());
        Assert.Equal("-1", card.getNameCard());
    }

    [Theory]
    [InlineData(36, "10♠")]
    [InlineData(2, "A♦")]
    [InlineData(47, "Q♥")]
    [InlineData(49, "K♣")]
    [InlineData(40, "J♠")]
    [InlineData(5, "2♣")]
    public void Name_is_value_then_suit(int id, string name) => Assert.Equal(name, new MBCardModel(id, id).getNameCard());

    [Fact]
    public void Predicates_read_the_face_value()
    {
        var cards = Enumerable.Range(0, 52).Select(id => new MBDesk().CreateCard(id)).ToList();

        // Face value 5 starts at id (5 - 1) * 4 = 16 and covers the four suits up to 19.
        Assert.Equal(Enumerable.Range(16, 4), cards.Where(c => c.isOrder(5)).Select(c => c.getId()));
        Assert.Equal(Enumerable.Range(0, 4), cards.Where(c => c.isAce()).Select(c => c.getId()));
        Assert.Equal(Enumerable.Range(40, 4), cards.Where(c => c.IsJack()).Select(c => c.getId()));
        Assert.Equal(Enumerable.Range(44, 4), cards.Where(c => c.isQueen()).Select(c => c.getId()));
        Assert.Equal(Enumerable.Range(48, 4), cards.Where(c => c.isKing()).Select(c => c.getId()));
        Assert.Equal(Enumerable.Range(4, 4), cards.Where(c => c.IsTwo()).Select(c => c.getId()));
        // The inherited names answer as the ones they stand for.
        Assert.All(cards, c => Assert.Equal((c.IsJack(), c.IsTwo()), (c.isJoker(), c.isPig())));
    }
}
