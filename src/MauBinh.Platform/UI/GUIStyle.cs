using MauBinh.Platform.Graphics;

namespace MauBinh.Platform.UI;

/// <summary>How the immediate-mode drawer writes a label.</summary>
public sealed class GUIStyle
{
    public float fontSize { get; set; } = 16;
    public Color32 textColor { get; set; } = Color32.White;
    public TextAnchor alignment { get; set; } = TextAnchor.UpperLeft;
}
