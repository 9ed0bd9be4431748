/*
 * Paints the card back from the outside in, later fills covering the middle of earlier ones: white
 * card and edge, lattice field, gold line, then the medallion with its diamond. Size and corner
 * radius come from CardFaceArt, so backs and faces match in outline.
 */
using MauBinh.Platform.Graphics;

namespace MauBinh.Game.Art;

/// <summary>The card back: a white-edged card with a dark red diamond lattice, a gold line and a centre medallion.</summary>
internal static class CardBackArt
{
    public static PixelImage Paint()
    {
        const int w = CardFaceArt.Width, h = CardFaceArt.Height;
        var p = new PixelPainter(w, h);
        var card = Shapes.RoundedBox(1, 1, w - 2, h - 2, CardFaceArt.Radius);
        p.Fill(card, ArtColors.CardWhite);
        p.Fill(Shapes.Outline(Shapes.Grow(card, -1.25f), 2.5f), ArtColors.CardEdge);

        const float inset = 12f;
        var field = Shapes.RoundedBox(inset, inset, w - 2 * inset, h - 2 * inset, CardFaceArt.Radius - 8);
        var deep = new Color32(120, 16, 30);
        var light = new Color32(168, 34, 48);
        var line = new Color32(206, 78, 82);
        const float cell = 22f;
        p.Fill(field, (x, y) =>
        {
            // Distance to the nearest line of two crossing families of diagonals.
            float a = (x + y) / cell, b = (x - y) / cell;
            // a is whole on a line, and its distance to the nearest whole number, times cell / √2,
            // is the pixel distance across that line: x + y = 11 gives 0.5 and about 7.8.
            float da = MathF.Abs(a - MathF.Round(a)) * cell / MathF.Sqrt(2f);
            float db = MathF.Abs(b - MathF.Round(b)) * cell / MathF.Sqrt(2f);
            float d = Math.Min(da, db);
            float glow = MathF.Sqrt(((x - w / 2f) / w) * ((x - w / 2f) / w) + ((y - h / 2f) / h) * ((y - h / 2f) / h));
            Color32 baseColor = Color32.Lerp(light, deep, glow * 1.6f);
            // Pure line colour up to 0.6 pixels from a line, pure base colour from 1.6, and a soft
            // edge between.
            return Color32.Lerp(line, baseColor, Math.Clamp(d - 0.6f, 0f, 1f));
        });
        p.Fill(Shapes.Outline(Shapes.RoundedBox(inset + 6, inset + 6, w - 2 * inset - 12, h - 2 * inset - 12, CardFaceArt.Radius - 12), 2.5f), ArtColors.Gold);

        float cx = w / 2f, cy = h / 2f;
        p.Fill(Shapes.Circle(cx, cy, 40), deep);
        p.Fill(Shapes.Ring(cx, cy, 38, 3f), ArtColors.Gold);
        var diamond = Shapes.Place(SuitShapes.Of(SuitShapes.Diamond), cx, cy, 24);
        p.Fill(diamond, (_, y) => Color32.Lerp(ArtColors.GoldLight, ArtColors.Gold, (y - cy + 24) / 48f));
        return p.ToImage();
    }
}
