/*
 * Checks the search for the best way to split thirteen cards into branches of five, five and three
 * against known opponents. SplitSpace lists the splits as bit masks over card positions,
 * SplitEvaluator scores them for one hand, and BestSplit and Suggestion build on that. The search
 * is held against slower references: scoring split by split, the computer's own arrangement, and
 * the full settlement. Seeded deals keep the games repeatable, and counters shared by the parallel
 * loops make sure the interesting cases really occurred.
 */
using MauBinh.Rules;
using MauBinh.Rules.Tests.Support;

namespace MauBinh.Rules.Tests.Coach;

public class SplitEvaluatorTests
{
    [Fact]
    public void Split_space_holds_every_split_once()
    {
        var seen = new HashSet<(int, int)>();
        for (int n = 0; n < SplitSpace.Count; n++)
        {
            int a = SplitSpace.Fives[SplitSpace.First[n]];
            int b = SplitSpace.Fives[SplitSpace.Second[n]];
            int c = SplitSpace.Threes[SplitSpace.Last[n]];
            // & binds tighter than |, so this is zero only when no two branches share a position.
            Assert.Equal(0, a & b | a & c | b & c);
            // All 13 low bits set means no position is left over.
            Assert.Equal((1 << 13) - 1, a | b | c);
            // The first two masks fix the third as their complement, so the pair identifies the
            // split.
            Assert.True(seen.Add((a, b)));
        }
    }

    /// <summary>The tabled search picks what scoring every split one by one picks, with the same tie-break.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Search_matches_split_by_split_scoring(int scenariosPerGame)
    {
        Parallel.For(0, 40, n =>
        {
            (List<CardModel> cards, _) = Games.Deal(seed: 5, n);
            // With three scenarios the opponents come from seeds 6, 7 and 8, with one from seed 6
            // only.
            var scenarios = Enumerable.Range(0, scenariosPerGame)
                // Other games' opponents: they may share cards with the seat, which the search does not mind.
                .Select(s => new SplitScenario(Games.Deal(seed: 6 + s, n).Others))
                .ToArray();
            var evaluator = new SplitEvaluator(cards);
            SplitChoice choice = evaluator.Best(scenarios);

            long best = long.MinValue, bestStrength = long.MinValue;
            int bestSplit = -1;
            for (int split = 0; split < SplitSpace.Count; split++)
            {
                long points = evaluator.PointsOf(split, scenarios);
                List<List<CardModel>> b = SplitSpace.Branchs(cards, split);
                // Summed as long, so three int strengths cannot overflow.
                long strength = b.Sum(x => (long)BranchStrength.Of(x));
                // Points come first, then total strength. Both tests are strict, so on a full tie
                // the lowest split index stays, and the search must return that same index.
                if (points > best || (points == best && strength > bestStrength))
                {
                    (best, bestStrength, bestSplit) = (points, strength, split);
                }
            }

            Assert.Equal((best, bestSplit), (choice.Points, choice.Split));
        });
    }

    [Fact]
    public void Best_split_is_never_worse_than_the_computer_or_an_own_arrangement()
    {
        var random = new Random(21);
        // Seeds are drawn before the loop because one Random must not be shared between threads.
        int[] seeds = Enumerable.Range(0, 3000).Select(_ => random.Next()).ToArray();
        int better = 0;
        Parallel.For(0, seeds.Length, n =>
        {
            (List<CardModel> cards, List<SeatHand> others) = Games.Deal(seeds[n], n);
            var evaluator = new SplitEvaluator(cards);
            SplitChoice best = evaluator.Best(others);
            int ai = evaluator.Points(MBRule.AI(cards), others);
            int own = evaluator.Points(Games.RandomSplit(cards, new Random(seeds[n])), others);
            Assert.True(best.Points >= ai && best.Points >= own, $"game {n}: best {best.Points}, AI {ai}, own {own}");
            // Scoring the returned branches afresh must give the points the search claimed for
            // them.
            Assert.Equal(best.Points, evaluator.Points(best.Branchs, others));
            // Compares sorted ids, so a lost or doubled card fails here.
            Assert.Equal(cards.Select(c => c.getId()).Order(), best.Branchs.SelectMany(b => b).Select(c => c.getId()).Order());
            if (best.Points > ai)
            {
                Interlocked.Increment(ref better);
            }
        });

        // The search must beat the computer in at least 300 of the 3,000 games, or the comparison
        // above would prove little.
        Assert.InRange(better, 300, 2900);
    }

    /// <summary>The search's own scoring is the settlement's, for own arrangements, the computer's and the best split.</summary>
    [Fact]
    public void Search_scoring_agrees_with_the_settlement_on_seeded_games()
    {
        int fouls = 0, specials = 0, scoops = 0;
        Parallel.For(0, 3000, n =>
        {
            (List<CardModel> cards, List<SeatHand> others) = Games.Deal(seed: 9, n);
            var evaluator = new SplitEvaluator(cards);
            var random = new Random(n);
            foreach (List<List<CardModel>> mine in new[] { Games.RandomSplit(cards, random), MBRule.AI(cards), evaluator.Best(others).Branchs })
            {
                // The seat under test goes first, which is why its result is read from Seats[0].
                var record = Settlement.Settle([new SeatHand(cards, mine), .. others], 1);
                Assert.Equal(record.Seats[0].Points, evaluator.SearchPoints(mine, others));
                Interlocked.Add(ref fouls, record.AnyFoul ? 1 : 0);
                Interlocked.Add(ref specials, record.AnyWinAbsolute ? 1 : 0);
                Interlocked.Add(ref scoops, record.AnyScoop ? 1 : 0);
            }
        });

        // Over 9,000 settlements each special rule must have come up often enough for the
        // agreement to mean something.
        Assert.True(fouls > 1000 && specials > 50 && scoops > 1000, $"fouls {fouls}, special hands {specials}, scoops {scoops}");
    }

    [Fact]
    public void Ties_go_to_the_strongest_split()
    {
        // A dragon wins at once whatever the split: every split in order scores the same.
        List<CardModel> cards = Cards.Of("A♠ 2♣ 3♦ 4♥ 5♠ 6♣ 7♦ 8♥ 9♠ 10♣ J♦ Q♥ K♠");
        // The 39 cards left over are dealt as three hands of 13, so nobody shares a card with the
        // dragon.
        var rest = Enumerable.Range(0, 52).Except(cards.Select(c => c.getId())).ToArray();
        List<SeatHand> others = Enumerable.Range(0, 3)
            .Select(s => Cards.OfIds(rest.Skip(13 * s).Take(13)))
            .Select(hand => new SeatHand(hand, MBRule.AI(hand)))
            .ToList();
        SplitChoice best = BestSplit.Against(cards, others);
        // Reference value by brute force: the highest total strength among the splits that are in
        // order.
        long strongest = Enumerable.Range(0, SplitSpace.Count)
            .Select(split => SplitSpace.Branchs(cards, split))
            .Where(MBRule.IsInOrder)
            .Max(b => b.Sum(x => (long)BranchStrength.Of(x)));
        // Three opponents at 39 points each make 117; the hand holds a single Ace, hence the
        // argument 1.
        Assert.Equal(3 * 39 + MBRule.GetAceScore(1), best.Points);
        // Compares the totals and not the splits, since several splits may reach the same
        // strength.
        Assert.Equal(strongest, best.Branchs.Sum(x => (long)BranchStrength.Of(x)));
    }

    [Fact]
    public void Suggestion_is_repeatable_for_a_seed_and_reports_progress()
    {
        (List<CardModel> cards, _) = Games.Deal(seed: 3, 0);
        var seen = new List<double>();
        // Each call gets a fresh Random(4); a shared one would continue its sequence and deal
        // other games.
        SplitChoice a = Suggestion.For(cards, new Random(4), deals: 20, seen.Add);
        SplitChoice b = Suggestion.For(cards, new Random(4), deals: 20);
        // Lists compare by reference, so the branches are made identical here and compared by
        // their cards on the next line.
        Assert.Equal(a, b with { Branchs = a.Branchs });
        Assert.Equal(a.Branchs.Select(Cards.Show), b.Branchs.Select(Cards.Show));
        // 20 deals give 21 reports, and the last must be exactly 1.0.
        Assert.Equal(21, seen.Count);
        Assert.Equal(1.0, seen[^1]);
        Assert.True(MBRule.IsInOrder(a.Branchs));
        Assert.Throws<OperationCanceledException>(() => Suggestion.For(cards, new Random(4), 20, null, new CancellationToken(true)));
    }
}
