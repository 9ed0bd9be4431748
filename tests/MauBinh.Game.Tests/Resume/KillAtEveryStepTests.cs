using MauBinh.Game.History;
using MauBinh.Game.Resume;
using MauBinh.Game.Tests.Table;
using MauBinh.Game.Views;
using MauBinh.Platform.Logging;
using MauBinh.Platform.Storage;

namespace MauBinh.Game.Tests.Resume;

/// <summary>
/// A game played from the deal to the payout, with the data folder copied at every step of every write of its
/// record and of its payout: each copy is what a kill at that step leaves. A launch on each copy finds the coins
/// equal to the start plus the history, the game recorded once or offered back with the rows of that moment (a
/// handed-over game is paid at once), and a second launch changes nothing.
/// </summary>
[Collection("game")]
public sealed class KillAtEveryStepTests
{
    sealed record Step(string Path, string Name, bool HandedOver, int[][] Rows);

    [Fact]
    public void A_kill_at_any_step_of_the_record_or_the_payout_loses_no_game_and_pays_none_twice()
    {
        using var play = new PlayFolder();
        var steps = new List<Step>();
        string id;
        bool handedOver = false, diskHandedOver = false;
        int[][] rows = [], diskRows = [];
        // The record on disk is the one before a write until that write's replace.
        void Snap(string name)
        {
            if (name == "record-replaced") (diskRows, diskHandedOver) = (rows, handedOver);
            steps.Add(new Step(play.Snapshot(steps.Count + "-" + name), name, diskHandedOver, diskRows));
        }
        try
        {
            BackgroundFileWriter.StepReached = (_, step) => Snap("record-" + step);
            PayoutJournal.AfterBalanceStored = () => Snap("payout-stored");
            PayoutJournal.AfterLinesAppended = () => Snap("line-appended");
            using var world = play.Table();
            world.ChooseHard();
            world.FixDeal(WholeGameTests.BusyDeal);
            rows = Dealt(WholeGameTests.BusyDeal[0]);
            world.NewGame();
            Assert.True(world.Host.RunUntil(() => MBSortCard.Instance!.IsOpen, 7));
            id = world.Game.GameId;
            var board = MBSortCard.Instance!;
            var cards = board.branchCards.SelectMany(row => row).ToList();
            // Two rearrangements: the second is the one a kill after it must give back.
            foreach (int shift in new[] { 3, 7 })
            {
                var split = cards.Skip(shift).Concat(cards.Take(shift)).ToList();
                rows = [Ids(split.GetRange(0, 5)), Ids(split.GetRange(5, 5)), Ids(split.GetRange(10, 3))];
                Assert.True(board.Lay([split.GetRange(0, 5), split.GetRange(5, 5), split.GetRange(10, 3)]));
                world.Host.RunSeconds(0.5f);
            }
            handedOver = true;
            board.ClickDone();
            Assert.True(world.Host.RunUntil(() => !world.Game.InPlay, 30));
            world.Host.RunSeconds(0.5f);
        }
        finally
        {
            BackgroundFileWriter.StepReached = null;
            PayoutJournal.AfterBalanceStored = null;
            PayoutJournal.AfterLinesAppended = null;
        }

        var names = steps.Select(s => s.Name).ToList();
        Assert.Equal(["record-temp", "record-replaced"], names.Take(2));
        Assert.Contains("payout-stored", names);
        Assert.Contains("line-appended", names);
        Assert.Equal("record-deleted", names[^1]);
        for (int i = 0; i < steps.Count; i++)
        {
            var step = steps[i];
            string at = i + " " + step.Name + (step.HandedOver ? " (handed over)" : "");
            bool paidBefore = names.Take(i + 1).Contains("payout-stored");
            using (var launch = play.Launch(step.Path))
            {
                var (stored, games) = PlayFolder.OnDisk(step.Path);
                Assert.True(PlayFolder.Start + games.Sum(g => g.Human!.Coins) == stored, at + ": the coins are not the start plus the history");
                Assert.Equal(games.Count, games.Select(g => g.Game).Distinct().Count());
                bool recorded = games.Any(g => g.Game == id);
                bool offered = launch.Offered?.Id == id;
                if (i == 0)
                {
                    // The deal's first write had not reached the disk: no card had been shown yet.
                    Assert.False(recorded || offered, at);
                    continue;
                }
                Assert.True(recorded ^ offered, at + $": recorded {recorded}, offered {offered}");
                Assert.Equal(!step.HandedOver && !paidBefore, offered);
                if (offered) Assert.Equal(step.Rows, launch.Offered!.Human.Branchs);
                else if (!paidBefore) Assert.Equal(step.Rows, games.Single(g => g.Game == id).Human!.Branchs);
                if (recorded && !paidBefore) Assert.Contains(launch.Log.Messages(LogLevel.Info), m => m.Contains("đã được tính"));
            }
            var first = PlayFolder.OnDisk(step.Path);
            using (var again = play.Launch(step.Path))
            {
                var second = PlayFolder.OnDisk(step.Path);
                Assert.Equal((first.Stored, first.Games.Count), (second.Stored, second.Games.Count));
            }
        }
    }

    static int[] Ids(IEnumerable<Rules.CardModel> cards) => cards.Select(c => c.getId()).ToArray();

    static int[][] Dealt(string hand)
    {
        var cards = Ids(Table.Support.TestCards.Of(hand));
        return [cards[..5], cards[5..10], cards[10..]];
    }
}
