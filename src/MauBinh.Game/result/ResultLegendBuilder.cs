/*
 * Adds the "?" button and the legend plate to the result panel, with one text line per entry of
 * ResultLegend.Lines. The button toggles the plate and a click on the plate hides it. Build
 * returns the plate so that ResultPanel can also hide it when the panel is put away or the next
 * deal starts.
 */
using System.Numerics;
using MauBinh.Game.UI;
using MauBinh.Platform.Core;
using MauBinh.Platform.Graphics;
using MauBinh.Platform.UI;

namespace MauBinh.Game.Result;

/// <summary>The result grid's "?" and the legend it opens over the grid; a click on either closes it again.</summary>
public static class ResultLegendBuilder
{
    const float LineHeight = 30;

    /// <summary>The "?" at <paramref name="button"/> on the panel; returns the legend, hidden.</summary>
    public static GameObject Build(Transform panel, Vector2 button, Vector2 panelSize)
    {
        // Texts are fetched once here, so the plate keeps the language in force when it was built.
        var lines = ResultLegend.Lines();
        var size = new Vector2(panelSize.X - 40, 56 + lines.Count * LineHeight);
        // The plate's top edge sits 44 below the panel's: with a height of 262 and five lines it
        // is 206 high, centred at -16, and spans 87 to -119, leaving the "?" row above it clear.
        var legend = UiKit.Rect(panel, "ResultLegend", new Vector2(0, panelSize.Y / 2 - 44 - size.Y / 2), size, new Color32(12, 20, 28, 245), 14);
        legend.raycastTarget = true;
        legend.outlineWidth = 2;
        legend.outlineColor = UiTheme.PanelBorder;
        var close = legend.gameObject.AddComponent<Button>();
        close.onClick.AddListener(() => legend.gameObject.SetActive(false));
        float top = size.Y / 2;
        var title = UiKit.Text(legend.transform, "Title", ResultLegend.Title, new Vector2(0, top - 22), new Vector2(size.X - 30, 30),
            UiTheme.BodySize, UiTheme.TitleText, TextAnchor.MiddleLeft, bold: true);
        title.shrinkToFit = true;
        for (int i = 0; i < lines.Count; i++)
        {
            var line = UiKit.Text(legend.transform, "Line " + i, lines[i], new Vector2(0, top - 56 - i * LineHeight),
                new Vector2(size.X - 30, LineHeight), UiTheme.SmallSize + 1, UiTheme.BodyText, TextAnchor.MiddleLeft);
            line.wrap = false;
            line.shrinkToFit = true;
        }
        var open = UiKit.Button(panel, "ResultLegendButton", ResultLegend.Caption, button, new Vector2(28, 28),
            () => legend.gameObject.SetActive(!legend.gameObject.activeSelf), ButtonStyle.Secondary, 19);
        open.gameObject.name = "ResultLegendButton";
        // Two above the panel's own layer, so the plate covers the grid.
        UiKit.Layer(legend.gameObject, ResultPanelBuilder.Layer + 2);
        legend.gameObject.SetActive(false);
        return legend.gameObject;
    }
}
