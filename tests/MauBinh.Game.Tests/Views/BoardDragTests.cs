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
    static Vector2 Px(float worldX, float worldY) => new(worldX * Camera.PixelsPerUnit, -worldY * Camera.PixelsPerUnit);

    [Fact]
    public void A_dragged_card_rides_above_the_pointer_on_top_of_the_board_and_settles_back_at_rest()
    {
        using var w = new BoardWorld();
        var card = w.Card(1, 2);
        var start = BoardWorld.Screen(card);
        w.Host.Input.Press(start.X, start.Y).MoveTo(start.X + 30, start.Y + 200);
        w.Host.RunInput();

        Assert.Equal(MBHandCard.DragLayer, card.canvas!.sortingOrder);
        var pointer = Camera.main.ScreenToWorldPoint(new Vector3(start.X + 30, start.Y + 200, 0));
        Assert.Equal(pointer.Y + 1.2f, card.transform.position.Y, 4);
        Assert.Equal(pointer.X, card.transform.position.X, 4);

        w.Host.Input.Release();
        w.Host.RunInput();
        Assert.Equal(MBHandCard.RestLayer, card.canvas.sortingOrder);
    }

    [Fact]
    public void A_card_of_the_last_row_dropped_on_the_first_row_exchanges_and_the_labels_follow_when_it_ends()
    {
        using var w = new BoardWorld();
        var (three, five) = (w.Card(2, 0), w.Card(0, 2));

        w.DropOn(three, five);
        w.Host.RunSeconds(0.25f);
        Assert.Equal(["Đôi", "Mậu Thầu", "Đôi"], w.Board.branchs.Select(b => b.txtCardType!.text));
        Assert.Equal("UI/LungFail", w.Markers()[0]);
        w.Host.RunSeconds(0.1f);

        Assert.Equal(["2S 2C 3S 7H 9S", "KS QC 4D 6H 8S", "5D 3C JD"], w.Rows());
        Assert.Equal([5, 5, 3], w.Board.branchs.Select(b => b.panel!.transform.childCount));
        Assert.Equal(["Đôi", "Mậu Thầu", "Mậu Thầu"], w.Board.branchs.Select(b => b.txtCardType!.text));
        Assert.Equal(["UI/LungOk", "UI/LungOk", "UI/LungOk"], w.Markers());
        Assert.Equal(new Vector3(280, 0, 0), three.transform.localPosition);
        Assert.Equal(Vector3.Zero, five.transform.localPosition);
        Assert.Equal(1, w.Swaps);
        Assert.False(three.isCanMove);
    }

    [Theory]
    [InlineData(1, 3, "2S 7H 5D 2C 9S")]
    [InlineData(3, 1, "2S 7H 5D 2C 9S")]
    [InlineData(0, 4, "9S 2C 5D 7H 2S")]
    public void Within_a_row_two_cards_change_places_and_the_cards_between_stay(int from, int onto, string row)
    {
        using var w = new BoardWorld();
        var between = Enumerable.Range(Math.Min(from, onto) + 1, Math.Abs(from - onto) - 1).Select(i => w.Card(0, i)).ToArray();
        var places = between.Select(c => (c.transform.GetSiblingIndex(), c.transform.localPosition)).ToArray();

        w.DropOn(w.Card(0, from), w.Card(0, onto));
        w.Host.RunSeconds(0.4f);

        Assert.Equal(row, w.RowText(0));
        Assert.Equal(places, between.Select(c => (c.transform.GetSiblingIndex(), c.transform.localPosition)));
        Assert.Equal(Enumerable.Range(0, 5).Select(i => 140f * i), Enumerable.Range(0, 5).Select(i => w.Card(0, i).transform.localPosition.X));
    }

    [Fact]
    public void After_several_exchanges_each_row_reads_its_cards_in_their_new_order()
    {
        using var w = new BoardWorld();

        w.DropOn(w.Card(1, 0), w.Card(1, 4));
        w.Host.RunSeconds(0.4f);
        w.DropOn(w.Card(1, 1), w.Card(2, 2));
        w.Host.RunSeconds(0.4f);

        Assert.Equal("8S JD 4D 6H KS", w.RowText(1));
        Assert.Equal("3S 3C QC", w.RowText(2));
        Assert.Equal(w.Board.branchCards.Select(Hand.Text), w.Rows());
    }

    // Pointer moves (world units) from the card's centre; the card rides 1.2 above the pointer.
    [Theory]
    [InlineData(0.9f, -1.2f, false)]
    [InlineData(1.02f, -1.2f, true)]
    public void A_drop_exchanges_only_from_one_world_unit_away(float dx, float dy, bool exchanges)
    {
        using var w = new BoardWorld();
        var card = w.Card(0, 1);
        var start = BoardWorld.Screen(card);
        var place = card.transform.position;

        w.Drag(start, start + Px(dx, dy));
        w.Host.RunSeconds(0.4f);

        Assert.Equal(exchanges ? "2S 5D 2C 7H 9S" : "2S 2C 5D 7H 9S", w.RowText(0));
        Assert.Equal(exchanges ? 1 : 0, w.Swaps);
        if (!exchanges) Assert.Equal(place, card.transform.position);
    }

    [Fact]
    public void A_card_dropped_on_nothing_goes_back_at_once_without_a_sound()
    {
        using var w = new BoardWorld();
        var card = w.Card(1, 4);
        var place = card.transform.position;
        var start = BoardWorld.Screen(card);

        w.Drag(start, start + new Vector2(190, 0));

        Assert.Equal(place, card.transform.position);
        Assert.Equal((0, "KS QC 4D 6H 8S"), (w.Swaps, w.RowText(1)));
    }

    [Fact]
    public void A_card_overlapping_two_is_exchanged_with_the_nearer()
    {
        using var w = new BoardWorld();
        var (left, right) = (BoardWorld.Screen(w.Card(0, 1)), BoardWorld.Screen(w.Card(0, 2)));
        var nearRight = Vector2.Lerp(left, right, 0.6f);

        w.Drag(BoardWorld.Screen(w.Card(2, 2)), BoardWorld.PointerFor(nearRight));
        w.Host.RunSeconds(0.4f);

        Assert.Equal("2S 2C JD 7H 9S", w.RowText(0));
        Assert.Equal("3S 3C 5D", w.RowText(2));
    }

    [Fact]
    public void A_second_drag_on_either_card_of_a_running_exchange_has_no_effect()
    {
        using var w = new BoardWorld();
        var (dropped, other) = (w.Card(2, 0), w.Card(0, 2));
        w.DropOn(dropped, other);
        w.Host.RunSeconds(0.05f);

        w.DropOn(dropped, w.Card(1, 0));
        w.DropOn(other, w.Card(1, 4));
        w.Host.RunSeconds(0.4f);

        Assert.Equal(["2S 2C 3S 7H 9S", "KS QC 4D 6H 8S", "5D 3C JD"], w.Rows());
        Assert.Equal(1, w.Swaps);
        Assert.Equal(new Vector3(280, 0, 0), dropped.transform.localPosition);
    }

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

    [Fact]
    public void Exchanges_running_side_by_side_leave_whole_rows_with_every_card_on_its_place()
    {
        using var w = new BoardWorld();
        var (a, b, d, e) = (w.Card(0, 0), w.Card(1, 2), w.Card(0, 3), w.Card(1, 4));
        w.DropOn(a, b);
        // The second drop lands while the first card is still on its way.
        var (from, to) = (BoardWorld.Screen(d), BoardWorld.PointerFor(BoardWorld.Screen(e)));
        w.Host.Input.Press(from.X, from.Y).MoveTo(to.X, to.Y).Idle(1).Release();
        w.Host.RunInput();
        Assert.Equal(2, w.Board.RunningSwaps);
        w.Host.RunSeconds(0.5f);

        Assert.Equal(0, w.Board.RunningSwaps);
        Assert.Equal([5, 5, 3], w.Board.branchs.Select(b => b.panel!.transform.childCount));
        Assert.Equal(w.Board.branchCards.Select(Hand.Text), w.Rows());
        Assert.Equal(13, w.Rows().SelectMany(r => r.Split(' ')).Distinct().Count());
        for (int row = 0; row < 3; row++)
        for (int i = 0; i < w.Row(row).panel!.transform.childCount; i++)
            Assert.Equal(new Vector3(140 * i, 0, 0), w.Card(row, i).transform.localPosition);
    }

    [Fact]
    public void Done_between_the_ends_of_two_exchanges_hands_over_whole_branches()
    {
        using var w = new BoardWorld();
        var (d, e) = (w.Card(0, 3), w.Card(1, 4));
        w.DropOn(w.Card(0, 0), w.Card(1, 2));
        // The first exchange ends while the second card is still on its way into the other row.
        w.Host.RunSeconds(0.15f);
        var (from, to) = (BoardWorld.Screen(d), BoardWorld.PointerFor(BoardWorld.Screen(e)));
        w.Host.Input.Press(from.X, from.Y).MoveTo(to.X, to.Y).Idle(1).Release();
        w.Host.RunInput();

        Assert.True(w.Host.RunUntil(() => w.Board.RunningSwaps == 1, 1f));
        w.Board.ClickDone();

        Assert.Equal([5, 5, 3], w.Seat.Branchs.Select(b => b.Count));
        Assert.Equal(13, w.Seat.Branchs.SelectMany(b => b).Distinct().Count());
    }

    // Three loose cards at exact world places, so the two targets are exactly as far from the drop point.
    sealed class TieWorld : IDisposable
    {
        public readonly GameHost Game = new();
        public readonly MBHandCard Left, Right, Dragged;

        public TieWorld()
        {
            var row = new GameObject("Row");
            row.transform.localScale = new Vector3(1f / Camera.PixelsPerUnit);
            var template = CardViewTemplate.Board();
            Left = Make(template, row.transform, "AS", -100, 0);
            Right = Make(template, row.transform, "KS", 100, 0);
            Dragged = Make(template, row.transform, "2S", 0, 250);
            Game.Host.Step();
        }

        static MBHandCard Make(Template<ICard> template, Transform row, string card, float x, float y)
        {
            var view = (MBHandCard)template.Create(row);
            view.ParseCard(Hand.Card(card));
            view.transform.localPosition = new Vector3(x, y, 0);
            return view;
        }

        public void DragThrough(params Vector2[] worldPoints)
        {
            var from = BoardWorld.Screen(Dragged);
            var input = Game.Host.Input.Press(from.X, from.Y);
            foreach (var p in worldPoints)
            {
                var s = BoardWorld.PointerFor(BoardWorld.Screen(new Vector3(p, 0)));
                input.MoveTo(s.X, s.Y).Idle(3);
            }
            input.Release();
            Game.Host.RunInput();
            Game.Host.RunSeconds(0.1f);
        }

        /// <summary>The row's cards in child order.</summary>
        public string Order
        {
            get
            {
                var row = Left.transform.parent!;
                return string.Join(" ", Enumerable.Range(0, row.childCount).Select(i => Hand.Name(row.GetChild(i).gameObject.GetComponent<ICard>()!.CardModel!)));
            }
        }

        public void Dispose() => Game.Dispose();
    }

    [Theory]
    [InlineData(-1f, "2S KS AS")]
    [InlineData(1f, "AS 2S KS")]
    public void At_equal_distances_the_card_touched_first_is_the_one_exchanged(float approachX, string order)
    {
        using var w = new TieWorld();

        w.DragThrough(new Vector2(approachX, 0.3f), new Vector2(0, 0.3f));
        w.Game.Host.RunSeconds(0.4f);

        Assert.Equal(order, w.Order);
    }
}
