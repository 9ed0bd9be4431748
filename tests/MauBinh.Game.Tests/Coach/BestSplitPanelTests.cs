/*
 * Plays one whole game at a test table and follows the best-split panel through it: hidden before
 * the game, filled after the payout, hidden again after the next deal. The expected split is
 * worked out separately by SeatBestSplit from the same finished seats, then compared with the
 * panel's title, cards and row labels. The steps must keep this order, because the expected value
 * needs the arrangements and score of the game just settled.
 */
using MauBinh.Game.Coach;
using MauBinh.Game.Tests.Table;
using MauBinh.Game.Tests.Table.Support;
using MauBinh.Game.Views;
using MauBinh.Platform.Core;
using MauBinh.Rules;

namespace MauBinh.Game.Tests.Coach;

/// <summary>The result's best split: shown with its cards and points after the payout, gone when the next game deals.</summary>
[Collection(GameTestCollection.Name)]
public class BestSplitPanelTests
{
    [Fact]
    public void After_a_game_the_humans_best_split_shows_until_the_next_deal()
    {
        using var world = new TableWorld();
        world.ChooseHard();
        world.FixDeal(WholeGameTests.BusyDeal); // the human fouls
        var panel = SceneObject.FindObjectOfType<BestSplitPanel>()!;
        Assert.False(panel.panel!.activeSelf);

        world.Game.StartGame();
        Assert.True(world.Host.RunUntil(() => MBSortCard.Instance is { IsOpen: true }, 5));
        MBSortCard.Instance!.ClickDone();
        // The new-game button turning active is the sign that the payout is over and the panel may
        // be read.
        Assert.True(world.Host.RunUntil(() => world.Game.btNewGame!.activeSelf, 40));

        var expected = SeatBestSplit.For(world.Human, world.Seats)!;
        Assert.True(panel.panel.activeSelf);
        Assert.Equal(expected.Points, panel.Shown!.Points);
        Assert.Equal($"Cách xếp tốt nhất: {expected.Points} chi (bạn được {world.Human.Score} chi)", panel.txtTitle!.text);
        // The fixed deal must leave room for improvement; otherwise the title could show the same
        // number twice and prove little.
        Assert.True(expected.Points > world.Human.Score);
        // Cards are compared by id, row by row and in child order, so a card drawn in the wrong
        // place fails too.
        Assert.Equal(expected.Branchs.Select(b => b.Select(c => c.getId())),
            panel.rows.Select(r => Enumerable.Range(0, r.childCount).Select(i => r.GetChild(i).gameObject.GetComponent<ICard>()!.CardModel!.getId())));
        Assert.Equal(expected.Branchs.Select(BranchLabel.Of), panel.labels.Select(l => l.text));

        world.Game.StartGame();
        world.Host.RunFrames(2);
        Assert.False(panel.panel.activeSelf);
    }
}
