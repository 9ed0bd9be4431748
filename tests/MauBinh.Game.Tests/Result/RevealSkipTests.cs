using System.Numerics;
using MauBinh.Game.History;
using MauBinh.Game.Result;
using MauBinh.Game.Tests.History;
using MauBinh.Game.Tests.Table;
using MauBinh.Game.Tests.Table.Support;
using MauBinh.Game.Views;
using MauBinh.Platform.Core;
using MauBinh.Platform.Input;

namespace MauBinh.Game.Tests.Result;

[Collection(GameTestCollection.Name)]
public sealed class RevealSkipTests
{
    /// <summary>What a game leaves behind: each seat's points, coins moved, money, status and total labels; the stored coins; the history line
    /// (without the name of the dealt game, new at every deal).</summary>
    static (string Seats, long Stored, string History) Outcome(TableWorld world, HistoryFolder folder)
    {
        string seats = string.Join(" | ", world.Seats.Select(s =>
            $"{s.Score} {s.moneyWin} {s.Money} {s.txtStatus?.text} {s.txtTotalScore?.text} {s.txtAceScore?.text}"));
        var line = Assert.Single(folder.Lines());
        return (seats, world.StoredMoney, line[line.IndexOf(",\"bet\"", StringComparison.Ordinal)..line.LastIndexOf(",\"game\"", StringComparison.Ordinal)]);
    }

    /// <summary>
    /// Returns when the reveal has just begun, so seconds run afterwards count from its start. The
    /// cards are fixed before NewGame deals them, and ClickDone waits for the sorting panel.
    /// </summary>
    static void Deal(TableWorld world)
    {
        world.ChooseHard();
        world.FixDeal(WholeGameTests.BusyDeal); // a foul, a special hand and a scoop: every step of the reveal
        world.NewGame();
        Assert.True(world.Host.RunUntil(() => MBSortCard.Instance?.panel?.activeInHierarchy ?? false, 7));
        MBSortCard.Instance!.ClickDone();
        Assert.True(world.Host.RunUntil(() => world.Game.IsRevealing, 8));
    }

    static (string, long, string) FullReveal()
    {
        using var folder = new HistoryFolder();
        using var world = new TableWorld(bet: 500, money: 100_000);
        Deal(world);
        // The new game button marks the end of the reveal; the limit of 25 leaves room above its
        // 18 s.
        Assert.True(world.Host.RunUntil(() => world.Game.btNewGame!.activeSelf, 25));
        return Outcome(world, folder);
    }

    /// <summary>Moments of the 18 s reveal: before the first step, after the fouls, between branches, at the scoops, after the payout.</summary>
    public static TheoryData<float, bool> Skips => new()
    {
        { 0.5f, false }, { 2.5f, true }, { 6.5f, false }, { 12.5f, true }, { 15.5f, false }, { 17.5f, true },
    };

    [Theory]
    [MemberData(nameof(Skips))]
    public void Skipping_at_any_moment_of_the_reveal_pays_exactly_what_the_whole_reveal_pays(float after, bool space)
    {
        // Runs to the end and disposes its world and folder before the ones below are created, so
        // the two games do not overlap.
        var whole = FullReveal();
        using var folder = new HistoryFolder();
        using var world = new TableWorld(bet: 500, money: 100_000);
        Deal(world);
        world.Host.RunSeconds(after);
        var skip = SceneObject.FindObjectOfType<RevealSkip>()!;
        Assert.True(skip.hint!.activeInHierarchy);

        if (space) world.Host.Input.Key(Key.Space);
        else world.Host.Input.Click(640, 250); // the felt between the seats
        // No time is run after the input, so the remaining steps and the payout must be complete
        // once it has been handled.
        world.Host.RunInput();

        Assert.False(world.Game.IsRevealing);
        Assert.True(world.Game.btNewGame!.activeSelf);
        Assert.True(SceneObject.FindObjectOfType<ResultPanel>()!.panel!.activeSelf);
        Assert.Equal(whole, Outcome(world, folder));
        // Longer than the whole reveal, so a step left waiting by the skip would have had time to
        // pay or record again.
        world.Host.RunSeconds(20f);
        Assert.Equal(whole, Outcome(world, folder));
        Assert.False(skip.hint.activeInHierarchy);
    }

    [Fact]
    public void Between_games_a_click_on_the_table_does_nothing_and_Space_is_not_a_skip_but_presses_the_focused_control()
    {
        using var folder = new HistoryFolder();
        using var world = new TableWorld(bet: 500, money: 100_000);
        world.ChooseHard();
        var money = world.Seats.Select(s => s.Money).ToList();

        world.Host.Input.Click(640, 250);
        world.Host.RunInput();
        world.Host.RunSeconds(1f);

        Assert.Equal(money, world.Seats.Select(s => s.Money));
        Assert.False(File.Exists(folder.File));
        Assert.True(world.Game.btNewGame!.activeSelf);
        // Between games the focus rests on "Ván mới": Space presses it, as Enter or N would.
        Assert.Same(world.Game.btNewGame, world.Host.Engine.Focus.Focused);
        world.Host.Input.Key(Key.Space);
        world.Host.RunInput();
        Assert.False(world.Game.btNewGame!.activeSelf);
    }
}
