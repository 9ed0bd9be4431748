/*
 * Checks the lobby's dialogs by clicking through a launched HomeWorld and reading labels, toggles
 * and flags from the scene. Most tests start from Lobby(), then open a dialog by its caption and
 * look up its parts by object name. The click counter in HomeWorld is read before an action and
 * compared afterwards, so only the difference counts. The two text tests need no world, because
 * they join the rules or the privacy notice into one string and search it.
 */
using System.Numerics;
using MauBinh.Game.Home;
using MauBinh.Game.Profile;
using MauBinh.Game.Shell;
using MauBinh.Game.Sound;
using MauBinh.Platform.App;
using MauBinh.Platform.Graphics;
using MauBinh.Platform.Resources;
using MauBinh.Platform.UI;

namespace MauBinh.Game.Tests.Home;

[Collection(GameTestCollection.Name)]
public sealed class LobbyDialogTests
{
    /// <summary>
    /// Launches with a profile whose daily reward is already claimed, so no reward box stands in
    /// front of the lobby buttons. The caller owns the world and must dispose it.
    /// </summary>
    static HomeWorld Lobby()
    {
        var world = new HomeWorld();
        world.Launch(HomeWorld.ClaimedToday());
        return world;
    }

    [Theory]
    [InlineData("MusicSwitch", "MusicState")]
    [InlineData("SoundSwitch", "SoundState")]
    public void A_switch_shows_its_state_and_sets_the_muted_flag(string switchName, string stateName)
    {
        using var world = Lobby();
        world.OpenThrough(HomeSceneBuilder.SettingCaption);
        var sound = SoundManager.Instance!;
        // Picks the flag that belongs to the switch under test. Both flags mean muted, so true
        // goes with the label "Tắt" and false with "Bật".
        bool Muted() => switchName == "MusicSwitch" ? sound.isMusic : sound.isSound;
        var state = world.Find(stateName).gameObject.GetComponent<Label>()!;
        Assert.Equal("Bật", state.text);

        int clicks = world.Clicks;
        world.Click(world.Find(switchName));

        Assert.Equal("Tắt", state.text);
        Assert.True(Muted());
        Assert.Equal(switchName == "MusicSwitch" ? clicks + 1 : clicks, world.Clicks); // muted effects silence the click itself

        world.Click(world.Find(switchName));

        Assert.Equal("Bật", state.text);
        Assert.False(Muted());
        // With MusicSwitch both clicks are heard, giving clicks + 2. With SoundSwitch the first is
        // silent and the second is heard, giving clicks + 1, so the effects must be on again by
        // the time the second click sounds.
        Assert.Equal(clicks + (switchName == "MusicSwitch" ? 2 : 1), world.Clicks);
    }

    [Fact]
    public void A_new_settings_dialog_shows_the_switches_as_they_stand()
    {
        using var world = Lobby();
        // The argument is the muted flag, so true turns the effects off before the dialog has been
        // opened. The dialog must then take its state from SoundManager, not from a default.
        SoundManager.Instance!.OnChangeSettingSound(true);

        world.OpenThrough(HomeSceneBuilder.SettingCaption);

        Assert.Equal("Tắt", world.Find("SoundState").gameObject.GetComponent<Label>()!.text);
        Assert.False(world.Find("SoundSwitch").gameObject.GetComponent<Toggle>()!.isOn);
        Assert.Equal("Bật", world.Find("MusicState").gameObject.GetComponent<Label>()!.text);
    }

    [Fact]
    public void A_theme_thumbnail_changes_the_background()
    {
        using var world = new HomeWorld();
        // The test's own sprites go under BG/0 to BG/2 before Launch, so that the background can
        // later be recognised by reference.
        var sprites = Enumerable.Range(0, 3).Select(i =>
        {
            var s = new Sprite("BG/" + i, world.Host.Graphics.CreateTexture(new PixelImage(2, 2)));
            Resources.Register("BG/" + i, s);
            return s;
        }).ToArray();
        world.Launch(HomeWorld.ClaimedToday());
        world.OpenThrough(HomeSceneBuilder.SettingCaption);

        world.Click(world.Find("Theme 2"));

        Assert.Equal(2, world.Profile.bg);
        Assert.Same(sprites[2], world.Find("Background").gameObject.GetComponent<Image>()!.sprite);
        // Themes count from zero: "Theme 2" stores bg 2, shows sprites[2] and lights the third
        // mark. The other two marks must be off, so a selection moves the mark rather than adding
        // one.
        Assert.Equal([false, false, true], world.Dialog<SettingDialog>(HomeScene.SettingDialogPath).themeMarks.Select(m => m.activeSelf));
    }

    [Fact]
    public void The_rules_scroll_by_wheel_and_drag()
    {
        using var world = Lobby();
        world.OpenThrough(HomeSceneBuilder.RuleCaption);
        var scroll = world.Dialog<BaseDialog>(HomeScene.RuleDialogPath).GetComponentInChildren<ScrollRect>()!;
        // Without text well beyond the view there would be nothing to scroll, and the position
        // checks below would prove nothing.
        Assert.True(scroll.content!.size.Y > scroll.transform.size.Y * 2, "the rules should be longer than their view");
        Assert.Equal(0, scroll.verticalPosition);

        // Input takes screen coordinates, so the centre of the view is converted from world space.
        // The pointer has to be over the view for the wheel to reach it.
        var centre = Platform.Core.Engine.Current.Camera.WorldToScreenPoint(scroll.transform.position);
        world.Host.Input.MoveTo(centre.X, centre.Y).Scroll(-3);
        world.Host.RunInput();
        // Kept as the baseline for the drag. The wheel must move the position above 0, and the
        // drag must then move it further the same way.
        float afterWheel = scroll.verticalPosition;
        world.Host.Input.Drag(new Vector2(centre.X, centre.Y + 100), new Vector2(centre.X, centre.Y - 100));
        world.Host.RunInput();

        Assert.True(afterWheel > 0);
        Assert.True(scroll.verticalPosition > afterWheel);
    }

    [Fact]
    public void The_rules_name_every_hand_type_as_the_table_labels_it()
    {
        // Titles are put before their paragraphs, so a label counts wherever it stands. The
        // comparison is ordinal, so case and accents must match exactly.
        string all = string.Join("\n", RulesText.Sections.SelectMany(s => s.Paragraphs.Prepend(s.Title)));
        foreach (var label in new[] { "Mậu Thầu", "Đôi", "Thú", "Xám Cô", "Sảnh", "Thùng", "Cù Lũ", "Tứ Quý", "Thùng Phá Sảnh", "Sảnh rồng",
                     "Binh lủng", "Mậu binh", "Sập ba chi", "Tính át" })
            Assert.Contains(label, all, StringComparison.Ordinal);
    }

    [Fact]
    public void The_policy_button_opens_the_privacy_notice_in_the_game_and_no_address()
    {
        using var world = Lobby();
        int clicks = world.Clicks;

        world.OpenThrough(HomeSceneBuilder.PolicyCaption);

        var dialog = world.Dialog<BaseDialog>(HomeScene.PrivacyDialogPath);
        Assert.True(dialog.gameObject.activeInHierarchy);
        Assert.Contains(PrivacyText.Title, dialog.GetComponentsInChildren<Label>().Select(l => l.text));
        // HomeWorld records opened addresses in Opened. An empty list shows that the notice stayed
        // inside the game.
        Assert.Empty(world.Opened);
        Assert.Equal(clicks + 1, world.Clicks);
    }

    [Fact]
    public void The_privacy_notice_names_the_data_folder_and_every_file_kept_there()
    {
        // The folder is passed in as an argument, so the notice must repeat the given path and not
        // a fixed one. Names ending in a hyphen are prefixes, which match whatever follows them in
        // the text.
        string all = string.Join("\n", PrivacyText.Sections("/home/p/.local/share/maubinh").SelectMany(s => s.Paragraphs.Prepend(s.Title)));

        // What the data folder held after a whole session in the window, and what appears only after damage.
        foreach (var named in new[] { "/home/p/.local/share/maubinh", "prefs.json", "prefs.json.good", "history.jsonl", "maubinh.log",
                     "art-cache.bin", "font-atlas-regular.bin", "font-atlas-bold.bin", "prefs.json.bad-", "profile-unreadable-", "maubinh.lock", "game-in-play.json", "game-in-play-damaged-", "không gửi đi" })
            Assert.Contains(named, all, StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void The_quit_button_asks_the_application_to_close()
    {
        using var world = Lobby();
        world.Click(world.Find(HomeSceneBuilder.QuitCaption));

        // Only the request is checked. The click sets a flag, and the test world goes on running
        // until it is disposed.
        Assert.True(Application.QuitRequested);
    }

    [Theory]
    [InlineData("Play", HomeScene.RoomDialogPath)]
    [InlineData("Cài đặt", HomeScene.SettingDialogPath)]
    [InlineData("Luật chơi", HomeScene.RuleDialogPath)]
    public void Each_lobby_button_opens_its_dialog_with_a_click(string button, string path)
    {
        using var world = Lobby();
        int clicks = world.Clicks;

        world.OpenThrough(button);

        // The dialog must be active together with its parents, and opening it must cost exactly
        // one click sound.
        Assert.True(world.Dialog<BaseDialog>(path).gameObject.activeInHierarchy);
        Assert.Equal(clicks + 1, world.Clicks);
    }
}
