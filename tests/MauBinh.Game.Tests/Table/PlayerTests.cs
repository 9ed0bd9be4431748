/*
 * Tests a single seat's behaviour: its timed report, its labels, its scoring and its payment. Seat
 * builds a stand-alone seat with the labels the tests read, while SeatTable supplies several seats
 * with fixed rows and a shared logic when hands must be compared. Scores build up on the seat from
 * separate calls, so each test makes only the calls whose points it wants to see. Timed behaviour
 * is driven by running the GameHost for simulated seconds.
 */
using MauBinh.Game.Table;
using MauBinh.Game.Tests.Table.Support;
using MauBinh.Platform.Core;
using MauBinh.Platform.UI;

namespace MauBinh.Game.Tests.Table;

[Collection("game")]
public class PlayerTests
{
    /// <summary>
    /// Gives the seat its labels and panels, then joins it with 100 000 coins; a seat that is not a
    /// bot joins as host. The sort label sits under a panel of its own, so that hiding the panel
    /// can be checked apart from the label's text.
    /// </summary>
    static MBPLayer Seat(int id, bool bot = true)
    {
        var go = new GameObject("Seat " + id);
        var seat = go.AddComponent<MBPLayer>();
        seat.panel = new GameObject("Panel", go.transform);
        seat.txtStatus = new GameObject("Status", go.transform).AddComponent<Label>();
        seat.txtAceScore = new GameObject("Ace", go.transform).AddComponent<Label>();
        seat.txtTotalScore = new GameObject("Total", go.transform).AddComponent<Label>();
        seat.coin = go.AddComponent<ICoin>();
        seat.coin.panel = new GameObject("Coin", go.transform);
        seat.coin.txtCoin = seat.coin.panel.AddComponent<Label>();
        var sortPanel = new GameObject("SortPanel", go.transform);
        seat.txtSort = new GameObject("Sort", sortPanel.transform).AddComponent<Label>();
        seat.JoinGame(id, "P" + id, 100_000, id + 1, id, !bot, bot);
        return seat;
    }

    [Fact]
    public void A_computer_seat_reports_between_three_and_seven_seconds_whatever_the_time()
    {
        using var game = new GameHost();
        _ = new MBLogic(1000, 45);
        var seats = Enumerable.Range(1, 3).Select(i => Seat(i)).ToList();
        var cards = TestCards.Of("2h 4h 7h 9h Jh 3s 6c 8d 10s Kd 5s 8h Qc");
        foreach (var seat in seats)
        {
            seat.SetCards(cards);
            seat.SortCard();
        }

        Assert.All(seats, s => Assert.Equal("Đang xếp", s.txtSort!.text));
        // No frame has run since SortCard, so the due time less the current time is the whole
        // delay drawn for the seat.
        Assert.All(seats, s => Assert.InRange(s.PendingComplete!.DueAt - game.Host.Engine.Now, 3f, 7f));
        Assert.All(seats, s => Assert.Equal(3, s.Branchs.Count));
        // Just past the longest delay of 7 seconds, so every seat must have reported whatever
        // delay it drew.
        game.Host.RunSeconds(7.1f);
        Assert.All(seats, s => Assert.Equal("Xếp xong", s.txtSort!.text));
        Assert.All(seats, s => Assert.Null(s.PendingComplete));
    }

    [Fact]
    public void Clearing_cancels_a_pending_report()
    {
        using var game = new GameHost();
        _ = new MBLogic(1000, 60);
        var seat = Seat(1);
        seat.SetCards(TestCards.Of("2h 4h 7h 9h Jh 3s 6c 8d 10s Kd 5s 8h Qc"));
        seat.SortCard();
        seat.Clear();
        // Longer than the longest delay, so a report that had not been cancelled would have
        // changed the text by now.
        game.Host.RunSeconds(8);

        Assert.Equal("Đang xếp", seat.txtSort!.text);
        Assert.False(seat.txtSort.transform.parent!.gameObject.activeSelf);
    }

    [Fact]
    public void A_seat_scooped_by_two_opponents_shows_both_totals_added()
    {
        // Seats 1 and 2 each win all three branches against seat 0 (1 + 1 + 1) and split between themselves.
        using var table = new SeatTable(
            "Kc 9d 7h 5s 3c | Qd 8h 6s 4c 2d | Jc 9h 4d",
            "3h 5h 6h 10h Qh | 3s 3d 5c 7s 8c | Ks Qs 2s",
            "Ad Ac 2h 6d 7d | As Js 8d 9c 5d | Kd Qc 4s");
        var (loser, first, second) = (table.Seats[0], table.Seats[1], table.Seats[2]);
        // Compare fills in the branch results that LoseThreeBranch reads, so it has to come first.
        table.Logic.Compare();

        Assert.Equal(new[] { loser }, first.LoseThreeBranch());
        Assert.Equal("Sập ba chi (-6)\nphạt sập -3", loser.txtStatus!.text);
        Assert.Equal(new[] { loser }, second.LoseThreeBranch());

        // Each scoop costs the loser 3 for the branches and 3 more as a penalty. The label adds up
        // both scoops: -12 in total, of which -6 is penalty.
        Assert.Equal("Sập ba chi (-12)\nphạt sập -6", loser.txtStatus.text);
        // LoseThreeBranch adds only the penalty to the score; the branch points shown in the label
        // are not part of it here. That gives -6 for the loser and +3 for each winner.
        Assert.Equal(-3 - 3, loser.Score);
        Assert.Equal(3, first.Score);
        Assert.Equal(3, second.Score);
    }

    [Fact]
    public void A_special_hand_holder_scoops_nobody()
    {
        using var game = new GameHost();
        var loser = Seat(0);
        var holder = Seat(1);
        // Winning all three branches would be a scoop for an ordinary hand, so only the special
        // hand shown next can make the result empty.
        for (int branch = 0; branch < 3; branch++) holder.SetResult(branch, loser, 1);
        holder.ShowWinAbsolute(Rules.MBRule.MBWinAbsolute.LUCPHE);

        Assert.Empty(holder.LoseThreeBranch());
        Assert.Equal(0, loser.Score);
    }

    /// <summary>
    /// The cases fit 4 points per ace held, less 4: none gives -4, one gives 0, three give +8. Each
    /// ace earns 1 from three opponents, and each one held elsewhere costs 1. The three aces lie in
    /// different rows, so the whole hand is counted.
    /// </summary>
    [Theory]
    [InlineData("2h 4h 7h 9h Jh | 3s 6c 8d 10s Kd | 5s 8h Qc", -4, "Tính Át -4")]
    [InlineData("2h 4h 7h 9h Jh | 3s 6c 8d 10s Kd | 5s 8h Ac", 0, "Tính Át +0")]
    [InlineData("Ah 4h 7h 9h Jh | As 6c 8d 10s Kd | 5s 8h Ac", 8, "Tính Át +8")]
    public void Aces_are_scored_and_labelled(string branchs, int points, string label)
    {
        using var game = new GameHost();
        var seat = Seat(1);
        seat.Branchs = TestCards.Branchs(branchs);

        seat.WinAce();

        Assert.Equal(points, seat.Score);
        Assert.Equal(label, seat.txtAceScore!.text);
        Assert.True(seat.txtAceScore.gameObject.activeSelf);
    }

    /// <summary>
    /// Zero carries a plus sign like a gain but has a colour of its own; only the red and green
    /// parts are compared.
    /// </summary>
    [Theory]
    [InlineData(5, "+5", 255, 235)]
    [InlineData(0, "+0", 255, 255)]
    [InlineData(-3, "-3", 0, 0)]
    public void Points_show_with_their_sign_and_colour(int points, string text, byte red, byte green)
    {
        using var game = new GameHost();
        var seat = Seat(1);

        seat.addScore(points);

        Assert.Equal(text, seat.txtTotalScore!.text);
        Assert.Equal((red, green), (seat.txtTotalScore.color.R, seat.txtTotalScore.color.G));
        Assert.True(seat.txtTotalScore.gameObject.activeSelf);
    }

    [Fact]
    public void A_seat_is_paid_its_settled_points_times_its_tables_bet()
    {
        // A against three fouled seats: +6 from the fouls, −4 for no ace; every fouled seat −6.
        using var table = new SeatTable(
            "2h 4h 7h 9h Jh | 3s 6c 8d 10s Kd | 5s 8h Qc",
            "2s 2c 9s Jd Ks | 3c 4d 5c 6d 7c | 4c 7s Jh",
            "Js Jc 5d 7d 2d | Qs Qc Qh 4s 10c | 3d 6s 10h",
            "8s 8c 4c 4d Qd | 9s 9c 5s 5c Kh | 2c 3h 7h");
        foreach (var seat in table.Seats)
        {
            seat.coin = seat.gameObject.AddComponent<ICoin>();
            seat.coin.panel = new GameObject("Coin", seat.transform);
            seat.coin.txtCoin = seat.coin.panel.AddComponent<Label>();
        }
        table.Settle();
        _ = new MBLogic(5000, 0); // another table's logic: not this table's bet

        // The 123 passed in does not decide the payment. The first seat has 6 - 4 = 2 points at a
        // bet of 1000, so it gets 2000; the other logic's bet of 5000 would have given 10 000.
        foreach (var seat in table.Seats) seat.OnWin(123);

        Assert.Equal(new[] { 2000L, -6000, -6000, -6000 }, table.Seats.Select(s => s.moneyWin));
        Assert.Equal(102_000, table.Seats[0].Money);
        Assert.Equal("+2.000", table.Seats[0].coin!.txtCoin!.text);
        Assert.Equal("-6.000", table.Seats[1].coin!.txtCoin!.text);
    }

    [Fact]
    public void A_short_computer_seat_gets_its_new_money_before_it_reappears()
    {
        using var game = new GameHost();
        var seat = Seat(1);
        var panel = seat.panel!.transform;
        // Starts at -1, a scale the panel does not take here, so the 0 expected below also proves
        // that the callback ran.
        float scaleAtCallback = -1;

        seat.FakeUserJoinTable(() => scaleAtCallback = panel.localScale.X);
        game.Host.RunSeconds(0.52f);
        Assert.Equal(0f, scaleAtCallback);
        // At 0.92 seconds the panel is still hidden, and by 1.54 seconds it is back at full size.
        // The callback, where the money would change, therefore falls while nothing is visible.
        game.Host.RunSeconds(0.4f);
        Assert.Equal(0f, panel.localScale.X);
        game.Host.RunSeconds(0.62f);
        Assert.Equal(1f, panel.localScale.X);
    }

    [Fact]
    public void A_branch_without_results_logs_and_adds_nothing()
    {
        using var game = new GameHost();
        var seat = Seat(2);

        // No result was set for this branch, so the seat logs an error with its name and the
        // branch number and keeps its score.
        seat.ShowBranch(1);

        Assert.Equal(0, seat.Score);
        Assert.Contains("PLAYER P2, K TIM THAY SCORE BRANCH 1", game.Log.Messages(Platform.Logging.LogLevel.Error));
    }
}
