/*
 * Plays a fixed deal at a whole table and compares the computer seats' rows with what MBRule.AI
 * gives for the same cards. With the setting off they are equal; with it on they are in order and
 * differ for at least one seat. Seat 0 is the human and is skipped. The setting is static and also
 * stored, so tests that turn it on turn it off again in a finally block, or later tests would
 * begin with it on.
 */
using MauBinh.Game.Coach;
using MauBinh.Game.Tests.Table;
using MauBinh.Game.Tests.Table.Support;
using MauBinh.Game.Views;
using MauBinh.Game.Settings;
using MauBinh.Platform.Storage;
using MauBinh.Rules;

namespace MauBinh.Game.Tests.Coach;

/// <summary>"Máy chơi giỏi": off by default, remembered, and the computer seats then arrange with the suggestion.</summary>
[Collection(GameTestCollection.Name)]
public class StrongComputerTests
{
    /// <summary>
    /// Runs the deal until the computer seats have reported and returns their rows. The setting
    /// must be chosen before the call, because the seats arrange during it.
    /// </summary>
    static List<List<List<CardModel>>> PlayOne(TableWorld world)
    {
        world.ChooseHard();
        world.FixDeal(WholeGameTests.BusyDeal);
        world.Game.StartGame();
        Assert.True(world.Host.RunUntil(() => MBSortCard.Instance is { IsOpen: true }, 5));
        // Every computer seat has reported: their rows are final.
        Assert.True(world.Host.RunUntil(() => world.Seats.Skip(1).All(s => s.PendingComplete is null && s.Branchs.Count == 3), 300));
        return world.Seats.Skip(1).Select(s => s.Branchs).ToList();
    }

    [Fact]
    public void Off_by_default_the_computers_arrange_as_before()
    {
        using var world = new TableWorld();
        Assert.False(CoachSettings.StrongComputers);

        var rows = PlayOne(world);

        Assert.Equal(world.Seats.Skip(1).Select(s => Ids(MBRule.AI(s.Cards))), rows.Select(Ids));
    }

    [Fact]
    public void On_the_computers_report_the_suggestion_and_the_choice_is_remembered()
    {
        using var world = new TableWorld();
        CoachSettings.StrongComputers = true;
        try
        {
            // The choice must be in the stored text right after the assignment, with no separate
            // save.
            Assert.Contains("\"strongComputers\":true", PlayerPrefs.GetString(PlaySettingsStore.Key));

            var rows = PlayOne(world);

            Assert.All(rows, r => Assert.True(MBRule.IsInOrder(r)));
            // One differing seat is enough, since the suggestion may agree with MBRule.AI on some
            // hands.
            Assert.Contains(world.Seats.Skip(1), s => Ids(s.Branchs) != Ids(MBRule.AI(s.Cards)));
        }
        finally
        {
            CoachSettings.StrongComputers = false;
        }
    }

    [Fact]
    public void Leaving_before_they_report_settles_that_game_with_their_rows()
    {
        using var world = new TableWorld();
        CoachSettings.StrongComputers = true;
        try
        {
            world.ChooseHard();
            world.FixDeal(WholeGameTests.BusyDeal);
            world.Game.StartGame();
            Assert.True(world.Host.RunUntil(() => MBSortCard.Instance is { IsOpen: true }, 5));
            // Makes sure that the reports are still outstanding, otherwise SettleNow would not be
            // tested on an unfinished game.
            Assert.All(world.Seats.Skip(1), s => Assert.NotNull(s.PendingComplete));

            world.Game.SettleNow();

            var record = world.Game.LastSettlement;
            Assert.NotNull(record);
            Assert.Equal(record.Seats, world.Seats.Select(s => s.Settled));
            // No frame has run since SettleNow, so that call itself must have given the seats
            // their rows.
            Assert.All(world.Seats.Skip(1), s => Assert.True(MBRule.IsInOrder(s.Branchs)));
        }
        finally
        {
            CoachSettings.StrongComputers = false;
        }
    }

    /// <summary>
    /// Ids are sorted within a row but the rows keep their places, so two arrangements match when
    /// the same cards lie in the same rows, whatever their order there.
    /// </summary>
    static string Ids(List<List<CardModel>> rows) =>
        string.Join("|", rows.Select(r => string.Join(",", r.Select(c => c.getId()).Order())));
}
