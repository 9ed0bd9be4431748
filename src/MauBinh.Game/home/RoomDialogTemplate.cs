/*
 * Assembles the room dialog in code: a frame, a container for the rooms and a balance line at the
 * bottom. Create and Item only wrap the two builder methods in templates. Build fills the dialog's
 * fields but makes no room buttons; RoomDialog.OnShow instantiates those from the item template,
 * one per bet, and then calls parseData on each to fill in its amounts.
 */
using MauBinh.Game.Boot;
using System.Numerics;
using MauBinh.Game.Profile;
using MauBinh.Game.Shell;
using MauBinh.Game.UI;
using MauBinh.Platform.Core;
using MauBinh.Platform.Graphics;
using MauBinh.Platform.Resources;
using MauBinh.Platform.UI;

namespace MauBinh.Game.Home;

/// <summary>Builds the room dialog and its room button.</summary>
public static class RoomDialogTemplate
{
    public const string Title = "Chọn phòng";
    static readonly Vector2 PanelSize = new(900, 500);
    /// <summary>
    /// Smaller than RoomDialog.Cell (200 by 150), which leaves a gap of 20 between neighbouring
    /// rooms.
    /// </summary>
    static readonly Vector2 ItemSize = new(180, 130);
    static readonly Color32 DimColor = new(10, 14, 20, 170);

    /// <summary>The dialog, handing <paramref name="services"/> to it and its rooms.</summary>
    public static Template<GameObject> Create(GameServices? services = null) => new("RoomDialog", parent => Build(parent, services));

    public static Template<RoomItem> Item(GameServices? services = null) => new("RoomItem", parent => BuildItem(parent, services));

    static GameObject Build(Transform? parent, GameServices? services)
    {
        var dialog = DialogFrame.Create<RoomDialog>(parent, "RoomDialog", Title, PanelSize);
        dialog.Services = services;
        var panel = dialog.panel!.transform;
        dialog.moneyRooms = HomeSettings.RoomBets.ToList();
        dialog.roomTemplate = Item(services);
        // Two rows of cells are 300 high, enough for seven bets in four columns; a ninth bet would
        // start a third row and outgrow it.
        dialog.panelRoom = UiKit.Node(panel, "Rooms", new Vector2(0, -10), new Vector2(PanelSize.X - 60, 2 * RoomDialog.Cell.Y)).transform;

        // The balance, so the player sees which rooms are open to them.
        float y = -PanelSize.Y / 2 + 40;
        UiKit.Text(panel, "BalanceCaption", "Số dư:", new Vector2(-94, y), new Vector2(120, 36), UiTheme.BodySize, UiTheme.MutedText, TextAnchor.MiddleRight);
        UiKit.Image(panel, "Coin", Resources.Load<Sprite>("UI/Coin"), new Vector2(-14, y), new Vector2(30, 30));
        var balance = UiKit.Text(panel, "Balance", "", new Vector2(72, y), new Vector2(130, 36), UiTheme.BodySize, UiTheme.Gold, TextAnchor.MiddleLeft, bold: true);
        balance.gameObject.AddComponent<UserMoney>().txtValue = balance;
        return dialog.gameObject;
    }

    static RoomItem BuildItem(Transform? parent, GameServices? services)
    {
        var button = UiKit.Button(parent!, "Room", "", Vector2.Zero, ItemSize, null, ButtonStyle.Secondary);
        var t = button.transform;
        UiKit.Rect(t, "Edge", new Vector2(0, ItemSize.Y / 2 - 3), new Vector2(ItemSize.X - 24, 4), UiTheme.PanelBorder, 2);
        // Profile and Sound are init-only, so they are set on the instance handed to AddComponent.
        // OnEnable subscribes to balance changes through Profile and has to find it there.
        var item = button.gameObject.AddComponent(new RoomItem { Profile = services?.Profile, Sound = services?.Sound });
        UiKit.Image(t, "Coin", Resources.Load<Sprite>("UI/Coin"), new Vector2(0, 30), new Vector2(38, 38));
        item.txtMoney = UiKit.Text(t, "Money", "", new Vector2(0, -12), new Vector2(ItemSize.X - 16, 42), UiTheme.TitleSize, UiTheme.Gold, bold: true);
        // Over the button, under the entry amount, so the amount stays readable on a dimmed room.
        item.dim = UiKit.Rect(t, "Dim", Vector2.Zero, ItemSize, DimColor, 14).gameObject;
        item.dim.SetActive(false);
        item.txtMinimum = UiKit.Text(t, "Minimum", "", new Vector2(0, -44), new Vector2(ItemSize.X - 16, 24), UiTheme.SmallSize - 2, UiTheme.MutedText);
        // Can be wired before parseData, because clickJoinRoom reads money and callback only when
        // pressed.
        button.onClick.AddListener(item.clickJoinRoom);
        return item;
    }
}
