namespace MauBinh.Platform.Graphics;

/// <summary>
/// How large text and the controls around it are drawn, worked out in one place from the window's real
/// pixels, the monitor's content scale and the player's text size. The picture (table, cards, panels) is the
/// reference screen fitted to the window; text is drawn at its reference size times <see cref="TextFactor"/>,
/// which keeps it at least its nominal size in screen pixels (times the content scale) in a window smaller
/// than the reference, and multiplies it by the player's text size everywhere.
/// </summary>
public readonly record struct UiScale(float PixelScale, float ContentScale, float TextSize)
{
    public const float MinTextSize = 1f, MaxTextSize = 2f;

    public static readonly UiScale Reference = new(1f, 1f, 1f);

    public static UiScale Of(IGraphicsDevice device, float textSize) => new(device.PixelScale, device.ContentScale, textSize);

    /// <summary>Reference pixels of text per reference pixel of its nominal size.</summary>
    public float TextFactor
    {
        get
        {
            float pixels = PixelScale > 0 && float.IsFinite(PixelScale) ? PixelScale : 1f;
            float content = ContentScale >= 1 && float.IsFinite(ContentScale) ? ContentScale : 1f;
            float size = float.IsFinite(TextSize) ? Math.Clamp(TextSize, MinTextSize, MaxTextSize) : 1f;
            return Math.Max(1f, content / pixels) * size;
        }
    }

    /// <summary>The height in screen pixels of text of reference size <paramref name="size"/>, already multiplied by the factor.</summary>
    public float ScreenPixels(float size) => size * (PixelScale > 0 ? PixelScale : 1f);
}
