/*
 * Takes the sorting board through its life: opening with a deal, counting down, and closing by
 * Done, Enter or time-out with the rows handed to a recording seat. BoardWorld supplies an opened
 * board and its seat, whose Completed count and Branchs show how often and with what the board
 * finished. Time moves only through Host.Step and RunSeconds, so a test can set the board's time
 * and choose the length of the next frame. The last tests build their own scene instead, for a
 * board without rows and for one board replacing another.
 */
using MauBinh.Game.Shell;
using MauBinh.Game.Tests.Views.Support;
using MauBinh.Game.Views;
using MauBinh.Platform.Core;
using MauBinh.Platform.Input;
using MauBinh.Platform.UI;
using MauBinh.Rules;

namespace MauBinh.Game.Tests.Views;

/// <summary>Opening the board, the countdown, Done and the hand-over to the seat.</summary>
[Collection(GameTestCollection.Name)]
public class BoardTests
{
    /// <summary>
    /// Reads the board just after opening: cards, labels, markers, gauge and text, before any
    /// input.
    /// </summary>
    [Fact]
    public void Opening_lays_out_the_dealt_cards_in_order_with_each_rows_type_the_marker_and_a_full_gauge()
    {
        using var w = new BoardWorld();

        Assert.Equal(["2S 2C 5D 7H 9S", "KS QC 4D 6H 8S", "3S 3C JD"], w.Rows());
        Assert.Equal(["Đôi 2", "Mậu Thầu K", "Đôi 3"], w.Board.branchs.Select(b => b.txtCardType!.text));
        Assert.All(w.Board.branchs, b => Assert.True(b.txtCardType!.transform.parent!.gameObject.activeSelf));
        // The pair of threes in the last row beats the second row's king high, and one such foul
        // sets the marker on all three rows.
        Assert.Equal(["UI/LungFail", "UI/LungFail", "UI/LungFail"], w.Markers());
        Assert.Equal([0f, 140f, 280f, 420f, 560f], Enumerable.Range(0, 5).Select(i => w.Card(0, i).transform.localPosition.X));
        Assert.True(w.Board.panel!.activeSelf);
        Assert.InRange(w.Board.imgTimer!.fillAmount, 0.99f, 1f);
        // The label drops the fraction, so 44 and a bit reads 44 while the gauge is still within a
        // hundredth of full.
        Assert.Equal("44", w.Board.txtTimer!.text);
    }

    [Fact]
    public void An_arrangement_in_order_shows_the_in_order_marker_on_every_row()
    {
        // 4C in place of 3C leaves the last row with a jack high, under the king high and the pair
        // of twos.
        using var w = new BoardWorld("2S 2C 5D 7H 9S KS QC 4D 6H 8S 3S 4C JD");

        Assert.Equal(["UI/LungOk", "UI/LungOk", "UI/LungOk"], w.Markers());
    }

    [Fact]
    public void The_label_shows_whole_seconds_cut_towards_zero()
    {
        using var w = new BoardWorld();
        w.Board.time = 30.0f;

        // Leaves 29.9 s: rounding would show 30, cutting shows 29, while the gauge keeps the
        // fraction.
        w.Host.Step(0.1f);

        Assert.Equal("29", w.Board.txtTimer!.text);
        Assert.Equal(29.9f / BoardWorld.ArrangingTime, w.Board.imgTimer!.fillAmount, 3);
    }

    [Fact]
    public void With_half_a_second_left_a_long_frame_hands_the_arrangement_over_and_closes_the_board()
    {
        using var w = new BoardWorld();
        w.Board.TimeUpRequest = null; // the board's own time-out: the rows as they lie
        w.Board.time = 0.5f;

        // The frame is 0.1 s longer than the time left. The label and gauge must stop at zero and
        // not go below, and the hand-over must come in this same frame.
        w.Host.Step(0.6f);

        Assert.Equal(1, w.Seat.Completed);
        Assert.Equal(["2S 2C 5D 7H 9S", "KS QC 4D 6H 8S", "3S 3C JD"], w.Seat.Branchs.Select(Hand.Text));
        Assert.False(w.Board.panel!.activeSelf);
        Assert.Equal(("0", 0f, false), (w.Board.txtTimer!.text, w.Board.imgTimer!.fillAmount, w.Board.isShow));
    }

    public static TheoryData<string> Finishes => new() { "button", "enter", "time-out" };

    /// <summary>
    /// Finishes the board in three ways after one exchange, then tries to finish it twice more; the
    /// seat must have been told once, with the exchanged rows.
    /// </summary>
    [Theory]
    [MemberData(nameof(Finishes))]
    public void Done_hands_over_the_rows_as_last_read_even_fouled_and_only_once(string how)
    {
        using var w = new BoardWorld();
        w.DropOn(w.Card(2, 0), w.Card(0, 2));
        w.Host.RunSeconds(0.5f);

        switch (how)
        {
            case "button":
                // Single throws if the panel has no button of this name or more than one, so the
                // test cannot press the wrong one.
                w.Board.panel!.GetComponentsInChildren<Button>().Single(b => b.gameObject.name == "Done").Press();
                break;
            case "enter":
                w.Host.Input.Key(Key.Enter);
                w.Host.RunInput();
                break;
            default:
                // Runs the full arranging time, which is more than is left after the half second
                // above.
                w.Host.RunSeconds(BoardWorld.ArrangingTime);
                break;
        }
        // The board is already closed here: neither another Done nor another Enter may reach the
        // seat.
        w.Board.ClickDone();
        w.Host.Input.Key(Key.Enter);
        w.Host.RunInput();

        Assert.Equal(1, w.Seat.Completed);
        Assert.Equal(["2S 2C 3S 7H 9S", "KS QC 4D 6H 8S", "5D 3C JD"], w.Seat.Branchs.Select(Hand.Text));
        Assert.Equal(w.Board.branchCards, w.Seat.Branchs);
        // Equal content but not the same list, so the seat's rows are not tied to the list the
        // board goes on using.
        Assert.NotSame(w.Board.branchCards, w.Seat.Branchs);
        Assert.False(w.Board.panel!.activeSelf);
    }

    // Rows written "R0 | R1 | R2"; a name of the deal is the board's own card, "*" after a name a fresh copy of it.
    public static TheoryData<string, string> NotTheBoardsCards => new()
    {
        { "another deal", "AS AC AD AH KH | KC KD 4S QS QC | QD QH JS" },
        { "a card twice", "2S 2S 5D 7H 9S | KS QC 4D 6H 8S | 3S 3C JD" },
        { "copies of the board's cards", "2S* 2C* 5D* 7H* 9S* | KS* QC* 4D* 6H* 8S* | 3S* 3C* JD*" },
        { "two rows", "2S 2C 5D 7H 9S | KS QC 4D 6H 8S 3S 3C JD" },
    };

    /// <summary>
    /// Gives the same bad rows to both entrances. Lay refuses them and changes nothing; HandOver
    /// still finishes the board, but with the rows that lie on it.
    /// </summary>
    [Theory]
    [MemberData(nameof(NotTheBoardsCards))]
    public void Rows_not_of_the_boards_cards_are_not_laid_and_handed_over_they_leave_the_rows_as_they_lie(string what, string text)
    {
        using var w = new BoardWorld();
        string[] dealt = ["2S 2C 5D 7H 9S", "KS QC 4D 6H 8S", "3S 3C JD"];
        // A name found in the deal gives the board's own object, so in "another deal" QC is a real
        // board card among foreign ones, and one match is not enough.
        var rows = text.Split('|').Select(row => row.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(name =>
            name.EndsWith('*') ? Hand.Card(name[..^1]) : w.Dealt.FirstOrDefault(c => Hand.Name(c) == name) ?? Hand.Card(name)).ToList()).ToList();

        Assert.False(w.Board.Lay(rows), what);
        Assert.Equal(dealt, w.Rows());

        w.Board.HandOver(rows);
        Assert.Equal(1, w.Seat.Completed);
        Assert.Equal(dealt, w.Seat.Branchs.Select(Hand.Text));
        Assert.False(w.Board.IsOpen);
    }

    [Fact]
    public void A_fouled_arrangement_is_handed_over_as_it_is()
    {
        using var w = new BoardWorld();

        w.Board.ClickDone();

        Assert.Equal(1, w.Seat.Completed);
        // Checks the rows the seat received, so the foul was neither stopped nor rearranged on the
        // way.
        Assert.False(MBRule.IsInOrder(w.Seat.Branchs));
    }

    /// <summary>
    /// Enter finishes the board when nothing lies over it; with a message box open the same key
    /// must leave it open and the seat untold.
    /// </summary>
    [Fact]
    public void Enter_leaves_the_board_alone_while_a_message_box_has_the_keys()
    {
        using var w = new BoardWorld();
        var manager = new GameObject("GameManager").AddComponent<GameManager>();
        manager.ShowMessageBox("Thông báo", "Chờ");
        // Gives the box two frames to come up before the key is pressed.
        w.Host.RunFrames(2);

        w.Host.Input.Key(Key.Enter);
        w.Host.RunInput();

        Assert.Equal(0, w.Seat.Completed);
        Assert.True(w.Board.isShow);
    }

    [Fact]
    public void An_exchange_still_running_at_Done_is_completed_and_handed_over()
    {
        using var w = new BoardWorld();
        w.DropOn(w.Card(2, 0), w.Card(0, 2));

        // No time has run since the drop, so the exchange is completed by Done itself, before the
        // rows are handed over.
        w.Board.ClickDone();
        // Runs past the exchange's normal end: it must not be carried out or counted a second
        // time.
        w.Host.RunSeconds(0.5f);

        Assert.Equal(["2S 2C 3S 7H 9S", "KS QC 4D 6H 8S", "5D 3C JD"], w.Seat.Branchs.Select(Hand.Text));
        Assert.Equal(1, w.Swaps);
    }

    /// <summary>
    /// Reopens the same board for the same seat after an exchange, so cards, labels or time left
    /// from the first round would show.
    /// </summary>
    [Fact]
    public void The_next_opening_starts_afresh()
    {
        using var w = new BoardWorld();
        w.DropOn(w.Card(2, 0), w.Card(0, 2));
        w.Host.RunSeconds(0.5f);
        w.Board.ClickDone();

        w.Board.OnShow(Hand.Of("AS AC AD AH KS KC KD KH QS QC QD QH JS"), w.Seat);
        w.Host.Step();

        Assert.Equal(["AS AC AD AH KS", "KC KD KH QS QC", "QD QH JS"], w.Rows());
        // Five, five and three children mean the earlier round's cards are gone from the panels
        // and do not lie under the new ones.
        Assert.Equal([5, 5, 3], w.Board.branchs.Select(b => b.panel!.transform.childCount));
        Assert.Equal(["Tứ Quý A", "Cù Lũ K", "Đôi Q"], w.Board.branchs.Select(b => b.txtCardType!.text));
        Assert.True(w.Board.isShow);
        Assert.Equal("44", w.Board.txtTimer!.text);
    }

    /// <summary>
    /// The board has only its component, no rows, labels or gauge, and must still count down and
    /// hand over the deal cut into five, five and three.
    /// </summary>
    [Fact]
    public void A_bare_board_without_rows_hands_over_the_dealt_order()
    {
        using var game = new GameHost();
        // The object is not kept; constructing it is what the board needs. Its second argument is
        // 2, and the run below goes just past two seconds.
        new MauBinh.Game.Table.MBLogic(1000, 2f);
        var seat = new GameObject("Seat").AddComponent<RecordingSeat>();

        new GameObject("Bare board").AddComponent<MBSortCard>().OnShow(Hand.Of(BoardWorld.FouledDeal), seat);
        game.Host.RunSeconds(2.1f);

        Assert.Equal(1, seat.Completed);
        Assert.Equal(["2S 2C 5D 7H 9S", "KS QC 4D 6H 8S", "3S 3C JD"], seat.Branchs.Select(Hand.Text));
    }

    /// <summary>
    /// Two boards must not live side by side: after the build, Instance is the new one and the
    /// earlier one is destroyed, not merely hidden.
    /// </summary>
    [Fact]
    public void The_tables_board_takes_over_from_one_placed_earlier()
    {
        using var game = new GameHost();
        var early = new GameObject("Early board").AddComponent<MBSortCard>();

        var board = BoardBuilder.Build(Game.UI.UiKit.CreateRoot("Table").transform);

        Assert.Same(board, MBSortCard.Instance);
        Assert.False(SceneObject.IsAlive(early));
    }
}
