/*
 * Runs one theory over pairs of strings: the first picks how the video is started, the second how
 * long to wait and whether OK is pressed before leaving for the lobby. Each case ends by comparing
 * the money in the profile, the stored money and the grant still outstanding.
 */
using MauBinh.Game.Ads;
using MauBinh.Game.Shell;
using MauBinh.Game.Tests.Table.Support;
using MauBinh.Platform.Ads;

namespace MauBinh.Game.Tests.Ads;

/// <summary>A video watched at the table pays once, whatever the player does after it.</summary>
[Collection(GameTestCollection.Name)]
public class RewardGrantTests
{
    public static TheoryData<string, string> Cases => new()
    {
        { "table offer", "leaves 0.3 s after the video" },
        { "table offer", "leaves with the congratulation open" },
        { "table offer", "presses OK, then leaves" },
        { "free coins", "leaves 0.3 s after the video" },
        { "free coins", "leaves with the congratulation open" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_watched_video_pays_30000_exactly_once(string path, string then)
    {
        using var world = new TableWorld(bet: 1000, money: 10_000);
        world.ChooseHard();
        world.Host.RunSeconds(1.2f); // a video has loaded
        if (path == "table offer")
        {
            // StartGame must open the box that offers the video, since Yes is clicked on it at
            // once.
            world.Game.StartGame();
            GameManager.Instance!.messageBox!.ClickYes();
        }
        else FreeVideo.Instance!.ClickWatchVideo();
        Assert.True(AdRuntime.Current.Overlay!.IsPlaying);
        Assert.True(world.Host.RunUntil(() => !AdRuntime.Current.Overlay!.IsPlaying, AdSimulation.VideoSeconds + 1));

        // At 0.6 s the congratulation is open, which the ClickOk below relies on; 0.3 s leaves
        // before that.
        world.Host.RunSeconds(then == "leaves 0.3 s after the video" ? 0.3f : 0.6f);
        if (then == "presses OK, then leaves") GameManager.Instance!.messageBox!.ClickOk();
        world.Game.ClickLeaveGame();
        Assert.True(world.Host.RunUntil(() => world.Host.Engine.Scenes.ActiveName == "Home", 3));
        world.Host.RunSeconds(2f);
        // A congratulation that arrived in the lobby is answered there, as a player would.
        if (GameManager.Instance!.messageBox is { IsVisible: true } box) box.ClickOk();
        // Gives a second payment time to show itself.
        world.Host.RunSeconds(5f);

        // 10,000 + 30,000 = 40,000; a double payment would read 70,000 and a lost one 10,000.
        Assert.Equal((40_000, 40_000, 0L), (world.Profile.getMoney(), world.StoredMoney, RewardGrant.Instance!.Outstanding));
    }
}
