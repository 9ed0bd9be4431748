/*
 * Steps the host's clock to the last seconds of the arranging board and past its end. The timer
 * tests stop just before and just after MBSortCard.LowTime to compare colour, scale and the
 * warning sound. The time-out tests read what the seat received: rows in order go over unchanged,
 * while fouled rows are replaced by an arrangement of the same cards, with AutoArranged and a
 * notice set until the next hand is shown.
 */
using MauBinh.Game.Coach;
using MauBinh.Game.Sound;
using MauBinh.Game.Tests.Views.Support;
using MauBinh.Game.Views;
using MauBinh.Platform.UI;
using MauBinh.Rules;

namespace MauBinh.Game.Tests.Coach;

/// <summary>The last seconds of the board: the red, pulsing timer with its warning, and what the time-out hands over.</summary>
[Collection(GameTestCollection.Name)]
public class BoardTimeUpTests
{
    const string InOrder = "2S 2C 5D 7H 9S KS QC 4D 6H 8S 3S 4C JD";

    static BoardCoach Coach(BoardWorld w) => w.Board.GetComponent<BoardCoach>()!;

    /// <summary>
    /// PlayCount is used only while the source's current clip is the warning. With another clip, or
    /// none, the answer is zero.
    /// </summary>
    static int Warnings(BoardWorld w) => w.Sound.audioSound!.clip?.Name == SoundKeys.WARN ? w.Sound.audioSound.PlayCount : 0;

    [Fact]
    public void At_ten_seconds_the_timer_turns_red_pulses_and_warns_once()
    {
        using var w = new BoardWorld(InOrder);
        var label = w.Board.txtTimer!;
        // Stops half a second before the low time, where nothing may have changed yet. The 0.6
        // seconds that follow end 0.1 seconds inside it.
        w.Host.RunSeconds(BoardWorld.ArrangingTime - MBSortCard.LowTime - 0.5f);
        Assert.Equal(0, Warnings(w));
        Assert.NotEqual(MBSortCard.TimerLowColor, label.color);
        Assert.NotEqual(MBSortCard.TimerLowColor, w.Board.imgTimer!.color);
        Assert.Equal(1f, label.transform.localScale.X);

        w.Host.RunSeconds(0.6f);
        Assert.Equal(1, Warnings(w));
        Assert.Equal(MBSortCard.TimerLowColor, label.color);
        Assert.True(w.Board.IsTimeLow);
        // Scales are rounded to two decimals over 30 frames. More than five different values mean
        // a gradual pulse, since a plain jump between two sizes would give two.
        var scales = new HashSet<float>();
        for (int i = 0; i < 30; i++)
        {
            w.Host.Step();
            scales.Add(MathF.Round(label.transform.localScale.X, 2));
        }
        Assert.True(scales.Count > 5, "the label pulses");
        // The peak must be clearly visible, at least 1.1, yet stay within PulseScale. The extra
        // 0.01 allows for the rounding above.
        Assert.InRange(scales.Max(), 1.1f, 1f + MBSortCard.PulseScale + 0.01f);

        // Still inside the low time five seconds later, so a warning repeated with the pulse would
        // show up in the count.
        w.Host.RunSeconds(5f);
        Assert.Equal(1, Warnings(w));
    }

    [Fact]
    public void With_reduced_motion_the_low_timer_is_red_and_still()
    {
        using var w = new BoardWorld(InOrder);
        // Set before the low time begins, so that no pulse has started when the timer turns red.
        w.Host.Engine.Tweens.ReduceMotion = true;
        var label = w.Board.txtTimer!;
        w.Host.RunSeconds(BoardWorld.ArrangingTime - MBSortCard.LowTime + 0.1f);
        var seen = new HashSet<(float, Platform.Graphics.Color32, Platform.Graphics.Color32)>();
        for (int i = 0; i < 30; i++)
        {
            w.Host.Step();
            seen.Add((label.transform.localScale.X, label.color, w.Board.imgTimer!.color));
        }
        // Thirty frames leaving a single entry in the set means that scale and both colours never
        // changed between them.
        Assert.Equal((1f, MBSortCard.TimerLowColor, MBSortCard.TimerLowColor), Assert.Single(seen));
        Assert.Equal(1, Warnings(w));
    }

    /// <summary>Time-outs: an arrangement in order as it lies; a fouled one replaced by an arrangement in order of the same cards.</summary>
    [Theory]
    [InlineData(InOrder, false)]
    [InlineData(BoardWorld.FouledDeal, true)]
    public void The_time_out_takes_an_arrangement_in_order_as_it_lies_and_arranges_a_fouled_one(string deal, bool arranged)
    {
        using var w = new BoardWorld(deal);
        // Kept so that the handed-over rows can be compared with the deal: equal when it was in
        // order, different when it was fouled.
        var before = w.Rows();

        w.Host.RunSeconds(BoardWorld.ArrangingTime + 0.5f);

        Assert.Equal(1, w.Seat.Completed);
        Assert.True(MBRule.IsInOrder(w.Seat.Branchs));
        Assert.Equal(w.Dealt.Select(c => c.getId()).Order(), w.Seat.Branchs.SelectMany(r => r).Select(c => c.getId()).Order());
        Assert.Equal(arranged, !before.SequenceEqual(w.Seat.Branchs.Select(Hand.Text)));
        Assert.Equal(arranged, Coach(w).AutoArranged);
        Assert.Equal(arranged, Coach(w).timeUpNotice!.activeSelf);
        // The notice stays hidden in the case that is in order, so its label is searched for among
        // inactive objects too.
        Assert.Equal(BoardCoach.TimeUpNotice, Coach(w).timeUpNotice!.GetComponentsInChildren<Label>(includeInactive: true).Single().text);
    }

    [Fact]
    public void The_time_out_takes_the_split_the_suggestion_gave_and_its_line_goes_with_the_next_hand()
    {
        using var w = new BoardWorld();
        w.Board.panel!.GetComponentsInChildren<Button>().Single(b => b.gameObject.name == "Suggest").Press();
        Assert.True(Coach(w).Job!.Wait(TimeSpan.FromSeconds(30)));
        w.Host.RunFrames(2);
        // The suggested rows are remembered and then undone, so the fouled deal lies on the board
        // again when the time runs out. Getting these same rows back shows that the time-out used
        // the suggestion.
        var suggested = w.Rows();
        w.Board.panel!.GetComponentsInChildren<Button>().Single(b => b.gameObject.name == "Undo").Press();
        // Without this check rows already in order would go over as they lie, and the suggestion
        // would not be put to use.
        Assert.NotNull(FoulWarning.Of(w.Board.branchCards));

        w.Host.RunSeconds(BoardWorld.ArrangingTime);

        Assert.Equal(suggested, w.Seat.Branchs.Select(Hand.Text));
        Assert.True(Coach(w).timeUpNotice!.activeSelf);
        // Showing the board for the next hand has to clear both the notice and the AutoArranged
        // flag.
        w.Board.OnShow(w.Dealt, w.Seat);
        Assert.False(Coach(w).timeUpNotice!.activeSelf);
        Assert.False(Coach(w).AutoArranged);
    }

    [Fact]
    public void The_time_out_on_the_last_frame_of_a_drag_or_an_exchange_still_hands_over_an_arrangement_in_order()
    {
        using var w = new BoardWorld();
        w.Host.RunSeconds(BoardWorld.ArrangingTime - 0.15f);
        // Begun 0.15 seconds before the end, to bring the exchange and the time-out together.
        // Swapping 2S and 2C inside the first row changes no row's strength, so the rows stay
        // fouled and must still be arranged.
        w.Board.Exchange(w.Card(0, 0), w.Card(0, 1));

        w.Host.RunSeconds(1f);

        Assert.Equal(1, w.Seat.Completed);
        Assert.True(MBRule.IsInOrder(w.Seat.Branchs));
        Assert.Equal(0, w.Board.RunningSwaps);
    }
}
