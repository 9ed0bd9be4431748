using MauBinh.Platform.Graphics;

namespace MauBinh.Platform.Tests.Display;

public class MipChainTests
{
    [Fact]
    public void Levels_halve_rounding_down_until_one_by_one()
    {
        Assert.Equal([(5, 3), (2, 1), (1, 1)], MipChain.Levels(5, 3));
        var card = MipChain.Levels(240, 336);
        Assert.Equal(9, card.Count);
        Assert.Equal((1, 1), card[^1]);
        Assert.Equal((1, 2), card[^2]);
    }

    [Fact]
    public void Chain_holds_every_level_and_starts_with_the_image_itself()
    {
        var image = new PixelImage(6, 4);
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
        var smaller = new Color32(chain[16], chain[17], chain[18], chain[19]);
        Assert.Equal(new Color32(255, 40, 0, 64), smaller);
    }
}
