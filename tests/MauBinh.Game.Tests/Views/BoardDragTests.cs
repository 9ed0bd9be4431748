/*
 * Plays scripted pointer input against a real board in a BoardWorld and checks where cards lie,
 * what is marked and which rows result. Input calls build up a script and Host.RunInput plays it;
 * Host.RunSeconds then lets a started exchange, about 0.3 s long, come to its end. Rows are
 * counted from the bottom of the screen, so row 0 is the lowest and row 2, with three cards, the
 * top one, while screen y grows downwards. Tests that look at a finished exchange must wait it out
 * first, and those about overlapping exchanges depend on acting before it ends.
 */
using System.Numerics;
using MauBinh.Game.Tests.Views.Support;
using MauBinh.Game.Views;
using MauBinh.Platform.Core;
using MauBinh.Platform.Graphics;

namespace MauBinh.Game.Tests.Views;

/// <summary>Dragging a board card onto another, driven by scripted pointer input.</summary>
[Collection(GameTestCollection.Name)]
public class BoardDragTests
{
    /// <summary>
    /// Holds the pointer down between the two RunInput calls, so the first half sees the card in
    /// mid-drag and the second sees it after the release.
    /// </summary>
    [Fact]
    public void A_dragged_card_stays_under_the_pointer_where_it_was_grabbed_on_top_of_the_board_and_settles_back_at_rest()
    {
        using var w = new BoardWorld();
        var card = w.Card(1, 2);
        // The grab is deliberately off centre: a card that jumped its centre to the pointer would
        // pass with a centred grab.
        var grab = BoardWorld.Screen(card) + new Vector2(-30, 40);
        w.Host.Input.Press(grab.X, grab.Y).MoveTo(grab.X + 30, grab.Y + 200);
        w.Host.RunInput();

        Assert.Equal(MBHandCard.DragLayer, card.canvas!.sortingOrder);
        var centre = BoardWorld.Screen(card);
        // The pointer moved 30 to the right and the centre lay 30 to the right of the grab, so it
        // ends 60 from the grab in x; in y it is 200 down less the 40 the centre lay above it,
        // which makes 160.
        Assert.Equal(grab.X + 30 + 30, centre.X, 2);
        Assert.Equal(grab.Y + 200 - 40, centre.Y, 2);

        w.Host.Input.Release();
        w.Host.RunInput();
        Assert.Equal(MBHandCard.RestLayer, card.canvas.sortingOrder);
    }

    // (row, index) of the dragged card and of the card under the pointer at the release.
    [Theory]
    [InlineData(0, 1, 1, 1)]   // up into the row above, the card right above: the card of "Chi giữa" is hit, not the one over it
    [InlineData(1, 3, 2, 1)]
    [InlineData(2, 0, 1, 4)]
    [InlineData(1, 0, 1, 1)]   // the neighbour in the same row
    public void A_drop_with_the_pointer_on_the_centre_of_a_card_exchanges_the_two_whatever_the_grab_point(int fromRow, int from, int toRow, int to)
    {
        using var w = new BoardWorld();
        var (dragged, target) = (w.Card(fromRow, from), w.Card(toRow, to));
        var (a, b) = (dragged.CardModel!, target.CardModel!);

        // The grab is 35 right and 50 up from the centre, so at the release the dragged card's own
        // centre is off the target's by as much. The hit has to come from the pointer, not from
        // the card's middle.
        w.Drag(BoardWorld.Screen(dragged) + new Vector2(35, -50), BoardWorld.Screen(target));
        w.Host.RunSeconds(0.4f);

        // Compared by reference at both places: the models themselves change rows, and equal
        // copies would not do.
        Assert.Same(b, w.Row(fromRow).GetCardModels()[from]);
        Assert.Same(a, w.Row(toRow).GetCardModels()[to]);
        Assert.Equal(1, w.Swaps);
    }

    /// <summary>
    /// Moves one held card over two targets, over nothing and back, reading the marks after each
    /// stop to show that an old mark goes when the pointer leaves.
    /// </summary>
    [Fact]
    public void While_dragging_the_card_that_would_be_hit_is_marked_and_only_that_one()
    {
        using var w = new BoardWorld();
        var dragged = w.Card(0, 0);
        var (first, second) = (w.Card(1, 2), w.Card(2, 1));
        var start = BoardWorld.Screen(dragged);
        // The last row has three cards and the others five, giving all 13. They are gathered
        // before the press, while each card can still be found by its row and index.
        var all = Enumerable.Range(0, 3).SelectMany(r => Enumerable.Range(0, r == 2 ? 3 : 5).Select(i => w.Card(r, i))).ToArray();
        // Evaluated afresh at each call, so every assertion sees the marks of that moment.
        string[] Marked() => all.Where(c => c.IsTargeted).Select(c => Hand.Name(c.CardModel!)).ToArray();

        w.Host.Input.Press(start.X, start.Y).MoveTo(BoardWorld.Screen(first).X, BoardWorld.Screen(first).Y);
        w.Host.RunInput();
        Assert.Equal([Hand.Name(first.CardModel!)], Marked());
        Assert.Same(first, dragged.DropCandidate);

        w.Host.Input.MoveTo(BoardWorld.Screen(second).X, BoardWorld.Screen(second).Y);
        w.Host.RunInput();
        Assert.Equal([Hand.Name(second.CardModel!)], Marked());

        w.Host.Input.MoveTo(640, 20);   // over the board's header: nothing
        w.Host.RunInput();
        Assert.Empty(Marked());

        // Released on a card, so an exchange begins here; the mark must be gone at once and not
        // wait for the exchange to end.
        w.Host.Input.MoveTo(BoardWorld.Screen(first).X, BoardWorld.Screen(first).Y).Release();
        w.Host.RunInput();
        Assert.Empty(Marked());
    }

    /// <summary>
    /// Looks at the labels twice, once shortly before the exchange ends and once after, because
    /// they must keep the old reading until the cards have arrived.
    /// </summary>
    [Fact]
    public void A_card_of_the_last_row_dropped_on_the_first_row_exchanges_and_the_labels_follow_when_it_ends()
    {
        using var w = new BoardWorld();
        var (three, five) = (w.Card(2, 0), w.Card(0, 2));

        w.DropOn(three, five);
        // A quarter of a second is still inside the 0.3 s exchange, so the last row reads as the
        // pair of threes and the markers still show the foul.
        w.Host.RunSeconds(0.25f);
        Assert.Equal(["Đôi 2", "Mậu Thầu K", "Đôi 3"], w.Board.branchs.Select(b => b.txtCardType!.text));
        Assert.Equal("UI/LungFail", w.Markers()[0]);
        w.Host.RunSeconds(0.1f);

        Assert.Equal(["2S 2C 3S 7H 9S", "KS QC 4D 6H 8S", "5D 3C JD"], w.Rows());
        Assert.Equal([5, 5, 3], w.Board.branchs.Select(b => b.panel!.transform.childCount));
        // With 5D 3C JD the last row has only a jack high, below the second row's king high and
        // the first row's pair of twos, so the markers turn to in order.
        Assert.Equal(["Đôi 2", "Mậu Thầu K", "Mậu Thầu J"], w.Board.branchs.Select(b => b.txtCardType!.text));
        Assert.Equal(["UI/LungOk", "UI/LungOk", "UI/LungOk"], w.Markers());
        // Cards stand 140 apart from x = 0, so index 2 lies at 280 and index 0 at zero. A card
        // left where the animation dropped it would show here.
        Assert.Equal(new Vector3(280, 0, 0), three.transform.localPosition);
        Assert.Equal(Vector3.Zero, five.transform.localPosition);
        Assert.Equal(1, w.Swaps);
        Assert.False(three.IsLocked);
    }

    /// <summary>
    /// The first two cases are the same pair dragged in opposite directions and must give the same
    /// row.
    /// </summary>
    [Theory]
    [InlineData(1, 3, "2S 7H 5D 2C 9S")]
    [InlineData(3, 1, "2S 7H 5D 2C 9S")]
    [InlineData(0, 4, "9S 2C 5D 7H 2S")]
    public void Within_a_row_two_cards_change_places_and_the_cards_between_stay(int from, int onto, string row)
    {
        using var w = new BoardWorld();
        // Indexes strictly between the two: for 0 and 4 this is 1, 2, 3, and for 3 and 1 just 2.
        // Min and Abs make it independent of the drag direction.
        var between = Enumerable.Range(Math.Min(from, onto) + 1, Math.Abs(from - onto) - 1).Select(i => w.Card(0, i)).ToArray();
        // ToArray takes the snapshot now; left lazy, it would be read after the exchange and
        // compare the places with themselves.
        var places = between.Select(c => (c.transform.GetSiblingIndex(), c.transform.localPosition)).ToArray();

        w.DropOn(w.Card(0, from), w.Card(0, onto));
        w.Host.RunSeconds(0.4f);

        Assert.Equal(row, w.RowText(0));
        Assert.Equal(places, between.Select(c => (c.transform.GetSiblingIndex(), c.transform.localPosition)));
        Assert.Equal(Enumerable.Range(0, 5).Select(i => 140f * i), Enumerable.Range(0, 5).Select(i => w.Card(0, i).transform.localPosition.X));
    }

    /// <summary>
    /// The second drop picks its cards by place, so it works on what the first left: KS and 8S
    /// change ends, then QC at (1, 1) goes against JD at (2, 2).
    /// </summary>
    [Fact]
    public void After_several_exchanges_each_row_reads_its_cards_in_their_new_order()
    {
        using var w = new BoardWorld();

        w.DropOn(w.Card(1, 0), w.Card(1, 4));
        // Wait for the first exchange to end, since cards still being exchanged do not take part
        // in another.
        w.Host.RunSeconds(0.4f);
        w.DropOn(w.Card(1, 1), w.Card(2, 2));
        w.Host.RunSeconds(0.4f);

        Assert.Equal("8S JD 4D 6H KS", w.RowText(1));
        Assert.Equal("3S 3C QC", w.RowText(2));
        // The board's own lists and the rows read through the world must agree, not just each look
        // plausible.
        Assert.Equal(w.Board.branchCards.Select(Hand.Text), w.Rows());
    }

    // Pointer moves (screen px) from the card's centre to a place that is on no card and in no row.
    [Theory]
    [InlineData(1, 4, 190, 0)]      // past the end of its row
    [InlineData(2, 1, 0, -220)]     // above the top row
    [InlineData(0, 2, 0, 190)]      // below the bottom row
    public void A_card_released_over_nothing_goes_back_at_once_without_a_sound(int row, int index, float dx, float dy)
    {
        using var w = new BoardWorld();
        var card = w.Card(row, index);
        // Kept in world space, so the check holds whatever parent the card hangs from during the
        // drag.
        var place = card.transform.position;
        var before = w.Rows();
        var start = BoardWorld.Screen(card);

        w.Drag(start, start + new Vector2(dx, dy));

        // No time is run after the release, so the card has to be back already, without an
        // animated return.
        Assert.Equal(place, card.transform.position);
        Assert.Equal(0, w.Swaps);
        Assert.Equal(before, w.Rows());
        Assert.False(card.IsDragging);
    }

    [Fact]
    public void Released_in_a_row_between_two_cards_the_nearer_is_exchanged()
    {
        // No card is under the pointer here, yet the release is inside a row, which is what sets
        // this apart from a release over nothing.
        using var w = new BoardWorld();
        var (left, right) = (BoardWorld.Screen(w.Card(0, 1)), BoardWorld.Screen(w.Card(0, 2)));
        // The gap between the two cards, nearer the right one.
        var gap = Vector2.Lerp(left, right, 0.5f) + new Vector2(8, 0);

        w.Drag(BoardWorld.Screen(w.Card(2, 2)), gap);
        w.Host.RunSeconds(0.4f);

        Assert.Equal("2S 2C JD 7H 9S", w.RowText(0));
        Assert.Equal("3S 3C 5D", w.RowText(2));
    }

    /// <summary>
    /// Tries both partners of the exchange, the dropped card and the one making way, since each has
    /// to be locked until it ends.
    /// </summary>
    [Fact]
    public void A_second_drag_on_either_card_of_a_running_exchange_has_no_effect()
    {
        using var w = new BoardWorld();
        var (dropped, other) = (w.Card(2, 0), w.Card(0, 2));
        w.DropOn(dropped, other);
        // Only 0.05 s of 0.3 s has passed, so both cards are still on their way when they are
        // grabbed again.
        w.Host.RunSeconds(0.05f);

        w.DropOn(dropped, w.Card(1, 0));
        w.DropOn(other, w.Card(1, 4));
        w.Host.RunSeconds(0.4f);

        Assert.Equal(["2S 2C 3S 7H 9S", "KS QC 4D 6H 8S", "5D 3C JD"], w.Rows());
        Assert.Equal(1, w.Swaps);
        Assert.Equal(new Vector3(280, 0, 0), dropped.transform.localPosition);
    }

    /// <summary>
    /// Here the dragged card is free and the target is busy. The first exchange must finish
    /// undisturbed and 4D must return to the middle of the second row.
    /// </summary>
    [Fact]
    public void A_card_dropped_on_a_card_that_is_being_exchanged_goes_back()
    {
        using var w = new BoardWorld();
        var target = w.Card(0, 2);
        w.DropOn(w.Card(2, 0), target);

        w.DropOn(w.Card(1, 2), target);
        w.Host.RunSeconds(0.5f);

        Assert.Equal(["2S 2C 3S 7H 9S", "KS QC 4D 6H 8S", "5D 3C JD"], w.Rows());
        Assert.Equal([5, 5, 3], w.Board.branchs.Select(b => b.panel!.transform.childCount));
    }

    /// <summary>
    /// Two exchanges between the same two rows overlap without sharing a card. Both must end with
    /// five, five and three cards, none lost or doubled, and each at its own index.
    /// </summary>
    [Fact]
    public void Exchanges_running_side_by_side_leave_whole_rows_with_every_card_on_its_place()
    {
        using var w = new BoardWorld();
        var (a, b, d, e) = (w.Card(0, 0), w.Card(1, 2), w.Card(0, 3), w.Card(1, 4));
        w.DropOn(a, b);
        // The second drop lands while the first card is still on its way.
        var (from, to) = (BoardWorld.Screen(d), BoardWorld.Screen(e));
        w.Host.Input.Press(from.X, from.Y).MoveTo(to.X, to.Y).Idle(1).Release();
        w.Host.RunInput();
        // Guards the set-up: if the first exchange had already ended, the rest would pass without
        // testing any overlap.
        Assert.Equal(2, w.Board.RunningSwaps);
        w.Host.RunSeconds(0.5f);

        Assert.Equal(0, w.Board.RunningSwaps);
        Assert.Equal([5, 5, 3], w.Board.branchs.Select(b => b.panel!.transform.childCount));
        Assert.Equal(w.Board.branchCards.Select(Hand.Text), w.Rows());
        // Thirteen different names across the rows show that no card was lost and none appears
        // twice.
        Assert.Equal(13, w.Rows().SelectMany(r => r.Split(' ')).Distinct().Count());
        for (int row = 0; row < 3; row++)
        for (int i = 0; i < w.Row(row).panel!.transform.childCount; i++)
            Assert.Equal(new Vector3(140 * i, 0, 0), w.Card(row, i).transform.localPosition);
    }

    /// <summary>
    /// Ends the board in the gap where one exchange is finished and the other is not, by either way
    /// out, and expects the same rows from both.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Done_or_the_time_out_between_the_ends_of_two_exchanges_hands_over_both(bool timeOut)
    {
        using var w = new BoardWorld();
        w.Board.TimeUpRequest = null; // the board's own time-out: the rows as they lie
        var (d, e) = (w.Card(0, 3), w.Card(1, 4));
        w.DropOn(w.Card(0, 0), w.Card(1, 2));
        // The first exchange ends on screen while the second card is still on its way into the other row.
        w.Host.RunSeconds(0.15f);
        var (from, to) = (BoardWorld.Screen(d), BoardWorld.Screen(e));
        w.Host.Input.Press(from.X, from.Y).MoveTo(to.X, to.Y).Idle(1).Release();
        w.Host.RunInput();
        // Waits for the moment itself instead of a fixed time: the count falls from 2 to 1 when
        // the first exchange ends, with the second still running.
        Assert.True(w.Host.RunUntil(() => w.Board.RunningSwaps == 1, 1f));

        if (timeOut)
        {
            // Leaves so little time that the next frame brings the countdown to its end.
            w.Board.time = 0.01f;
            w.Host.Step();
        }
        else w.Board.ClickDone();

        // Holds both exchanges, 2S with 4D and 7H with 8S, although the second had not ended on
        // screen: finishing the board completes it first.
        string[] expected = ["4D 2C 5D 8S 9S", "KS QC 2S 6H 7H", "3S 3C JD"];
        Assert.Equal(expected, w.Seat.Branchs.Select(Hand.Text));
        Assert.Equal(expected, w.Rows());
        Assert.Equal(0, w.Board.RunningSwaps);
        // Completing an exchange early must also release its cards, not just move them.
        Assert.False(d.IsLocked || e.IsLocked);
    }
}
