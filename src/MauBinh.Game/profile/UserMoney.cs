using MauBinh.Platform.Core;
using MauBinh.Platform.UI;

namespace MauBinh.Game.Profile;

/// <summary>Shows the player's balance in short form while enabled.</summary>
public sealed class UserMoney : Component
{
    public Label? txtValue;
    long? shown;

    protected override void OnEnable() => UserProfile.Instance?.AddCallbackMoney(OnUpdateProfile);

    protected override void OnDisable() => UserProfile.Recorded?.RemoveCallbackMoney(OnUpdateProfile);

    // The label may be set after the component was added.
    protected override void Start() => Show();

    public void OnUpdateProfile(object value)
    {
        if (value is not long money) return;
        shown = money;
        Show();
    }

    void Show()
    {
        if (txtValue is not null && shown is long money) txtValue.text = GameUtils.FormatCoins(money);
    }
}
