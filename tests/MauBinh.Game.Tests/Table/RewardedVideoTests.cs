/*
 * Plays the offer a human one coin short of the 20-bet minimum gets on starting a game: yes leads
 * to the video, then to a second message. Both tests use one message box for every question and
 * read the balance from the seat and the store, so a grant missing from either shows up.
 */
using MauBinh.Game.Shell;
using MauBinh.Game.Tests.Table.Support;
using MauBinh.Platform.Ads;

namespace MauBinh.Game.Tests.Table;

/// <summary>
/// xUnit runs the classes of one collection one after another, which the static Instance and
/// Current objects need.
/// </summary>
[Collection("game")]
public class RewardedVideoTests
{
    [Fact]
    public void A_short_human_watches_a_video_and_gets_30000_after_the_ok()
    {
        using var world = new TableWorld(bet: 1000, money: 19_999);
        world.ChooseHard();
        world.Host.RunSeconds(1.2f); // a video has loaded

        world.Game.StartGame();
        var box = GameManager.Instance!.messageBox!;
        Assert.True(box.IsQuestion);
        box.ClickYes();
        Assert.True(AdRuntime.Current.Overlay!.IsPlaying);
        world.Host.RunSeconds(AdSimulation.VideoSeconds + 0.2f);
        Assert.False(box.IsVisible);
        world.Host.RunSeconds(0.5f);

        Assert.True(box.IsVisible);
        Assert.Equal("Chúc mừng bạn đã nhận được 30.000 Xu", box.txtMessage!.text);
        // The finished video alone pays nothing; the 30,000 arrives with the OK click, 19,999 +
        // 30,000 = 49,999.
        Assert.Equal(19_999, world.Human.Money);
        box.ClickOk();

        Assert.Equal(49_999, world.Human.Money);
        Assert.Equal(49_999, world.Profile.getMoney());
        Assert.Equal(49_999, world.StoredMoney);
        Assert.True(world.Game.btNewGame!.activeSelf); // the player presses again
    }

    [Fact]
    public void Declining_or_closing_the_video_early_grants_nothing()
    {
        using var world = new TableWorld(bet: 1000, money: 19_999);
        world.ChooseHard();
        world.Host.RunSeconds(1.2f);

        world.Game.StartGame();
        GameManager.Instance!.messageBox!.ClickNo();
        world.Game.StartGame();
        GameManager.Instance.messageBox!.ClickYes();
        world.Host.RunSeconds(1f);
        AdRuntime.Current.Overlay!.Close();
        world.Host.RunSeconds(2f);

        Assert.False(GameManager.Instance.messageBox.IsVisible);
        Assert.Equal(19_999, world.Human.Money);
        Assert.Equal(19_999, world.StoredMoney);
    }
}
