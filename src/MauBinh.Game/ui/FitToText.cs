using System.Numerics;
using MauBinh.Platform.Core;
using MauBinh.Platform.UI;

namespace MauBinh.Game.UI;

/// <summary>
/// Keeps a backed label's box the size of its text: as wide as its longest line (up to <see cref="maxWidth"/>)
/// and as tall as its lines, plus a margin, around the same centre. The text is laid out as written, line by line.
/// </summary>
public sealed class FitToText : Component
{
    public Label? label;
    public float padding = 12;
    public float maxWidth = 240;
    public float minWidth = 60;
    /// <summary>A badge kept just right of the box, clear of its text, as the box changes size.</summary>
    public Transform? cornerBadge;
    string? fitted;
    float fittedSize;

    protected override void LateUpdate()
    {
        if (label is null || (label.text == fitted && label.fontSize == fittedSize)) return;
        var device = Engine.Current.Graphics;
        if (device is null) return;
        fitted = label.text;
        fittedSize = label.fontSize;
        var lines = fitted.Split('\n');
        float width = 0;
        foreach (var line in lines) width = Math.Max(width, device.MeasureText(line, label.fontSize, label.bold).Width);
        float height = label.fontSize * (label.lineSpacing * (lines.Length - 1) + 1);
        var size = new Vector2(Math.Clamp(width + 2 * padding, minWidth, maxWidth), height + padding);
        transform.size = size;
        if (cornerBadge is not null) cornerBadge.localPosition = new Vector3(size.X / 2 + 14, 0, 0);
    }
}
