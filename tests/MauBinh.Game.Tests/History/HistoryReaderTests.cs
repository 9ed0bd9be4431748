/*
 * Checks that the two ways of reading the history file agree: ReadAll, which goes through it from
 * the start, and ReadTail, which gathers the newest games from the end. Each test writes numbered
 * games, spoils the file around them and compares the points that come back, so a lost, repeated
 * or misplaced game shows at once. A read that skips lines must report them in one warning,
 * however many there are.
 */
using MauBinh.Game.History;

namespace MauBinh.Game.Tests.History;

[Collection(GameTestCollection.Name)]
public sealed class HistoryReaderTests
{
    [Fact]
    public void The_stream_gives_every_game_in_file_order_past_any_damage_with_one_warning()
    {
        using var folder = new HistoryFolder();
        GameHistory.Append(HistoryFolder.Game(1, minute: 1));
        HistoryFolder.AppendDamage(folder.File, 200_000, seed: 5);
        // Three times the longest line the reader accepts, though properly ended, so the game
        // appended next starts on a line of its own.
        File.AppendAllText(folder.File, new string('x', HistoryReader.MaxLineBytes * 3) + "\n");
        GameHistory.Append(HistoryFolder.Game(2, minute: 2));
        File.AppendAllText(folder.File, "{\"time\":\"2025-03-01T21:0"); // a crash mid-append

        var games = HistoryReader.ReadAll(folder.File).ToList();

        Assert.Equal([1, 2], games.Select(g => g.Human!.Points));
        Assert.Matches("^HISTORY: BO QUA [0-9]+ DONG HONG", Assert.Single(folder.Log.Entries).Message);
    }

    /// <summary>
    /// Windows from a single byte upwards make lines fall across window borders at many places; the
    /// result must not depend on it.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(700)]
    [InlineData(4096)]
    [InlineData(HistoryReader.TailBytes)]
    public void The_tail_finds_the_same_games_as_the_stream_whatever_the_window(int windowBytes)
    {
        using var folder = new HistoryFolder();
        for (int i = 1; i <= 30; i++)
        {
            GameHistory.Append(HistoryFolder.Game(i, minute: i));
            // Damage follows games 7, 14, 21 and 28, so two stretches lie among the ten newest
            // games.
            if (i % 7 == 0) HistoryFolder.AppendDamage(folder.File, 300, seed: i);
        }

        var tail = HistoryReader.ReadTail(folder.File, 10, windowBytes);

        // The newest ten of thirty are 30 down to 21.
        Assert.Equal(Enumerable.Range(21, 10).Reverse(), tail.Select(g => g.Human!.Points));
        Assert.Equal(HistoryReader.ReadAll(folder.File).TakeLast(10).Reverse().Select(g => g.Human!.Points), tail.Select(g => g.Human!.Points));
    }

    /// <summary>
    /// Each case puts megabytes after the last game: an unended line, one huge ended line, or three
    /// lines of 3 MB.
    /// </summary>
    public static TheoryData<string, Action<string>> Tails => new()
    {
        { "2 MB without a line end", path => File.AppendAllText(path, new string('z', 2 << 20)) },
        { "a 50 MB last line", path => File.AppendAllText(path, "{\"time\":\"" + new string('9', 50 << 20) + "\n") },
        { "oversize lines between", path =>
            {
                for (int i = 0; i < 3; i++) File.AppendAllText(path, new string('q', 3 << 20) + "\n");
            }
        },
    };

    [Theory]
    [MemberData(nameof(Tails))]
    public void The_newest_whole_games_are_found_whatever_lies_after_them(string @case, Action<string> spoil)
    {
        using var folder = new HistoryFolder();
        for (int i = 1; i <= 20; i++) GameHistory.Append(HistoryFolder.Game(i, minute: i));
        spoil(folder.File);

        var tail = HistoryReader.ReadTail(folder.File, GameHistory.DialogGames);

        // Compared through Assert.True so that a failure names the case.
        Assert.True(Enumerable.Range(1, 20).Reverse().SequenceEqual(tail.Select(g => g.Human!.Points)), @case);
        Assert.Equal(HistoryReader.ReadAll(folder.File).Count(), tail.Count); // what the statistics count
        // Two reads were made, ReadTail and then ReadAll, hence two warnings.
        Assert.Equal(2, folder.Log.Entries.Count(e => e.Message.StartsWith("HISTORY: BO QUA"))); // one a read
    }
}
