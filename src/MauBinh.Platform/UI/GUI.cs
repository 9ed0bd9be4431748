using MauBinh.Platform.Core;
using MauBinh.Platform.Graphics;

namespace MauBinh.Platform.UI;

/// <summary>
/// Immediate-mode labels, called from a component's OnGUI; they draw over the scene that frame.
/// Rectangles are in window pixels of the reference screen.
/// </summary>
public static class GUI
{
    public static void Label(RectF rect, string text, GUIStyle style) =>
        Engine.Current.Renderer.QueueGuiLabel(rect, text, style);
}
