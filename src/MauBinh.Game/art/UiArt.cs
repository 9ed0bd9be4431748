using MauBinh.Platform.Graphics;

namespace MauBinh.Game.Art;

/// <summary>The interface sprites: panel, buttons, countdown ring, gauge, arrangement marks, coin, dealer chip, state signs.</summary>
internal static class UiArt
{
    /// <summary>Every interface sprite by resource path.</summary>
    public static IEnumerable<(string Path, Func<PixelImage> Paint)> All() =>
    [
        ("UI/Panel", Panel),
        ("UI/Button", () => Button(new(84, 178, 86), new(28, 116, 52))),
        ("UI/ButtonRed", () => Button(new(226, 84, 70), new(156, 30, 34))),
        ("UI/Ring", Ring),
        ("UI/Gauge", Gauge),
        ("UI/LungOk", () => Mark(new(52, 172, 86), ok: true)),
        ("UI/LungFail", () => Mark(new(214, 52, 52), ok: false)),
        ("UI/Coin", Coin),
        ("UI/Dealer", Dealer),
        ("UI/White", White),
        ("UI/Lock", SignArt.Lock),
        ("UI/Crown", SignArt.Crown),
    ];

    /// <summary>A dark translucent rounded frame with a gold edge.</summary>
    public static PixelImage Panel()
    {
        const int size = 192;
        var p = new PixelPainter(size, size);
        var frame = Shapes.RoundedBox(2, 2, size - 4, size - 4, 28);
        p.Fill(frame, (_, y) => Color32.Lerp(new Color32(30, 36, 48, 225), new Color32(14, 16, 24, 235), y / size));
        p.Fill(Shapes.Outline(Shapes.Grow(frame, -2f), 4f), ArtColors.Gold);
        p.Fill(Shapes.Outline(Shapes.RoundedBox(9, 9, size - 18, size - 18, 22), 1.2f), new Color32(255, 255, 255, 36));
        return p.ToImage();
    }

    /// <summary>A rounded button in a vertical gradient with a gold edge and a soft gloss on its upper half.</summary>
    public static PixelImage Button(Color32 top, Color32 bottom)
    {
        const int w = 240, h = 80;
        var p = new PixelPainter(w, h);
        var body = Shapes.RoundedBox(2, 2, w - 4, h - 4, 24);
        p.Fill(Shapes.RoundedBox(2, 5, w - 4, h - 6, 24), new Color32(0, 0, 0, 70));
        p.Fill(body, (_, y) => Color32.Lerp(top, bottom, (y - 2) / (h - 4)));
        var gloss = Shapes.Intersect(Shapes.RoundedBox(8, 6, w - 16, h / 2f - 4, 18), Shapes.Grow(body, -3));
        p.Fill(gloss, (_, y) => new Color32(255, 255, 255, (byte)Math.Clamp(70 - (y - 6) * 2.4f, 0, 255)));
        p.Fill(Shapes.Outline(Shapes.Grow(body, -1.5f), 3f), ArtColors.Gold);
        return p.ToImage();
    }

    /// <summary>A plain white ring (tinted and radially filled by the countdowns).</summary>
    public static PixelImage Ring()
    {
        const int size = 128;
        var p = new PixelPainter(size, size);
        p.Fill(Shapes.Ring(size / 2f, size / 2f, 56, 6f), Color32.White);
        return p.ToImage();
    }

    /// <summary>A white rounded bar, slightly shaded (tinted and filled from the left by the views).</summary>
    public static PixelImage Gauge()
    {
        const int w = 256, h = 28;
        var p = new PixelPainter(w, h);
        p.Fill(Shapes.RoundedBox(1, 1, w - 2, h - 2, (h - 2) / 2f), (_, y) => Color32.Lerp(Color32.White, new Color32(214, 214, 220), y / h));
        return p.ToImage();
    }

    /// <summary>A tick (in order) or a cross (fouled) in a coloured disc with a white edge.</summary>
    public static PixelImage Mark(Color32 disc, bool ok)
    {
        const int size = 96;
        const float c = size / 2f;
        var p = new PixelPainter(size, size);
        p.Fill(Shapes.Circle(c, c + 2, 44), new Color32(0, 0, 0, 60));
        p.Fill(Shapes.Circle(c, c, 44), (_, y) => Color32.Lerp(ArtColors.Shade(disc, 1.15f), ArtColors.Shade(disc, 0.85f), y / size));
        p.Fill(Shapes.Ring(c, c, 41, 3f), Color32.White);
        Sdf sign = ok
            ? Shapes.Union(Shapes.Capsule(28, 50, 42, 64, 6f), Shapes.Capsule(42, 64, 68, 34, 6f))
            : Shapes.Union(Shapes.Capsule(32, 32, 64, 64, 6f), Shapes.Capsule(64, 32, 32, 64, 6f));
        p.Fill(sign, Color32.White);
        return p.ToImage();
    }

    /// <summary>A gold coin: shaded face, darker rim, inner ring and a raised star.</summary>
    public static PixelImage Coin()
    {
        const int size = 96;
        const float c = size / 2f;
        var p = new PixelPainter(size, size);
        p.Fill(Shapes.Circle(c, c, 45), ArtColors.GoldDark);
        p.Fill(Shapes.Circle(c, c - 1, 41), (x, y) =>
        {
            float t = Math.Clamp(((x - c) * 0.4f + (y - c)) / 80f + 0.5f, 0f, 1f);
            return Color32.Lerp(new Color32(255, 228, 120), new Color32(214, 152, 36), t);
        });
        p.Fill(Shapes.Ring(c, c - 1, 34, 1.5f), new Color32(176, 118, 26, 200));
        p.Fill(Shapes.Star(c + 1, c + 1.5f, 24, 10, 5), new Color32(150, 96, 18, 160));
        p.Fill(Shapes.Star(c, c, 24, 10, 5), new Color32(255, 240, 168));
        return p.ToImage();
    }

    /// <summary>A white dealer chip with a dark rim and a bold D.</summary>
    public static PixelImage Dealer()
    {
        const int size = 96;
        const float c = size / 2f;
        var p = new PixelPainter(size, size);
        p.Fill(Shapes.Circle(c, c + 2, 44), new Color32(0, 0, 0, 70));
        p.Fill(Shapes.Circle(c, c, 44), new Color32(40, 44, 56));
        p.Fill(Shapes.Circle(c, c, 38), (_, y) => Color32.Lerp(Color32.White, new Color32(222, 224, 230), y / size));
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4;
            p.Fill(Shapes.Capsule(c + 38 * MathF.Cos(a), c + 38 * MathF.Sin(a), c + 43 * MathF.Cos(a), c + 43 * MathF.Sin(a), 3.5f), new Color32(236, 236, 240));
        }
        var ink = new Color32(36, 40, 52);
        var letter = Shapes.Union(
            Shapes.Capsule(36, 30, 36, 66, 5f),
            Shapes.Capsule(36, 30, 46, 30, 5f),
            Shapes.Capsule(36, 66, 46, 66, 5f),
            Shapes.Arc(46, 48, 18, -MathF.PI / 2, MathF.PI / 2, 5f));
        p.Fill(letter, ink);
        return p.ToImage();
    }

    public static PixelImage White()
    {
        var image = new PixelImage(4, 4);
        Array.Fill(image.Pixels, (byte)255);
        return image;
    }
}
