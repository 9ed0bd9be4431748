using System.Runtime.CompilerServices;
using MauBinh.Platform.Graphics;

namespace MauBinh.Game.Art;

/// <summary>Lays one picture over another, pixel for pixel, by the upper picture's alpha.</summary>
public static class PixelBlit
{
    /// <summary>
    /// Lays the region (sx, sy, width, height) of <paramref name="source"/> over <paramref name="target"/> with its
    /// top-left at (dx, dy); <paramref name="turned"/> turns the region half a circle first.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Over(PixelImage target, int dx, int dy, PixelImage source, int sx, int sy, int width, int height, bool turned = false)
    {
        byte[] src = source.Pixels, dst = target.Pixels;
        for (int j = 0; j < height; j++)
        {
            int y = dy + j;
            if ((uint)y >= (uint)target.Height) continue;
            for (int i = 0; i < width; i++)
            {
                int x = dx + i;
                if ((uint)x >= (uint)target.Width) continue;
                int u = turned ? sx + width - 1 - i : sx + i, v = turned ? sy + height - 1 - j : sy + j;
                int k = (v * source.Width + u) * 4;
                int sa = src[k + 3];
                if (sa == 0) continue;
                int o = (y * target.Width + x) * 4;
                int da = dst[o + 3];
                // Out alpha and colour of "source over target" for plain (not premultiplied) colours, in 0..255².
                int keep = da * (255 - sa);
                int oa = sa * 255 + keep;
                for (int c = 0; c < 3; c++)
                    dst[o + c] = (byte)((src[k + c] * sa * 255 + dst[o + c] * keep + oa / 2) / oa);
                dst[o + 3] = (byte)((oa + 127) / 255);
            }
        }
    }
}
