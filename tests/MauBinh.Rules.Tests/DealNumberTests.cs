/*
 * Checks that a deal number from 1 to DealNumber.Max leads to one fixed deal of the whole deck,
 * that numbers outside that range are refused, and that drawing numbers depends only on the
 * generator passed in. The tests compare card ids in dealt order, so a changed order within a hand
 * counts as a different deal.
 */
using MauBinh.Rules;

namespace MauBinh.Rules.Tests;

/// <summary>A deal number names one deal of four hands, the same on every run and machine.</summary>
public class DealNumberTests
{
    static int[][] Ids(long number) => DealNumber.Hands(number).Select(hand => hand.Select(c => c.getId()).ToArray()).ToArray();

    [Theory]
    [InlineData(1L)]
    [InlineData(123_456_789L)]
    [InlineData(DealNumber.Max)]
    public void A_number_deals_the_whole_deck_in_four_hands_of_thirteen_and_the_same_again(long number)
    {
        var hands = Ids(number);
        Assert.Equal([13, 13, 13, 13], hands.Select(h => h.Length));
        // Sorted, the ids must be exactly 0 to 51, so no card is missing or dealt twice.
        Assert.Equal(Enumerable.Range(0, 52), hands.SelectMany(h => h).Order());
        Assert.Equal(hands, Ids(number));
    }

    [Fact]
    public void The_deal_of_a_number_is_pinned_and_neighbouring_numbers_deal_differently()
    {
        // Deal 123456789 as this version deals it; a change here changes every shared deal number.
        Assert.Equal([12, 10, 29, 11, 18, 45, 39, 36, 19, 2, 35, 38, 7], Ids(123_456_789)[0]); // 4♠ 3♦ 8♣ 3♥ 5♦ Q♣ 10♥ 10♠ 5♥ A♦ 9♥ 10♦ 2♥
        // Ids are joined to text because arrays in a set would be compared by reference and always
        // look distinct.
        var seen = Enumerable.Range(1, 200).Select(n => string.Join(",", Ids(n)[0])).ToHashSet();
        Assert.Equal(200, seen.Count);
    }

    [Theory]
    [InlineData(0L)]
    [InlineData(-5L)]
    [InlineData(DealNumber.Max + 1)]
    public void A_number_out_of_range_names_no_deal(long number)
    {
        Assert.False(DealNumber.IsValid(number));
        // The result is not enumerated, so the exception has to come from the call itself and not
        // from a lazy sequence.
        Assert.Throws<ArgumentOutOfRangeException>(() => DealNumber.Hands(number));
    }

    [Fact]
    public void Drawn_numbers_are_valid_and_follow_the_seed()
    {
        var r1 = new Random(7);
        var r2 = new Random(7);
        for (int i = 0; i < 50; i++)
        {
            long n = DealNumber.Draw(r1);
            Assert.True(DealNumber.IsValid(n));
            // Both generators advance in step, so each draw must also consume the same amount of
            // randomness.
            Assert.Equal(n, DealNumber.Draw(r2));
        }
    }
}
