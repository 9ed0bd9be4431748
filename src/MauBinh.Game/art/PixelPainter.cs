using System.Runtime.CompilerServices;
using MauBinh.Platform.Graphics;

namespace MauBinh.Game.Art;

/// <summary>
/// Paints shapes into an RGBA image with smooth edges. Colours are plain (not premultiplied) and each layer
/// goes over what is below by its coverage, so translucent layers come out as they would on screen.
/// </summary>
public sealed class PixelPainter
{
    readonly float[] rgba;

    public PixelPainter(int width, int height)
    {
        Width = width;
        Height = height;
        rgba = new float[width * height * 4];
    }

    PixelPainter(PixelPainter other)
    {
        Width = other.Width;
        Height = other.Height;
        rgba = (float[])other.rgba.Clone();
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>A painter that starts from a copy of this one's picture.</summary>
    public PixelPainter Clone() => new(this);

    /// <summary>Replaces the picture with a copy of <paramref name="other"/>'s (same size).</summary>
    public void CopyFrom(PixelPainter other)
    {
        if (other.Width != Width || other.Height != Height) throw new ArgumentException("pictures differ in size", nameof(other));
        Array.Copy(other.rgba, rgba, rgba.Length);
    }

    /// <summary>Fills a shape with one colour; <paramref name="bounds"/> limits the pixels looked at.</summary>
    public void Fill(Sdf shape, Color32 color, RectF? bounds = null) => Fill(shape, (_, _) => color, bounds);

    /// <summary>Fills a shape with a colour that depends on the pixel.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Fill(Sdf shape, Func<float, float, Color32> paint, RectF? bounds = null)
    {
        var (x0, y0, x1, y1) = Clamp(bounds);
        // The shape is first asked at the centre of each tile: far enough outside, the whole tile is
        // skipped; far enough inside, it is covered without asking pixel by pixel. The margin is wider
        // than the tile's half diagonal because some distances are estimates.
        const int tile = 8;
        const float margin = 1.5f * 0.7072f * tile + 1f;
        for (int ty = y0; ty < y1; ty += tile)
        {
            int tyEnd = Math.Min(y1, ty + tile);
            for (int tx = x0; tx < x1; tx += tile)
            {
                int txEnd = Math.Min(x1, tx + tile);
                float centre = shape((tx + txEnd) * 0.5f, (ty + tyEnd) * 0.5f);
                if (centre > margin) continue;
                bool solid = centre < -margin;
                for (int y = ty; y < tyEnd; y++)
                {
                    float py = y + 0.5f;
                    for (int x = tx; x < txEnd; x++)
                    {
                        float px = x + 0.5f;
                        if (solid)
                        {
                            Over(x, y, paint(px, py), 1f);
                            continue;
                        }
                        float d = shape(px, py);
                        if (d >= 0.5f) continue;
                        Over(x, y, paint(px, py), d <= -0.5f ? 1f : 0.5f - d);
                    }
                }
            }
        }
    }

    /// <summary>Paints every pixel in the bounds (a background).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Paint(Func<float, float, Color32> paint, RectF? bounds = null)
    {
        var (x0, y0, x1, y1) = Clamp(bounds);
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
                Over(x, y, paint(x + 0.5f, y + 0.5f), 1f);
    }

    (int, int, int, int) Clamp(RectF? bounds)
    {
        RectF b = bounds ?? new RectF(0, 0, Width, Height);
        int x0 = Math.Max(0, (int)MathF.Floor(b.X - 1)), y0 = Math.Max(0, (int)MathF.Floor(b.Y - 1));
        int x1 = Math.Min(Width, (int)MathF.Ceiling(b.Right + 1)), y1 = Math.Min(Height, (int)MathF.Ceiling(b.Bottom + 1));
        return (x0, y0, x1, y1);
    }

    /// <summary>Copies the picture into <paramref name="target"/> with its top-left at (x, y).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void WriteTo(PixelImage target, int x, int y)
    {
        byte[] dst = target.Pixels;
        for (int j = 0; j < Height; j++)
        {
            int row = ((y + j) * target.Width + x) * 4, from = j * Width * 4;
            for (int i = 0; i < Width * 4; i++) dst[row + i] = (byte)Math.Clamp((int)(rgba[from + i] * 255f + 0.5f), 0, 255);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    void Over(int x, int y, Color32 c, float coverage)
    {
        float sa = c.A / 255f * coverage;
        if (sa <= 0f) return;
        int i = (y * Width + x) * 4;
        float da = rgba[i + 3];
        float oa = sa + da * (1f - sa);
        float keep = da * (1f - sa);
        rgba[i] = (c.R / 255f * sa + rgba[i] * keep) / oa;
        rgba[i + 1] = (c.G / 255f * sa + rgba[i + 1] * keep) / oa;
        rgba[i + 2] = (c.B / 255f * sa + rgba[i + 2] * keep) / oa;
        rgba[i + 3] = oa;
    }

    public Color32 Get(int x, int y)
    {
        int i = (y * Width + x) * 4;
        return Color32.FromFloats(rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]);
    }

    public PixelImage ToImage()
    {
        var image = new PixelImage(Width, Height);
        WriteTo(image, 0, 0);
        return image;
    }
}
