/*
 * Checks the software painter against results worked out independently: shape filling against a
 * per-pixel formula, layering against alpha arithmetic, and a turned copy against the position its
 * first pixel should take.
 */
using MauBinh.Game.Art;
using MauBinh.Platform.Graphics;

namespace MauBinh.Game.Tests.Art;

public class PixelPainterTests
{
    public static TheoryData<string> ShapeNames => ["thin ellipse", "ring", "star", "arc", "cut circle"];

    /// <summary>
    /// An unknown name falls to the last arm and gives the cut circle.
    /// </summary>
    static Sdf ShapeNamed(string name) => name switch
    {
        "thin ellipse" => Shapes.Ellipse(60, 40, 58, 9),
        "ring" => Shapes.Ring(64, 64, 40, 3),
        "star" => Shapes.Star(64, 64, 50, 20, 5),
        "arc" => Shapes.Arc(64, 70, 30, 0.2f * MathF.PI, 0.8f * MathF.PI, 2.5f),
        _ => Shapes.Subtract(Shapes.Circle(64, 64, 50), Shapes.Ellipse(70, 90, 40, 30)),
    };

    [Theory]
    [MemberData(nameof(ShapeNames))]
    public void Filling_by_tiles_paints_what_asking_every_pixel_paints(string name)
    {
        Sdf shape = ShapeNamed(name);
        var painter = new PixelPainter(128, 128);
        var ink = new Color32(200, 40, 30);
        painter.Fill(shape, ink);
        for (int y = 0; y < 128; y++)
            for (int x = 0; x < 128; x++)
            {
                // Coverage comes from the signed distance at the pixel's centre: −0.5 or less is
                // full, 0.5 or more is empty, and 0 on the edge gives half, alpha 128.
                float coverage = Math.Clamp(0.5f - shape(x + 0.5f, y + 0.5f), 0f, 1f);
                Assert.Equal((int)MathF.Round(coverage * 255f), painter.Get(x, y).A, 1f);
            }
    }

    [Fact]
    public void Translucent_layers_compose_like_the_screen_would()
    {
        var painter = new PixelPainter(4, 4);
        painter.Fill(Shapes.Box(0, 0, 4, 4), new Color32(0, 0, 255, 128));
        painter.Fill(Shapes.Box(0, 0, 4, 4), new Color32(255, 0, 0, 128));
        Color32 c = painter.Get(1, 1);
        // Alpha 1 − ½·½; red over blue: the red layer's share is ½ / ¾.
        Assert.Equal(191, c.A, 1f);
        Assert.Equal(170, c.R, 1f);
        // Blue keeps the remaining ¼ / ¾, a third of 255.
        Assert.Equal(85, c.B, 1f);
    }

    [Fact]
    public void A_turned_blit_puts_the_first_pixel_last()
    {
        var source = new PixelImage(3, 2);
        source.Set(0, 0, new Color32(10, 20, 30));
        var target = new PixelImage(3, 2);
        // A half turn sends (x, y) to (2 − x, 1 − y) in a 3 by 2 picture, so (0, 0) lands on (2,
        // 1), and the unset far corner lands on (0, 0).
        PixelBlit.Over(target, 0, 0, source, 0, 0, 3, 2, turned: true);
        Assert.Equal(new Color32(10, 20, 30), target.Get(2, 1));
        Assert.Equal(Color32.Clear, target.Get(0, 0));
    }
}
