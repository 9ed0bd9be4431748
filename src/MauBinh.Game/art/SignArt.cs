using MauBinh.Platform.Graphics;

namespace MauBinh.Game.Art;

/// <summary>
/// Signs that tell a state by shape as well as by colour: a padlock for an arrangement that is locked in,
/// a crown for a branch won.
/// </summary>
internal static class SignArt
{
    /// <summary>A padlock: a rounded body with a keyhole under a shackle, white with a dark edge.</summary>
    public static PixelImage Lock()
    {
        const int size = 64;
        var p = new PixelPainter(size, size);
        var shackle = Shapes.Intersect(Shapes.Ring(32, 26, 13, 4f), Shapes.Box(0, 0, size, 28));
        var legs = Shapes.Union(Shapes.Capsule(19, 26, 19, 32, 4f), Shapes.Capsule(45, 26, 45, 32, 4f));
        var body = Shapes.RoundedBox(12, 30, 40, 28, 6);
        var keyhole = Shapes.Union(Shapes.Circle(32, 41, 4.5f), Shapes.Capsule(32, 42, 32, 50, 2f));
        var whole = Shapes.Union(shackle, legs, body);
        p.Fill(Shapes.Grow(whole, 2.5f), new Color32(20, 24, 30, 220));
        p.Fill(Shapes.Union(shackle, legs), new Color32(222, 226, 232));
        p.Fill(Shapes.Subtract(body, keyhole), (_, y) => Color32.Lerp(ArtColors.GoldLight, ArtColors.Gold, (y - 30) / 28f));
        return p.ToImage();
    }

    /// <summary>A gold crown with three points and a dark edge.</summary>
    public static PixelImage Crown()
    {
        const int size = 64;
        var p = new PixelPainter(size, size);
        var crown = Shapes.Union(
            Shapes.Polygon(8, 50, 6, 18, 20, 32, 32, 12, 44, 32, 58, 18, 56, 50),
            Shapes.Circle(6, 17, 4), Shapes.Circle(32, 11, 4), Shapes.Circle(58, 17, 4));
        p.Fill(Shapes.Grow(crown, 2.5f), new Color32(60, 36, 6, 230));
        p.Fill(crown, (_, y) => Color32.Lerp(ArtColors.GoldLight, ArtColors.Gold, (y - 10) / 40f));
        p.Fill(Shapes.Box(10, 44, 44, 4), ArtColors.GoldDark);
        return p.ToImage();
    }
}
