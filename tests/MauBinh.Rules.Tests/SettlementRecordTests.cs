/*
 * Settles four-seat tables written as text and checks the record seat by seat. Hands turns each
 * arrangement into a seat, Settle runs the settlement at a given bet, and Of reads one step's
 * points into an array. Seats keep the order of the arrangements, so position 0 of an expected
 * array belongs to the first one passed. The constants are shared by the tests, and changing a
 * card in one shifts the expected points wherever it is used.
 */
using MauBinh.Rules;
using MauBinh.Rules.Tests.Support;

namespace MauBinh.Rules.Tests;

/// <summary>The settlement record: each step's points per seat, results, scoops, aces and coins.</summary>
public class SettlementRecordTests
{
    // Clean arrangements without aces: first branches rank A > B > C > D, second the other way round,
    // last A > B > C > D, so every pair splits.
    const string A = "2h 4h 7h 9h Jh | 3s 6c 8d 10s Kd | 5s 8h Qc";
    const string B = "3c 4d 5c 6d 7c | 2s 2c 9s Jd Ks | 4c 7s Jh";
    const string C = "Qs Qc Qh 4s 10c | Js Jc 5d 7d 2d | 3d 6s 10h";
    const string D = "9s 9c 5s 5c Kh | 8s 8c 4c 4d Qd | 2c 3h 7h";
    /// <summary>
    /// D with its first two branches swapped: nines and fives now stand behind eights and fours,
    /// and a second branch stronger than the first is a foul.
    /// </summary>
    const string DFouled = "8s 8c 4c 4d Qd | 9s 9c 5s 5c Kh | 2c 3h 7h";
    /// <summary>
    /// One card of each value, with the 2 of clubs among spades, so it is the dragon of mixed
    /// suits. It holds one ace, which makes its ace points 0.
    /// </summary>
    const string SanhRong = "9s 10s Js Qs Ks | 4s 5s 6s 7s 8s | As 2c 3s";
    /// <summary>
    /// Six pairs, the queens split between the first and last branches. It is fouled as well,
    /// because fives and fours stand before nines and sixes.
    /// </summary>
    const string LucPheFouled = "5d 5h 4c 4d Qc | 9d 9h 6d 6h Kc | 2s 2c Qs";
    const string FourAces = "As Ac Ad Ah Kc | 3s 6c 8d 10s Kd | 5s 8h Qc";

    // Each seat dealt exactly the cards of its arrangement.
    static List<SeatHand> Hands(params string[] arrangements) => arrangements.Select(a =>
    {
        var branchs = Cards.Branchs(a);
        return new SeatHand(branchs.SelectMany(b => b).ToList(), branchs);
    }).ToList();

    static SettlementRecord Settle(long bet, params string[] arrangements) => Settlement.Settle(Hands(arrangements), bet);

    static int[] Of(SettlementRecord r, Func<SeatSettlement, int> step) => r.Seats.Select(step).ToArray();

    /// <summary>
    /// Worked numbers: a foul costs 6 to each of three seats, -18 in all, and a dragon earns 3 × 39
    /// = 117. With four aces, seat 0 gets 16 - 1 + 1 = 16 from each opponent, 48 in all; B loses
    /// that 16 but gains 1 each from C and D, hence -14. The ace step is then 0 for all four seats.
    /// </summary>
    public static TheoryData<string, string[], int[], int[], int[], int[], int[]> Steps => new()
    {
        // name, arrangements; per seat: fouls, special hands, branches 2 + 1 + 0, scoops, aces
        { "one foul", [A, B, C, DFouled], [6, 6, 6, -18], [0, 0, 0, 0], [2, 0, -2, 0], [0, 0, 0, 0], [-4, -4, -4, 0] },
        { "dragon", [SanhRong, B, C, D], [0, 0, 0, 0], [117, -39, -39, -39], [0, 2, 0, -2], [0, 0, 0, 0], [0, -4, -4, -4] },
        { "fouled six pairs", [LucPheFouled, B, C, D], [-18, 6, 6, 6], [18, -6, -6, -6], [0, 2, 0, -2], [0, 0, 0, 0], [-4, -4, -4, -4] },
        { "four aces", [FourAces, B, C, D], [0, 0, 0, 0], [0, 0, 0, 0], [48, -14, -16, -18], [0, 0, 0, 0], [0, 0, 0, 0] },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void Each_step_gives_its_points_and_the_coins_are_their_sum_times_the_bet(
        string name, string[] arrangements, int[] fouls, int[] specials, int[] branches, int[] scoops, int[] aces)
    {
        var r = Settle(500, arrangements);

        // SequenceEqual inside Assert.True lets the failure message name the row and the step.
        Assert.True(fouls.SequenceEqual(Of(r, s => s.FoulPoints)), name + ": fouls");
        Assert.True(specials.SequenceEqual(Of(r, s => s.SpecialPoints)), name + ": special hands");
        Assert.True(branches.SequenceEqual(Of(r, s => s.BranchPoints.Sum())), name + ": branches");
        Assert.True(scoops.SequenceEqual(Of(r, s => s.ScoopPoints)), name + ": scoops");
        Assert.True(aces.SequenceEqual(Of(r, s => s.AcePoints)), name + ": aces");
        Assert.All(r.Seats, s => Assert.Equal(
            s.FoulPoints + s.SpecialPoints + s.BranchPoints.Sum() + s.ScoopPoints + s.AcePoints, s.Points));
        Assert.All(r.Seats, s => Assert.Equal(s.Points * 500L, s.Coins));
    }

    [Fact]
    public void A_fouled_special_hand_is_both_fouled_and_a_holder_but_never_compared()
    {
        var r = Settle(1000, LucPheFouled, B, C, D);

        Assert.Equal(new[] { 0 }, r.Fouled);
        Assert.Equal(new[] { 0 }, r.Specials);
        Assert.Equal(new[] { 1, 2, 3 }, r.Compared);
        var holder = r.Seats[0];
        Assert.Equal(MBRule.MBWinAbsolute.LUCPHE, holder.Special);
        Assert.True(holder.Fouled && !holder.Compared && !holder.HasResults);
        // A fouled special hand still takes part in the ace step, here at -4 for no ace, whereas
        // the plainly fouled DFouled gets 0.
        Assert.True(holder.ScoresAces);
        Assert.True(r.AnyFoul && r.AnyWinAbsolute && !r.AnyScoop);
    }

    [Fact]
    public void Branch_results_are_recorded_both_ways_and_a_scoop_names_winner_loser_and_amounts()
    {
        // A wins every branch against D only (1 + 1 + 1).
        var r = Settle(1000,
            "2h 4h 7h 9h Jh | 3s 6c 8d 10s Kd | 5s 8h Qc",
            "3c 4d 5c 6d 7c | 2s 2c 9s Jd Ks | 3d 6s 10h",
            "Qs Qc Qh 4s 10c | Js Jc 5d 7d 2d | 3h 5c 9d",
            "9s 9c 5s 5c Kh | 4h 6h 8c 10d Jh | 4c 7s Jc");

        // The loops include a seat against itself, where a result equal to its own negative has to
        // be 0.
        for (int branch = 0; branch < 3; branch++)
            for (int a = 0; a < 4; a++)
                for (int b = 0; b < 4; b++)
                    Assert.Equal(r.Seats[a].Result(branch, b), -r.Seats[b].Result(branch, a));
        Assert.Equal(new[] { 1, 1, 1 }, Enumerable.Range(0, 3).Select(b => r.Seats[0].Result(b, 3)));
        var scoop = Assert.Single(r.Scoops);
        Assert.Equal(new ScoopRecord(Winner: 0, Loser: 3, Chi: 3, Count: 1), scoop);
        Assert.Equal((3, -6), (scoop.Moved, scoop.Shown));
        Assert.Equal(new[] { scoop }, r.Seats[0].Scoops);
        // Branch points, then the scoop's 3 for winner and loser, then -4 for holding no ace. A's
        // 5 is 1 from B, 1 from C and 3 from D.
        Assert.Equal(new[] { 5 + 3 - 4, 1 - 4, -1 - 4, -5 - 3 - 4 }, Of(r, s => s.Points));
    }

    [Fact]
    public void A_lone_compared_seat_has_no_results_and_settling_changes_no_hand()
    {
        var hands = Hands(A, DFouled, DFouled, DFouled);
        // Taken as text before settling, because Settle receives these same hand objects and a
        // reordering inside them would otherwise go unseen.
        var before = hands.Select(h => Cards.Show(h.Branchs)).ToList();

        var r = Settlement.Settle(hands, 1000);

        Assert.True(r.Seats[0].Compared);
        // Seat 0 is eligible for comparison, but the other three are fouled, so there is nobody to
        // compare it with.
        Assert.False(r.Seats[0].HasResults);
        Assert.Equal(new[] { 6 - 4, -6, -6, -6 }, Of(r, s => s.Points));
        Assert.Equal(before, hands.Select(h => Cards.Show(h.Branchs)));
    }
}
