/*
 * Pins how thirteen-card hands are recognised as special and what they are worth. WinAbsolute
 * returns one answer even when a hand fits several kinds, so one theory checks which kind wins,
 * while others call the separate tests directly, where several may be true at once. The rest cover
 * the score and label of each kind and the colour split. Hands are written as text and built by
 * Cards.Of.
 */
using MauBinh.Rules.Tests.Support;
using static MauBinh.Rules.MBRule;

namespace MauBinh.Rules.Tests;

public class SpecialHandTests
{
    /// <summary>
    /// Rows that fit two kinds fix the order of the tests. The run from A♦ to Q♦ with K♥ is a
    /// dragon and also thirteen red cards, and must come out as SANHRONG; swapping K♥ for a second
    /// king breaks the dragon and lets the colour count decide.
    /// </summary>
    [Theory]
    [InlineData("A♠ 2♠ 3♠ 4♠ 5♠ 6♠ 7♠ 8♠ 9♠ 10♠ J♠ Q♠ K♠", MBWinAbsolute.RONGLOC)]
    [InlineData("A♠ 2♣ 3♠ 4♠ 5♠ 6♠ 7♠ 8♠ 9♠ 10♠ J♠ Q♠ K♠", MBWinAbsolute.SANHRONG)]
    // The dragon is found before twelve of one colour.
    [InlineData("A♦ 2♦ 3♦ 4♦ 5♦ 6♦ 7♦ 8♦ 9♦ 10♦ J♦ Q♦ K♥", MBWinAbsolute.SANHRONG)]
    [InlineData("A♠ A♣ A♦ 3♠ 3♣ 4♠ 4♣ 5♣ 5♠ 9♠ 9♣ Q♠ Q♣", MBWinAbsolute.NAMDOIMOTXAM)]
    [InlineData("A♠ A♥ 2♠ 2♣ 4♣ 4♦ 5♦ 5♥ 6♦ 6♥ 9♦ 9♥ Q♣", MBWinAbsolute.LUCPHE)]
    // The four counts as two pairs.
    [InlineData("7♠ 7♣ 7♦ 7♥ 2♠ 2♣ 3♠ 3♣ 5♦ 5♥ 9♠ 9♣ K♦", MBWinAbsolute.LUCPHE)]
    // Thirteen black cards, but six pairs is tested first.
    [InlineData("A♣ 2♠ 2♣ 3♠ 3♣ 4♠ 4♣ 5♣ 5♠ 9♠ 9♣ Q♠ Q♣", MBWinAbsolute.LUCPHE)]
    [InlineData("4♠ 7♠ 4♦ 8♦ J♦ Q♦ A♦ 3♠ 5♣ 6♣ 7♣ Q♣ K♣", MBWinAbsolute.BATHUNG)]
    [InlineData("5♣ 6♠ 7♣ 8♣ 9♠ 4♥ 5♦ 6♦ 7♥ 8♥ Q♠ K♦ A♥", MBWinAbsolute.BASANH)]
    [InlineData("5♣ 6♠ 7♣ 8♠ 9♣ 5♦ 6♥ 7♦ 8♥ 9♦ A♠ 2♦ 3♥", MBWinAbsolute.BASANH)]
    // K-A-2 does not run.
    [InlineData("5♠ 6♣ 7♦ 8♣ 9♣ 5♦ 6♥ 7♥ 8♥ 9♦ K♠ A♦ 2♥", MBWinAbsolute.KHONGANTRANG)]
    [InlineData("A♥ 2♥ 3♥ 4♦ 6♦ 7♦ 8♦ 9♥ 10♥ J♦ Q♥ K♥ 5♦", MBWinAbsolute.SANHRONG)]
    [InlineData("A♥ 2♥ 3♥ 4♦ 6♦ 7♦ 8♦ 9♥ 10♥ J♦ Q♥ K♥ K♦", MBWinAbsolute.CUNGMAU13)]
    [InlineData("A♥ 2♥ 3♥ 4♦ 6♦ 7♦ 8♦ 9♥ 10♥ J♦ Q♥ K♥ K♣", MBWinAbsolute.CUNGMAU12)]
    [InlineData("A♠ A♣ A♦ 2♠ 2♣ 5♠ 5♣ 5♦ 6♠ 6♣ J♠ J♣ K♠", MBWinAbsolute.KHONGANTRANG)]
    public void Finds_the_first_special_hand(string cards, MBWinAbsolute expected) =>
        Assert.Equal(expected, WinAbsolute(Cards.Of(cards)));

    [Fact]
    public void Two_sets_are_neither_five_pairs_and_a_set_nor_six_pairs()
    {
        // The values hold 3, 2, 3, 2, 2 and 1 cards. That makes five pairs with an ace, a five and
        // the king left over: one pair short of six, and the leftovers are no set.
        List<CardModel> hand = Cards.Of("A♠ A♣ A♦ 2♠ 2♣ 5♠ 5♣ 5♦ 6♠ 6♣ J♠ J♣ K♠");

        Assert.False(NamDoiMotXam(hand));
        Assert.False(LucPhe(hand));
    }

    // Each named test on its own, without the order in which WinAbsolute tries them.
    [Theory]
    [InlineData("A♠ 2♠ 3♠ 4♠ 5♠ 6♠ 7♠ 8♠ 9♠ 10♠ J♠ Q♠ K♠", true, true, false)]
    [InlineData("A♠ 2♣ 3♠ 4♠ 5♠ 6♠ 7♠ 8♠ 9♠ 10♠ J♠ Q♠ K♠", false, true, false)]
    [InlineData("A♥ 2♥ 3♥ 4♥ 5♥ 6♥ 7♥ 8♥ 9♥ 10♥ J♥ Q♥ K♦", false, true, false)]
    [InlineData("A♦ 2♦ 3♦ 4♦ 5♦ 6♦ 7♦ 8♦ 9♦ 10♦ J♦ Q♦ K♥", false, true, false)]
    [InlineData("A♥ 2♥ 3♥ 4♦ 6♦ 7♦ 8♦ 9♥ 10♥ J♦ Q♥ K♥ K♣", false, false, true)]
    [InlineData("A♠ A♣ A♦ 2♠ 2♣ 5♠ 5♣ 5♦ 6♠ 6♥ J♠ J♣ K♥", false, false, false)]
    public void RongLoc_CungMau13_and_CungMau12(string cards, bool rongLoc, bool cungMau13, bool cungMau12)
    {
        List<CardModel> hand = Cards.Of(cards);

        // One tuple comparison, so a failure shows the three answers together. CungMau12 means
        // exactly twelve: thirteen of a colour must give false for it.
        Assert.Equal((rongLoc, cungMau13, cungMau12), (RongLoc(hand), CungMau13(hand), CungMau12(hand)));
    }

    /// <summary>
    /// The values cast from 9 and -1 must not throw; they get the score and label that KHONGANTRANG
    /// gets.
    /// </summary>
    [Theory]
    [InlineData(MBWinAbsolute.RONGLOC, 39, "Rồng lốc")]
    [InlineData(MBWinAbsolute.SANHRONG, 39, "Sảnh rồng")]
    [InlineData(MBWinAbsolute.NAMDOIMOTXAM, 6, "Mậu binh")]
    [InlineData(MBWinAbsolute.LUCPHE, 6, "Mậu binh")]
    [InlineData(MBWinAbsolute.BATHUNG, 6, "Mậu binh")]
    [InlineData(MBWinAbsolute.BASANH, 6, "Mậu binh")]
    [InlineData(MBWinAbsolute.CUNGMAU12, 12, "Mậu binh")]
    [InlineData(MBWinAbsolute.CUNGMAU13, 13, "Mậu binh")]
    [InlineData(MBWinAbsolute.KHONGANTRANG, 0, "Mậu binh")]
    [InlineData((MBWinAbsolute)9, 0, "Mậu binh")]
    [InlineData((MBWinAbsolute)(-1), 0, "Mậu binh")]
    public void Scores_and_labels(MBWinAbsolute winType, int score, string label)
    {
        Assert.Equal(score, GetScoreWinAbsolute(winType));
        Assert.Equal(label, GetStringWinAbsolute(winType));
    }

    [Theory]
    [InlineData("2♠ 3♥ 4♦ 5♣", "3♥ 4♦", "2♠ 5♣")]
    [InlineData("2♠ 5♣", "", "2♠ 5♣")]
    [InlineData("", "", "")]
    public void ColorCards_splits_red_from_black_in_input_order(string cards, string red, string black)
    {
        // Two lists come back even when one or both are empty, red at index 0 and black at index
        // 1.
        List<List<CardModel>> colors = ColorCards(Cards.Of(cards));

        Assert.Equal([red, black], colors.Select(Cards.Show));
    }
}
