/*
 * Checks MBRule on random cards instead of fixed examples. Hands and BranchPairs shuffle the 52
 * ids and cut the result into slices that do not overlap, so no card sits in two lists, and
 * Cards.OfIds turns each slice into cards. One test runs the Operations table over such hands and
 * looks for changed arguments; the other compares CompareBranch with itself when its arguments are
 * swapped, and with GetCardType. A failing sample is printed through Cards.Show.
 */
using CsCheck;
using MauBinh.Rules;
using MauBinh.Rules.Tests.Support;

namespace MauBinh.Rules.Tests;

public class PropertyTests
{
    private static readonly int[] Ids = Enumerable.Range(0, 52).ToArray();

    /// <summary>Two, then three, disjoint hands of up to thirteen cards in random order.</summary>
    private static readonly Gen<(List<CardModel> A, List<CardModel> B, List<CardModel> C)> Hands =
        Gen.Select(Gen.Shuffle(Ids, 39), Gen.Int[0, 13], Gen.Int[0, 13], Gen.Int[0, 13])
            .Select(t => (
                Cards.OfIds(t.Item1.Take(t.Item2)),
                Cards.OfIds(t.Item1.Skip(13).Take(t.Item3)),
                Cards.OfIds(t.Item1.Skip(26).Take(t.Item4))));

    /// <summary>
    /// Results are thrown away, since only the effect on the arguments matters here. Hands may be
    /// empty, so an entry also has to accept zero cards without throwing. The name becomes the
    /// failure message; entries that need one list ignore the second.
    /// </summary>
    private static readonly (string Name, Action<List<CardModel>, List<CardModel>> Run)[] Operations =
    [
        ("SortCards", (a, _) => MBRule.SortCards(a, true)),
        ("SortCards desc", (a, _) => MBRule.SortCards(a, false)),
        ("SortSuit", (a, _) => MBRule.SortSuit(a)),
        ("SortAceCards", (a, _) => MBRule.SortAceCards(a, true)),
        ("SortAceCards desc", (a, _) => MBRule.SortAceCards(a, false)),
        ("IsAce", (a, _) => MBRule.IsAce(a)),
        ("IsKing", (a, _) => MBRule.IsKing(a)),
        ("GetHighCard", (a, _) => MBRule.GetHighCard(a, 3, false)),
        ("OnePairs", (a, _) => MBRule.OnePairs(a)),
        ("TwoPairs", (a, _) => MBRule.TwoPairs(a)),
        ("ThreeOfKinds", (a, _) => MBRule.ThreeOfKinds(a)),
        ("FourOfKinds", (a, _) => MBRule.FourOfKinds(a)),
        ("Straights", (a, _) => MBRule.Straights(a, 3)),
        ("RealStraight", (a, _) => MBRule.RealStraight(a)),
        ("Flushs", (a, _) => MBRule.Flushs(a)),
        ("FullHouses", (a, _) => MBRule.FullHouses(a)),
        ("StraightFlushs", (a, _) => MBRule.StraightFlushs(a)),
        ("RoyalFlushs", (a, _) => MBRule.RoyalFlushs(a)),
        ("GetCardType", (a, _) => MBRule.GetCardType(a)),
        ("SortBranch", (a, _) => MBRule.SortBranch(a)),
        ("CompareBranchSameType", (a, b) => MBRule.CompareBranchSameType(a, b)),
        ("CompareBranch", (a, b) => MBRule.CompareBranch(a, b)),
        ("GetBranchScore", (a, _) => MBRule.GetBranchScore(a, 2)),
        ("ScoreCompareBranchPlayer", (a, b) => MBRule.ScoreCompareBranchPlayer(a, b, 1)),
        ("CountAce", (a, _) => MBRule.CountAce(a)),
        ("IsFourOfKindAce", (a, _) => MBRule.IsFourOfKindAce(a)),
    ];

    [Fact]
    public void No_operation_changes_its_argument_lists() =>
        Hands.Sample((a, b, c) =>
        {
            // Shallow copies, which keep the original card references in their original order.
            // They reveal a sort, a removal or a swapped card, but not a change inside a card
            // object.
            List<CardModel> beforeA = [.. a];
            List<CardModel> beforeB = [.. b];
            foreach (var (name, run) in Operations)
            {
                run(a, b);
                // Compared by reference, so putting an equal but newly made card in the list fails
                // too.
                Assert.True(a.SequenceEqual(beforeA, ReferenceEqualityComparer.Instance), name);
                Assert.True(b.SequenceEqual(beforeB, ReferenceEqualityComparer.Instance), name);
            }

            // Holds the lists themselves, not copies, so a reordering inside IsInOrder would show
            // in a and b.
            List<List<CardModel>> branchs = [a, b, c];
            MBRule.IsInOrder(branchs);
            Assert.Equal(3, branchs.Count);
            Assert.Same(a, branchs[0]);
            Assert.True(a.SequenceEqual(beforeA, ReferenceEqualityComparer.Instance), "IsLung");
            Assert.True(b.SequenceEqual(beforeB, ReferenceEqualityComparer.Instance), "IsLung");
        }, iter: 2_000, print: t => $"{Cards.Show(t.Item1)} | {Cards.Show(t.Item2)} | {Cards.Show(t.Item3)}");

    /// <summary>Pairs of disjoint branches: five against five, three against three, five against three.</summary>
    private static readonly Gen<(List<CardModel> A, List<CardModel> B)> BranchPairs =
        Gen.Select(Gen.Shuffle(Ids, 10), Gen.OneOf(Gen.Const((5, 5)), Gen.Const((3, 3)), Gen.Const((5, 3))))
            .Select(t => (Cards.OfIds(t.Item1.Take(t.Item2.Item1)), Cards.OfIds(t.Item1.Skip(5).Take(t.Item2.Item2))));

    [Fact]
    public void CompareBranch_is_antisymmetric_and_follows_the_type_order() =>
        BranchPairs.Sample((a, b) =>
        {
            int ab = MBRule.CompareBranch(a, b);
            int ba = MBRule.CompareBranch(b, a);
            MBRule.MBType ta = MBRule.GetCardType(a);
            MBRule.MBType tb = MBRule.GetCardType(b);

            // Antisymmetry alone would accept 5 and -5; the range pins the result to -1, 0 or 1.
            Assert.InRange(ab, -1, 1);
            Assert.Equal(-ab, ba);
            // With equal types the cards decide, and a tie of 0 is allowed. With different types
            // the larger enum value must win, so this relies on MBType being declared from weakest
            // to strongest.
            if (ta != tb)
            {
                Assert.Equal(ta > tb ? 1 : -1, ab);
            }
        }, iter: 200_000, print: t => $"{Cards.Show(t.Item1)} vs {Cards.Show(t.Item2)}");
}
