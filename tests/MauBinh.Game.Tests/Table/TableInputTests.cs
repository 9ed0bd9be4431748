/*
 * Checks that a table takes its bet from the entry it was loaded with, and that seats and board
 * read the game they belong to rather than the logic made last. One test plays a whole hand and
 * changes something outside the table after the reveal has begun, then compares the payout. The
 * others look at the table once it is built, with and without an entry.
 */
using MauBinh.Game.Boot;
using MauBinh.Game.Table;
using MauBinh.Game.Tests.Table.Support;
using MauBinh.Game.Views;
using MauBinh.Platform.Core;

namespace MauBinh.Game.Tests.Table;

/// <summary>The table plays for what its load carried and its seats read it from their own game.</summary>
[Collection("game")]
public class TableInputTests
{
    [Theory]
    [InlineData("another logic")]
    [InlineData("another room's bet")]
    public void A_table_pays_with_its_own_bet_whatever_is_made_or_chosen_meanwhile(string meanwhile)
    {
        // The human's rows in this deal are fouled as dealt and lose 18 points, so at 500 the
        // stored money goes from 100,000 to 91,000. Paid at the other bet, 5000, the loss would be
        // 90,000.
        using var world = new TableWorld(bet: 500, money: 100_000);
        world.ChooseHard();
        world.FixDeal(WholeGameTests.BusyDeal);
        world.Game.StartGame();
        Assert.True(world.Host.RunUntil(() => MBSortCard.Instance is { IsOpen: true }, 5));
        MBSortCard.Instance!.ClickDone();
        Assert.True(world.Host.RunUntil(() => world.Game.IsRevealing, 8));

        // The change comes after the reveal has started and before the payout, so a payout that
        // read a shared bet at the end would pick up 5000.
        if (meanwhile == "another logic") _ = new MBLogic(5000, 0);
        else JoinGameHelper.Instance!.setBetMoney(5000);
        Assert.True(world.Host.RunUntil(() => world.Game.btNewGame!.activeSelf, 25));

        Assert.Equal(-18, world.Human.Score);
        Assert.All(world.Seats, s => Assert.Equal(s.Score * 500L, s.Money - s.moneyStartGame));
        Assert.Equal(100_000 - 18 * 500, world.StoredMoney);
    }

    [Fact]
    public void The_table_is_built_for_the_entry_its_load_carries_and_its_seats_and_board_read_their_own_game()
    {
        using var root = GameRoot.StartHeadless(BootSettings.ForTests());
        var host = root.Host!;
        root.Enter(GameScenes.Table, new TableEntry(5000));
        host.RunSeconds(0.5f);
        var game = SceneObject.FindObjectOfType<MBGame>()!;
        Assert.Equal((5000, "Cược: 5.000", 100_000L), (game.MoneyBet, game.txtBet!.text, game.MIN_MONEY_START));

        SceneObject.FindObjectOfType<GameModeDialog>()!.ClickMedium();
        host.RunSeconds(0.3f);
        _ = new MBLogic(1000, 45); // a stray logic reaches no seat
        game.StartGame();
        Assert.True(host.RunUntil(() => MBSortCard.Instance is { IsOpen: true }, 5));

        Assert.All(game.Players.Values, seat => Assert.Same(game.GameLogic, seat.GameLogic));
        // Medium gives 60 seconds and the stray logic was made with 45, so this tells which of the
        // two the game uses.
        Assert.Equal(60f, game.GameLogic!.TimeDelay);
        Assert.InRange(int.Parse(MBSortCard.Instance!.txtTimer!.text, System.Globalization.CultureInfo.InvariantCulture), 58, 60);
    }

    [Fact]
    public void A_table_loaded_without_an_entry_plays_for_the_default_bet_and_says_so()
    {
        using var world = new TableWorld();
        world.Host.Engine.Scenes.LoadNow(GameScenes.Table);
        world.Host.RunSeconds(0.1f);

        Assert.Equal(TableEntry.DefaultBet, SceneObject.FindObjectOfType<MBGame>()!.MoneyBet);
        Assert.Contains("Table opened without a room; it plays for 1000", world.Log.Messages(Platform.Logging.LogLevel.Warning));
    }
}
