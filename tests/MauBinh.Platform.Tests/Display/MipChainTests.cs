/*
 * Checks the chain of ever smaller images built from a picture: the level sizes, the byte layout
 * with the levels stored one after another, and two ways of averaging. Build returns a new chain
 * for four-byte pixels and weights colour by alpha. FillAveraged works in place on a buffer that
 * the caller has sized with ChainLength and whose first level is already filled, and it averages
 * each channel separately.
 */
using MauBinh.Platform.Graphics;

namespace MauBinh.Platform.Tests.Display;

public class MipChainTests
{
    [Fact]
    public void Levels_halve_rounding_down_until_one_by_one()
    {
        // 5×3 halves to 2×1. The next step would give 1×0, but a side never drops below 1, so the
        // chain ends at 1×1.
        Assert.Equal([(5, 3), (2, 1), (1, 1)], MipChain.Levels(5, 3));
        var card = MipChain.Levels(240, 336);
        // The height goes 336, 168, 84, 42, 21, 10, 5, 2, 1, which makes nine levels. The width
        // reaches 1 one level earlier, hence the 1×2 before the last.
        Assert.Equal(9, card.Count);
        Assert.Equal((1, 1), card[^1]);
        Assert.Equal((1, 2), card[^2]);
    }

    [Fact]
    public void Chain_holds_every_level_and_starts_with_the_image_itself()
    {
        var image = new PixelImage(6, 4);
        // The cast wraps above 255, which gives varied bytes rather than a flat image.
        for (int i = 0; i < image.Pixels.Length; i++) image.Pixels[i] = (byte)(i * 7);
        byte[] chain = MipChain.Build(image.Pixels, 6, 4, out int levels);
        Assert.Equal(3, levels); // 6×4, 3×2, 1×1
        Assert.Equal((6 * 4 + 3 * 2 + 1 * 1) * 4, chain.Length);
        Assert.Equal(image.Pixels, chain[..image.Pixels.Length]);
    }

    [Fact]
    public void Transparent_neighbours_do_not_darken_a_coloured_pixel()
    {
        var image = new PixelImage(2, 2);
        image.Set(0, 0, new Color32(255, 40, 0, 255));
        byte[] chain = MipChain.Build(image.Pixels, 2, 2, out _);
        // The 2×2 level takes 2 * 2 * 4 = 16 bytes, so the single pixel of the next level starts
        // at index 16.
        var smaller = new Color32(chain[16], chain[17], chain[18], chain[19]);
        // The three transparent pixels add nothing to the colour, so red stays 255, where a plain
        // mean would give 64. Alpha is averaged plainly: 255 / 4 rounds to 64.
        Assert.Equal(new Color32(255, 40, 0, 64), smaller);
    }

    [Fact]
    public void Averaged_chain_averages_each_channel_on_its_own()
    {
        // A 4×2 two-channel mask: grey stays as it is, coverage is averaged, also where grey is 0.
        byte[] image =
        [
            255, 0,   255, 255,   0, 100,   0, 200,
            255, 255, 255, 255,   0, 100,   0, 201,
        ];
        var chain = new byte[MipChain.ChainLength(4, 2, channels: 2)];
        image.CopyTo(chain, 0);
        int levels = MipChain.FillAveraged(chain, 4, 2, channels: 2);

        Assert.Equal(3, levels); // 4×2, 2×1, 1×1
        Assert.Equal(image, chain[..16]);
        Assert.Equal([255, 191, 0, 150], chain[16..20]); // (0+255+255+255+2)/4, (100+200+100+201+2)/4
        // The 2×1 level has one row, so that row counts twice: (255+0+255+0+2)/4 = 128 and
        // (191+150+191+150+2)/4 = 171.
        Assert.Equal([128, 171], chain[20..22]);
    }

    [Theory]
    [InlineData(34, 6, 2)] // two channels, even width: words of two pixels, eight at a time and the rest one by one
    [InlineData(7, 5, 2)]  // odd width: pixel by pixel
    [InlineData(6, 4, 3)]
    public void Averaged_chain_is_the_rounded_mean_of_the_four_pixels_above(int width, int height, int channels)
    {
        // The fixed seed gives the same bytes on every run, so a failure can be repeated.
        var random = new Random(16);
        var chain = new byte[MipChain.ChainLength(width, height, channels)];
        random.NextBytes(chain.AsSpan(0, width * height * channels));
        MipChain.FillAveraged(chain, width, height, channels);

        // src and dst are the byte offsets of a level and of the next smaller one. Each level is
        // checked against the stored, already rounded level before it, not against the full image.
        int src = 0;
        var levels = MipChain.Levels(width, height);
        for (int i = 1; i < levels.Count; i++)
        {
            var (sw, sh) = levels[i - 1];
            var (dw, dh) = levels[i];
            int dst = src + sw * sh * channels;
            for (int y = 0; y < dh; y++)
            for (int x = 0; x < dw; x++)
            for (int c = 0; c < channels; c++)
            {
                // Clamping to the last row and column matters once a side is 1: that row or column
                // is then read twice.
                int At(int px, int py) => chain[src + (Math.Min(sh - 1, py) * sw + Math.Min(sw - 1, px)) * channels + c];
                int sum = At(2 * x, 2 * y) + At(2 * x + 1, 2 * y) + At(2 * x, 2 * y + 1) + At(2 * x + 1, 2 * y + 1);
                Assert.Equal((sum + 2) / 4, chain[dst + (y * dw + x) * channels + c]);
            }
            src = dst;
        }
    }

    /// <summary>
    /// 3×3 gives (10+20+40+50+2)/4 = 30 with the last row and column left out, and 1×2 gives
    /// (10+10+30+30+2)/4 = 20.
    /// </summary>
    [Theory]
    [InlineData(3, 3, new byte[] { 10, 20, 30, 40, 50, 60, 70, 80, 90 }, 30)] // 3×3 → 1×1 from the top-left four
    [InlineData(1, 2, new byte[] { 10, 30 }, 20)]                              // one column wide: the column counts twice
    public void Averaged_chain_of_an_odd_image(int width, int height, byte[] image, byte smallest)
    {
        var chain = new byte[MipChain.ChainLength(width, height, channels: 1)];
        image.CopyTo(chain, 0);
        MipChain.FillAveraged(chain, width, height, channels: 1);
        Assert.Equal(smallest, chain[^1]);
        // A buffer even one byte too short for the whole chain must be refused.
        Assert.Throws<ArgumentException>(() => MipChain.FillAveraged(new byte[chain.Length - 1], width, height, channels: 1));
    }
}
