/*
 * Lays out the statistics dialog once, as empty labels and charts, and hands them to the
 * StatisticsDialog component, which fills them later. Build takes the captions from
 * StatisticsText.Rows on a blank HistoryStatistics and stores each value label in dialog.values
 * under its caption, the same key Fill looks up. The right side comes from two ChartBlock calls,
 * which return the chart and its two end labels for the dialog's fields. Positions are offsets
 * from the panel's centre with y growing upwards, so moving down means subtracting.
 */
using System.Numerics;
using MauBinh.Game.Shell;
using MauBinh.Game.UI;
using MauBinh.Game.UI.Charts;
using MauBinh.Platform.Core;
using MauBinh.Platform.Graphics;
using MauBinh.Platform.UI;

namespace MauBinh.Game.Stats;

/// <summary>Builds the statistics dialog: the figures on the left, the balance and points charts on the right.</summary>
public static class StatisticsDialogTemplate
{
    public const string Title = "Thống kê";
    public const string BalanceTitle = "Số dư qua 100 ván gần nhất";
    public const string PointsTitle = "Chi mỗi ván (100 ván gần nhất)";
    /// <summary>Under the balance chart: its blue steps are coins from videos and daily rewards, not won.</summary>
    public const string BalanceKey = "Bậc xanh: Xu nhận từ video và quà hằng ngày, không phải thắng ván";
    public const string ReadingText = "Đang đọc lịch sử…";
    public const string EmptyText = "Chưa có ván nào. Chơi một ván để xem thống kê.";
    public const string ChiLeftHint = "Chi bỏ lỡ: cách xếp tốt nhất hơn cách bạn xếp bao nhiêu chi.";
    static readonly Vector2 PanelSize = new(1180, 650);
    /// <summary>
    /// ColumnX is the left edge of the figures, not a centre: captions and values together cover
    /// -555 to -5. Widening either width runs into the charts' end labels, which begin at about
    /// -12.
    /// </summary>
    const float RowHeight = 38, CaptionWidth = 250, ValueWidth = 300, ColumnX = -555;
    static readonly Vector2 ChartSize = new(560, 200);
    /// <summary>
    /// Centre of a chart block, title and end labels included; at 560 wide it spans -10 to 550,
    /// inside the panel's right edge at 590.
    /// </summary>
    const float ChartX = 270;

    public static Template<GameObject> Create() => new("StatisticsDialog", Build);

    static GameObject Build(Transform? parent)
    {
        var dialog = DialogFrame.Create<StatisticsDialog>(parent, "StatisticsDialog", Title, PanelSize);
        var panel = dialog.panel!.transform;
        // Centre of the first row: half a row below the title band, because nodes are placed by
        // their centres.
        float top = PanelSize.Y / 2 - DialogFrame.TitleBand - RowHeight / 2;

        // Only the captions are used here. A blank HistoryStatistics has no games, so Rows takes
        // its zero-game branches and nothing is read from the history.
        var rows = StatisticsText.Rows(new HistoryStatistics());
        for (int i = 0; i < rows.Count; i++)
        {
            float y = top - i * RowHeight;
            if (i % 2 == 0)
                UiKit.Rect(panel, "Band " + i, new Vector2(ColumnX + (CaptionWidth + ValueWidth) / 2, y),
                    new Vector2(CaptionWidth + ValueWidth + 10, RowHeight - 2), new Color32(255, 255, 255, 12), 6);
            string caption = rows[i].Caption;
            var name = UiKit.Text(panel, "Caption " + caption, caption, new Vector2(ColumnX + CaptionWidth / 2 + 8, y),
                new Vector2(CaptionWidth - 8, RowHeight - 4), UiTheme.SmallSize + 2, UiTheme.MutedText, TextAnchor.MiddleLeft);
            name.wrap = false;
            name.shrinkToFit = true;
            // The special hands' list may run long: it takes the caption's spare width and two lines before it shrinks.
            bool list = caption == StatisticsText.SpecialHands;
            // The list gets 300 + 250 - 120 = 430 instead of 300. Its right edge stays at -5 like
            // the other values, so it grows leftwards over the caption's box and leaves that
            // caption roughly 110 units; a longer caption would be overlapped.
            float width = list ? ValueWidth + CaptionWidth - 120 : ValueWidth;
            var value = UiKit.Text(panel, "Value " + caption, "", new Vector2(ColumnX + CaptionWidth + ValueWidth - width / 2, y),
                new Vector2(width - 8, RowHeight - 2), UiTheme.SmallSize + 2, UiTheme.BodyText, TextAnchor.MiddleRight, bold: true);
            value.wrap = list;
            value.shrinkToFit = true;
            // Fill skips a caption that has no entry here, so a label left out of this dictionary
            // would stay blank without an error.
            dialog.values[caption] = value;
        }
        // One row step below the last row, raised by 4; it follows the number of rows, so an added
        // figure pushes the hint down by 38.
        float hintY = top - rows.Count * RowHeight + 4;
        var hint = UiKit.Text(panel, "ChiLeftHint", ChiLeftHint, new Vector2(ColumnX + (CaptionWidth + ValueWidth) / 2, hintY),
            new Vector2(CaptionWidth + ValueWidth, 30), UiTheme.SmallSize - 2, UiTheme.MutedText);
        hint.shrinkToFit = true;

        float chartTop = PanelSize.Y / 2 - DialogFrame.TitleBand;
        dialog.balanceChart = ChartBlock<LineChart>(panel, "Balance", BalanceTitle, chartTop, out dialog.txtBalanceTop, out dialog.txtBalanceBottom);
        // The chart ends 240 below chartTop, so this 24-high line covers 242 to 266 and fits just
        // above the second block at 270. Its colour is read from the chart, which must therefore
        // be built first, and so matches the steps it explains.
        var key = UiKit.Text(panel, "BalanceKey", BalanceKey, new Vector2(ChartX + 40, chartTop - 40 - ChartSize.Y - 14),
            new Vector2(ChartSize.X - 80, 24), UiTheme.SmallSize - 3, dialog.balanceChart.topUpColor);
        key.shrinkToFit = true;
        key.wrap = false;
        // Starts 200 + 70 = 270 below the first block: the chart's height, 40 for its title and 30
        // for the key line.
        dialog.pointsChart = ChartBlock<BarChart>(panel, "Points", PointsTitle, chartTop - ChartSize.Y - 70, out dialog.txtPointsTop, out dialog.txtPointsBottom);

        dialog.txtReading = UiKit.Text(panel, "Reading", ReadingText, new Vector2(0, -PanelSize.Y / 2 + 30), new Vector2(600, 30),
            UiTheme.SmallSize, UiTheme.MutedText);
        // In the upper half of the empty balance chart, clear of its edges and of its middle line.
        dialog.txtEmpty = UiKit.Text(panel, "Empty", EmptyText, new Vector2(ChartX + 40, chartTop - 40 - ChartSize.Y / 4),
            new Vector2(ChartSize.X - 100, 40),
            UiTheme.BodySize - 2, UiTheme.TitleText);
        dialog.txtEmpty.shrinkToFit = true;
        // Hidden until Fill finds a history of zero games; OnShow hides it again at each opening
        // while the reading text is on.
        dialog.txtEmpty.gameObject.SetActive(false);
        return dialog.gameObject;
    }

    /// <summary>A chart's title, the chart, and its highest and lowest values at its left edge, from <paramref name="top"/> down.</summary>
    static T ChartBlock<T>(Transform panel, string name, string title, float top, out Label? high, out Label? low) where T : Chart, new()
    {
        UiKit.Text(panel, name + "Title", title, new Vector2(ChartX, top - 18), new Vector2(ChartSize.X, 32),
            UiTheme.SmallSize + 2, UiTheme.TitleText, bold: true);
        // The first 40 units under top belong to the title, and the chart fills the 200 after
        // them.
        float centreY = top - 40 - ChartSize.Y / 2;
        // The chart is 80 narrower than the block and shifted right by 40, which keeps its right
        // edge at 550 and frees the left 80 for the end labels.
        var node = UiKit.Node(panel, name + "Chart", new Vector2(ChartX + 40, centreY), ChartSize - new Vector2(80, 0));
        var chart = node.AddComponent<T>();
        float labelX = ChartX - ChartSize.X / 2 + 36;
        // Both end labels start empty and are pulled in by half their height (12), so they line up
        // inside the chart's top and bottom edges. StatisticsDialog.SetRange writes them once
        // there are values.
        high = UiKit.Text(panel, name + "High", "", new Vector2(labelX, centreY + ChartSize.Y / 2 - 12), new Vector2(76, 24),
            UiTheme.SmallSize - 2, UiTheme.MutedText, TextAnchor.MiddleRight);
        low = UiKit.Text(panel, name + "Low", "", new Vector2(labelX, centreY - ChartSize.Y / 2 + 12), new Vector2(76, 24),
            UiTheme.SmallSize - 2, UiTheme.MutedText, TextAnchor.MiddleRight);
        high.shrinkToFit = low.shrinkToFit = true;
        high.wrap = low.wrap = false;
        return chart;
    }
}
