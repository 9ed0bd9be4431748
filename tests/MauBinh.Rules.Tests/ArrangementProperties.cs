/*
 * Checks MBRule.AI and MBRule.WinAbsolute on random deals from Deals.Any. Each property turns the
 * ids into fresh card objects, runs the rules and asserts something that must hold for every deal:
 * a complete five-five-three split, a repeatable result and an untouched input list.
 */
using CsCheck;
using MauBinh.Rules.Tests.Support;

namespace MauBinh.Rules.Tests;

public class ArrangementProperties
{
    private const int Iterations = 20_000;

    [Fact]
    public void AI_places_every_card_once_in_five_five_and_three() =>
        Deals.Any.Sample(
            ids =>
            {
                List<CardModel> cards = Cards.OfIds(ids);

                List<List<CardModel>> branchs = MBRule.AI(cards);

                Assert.Equal([5, 5, 3], branchs.Select(b => b.Count));
                List<CardModel> placed = branchs.SelectMany(b => b).ToList();
                // Compares references, so a copied card would fail just like a missing or doubled
                // one.
                Assert.All(cards, card => Assert.Single(placed, c => ReferenceEquals(c, card)));
            },
            iter: Iterations);

    [Fact]
    public void AI_depends_only_on_the_cards_and_their_order() =>
        Deals.Any.Sample(
            ids =>
            {
                // One run comes before the capture, one during it and one after, so both a
                // dependence on logging and state left by an earlier run would show.
                string quiet = Arrange(ids);
                string logged;
                using (new LogCapture())
                {
                    logged = Arrange(ids);
                }

                Assert.Equal(quiet, logged);
                Assert.Equal(quiet, Arrange(ids));
            },
            iter: Iterations);

    [Fact]
    public void WinAbsolute_and_AI_leave_their_input_unchanged() =>
        Deals.Any.Sample(
            ids =>
            {
                List<CardModel> cards = Cards.OfIds(ids);
                CardModel[] before = cards.ToArray();

                MBRule.WinAbsolute(cards);
                MBRule.AI(cards);

                // The same objects must stand in the same order; equal cards would not do.
                Assert.Equal(before, cards, ReferenceEqualityComparer.Instance);
            },
            iter: Iterations);

    /// <summary>The arrangement of fresh card objects for the ids, as text.</summary>
    private static string Arrange(int[] ids) =>
        string.Join(" | ", MBRule.AI(Cards.OfIds(ids)).Select(Cards.Show));
}
