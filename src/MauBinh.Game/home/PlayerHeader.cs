using System.Numerics;
using MauBinh.Game.Profile;
using MauBinh.Game.UI;
using MauBinh.Platform.Core;
using MauBinh.Platform.Graphics;
using MauBinh.Platform.Resources;
using MauBinh.Platform.UI;

namespace MauBinh.Game.Home;

/// <summary>Builds the player's header: the avatar in a ring and the coin balance beside it.</summary>
public static class PlayerHeader
{
    public const float Height = 64;

    /// <summary>A header whose left edge is at <paramref name="left"/>; returns the balance label.</summary>
    public static Label Create(Transform parent, Vector2 left)
    {
        var header = UiKit.Node(parent, "PlayerHeader", left + new Vector2(150, 0), new Vector2(300, Height));
        var h = header.transform;

        UiKit.Rect(h, "Ring", new Vector2(-118, 0), new Vector2(Height, Height), UiTheme.PanelBorder, Height / 2);
        var avatar = UiKit.Image(h, "Avatar", null, new Vector2(-118, 0), new Vector2(Height - 8, Height - 8));
        avatar.preserveAspect = true;
        avatar.gameObject.AddComponent<UserAvartar>().imgAvatar = avatar;

        UiKit.Rect(h, "CoinPill", new Vector2(40, 0), new Vector2(210, 46), UiTheme.PanelFill, 23);
        UiKit.Image(h, "Coin", Resources.Load<Sprite>("UI/Coin"), new Vector2(-45, 0), new Vector2(36, 36));
        var money = UiKit.Text(h, "Money", "", new Vector2(55, 0), new Vector2(150, 40), UiTheme.BodySize + 2, UiTheme.Gold, TextAnchor.MiddleLeft, bold: true);
        money.gameObject.AddComponent<UserMoney>().txtValue = money;
        return money;
    }
}
