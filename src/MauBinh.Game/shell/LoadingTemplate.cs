/*
 * Builds the loading overlay as one tree whose root carries Loading. Create wraps Build in a
 * template, which ShellResources registers under GameManager.LoadingPath. Build fills the dots
 * list of its Spinner, whose Update then rewrites their colours.
 */
using System.Numerics;
using MauBinh.Game.UI;
using MauBinh.Platform.Core;
using MauBinh.Platform.Graphics;

namespace MauBinh.Game.Shell;

/// <summary>Builds the loading overlay: the screen dimmed, a turning spinner and a caption.</summary>
public static class LoadingTemplate
{
    public const string Caption = "Đang tải...";
    const int DotCount = 12;
    const float Radius = 44;

    public static Template<GameObject> Create() => new("Loading", Build);

    static GameObject Build(Transform? parent)
    {
        var go = new GameObject("Loading", parent);
        go.transform.stretchToParent = true;
        go.AddComponent<Loading>();
        UiKit.Dim(go.transform, "Dim", new Color32(0, 0, 0, 170));
        var spinner = UiKit.Node(go.transform, "Spinner", new Vector2(0, 20), new Vector2(2 * Radius + 20, 2 * Radius + 20))
            .AddComponent<Spinner>();
        spinner.color = UiTheme.Gold;
        // Dots must be added in ring order, because Spinner works out each dot's fade from its
        // list index. With 12 dots, i = 3 gives angle 0 and position (44, 0).
        for (int i = 0; i < DotCount; i++)
        {
            double angle = Math.PI / 2 - i * 2 * Math.PI / DotCount; // clockwise from the top
            var pos = new Vector2((float)(Math.Cos(angle) * Radius), (float)(Math.Sin(angle) * Radius));
            spinner.dots.Add(UiKit.Rect(spinner.transform, "Dot" + i, pos, new Vector2(14, 14), UiTheme.Gold, 7));
        }
        UiKit.Text(go.transform, "Caption", Caption, new Vector2(0, -60), new Vector2(400, 40), UiTheme.BodySize, UiTheme.BodyText);
        return go;
    }
}
