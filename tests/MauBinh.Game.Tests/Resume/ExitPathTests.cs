using MauBinh.Game.Resume;
using MauBinh.Game.Tests.Table;
using MauBinh.Game.Views;
using MauBinh.Platform.App;
using MauBinh.Platform.Hosting;
using MauBinh.Platform.Input;

namespace MauBinh.Game.Tests.Resume;

/// <summary>Every way out of the window with a game in play settles and pays it as "Rời bàn" would, and records it.</summary>
[Collection("game")]
public sealed class ExitPathTests
{
    [Theory]
    [InlineData("close button")]
    [InlineData("Alt+F4")]
    [InlineData("Thoát")]
    public void Leaving_the_window_during_the_arrangement_pays_the_game_and_writes_its_line(string how)
    {
        using var play = new PlayFolder();
        string id;
        long coins;
        using (var world = play.Table())
        {
            world.ChooseHard();
            world.FixDeal(WholeGameTests.BusyDeal); // the rows in dealt order are fouled: -18 chi
            world.NewGame();
            Assert.True(world.Host.RunUntil(() => MBSortCard.Instance!.IsOpen, 7));
            id = world.Game.GameId;
            Assert.True(File.Exists(Path.Combine(play.Path, GameInPlayFile.FileName)));

            var window = new ExitWindow(world.Host);
            int frames = 0;
            WindowHost.Run(window, world.Host.Engine, new WindowRunOptions
            {
                Frames = 300,
                BeforeFrame = () =>
                {
                    if (++frames != 10) return;
                    if (how == "close button") window.CloseRequested = true;
                    else if (how == "Alt+F4") world.Host.Input.Keys(Key.LeftAlt, Key.F4);
                    else Application.Quit();
                },
            });
            Assert.True(frames < 20, how + " did not end the run");
            coins = world.Human.moneyWin;
        }

        var (stored, games) = PlayFolder.OnDisk(play.Path);
        var game = Assert.Single(games);
        Assert.Equal(id, game.Game);
        Assert.Equal(-18, game.Human!.Points);
        Assert.Equal(-18 * PlayFolder.Bet, coins);
        Assert.Equal(PlayFolder.Start + coins, stored);
        Assert.False(File.Exists(Path.Combine(play.Path, GameInPlayFile.FileName)), "the paid game is still kept as in play");
    }
}
