/*
 * Computes a table background pixel by pixel, without the shape painter. Paint first fills a small
 * grid of noise on the calling thread, then shades the rows in parallel; by then the grid is only
 * read and a row writes only its own bytes, so no locking is needed. Light, noise and lines
 * combine into one factor that scales the theme's felt colour. Hash depends on coordinates alone,
 * so a theme's noise repeats on each run.
 */
using System.Runtime.CompilerServices;
using MauBinh.Platform.Graphics;

namespace MauBinh.Game.Art;

/// <summary>
/// Felt table backgrounds at the reference size: a lit centre fading into a dark vignette, a faint felt grain,
/// a faint diamond weave and the printed oval of the playing area. Theme 0 green, 1 blue, 2 burgundy.
/// </summary>
internal static class BackgroundArt
{
    public const int Width = 1280, Height = 720;
    public const int Count = 3;

    static readonly Color32[] Felts = [new(26, 120, 68), new(24, 78, 140), new(128, 30, 46)];

    public static PixelImage Paint(int theme)
    {
        Color32 felt = Felts[theme];
        var image = new PixelImage(Width, Height);
        byte[] px = image.Pixels;
        float fr = felt.R, fg = felt.G, fb = felt.B;
        const float cx = Width / 2f, cy = Height / 2f;
        // The playing area's oval line.
        const float ovalRx = 560f, ovalRy = 290f;

        // Coarse noise for the felt's slow unevenness, blended between grid points below.
        const int grid = 9;
        // One extra for the partial last cell and one for its right-hand neighbour: 1280 / 9 is
        // 142, so x 1279 falls in column 142 and reads column 143 of 144.
        int gw = Width / grid + 2, gh = Height / grid + 2;
        var coarse = new float[gw * gh];
        for (int i = 0; i < coarse.Length; i++) coarse[i] = Hash(i % gw, i / gw + 7919 * theme);

        Parallel.For(0, Height, [MethodImpl(MethodImplOptions.AggressiveOptimization)] (y) =>
        {
            float ny = (y + 0.5f - cy) / cy;
            float oy = (y + 0.5f - cy) / ovalRy;
            int gy = y / grid;
            float ty = Ease((y % grid + 0.5f) / grid);
            for (int x = 0; x < Width; x++)
            {
                float nx = (x + 0.5f - cx) / cx;
                float r2 = Math.Min(1.4f, nx * nx * 0.8f + ny * ny);
                // Falls with the 2.5th power of the distance: 1.12 at the centre, about 0.33 where
                // r2 meets its cap of 1.4 near the corners.
                float light = 1.12f - 0.52f * r2 * MathF.Sqrt(MathF.Sqrt(r2));

                int gx = x / grid;
                float tx = Ease((x % grid + 0.5f) / grid);
                int g = gy * gw + gx;
                float top = coarse[g] + (coarse[g + 1] - coarse[g]) * tx;
                float bottom = coarse[g + gw] + (coarse[g + gw + 1] - coarse[g + gw]) * tx;
                float grain = (Hash(x, y) - 0.5f) * 0.07f + (top + (bottom - top) * ty - 0.5f) * 0.05f;

                float a = (x + y) * (1f / 48f), b = (x - y) * (1f / 48f);
                float d = Math.Min(MathF.Abs(a - MathF.Round(a)), MathF.Abs(b - MathF.Round(b))) * (48f / 1.4142f);
                float weave = d < 1.2f ? 0.035f * (1.2f - d) / 1.2f : 0f;

                float ox = (x + 0.5f - cx) / ovalRx;
                float k = MathF.Sqrt(ox * ox + oy * oy);
                // Exact pixels only at the oval's top and bottom; at the left and right ends one
                // unit of k spans 560 pixels, so the line is nearly twice as thick there.
                float edge = MathF.Abs(k - 1f) * Math.Min(ovalRx, ovalRy);
                float oval = edge < 2.5f ? 0.10f * Math.Clamp(2.5f - edge, 0f, 1f) : 0f;
                float inner = k < 1f ? 0.03f : 0f;

                float f = light * (1f + grain) + weave + oval + inner;
                int i = (y * Width + x) * 4;
                px[i] = ToByte(fr * f + 255f * (oval * 0.35f));
                px[i + 1] = ToByte(fg * f + 230f * (oval * 0.35f));
                px[i + 2] = ToByte(fb * f + 160f * (oval * 0.35f));
                px[i + 3] = 255;
            }
        });
        return image;
    }

    static byte ToByte(float v) => (byte)Math.Clamp((int)(v + 0.5f), 0, 255);

    /// <summary>A repeatable value in [0, 1) for a pixel.</summary>
    static float Hash(int x, int y)
    {
        uint h = (uint)x * 374761393u + (uint)y * 668265263u;
        // The multiplications rely on unsigned wrap-around; the 24 bits kept at the end fit a
        // float exactly, so the result stays below 1.
        h = (h ^ (h >> 13)) * 1274126177u;
        h ^= h >> 16;
        return (h & 0xFFFFFF) / 16777216f;
    }

    static float Ease(float t) => t * t * (3 - 2 * t);
}
