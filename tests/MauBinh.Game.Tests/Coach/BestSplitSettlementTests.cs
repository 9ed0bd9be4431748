/*
 * Checks the split evaluator against the real table settlement, which works out the same points by
 * another path. Each seeded game deals four hands, arranges them, then settles twice: with seat
 * 0's own arrangement and with the evaluator's best one, while the other three seats stay as they
 * were. Both scores must equal the evaluator's points. A second test checks that SeatBestSplit
 * picks the right rivals from a finished table and gives null when one of them has no rows.
 */
using MauBinh.Game.Boot;
using MauBinh.Game.Coach;
using MauBinh.Game.Table;
using MauBinh.Platform.Core;
using MauBinh.Platform.Hosting;
using MauBinh.Platform.Logging;
using MauBinh.Rules;

namespace MauBinh.Game.Tests.Coach;

/// <summary>The split evaluator's points are the table settlement's points, over many seeded games.</summary>
[Collection("game")]
public class BestSplitSettlementTests
{
    static readonly MBDesk Desk = new();

    [Fact]
    public void Evaluator_points_are_the_settlements_on_seeded_games()
    {
        using var root = GameRoot.StartHeadless(BootSettings.ForTests() with { RunLong = false });
        var seats = Enumerable.Range(0, 4).Select(id =>
        {
            var seat = new GameObject("Seat " + id).AddComponent<MBPLayer>();
            seat.JoinGame(id, "P" + id, 100_000, id + 1, id, id == 0, id != 0);
            return seat;
        }).ToArray();
        var logic = new MBLogic(1000, 60);
        int improved = 0, fouls = 0, specials = 0, scoops = 0;
        for (int game = 0; game < 1500; game++)
        {
            // The game number is the seed, so the number in a failure message is enough to deal
            // that game again.
            var random = new Random(game);
            List<CardModel>[] hands = Deal(random, game);
            // About one hand in five is split at random, which can foul; the rest are arranged by
            // MBRule.AI.
            List<List<CardModel>>[] arranged = hands.Select(h => random.Next(5) == 0 ? RandomSplit(h, random) : MBRule.AI(h)).ToArray();
            var others = Enumerable.Range(1, 3).Select(s => new SeatHand(hands[s], arranged[s])).ToList();
            var evaluator = new SplitEvaluator(hands[0]);
            SplitChoice best = evaluator.Best(others);
            // The seat's own arrangement, then the best split, each settled at the table.
            foreach (var mine in new[] { arranged[0], best.Branchs })
            {
                for (int s = 0; s < 4; s++)
                {
                    // The same four seats serve all the games, so each pass restarts them and
                    // hands out cards and rows again before the table settles.
                    seats[s].StartGame();
                    seats[s].SetCards(hands[s]);
                    seats[s].Branchs = s == 0 ? mine : arranged[s];
                }
                logic.StartGame(seats.ToDictionary(s => s.Id, s => (IPlayer)s));
                var steps = InstantSettlement.Settle(logic);
                fouls += steps.AnyFoul ? 1 : 0;
                specials += steps.AnyWinAbsolute ? 1 : 0;
                scoops += steps.AnyScoop ? 1 : 0;
                Assert.True(evaluator.Points(mine, others) == seats[0].Score, $"game {game}: {MBRule.ShowCard(mine.SelectMany(b => b).ToList(), "")}");
            }
            improved += best.Points > seats[0].Score ? 1 : 0;
            Assert.Equal(best.Points, seats[0].Score);
        }
        // The games do reach every part of the settlement.
        Assert.True(fouls > 100 && specials > 20 && scoops > 100, $"fouls {fouls}, special hands {specials}, scoops {scoops}");
    }

    [Fact]
    public void Seat_best_split_reads_the_finished_table()
    {
        using var root = GameRoot.StartHeadless(BootSettings.ForTests() with { RunLong = false });
        var random = new Random(3);
        List<CardModel>[] hands = Deal(random, 0);
        var seats = hands.Select((h, id) =>
        {
            var seat = new GameObject("Seat " + id).AddComponent<MBPLayer>();
            seat.SetCards(h);
            seat.Branchs = MBRule.AI(h);
            return seat;
        }).ToArray();
        SplitChoice? best = SeatBestSplit.For(seats[2], seats);
        var expected = BestSplit.Against(hands[2], new[] { 0, 1, 3 }.Select(s => new SeatHand(hands[s], seats[s].Branchs)).ToList());
        Assert.Equal(expected.Points, best?.Points);
        // Emptying one rival's rows makes the table unfinished, and the answer is then null rather
        // than a split against two rivals.
        seats[1].Branchs = new();
        Assert.Null(SeatBestSplit.For(seats[2], seats));
    }

    /// <summary>Four hands; every third game gives seat 0 cards of a few face values, for sets, fours and special hands.</summary>
    static List<CardModel>[] Deal(Random random, int game)
    {
        var ids = Enumerable.Range(0, 52).ToArray();
        random.Shuffle(ids);
        if (game % 3 == 1)
        {
            int start = random.Next(13);
            // A card's face is id / 4 and its suit id % 4. The face distance from start wraps
            // round: with start 11, id 0 gives (0 - 11 + 13) % 13 = 2. The limit is drawn anew per
            // card, from 4 to 7, so four faces in three suits, 12 cards, always pass and nearer
            // faces beyond them pass more often.
            var seat = ids.Where(id => (id / 4 - start + 13) % 13 < random.Next(4, 8) && id % 4 < 3).Take(13).ToArray();
            // Short of 13 cards the plain shuffle stands. Otherwise the chosen cards move to the
            // front and Except keeps the other 39, so no card is dealt twice.
            if (seat.Length == 13) ids = seat.Concat(ids.Except(seat)).ToArray();
        }
        return Enumerable.Range(0, 4).Select(s => ids.Skip(13 * s).Take(13).Select(id => (CardModel)Desk.CreateCard(id)).ToList()).ToArray();
    }

    static List<List<CardModel>> RandomSplit(List<CardModel> cards, Random random)
    {
        var shuffled = cards.OrderBy(_ => random.Next()).ToList();
        return [shuffled[..5], shuffled[5..10], shuffled[10..]];
    }
}
