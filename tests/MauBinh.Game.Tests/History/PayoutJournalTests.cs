/*
 * Checks that a game's history line and its payout stay in step. The journal keeps the line in the
 * preferences under PendingKey, beside the new balance, and appends it to the file once the payout
 * is stored; Reconcile settles a line left over from an earlier run. The tests swap the static
 * PlayerPrefs store for one in memory and put the former one back on dispose.
 */
using MauBinh.Game.History;
using MauBinh.Platform.Logging;
using MauBinh.Platform.Storage;

namespace MauBinh.Game.Tests.History;

[Collection(GameTestCollection.Name)]
public sealed class PayoutJournalTests : IDisposable
{
    /// <summary>
    /// Read before the constructor swaps the store, so Dispose can restore what was there.
    /// </summary>
    readonly PreferenceStore storeWas = PlayerPrefs.Current;
    readonly PreferenceStore store = PreferenceStore.InMemory();

    public PayoutJournalTests() => PlayerPrefs.Use(store);

    public void Dispose() => PlayerPrefs.Use(storeWas);

    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 2)]
    public void A_line_left_beside_a_stored_payout_is_appended_once_at_the_next_launch(bool alreadyAppended, int lines)
    {
        using var folder = new HistoryFolder();
        GameHistory.Append(HistoryFolder.Game(1, minute: 1));
        var paid = HistoryFolder.Game(2, minute: 2);
        // True stands for a stop after the append but before the key was cleared: games 1 and 2
        // are in the file and it stays at 2 lines. False leaves games 1 and 3, and game 2 is added
        // as the third.
        if (alreadyAppended) GameHistory.Append(paid);
        else GameHistory.Append(HistoryFolder.Game(3, minute: 3));
        store.SetString(PayoutJournal.PendingKey, GameRecordJson.ToLine(paid));

        PayoutJournal.Reconcile();
        // The second call must find nothing pending; a repeat would add a line and a second
        // warning.
        PayoutJournal.Reconcile();

        Assert.Equal(lines, folder.Lines().Length);
        Assert.Equal(GameRecordJson.ToLine(paid), folder.Lines()[^1]);
        Assert.False(store.HasKey(PayoutJournal.PendingKey));
        Assert.Equal(alreadyAppended ? 0 : 1, folder.Log.Messages(LogLevel.Warning).Count(m => m.StartsWith("HISTORY: DA GHI BU VAN")));
    }

    [Fact]
    public void Inside_a_payout_the_line_is_stored_with_the_payout_and_appended_after_it()
    {
        using var folder = new HistoryFolder();
        var game = HistoryFolder.Game(5);
        using (PayoutJournal.Begin())
        {
            store.SetString("USER_PROFILE", "paid");
            PayoutJournal.Record(game);
            // The file may not exist before the first append, and reading it would throw.
            Assert.Empty(File.Exists(folder.File) ? folder.Lines() : []);
            Assert.True(store.HasKey(PayoutJournal.PendingKey));
        }

        Assert.Equal([GameRecordJson.ToLine(game)], folder.Lines());
        Assert.False(store.HasKey(PayoutJournal.PendingKey));
    }

    [Fact]
    public void A_payout_that_cannot_be_stored_stays_out_of_the_history_until_a_later_one_is()
    {
        using var folder = new HistoryFolder();
        var disk = PreferenceStore.Open(folder.Path);
        PlayerPrefs.Use(disk);
        string prefs = Path.Combine(folder.Path, PreferenceStore.FileName);
        var (first, second) = (HistoryFolder.Game(1, minute: 1), HistoryFolder.Game(2, minute: 2));

        File.Delete(prefs);
        Directory.CreateDirectory(prefs); // every write fails
        Pay(first, "1");
        // The balance was not stored, so the history must not show the game yet.
        Assert.False(File.Exists(folder.File));

        Directory.Delete(prefs);
        // Closing this payout brings out both lines, the held-back one first.
        Pay(second, "3");

        Assert.Equal([GameRecordJson.ToLine(first), GameRecordJson.ToLine(second)], folder.Lines());
        // Opened anew from the folder, to see what reached the disk and not what the first store
        // holds in memory.
        var stored = PreferenceStore.Open(folder.Path);
        Assert.Equal("3", stored.GetString("USER_PROFILE"));
        Assert.False(stored.HasKey(PayoutJournal.PendingKey));
    }

    /// <summary>
    /// Goes through PlayerPrefs and not the store field, because the caller has put a disk store in
    /// its place.
    /// </summary>
    static void Pay(GameRecord game, string balance)
    {
        using (PayoutJournal.Begin())
        {
            PlayerPrefs.SetString("USER_PROFILE", balance);
            PayoutJournal.Record(game);
        }
    }
}
