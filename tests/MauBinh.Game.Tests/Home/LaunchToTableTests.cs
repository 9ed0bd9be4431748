/*
 * Plays one session from first launch to the home screen after a game, and checks that the coins
 * agree at each stop. HomeWorld drives the scenes and supplies the store, while the test clicks
 * buttons and runs frames between steps. The order matters, since the reward box must be answered
 * before a table can be entered and the final balance exists only once the game is over.
 */
using MauBinh.Game.Home;
using MauBinh.Game.Profile;
using MauBinh.Game.Sound;
using MauBinh.Game.Table;
using MauBinh.Game.Views;
using MauBinh.Platform.Core;
using MauBinh.Platform.Json;
using MauBinh.Platform.UI;

namespace MauBinh.Game.Tests.Home;

[Collection(GameTestCollection.Name)]
public sealed class LaunchToTableTests
{
    [Fact]
    public void A_first_launch_claims_the_reward_plays_a_game_and_comes_home_to_the_stored_balance()
    {
        using var world = new HomeWorld(wholeGame: true);
        // Parses the stored JSON again at each call, so the assertions see what was saved rather
        // than a balance held in memory.
        long Stored() => JsonMapper.FromJson<UserModel>(world.Store.GetString(GameDefine.USER_PROFILE)).money;

        world.Launch();
        Assert.Equal("Bạn nhận được 10.000 Xu", world.Box?.txtMessage!.text);
        world.Host.RunSeconds(0.3f);
        world.Click(world.Find("OK"));
        // The 10.000 Xu reward is already included, so the new profile held 100000 before it.
        Assert.Equal(110000, Stored());

        var table = world.EnterTable(1000);
        Assert.Equal(1000, table.MoneyBet);
        int finished = 0;
        table.GameFinished += _ => finished++;

        world.PlayToTheEnd(table);

        Assert.Equal(1, finished);
        long balance = Stored();
        Assert.Equal(table.GetPlayer<MBMainPlayer>(0)!.Money, balance);
        world.Click(world.Find("Leave"));
        Assert.True(world.Host.RunUntil(() => Engine.Current.Scenes.ActiveName == GameDefine.SCENE_HOME, 5));
        world.Host.RunFrames(3);

        var header = SceneObject.FindObjectsOfType<UserMoney>().Single(m => m.transform.parent!.gameObject.name == "PlayerHeader");
        Assert.Equal(GameUtils.FormatCoins(balance), header.txtValue!.text);
        Assert.Null(world.Box);
        // The music started once at launch and played on through both scene changes.
        var music = SoundManager.Instance!.MusicSource;
        Assert.Same(music, SceneObject.FindObjectOfType<SoundBase>()!.audioMusic);
        Assert.Equal((SoundKeys.BG, 1), (music.clip?.Name, music.PlayCount));
    }
}
