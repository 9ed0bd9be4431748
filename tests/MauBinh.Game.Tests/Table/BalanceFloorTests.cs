using MauBinh.Game.History;
using MauBinh.Game.Tests.History;
using MauBinh.Game.Tests.Table.Support;
using MauBinh.Game.Views;

namespace MauBinh.Game.Tests.Table;

/// <summary>The human's balance never goes below zero; the history keeps the coins that moved.</summary>
[Collection("game")]
public class BalanceFloorTests
{
    // Seat 1 holds a dragon (13 ranks, 39 chi); the human holds a weak hand in order, no ace.
    static readonly string[] DragonDeal =
    [
        "2s 2d 5c 7s 9c 3s 4s 6d 8s 10d 3c 4c 6s",
        "As 2c 3d 4h 5s 6c 7d 8h 9s 10c Jd Qh Ks",
        "Ac Ad Ah 2h 3h 4d 5d 5h 6h 7c 7h 8c 8d",
        "9d 9h 10s 10h Js Jc Jh Qs Qc Qd Kc Kd Kh",
    ];

    [Theory]
    [InlineData(20_000)]    // exactly the room's entry amount
    [InlineData(35_000)]
    public void A_loss_larger_than_the_balance_stops_at_zero_and_the_history_keeps_what_moved(long money)
    {
        using var folder = new HistoryFolder();
        using var world = new TableWorld(bet: 1000, money: money);
        world.ChooseHard();
        world.FixDeal(DragonDeal);

        world.Game.StartGame();
        Assert.True(world.Host.RunUntil(() => MBSortCard.Instance!.IsOpen, 5));
        MBSortCard.Instance!.ClickDone();
        Assert.True(world.Host.RunUntil(() => world.Game.btNewGame!.activeSelf, 25));

        Assert.True(world.Human.Score * 1000L < -money, "the deal must lose more than the balance");
        Assert.Equal(0, world.Human.Money);
        Assert.Equal(0, world.Profile.getMoney());
        Assert.Equal(0, world.StoredMoney);
        Assert.Equal(-money, world.Human.moneyWin);
        var game = Assert.Single(GameHistory.ReadLast());
        Assert.Equal((world.Human.Score, -money), (game.Human!.Points, game.Human.Coins));
    }
}
