using MauBinh.Game.Profile;
using MauBinh.Game.Sound;
using MauBinh.Game.Table;
using MauBinh.Game.UI;
using MauBinh.Platform.Core;
using MauBinh.Platform.Graphics;
using MauBinh.Platform.Localization;
using MauBinh.Platform.UI;

namespace MauBinh.Game.Home;

/// <summary>One room button of the room dialog: its bet and what pressing it does. While the balance is
/// below the room's entry amount the button is dimmed, its entry amount picked out; it can still be pressed.</summary>
public sealed class RoomItem : Component
{
    public delegate void OnJoinRoom(long money);

    public static readonly Color32 ShortColor = new(255, 150, 120);

    public long money;
    public Label? txtMoney;
    /// <summary>Shows the balance needed to enter.</summary>
    public Label? txtMinimum;
    /// <summary>Covers the button while the balance is too low for the room.</summary>
    public GameObject? dim;
    public OnJoinRoom? callback;
    /// <summary>The balance the room is measured against; handed in by the room's template.</summary>
    public UserProfile? Profile { get; init; }
    public SoundManager? Sound { get; init; }

    /// <summary>Whether the balance lets the player into this room.</summary>
    public bool IsAffordable { get; private set; } = true;

    protected override void OnEnable() => Profile?.AddCallbackMoney(OnBalance);

    protected override void OnDisable() => Profile?.RemoveCallbackMoney(OnBalance);

    public void parseData(long money, OnJoinRoom? callback)
    {
        this.money = money;
        this.callback = callback;
        if (txtMoney is not null) txtMoney.text = GameUtils.FormatCoins(money);
        if (txtMinimum is not null) txtMinimum.text = Texts.T("Vào từ {0}", GameUtils.FormatCoins(money * RoomDialog.EntryMultiple));
        ShowAffordable(Profile?.getMoney() ?? 0);
    }

    public void clickJoinRoom()
    {
        callback?.Invoke(money);
        Sound?.OnPlaySound(SoundKeys.CLICK);
    }

    void OnBalance(object value)
    {
        if (value is long balance) ShowAffordable(balance);
    }

    void ShowAffordable(long balance)
    {
        IsAffordable = JoinGameHelper.CanPlay(balance, money);
        // The keyboard starts on the dearest room the balance opens.
        var mark = gameObject.GetComponent<FocusDefault>() ?? gameObject.AddComponent<FocusDefault>();
        mark.rank = money;
        mark.enabled = IsAffordable;
        dim?.SetActive(!IsAffordable);
        if (txtMinimum is not null) txtMinimum.color = IsAffordable ? UiTheme.MutedText : ShortColor;
    }
}
