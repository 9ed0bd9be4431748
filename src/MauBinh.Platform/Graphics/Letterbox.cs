namespace MauBinh.Platform.Graphics;

/// <summary>
/// Fits the reference screen into a window at the largest uniform scale, centred, with bars on the
/// remaining sides. Maps points both ways between window pixels and reference pixels.
/// </summary>
public readonly record struct Letterbox(float Scale, float OffsetX, float OffsetY, int ReferenceWidth, int ReferenceHeight)
{
    public static Letterbox Fit(int windowWidth, int windowHeight, int referenceWidth, int referenceHeight)
    {
        if (referenceWidth <= 0 || referenceHeight <= 0) throw new ArgumentOutOfRangeException(nameof(referenceWidth), "reference size must be positive");
        // A minimised window reports no size: keep the mapping finite.
        if (windowWidth <= 0 || windowHeight <= 0) return new Letterbox(1f, 0f, 0f, referenceWidth, referenceHeight);
        float scale = Math.Min(windowWidth / (float)referenceWidth, windowHeight / (float)referenceHeight);
        // Whole-pixel offsets keep edges and text crisp; the filled side may come out a hair over
        // its size through rounding, which must not push the offset to -1.
        float ox = Math.Max(0f, MathF.Floor((windowWidth - referenceWidth * scale) / 2f + 1e-3f));
        float oy = Math.Max(0f, MathF.Floor((windowHeight - referenceHeight * scale) / 2f + 1e-3f));
        return new Letterbox(scale, ox, oy, referenceWidth, referenceHeight);
    }

    /// <summary>The reference screen's area in window pixels.</summary>
    public RectF Viewport => new(OffsetX, OffsetY, ReferenceWidth * Scale, ReferenceHeight * Scale);

    public (float X, float Y) ToReference(float windowX, float windowY) =>
        ((windowX - OffsetX) / Scale, (windowY - OffsetY) / Scale);

    public (float X, float Y) ToWindow(float referenceX, float referenceY) =>
        (OffsetX + referenceX * Scale, OffsetY + referenceY * Scale);

    public RectF ToWindow(RectF reference) =>
        new(OffsetX + reference.X * Scale, OffsetY + reference.Y * Scale, reference.Width * Scale, reference.Height * Scale);
}
