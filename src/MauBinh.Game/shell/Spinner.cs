using MauBinh.Platform.Core;
using MauBinh.Platform.Graphics;
using MauBinh.Platform.UI;

namespace MauBinh.Game.Shell;

/// <summary>A ring of dots with a bright head that goes round, fading behind it.</summary>
public sealed class Spinner : Component
{
    public readonly List<ColorRect> dots = new();
    public Color32 color = Color32.White;
    /// <summary>Turns per second.</summary>
    public float speed = 1.1f;
    float phase;

    protected override void Update()
    {
        if (dots.Count == 0) return;
        // Reduced motion: the ring stands still, its head where it was.
        if (!Engine.Current.Tweens.ReduceMotion) phase = (phase + Time.deltaTime * speed) % 1f;
        float head = phase * dots.Count;
        for (int i = 0; i < dots.Count; i++)
        {
            float behind = (head - i + dots.Count) % dots.Count; // 0 at the head, growing behind it
            float a = Math.Max(0.15f, 1f - behind / dots.Count);
            dots[i].color = color with { A = (byte)(255 * a) };
        }
    }
}
