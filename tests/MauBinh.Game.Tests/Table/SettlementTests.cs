using MauBinh.Game.Tests.Table.Support;
using MauBinh.Platform.Logging;
using MauBinh.Rules;

namespace MauBinh.Game.Tests.Table;

[Collection("game")]
public class SettlementTests
{
    // Four clean arrangements without aces. First branches rank A > B > C > D, second branches the
    // other way round, last branches A > B > C > D: every pair splits, nobody is scooped.
    const string A = "2h 4h 7h 9h Jh | 3s 6c 8d 10s Kd | 5s 8h Qc";   // flush, K high, Q high
    const string B = "3c 4d 5c 6d 7c | 2s 2c 9s Jd Ks | 4c 7s Jh";    // straight, pair of 2, J high
    const string C = "Qs Qc Qh 4s 10c | Js Jc 5d 7d 2d | 3d 6s 10h";  // set, pair of J, 10 high
    const string D = "9s 9c 5s 5c Kh | 8s 8c 4c 4d Qd | 2c 3h 7h";    // two pairs 9/5, two pairs 8/4, 7 high

    // D and C with their first two branches swapped: fouled.
    const string DFouled = "8s 8c 4c 4d Qd | 9s 9c 5s 5c Kh | 2c 3h 7h";
    const string CFouled = "Js Jc 5d 7d 2d | Qs Qc Qh 4s 10c | 3d 6s 10h";

    const string SanhRong = "9s 10s Js Qs Ks | 4s 5s 6s 7s 8s | As 2c 3s";
    const string LucPhe = "9d 9h 6d 6h Kc | 5d 5h 4c 4d Qc | 2s 2c Qs";
    const string LucPheFouled = "5d 5h 4c 4d Qc | 9d 9h 6d 6h Kc | 2s 2c Qs";
    const string CungMau13 = "7d 8d 9d 10d Jd | 2h 3h 4h 5h 6h | Qh Kd Kh";
    const string FourAces = "As Ac Ad Ah Kc | 3s 6c 8d 10s Kd | 5s 8h Qc";

    public static TheoryData<string, string[], int[], int[], bool[]> Cases => new()
    {
        // name, arrangements, scores after fouls and special hands, final scores, (foul, special, scoop)
        { "clean", [A, B, C, D], [0, 0, 0, 0], [3 - 4, 1 - 4, -1 - 4, -3 - 4], [false, false, false] },
        { "one foul", [A, B, C, DFouled], [6, 6, 6, -18], [6 + 2 - 4, 6 + 0 - 4, 6 - 2 - 4, -18], [true, false, false] },
        { "two fouls", [A, B, CFouled, DFouled], [6, 6, -12, -12], [6 + 1 - 4, 6 - 1 - 4, -12, -12], [true, false, false] },
        { "all fouled", [AFouled, BFouled, CFouled, DFouled], [0, 0, 0, 0], [0, 0, 0, 0], [true, false, false] },
        { "dragon", [SanhRong, B, C, D], [117, -39, -39, -39], [117 + 0, -39 + 2 - 4, -39 + 0 - 4, -39 - 2 - 4], [false, true, false] },
        { "two special hands", [LucPhe, CungMau13, C, D], [12, 26, -19, -19], [12 - 4, 26 - 4, -19 + 1 - 4, -19 - 1 - 4], [false, true, false] },
        { "fouled six pairs", [LucPheFouled, B, C, D], [0, 0, 0, 0], [-4, 2 - 4, 0 - 4, -2 - 4], [true, true, false] },
        // 16 points for four aces in the first branch; nobody scores aces.
        { "four aces", [FourAces, B, C, D], [0, 0, 0, 0], [48 - 3 + 3, -14 - 1 + 1, -16 + 1 - 1, -18 + 3 - 3], [false, false, false] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Settles_each_step_on_fixed_hands(string name, string[] arrangements, int[] afterSpecials, int[] final, bool[] pauses)
    {
        using var table = new SeatTable(arrangements);

        bool foul = table.Logic.CheckCardFail();
        bool special = table.Logic.CheckWinAbsolute();
        Assert.True(afterSpecials.SequenceEqual(table.Scores), $"{name}: after specials {string.Join(",", table.Scores)}");
        Assert.Equal(pauses[0], foul);
        Assert.Equal(pauses[1], special);

        table.Logic.Compare();
        for (int branch = 2; branch >= 0; branch--)
            foreach (var seat in table.Seats) seat.ShowBranch(branch);
        Assert.Equal(pauses[2], table.Logic.CheckLoseThreeBranch());
        table.Logic.CheckWinAce();

        Assert.True(final.SequenceEqual(table.Scores), $"{name}: final {string.Join(",", table.Scores)}");
    }

    // The cases' names, arrangements and final scores.
    public static TheoryData<string, string[], int[]> Finals
    {
        get
        {
            var finals = new TheoryData<string, string[], int[]>();
            foreach (var row in Cases) finals.Add((string)row[0], (string[])row[1], (int[])row[3]);
            return finals;
        }
    }

    [Theory]
    [MemberData(nameof(Finals))]
    public void FinishGame_runs_the_five_checks_back_to_back_and_leaves_the_branch_payout_to_the_seats(string name, string[] arrangements, int[] final)
    {
        using var table = new SeatTable(arrangements);

        table.Logic.FinishGame();

        var lines = table.Logic.Record!.Seats;
        int[] withoutBranches = lines.Select(line => line.Points - line.BranchPoints.Sum()).ToArray();
        Assert.True(withoutBranches.SequenceEqual(table.Scores), $"{name}: after the checks {string.Join(",", table.Scores)}");
        // The comparison has been recorded: the seats' branch payout brings them to the game's result.
        for (int branch = 2; branch >= 0; branch--)
            foreach (var seat in table.Seats) seat.ShowBranch(branch);
        Assert.True(final.SequenceEqual(table.Scores), $"{name}: final {string.Join(",", table.Scores)}");
    }

    [Fact]
    public void A_fouled_seat_pays_once_and_sits_out_the_rest()
    {
        using var table = new SeatTable(A, B, C, DFouled);
        table.Settle();
        var fouled = table.Seats[3];

        Assert.True(fouled.IsLung);
        Assert.Equal("Binh lủng", fouled.txtStatus!.text);
        Assert.True(fouled.txtStatus.gameObject.activeSelf);
        Assert.Empty(fouled.resultScore);
        Assert.False(fouled.txtAceScore!.gameObject.activeSelf);
        Assert.Equal(3, table.Logs.Messages(LogLevel.Error).Count(m => m == "NO LUNG BAI"));
        Assert.Equal(new[] { 0, 1, 2 }, table.Logic.ComparedPlayers.Select(s => s.Id));
    }

    [Fact]
    public void A_special_hand_is_shown_and_its_holder_is_not_compared()
    {
        using var table = new SeatTable(SanhRong, B, C, D);
        table.Settle();
        var holder = table.Seats[0];

        Assert.Equal(MBRule.MBWinAbsolute.SANHRONG, holder.winAbsolute);
        Assert.Equal("Sảnh rồng", holder.txtStatus!.text);
        Assert.Empty(holder.resultScore);
        Assert.Equal(3, table.Logs.Messages(LogLevel.Error).Count(m => m == "NO WIN AWN TRANG CMNR"));
        // The holder still scores its one ace.
        Assert.Equal("Tính Át +0", holder.txtAceScore!.text);
    }

    [Fact]
    public void A_fouled_special_hand_shows_its_name_over_the_foul()
    {
        using var table = new SeatTable(LucPheFouled, B, C, D);
        table.Settle();
        var holder = table.Seats[0];

        Assert.True(holder.IsLung);
        Assert.Equal(MBRule.GetStringWinAbsolute(MBRule.MBWinAbsolute.LUCPHE), holder.txtStatus!.text);
        Assert.Equal("Tính Át -4", holder.txtAceScore!.text);
    }

    [Fact]
    public void Four_aces_in_one_branch_stop_every_ace_score()
    {
        using var table = new SeatTable(FourAces, B, C, D);
        table.Settle();

        Assert.True(table.Logic.IsFourOfKindAce());
        Assert.All(table.Seats, s => Assert.False(s.txtAceScore!.gameObject.activeSelf));
    }

    [Fact]
    public void Scoring_three_branches_against_one_opponent()
    {
        // A wins every branch against D only (1 + 1 + 1), every other pair splits.
        using var table = new SeatTable(
            "2h 4h 7h 9h Jh | 3s 6c 8d 10s Kd | 5s 8h Qc",
            "3c 4d 5c 6d 7c | 2s 2c 9s Jd Ks | 3d 6s 10h",
            "Qs Qc Qh 4s 10c | Js Jc 5d 7d 2d | 3h 5c 9d",
            "9s 9c 5s 5c Kh | 4h 6h 8c 10d Jh | 4c 7s Jc");

        var steps = table.Settle();

        Assert.True(steps.AnyScoop);
        // Branch payouts 5, 1, −1, −5; the scoop moves 3 more; aces −4 each.
        Assert.Equal(new[] { 5 + 3 - 4, 1 - 4, -1 - 4, -5 - 3 - 4 }, table.Scores);
        Assert.Equal("Sập ba chi (-6)\nphạt sập -3", table.Seats[3].txtStatus!.text);
        Assert.Contains("PLAYER P0 WIN THREE BRANCH: 1", table.Logs.Messages(LogLevel.Info));
        Assert.Contains("PLAYER P1 WIN THREE BRANCH: 0", table.Logs.Messages(LogLevel.Info));
    }

    [Fact]
    public void Scoring_three_branches_against_two_opponents_doubles_each_payment()
    {
        // A wins every branch against C and D (3 points each); B, C and D split among themselves.
        using var table = new SeatTable(
            "2h 4h 7h 9h Jh | 2s 2c 9s Jd Ks | 5s 8h Qc",
            "3c 4d 5c 6d 7c | Js Jc 5d 7d 2d | 2h 8s 9h",
            "Qs Qc Qh 4s 10c | 3s 6c 8d 10s Kd | 4c 7c Jh",
            "9s 9c 5s 5c Kh | 4s 7h 9d Qh Kc | 3c 6h 10d");

        table.Settle();

        Assert.Equal(new[] { 7 + 12 - 4, 1 - 4, -3 - 6 - 4, -5 - 6 - 4 }, table.Scores);
        // Each label shows the three branches and the scoop together (-3 and -6), and names the scoop's own -6,
        // the figure the result's "Sập" column shows for the seat.
        Assert.Equal("Sập ba chi (-9)\nphạt sập -6", table.Seats[2].txtStatus!.text);
        Assert.Equal("Sập ba chi (-9)\nphạt sập -6", table.Seats[3].txtStatus!.text);
    }

    [Fact]
    public void No_comparison_partner_leaves_the_last_seat_without_results()
    {
        using var table = new SeatTable(A, BFouled, CFouled, DFouled);
        var steps = table.Settle();

        Assert.True(steps.AnyFoul);
        // The one clean seat collects 6 from each fouled seat, has no results and only scores its aces.
        Assert.Equal(new[] { 6 - 4, -6, -6, -6 }, table.Scores);
        Assert.Contains("PLAYER P0, K TIM THAY SCORE BRANCH 2", table.Logs.Messages(LogLevel.Error));
        Assert.False(steps.AnyScoop);
    }

    const string AFouled = "3s 6c 8d 10s Kd | 2h 4h 7h 9h Jh | 5s 8h Qc";
    const string BFouled = "2s 2c 9s Jd Ks | 3c 4d 5c 6d 7c | 4c 7s Jh";
}
