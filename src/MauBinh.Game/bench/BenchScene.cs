/*
 * Builds a scene that shows what the rules engine logs when a key is pressed. Register hands Build
 * to the current engine, so Engine.Current must be set first. Build places an MBTest, which writes
 * to the log, and a LogView, which copies log lines into a label; the log alone links them.
 */
using System.Numerics;
using MauBinh.Game.UI;
using MauBinh.Platform.Core;
using MauBinh.Platform.Graphics;
using MauBinh.Platform.UI;

namespace MauBinh.Game.Bench;

/// <summary>The "Bench" scene: the rules bench with its log on screen.</summary>
public static class BenchScene
{
    public const string Name = "Bench";
    public const string Hint = "X: so sánh — Z: chia bài thử";

    public static void Register() => Engine.Current.Scenes.Register(Name, Build);

    static void Build()
    {
        var root = UiKit.CreateRoot("Bench");
        UiKit.Rect(root.transform, "Background", Vector2.Zero, new Vector2(UiKit.ReferenceWidth, UiKit.ReferenceHeight), new Color32(14, 40, 30));

        UiKit.Text(root.transform, "Title", "Bàn thử luật", new Vector2(0, 320), new Vector2(800, 50),
            UiTheme.TitleSize, UiTheme.TitleText, bold: true).shadow = true;
        UiKit.Text(root.transform, "Hint", Hint, new Vector2(0, 278), new Vector2(800, 34), UiTheme.BodySize, UiTheme.BodyText);

        var panelSize = new Vector2(1220, 560);
        var panel = UiKit.Panel(root.transform, "Log", new Vector2(0, -60), panelSize);
        var clip = UiKit.Node(panel.transform, "Clip", Vector2.Zero, panelSize - new Vector2(40, 30));
        clip.AddComponent<RectClip>();
        // Anchored at the lower left, so text taller than the 1180 by 530 clip loses its oldest
        // lines at the top.
        var text = UiKit.Text(clip.transform, "Lines", "", Vector2.Zero, clip.transform.size, UiTheme.SmallSize, UiTheme.BodyText, TextAnchor.LowerLeft);
        text.wrap = true;

        // Lines logged before the label is set wait in the view's queue until its Update.
        var view = panel.gameObject.AddComponent<LogView>();
        view.label = text;

        new GameObject("MBTest", root.transform).AddComponent<MBTest>();
    }
}
