using System.Numerics;
using MauBinh.Game.Table;
using MauBinh.Game.UI;
using MauBinh.Game.Views;
using MauBinh.Platform.Core;
using MauBinh.Platform.UI;

namespace MauBinh.Game.Coach;

/// <summary>Builds the best-split panel in the middle of the table, above the new-game control; hidden until a game ends.</summary>
public static class BestSplitPanelBuilder
{
    public static readonly Vector2 Position = new(0, 40);
    public static readonly Vector2 Size = new(500, 180);
    static readonly Vector2 CardSize = new(44, 62);
    const float CardStep = 24f;
    const float GroupGap = 26f;
    /// <summary>Above the seats' rows, below the arrangement board.</summary>
    public const int Layer = 12;

    public static BestSplitPanel Build(Transform root, MBGame game)
    {
        var holder = UiKit.Node(root, "BestSplit", Position, Vector2.Zero);
        // Inactive until wired, so that the panel starts listening with its game known.
        holder.SetActive(false);
        var view = holder.AddComponent<BestSplitPanel>();
        view.game = game;
        var panel = UiKit.Node(holder.transform, "Panel", Vector2.Zero, Size);
        UiKit.Layer(panel, Layer);
        view.panel = panel;
        var p = panel.transform;
        UiKit.Panel(p, "Frame", Vector2.Zero, Size);
        view.txtTitle = UiKit.Text(p, "Title", "", new Vector2(0, Size.Y / 2 - 24), new Vector2(Size.X - 24, 30), UiTheme.SmallSize, UiTheme.TitleText, bold: true);
        view.txtTitle.shrinkToFit = true;
        view.cardTemplate = CardViewTemplate.Seat(CardSize);
        view.cardStep = CardStep;

        // First, second and last branch from left to right.
        float[] widths = [4 * CardStep + CardSize.X, 4 * CardStep + CardSize.X, 2 * CardStep + CardSize.X];
        float x = -(widths.Sum() + 2 * GroupGap) / 2;
        for (int b = 0; b < 3; b++)
        {
            float centre = x + widths[b] / 2;
            view.rows.Add(UiKit.Node(p, "Branch " + b, new Vector2(centre, 4), CardSize).transform);
            var label = UiKit.Text(p, "Type " + b, "", new Vector2(centre, -Size.Y / 2 + 38), new Vector2(widths[b] + 20, 26), UiTheme.SmallSize - 1, UiTheme.BodyText);
            label.shrinkToFit = true;
            view.labels.Add(label);
            x += widths[b] + GroupGap;
        }
        panel.SetActive(false);
        holder.SetActive(true);
        return view;
    }
}
