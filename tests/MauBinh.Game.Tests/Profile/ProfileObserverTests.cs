/*
 * Checks that the home screen views follow the profile: each test launches a world, adds a view to
 * a new object, hands it its label or image, and steps the host once so that the view shows the
 * current value. Later changes go through the profile's setters and must reach the view within the
 * same call, with no further step.
 */
using MauBinh.Game.Profile;
using MauBinh.Platform.Core;
using MauBinh.Platform.UI;

namespace MauBinh.Game.Tests.Profile;

/// <summary>
/// The tests share static state such as UserProfile.Instance and AvatarManager.Instance, and xUnit
/// does not run classes of one collection in parallel.
/// </summary>
[Collection("game")]
public sealed class ProfileObserverTests
{
    [Fact]
    public void UserMoney_shows_the_short_balance_while_enabled()
    {
        using var world = new ProfileWorld();
        var profile = world.Launch();
        var go = new GameObject("Coins");
        var label = go.AddComponent<Label>();
        var view = go.AddComponent<UserMoney>();
        view.txtValue = label; // set after the component was added, as a scene builder does
        world.Host.Step();
        Assert.Equal("100.000", label.text);

        profile.addMoney(1500000);
        Assert.Equal("1.600.000", label.text);

        go.SetActive(false);
        profile.setMoney(2500);
        Assert.Equal("1.600.000", label.text);
        // Disabling the view takes its listener off the list, which is why the label still reads
        // 1.600.000 after the balance became 2500.
        Assert.Equal(0, profile.Money.ListenerCount);

        go.SetActive(true);
        // Enabling registers again, and registering reports the current value at once, so the
        // missed change appears without a step.
        Assert.Equal("2.500", label.text);
    }

    [Fact]
    public void UserAvartar_shows_the_avatar_and_takes_it_out_of_the_random_pool()
    {
        using var world = new ProfileWorld();
        var sprites = world.RegisterSprites(ProfileWorld.AvatarPaths(1, 2, 3));
        var profile = world.Launch();
        var go = new GameObject("Avatar");
        var view = go.AddComponent<UserAvartar>();
        view.imgAvatar = go.AddComponent<Image>();
        world.Host.Step();
        Assert.Same(sprites[0], view.imgAvatar.sprite);

        profile.setAvatar(3);
        Assert.Same(sprites[2], view.imgAvatar.sprite);
        // Avatar 1, shown first, is not put back when 3 replaces it, so only 2 is left.
        Assert.Equal([sprites[1]], AvatarManager.Instance!.temps);

        profile.setAvatar(7); // no picture for 7
        Assert.Null(view.imgAvatar.sprite);
    }

    [Fact]
    public void Background_loads_the_theme_picture_or_shows_none()
    {
        using var world = new ProfileWorld();
        var themes = world.RegisterSprites("BG/0", "BG/1");
        var profile = world.Launch();
        var go = new GameObject("Background");
        var view = go.AddComponent<Background>();
        view.imgBg = go.AddComponent<Image>();
        world.Host.Step();
        Assert.Same(themes[0], view.imgBg.sprite);

        profile.setBackgroundr(1);
        Assert.Same(themes[1], view.imgBg.sprite);

        // Only BG/0 and BG/1 are registered; theme 2 must clear the picture instead of leaving the
        // previous one.
        profile.setBackgroundr(2);
        Assert.Null(view.imgBg.sprite);
    }
}
