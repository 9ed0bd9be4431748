/*
 * Covers the deal of the day from its number to its record. The first tests work on DailyDeal and
 * DailyRecord alone; the others play at a real table over a PlayFolder, including a game cut off
 * and offered back at the next launch. The record takes one game a day, while the history keeps a
 * practice line for a game and the coins stay put. Entries are given the day explicitly, so
 * results do not hang on today's date.
 */
using MauBinh.Game.Deals;
using MauBinh.Game.History;
using MauBinh.Game.Profile;
using MauBinh.Game.Table;
using MauBinh.Game.Tests.Resume;
using MauBinh.Game.Views;
using MauBinh.Platform.Core;
using MauBinh.Platform.Storage;

namespace MauBinh.Game.Tests.Deals;

/// <summary>The deal of the day: one deal a local day for a version, played once for the record, with the days played, the best and a streak.</summary>
[Collection("game")]
public sealed class DailyDealTests
{
    static readonly DateOnly Day = new(2026, 5, 20);

    [Fact]
    public void A_day_and_a_version_name_one_deal()
    {
        Assert.Equal(DailyDeal.For(Day, "1.0"), DailyDeal.For(Day, "1.0"));
        Assert.True(Rules.DealNumber.IsValid(DailyDeal.For(Day, "1.0")));
        // A number used for two of the sixty days would shrink the set below 60.
        var days = Enumerable.Range(0, 60).Select(d => DailyDeal.For(Day.AddDays(d), "1.0")).ToHashSet();
        Assert.Equal(60, days.Count);
        Assert.NotEqual(DailyDeal.For(Day, "1.0"), DailyDeal.For(Day, "1.1"));
    }

    // Days played (offset from Day, score, best) and what the record says after each.
    [Theory]
    [InlineData(new[] { 0 }, 1, 1, 5)]
    [InlineData(new[] { 0, 1, 2 }, 3, 3, 7)]
    [InlineData(new[] { 0, 1, 3 }, 3, 1, 8)]
    [InlineData(new[] { 0, 0, 0 }, 1, 1, 5)]
    public void Only_the_first_game_of_a_day_counts_and_a_missed_day_starts_the_streak_again(int[] played, int days, int streak, int bestScore)
    {
        var record = new DailyRecord();
        // For days 0, 1 and 3 the scores are 5, 6 and 8: three days played and a best of 8, but
        // the gap at day 2 sets the streak back to 1. Repeating day 0 leaves the record at one
        // day.
        foreach (int d in played) record = record.After(Day.AddDays(d), score: 5 + d, best: 9 + d);
        Assert.Equal((days, streak, bestScore), (record.Days, record.Streak, record.BestScore));
        var last = Day.AddDays(played[^1]);
        Assert.True(record.PlayedOn(last));
        // The streak still stands on the day after the last game, as that day can still be played.
        // One day further a day has been missed, and it reads zero.
        Assert.Equal(streak, record.StreakOn(last.AddDays(1)));
        Assert.Equal(0, record.StreakOn(last.AddDays(2)));
    }

    [Fact]
    public void The_first_game_at_the_table_of_the_day_is_scored_against_the_best_split_and_the_next_is_practice()
    {
        using var play = new PlayFolder();
        using var world = play.Table();
        // Practice keeps the coins still, while Daily with Day lets the game count for the record.
        world.Root.Engine.Scenes.LoadNow(GameDefine.SCENE_GAME,
            new TableEntry(TableEntry.DefaultBet) { Deal = DailyDeal.For(Day), Practice = true, Daily = true, Day = Day });
        world.Host.RunSeconds(0.3f);
        var game = SceneObject.FindObjectOfType<MBGame>()!;
        SceneObject.FindObjectOfType<GameModeDialog>()!.ClickMedium();
        world.Host.RunSeconds(0.3f);
        int[] scores = new int[2];
        for (int round = 0; round < 2; round++)
        {
            game.StartGame();
            Assert.True(world.Host.RunUntil(() => MBSortCard.Instance!.IsOpen, 7));
            // The second round at the same table must deal the same number again, not a fresh one.
            Assert.Equal(DailyDeal.For(Day), game.DealNumber);
            // The first time as dealt, the second time the computer's own split: another score.
            if (round == 1) Assert.True(MBSortCard.Instance!.Lay(Rules.MBRule.AI(game.GetPlayer<MBPLayer>(0)!.Cards)));
            MBSortCard.Instance!.ClickDone();
            Assert.True(world.Host.RunUntil(() => !game.InPlay, 30));
            scores[round] = game.LastSettlement!.Seats[0].Points;
        }

        var record = DailyRecord.Load();
        // The record must still hold the first round's score after the second. The last part
        // compares two yes-or-no answers: whether the best split reaches the score, worked out
        // from the table and from the record.
        Assert.Equal((1, 1, scores[0], (int)game.HumanBestSplit!.Points >= scores[0]), (record.Days, record.Streak, record.LastScore, record.LastBest >= record.LastScore));
        Assert.Equal(PlayFolder.Start, world.Profile.getMoney());
        var keeper = SceneObject.FindObjectOfType<DailyDealKeeper>()!;
        Assert.Contains("luyện tập", keeper.txtDaily!.text);
        // Both rounds are practice lines in the history, even the first, which counted for the
        // day.
        Assert.All(GameHistory.ReadAll(), line => Assert.True(line.Practice));

        string offer = DailyDealOffer.Text(Day, record);
        Assert.Contains("Đã chơi hôm nay", offer);
        Assert.Contains(DailyDeal.For(Day).ToString(), offer);
        // The same record asked about the next day must read as not yet played.
        Assert.Contains("Chưa chơi hôm nay", DailyDealOffer.Text(Day.AddDays(1), record));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_deal_of_the_day_cut_off_while_arranged_is_offered_back_and_counts_once_either_way(bool takeUp)
    {
        using var play = new PlayFolder();
        int[][] rows;
        using (var world = play.Table())
        {
            world.Root.Engine.Scenes.LoadNow(GameDefine.SCENE_GAME,
                new TableEntry(TableEntry.DefaultBet) { Deal = DailyDeal.For(Day), Practice = true, Daily = true, Day = Day });
            world.Host.RunSeconds(0.3f);
            SceneObject.FindObjectOfType<GameModeDialog>()!.ClickMedium();
            world.Host.RunSeconds(0.3f);
            SceneObject.FindObjectOfType<MBGame>()!.StartGame();
            Assert.True(world.Host.RunUntil(() => MBSortCard.Instance!.IsOpen, 7));
            // The ids are copied out now, because the table is gone when they are compared with
            // the history line at the end.
            rows = MBSortCard.Instance!.branchCards.Select(r => r.Select(c => c.getId()).ToArray()).ToArray();
        } // a kill: no way out was taken

        // A new launch over the same folder, so the offer can come only from what the cut-off game
        // left there.
        using (var launch = play.Launch())
        {
            var offered = Assert.IsType<Game.Resume.GameInPlay>(launch.Offered);
            Assert.True(offered.Practice && offered.Daily && offered.Day == Day);
            // Taken up, the game returns to the board and is played to its payout. Declined, it is
            // settled without being played. The checks below are shared, since both ways must
            // count the day once and leave the coins alone.
            if (takeUp)
            {
                launch.Box!.ClickYes();
                Assert.True(launch.Host.RunUntil(() => SceneObject.FindObjectOfType<MBGame>() is { Entry.Daily: true } && MBSortCard.Instance!.IsOpen, 5));
                MBSortCard.Instance!.ClickDone();
                Assert.True(launch.Host.RunUntil(() => !SceneObject.FindObjectOfType<MBGame>()!.InPlay, 30));
                Assert.Contains("chuỗi 1 ngày", SceneObject.FindObjectOfType<DailyDealKeeper>()!.txtDaily!.text);
            }
            else
            {
                launch.Box!.ClickNo();
                launch.Host.RunSeconds(0.3f);
            }
            var record = DailyRecord.Load();
            Assert.Equal((1, true), (record.Days, record.PlayedOn(Day)));
            Assert.Equal(PlayFolder.Start, launch.Profile.getMoney());
        }
        // Read after the launch is disposed. Single fails if the game was written twice or not at
        // all, and the rows must be those on the board at the cut-off.
        var line = Assert.Single(PlayFolder.OnDisk(play.Path).Games);
        Assert.Equal((true, DailyDeal.For(Day), 0L), (line.Practice, line.Deal, line.Human!.Coins));
        Assert.Equal(rows, line.Human.Branchs);
    }

    [Fact]
    public void A_damaged_day_record_starts_afresh()
    {
        using var play = new PlayFolder();
        using var world = play.Table();
        // First readable JSON with an impossible count of days, then text that is no JSON. Both
        // must load as an empty record without throwing.
        PlayerPrefs.SetString(DailyRecord.Key, "{\"Days\":-3}");
        Assert.Equal(0, DailyRecord.Load().Days);
        PlayerPrefs.SetString(DailyRecord.Key, "not json");
        Assert.Equal(0, DailyRecord.Load().Days);
    }
}
