/*
 * Turns the profile's avatar id into a sprite: Show looks it up and keeps it, Redraw puts it on
 * the image.
 */
using MauBinh.Platform.Core;
using MauBinh.Platform.Graphics;
using MauBinh.Platform.UI;

namespace MauBinh.Game.Profile;

/// <summary>Shows the player's avatar while enabled.</summary>
public sealed class UserAvartar : ObservableFollower<int>
{
    public Image? imgAvatar;
    Sprite? shown;

    /// <summary>
    /// Reading Avatar runs the profile's start-up first, so the id followed is the loaded record's.
    /// </summary>
    protected override Observable<int>? Source => UserProfile.Instance?.Avatar;

    /// <summary>The inherited listener: a boxed avatar id.</summary>
    public void OnUpdateProfile(object value)
    {
        if (value is int id) Show(id);
    }

    protected override void Show(int id)
    {
        shown = AvatarManager.Instance?.RandomAvartar(id);
        Redraw();
    }

    protected override void Redraw()
    {
        // Until Show has found a sprite, shown is null and this empties the image.
        if (imgAvatar is not null) imgAvatar.sprite = shown;
    }
}
