using MauBinh.Game.Coach;
using MauBinh.Game.Profile;
using MauBinh.Game.Result;
using MauBinh.Game.Table;
using MauBinh.Game.Tests.Table;
using MauBinh.Game.Tests.Table.Support;
using MauBinh.Game.Views;
using MauBinh.Platform.Core;

namespace MauBinh.Game.Tests.Result;

[Collection(GameTestCollection.Name)]
public sealed class ResultPanelTests
{
    static ResultPanel Panel => SceneObject.FindObjectOfType<ResultPanel>()!;

    /// <summary>
    /// The index inside a branch is the opponent's seat, so the array has one text per seat.
    /// </summary>
    static string[] Cells(ResultRow row, int branch) => row.branchCells[branch].Select(c => c.text).ToArray();

    [Fact]
    public void After_the_payout_every_seat_has_its_row_from_the_settlement_and_the_human_the_best_split()
    {
        using var world = new TableWorld(bet: 500, money: 100_000);
        world.ChooseHard();
        world.FixDeal(WholeGameTests.BusyDeal); // the human fouls, seat 1 holds six pairs, a scoop between 2 and 3

        WholeGameTests.StartAndArrange(world);

        var panel = Panel;
        Assert.True(panel.panel!.activeInHierarchy);
        var record = world.Game.LastSettlement!;
        var rows = panel.rows;
        Assert.Equal(["1 Player One", "2 Player Two", "3 Player Three", "4 Player Four"], rows.Select(r => r.txtName!.text));
        Assert.Equal(world.Seats.Select(s => ResultLine.Signed(s.Score)), rows.Select(r => r.txtPoints!.text));
        Assert.Equal(world.Seats.Select(s => GameUtils.FormatSignedCoins(s.moneyWin)),
            rows.Select(r => r.txtCoins!.text));
        Assert.Equal("-9.000", rows[0].txtCoins!.text);
        Assert.Equal(["Binh lủng", "Lục phế bôn", "", ""], rows.Select(r => r.txtNote!.text));
        Assert.False(rows[0].branchCells[0][1].gameObject.activeSelf);
        // The foul pays 6 to each of three; six pairs collect 6 from each of the two seats still compared.
        Assert.Equal(["-18", "+18", "", ""], rows.Select(r => r.txtFoulAndSpecial!.text));
        for (int b = 0; b < 3; b++)
        {
            Assert.Equal(["–", "–", "·", ResultLine.Signed(record.Seats[2].Result(b, 3))], Cells(rows[2], b));
            Assert.Equal(["–", "–", ResultLine.Signed(record.Seats[3].Result(b, 2)), "·"], Cells(rows[3], b));
        }
        var scoop = Assert.Single(record.Scoops);
        Assert.Equal(ResultLine.Signed(scoop.Moved), rows[scoop.Winner].txtScoops!.text);
        Assert.Equal(ResultLine.Signed(-scoop.Moved), rows[scoop.Loser].txtScoops!.text);
        // The scooped seat's label names the same figure as its "Sập" cell, beside the scoop's whole cost.
        Assert.Equal(MBPLayer.ScoopStatus(scoop.Shown, scoop.Moved), world.Seat(scoop.Loser).txtStatus!.text);
        Assert.EndsWith("phạt sập " + rows[scoop.Loser].txtScoops!.text, world.Seat(scoop.Loser).txtStatus!.text);
        Assert.Equal("–", rows[0].txtAces!.text);
        Assert.Equal(ResultLine.Signed(record.Seats[1].AcePoints), rows[1].txtAces!.text);

        var best = SeatBestSplit.For(world.Human, world.Seats)!;
        Assert.Equal($"Cách xếp tốt nhất: {ResultLine.Signed(best.Points)} chi", panel.txtBest!.text);
        Assert.Equal("Bạn được: -18 chi", panel.txtScored!.text);
        Assert.Equal(best.Branchs.SelectMany(b => b).Select(c => CardManager.Instance!.GetCardById(c.getId())),
            panel.bestStrip!.cards.SelectMany(b => b).Select(i => i.sprite));
    }

    [Fact]
    public void The_panel_stays_until_the_next_deal_and_can_be_put_away_and_brought_back()
    {
        using var world = new TableWorld(bet: 500, money: 100_000);
        world.ChooseHard();
        world.FixDeal(WholeGameTests.PlainDeal);
        WholeGameTests.StartAndArrange(world);
        var panel = Panel;

        // Idle time alone must not close the panel.
        world.Host.RunSeconds(30f);
        Assert.True(panel.panel!.activeSelf);

        panel.SetOpen(false);
        Assert.False(panel.panel.activeSelf);
        Assert.True(panel.btShow!.activeSelf);
        panel.btShow.GetComponent<Platform.UI.Button>()!.Press();
        Assert.True(panel.panel.activeSelf);
        Assert.False(panel.btShow.activeSelf);

        world.NewGame();
        // The sorting panel turning active marks the deal. Its instance may still be null while
        // waiting, hence the fallback to false.
        Assert.True(world.Host.RunUntil(() => MBSortCard.Instance?.panel?.activeInHierarchy ?? false, 7)); // dealt
        Assert.False(panel.panel.activeSelf);
        Assert.False(panel.btShow.activeSelf);
        Assert.Null(panel.Shown);
    }
}
