/*
 * Covers the game history kept as a text file with one JSON record per line. Each test makes a
 * HistoryFolder, appends records through GameHistory or writes raw text to the file, then checks
 * ReadLast, the raw lines and the captured log. ReadLast returns the newest game first, skips
 * lines it cannot read and reports them in a warning. Points often serve as a serial number, so a
 * list of points shows which games came back and in what order.
 */
using MauBinh.Game.History;
using MauBinh.Platform.Logging;

namespace MauBinh.Game.Tests.History;

[Collection(GameTestCollection.Name)]
public sealed class GameHistoryTests
{
    [Fact]
    public void A_record_comes_back_as_it_was_appended_as_one_line()
    {
        using var folder = new HistoryFolder();
        var game = HistoryFolder.Game(points: 7, bet: 5000);

        Assert.True(GameHistory.Append(game));

        string line = Assert.Single(folder.Lines());
        Assert.StartsWith("{\"time\":\"2025-03-01T20:00:00Z\",\"bet\":5000,\"difficulty\":\"Medium\",\"seats\":[{\"nickname\":\"Seat 0\",", line);
        var back = Assert.Single(GameHistory.ReadLast());
        Assert.Equal(game.Time, back.Time);
        // DateTime equality ignores the kind, so a time read back as local would pass the check
        // above.
        Assert.Equal(DateTimeKind.Utc, back.Time.Kind);
        Assert.Equal((game.Bet, game.Difficulty), (back.Bet, back.Difficulty));
        for (int i = 0; i < 4; i++)
        {
            var (a, b) = (game.Seats[i], back.Seats[i]);
            Assert.Equal((a.Nickname, a.Special, a.Fouled, a.Points, a.Coins), (b.Nickname, b.Special, b.Fouled, b.Points, b.Coins));
            Assert.Equal(a.Cards, b.Cards);
            Assert.Equal(a.Branchs.Select(x => x.ToArray()), b.Branchs.Select(x => x.ToArray()));
            // A seat may have no best split; both sides are then null and count as equal.
            Assert.Equal(a.Best?.Points, b.Best?.Points);
            Assert.Equal(a.Best?.Branchs.Select(x => x.ToArray()), b.Best?.Branchs.Select(x => x.ToArray()));
        }
        // Coins are points times bet: 7 × 5000 = 35000.
        Assert.Contains(",\"coins\":35000,\"best\":{\"branchs\":[[4,3,2,1,0],[9,8,7,6,5],[12,11,10]],\"points\":9}},", line);
        Assert.Empty(folder.Log.Entries);
    }

    [Fact]
    public void The_balance_is_kept_when_known_and_left_out_when_not()
    {
        using var folder = new HistoryFolder();
        var plain = HistoryFolder.Game(points: -2);

        GameHistory.Append(plain);
        GameHistory.Append(plain with { Balance = 123456 });

        Assert.DoesNotContain("balance", folder.Lines()[0]);
        // The human's -2 at the default bet gives the last seat 2 × 1000 coins. The balance
        // follows the seats as the last field.
        Assert.EndsWith("\"coins\":2000}],\"balance\":123456}", folder.Lines()[1]);
        Assert.Equal([123456, null], GameHistory.ReadLast().Select(g => g.Balance));
    }

    [Fact]
    public void Nicknames_with_quotes_and_accents_stay_on_one_line()
    {
        using var folder = new HistoryFolder();
        var game = HistoryFolder.Game(1);
        game = game with { Seats = [game.Seats[0] with { Nickname = "Ông \"Tư\"\nHà Nội" }, .. game.Seats.Skip(1)] };

        GameHistory.Append(game);

        // The line break in the nickname must be escaped in the file; a raw one would split the
        // record into two damaged lines.
        Assert.Single(folder.Lines());
        Assert.Equal("Ông \"Tư\"\nHà Nội", GameHistory.ReadLast()[0].Human!.Nickname);
    }

    /// <summary>
    /// None of these texts holds a line break, so each makes one damaged line, the count both
    /// theories expect. They run from cut-off text and NUL characters through a wrong type, missing
    /// seats, an unreadable time and a half-filled seat to valid JSON that is not an object.
    /// </summary>
    public static TheoryData<string> Damage =>
    [
        "{\"time\":\"2025-03-01T21:00:00Z\",\"bet\":1000,\"difficulty\":\"Ea", // a crash mid-append
        "\u0000\u0000\u0000",
        "{\"time\":\"2025-03-01T21:00:00Z\",\"bet\":\"a lot\",\"difficulty\":\"Easy\",\"seats\":[]}",
        "{\"time\":\"2025-03-01T21:00:00Z\",\"bet\":1000,\"difficulty\":\"Easy\"}",
        "{\"time\":\"yesterday\",\"bet\":1000,\"difficulty\":\"Easy\",\"seats\":[]}",
        "{\"time\":\"2025-03-01T21:00:00Z\",\"bet\":1000,\"difficulty\":\"Easy\",\"seats\":[{\"nickname\":\"A\"}]}",
        "[1,2,3]",
    ];

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_last_line_is_skipped_with_a_warning(string damage)
    {
        using var folder = new HistoryFolder();
        GameHistory.Append(HistoryFolder.Game(1, minute: 1));
        GameHistory.Append(HistoryFolder.Game(2, minute: 2));
        // No line break follows the damage, as when writing stops halfway through the last record.
        File.AppendAllText(folder.File, damage);

        var games = GameHistory.ReadLast();

        Assert.Equal([2, 1], games.Select(g => g.Human!.Points));
        Assert.StartsWith("HISTORY: BO QUA 1 DONG HONG", Assert.Single(folder.Log.Messages(LogLevel.Warning)));
    }

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_middle_line_is_skipped_and_the_games_around_it_are_kept(string damage)
    {
        using var folder = new HistoryFolder();
        GameHistory.Append(HistoryFolder.Game(1, minute: 1));
        // The line break ends the damaged line here, so the next record does not depend on Append
        // to start a new one.
        File.AppendAllText(folder.File, damage + "\n");
        GameHistory.Append(HistoryFolder.Game(3, minute: 3));

        var games = GameHistory.ReadLast();

        Assert.Equal([3, 1], games.Select(g => g.Human!.Points));
        Assert.StartsWith("HISTORY: BO QUA 1 DONG HONG", Assert.Single(folder.Log.Messages(LogLevel.Warning)));
    }

    [Fact]
    public void An_append_after_a_partial_line_starts_on_a_line_of_its_own()
    {
        using var folder = new HistoryFolder();
        GameHistory.Append(HistoryFolder.Game(1, minute: 1));
        File.AppendAllText(folder.File, "{\"time\":\"2025-03-01T21:0");

        GameHistory.Append(HistoryFolder.Game(4, minute: 4));

        // The partial text keeps its own line between the two records. Had the new record been
        // joined to it, both would be unreadable and game 4 lost.
        Assert.Equal(3, folder.Lines().Length);
        Assert.Equal([4, 1], GameHistory.ReadLast().Select(g => g.Human!.Points));
    }

    [Fact]
    public void A_missing_file_or_folder_is_an_empty_history()
    {
        using var folder = new HistoryFolder();
        Assert.Empty(GameHistory.ReadLast());

        // The parent folder is missing too; reading treats that as no games yet, without a
        // warning.
        GameHistory.Folder = Path.Combine(folder.Path, "not", "there");
        Assert.Empty(GameHistory.ReadLast());
        Assert.Empty(folder.Log.Entries);
    }

    [Fact]
    public void An_unwritable_folder_loses_the_record_with_a_warning_and_no_crash()
    {
        using var folder = new HistoryFolder();
        GameHistory.Folder = Path.Combine(folder.Path, "not", "there");

        // Append does not create the missing path: it returns false and logs one warning, so the
        // caller can carry on.
        Assert.False(GameHistory.Append(HistoryFolder.Game(1)));
        Assert.Single(folder.Log.Messages(LogLevel.Warning));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 3)]
    [InlineData(50, 50)]
    [InlineData(51, 50)]
    [InlineData(120, 50)]
    public void The_last_fifty_games_come_newest_first(int played, int shown)
    {
        using var folder = new HistoryFolder();
        for (int i = 1; i <= played; i++) GameHistory.Append(HistoryFolder.Game(i));

        var games = GameHistory.ReadLast(GameHistory.DialogGames);

        // Points number the games from 1. For 51 played and 50 shown the range is 2 to 51,
        // reversed to 51 down to 2; for none played it is empty.
        Assert.Equal(Enumerable.Range(played - shown + 1, shown).Reverse(), games.Select(g => g.Human!.Points));
    }
}
