/*
 * Drives the sorting board with simulated pointer input and checks which card is chosen, what the
 * rows hold and how many exchanges were counted. The tests start from the same deal: 2S 2C 5D 7H
 * 9S, then KS QC 4D 6H 8S, then 3S 3C JD. Input is either sent by the world's helpers or queued on
 * the host and played by RunInput, and time is then run on so that card movements can end before
 * the rows are read.
 */
using System.Numerics;
using MauBinh.Game.Tests.Views.Support;
using MauBinh.Game.Views;

namespace MauBinh.Game.Tests.Views;

/// <summary>Clicking one board card and then another exchanges them like a drop.</summary>
[Collection(GameTestCollection.Name)]
public class BoardClickTests
{
    [Fact]
    public void A_click_chooses_a_card_and_a_click_on_another_exchanges_the_two_like_a_drop()
    {
        using var w = new BoardWorld();
        // Cards are addressed by row and index from zero, so these are the 3S that starts the last
        // row and the 5D in the middle of the first.
        var (three, five) = (w.Card(2, 0), w.Card(0, 2));

        var rest = three.transform.position;
        w.Click(three);
        Assert.Same(three, w.Board.Selected);
        Assert.True(three.highlight!.activeSelf);
        // The pick is told by its place too: its face rises out of the row, the card itself stays.
        Assert.Equal(MBHandCard.PickRaise, three.panel!.transform.localPosition.Y);
        Assert.Equal(rest, three.transform.position);
        Assert.Equal(0f, five.panel!.transform.localPosition.Y);
        Assert.True(three.canvas!.sortingOrder > five.canvas!.sortingOrder, "the picked card is drawn above the row over it");

        w.Click(five);
        // The exchange takes time: the card is locked straight after the second click, and the
        // rows are read only once 0.35 seconds have passed.
        Assert.True(three.IsLocked);
        w.Host.RunSeconds(0.35f);

        Assert.Equal(["2S 2C 3S 7H 9S", "KS QC 4D 6H 8S", "5D 3C JD"], w.Rows());
        // The exchange leaves a pair of twos, king high and jack high, each row stronger than the
        // next. As dealt, the pair of threes in the last row beat the king high above it.
        Assert.Equal(["UI/LungOk", "UI/LungOk", "UI/LungOk"], w.Markers());
        Assert.Equal(1, w.Swaps);
        Assert.Null(w.Board.Selected);
        Assert.False(three.highlight.activeSelf);
        Assert.Equal(0f, three.panel.transform.localPosition.Y);
        Assert.Equal(MBHandCard.RestLayer, three.canvas.sortingOrder);
    }

    [Fact]
    public void Clicking_the_chosen_card_again_lets_it_go()
    {
        using var w = new BoardWorld();
        var card = w.Card(1, 1);

        w.Click(card);
        w.Click(card);
        w.Host.RunSeconds(0.4f);

        Assert.Null(w.Board.Selected);
        Assert.False(card.highlight!.activeSelf);
        Assert.Equal(0, w.Swaps);
    }

    [Fact]
    public void A_press_that_hardly_moves_is_a_click_even_though_the_card_rode_up_over_the_row_above()
    {
        using var w = new BoardWorld();
        var card = w.Card(0, 1);
        var place = card.transform.position;
        var at = BoardWorld.Screen(card);

        // The pointer is released 30 pixels from where it was pressed. That is short enough to
        // count as a click, so the card is chosen, goes back to its place and exchanges with
        // nothing.
        w.Drag(at, at + new Vector2(30, 0));
        w.Host.RunSeconds(0.4f);

        Assert.Same(card, w.Board.Selected);
        Assert.Equal(place, card.transform.position);
        Assert.Equal((0, "2S 2C 5D 7H 9S"), (w.Swaps, w.RowText(0)));
    }

    [Fact]
    public void A_chosen_card_that_is_dragged_into_an_exchange_is_no_longer_chosen()
    {
        using var w = new BoardWorld();
        var (card, other, third) = (w.Card(1, 0), w.Card(1, 3), w.Card(2, 1));
        w.Click(card);

        w.DropOn(card, other);
        w.Host.RunSeconds(0.4f);
        // This click shows whether the dragged card was let go. Had the KS still been chosen,
        // clicking the 3C would have exchanged the two and made the count 2; instead the 3C is
        // merely chosen.
        w.Click(third);
        w.Host.RunSeconds(0.4f);

        Assert.Same(third, w.Board.Selected);
        Assert.Equal("6H QC 4D KS 8S", w.RowText(1));
        Assert.Equal(1, w.Swaps);
    }

    [Fact]
    public void Closing_the_board_lets_the_chosen_card_go()
    {
        using var w = new BoardWorld();
        w.Click(w.Card(0, 0));

        w.Board.ClickDone();
        // The same deal is shown again on the same board, so a choice or highlight kept from
        // before the close would appear here.
        w.Board.OnShow(w.Dealt, w.Seat);
        w.Host.Step();

        Assert.Null(w.Board.Selected);
        Assert.All(Enumerable.Range(0, 5), i => Assert.False(w.Card(0, i).highlight!.activeSelf));
    }

    [Fact]
    public void Clicks_pressed_and_released_within_one_frame_exchange_two_cards()
    {
        using var w = new BoardWorld();
        // Both places are taken before any input is queued, since the taps are sent to fixed
        // points and not to the cards themselves.
        var (a, b) = (BoardWorld.Screen(w.Card(2, 0)), BoardWorld.Screen(w.Card(0, 2)));

        w.Host.Input.Tap(a.X, a.Y).Idle(2).Tap(b.X, b.Y);
        w.Host.RunInput();
        w.Host.RunSeconds(0.35f);

        Assert.Equal(["2S 2C 3S 7H 9S", "KS QC 4D 6H 8S", "5D 3C JD"], w.Rows());
        Assert.Equal(1, w.Swaps);
    }

    [Fact]
    public void A_drop_and_the_next_press_within_one_frame_exchange_and_then_choose_the_next_card()
    {
        using var w = new BoardWorld();
        // The next card, the QC, takes no part in the exchange, so choosing it cannot be confused
        // with the end of the drag.
        var (dragged, target, next) = (w.Card(2, 0), w.Card(0, 2), w.Card(1, 1));
        var (from, to, at) = (BoardWorld.Screen(dragged), BoardWorld.Screen(target), BoardWorld.Screen(next));

        // The release of the drop falls in the same frame as the press on the next card.
        w.Host.Input.Press(from.X, from.Y).MoveTo(to.X, to.Y).ReleaseAndPress(at.X, at.Y).Release();
        w.Host.RunInput();
        w.Host.RunSeconds(0.35f);

        Assert.Equal(["2S 2C 3S 7H 9S", "KS QC 4D 6H 8S", "5D 3C JD"], w.Rows());
        Assert.Same(next, w.Board.Selected);
        Assert.False(dragged.IsDragging);
    }

    // The countdown is read after the pointer in a frame: input in the frame that runs out is too late.
    [Theory]
    [InlineData("click")]
    [InlineData("drop")]
    public void Once_the_countdown_has_run_out_the_board_takes_no_more_input(string how)
    {
        using var w = new BoardWorld();
        w.Board.TimeUpRequest = null; // the board's own time-out: the rows as they lie
        var (first, second) = (w.Card(2, 0), w.Card(0, 2));
        var (from, to) = (BoardWorld.Screen(first), BoardWorld.Screen(second));
        // Each case stops one step short of an exchange: the click has chosen its first card, and
        // the drop holds the card over its target without releasing it.
        if (how == "click") w.Click(first);
        else
        {
            w.Host.Input.Press(from.X, from.Y).MoveTo(to.X, to.Y);
            w.Host.RunInput();
        }

        // Half a frame is left, so the countdown runs out within the next frame that is played.
        w.Board.time = w.Host.FrameTime / 2;
        // For the drop, the release falls in the very frame that runs out. For the click, an idle
        // frame uses up the time first, and the tap on the second card comes after it.
        if (how == "click") w.Host.Input.Idle();
        else w.Host.Input.Release();
        w.Host.Input.Tap(to.X, to.Y);
        w.Host.RunInput();
        w.Host.RunSeconds(0.4f);

        // The time-out hands the rows to the seat exactly once, and the late tap does not complete
        // them again. The seat and the board both keep the dealt order.
        Assert.Equal(1, w.Seat.Completed);
        string[] dealt = ["2S 2C 5D 7H 9S", "KS QC 4D 6H 8S", "3S 3C JD"];
        Assert.Equal(dealt, w.Seat.Branchs.Select(Hand.Text));
        Assert.Equal(dealt, w.Rows());
        Assert.Equal(0, w.Swaps);
    }
}
