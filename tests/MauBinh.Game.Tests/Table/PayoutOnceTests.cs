/*
 * Plays one fixed, losing deal to its end in different ways and checks that the loss is taken
 * once. Dealt brings a table to the open sorting board, End finishes the game in the named way,
 * and the test then tries further ways out. Profile, stored money, history and the paid game's id
 * must all agree afterwards. The second test pays from a stored snapshot instead, while the same
 * game is still open at its table.
 */
using MauBinh.Game.History;
using MauBinh.Game.Profile;
using MauBinh.Game.Resume;
using MauBinh.Game.Shell;
using MauBinh.Game.Tests.Resume;
using MauBinh.Game.Tests.Table.Support;
using MauBinh.Game.Views;
using MauBinh.Platform.Storage;

namespace MauBinh.Game.Tests.Table;

/// <summary>A game is paid exactly once, whichever way it ends and whatever way out is taken after.</summary>
[Collection("game")]
public sealed class PayoutOnceTests
{
    const long Bet = PlayFolder.Bet, Start = PlayFolder.Start;

    static MBSortCard Board => MBSortCard.Instance!;

    // The human's rows as dealt are fouled: -18 chi, -18 000 coins.
    static TableWorld Dealt(PlayFolder play)
    {
        var world = play.Table();
        world.ChooseHard();
        world.FixDeal(WholeGameTests.BusyDeal);
        world.NewGame();
        Assert.True(world.Host.RunUntil(() => Board.IsOpen, 7));
        return world;
    }

    [Theory]
    [InlineData("reveal")]
    [InlineData("skip")]
    [InlineData("instant")]
    [InlineData("leave")]
    [InlineData("window close")]
    public void A_game_is_paid_once_whichever_way_it_ends_and_whatever_follows(string way)
    {
        using var play = new PlayFolder();
        using var world = Dealt(play);
        var game = world.Game;
        // Kept before the game ends, so that the history line and the paid key can be matched to
        // this game afterwards.
        string id = game.GameId;

        End(world, way);
        Assert.False(game.InPlay, way + " left the game unpaid");
        // Every other way out, after it: none pays again.
        game.SkipReveal();
        game.SettleNow();
        // For the window close case this is a second quit, which must not pay either. The half
        // second after it lets anything still pending run.
        world.Host.Engine.Quit();
        world.Host.RunSeconds(0.5f);

        // Leaving clears the seats; elsewhere they still show the game, its points counted once.
        if (way != "leave") Assert.Equal((-18, -18 * Bet), (world.Human.Score, world.Human.moneyWin));
        Assert.Equal((Start - 18 * Bet, Start - 18 * Bet), (world.Profile.getMoney(), world.StoredMoney));
        var line = Assert.Single(GameHistory.ReadAll(), line => line.Game == id);
        Assert.Equal((-18, -18 * Bet), (line.Human!.Points, line.Human.Coins));
        // The id of the paid game is stored and its in-play file is gone, so the game is not left
        // behind as unfinished.
        Assert.Equal(id, PlayerPrefs.GetString(GameInPlayKeeper.PaidKey));
        Assert.False(File.Exists(Path.Combine(play.Path, GameInPlayFile.FileName)), "the paid game is still kept as in play");
    }

    static void End(TableWorld world, string way)
    {
        var game = world.Game;
        switch (way)
        {
            case "reveal":
                Board.ClickDone();
                // The payment comes before the reveal is over: InPlay turns false while
                // IsRevealing is still true. The SkipReveal that follows in the test therefore
                // hits a reveal that has already paid.
                Assert.True(world.Host.RunUntil(() => !game.InPlay, 30));
                Assert.True(game.IsRevealing, "the reveal's last pause is over");
                break;
            case "skip":
                Board.ClickDone();
                Assert.True(world.Host.RunUntil(() => game.IsRevealing, 8));
                // Four seconds in, the reveal is running but has not paid yet, so here it is
                // SkipReveal itself that must settle the game.
                world.Host.RunSeconds(4f);
                Assert.True(game.InPlay);
                game.SkipReveal();
                break;
            case "instant":
                game.instantReveal = true;
                Board.ClickDone();
                Assert.True(world.Host.RunUntil(() => !game.InPlay, 10));
                Assert.False(game.IsRevealing, "an instant game is revealed");
                break;
            case "leave":
                game.ClickLeaveGame();
                // Waits out the dialog's animation, with a small margin, before the question is
                // answered.
                world.Host.RunSeconds(BaseDialog.AnimationTime + 0.05f);
                GameManager.Instance!.messageBox!.ClickYes();
                break;
            case "window close":
                world.Host.Engine.Quit();
                break;
        }
    }

    [Fact]
    public void A_stored_game_settled_again_or_then_left_at_its_table_moves_nothing_more()
    {
        using var play = new PlayFolder();
        using var world = Dealt(play);
        // Taken while the game is still in play, so the snapshot and the live table both stand for
        // the same unpaid game.
        var left = GameInPlaySnapshot.Of(world.Game, Board, DateTime.UtcNow);

        var first = StoredGameSettlement.Pay(left);
        var again = StoredGameSettlement.Pay(left);
        world.Game.SettleNow();

        Assert.Equal((-18, -18 * Bet), (first.Points, first.Coins));
        // The second payment reports 0 coins, not the first result again, so a caller that shows
        // or adds it counts nothing twice.
        Assert.Equal(0, again.Coins);
        // The loss was taken through the snapshot, so SettleNow must leave the seat with no coins
        // moved although its game was never paid at the table.
        Assert.Equal(0, world.Human.moneyWin);
        Assert.Equal(Start - 18 * Bet, world.Profile.getMoney());
        Assert.Equal(Start - 18 * Bet, world.StoredMoney);
        Assert.Single(GameHistory.ReadAll(), line => line.Game == left.Id);
        Assert.Contains(world.Log.Messages(Platform.Logging.LogLevel.Warning), m => m.Contains("game " + left.Id + " was paid already", StringComparison.Ordinal));
    }
}
