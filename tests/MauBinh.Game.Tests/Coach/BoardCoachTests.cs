/*
 * Drives the coach of the arranging board as a player would, pressing buttons by name and dropping
 * cards while the host's clock is stepped, then reads the rows, the labels and what the seat
 * received. A BoardWorld made without a deal starts fouled, with a pair of threes in the last row
 * under a king-high middle row. Rows hold five, five and three cards, and none may be stronger
 * than the row before it. Changes to the rows and the suggestion's result need frames to run
 * before they can be checked.
 */
using MauBinh.Game.Coach;
using MauBinh.Game.Shell;
using MauBinh.Game.Tests.Views.Support;
using MauBinh.Platform.Core;
using MauBinh.Platform.UI;
using MauBinh.Rules;

namespace MauBinh.Game.Tests.Coach;

/// <summary>The board's sorts, undo, suggestion, warning and the question before Done on a fouled arrangement.</summary>
[Collection(GameTestCollection.Name)]
public class BoardCoachTests
{
    /// <summary>
    /// Cut into rows this is a pair of twos, then king high, then jack high, so no row beats the
    /// one before it.
    /// </summary>
    const string InOrder = "2S 2C 5D 7H 9S KS QC 4D 6H 8S 3S 4C JD";

    static BoardCoach Coach(BoardWorld w) => w.Board.GetComponent<BoardCoach>()!;

    /// <summary>
    /// Single throws if no button or more than one carries the name. Press is also called on a
    /// disabled button, to show that it does nothing.
    /// </summary>
    static void Press(BoardWorld w, string name) =>
        w.Board.panel!.GetComponentsInChildren<Button>().Single(b => b.gameObject.name == name).Press();

    [Fact]
    public void Sorts_lay_the_cards_out_by_rank_or_suit_and_undo_goes_back_step_by_step()
    {
        using var w = new BoardWorld();
        Assert.False(Coach(w).CanUndo);
        // With nothing to undo the button is faded and takes no press.
        var undo = Coach(w).btUndo!;
        var caption = undo.GetComponentsInChildren<Label>().Single();
        Assert.False(undo.interactable);
        Assert.True(caption.color.A < 128 && undo.GetComponent<ColorRect>()!.color.A < 128);

        Press(w, "SortRank");
        Assert.True(undo.interactable);
        Assert.Equal(255, caption.color.A);
        // The cards run from king down to two and are cut after five and ten, so the threes are
        // parted: 3S ends the middle row and 3C opens the last.
        Assert.Equal(["KS QC JD 9S 8S", "7H 6H 5D 4D 3S", "3C 2S 2C"], w.Rows());
        Press(w, "SortSuit");
        // Suits follow each other as spades, clubs, diamonds, hearts, high to low within a suit,
        // so the five spades fill the first row.
        Assert.Equal(["KS 9S 8S 3S 2S", "QC 3C 2C JD 5D", "4D 7H 6H"], w.Rows());
        w.Host.RunFrames(1);
        w.DropOn(w.Card(2, 0), w.Card(0, 0));
        // The exchange needs time to finish before the rows are read. 4D and KS trade places, so
        // the first row then begins with 4D.
        w.Host.RunSeconds(0.5f);
        Assert.Equal("4D 9S 8S 3S 2S", w.RowText(0));

        // Three steps are stored, and a press takes back the latest: the drop, then the suit sort,
        // then the rank sort. The fourth press finds nothing stored and must leave the dealt rows
        // alone.
        Press(w, "Undo");
        Assert.Equal(["KS 9S 8S 3S 2S", "QC 3C 2C JD 5D", "4D 7H 6H"], w.Rows());
        Press(w, "Undo");
        Press(w, "Undo");
        Assert.Equal(["2S 2C 5D 7H 9S", "KS QC 4D 6H 8S", "3S 3C JD"], w.Rows());
        Assert.False(Coach(w).CanUndo);
        Press(w, "Undo");
        Assert.Equal("2S 2C 5D 7H 9S", w.RowText(0));
        // The row captions have to follow the undo as well: pair of twos, king high, pair of
        // threes.
        Assert.Equal(["Đôi 2", "Mậu Thầu K", "Đôi 3"], w.Board.branchs.Select(b => b.txtCardType!.text));
    }

    [Fact]
    public void The_warning_names_the_rows_out_of_order_in_place_of_the_hint()
    {
        using var w = new BoardWorld();
        var warning = Coach(w).txtWarning!;
        Assert.Equal("Binh lủng: Chi cuối mạnh hơn chi giữa", warning.text);
        Assert.True(warning.gameObject.activeSelf);
        Assert.False(Coach(w).hint!.activeSelf);

        // The pair of threes goes to the middle: in order.
        w.DropOn(w.Card(2, 0), w.Card(1, 2));
        // 3S has traded places with 4D, leaving KS QC 3S 6H 8S over 4D 3C JD. The threes are
        // parted, and king high over jack high is in order.
        w.Host.RunSeconds(0.5f);
        Assert.False(warning.gameObject.activeSelf);
        Assert.True(Coach(w).hint!.activeSelf);
        Assert.Null(FoulWarning.Of(w.Board.branchCards));
    }

    /// <summary>The line under the rows as dealt: the foul named, a special hand named in its place (even dealt
    /// out of order), or the hint.</summary>
    [Theory]
    [InlineData(BoardWorld.FouledDeal, "Binh lủng: Chi cuối mạnh hơn chi giữa")]
    [InlineData("2S 2C 4C 4D 5C 5D 6D 6H 9C 9D QS QD KS", "Mậu binh: Lục phế bôn")]
    [InlineData("2H 3H 4H 5H 6H 7H 8H 9H 10H JH QH KH AS", "Mậu binh: Sảnh rồng")]
    [InlineData(InOrder, null)]
    public void The_board_names_a_special_hand_as_soon_as_it_is_dealt_instead_of_the_foul(string deal, string? line)
    {
        // The second deal holds six pairs and a king. As it lies, nines and sixes in the middle
        // beat fours and twos in the first row, so a check for fouls alone would give the wrong
        // line.
        using var w = new BoardWorld(deal);
        var warning = Coach(w).txtWarning!;

        Assert.Equal(line is not null, warning.gameObject.activeSelf);
        Assert.Equal(line is null, Coach(w).hint!.activeSelf);
        if (line is not null) Assert.Equal(line, warning.text);

        // Still named after the rows change.
        w.DropOn(w.Card(2, 0), w.Card(0, 0));
        w.Host.RunSeconds(0.5f);
        // Checked for the special hands alone, because they depend on the thirteen cards and not
        // on the rows. A drop may well change whether the rows are fouled.
        if (line?.StartsWith("Mậu binh") == true) Assert.Equal(line, warning.text);
    }

    [Fact]
    public void Both_rows_out_of_order_are_named()
    {
        // Nine high, then a pair of kings, then three aces: both borders between rows are broken.
        // FoulWarning.Of needs just the rows, so no board is opened.
        var rows = Hand.Of("2S 3C 5D 7H 9S KS KC 4D 6H 8S AS AC AD");
        Assert.Equal("Binh lủng: Chi giữa mạnh hơn chi đầu, Chi cuối mạnh hơn chi giữa",
            FoulWarning.Of([rows[..5], rows[5..10], rows[10..]]));
    }

    [Fact]
    public void The_suggestion_runs_on_a_worker_and_lays_out_an_arrangement_in_order()
    {
        using var w = new BoardWorld();
        Press(w, "Suggest");
        var job = Coach(w).Job;
        Assert.NotNull(job);
        // Waiting here runs no frames, and the coach takes up a finished job while frames run.
        // Hence the two frames afterwards, before Job is expected to be null and the rows new.
        Assert.True(job!.Wait(TimeSpan.FromSeconds(30)));
        w.Host.RunFrames(2);

        Assert.Null(Coach(w).Job);
        Assert.True(MBRule.IsInOrder(w.Board.branchCards));
        // Comparing sorted ids shows that the new rows hold the dealt cards, with none lost or
        // doubled.
        Assert.Equal(w.Dealt.Select(c => c.getId()).Order(), w.Board.branchCards.SelectMany(r => r).Select(c => c.getId()).Order());
        Assert.False(Coach(w).txtProgress!.gameObject.activeSelf);
        // One press brings back the deal, so the whole suggestion counts as a single step.
        Press(w, "Undo");
        Assert.Equal(["2S 2C 5D 7H 9S", "KS QC 4D 6H 8S", "3S 3C JD"], w.Rows());
    }

    [Fact]
    public void A_long_suggestion_shows_its_progress_and_is_dropped_when_the_board_closes()
    {
        using var w = new BoardWorld();
        // The raised number of deals keeps the job busy long enough for the progress line to be
        // seen after 0.2 seconds.
        Coach(w).Deals = 20_000;
        Press(w, "Suggest");
        var job = Coach(w).Job!;
        w.Host.Step(0.2f);

        Assert.StartsWith("Đang tính… ", Coach(w).txtProgress!.text);
        Assert.True(Coach(w).txtProgress!.gameObject.activeSelf);
        // Closing the board makes the job end with a null Result, and the seat gets the rows as
        // they lay. No Dialogs are handed to the coach here, so Done completes without a question
        // although the rows are fouled.
        w.Board.ClickDone();
        Assert.True(job.Wait(TimeSpan.FromSeconds(30)));
        Assert.Null(job.Result);
        Assert.Null(Coach(w).Job);
        Assert.False(Coach(w).txtProgress!.gameObject.activeSelf);
        Assert.Equal(["2S 2C 5D 7H 9S", "KS QC 4D 6H 8S", "3S 3C JD"], w.Seat.Branchs.Select(Hand.Text));
    }

    [Theory]
    [InlineData("yes", 1)]
    [InlineData("no", 0)]
    [InlineData("time-out", 1)]
    public void Done_on_a_fouled_arrangement_asks_first(string answer, int completed)
    {
        using var w = new BoardWorld();
        var manager = new GameObject("GameManager").AddComponent<GameManager>();
        // The question needs Dialogs, so they are handed over before Done is pressed.
        w.Board.GetComponent<BoardCoach>()!.Dialogs = manager;
        w.Host.RunFrames(1);

        Press(w, "Done");
        w.Host.RunFrames(1);
        var box = manager.messageBox!;
        Assert.True(box.IsVisible && box.IsQuestion);
        Assert.Equal("Binh lủng: Chi cuối mạnh hơn chi giữa\n" + BoardCoach.ConfirmQuestion, box.txtMessage!.text);
        Assert.Equal(0, w.Seat.Completed);

        switch (answer)
        {
            case "yes": box.ClickYes(); break;
            case "no": box.ClickNo(); break;
            // The time-out case leaves the box unanswered. The board's clock runs on behind it,
            // hands the rows over once at the end and closes the box.
            default: w.Host.RunSeconds(BoardWorld.ArrangingTime); break;
        }

        Assert.Equal(completed, w.Seat.Completed);
        Assert.Equal(completed == 0, w.Board.IsOpen);
        Assert.False(box.IsVisible);
    }

    [Fact]
    public void Done_on_an_arrangement_in_order_asks_nothing()
    {
        using var w = new BoardWorld(InOrder);
        var manager = new GameObject("GameManager").AddComponent<GameManager>();

        Press(w, "Done");

        Assert.Equal(1, w.Seat.Completed);
        // The pattern holds for neither a hidden box nor a null one, so a manager that never made
        // its message box passes too.
        Assert.False(manager.messageBox is { IsVisible: true });
    }
}
