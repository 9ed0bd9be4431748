using MauBinh.Platform.Core;
using MauBinh.Platform.Graphics;
using MauBinh.Platform.UI;

namespace MauBinh.Game.Profile;

/// <summary>Shows the player's avatar while enabled.</summary>
public sealed class UserAvartar : Component
{
    public Image? imgAvatar;
    Sprite? shown;

    protected override void OnEnable() => UserProfile.Instance?.AddCallbackAvatar(OnUpdateProfile);

    protected override void OnDisable() => UserProfile.Recorded?.RemoveCallbackAvatar(OnUpdateProfile);

    // The image may be set after the component was added.
    protected override void Start() => Show();

    public void OnUpdateProfile(object value)
    {
        if (value is not int id) return;
        shown = AvatarManager.Instance?.RandomAvartar(id);
        Show();
    }

    void Show()
    {
        if (imgAvatar is not null) imgAvatar.sprite = shown;
    }
}
