using MauBinh.Game.Profile;
using MauBinh.Game.Sound;
using MauBinh.Platform.Core;
using MauBinh.Platform.UI;

namespace MauBinh.Game.Home;

/// <summary>One room button of the room dialog: its bet and what pressing it does.</summary>
public sealed class RoomItem : Component
{
    public delegate void OnJoinRoom(long money);

    public long money;
    public Label? txtMoney;
    /// <summary>Shows the balance needed to enter.</summary>
    public Label? txtMinimum;
    public OnJoinRoom? callback;

    public void parseData(long money, OnJoinRoom? callback)
    {
        this.money = money;
        this.callback = callback;
        if (txtMoney is not null) txtMoney.text = GameUtils.FormatMoney(money);
        if (txtMinimum is not null) txtMinimum.text = "Vào từ " + GameUtils.FormatMoney(money * RoomDialog.EntryMultiple);
    }

    public void clickJoinRoom()
    {
        callback?.Invoke(money);
        SoundManager.Instance?.OnPlaySound(SoundKeys.CLICK);
    }
}
