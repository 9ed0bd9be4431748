/*
 * Checks how the shown language is chosen at launch, from the one given for the run, the stored
 * record or the Vietnamese default. Each test seeds a HomeWorld's store where it needs to,
 * launches it, then reads Texts.Current or the caption on the Play button. Texts.Current is static
 * state shared by the worlds of a process, so each world is disposed before the next expectation
 * about the default. Records must be in the store before Launch.
 */
using MauBinh.Game.Home;
using MauBinh.Game.Settings;
using MauBinh.Game.Tests.Home;
using MauBinh.Platform.Localization;
using MauBinh.Platform.UI;

namespace MauBinh.Game.Tests.Lang;

/// <summary>"Ngôn ngữ / Language" in the settings: applied at once, stored for the next launch; --lang only for its run.</summary>
[Collection(GameTestCollection.Name)]
public sealed class LanguageSettingTests
{
    static string Caption(HomeWorld world, string name) => world.Find(name).Find("Caption")!.gameObject.GetComponent<Label>()!.text;

    /// <summary>
    /// A dialog that was never built and one that is built but hidden both count as closed.
    /// </summary>
    static bool SettingsOpen(HomeWorld world) =>
        world.Dialog<SettingDialog>(HomeScene.SettingDialogPath) is { } d && d.gameObject.activeInHierarchy;

    [Fact]
    public void Vietnamese_is_the_default_and_English_is_applied_at_once_and_kept()
    {
        // Declared outside the block so that the record outlives the first world and can seed the
        // second.
        string stored;
        using (var world = new HomeWorld())
        {
            world.Launch(HomeWorld.ClaimedToday());
            Assert.Same(Language.Vietnamese, Texts.Current);
            Assert.Equal(HomeSceneBuilder.PlayCaption, Caption(world, "Play"));
            world.OpenThrough(HomeSceneBuilder.SettingCaption);

            world.Click(world.Find("Language en"));
            world.Host.RunSeconds(1);

            Assert.Same(Language.English, Texts.Current);
            Assert.Equal("Play now", Caption(world, "Play"));   // the lobby, built again
            Assert.True(SettingsOpen(world));                    // with the settings open again
            Assert.Equal("Settings", DialogTitle(world));
            stored = world.Store.GetString(PlaySettingsStore.Key);
            Assert.Contains("\"language\":\"en\"", stored);
        }
        Assert.Same(Language.Vietnamese, Texts.Current); // the run's end puts the source language back

        using var relaunched = new HomeWorld();
        // No run language is given here, so the English caption below can only come from this
        // record.
        relaunched.Store.SetString(PlaySettingsStore.Key, stored);
        relaunched.Launch(HomeWorld.ClaimedToday());
        Assert.Equal("Play now", Caption(relaunched, "Play"));
    }

    [Fact]
    public void The_run_language_wins_over_the_stored_one_and_is_not_stored()
    {
        // The two sources disagree on purpose: the caption shows which one won, the record that
        // the other was left as it was.
        using var world = new HomeWorld(language: Language.English);
        world.Store.SetString(PlaySettingsStore.Key, "{\"language\":\"vi\"}");
        world.Launch(HomeWorld.ClaimedToday());
        Assert.Equal("Play now", Caption(world, "Play"));
        Assert.Contains("\"language\":\"vi\"", world.Store.GetString(PlaySettingsStore.Key));
    }

    /// <summary>
    /// A code that is no known language, an empty code, and a number where a text belongs.
    /// </summary>
    [Theory]
    [InlineData("{\"language\":\"fr\"}")]
    [InlineData("{\"language\":\"\"}")]
    [InlineData("{\"language\":17}")]
    public void An_unknown_stored_language_gives_Vietnamese(string record)
    {
        using var world = new HomeWorld();
        world.Store.SetString(PlaySettingsStore.Key, record);
        world.Launch(HomeWorld.ClaimedToday());
        Assert.Same(Language.Vietnamese, Texts.Current);
        Assert.Equal(HomeSceneBuilder.PlayCaption, Caption(world, "Play"));
    }

    static string DialogTitle(HomeWorld world) =>
        Game.Shell.DialogFrame.Title(world.Dialog<SettingDialog>(HomeScene.SettingDialogPath))!.text;
}
