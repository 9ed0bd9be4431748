using MauBinh.Platform.Localization;
using System.Collections;
using System.Numerics;
using MauBinh.Game.Ads;
using MauBinh.Game.Profile;
using MauBinh.Game.Shell;
using MauBinh.Game.Sound;
using MauBinh.Game.Table;
using MauBinh.Platform.Core;
using MauBinh.Platform.Timing;

namespace MauBinh.Game.Home;

/// <summary>
/// The room choice: one button per bet. A balance of at least 20 times the bet enters the table;
/// otherwise the player is offered a rewarded video worth 30K coins.
/// </summary>
public sealed class RoomDialog : BaseDialog
{
    public const long EntryMultiple = JoinGameHelper.MIN_MONEY_JOIN_GAME;
    public const string NoticeTitle = "Thông báo";
    public const float RewardDelay = RewardGrant.CongratulationDelay;
    public const int Columns = 4;
    public static readonly Vector2 Cell = new(200, 150);

    public List<long> moneyRooms = new();
    public List<RoomItem> rooms = new();
    public Template<RoomItem>? roomTemplate;
    public Transform? panelRoom;
    /// <summary>The run's services, handed in by the dialog's template.</summary>
    public Boot.GameServices? Services { get; set; }

    public override void OnShow(object? data)
    {
        base.OnShow(data);
        if (roomTemplate is null || panelRoom is null) return;
        foreach (long bet in moneyRooms)
        {
            var item = Instantiate(roomTemplate, panelRoom);
            if (item is null) continue;
            // rooms.Count is the index of the button being placed, so the list must be empty when
            // the loop starts and the item may be added only afterwards.
            item.transform.localPosition = new Vector3(Place(rooms.Count, moneyRooms.Count), 0);
            item.parseData(bet, OnJoinRoom);
            rooms.Add(item);
        }
    }

    public override void OnHide()
    {
        base.OnHide();
        foreach (var item in rooms)
            if (IsAlive(item)) Destroy(item.gameObject);
        rooms.Clear();
    }

    public void OnJoinRoom(long money)
    {
        Services?.Sound.OnPlaySound(SoundKeys.CLICK);
        if (JoinGameHelper.CanPlay(Services?.Profile.getMoney() ?? 0, money))
        {
            Services?.Rooms.JoinGame(money);
            return;
        }
        // The box closes alone: the player picks another room.
        CoinShortfall.Show(money, Services?.Profile.getMoney() ?? 0, atTable: false);
    }

    // Rows of four, the last row centred.
    static Vector2 Place(int index, int count)
    {
        // With seven bets, index 5 is row 1, column 1; that row holds min(4, 7 - 4) = 3 buttons,
        // giving x = (1 - 1) * 200 = 0 and y = (0.5 - 1) * 150 = -75.
        int row = index / Columns, column = index % Columns;
        int rows = (count + Columns - 1) / Columns;
        int inRow = Math.Min(Columns, count - row * Columns);
        return new Vector2((column - (inRow - 1) / 2f) * Cell.X, ((rows - 1) / 2f - row) * Cell.Y);
    }
}
