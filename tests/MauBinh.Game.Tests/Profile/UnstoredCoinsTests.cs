using MauBinh.Game.Ads;
using MauBinh.Game.History;
using MauBinh.Game.Home;
using MauBinh.Game.Profile;
using MauBinh.Game.Table;
using MauBinh.Game.Tests.History;
using MauBinh.Game.Tests.Home;
using MauBinh.Game.Views;
using MauBinh.Platform.Core;
using MauBinh.Platform.Json;
using MauBinh.Platform.Logging;
using MauBinh.Platform.Storage;

namespace MauBinh.Game.Tests.Profile;

/// <summary>
/// Coins are never played without being stored: a payout the disk does not take keeps the table from dealing and
/// the videos from paying until the store takes it, which it is asked to do every few seconds.
/// </summary>
[Collection(GameTestCollection.Name)]
public sealed class UnstoredCoinsTests : IDisposable
{
    readonly DataFolderForTests folder = new(inMemoryWhereAble: true);

    public void Dispose() => folder.Dispose();

    string PrefsPath => Path.Combine(folder.Path, PreferenceStore.FileName);

    long StoredMoney() => JsonMapper.FromJson<UserModel>(PreferenceStore.Open(folder.Path).GetString(GameDefine.USER_PROFILE)).money;

    [Fact]
    public void A_payout_the_disk_does_not_take_stops_the_deal_and_the_videos_until_it_is_stored()
    {
        using var history = new HistoryFolder();
        using var world = new HomeWorld(wholeGame: true, store: PreferenceStore.Open(folder.Path));
        world.Launch(HomeWorld.ClaimedToday(500000));
        var table = world.EnterTable(1000);

        // The disk stops taking writes during the game: its payout is not stored.
        File.Delete(PrefsPath);
        Directory.CreateDirectory(PrefsPath);
        world.PlayToTheEnd(table);
        long shown = world.Profile.getMoney();
        Assert.NotEqual(500000, shown);
        Assert.True(UnstoredCoins.Pending);
        world.Host.RunFrames(5);
        Assert.Equal(StoredProfileDamage.WriteFailed, world.Box?.txtMessage!.text); // told at once
        world.Click(world.Find("OK"));

        // Nothing new moves coins: no deal, no video; each refusal says why.
        int finished = 0;
        table.GameFinished += _ => finished++;
        world.Click(world.Find("NewGame"));
        world.Host.RunSeconds(3);
        Assert.False(MBSortCard.Instance is { IsOpen: true }, "a game was dealt on coins not stored");
        Assert.Equal(UnstoredCoins.Waiting, world.Box?.txtMessage!.text);
        world.Click(world.Find("OK"));
        RewardGrant.Instance!.Watch("video", 30000);
        world.Host.RunSeconds(3);
        Assert.Equal(shown, world.Profile.getMoney());
        Assert.Equal(UnstoredCoins.Waiting, world.Box?.txtMessage!.text);
        world.Click(world.Find("OK"));

        // The disk takes writes again: within a few seconds the payout is stored and the player told.
        Directory.Delete(PrefsPath);
        world.Host.RunSeconds(UnstoredCoins.RetrySeconds + 1);
        Assert.False(UnstoredCoins.Pending);
        Assert.Equal(shown, StoredMoney());
        Assert.Contains(world.Log.Messages(LogLevel.Info), m => m.StartsWith("COINS: STORED AGAIN: balance " + shown));
        Assert.Equal(UnstoredCoins.StoredAgain, world.Box?.txtMessage!.text);
        Assert.Equal(shown, GameHistory.ReadLast(1).Single().Balance); // the game's line followed its payout
        Assert.DoesNotContain(world.Log.Messages(LogLevel.Warning), m => m.StartsWith("HISTORY"));
        world.Click(world.Find("OK"));

        world.PlayToTheEnd(table);
        Assert.Equal(1, finished);
        Assert.Equal(world.Profile.getMoney(), StoredMoney());
    }

    [Fact]
    public void The_lines_waiting_for_a_history_file_that_cannot_be_written_are_bounded_and_never_stop_the_coins()
    {
        var storeWas = PlayerPrefs.Current;
        var store = PreferenceStore.Open(folder.Path);
        PlayerPrefs.Use(store);
        using var history = new HistoryFolder();
        GameHistory.Folder = Path.Combine(folder.Path, "no such folder"); // every append fails
        try
        {
            for (int game = 1; game <= PayoutJournal.MaxPendingLines + 50; game++)
            {
                using (PayoutJournal.Begin())
                {
                    store.SetString(GameDefine.USER_PROFILE, game.ToString());
                    PayoutJournal.Record(HistoryFolder.Game(game % 7, minute: game % 60));
                }
                Assert.True(store.SaveFailure is null, "game " + game + ": " + store.SaveFailure);
            }
            var reopened = PreferenceStore.Open(folder.Path);
            Assert.Equal((PayoutJournal.MaxPendingLines + 50).ToString(), reopened.GetString(GameDefine.USER_PROFILE));
            Assert.Equal(PayoutJournal.MaxPendingLines, System.Text.Json.JsonSerializer.Deserialize<List<string>>(reopened.GetString(PayoutJournal.PendingKey))!.Count);
            Assert.Contains(history.Log.Messages(LogLevel.Warning), m => m.StartsWith("HISTORY: BO QUA 1 VAN CU CHUA GHI"));

            // The history can be written again: what waits is appended with the next game.
            GameHistory.Folder = history.Path;
            var last = HistoryFolder.Game(1, minute: 59);
            using (PayoutJournal.Begin()) PayoutJournal.Record(last);
            Assert.Equal(PayoutJournal.MaxPendingLines, history.Lines().Length);
            Assert.Equal(GameRecordJson.ToLine(last), history.Lines()[^1]);
            Assert.False(store.HasKey(PayoutJournal.PendingKey));
        }
        finally
        {
            GameHistory.Folder = null;
            PlayerPrefs.Use(storeWas);
        }
    }
}
