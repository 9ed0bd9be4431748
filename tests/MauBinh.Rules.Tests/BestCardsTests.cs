using MauBinh.Rules.Tests.Support;

namespace MauBinh.Rules.Tests;

public class BestCardsTests
{
    [Theory]
    // Four of a kind: the highest four, then the lowest trash card once it is set aside.
    [InlineData("A♠ A♣ A♦ A♥ K♠ K♣ K♦ K♥ 2♣ 5♣ 7♥ 9♦ J♠", 0, "A♠ A♣ A♦ A♥ 2♣")]
    // Four of a kind with no trash card left (a straight and two pairs): the lowest other card.
    [InlineData("4♠ 4♣ 4♦ 4♥ 7♠ 8♣ 9♦ 10♥ J♠ 2♠ 2♣ A♦ A♥", 0, "4♠ 4♣ 4♦ 4♥ 2♠")]
    // Second branch, one two-pair: a pair above nine goes alone with the three lowest trash cards.
    [InlineData("Q♠ Q♥ 4♣ 4♦ 2♠ 7♣ 9♦ K♠", 1, "Q♥ Q♠ 2♠ 7♣ 9♦")]
    [InlineData("9♠ 9♥ 4♣ 4♦ 2♠ 7♣ Q♦ K♠", 1, "9♥ 9♠ 4♦ 4♣ 2♠")]
    // First branch: highest pair, lowest pair, lowest trash card.
    [InlineData("K♠ K♦ 9♣ 9♥ 4♠ 4♦ 2♣ Q♥ J♠ 7♣ 6♦ 3♥ A♣", 0, "K♠ K♦ 4♠ 4♦ 2♣")]
    // Second branch, several two-pairs: the two lowest pairs, the highest stays for the last branch.
    [InlineData("K♠ K♦ 9♣ 9♥ 4♠ 4♦ 2♣ Q♥", 1, "4♠ 4♦ 9♣ 9♥ 2♣")]
    // Nothing but pairs: the lowest card is set aside as the kicker.
    [InlineData("5♣ 5♥ 7♣ 7♥ 9♠ 9♦ J♠ J♣", 1, "7♣ 7♥ 9♠ 9♦ 5♣")]
    // No combination: the highest card and the four lowest.
    [InlineData("K♠ J♦ 9♣ 7♥ 5♠ 3♦ 2♣ Q♥", 1, "K♠ 2♣ 3♦ 5♠ 7♥")]
    // A six-card straight flush from the ace counts the ace low.
    [InlineData("A♥ 2♥ 3♥ 4♥ 5♥ 6♥ K♠ Q♣ 9♦ 9♠ 7♣ 7♦ J♣", 0, "A♥ 2♥ 3♥ 4♥ 5♥")]
    // A single flush of seven gives up the king that pairs with K♠.
    [InlineData("A♥ K♥ 9♥ 7♥ 4♥ 3♥ 2♥ K♠ Q♣ 8♠ 8♦ 6♣ 6♦", 0, "A♥ 9♥ 7♥ 4♥ 3♥")]
    // With a second flush candidate the highest card of the flush is never given up.
    [InlineData("K♥ Q♥ 9♥ 7♥ 3♥ 2♥ K♠ J♠ 8♠ 5♠ 4♠ J♦ 4♦", 0, "K♥ Q♥ 9♥ 7♥ 3♥")]
    // Two flushes of equal face values: the earlier candidate (spades) wins.
    [InlineData("2♠ 4♠ 6♠ 8♠ 10♠ 2♣ 4♣ 6♣ 8♣ 10♣ K♦ Q♥ 3♦", 0, "10♠ 8♠ 6♠ 4♠ 2♠")]
    // A single flush gives way to two separate straights; the long one sheds the ace that pairs.
    [InlineData("A♣ 2♦ 3♥ 4♥ 5♣ 9♠ 10♥ J♦ Q♥ K♥ A♦ 7♦ 8♣", 0, "K♥ Q♥ J♦ 10♥ 9♠")]
    [InlineData("A♣ 2♦ 3♥ 4♥ 5♣ A♦ 7♦ 8♣", 1, "A♣ 2♦ 3♥ 4♥ 5♣")]
    // Full house: the highest set with the lowest pair.
    [InlineData("8♠ 8♣ 8♦ K♥ K♠ 3♦ 3♣ 2♠", 1, "8♠ 8♣ 8♦ 3♣ 3♦")]
    // A set: the highest set and the two lowest trash cards.
    [InlineData("8♠ 8♣ 8♦ K♥ J♦ 6♠ 4♣ 2♠", 1, "8♠ 8♣ 8♦ 2♠ 4♣")]
    // One pair: the highest pair and the three lowest trash cards.
    [InlineData("9♣ 9♥ Q♥ J♠ 7♣ 6♦ 3♥ A♣", 1, "9♣ 9♥ 3♥ 6♦ 7♣")]
    public void Chooses_the_branch_of_the_ladder(string cards, int branch, string expected)
    {
        List<CardModel> hand = Cards.Of(cards);

        List<CardModel> best = MBRule.GetBestCards(hand, branch);

        Assert.Equal(expected, Cards.Show(best));
        Assert.All(best, card => Assert.Contains(hand, c => ReferenceEquals(c, card)));
    }

    [Fact]
    public void A_high_pair_in_the_second_branch_is_logged_with_both_pairs()
    {
        using var log = new LogCapture();

        MBRule.GetBestCards(Cards.Of("Q♠ Q♥ 4♣ 4♦ 2♠ 7♣ 9♦ K♠"), 1);

        Assert.Contains((RuleLogLevel.Info, "OUT TWO PAIRS:  - Q♥ Q♠ 4♦ 4♣ "), log.Lines);
    }

    [Fact]
    public void Trimming_a_flush_logs_it_before_and_after()
    {
        using var log = new LogCapture();

        MBRule.GetBestCards(Cards.Of("A♥ K♥ 9♥ 7♥ 4♥ 3♥ 2♥ K♠ Q♣ 8♠ 8♦ 6♣ 6♦"), 0);

        Assert.Equal(
            [
                "IN FLUSH:  - A♥ K♥ 9♥ 7♥ 4♥ 3♥ 2♥ ",
                "OUT FLUSH:  - A♥ 9♥ 7♥ 4♥ 3♥ 2♥ ",
                "IN FLUSH:  - A♥ 9♥ 7♥ 4♥ 3♥ 2♥ ",
                "OUT FLUSH:  - A♥ 9♥ 7♥ 4♥ 3♥ 2♥ ",
                "IN FLUSH:  - A♥ 9♥ 7♥ 4♥ 3♥ 2♥ ",
                "OUT FLUSH:  - A♥ 9♥ 7♥ 4♥ 3♥ 2♥ ",
            ],
            log.Lines.Select(line => line.Message));
    }

    [Theory]
    [InlineData("A♥ 2♥ 3♥ 4♥ 5♥ 6♥", "RESULT STRAIGHT FLUSH - A♥ 2♥ 3♥ 4♥ 5♥ 6♥ ")]
    [InlineData("", "RESULT STRAIGHT FLUSH - ")]
    public void The_chosen_straight_flush_is_logged(string run, string line)
    {
        using var log = new LogCapture();
        List<List<CardModel>> candidates = run.Length == 0 ? [] : [Cards.Of(run)];

        List<CardModel> chosen = MBRule.GetStraightFlushs(candidates, []);

        Assert.Equal(run, Cards.Show(chosen));
        Assert.Equal([(RuleLogLevel.Info, line)], log.Lines);
    }

    [Fact]
    public void ShowCard_logs_the_label_and_returns_the_card_text()
    {
        using var log = new LogCapture();

        string text = MBRule.ShowCard(Cards.Of("A♥ K♥"), "IN FLUSH: ");

        Assert.Equal("A♥ K♥ ", text);
        Assert.Equal([(RuleLogLevel.Info, "IN FLUSH:  - A♥ K♥ ")], log.Lines);
    }

    [Theory]
    [InlineData("", "")]
    [InlineData("5♠ 5♣ K♦ K♥ 9♠ 9♣", "")]
    [InlineData("K♠ 9♦ 2♣ 7♥ 4♠", "K♠ 9♦ 2♣ 7♥ 4♠")]
    // The straight goes first, then the pair of sevens that is left; the rest keeps the input order.
    [InlineData("K♠ 3♣ 4♦ 7♠ 5♥ 6♠ 7♦ 7♣ J♥", "K♠ J♥")]
    // A full house takes the set and the pair.
    [InlineData("A♠ A♣ 10♦ 10♥ 10♠ 3♦", "3♦")]
    public void Trash_cards_are_what_no_combination_takes(string cards, string expected)
    {
        List<CardModel> hand = Cards.Of(cards);

        List<CardModel> trash = MBRule.CardTrashs(hand);

        Assert.Equal(expected, Cards.Show(trash));
        Assert.NotSame(hand, trash);
    }

    [Theory]
    [InlineData("5♠ 6♠ 6♣ 7♠", true)]
    [InlineData("5♠ 7♠", false)]
    [InlineData("A♠ 2♠ 3♠", false)]
    [InlineData("Q♠ A♦ K♣", true)]
    [InlineData("9♦", true)]
    [InlineData("", true)]
    public void IsStraight_allows_equal_ranks_and_counts_the_ace_high(string cards, bool expected) =>
        Assert.Equal(expected, MBRule.IsStraight(Cards.Of(cards)));

    [Theory]
    [InlineData("2♦ 7♦ 9♦ J♦ K♦", true)]
    [InlineData("2♦ 7♦ 9♦ J♦ K♦ A♦", true)]
    [InlineData("2♦ 7♦ 9♦ J♦", false)]
    [InlineData("2♦ 7♦ 9♦ J♦ K♥", false)]
    public void IsFlush_needs_five_cards_of_one_suit(string cards, bool expected) =>
        Assert.Equal(expected, MBRule.IsFlush(Cards.Of(cards)));

    [Theory]
    // Only an end card can go, and never below five cards.
    [InlineData("2♠ 3♣ 4♦ 5♥ 6♠ 7♣", "7♣ 7♦", "6♠ 5♥ 4♦ 3♣ 2♠")]
    [InlineData("2♠ 3♣ 4♦ 5♥ 6♠ 7♣", "4♦ 4♥", "7♣ 6♠ 5♥ 4♦ 3♣ 2♠")]
    [InlineData("2♠ 3♣ 4♦ 5♥ 6♠ 7♣ 8♦", "2♠ 2♣ 8♦ 8♥", "7♣ 6♠ 5♥ 4♦ 3♣")]
    [InlineData("2♠ 3♣ 4♦ 5♥ 6♠ 7♣", "2♠ 7♣ 7♦", "6♠ 5♥ 4♦ 3♣ 2♠")]
    // In a run that counts the ace low only the ace can go.
    [InlineData("A♠ 2♣ 3♦ 4♥ 5♠ 6♣", "A♠ A♦", "6♣ 5♠ 4♥ 3♦ 2♣")]
    [InlineData("A♠ 2♣ 3♦ 4♥ 5♠ 6♣", "6♣ 6♦", "A♠ 6♣ 5♠ 4♥ 3♦ 2♣")]
    public void A_long_straight_sheds_shared_end_cards(string straight, string combination, string expected)
    {
        List<CardModel> result = MBRule.RemoveCardInStraight(Cards.Of(straight), Cards.Of(combination), []);

        Assert.Equal(expected, Cards.Show(result));
    }
}
