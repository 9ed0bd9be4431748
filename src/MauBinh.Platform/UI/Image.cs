using MauBinh.Platform.Graphics;

namespace MauBinh.Platform.UI;

public enum ImageType { Simple, Sliced, Filled }
public enum FillMethod { Horizontal, Radial360 }

/// <summary>Draws a sprite: whole, nine-sliced, or filled horizontally or radially by <see cref="fillAmount"/>.</summary>
public sealed class Image : Graphic
{
    float _fill = 1f;
    /// <summary>
    /// Kept between radial draws to avoid allocating each time; it holds 48 triangles of three
    /// vertices.
    /// </summary>
    TexturedVertex[]? fan;

    public Sprite? sprite { get; set; }
    public ImageType type { get; set; } = ImageType.Simple;
    public FillMethod fillMethod { get; set; } = FillMethod.Horizontal;
    public float fillAmount { get => _fill; set => _fill = Math.Clamp(value, 0f, 1f); }
    /// <summary>When above 0, the fill is drawn in steps of this size, so a slowly running gauge changes the
    /// picture a few times a second rather than every frame.</summary>
    public float fillStep { get; set; }

    /// <summary>
    /// Seconds until the drawn fill of a gauge that empties over <paramref name="secondsWhenFull"/> next changes:
    /// at its next step, or at once without a <see cref="fillStep"/> (every frame changes it).
    /// </summary>
    public float SecondsToNextStep(float secondsWhenFull)
    {
        if (fillStep <= 0f || secondsWhenFull <= 0f) return 0f;
        float below = (MathF.Ceiling(_fill / fillStep) - 1) * fillStep;
        return Math.Max(0f, (_fill - below) * secondsWhenFull);
    }

    // Rounded up to whole steps: a gauge empties only when its time is all spent.
    float DrawnFill => fillStep > 0f ? Math.Min(1f, MathF.Ceiling(_fill / fillStep) * fillStep) : _fill;
    public bool preserveAspect { get; set; }
    /// <summary>Border of a sliced sprite, in sprite pixels; drawn at <see cref="sliceScale"/>.</summary>
    public float sliceBorder { get; set; } = 16;
    public float sliceScale { get; set; } = 1f;

    public override void Draw(IGraphicsDevice device, RectF rect, float alpha)
    {
        if (sprite is null) return;
        var tint = Fade(color, alpha);
        if (tint.A == 0) return;
        if (preserveAspect) rect = Fit(rect, sprite.Width / sprite.Height);
        switch (type)
        {
            case ImageType.Sliced: DrawSliced(device, rect, tint); break;
            case ImageType.Filled when fillMethod == FillMethod.Radial360: DrawRadial(device, rect, tint); break;
            case ImageType.Filled: DrawHorizontal(device, rect, tint); break;
            default: device.DrawTexture(sprite.Texture, sprite.Region, rect, tint); break;
        }
    }

    protected internal override void Describe(FrameSignature frame)
    {
        frame.Add(sprite);
        // Disposing the texture changes the signature although the sprite reference stays the
        // same.
        frame.Add(sprite?.Texture.IsDisposed ?? false);
        frame.Add(color);
        // Packs both enums into one number: Filled with Radial360 is 2 | 1 << 8 = 258.
        frame.Add((int)type | (int)fillMethod << 8);
        // With a step of 0.1, fills of 0.42 and 0.48 both draw as 0.5 and so compare equal.
        frame.Add(DrawnFill);
        frame.Add(preserveAspect);
        frame.Add(sliceBorder);
        frame.Add(sliceScale);
    }

    static RectF Fit(RectF r, float aspect)
    {
        // Wider than the sprite: a 200 by 100 rectangle with aspect 1 becomes 100 wide, moved
        // right by 50.
        if (r.Width / r.Height > aspect)
        {
            float w = r.Height * aspect;
            return new RectF(r.X + (r.Width - w) / 2, r.Y, w, r.Height);
        }
        float h = r.Width / aspect;
        return new RectF(r.X, r.Y + (r.Height - h) / 2, r.Width, h);
    }

    void DrawHorizontal(IGraphicsDevice device, RectF rect, Color32 tint)
    {
        float fill = DrawnFill;
        if (fill <= 0) return;
        var src = sprite!.Region;
        // Source and destination are cut by the same share, so the sprite is cropped from the
        // right, not squeezed.
        device.DrawTexture(sprite.Texture, src with { Width = src.Width * fill }, rect with { Width = rect.Width * fill }, tint);
    }

    void DrawSliced(IGraphicsDevice device, RectF rect, Color32 tint)
    {
        var s = sprite!;
        var src = s.Region;
        // Half the shorter side is the limit, so opposite borders cannot overlap.
        float b = Math.Min(sliceBorder, Math.Min(src.Width, src.Height) / 2);
        // A border of 16 at scale 2 would be 32, but in a wide rectangle 40 high it is held to 20,
        // which leaves the middle row empty and skipped below.
        float d = Math.Min(b * sliceScale, Math.Min(rect.Width, rect.Height) / 2);
        Span<float> sx = stackalloc float[] { src.X, src.X + b, src.Right - b, src.Right };
        Span<float> sy = stackalloc float[] { src.Y, src.Y + b, src.Bottom - b, src.Bottom };
        Span<float> dx = stackalloc float[] { rect.X, rect.X + d, rect.Right - d, rect.Right };
        Span<float> dy = stackalloc float[] { rect.Y, rect.Y + d, rect.Bottom - d, rect.Bottom };
        for (int row = 0; row < 3; row++)
        for (int col = 0; col < 3; col++)
        {
            var sr = new RectF(sx[col], sy[row], sx[col + 1] - sx[col], sy[row + 1] - sy[row]);
            var dr = new RectF(dx[col], dy[row], dx[col + 1] - dx[col], dy[row + 1] - dy[row]);
            if (sr.Width <= 0 || sr.Height <= 0 || dr.Width <= 0 || dr.Height <= 0) continue;
            device.DrawTexture(s.Texture, sr, dr, tint);
        }
    }

    // A fan from the centre, starting at the top and going clockwise.
    void DrawRadial(IGraphicsDevice device, RectF rect, Color32 tint)
    {
        float fill = DrawnFill;
        if (fill <= 0) return;
        const int segments = 48;
        // A fill of 0.5 takes 24 triangles; a fill of 0.01 still takes one.
        int n = Math.Max(1, (int)MathF.Ceiling(segments * fill));
        fan ??= new TexturedVertex[segments * 3];
        var s = sprite!;
        float tw = s.Texture.Width, th = s.Texture.Height;
        float cx = rect.X + rect.Width / 2, cy = rect.Y + rect.Height / 2;
        float u0 = s.Region.X / tw, v0 = s.Region.Y / th, uw = s.Region.Width / tw, vh = s.Region.Height / th;
        float end = fill * MathF.Tau;
        for (int i = 0; i < n; i++)
        {
            float a0 = end * i / n, a1 = end * (i + 1) / n;
            fan[i * 3] = Vertex(0.5f, 0.5f);
            fan[i * 3 + 1] = Corner(a0);
            fan[i * 3 + 2] = Corner(a1);
        }
        // Later entries may be left over from a fuller draw, so only the first n triangles are
        // passed.
        device.DrawTriangles(s.Texture, fan.AsSpan(0, n * 3), tint);

        TexturedVertex Corner(float angle)
        {
            // Project the direction onto the rectangle's edge so the square sprite is covered.
            float x = MathF.Sin(angle), y = -MathF.Cos(angle);
            // Sine and cosine are never both zero, so m is at least about 0.707. At 45 degrees x /
            // m is 1 and y / m is -1, the top right corner.
            float m = Math.Max(MathF.Abs(x), MathF.Abs(y));
            return Vertex(0.5f + x / m * 0.5f, 0.5f + y / m * 0.5f);
        }

        TexturedVertex Vertex(float fx, float fy) =>
            new(rect.X + fx * rect.Width, rect.Y + fy * rect.Height, u0 + fx * uw, v0 + fy * vh);
    }
}
