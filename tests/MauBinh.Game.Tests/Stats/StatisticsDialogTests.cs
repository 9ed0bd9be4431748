/*
 * Opens the statistics dialog from the home screen, as a player would, and checks its rows, chart
 * values and axis labels. Each test prepares the history file first, then creates the HomeWorld,
 * and OpenFromHome returns the dialog once its reading has finished. The home is declared after
 * the folder, so it is disposed first, while the folder still exists.
 */
using MauBinh.Game.Home;
using MauBinh.Game.Stats;
using MauBinh.Game.Tests.History;
using MauBinh.Game.Tests.Home;

namespace MauBinh.Game.Tests.Stats;

[Collection(GameTestCollection.Name)]
public sealed class StatisticsDialogTests
{
    static StatisticsDialog OpenFromHome(HomeWorld home)
    {
        home.Launch(HomeWorld.ClaimedToday(StatisticsFixture.CurrentBalance));
        home.OpenThrough(HomeSceneBuilder.StatisticsCaption);
        var dialog = home.Dialog<StatisticsDialog>(StatisticsDialog.Path);
        // The history is read in the background, so the test waits for that task in real time and
        // then runs one frame for the dialog to show the result.
        dialog.Reading?.Wait(TimeSpan.FromSeconds(10));
        home.Host.RunFrames(1);
        return dialog;
    }

    [Fact]
    public void The_home_button_shows_the_figures_and_both_charts_of_the_history_file()
    {
        using var folder = new HistoryFolder();
        File.WriteAllLines(folder.File, StatisticsFixture.Lines);
        using var home = new HomeWorld();

        var dialog = OpenFromHome(home);

        Assert.True(dialog.gameObject.activeInHierarchy);
        Assert.Equal(StatisticsFixture.Rows, StatisticsFixture.Rows.Select(r => (r.Caption, dialog.values[r.Caption].text)));
        Assert.Equal(StatisticsFixture.Balances.Select(b => (double)b), dialog.balanceChart!.Values);
        Assert.Equal(StatisticsFixture.Points.Select(p => (double)p), dialog.pointsChart!.Values);
        // The labels are the extremes of the drawn values: 223 000 and 103 000 for the balances,
        // +117 and -18 for the points.
        Assert.Equal(["223.000", "103.000", "+117", "-18"],
            new[] { dialog.txtBalanceTop, dialog.txtBalanceBottom, dialog.txtPointsTop, dialog.txtPointsBottom }.Select(l => l!.text));
        Assert.False(dialog.txtReading!.gameObject.activeSelf);
        Assert.False(dialog.txtEmpty!.gameObject.activeSelf);
    }

    [Fact]
    public void Bars_that_all_fall_below_zero_are_labelled_from_zero_as_they_are_drawn()
    {
        using var folder = new HistoryFolder();
        File.WriteAllLines(folder.File, [StatisticsFixture.Game(1, 1000, -3, -3000), StatisticsFixture.Game(2, 1000, -18, -18000)]);
        using var home = new HomeWorld();

        var dialog = OpenFromHome(home);

        // The highest bar is -3, but the top label is +0 because bars start at zero. The balance
        // line has no such base: working back from the current 150 000, the first game ended at
        // 150 000 + 18 000 = 168 000.
        Assert.Equal(["+0", "-18", "168.000", "150.000"],
            new[] { dialog.txtPointsTop, dialog.txtPointsBottom, dialog.txtBalanceTop, dialog.txtBalanceBottom }.Select(l => l!.text));
    }

    [Fact]
    public void With_no_history_it_says_so_and_draws_empty_charts()
    {
        using var folder = new HistoryFolder();
        using var home = new HomeWorld();

        var dialog = OpenFromHome(home);

        Assert.True(dialog.txtEmpty!.gameObject.activeInHierarchy);
        Assert.Equal("0", dialog.values[StatisticsText.Games].text);
        Assert.Empty(dialog.balanceChart!.Values);
        // Without values there is no range to label, so the text is empty rather than a zero.
        Assert.Equal("", dialog.txtBalanceTop!.text);
    }
}
