/*
 * Loads scene after scene, each with its own sound player, to show that a player stops listening
 * to the mute switches when its scene ends.
 */
using MauBinh.Game.Boot;
using MauBinh.Game.Sound;
using MauBinh.Game.Tests.Shell;
using MauBinh.Platform.Core;

namespace MauBinh.Game.Tests.Sound;

[Collection(GameTestCollection.Name)]
public class SoundListenerLifetimeTests
{
    [Fact]
    public void Players_of_ended_scenes_leave_no_listeners_behind_and_the_live_one_still_hears()
    {
        using var game = new GameHost();
        game.SceneBuilt = _ => TestDialogs.Player();
        for (int i = 0; i < 6; i++) game.LoadScene(i % 2 == 0 ? "A" : "B");
        var sm = RunObjects.Place<SoundManager>();

        // Six players were made, but only the last is alive; forgotten listeners would raise these
        // counts towards six.
        Assert.Equal((1, 1), (sm.MusicMuted.ListenerCount, sm.EffectsMuted.ListenerCount));
        var live = SceneObject.FindObjectOfType<SoundBase>()!;
        sm.OnChangeSettingMusic(true);
        Assert.True(live.audioMusic!.mute);
    }
}
