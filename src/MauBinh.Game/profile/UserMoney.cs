using MauBinh.Platform.Core;
using MauBinh.Platform.UI;

namespace MauBinh.Game.Profile;

/// <summary>Shows the player's balance in short form while enabled.</summary>
public sealed class UserMoney : ObservableFollower<long>
{
    public Label? txtValue;
    long? shown;

    protected override Observable<long>? Source => UserProfile.Instance?.Money;

    /// <summary>The inherited listener: a boxed balance.</summary>
    public void OnUpdateProfile(object value)
    {
        if (value is long money) Show(money);
    }

    protected override void Show(long money)
    {
        shown = money;
        Redraw();
    }

    protected override void Redraw()
    {
        if (txtValue is not null && shown is long money) txtValue.text = GameUtils.FormatCoins(money);
    }
}
