using System.Numerics;
using MauBinh.Game.Table;
using MauBinh.Game.UI;
using MauBinh.Platform.Core;
using MauBinh.Platform.Graphics;
using MauBinh.Platform.Localization;
using MauBinh.Platform.UI;

namespace MauBinh.Game.Deals;

/// <summary>Builds, on a practice table, the line at the top that says what is played ("Luyện tập · Ván số N", or the
/// deal of the day); on the table of the deal of the day, also its keeper, which writes the day's score there.</summary>
public static class DailyDealLine
{
    public static readonly Vector2 Position = new(150, 322), Size = new(640, 40);

    public static void Build(Transform root, GameObject table, TableEntry entry)
    {
        var back = UiKit.Rect(root, "PracticeBack", Position, Size, new Color32(0, 0, 0, 150), 12);
        string what = Texts.T(entry.Daily ? DailyDeal.Name : DealPlay.PracticeTable);
        var label = UiKit.Text(back.transform, "Practice", what + (entry.Deal is { } deal ? " · " + DealPlay.Text(deal) : ""), Vector2.Zero,
            Size - new Vector2(16, 6), UiTheme.SmallSize, UiTheme.Gold, bold: true);
        label.shrinkToFit = true;
        if (!entry.Daily) return;
        var keeper = table.AddComponent<DailyDealKeeper>();
        keeper.Day = entry.Day;
        keeper.txtDaily = label;
    }
}
