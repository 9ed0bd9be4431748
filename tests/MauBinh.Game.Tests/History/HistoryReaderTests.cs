/*
 * Checks the two ways of reading the history against each other on files that mix good games with
 * damage. ReadAll yields games from the start in file order, ReadTail the newest first from a
 * window at the end, and both must skip the same broken lines.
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
        // Three times the line limit, yet closed by a newline, so the game appended next starts on
        // a line of its own.
        File.AppendAllText(folder.File, new string('x', HistoryReader.MaxLineBytes * 3) + "\n");
        GameHistory.Append(HistoryFolder.Game(2, minute: 2));
        File.AppendAllText(folder.File, "{\"time\":\"2025-03-01T21:0"); // a crash mid-append

        var games = HistoryReader.ReadAll(folder.File).ToList();

        Assert.Equal([1, 2], games.Select(g => g.Human!.Points));
        // Hundreds of broken lines must still add up to a single log entry.
        Assert.Matches("^HISTORY: BO QUA [0-9]+ DONG HONG", Assert.Single(folder.Log.Entries).Message);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(700)]
    [InlineData(4096)]
    public void The_tail_finds_the_same_games_as_the_stream_whatever_the_window(int tailBytes)
    {
        using var folder = new HistoryFolder();
        for (int i = 1; i <= 30; i++)
        {
            GameHistory.Append(HistoryFolder.Game(i, minute: i));
            // Damage follows games 7, 14, 21 and 28, so the last ten games (21 to 30) have some in
            // their midst.
            if (i % 7 == 0) HistoryFolder.AppendDamage(folder.File, 300, seed: i);
        }
        int whole = (int)new FileInfo(folder.File).Length;

        // With a window of 1 byte the tail may hold no game, so the comparison below takes just as
        // many games as it returned.
        var tail = HistoryReader.ReadTail(folder.File, 10, tailBytes);
        var all = HistoryReader.ReadTail(folder.File, 10, whole);

        // A small window holds only the games that fit in it whole, newest first.
        Assert.Equal(all.Take(tail.Count).Select(g => g.Human!.Points), tail.Select(g => g.Human!.Points));
        Assert.Equal(Enumerable.Range(21, 10).Reverse(), all.Select(g => g.Human!.Points));
        Assert.Equal(HistoryReader.ReadAll(folder.File).TakeLast(10).Reverse().Select(g => g.Human!.Points), all.Select(g => g.Human!.Points));
    }
}
