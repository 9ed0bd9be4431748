/*
 * Plays whole games on a TableWorld and compares the line written for each with the live seats and
 * the stored balance. ArrangeAndReveal takes a game from the deal to the reveal; the tests then
 * wait until the new-game button shows again, and only then read the history.
 */
using MauBinh.Game.History;
using MauBinh.Game.Profile;
using MauBinh.Game.Tests.Profile;
using MauBinh.Game.Tests.Table;
using MauBinh.Game.Tests.Table.Support;
using MauBinh.Game.Views;

namespace MauBinh.Game.Tests.History;

/// <summary>The table writes its games to the history as they are paid out.</summary>
[Collection(GameTestCollection.Name)]
public sealed class TableHistoryTests
{
    /// <summary>
    /// A board that has not been created yet counts as closed.
    /// </summary>
    static bool BoardOpen => MBSortCard.Instance?.panel?.activeInHierarchy ?? false;

    static void ArrangeAndReveal(TableWorld world)
    {
        world.NewGame();
        Assert.True(world.Host.RunUntil(() => BoardOpen, 5));
        // Leaves the cards as dealt, so a fixed deal also fixes the splits the human plays.
        MBSortCard.Instance!.ClickDone();
        Assert.True(world.Host.RunUntil(() => world.Game.IsRevealing, 8));
    }

    [Fact]
    public void A_paid_out_game_is_one_line_whose_human_coins_are_the_stored_change()
    {
        using var folder = new HistoryFolder();
        var at = FixedClock.Utc(2025, 4, 2, 19, 30);
        using var world = new TableWorld(bet: 500, money: 100_000, clock: new FixedClock(at));
        world.ChooseHard();
        world.FixDeal(WholeGameTests.BusyDeal); // a foul, a special hand and a scoop
        ArrangeAndReveal(world);
        Assert.True(world.Host.RunUntil(() => world.Game.btNewGame!.activeSelf, 25));

        Assert.Single(folder.Lines());
        var game = Assert.Single(GameHistory.ReadLast());
        // The human started with 100,000, so a stored 97,000 would need Coins of -3,000.
        Assert.Equal(world.StoredMoney - 100_000, game.Human!.Coins);
        Assert.Equal(world.StoredMoney, game.Balance);
        Assert.Equal((at.UtcDateTime, 500L, "Hard"), (game.Time, game.Bet, game.Difficulty));
        // Zip below stops at the shorter list, so without this count a missing seat would go
        // unnoticed.
        Assert.Equal(4, game.Seats.Count);
        foreach (var (seat, record) in world.Seats.Zip(game.Seats))
        {
            Assert.Equal(seat.Nickname, record.Nickname);
            Assert.Equal(seat.Cards.Select(c => c.getId()), record.Cards);
            Assert.Equal(seat.Branchs.Select(b => b.Select(c => c.getId()).ToArray()), record.Branchs.Select(b => b.ToArray()));
            Assert.Equal((seat.winAbsolute.ToString(), seat.IsLung, seat.Score, seat.Money - seat.moneyStartGame),
                (record.Special, record.Fouled, record.Points, record.Coins));
        }
        Assert.True(game.Human.Fouled);
        // The human's line carries the best split against the computers as played; theirs do not.
        Assert.NotNull(game.Human.Best);
        // The human fouled this deal, so the best split must score strictly more than the one
        // played.
        Assert.True(game.Human.Best!.Points > game.Human.Points);
        // Both sides are sorted: the best split may move cards between branches but not add, drop
        // or repeat one.
        Assert.Equal(game.Human.Cards.Order(), game.Human.Best.Branchs.SelectMany(b => b).Order());
        Assert.All(game.Seats.Skip(1), seat => Assert.Null(seat.Best));
        Assert.Equal("LUCPHE", game.Seats[1].Special);

        ArrangeAndReveal(world);
        Assert.True(world.Host.RunUntil(() => world.Game.btNewGame!.activeSelf, 25));
        // The second game is added to the file and does not replace the first.
        Assert.Equal(2, folder.Lines().Length);
    }
}
