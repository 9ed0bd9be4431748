using MauBinh.Platform.Core;
using MauBinh.Platform.Graphics;
using MauBinh.Platform.UI;

namespace MauBinh.Game.Table;

/// <summary>Keeps a label's backing light under dark text and dark under light text (points are
/// black when negative, yellow or white otherwise).</summary>
public sealed class ContrastBacking : Component
{
    public static readonly Color32 Dark = new(0, 0, 0, 150);
    public static readonly Color32 Light = new(236, 236, 236, 235);

    public Label? label;
    public ColorRect? back;

    protected override void LateUpdate()
    {
        if (label is null || back is null) return;
        var c = label.color;
        int luminance = (299 * c.R + 587 * c.G + 114 * c.B) / 1000;
        back.color = luminance < 110 ? Light : Dark;
    }
}
