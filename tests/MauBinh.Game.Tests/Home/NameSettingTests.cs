/*
 * Types into the name field through simulated keys and compares three places: the field,
 * PlayerName.Current() and the stored play settings. Settings() opens the dialog and Dialog()
 * finds it again by path on each use. Keys are queued first and take effect as frames run, so each
 * test runs frames before it asserts.
 */
using MauBinh.Game.Home;
using MauBinh.Game.Profile;
using MauBinh.Game.Settings;
using MauBinh.Platform.Input;

namespace MauBinh.Game.Tests.Home;

/// <summary>"Tên của bạn" in Cài đặt: typed with the keyboard, checked as typed, kept with the play settings.</summary>
[Collection(GameTestCollection.Name)]
public sealed class NameSettingTests
{
    static HomeWorld Settings()
    {
        var world = new HomeWorld();
        world.Launch(HomeWorld.ClaimedToday());
        world.OpenThrough(HomeSceneBuilder.SettingCaption);
        return world;
    }

    static SettingDialog Dialog(HomeWorld world) => world.Dialog<SettingDialog>(HomeScene.SettingDialogPath);

    static void Erase(HomeWorld world, int times)
    {
        // Backspace removes one character, so the caller passes the length of the text to clear,
        // or fewer to make room.
        for (int i = 0; i < times; i++) world.Host.Input.Key(Key.Backspace);
    }

    // What is typed after erasing the default, then Enter: the name kept and the line under the field.
    [Theory]
    [InlineData("Hương Đà", "Hương Đà", SettingDialog.NameKept)]
    [InlineData("An<>!", "An", SettingDialog.NameKept)]
    [InlineData("", null, SettingDialog.NameEmpty)]
    public void A_typed_name_is_kept_on_Enter(string typed, string? kept, string line)
    {
        using var world = Settings();
        // Taken before typing, because an empty name must leave this one in force.
        string before = PlayerName.Current();
        string profile = world.Store.GetString(GameDefine.USER_PROFILE);
        world.Click(world.Find("NameField"));
        Erase(world, before.Length);
        world.Host.Input.Type(typed).Key(Key.Enter);
        // The number of frames grows with the Backspaces queued, with four more for the text and
        // Enter.
        world.Host.RunFrames(before.Length + 4);

        Assert.Equal(kept ?? before, PlayerName.Current());
        Assert.Equal(kept ?? before, Dialog(world).nameField!.Text);
        // For the empty case kept is null: nothing is stored, while the field and Current() go
        // back to the earlier name.
        Assert.Equal(kept, PlaySettingsStore.Load().playerName);
        Assert.Equal(line, Dialog(world).txtNameHint!.text);
        // The name lives with the settings, never in the profile's record.
        Assert.Equal(profile, world.Store.GetString(GameDefine.USER_PROFILE));
    }

    [Fact]
    public void Typing_past_the_bound_or_a_sign_is_refused_with_a_line_and_the_name_stays_whole()
    {
        using var world = Settings();
        world.Click(world.Find("NameField"));
        // Nothing is erased first, so these characters alone exceed the bound by five, and the
        // field must stop at exactly MaxLength.
        world.Host.Input.Type(new string('x', PlayerName.MaxLength + 5));
        world.Host.RunFrames(3);
        var field = Dialog(world).nameField!;
        Assert.Equal(PlayerName.MaxLength, field.Text.Length);
        Assert.Equal("Tên dài tối đa 20 ký tự", Dialog(world).txtNameHint!.text);

        // Erasing three makes room, so the sign is refused for what it is and not for length. With
        // a bound of 20 the field holds 17 and must still hold 17 after "@".
        Erase(world, 3);
        world.Host.Input.Type("@");
        world.Host.RunFrames(6);
        Assert.Equal(PlayerName.MaxLength - 3, field.Text.Length);
        Assert.Equal(SettingDialog.NameRefused, Dialog(world).txtNameHint!.text);
    }

    [Fact]
    public void Leaving_the_field_keeps_the_name_and_a_new_dialog_shows_it()
    {
        using var world = Settings();
        world.Click(world.Find("NameField"));
        Erase(world, PlayerName.Current().Length);
        // Tab leaves the field without Enter, and the name must be stored all the same.
        world.Host.Input.Type("Lan").Key(Key.Tab);
        world.Host.RunFrames(PlayerName.Current().Length + 4);
        Assert.Equal("Lan", PlaySettingsStore.Load().playerName);

        world.Click(world.Find("Close"));
        world.Host.RunSeconds(0.5f);
        world.OpenHome();
        world.OpenThrough(HomeSceneBuilder.SettingCaption);
        Assert.Equal("Lan", Dialog(world).nameField!.Text);
    }
}
