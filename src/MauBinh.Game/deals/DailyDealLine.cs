using System.Numerics;
using MauBinh.Game.UI;
using MauBinh.Platform.Core;
using MauBinh.Platform.Graphics;
using MauBinh.Platform.UI;

namespace MauBinh.Game.Deals;

/// <summary>Builds, on a table for the deal of the day, its keeper and the line at the top that tells the day's score.</summary>
public static class DailyDealLine
{
    public static readonly Vector2 Position = new(150, 322), Size = new(640, 40);

    public static DailyDealKeeper Build(Transform root, GameObject table, DateOnly day)
    {
        var keeper = table.AddComponent<DailyDealKeeper>();
        keeper.Day = day;
        var back = UiKit.Rect(root, "DailyBack", Position, Size, new Color32(0, 0, 0, 150), 12);
        keeper.txtDaily = UiKit.Text(back.transform, "Daily", DailyDeal.Name, Vector2.Zero, Size - new Vector2(16, 6), UiTheme.SmallSize, UiTheme.Gold, bold: true);
        keeper.txtDaily.shrinkToFit = true;
        return keeper;
    }
}
