/*
 * Checks that the single integer BranchStrength gives a hand carries the same order, type and
 * scores as the slower MBRule methods. One lazily built array holds every three-card and five-card
 * hand as a bit mask with its strength, sorted by strength, and most tests walk or sample it.
 * Masks are turned back into card lists only when MBRule has to judge them. The last test leaves
 * that array aside and compares whole arrangements of thirteen cards.
 */
using System.Collections.Concurrent;
using System.Numerics;
using MauBinh.Rules;

namespace MauBinh.Rules.Tests.Coach;

/// <summary>
/// Every five-card and every three-card hand: ordered by strength, each neighbour pair compares as
/// <see cref="MBRule.CompareBranch"/> says (five against five, three against three and across), the type and the
/// branch scores match, and random pairs far apart in the order agree too. Runs across all cores.
/// </summary>
public class BranchStrengthTests
{
    private static readonly CardModel[] Deck = Enumerable.Range(0, 52).Select(id => new MBDesk().CreateCard(id)).ToArray();

    /// <summary>
    /// Built once, by the first test that asks for it, and then only read. Bit n of Ids stands for
    /// the card with id n.
    /// </summary>
    private static readonly Lazy<(ulong Ids, int Strength)[]> AllHands = new(() =>
    {
        var hands = new ConcurrentBag<(ulong, int)[]>();
        // Each lowest card is its own job with its own list, so threads meet only when they hand
        // over a finished array.
        Parallel.For(0, 52, first =>
        {
            var local = new List<(ulong, int)>();
            Add(1UL << first, first + 1, 1);
            hands.Add(local.ToArray());

            // Adds only ids above the last one taken, so each set of cards is reached in one order
            // and recorded once. A three-card hand is recorded and then still extended to five.
            void Add(ulong ids, int from, int size)
            {
                if (size == 3 || size == 5)
                {
                    local.Add((ids, BranchStrength.Of(ids, size)));
                }

                for (int id = from; id < 52 && size < 5; id++)
                {
                    Add(ids | 1UL << id, id + 1, size + 1);
                }
            }
        });
        (ulong, int)[] all = hands.SelectMany(h => h).ToArray();
        // Hands of equal strength end up in no particular order, which is fine because they must
        // compare as 0.
        Array.Sort(all, (x, y) => x.Item2.CompareTo(y.Item2));
        return all;
    });

    [Fact]
    public void Every_hand_is_counted_once()
    {
        // C(52,5) = 2,598,960 five-card hands plus C(52,3) = 22,100 three-card hands.
        Assert.Equal(2_598_960 + 22_100, AllHands.Value.Length);
    }

    [Fact]
    public void Neighbours_in_strength_order_compare_as_the_rules_do()
    {
        (ulong Ids, int Strength)[] all = AllHands.Value;
        string? mismatch = null;
        // Rounding up gives 640 chunks for the 2,621,060 hands, the last one short.
        Parallel.For(0, (all.Length + 4095) / 4096, chunk =>
        {
            // The last hand has no successor, hence Length - 1. The last index of a chunk is
            // compared with the first hand of the next, so no pair is lost at a border.
            for (int n = chunk * 4096; n < Math.Min(all.Length - 1, (chunk + 1) * 4096); n++)
            {
                int expected = Math.Sign(all[n].Strength - all[n + 1].Strength);
                // Both directions are asked, so a comparison that favours its first argument would
                // show up.
                if (MBRule.CompareBranch(Hand(all[n].Ids), Hand(all[n + 1].Ids)) != expected
                    || MBRule.CompareBranch(Hand(all[n + 1].Ids), Hand(all[n].Ids)) != -expected)
                {
                    mismatch ??= Describe(all[n].Ids) + " / " + Describe(all[n + 1].Ids);
                }
            }
        });

        Assert.Null(mismatch);
    }

    [Fact]
    public void Random_pairs_compare_as_the_rules_do()
    {
        (ulong Ids, int Strength)[] all = AllHands.Value;
        // Neighbours alone would not reveal a comparison that is not transitive; distant pairs
        // can. The fixed seed repeats the same pairs.
        var random = new Random(14);
        for (int n = 0; n < 200_000; n++)
        {
            var a = all[random.Next(all.Length)];
            var b = all[random.Next(all.Length)];
            Assert.True(
                MBRule.CompareBranch(Hand(a.Ids), Hand(b.Ids)) == Math.Sign(a.Strength - b.Strength),
                Describe(a.Ids) + " / " + Describe(b.Ids));
        }
    }

    [Fact]
    public void Type_scores_and_four_aces_match_on_every_hand()
    {
        (ulong Ids, int Strength)[] all = AllHands.Value;
        string? mismatch = null;
        Parallel.For(0, (all.Length + 4095) / 4096, chunk =>
        {
            for (int n = chunk * 4096; n < Math.Min(all.Length, (chunk + 1) * 4096); n++)
            {
                (ulong ids, int strength) = all[n];
                List<CardModel> hand = Hand(ids);
                bool agrees = BranchStrength.TypeOf(strength) == MBRule.GetCardType(hand)
                    && BranchStrength.IsFourAces(strength) == MBRule.IsFourOfKindAce(hand);
                // Each hand is scored in all three positions, even where its size does not belong,
                // such as three cards in position 0.
                for (int branch = 0; branch < 3 && agrees; branch++)
                {
                    agrees = BranchStrength.Score(strength, branch) == MBRule.GetBranchScore(hand, branch);
                }

                if (!agrees)
                {
                    mismatch ??= Describe(ids);
                }
            }
        });

        Assert.Null(mismatch);
    }

    [Fact]
    public void Order_of_an_arrangement_matches_the_foul_test()
    {
        var random = new Random(12);
        int[] ids = Enumerable.Range(0, 52).ToArray();
        int fouled = 0;
        for (int n = 0; n < 20_000; n++)
        {
            random.Shuffle(ids);
            // Every fifth arrangement is the computer's, so that ordered ones are common too.
            List<CardModel> cards = ids.Take(13).Select(id => Deck[id]).ToList();
            // The other arrangements cut the shuffled cards into 5, 5 and 3 as they lie.
            List<List<CardModel>> branchs = n % 5 == 0 ? MBRule.AI(cards) : [cards[..5], cards[5..10], cards[10..]];
            int s0 = BranchStrength.Of(branchs[0]), s1 = BranchStrength.Of(branchs[1]), s2 = BranchStrength.Of(branchs[2]);
            // Equal strengths still count as in order.
            bool inOrder = s0 >= s1 && s1 >= s2;
            fouled += inOrder ? 0 : 1;
            Assert.Equal(MBRule.IsInOrder(branchs), inOrder);
        }

        // Guards against an empty proof: at least 1,000 arrangements must be out of order and at
        // least 1,000 in order.
        Assert.InRange(fouled, 1_000, 19_000);
    }

    private static List<CardModel> Hand(ulong ids)
    {
        var hand = new List<CardModel>(5);
        // bits & (bits - 1) clears the lowest set bit, so 10100 yields card 2, then card 4, then
        // stops. Cards come out in ascending id order.
        for (ulong bits = ids; bits != 0; bits &= bits - 1)
        {
            hand.Add(Deck[BitOperations.TrailingZeroCount(bits)]);
        }

        return hand;
    }

    private static string Describe(ulong ids) => string.Join(" ", Hand(ids).Select(c => c.getNameCard()));
}
