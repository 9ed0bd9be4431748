/*
 * Puts one board through six ways of changing its rows (a drag, clicks, keys, sorting, undo and a
 * direct exchange) and checks that what is shown agrees with the rows. Each theory case pairs a
 * change with the three row texts expected after it. The test builds a new BoardWorld, applies the
 * change, runs 0.4 s so the cards can settle, then compares the rows, card views, labels and
 * markers.
 */
using MauBinh.Game.Coach;
using MauBinh.Game.Tests.Views.Support;
using MauBinh.Game.Views;
using MauBinh.Platform.Input;
using MauBinh.Rules;

namespace MauBinh.Game.Tests.Views;

/// <summary>The board's card views and labels show its rows, however the rows changed.</summary>
[Collection(GameTestCollection.Name)]
public class BoardViewsTests
{
    /// <summary>
    /// Dealt with 3S (last row, column 0) and 5D (first row, column 2) traded.
    /// </summary>
    static readonly string[] Exchanged = ["2S 2C 3S 7H 9S", "KS QC 4D 6H 8S", "5D 3C JD"];
    /// <summary>
    /// BoardWorld.FouledDeal cut into rows of 5, 5 and 3, so it has to change together with that
    /// constant.
    /// </summary>
    static readonly string[] Dealt = ["2S 2C 5D 7H 9S", "KS QC 4D 6H 8S", "3S 3C JD"];

    /// <summary>
    /// The row key case trades the first cards of the first and last rows, 2S and 3S. Sorting runs
    /// the ranks downwards through all three rows, from K to 2.
    /// </summary>
    public static TheoryData<string, string[]> Changes => new()
    {
        { "drop", Exchanged },
        { "two clicks", Exchanged },
        { "row key", ["3S 2C 5D 7H 9S", "KS QC 4D 6H 8S", "2S 3C JD"] },
        { "sort", ["KS QC JD 9S 8S", "7H 6H 5D 4D 3S", "3C 2S 2C"] },
        { "undo", Dealt },
        { "the rows themselves", Exchanged },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Every_card_view_stands_where_the_rows_put_it_and_the_labels_read_the_rows(string how, string[] expected)
    {
        using var w = new BoardWorld();
        var rows = w.Board.Rows;
        // Taken before any change, because a child index may lead to another view afterwards.
        var (three, five) = (w.Card(2, 0), w.Card(0, 2));
        switch (how)
        {
            case "drop":
                w.DropOn(three, five);
                // The rows change at the drop; the labels and the rows as read follow once the cards are in place.
                Assert.Equal(expected, Text(rows));
                Assert.Equal(Dealt, w.Board.branchCards.Select(Hand.Text));
                break;
            case "two clicks":
                w.Click(three);
                w.Click(five);
                break;
            case "row key":
                // Each key gets its own input run, so Space is handled before the digit arrives.
                w.Host.Input.Key(Key.Space);
                w.Host.RunInput();
                w.Host.Input.Key(Key.Digit1);
                w.Host.RunInput();
                break;
            case "sort":
                w.Board.GetComponent<BoardCoach>()!.ClickSortByRank();
                break;
            case "undo":
                w.DropOn(three, five);
                // The exchange has to settle first, so that undo starts from finished rows.
                w.Host.RunSeconds(0.4f);
                w.Board.GetComponent<BoardCoach>()!.ClickUndo();
                break;
            default:
                Assert.True(rows.Exchange(three.CardModel!, five.CardModel!));
                break;
        }
        w.Host.RunSeconds(0.4f);

        Assert.Equal(expected, Text(rows));
        Assert.Equal(expected, w.Rows());
        Assert.Equal(expected, w.Board.branchCards.Select(Hand.Text));
        // Counting the children catches a view left under its old row.
        Assert.Equal([5, 5, 3], w.Board.branchs.Select(b => b.panel!.transform.childCount));
        for (int branch = 0; branch < 3; branch++)
        {
            for (int column = 0; column < rows.Row(branch).Count; column++)
            {
                var view = w.Card(branch, column);
                // The view must hold the very same card object as the row, not just an equal one.
                Assert.Same(rows.At(branch, column), view.CardModel);
                Assert.Same(view, w.Board.CardAt(branch, column));
                Assert.Same(w.Board, view.board);
                Assert.Equal(MBHandBranch.SlotPosition(column), view.transform.localPosition);
                Assert.False(view.IsLocked);
            }
            Assert.Equal(BranchLabel.Of(rows.Row(branch), s => s), w.Board.branchs[branch].txtCardType!.text);
        }
        var marker = rows.InOrder ? "UI/LungOk" : "UI/LungFail";
        Assert.All(w.Markers(), m => Assert.Equal(marker, m));
    }

    static string[] Text(BoardRows rows) => [Hand.Text(rows.Row(0)), Hand.Text(rows.Row(1)), Hand.Text(rows.Row(2))];
}
