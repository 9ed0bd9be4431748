using MauBinh.Game.Coach;
using MauBinh.Game.Tests.Views.Support;
using MauBinh.Game.Views;
using MauBinh.Platform.Input;

namespace MauBinh.Game.Tests.Views;

/// <summary>The board's keys: the card cursor, pick and exchange with Space, 1/2/3, sorts, undo.</summary>
[Collection(GameTestCollection.Name)]
public class BoardKeysTests
{
    public static TheoryData<int, int, Key, int, int> CursorMoves => new()
    {
        // from (branch, column), arrow, to: the last row (branch 2, three cards) is on top, the first at the bottom
        { 2, 1, Key.Right, 2, 2 },
        { 2, 2, Key.Right, 1, 0 },   // a row's end goes on to the next row down
        { 1, 4, Key.Right, 0, 0 },
        { 0, 4, Key.Right, 2, 0 },   // the last card goes round to the first
        { 2, 0, Key.Left, 0, 4 },
        { 1, 0, Key.Left, 2, 2 },
        { 1, 4, Key.Up, 2, 2 },      // the three-card row: as far as it reaches
        { 2, 2, Key.Down, 1, 2 },
        { 0, 3, Key.Up, 1, 3 },
        { 2, 1, Key.Up, 2, 1 },      // the top and bottom rows stop the cursor
        { 0, 3, Key.Down, 0, 3 },
    };

    [Theory]
    [MemberData(nameof(CursorMoves))]
    public void The_arrows_move_the_cursor_through_the_rows(int branch, int column, Key arrow, int toBranch, int toColumn) =>
        Assert.Equal(new BoardCursor(toBranch, toColumn), new BoardCursor(branch, column).Move(arrow));

    // Dealt: first 2S 2C 5D 7H 9S, second KS QC 4D 6H 8S, last 3S 3C JD; the cursor starts on 3S (last row, first card).
    public static TheoryData<string, Key[], string[]> Keys => new()
    {
        { "pick, move, exchange", [Key.Space, Key.Right, Key.Space], ["2S 2C 5D 7H 9S", "KS QC 4D 6H 8S", "3C 3S JD"] },
        { "pick and let go", [Key.Space, Key.Space], ["2S 2C 5D 7H 9S", "KS QC 4D 6H 8S", "3S 3C JD"] },
        { "pick, send to the first row", [Key.Space, Key.Digit1], ["3S 2C 5D 7H 9S", "KS QC 4D 6H 8S", "2S 3C JD"] },
        { "nothing picked: the card under the cursor", [Key.Right, Key.Right, Key.Digit2], ["2S 2C 5D 7H 9S", "KS QC JD 6H 8S", "3S 3C 4D"] },
        { "column past the last row's end", [Key.Left, Key.Space, Key.Digit3], ["2S 2C 5D 7H JD", "KS QC 4D 6H 8S", "3S 3C 9S"] },
        { "a card sent to its own row and column stays", [Key.Digit3], ["2S 2C 5D 7H 9S", "KS QC 4D 6H 8S", "3S 3C JD"] },
        { "across rows by the arrows", [Key.Space, Key.Down, Key.Down, Key.Space], ["3S 2C 5D 7H 9S", "KS QC 4D 6H 8S", "2S 3C JD"] },
        { "undo after a key exchange (Backspace)", [Key.Space, Key.Digit1, Key.Backspace], ["2S 2C 5D 7H 9S", "KS QC 4D 6H 8S", "3S 3C JD"] },
    };

    [Theory]
    [MemberData(nameof(Keys))]
    public void Keys_pick_exchange_and_send_cards(string what, Key[] keys, string[] rows)
    {
        using var w = new BoardWorld();
        Press(w, keys);
        Assert.True(rows.SequenceEqual(w.Rows()), what + ": " + string.Join(" | ", w.Rows()));
        Assert.Null(w.Board.Selected);
    }

    [Fact]
    public void Ctrl_Z_undoes_and_the_cursor_keeps_its_place_and_the_focus_through_exchanges_and_new_rows()
    {
        using var w = new BoardWorld();
        var keys = w.Board.GetComponent<BoardKeys>()!;
        Press(w, Key.Right, Key.Space, Key.Down);  // 3C picked, cursor on QC below it
        Assert.Same(w.Card(2, 1), w.Board.Selected);
        Assert.True(w.Board.Selected!.IsSelected);
        Press(w, Key.Space);
        Assert.Equal("KS 3C 4D 6H 8S", w.RowText(1));
        Assert.Equal(new BoardCursor(1, 1), keys.Cursor);
        Assert.Same(w.Card(1, 1).gameObject, w.Host.Engine.Focus.Focused);

        w.Host.Input.Keys(Key.LeftControl, Key.Z);
        w.Host.RunInput();
        w.Host.RunFrames(2);
        Assert.Equal(["2S 2C 5D 7H 9S", "KS QC 4D 6H 8S", "3S 3C JD"], w.Rows());
        // The rows were laid anew: the new card in the cursor's place has the focus and the ring.
        Assert.Same(w.Card(1, 1).gameObject, w.Host.Engine.Focus.Focused);
        Assert.NotNull(w.Host.Engine.Renderer.FocusRing);
    }

    [Fact]
    public void S_and_D_sort_G_suggests_and_Tab_leaves_the_cards_in_one_step_and_comes_back_to_the_cursor()
    {
        using var w = new BoardWorld();
        var cards = w.Dealt;
        Press(w, Key.S);
        Assert.Equal(BoardSorts.ByRank(cards).Select(Hand.Text), w.Rows());
        Press(w, Key.D);
        Assert.Equal(BoardSorts.BySuit(cards).Select(Hand.Text), w.Rows());
        Press(w, Key.G);
        Assert.NotNull(w.Board.GetComponent<BoardCoach>()!.Job);

        Press(w, Key.Right);
        var onCard = w.Host.Engine.Focus.Focused;
        Assert.Same(w.Card(2, 1).gameObject, onCard);
        Press(w, Key.Tab);
        Assert.Null(w.Host.Engine.Focus.Focused!.GetComponent<MBHandCard>());
        w.Host.Input.Keys(Key.LeftShift, Key.Tab);
        w.Host.RunInput();
        Assert.Same(onCard, w.Host.Engine.Focus.Focused);
    }

    static void Press(BoardWorld w, params Key[] keys)
    {
        foreach (var key in keys)
        {
            w.Host.Input.Key(key);
            w.Host.RunInput();
            w.Host.RunSeconds(0.35f); // an exchange runs 0.3 s
        }
    }
}
