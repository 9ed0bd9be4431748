/*
 * Checks the deck that hands are drawn from: its starting cards, random draws without replacement,
 * refilling, and what happens when it runs out or holds another card type. LogCapture collects the
 * logged lines, so the tests can require one exact error. GameDesk.Random is static, so the test
 * that replaces it sits in a collection that does not run in parallel and puts the old generator
 * back in a finally block.
 */
using MauBinh.Rules;
using MauBinh.Rules.Tests.Support;

namespace MauBinh.Rules.Tests;

public class DeskTests
{
    /// <summary>
    /// Text logged when a draw finds no card. Tests compare the whole captured log with it, so an
    /// additional entry or another level fails as well.
    /// </summary>
    private const string EmptyDeck = "KHONG DU CARD TRONG BO BAI";

    [Fact]
    public void New_deck_holds_the_52_deck_cards_in_id_order()
    {
        var desk = new MBDesk();

        Assert.Equal(Enumerable.Range(0, 52), desk.Cards.Select(c => c.getId()));
        Assert.All(desk.Cards, c => Assert.IsType<MBCardModel>(c));
    }

    [Fact]
    public void Draws_return_every_card_once_then_log_and_return_none()
    {
        var desk = new MBDesk();
        // Capture starts before the first draw, so the final log check also shows that the 52 good
        // draws log nothing.
        using var log = new LogCapture();

        var drawn = Enumerable.Range(0, 52).Select(_ => desk.ShiftCard<MBCardModel>()).ToList();
        MBCardModel? extra = desk.ShiftCard<MBCardModel>();

        Assert.Equal(Enumerable.Range(0, 52), drawn.Select(c => c!.getId()).Order());
        Assert.Empty(desk.Cards);
        Assert.Null(extra);
        Assert.Equal([(RuleLogLevel.Error, EmptyDeck)], log.Lines);
    }

    [Fact]
    public void ShiftCards_short_deck_returns_no_list_and_empties_the_deck()
    {
        var desk = new MBDesk();
        // This leaves 5 cards. The request for 13 below uses them up before it fails, so the
        // caller gets null and the deck ends empty.
        Assert.NotNull(desk.ShiftCards<MBCardModel>(47));
        using var log = new LogCapture();

        List<MBCardModel>? cards = desk.ShiftCards<MBCardModel>(13);

        Assert.Null(cards);
        Assert.Empty(desk.Cards);
        Assert.Equal([(RuleLogLevel.Error, EmptyDeck)], log.Lines);
    }

    /// <summary>
    /// Zero and negative counts give an empty list, as distinct from the null of a short deck.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void ShiftCards_of_nothing_is_an_empty_list_and_draws_nothing(int count)
    {
        var desk = new MBDesk();

        Assert.Empty(desk.ShiftCards<MBCardModel>(count)!);
        Assert.Equal(52, desk.Cards.Count);
    }

    [Fact]
    public void Four_hands_of_thirteen_share_out_the_deck()
    {
        var desk = new MBDesk();

        var hands = Enumerable.Range(0, 4).Select(_ => desk.ShiftCards<MBCardModel>(13)!).ToList();

        Assert.All(hands, h => Assert.Equal(13, h.Count));
        Assert.Equal(Enumerable.Range(0, 52), hands.SelectMany(h => h).Select(c => c.getId()).Order());
    }

    [Fact]
    public void InitDesk_refills_with_new_cards()
    {
        var desk = new MBDesk();
        CardModel first = desk.Cards[0];
        desk.ShiftCards<MBCardModel>(20);

        desk.InitDesk();

        Assert.Equal(Enumerable.Range(0, 52), desk.Cards.Select(c => c.getId()));
        // The ids are the same after a refill but the objects are new, so cards drawn earlier are
        // not shared with the new deck.
        Assert.NotSame(first, desk.Cards[0]);
    }

    /// <summary>
    /// The base class supplies no cards by itself, so its first draw already acts as on an
    /// exhausted deck.
    /// </summary>
    [Fact]
    public void Base_deck_makes_no_cards()
    {
        var desk = new GameDesk();
        using var log = new LogCapture();

        Assert.Empty(desk.Cards);
        Assert.Null(desk.ShiftCard<CardModel>());
        Assert.Equal([(RuleLogLevel.Error, EmptyDeck)], log.Lines);
    }

    [Fact]
    public void Drawing_a_card_of_another_kind_is_refused_and_keeps_the_deck()
    {
        var desk = new PlainDesk();

        Assert.Throws<InvalidCastException>(() => desk.ShiftCard<MBCardModel>());
        // The refused card must still be in the deck, so the type has to be checked before the
        // card is removed.
        Assert.Equal(52, desk.Cards.Count);
    }

    /// <summary>
    /// Overriding CreateCard is enough to fill the deck with 52 cards. These are plain CardModel
    /// objects, which cannot be cast to MBCardModel.
    /// </summary>
    private sealed class PlainDesk : GameDesk
    {
        public override CardModel CreateCard(int id) => new(id);
    }
}

/// <summary>Swaps the shared generator, so it runs alone, after the parallel tests.</summary>
[Collection(nameof(DeskRandomTests))]
[CollectionDefinition(nameof(DeskRandomTests), DisableParallelization = true)]
public class DeskRandomTests
{
    [Fact]
    public void Draw_takes_the_card_at_the_random_index()
    {
        Random saved = GameDesk.Random;
        try
        {
            GameDesk.Random = new FixedIndex(51, 0, 10);
            var desk = new MBDesk();

            var drawn = desk.ShiftCards<MBCardModel>(3)!;

            // 51 of 0..51 is K♥; then 0 is A♠; then 10 of the remaining A♣..K♦ is 3♥.
            Assert.Equal("K♥ A♠ 3♥", Cards.Show(drawn));
        }
        finally
        {
            GameDesk.Random = saved;
        }
    }

    /// <summary>
    /// Returns the given indexes in turn and ignores maxValue, so the caller must list values valid
    /// for the shrinking deck. A draw beyond the list throws.
    /// </summary>
    private sealed class FixedIndex(params int[] indexes) : Random
    {
        private int next;

        public override int Next(int maxValue) => indexes[next++];
    }
}
