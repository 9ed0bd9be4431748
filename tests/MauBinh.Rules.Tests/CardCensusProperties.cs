/*
 * Compares the quick answers of CardCensus with what the MBRule finders really find in random
 * cards. A flag that says no must mean an empty result, while a yes promises nothing, except for
 * flushes. Some lists draw only on ids 0 to 19, which are five face values, so pairs, sets and
 * straights turn up often.
 */
using CsCheck;
using MauBinh.Rules.Tests.Support;

namespace MauBinh.Rules.Tests;

/// <summary>The census may only rule a finder out when the finder indeed finds nothing.</summary>
public class CardCensusProperties
{
    /// <summary>Up to thirteen ids, repeats allowed; about half of the time cards with the Ace low.</summary>
    private static readonly Gen<List<CardModel>> AnyCards =
        from ids in Gen.OneOf(Deals.Any, Gen.Int[0, 51].Array[0, 13], Gen.Int[0, 19].Array[0, 13])
        from aceLow in Gen.Bool
        select aceLow ? ids.Select(id => new CardModel(id)).ToList() : Cards.OfIds(ids);

    [Fact]
    public void Rules_out_only_what_the_finders_cannot_find() =>
        AnyCards.Sample(
            cards =>
            {
                var census = new CardCensus(cards);

                // The flush flag alone is held to be exact: it must be true precisely when a flush
                // is found.
                Assert.Equal(census.MayHaveFlush, MBRule.Flushs(cards).Count > 0);
                AssertRulesOut(census.MayHaveStraightFlush, MBRule.StraightFlushs(cards));
                // Royal flushes have no flag of their own and share the one for straight flushes,
                // as full houses below share the one for three of a kind.
                AssertRulesOut(census.MayHaveStraightFlush, MBRule.RoyalFlushs(cards));
                AssertRulesOut(census.MayHaveStraight, MBRule.Straights(cards, 5));
                AssertRulesOut(census.MayHaveFour, MBRule.FourOfKinds(cards));
                AssertRulesOut(census.MayHaveThree, MBRule.FullHouses(cards));
                AssertRulesOut(census.MayHaveThree, MBRule.ThreeOfKinds(cards));
                AssertRulesOut(census.MayHaveTwoPairs, MBRule.TwoPairs(cards));
                AssertRulesOut(census.MayHavePair, MBRule.OnePairs(cards));
            },
            iter: 20_000);

    [Fact]
    public void Cards_outside_the_deck_rule_nothing_out()
    {
        // The card without arguments has id -1, so the census cannot count it and has to leave
        // every finder in play.
        var census = new CardCensus([new CardModel()]);

        Assert.True(census.MayHaveFlush && census.MayHaveStraightFlush && census.MayHaveStraight
            && census.MayHaveFour && census.MayHaveThree && census.MayHaveTwoPairs && census.MayHavePair);
    }

    /// <summary>
    /// Passes when the flag is true, even if nothing was found: a needless search costs time, but a
    /// skipped one would lose a group.
    /// </summary>
    private static void AssertRulesOut(bool may, List<List<CardModel>> found)
    {
        if (!may)
        {
            Assert.Empty(found);
        }
    }
}
