/*
 * Follows sound from the SoundManager, which holds the two mute switches and takes play requests
 * by key, to the scene's SoundBase player, which owns the audio sources. RunObjects.Place gives
 * back the run's one manager, so repeated calls reach the same switches. Sources are judged by
 * their play count, clip and mute flag. In the setting calls true means muted.
 */
using MauBinh.Game.Boot;
using MauBinh.Game.Sound;
using MauBinh.Game.Tests.Shell;
using MauBinh.Platform.Audio;
using MauBinh.Platform.Logging;
using MauBinh.Platform.Storage;

namespace MauBinh.Game.Tests.Sound;

[Collection(GameTestCollection.Name)]
public class SoundTests
{
    /// <summary>
    /// Muting only sets the flag on the source. The play count stays at 1 through mute and unmute,
    /// so the music is not started over from the beginning.
    /// </summary>
    [Fact]
    public void The_music_starts_when_the_player_loads_mutes_without_stopping_and_resumes_when_unmuted()
    {
        using var game = new GameHost();
        var player = TestDialogs.Player();
        var music = player.audioMusic!;
        Assert.Same(player, RunObjects.Place<SoundManager>().sound);
        Assert.Equal((SoundKeys.BG, true, 1), (music.clip!.Name, music.loop, music.PlayCount));

        RunObjects.Place<SoundManager>().OnChangeSettingMusic(true);
        Assert.True(music.mute);
        Assert.Equal(1, music.PlayCount);

        RunObjects.Place<SoundManager>().OnChangeSettingMusic(false);
        Assert.False(music.mute);
        Assert.Equal(1, music.PlayCount);
    }

    /// <summary>
    /// SWAP plays before the switch and CLICK is asked for after it. The source still shows SWAP
    /// with one play, so the request was dropped before it reached the source.
    /// </summary>
    [Fact]
    public void Muted_effects_stop_at_the_manager_and_leave_the_source_alone()
    {
        using var game = new GameHost();
        var player = TestDialogs.Player();
        var sm = RunObjects.Place<SoundManager>();
        sm.OnPlaySound(SoundKeys.SWAP);

        sm.OnChangeSettingSound(true);
        sm.OnPlaySound(SoundKeys.CLICK);

        Assert.True(player.audioSound!.mute);
        Assert.Equal((SoundKeys.SWAP, 1), (player.audioSound.clip!.Name, player.audioSound.PlayCount));
    }

    /// <summary>
    /// There is one effect source, so CLICK then SWAP makes two plays and leaves SWAP on it. A key
    /// without a clip plays nothing and logs no error.
    /// </summary>
    public static TheoryData<string[], string[], string?, int> Effects => new()
    {
        // clips in the player, keys asked for, clip on the effect source after, plays
        { ["CLICK", "SWAP"], ["CLICK", "SWAP"], "SWAP", 2 },
        { ["CLICK"], ["DEALING"], null, 0 },
        { [], ["CLICK"], null, 0 },
    };

    [Theory]
    [MemberData(nameof(Effects))]
    public void Effects_play_by_key_the_later_cutting_off_the_earlier(string[] clips, string[] asked, string? playing, int plays)
    {
        using var game = new GameHost();
        var player = SoundBaseBuilder.Create(clips: clips.Select(k => new SoundBase.AudioModel(k, TestDialogs.Clip(k))));
        foreach (var key in asked) RunObjects.Place<SoundManager>().OnPlaySound(key);

        Assert.Equal(playing, player.audioSound!.clip?.Name);
        Assert.Equal(plays, player.audioSound.PlayCount);
        Assert.DoesNotContain(game.Log.Entries, e => e.Level == LogLevel.Error);
    }

    /// <summary>
    /// The lookup keeps the first clip of a repeated key, and a null entry in the list must not
    /// break it.
    /// </summary>
    [Fact]
    public void Of_two_clips_under_one_key_the_first_plays()
    {
        using var game = new GameHost();
        var player = SoundBaseBuilder.Create(clips:
        [
            new SoundBase.AudioModel("CLICK", new AudioClip("first", new float[4], 1000)),
            new SoundBase.AudioModel("CLICK", new AudioClip("second", new float[4], 1000)),
            null!,
        ]);

        RunObjects.Place<SoundManager>().OnPlaySound("CLICK");

        Assert.Equal("first", player.audioSound!.clip!.Name);
    }

    /// <summary>
    /// The first add calls the listener at once with the current value, true. The second add passes
    /// an equal delegate and is ignored, so the switch to false is heard once, making two entries
    /// in all.
    /// </summary>
    [Fact]
    public void A_listener_is_listed_then_called_at_once_and_only_once()
    {
        using var game = new GameHost();
        var sm = RunObjects.Place<SoundManager>();
        sm.OnChangeSettingSound(true);
        var heard = new List<(bool mute, int listed)>();
        void Listener(bool mute) => heard.Add((mute, sm.EffectsMuted.ListenerCount));

        sm.AddSettingSound(Listener);
        sm.AddSettingSound(Listener);
        sm.OnChangeSettingSound(false);

        // Listed first: a listener that leaves or changes the switch while first told is not lost or left behind.
        Assert.Equal([(true, 1), (false, 1)], heard);
    }

    [Fact]
    public void The_switches_are_remembered_under_their_own_key()
    {
        var store = PreferenceStore.InMemory();
        using (var first = new GameHost())
        {
            // The store has to be in use before the manager is first asked for, as that is when
            // the remembered switches are needed.
            PlayerPrefs.Use(store);
            RunObjects.Place<SoundManager>().OnChangeSettingMusic(true);
            RunObjects.Place<SoundManager>().OnChangeSettingSound(true);
        }
        // Both switches share this single entry.
        Assert.Equal([AudioSettingsStore.Key], store.Keys);

        using var next = new GameHost();
        PlayerPrefs.Use(store);
        var player = TestDialogs.Player();

        Assert.True(RunObjects.Place<SoundManager>().isMusic);
        Assert.True(RunObjects.Place<SoundManager>().isSound);
        // Music that is muted when the player loads is not started at all, unlike music muted
        // later, which keeps its one play.
        Assert.Equal(0, player.audioMusic!.PlayCount);
        Assert.True(player.audioSound!.mute);
    }

    /// <summary>
    /// Bad stored text costs the player only the remembered switches: both fall back to unmuted,
    /// and the log gets a warning.
    /// </summary>
    [Fact]
    public void Unreadable_stored_switches_start_unmuted_with_a_warning()
    {
        using var game = new GameHost();
        PlayerPrefs.SetString(AudioSettingsStore.Key, "{not json");

        var sm = RunObjects.Place<SoundManager>();

        Assert.False(sm.isMusic);
        Assert.False(sm.isSound);
        Assert.Contains(game.Log.Messages(LogLevel.Warning), m => m.StartsWith("Stored sound settings could not be read", StringComparison.Ordinal));
    }

    /// <summary>
    /// Loading B destroys the first player, and the second registers itself with the manager. The
    /// requests after that must reach only the new one, and the empty error log shows that nothing
    /// failed over the destroyed player.
    /// </summary>
    [Fact]
    public void A_player_from_an_ended_scene_stays_silent_and_the_new_one_takes_over()
    {
        using var game = new GameHost();
        game.LoadScene("A");
        var old = TestDialogs.Player();
        game.LoadScene("B");
        var current = TestDialogs.Player();

        RunObjects.Place<SoundManager>().OnChangeSettingMusic(true);
        RunObjects.Place<SoundManager>().OnChangeSettingMusic(false);
        RunObjects.Place<SoundManager>().OnPlaySound(SoundKeys.CLICK);

        Assert.True(old.IsDestroyed);
        Assert.Same(current, RunObjects.Place<SoundManager>().sound);
        // One music source for the run: started once, it plays on through the scene change and the switch.
        Assert.Same(old.audioMusic, current.audioMusic);
        // A count of 2 would mean that the new scene or the unmuting had restarted the music.
        Assert.Equal(1, current.audioMusic!.PlayCount);
        Assert.False(current.audioMusic.mute);
        Assert.Equal(SoundKeys.CLICK, current.audioSound!.clip!.Name);
        Assert.Empty(game.Log.Messages(LogLevel.Error));
    }
}
