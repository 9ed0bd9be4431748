/*
 * Checks the history list and its detail view as a player reaches them, from records written to a
 * temporary history file. A test appends its games, then OpenFromHome launches the home scene and
 * presses the history button, and the rows are read back as text, colour and position. OpenDetail
 * goes one step further by clicking a row. Games must be appended before the dialog is opened,
 * since the list is filled on opening. Damaged files and impossible records are covered too: the
 * dialogs must open and show what can be read.
 */
using System.Numerics;
using MauBinh.Game.History;
using MauBinh.Game.Home;
using MauBinh.Game.Profile;
using MauBinh.Game.Shell;
using MauBinh.Game.Tests.Home;
using MauBinh.Platform.Core;
using MauBinh.Platform.Logging;

namespace MauBinh.Game.Tests.History;

[Collection(GameTestCollection.Name)]
public sealed class HistoryDialogTests
{
    /// <summary>
    /// Launches the world as well as opening the dialog, so it is called once in a test; a later
    /// opening goes through OpenThrough directly.
    /// </summary>
    static HistoryDialog OpenFromHome(HomeWorld home)
    {
        home.Launch(HomeWorld.ClaimedToday());
        home.OpenThrough(HomeSceneBuilder.HistoryCaption);
        return home.Dialog<HistoryDialog>(HistoryDialog.Path);
    }

    /// <summary>
    /// The six cells in a fixed order: time, bet, mode, points, coins, note. The expected arrays
    /// below depend on it.
    /// </summary>
    static string[] Texts(HistoryRow row) =>
        [row.txtTime!.text, row.txtBet!.text, row.txtMode!.text, row.txtPoints!.text, row.txtCoins!.text, row.txtNote!.text];

    [Fact]
    public void The_home_button_lists_the_last_fifty_games_newest_first()
    {
        using var folder = new HistoryFolder();
        // Points run from -52 to +2, so each game is known by its score. Game 55 is the top row
        // with 2 × 2000 = +4.000, game 53 is the draw in row 2, and game 6 is the last of fifty
        // with -47 × 2000 = -94.000. Games 1 to 5 fall off the list.
        for (int i = 1; i <= 55; i++) GameHistory.Append(HistoryFolder.Game(points: i - 53, bet: 2000, minute: i));
        using var home = new HomeWorld();

        var dialog = OpenFromHome(home);

        Assert.True(dialog.gameObject.activeInHierarchy);
        Assert.Equal(1, home.Clicks);
        var rows = dialog.VisibleRows.ToList();
        Assert.Equal(50, rows.Count);
        Assert.Equal(["01/03/2025 20:55", "2.000", "Vừa", "+2", "+4.000", ""], Texts(rows[0]));
        Assert.Equal(["01/03/2025 20:53", "2.000", "Vừa", "+0", "+0", ""], Texts(rows[2]));
        Assert.Equal(["01/03/2025 20:06", "2.000", "Vừa", "-47", "-94.000", ""], Texts(rows[49]));
        // A win green, a draw grey, a loss red, points and coins alike.
        Assert.Equal(UI.FigureColours.Gain, rows[0].txtCoins!.color);
        Assert.Equal(UI.FigureColours.Even, rows[2].txtPoints!.color);
        Assert.Equal((UI.FigureColours.Loss, UI.FigureColours.Loss), (rows[49].txtPoints!.color, rows[49].txtCoins!.color));
        // Newest first must hold on the screen as well as in the collection, so every row has to
        // lie below the one before it.
        Assert.All(rows.Zip(rows.Skip(1)), pair => Assert.True(pair.First.transform.position.Y > pair.Second.transform.position.Y));
        Assert.False(dialog.txtEmpty!.gameObject.activeSelf);
        // The scrolled area must be at least as tall as its rows, or the oldest games could not be
        // reached.
        Assert.True(dialog.scroll!.content!.size.Y >= 50 * dialog.rowHeight);
    }

    [Fact]
    public void A_text_too_long_for_its_cell_is_cut_with_an_ellipsis_and_stays_in_it()
    {
        using var folder = new HistoryFolder();
        // A difficulty the game has no word for is shown as it stands, which lets a record put a
        // text of any length in the mode cell. This game is the older one and so becomes row 1.
        GameHistory.Append(HistoryFolder.Game(points: 2, minute: 1) with { Difficulty = new string('w', 20_000) });
        GameHistory.Append(HistoryFolder.Game(points: 1, minute: 2));
        using var home = new HomeWorld();

        var dialog = OpenFromHome(home);
        home.Host.RunFrames(2);

        var rows = dialog.VisibleRows.ToList();
        var cut = rows[1].txtMode!;
        Assert.Equal(new string('w', 20_000), cut.text); // the row keeps the text; only its drawing is cut
        string drawn = Assert.Single(cut.Lines);
        Assert.EndsWith("…", drawn);
        // More than the ellipsis alone must remain, and far less than the 20,000 letters.
        Assert.True(drawn.Length > 1 && drawn.Length < 40, drawn);
        Assert.Equal("Vừa", Assert.Single(rows[0].txtMode!.Lines)); // a text that fits is not touched
    }

    [Fact]
    public void With_no_games_it_says_so()
    {
        using var folder = new HistoryFolder();
        using var home = new HomeWorld();

        var dialog = OpenFromHome(home);

        Assert.Empty(dialog.VisibleRows);
        Assert.True(dialog.txtEmpty!.gameObject.activeInHierarchy);
    }

    [Fact]
    public void Opened_again_it_shows_the_new_game_first_on_the_same_rows()
    {
        using var folder = new HistoryFolder();
        GameHistory.Append(HistoryFolder.Game(points: 1, minute: 1));
        using var home = new HomeWorld();
        var dialog = OpenFromHome(home);
        // Counted before closing, to tell reused rows from rebuilt ones after the second opening.
        int rowObjects = dialog.scroll!.content!.childCount;
        dialog.OnCloseDialog();
        home.Host.RunSeconds(0.5f);

        GameHistory.Append(HistoryFolder.Game(points: -3, minute: 2));
        home.OpenThrough(HomeSceneBuilder.HistoryCaption);

        Assert.Equal(["-3", "+1"], dialog.VisibleRows.Select(r => r.txtPoints!.text));
        // Two games need one row more than one game did. Rows built afresh on top of the old ones
        // would give a larger count.
        Assert.Equal(rowObjects + 1, dialog.scroll.content.childCount);
        Assert.False(dialog.txtEmpty!.gameObject.activeSelf);
    }

    [Fact]
    public void Over_three_megabytes_of_damaged_lines_it_opens_with_the_newest_games_and_one_warning()
    {
        using var folder = new HistoryFolder();
        GameHistory.Append(HistoryFolder.Game(points: 1, minute: 1));
        // 3 << 20 is 3,145,728 bytes, placed between the oldest game and the three newer ones, so
        // the reader has to cross all of it to find the fourth row.
        HistoryFolder.AppendDamage(folder.File, 3 << 20, seed: 3);
        for (int i = 2; i <= 4; i++) GameHistory.Append(HistoryFolder.Game(points: i, minute: i));
        using var home = new HomeWorld();

        var dialog = OpenFromHome(home);

        // The damage is crossed to the oldest game: the dialog shows every game the statistics count.
        Assert.Equal(["+4", "+3", "+2", "+1"], dialog.VisibleRows.Select(r => r.txtPoints!.text));
        string warning = Assert.Single(home.Log.Messages(LogLevel.Warning), m => m.StartsWith("HISTORY"));
        Assert.Matches("^HISTORY: BO QUA [0-9]+ DONG HONG", warning);
        // The damaged lines must be counted in the warning and not copied into it, or three
        // megabytes would land in the log.
        Assert.True(home.Log.Entries.Sum(e => e.Message.Length) < 10_000, "the log stays small");
    }

    /// <summary>
    /// A foul is named even without a special hand, and a special name the game does not know
    /// leaves the cell empty instead of showing the raw text.
    /// </summary>
    public static TheoryData<bool, string, string> Notes => new()
    {
        { false, "KHONGANTRANG", "" },
        { true, "KHONGANTRANG", HistoryRow.TextLung },
        { false, "SANHRONG", "Sảnh rồng" },
        { false, "LUCPHE", "Mậu binh" },
        { false, "a name from a newer version", "" },
    };

    [Theory]
    [MemberData(nameof(Notes))]
    public void The_note_names_a_foul_or_a_special_hand(bool fouled, string special, string note)
    {
        using var folder = new HistoryFolder();
        var game = HistoryFolder.Game(points: 0);
        // Records are copied with one seat changed; the other three are carried over, so the game
        // still has its four seats.
        GameHistory.Append(game with { Seats = [game.Seats[0] with { Fouled = fouled, Special = special }, .. game.Seats.Skip(1)] });
        using var home = new HomeWorld();

        var row = Assert.Single(OpenFromHome(home).VisibleRows);

        Assert.Equal(note, row.txtNote!.text);
    }

    /// <summary>
    /// Runs just past the opening animation so that the dialog has settled before it is read.
    /// </summary>
    static HistoryDetailDialog OpenDetail(HomeWorld home, HistoryRow row)
    {
        home.Click(row.transform);
        home.Host.RunSeconds(BaseDialog.AnimationTime + 0.05f);
        return home.Dialog<HistoryDetailDialog>(HistoryDetailDialog.Path);
    }

    [Fact]
    public void Choosing_a_game_shows_every_seats_cards_points_and_coins_and_the_best_split()
    {
        using var folder = new HistoryFolder();
        var game = HistoryFolder.Game(points: -4, bet: 2000, minute: 7);
        // The ids run four to a rank from the ace, as the labels expected below show: 0 and 1 are
        // both aces, giving Đôi A; 5, 6 and 9, 10 are twos and threes, giving Thú 3; and 3, 7, 11
        // are ace, two, three, which in the short row counts as Mậu Thầu A.
        var best = new SplitRecord([[0, 4, 8, 12, 1], [5, 9, 2, 6, 10], [3, 7, 11]], 5);
        GameHistory.Append(game with { Seats = [game.Seats[0] with { Best = best }, .. game.Seats.Skip(1)] });
        var plain = HistoryFolder.Game(points: 1, minute: 8);
        GameHistory.Append(plain with { Seats = [plain.Seats[0] with { Best = null }, .. plain.Seats.Skip(1)] });
        using var home = new HomeWorld();
        var rows = OpenFromHome(home).VisibleRows.ToList();

        // Row 1 is the older game, the one with a best split; row 0 is the plain game appended
        // after it.
        var detail = OpenDetail(home, rows[1]);

        Assert.True(detail.gameObject.activeInHierarchy);
        Assert.Equal("Ván 01/03/2025 20:07 · Cược 2.000 · Vừa", DialogFrame.Title(detail)!.text);
        Assert.Equal(["Seat 0", "Seat 1", "Seat 2", "Seat 3"], detail.lines.Select(l => l.txtName!.text));
        Assert.Equal(["-4", "+4", "+4", "+4"], detail.lines.Select(l => l.txtPoints!.text));
        Assert.Equal(["-8.000", "+8.000", "+8.000", "+8.000"], detail.lines.Select(l => l.txtCoins!.text));
        Assert.Equal(["", "", HistoryRow.TextLung, "Sảnh rồng"], detail.lines.Select(l => l.txtNote!.text));
        var seat1 = detail.lines[1].strip!;
        // Sprites are compared in the record's order, so a card drawn in the wrong place fails as
        // well as a wrong card.
        Assert.Equal(game.Seats[1].Branchs.SelectMany(b => b).Select(id => CardManager.Instance!.GetCardById(id)),
            seat1.cards.SelectMany(b => b).Select(image => image.sprite));
        Assert.True(detail.bestLine!.gameObject.activeSelf);
        // The best split scores 5 points, worth 5 × 2000 coins, and is 5 - (-4) = 9 better than
        // what was played.
        Assert.Equal(("+5", "+10.000", "Hơn cách bạn xếp 9 chi"), (detail.bestLine.txtPoints!.text, detail.bestLine.txtCoins!.text, detail.bestLine.txtNote!.text));
        Assert.Equal(["Đôi A", "Thú 3", "Mậu Thầu A"], detail.bestLine.strip!.txtTypes.Select(l => l.text));

        detail.OnCloseDialog();
        home.Host.RunSeconds(0.5f);
        detail = OpenDetail(home, rows[0]);
        // The dialog has just shown a best line for the other game; a record without one must hide
        // it again instead of leaving the old figures.
        Assert.False(detail.bestLine!.gameObject.activeSelf);
        Assert.Equal("+1", detail.lines[0].txtPoints!.text);
    }

    [Fact]
    public void A_record_with_impossible_cards_shows_what_it_can()
    {
        using var folder = new HistoryFolder();
        var game = HistoryFolder.Game(points: 2);
        // 99 and -5 name no card, so the first row keeps three of its five; the second has two
        // cards and the third none. That gives the counts 3, 2, 0 below, and no row is complete
        // enough to be named.
        GameHistory.Append(game with { Seats = [game.Seats[0] with { Branchs = [[0, 1, 99, 3, -5], [5, 6], []] }, .. game.Seats.Skip(1)] });
        using var home = new HomeWorld();

        var detail = OpenDetail(home, Assert.Single(OpenFromHome(home).VisibleRows));

        var strip = detail.lines[0].strip!;
        Assert.Equal([3, 2, 0], strip.cards.Select(b => b.Count(image => image.gameObject.activeSelf)));
        Assert.Equal(["", "", ""], strip.txtTypes.Select(l => l.text));
        Assert.Equal(4, detail.lines.Count(l => l.gameObject.activeSelf));
    }

    [Fact]
    public void Dragging_the_list_scrolls_it_without_opening_the_game_under_the_pointer()
    {
        using var folder = new HistoryFolder();
        for (int i = 0; i < 30; i++) GameHistory.Append(HistoryFolder.Game(points: i, minute: i));
        using var home = new HomeWorld();
        var dialog = OpenFromHome(home);
        // The drag starts on the fourth row, so a release mistaken for a click would open that
        // game.
        var from = Engine.Current.Camera.WorldToScreenPoint(dialog.VisibleRows.ElementAt(3).transform.position);

        home.Host.Input.Drag(new Vector2(from.X, from.Y), new Vector2(from.X, from.Y - 40));
        home.Host.RunInput();
        home.Host.RunSeconds(0.3f);

        Assert.True(dialog.scroll!.verticalPosition > 0);
        // The detail dialog may not have been created at all, or may exist but be inactive; both
        // count as not opened.
        Assert.False(GameManager.Instance!.tempDialog.TryGetValue(HistoryDetailDialog.Path, out var detail) && detail.gameObject.activeSelf);
    }
}
