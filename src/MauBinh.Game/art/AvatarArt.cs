/*
 * Paints a portrait by stacking flat shapes on a square canvas, later fills covering earlier ones.
 * Paint picks a Look by number, lays down background, shirt, neck, back hair, ears and head, calls
 * PaintHair and PaintFace, then adds the accessories that the look's flags ask for. The order of
 * these steps is the drawing's depth, so moving one changes what hides what. Coordinates are
 * pixels with y growing downwards, and a shape function is negative inside its shape, which is how
 * the half-plane lambdas cut.
 */
using MauBinh.Platform.Graphics;

namespace MauBinh.Game.Art;

/// <summary>Seven round, friendly portraits, each with its own background colour, hair and accessories.</summary>
internal static class AvatarArt
{
    /// <summary>
    /// The centre, clip and gradient follow from this, but features such as the ears at x 72 and
    /// 184 are literals for 256 pixels, so changing it alone would pull the drawing apart.
    /// </summary>
    public const int Size = 256;
    /// <summary>
    /// Must match the number of entries in Looks: ids run from 1 to this, and a larger value would
    /// index past the table.
    /// </summary>
    public const int Count = 7;

    /// <summary>
    /// Hidden has no case in PaintHair, so no hair is drawn on the head; the hair colour still
    /// serves brows and beard.
    /// </summary>
    enum Hair { Short, Long, Bun, Curly, Sides, Hidden }

    [Flags]
    enum Extra { None = 0, Glasses = 1, Moustache = 2, Bow = 4, Earrings = 8, Cap = 16, Freckles = 32, Beanie = 64, Beard = 128 }

    /// <summary>
    /// Accent colours earrings, glasses, bow, cap and beanie; a look with none of these can leave
    /// it at default. Moustache and beard take HairColor instead.
    /// </summary>
    sealed record Look(Color32 Background, Color32 Skin, Color32 HairColor, Hair Hair, Color32 Shirt, Extra Extras, Color32 Accent);

    static readonly Look[] Looks =
    [
        new(new(64, 180, 170), new(250, 214, 180), new(40, 34, 36), Hair.Short, new(52, 104, 206), Extra.None, default),
        new(new(240, 142, 164), new(246, 206, 172), new(122, 72, 40), Hair.Long, new(250, 204, 70), Extra.Bow, new(216, 40, 60)),
        new(new(140, 112, 204), new(232, 192, 160), new(200, 200, 206), Hair.Sides, new(40, 120, 90), Extra.Glasses | Extra.Moustache, new(40, 40, 48)),
        new(new(250, 180, 72), new(212, 162, 122), new(30, 26, 30), Hair.Bun, new(30, 150, 160), Extra.Earrings, new(255, 214, 90)),
        new(new(120, 192, 92), new(240, 200, 166), new(92, 60, 36), Hair.Short, new(236, 236, 240), Extra.Cap, new(214, 48, 48)),
        new(new(122, 190, 240), new(255, 226, 204), new(240, 196, 84), Hair.Curly, new(246, 130, 50), Extra.Freckles, default),
        new(new(172, 62, 84), new(150, 100, 72), new(58, 40, 32), Hair.Hidden, new(120, 124, 136), Extra.Beanie | Extra.Beard, new(44, 96, 190)),
    ];

    /// <summary>Portrait 1 to 7.</summary>
    public static PixelImage Paint(int id)
    {
        // Ids start at 1, so id 7 reads Looks[6]; 0 or 8 throws an index error.
        Look look = Looks[id - 1];
        var p = new PixelPainter(Size, Size);
        const float c = Size / 2f;
        // The disc of radius 125 that bounds the portrait; Fill and FillIn intersect with it, so
        // the shoulders, which reach below the canvas, end at its curve.
        var clip = Shapes.Circle(c, c, c - 3);
        void Fill(Sdf s, Color32 color) => p.Fill(Shapes.Intersect(s, clip), color);
        void FillIn(Sdf s, Color32 color, RectF bounds) => p.Fill(Shapes.Intersect(s, clip), color, bounds);

        Color32 bgTop = ArtColors.Shade(look.Background, 1.12f), bgBottom = ArtColors.Shade(look.Background, 0.86f);
        p.Fill(clip, (_, y) => Color32.Lerp(bgTop, bgBottom, y / Size));

        // Shoulders, then the neck.
        Fill(Shapes.Ellipse(c, 262, 100, 74), look.Shirt);
        FillIn(Shapes.Arc(c, 196, 22, 0.15f * MathF.PI, 0.85f * MathF.PI, 4f), ArtColors.Shade(look.Shirt, 0.8f), new RectF(96, 196, 64, 30));
        Color32 skinShade = ArtColors.Shade(look.Skin, 0.9f);
        FillIn(Shapes.RoundedBox(108, 160, 40, 48, 14), skinShade, new RectF(104, 156, 48, 56));

        // The back of long hair goes on before ears and head, which then cover its middle;
        // PaintHair adds the front later.
        if (look.Hair == Hair.Long) Fill(Shapes.Union(Shapes.Ellipse(c, 124, 70, 74), Shapes.RoundedBox(c - 68, 118, 136, 70, 26)), ArtColors.Shade(look.HairColor, 0.85f));

        // Ears and head.
        FillIn(Shapes.Circle(72, 128, 13), skinShade, new RectF(56, 112, 32, 32));
        FillIn(Shapes.Circle(184, 128, 13), skinShade, new RectF(168, 112, 32, 32));
        var head = Shapes.Ellipse(c, 120, 57, 63);
        Fill(head, look.Skin);
        if (look.Extras.HasFlag(Extra.Earrings))
        {
            FillIn(Shapes.Circle(72, 146, 5), look.Accent, new RectF(64, 138, 16, 16));
            FillIn(Shapes.Circle(184, 146, 5), look.Accent, new RectF(176, 138, 16, 16));
        }

        PaintHair(p, clip, look);
        PaintFace(p, look);

        if (look.Extras.HasFlag(Extra.Beard))
        {
            // The half-plane keeps what lies below y 134, and the small ellipse leaves a hole at x
            // 111 to 145, y 142 to 158, through which the mouth already painted by PaintFace
            // shows. The outer ellipse is slightly larger than the head's.
            var beard = Shapes.Subtract(Shapes.Intersect(Shapes.Ellipse(c, 124, 58, 64), (x, y) => 134 - y), Shapes.Ellipse(c, 150, 17, 8));
            Fill(beard, look.HairColor);
        }
        if (look.Extras.HasFlag(Extra.Moustache))
        {
            FillIn(Shapes.Ellipse(c - 11, 146, 13, 6), look.HairColor, new RectF(100, 136, 56, 20));
            FillIn(Shapes.Ellipse(c + 11, 146, 13, 6), look.HairColor, new RectF(100, 136, 56, 20));
        }
        if (look.Extras.HasFlag(Extra.Glasses))
        {
            var frame = Shapes.Union(Shapes.Ring(106, 122, 16, 2.5f), Shapes.Ring(150, 122, 16, 2.5f),
                Shapes.Capsule(122, 120, 134, 120, 2.2f), Shapes.Capsule(71, 116, 90, 119, 2.2f), Shapes.Capsule(166, 119, 185, 116, 2.2f));
            FillIn(Shapes.Union(Shapes.Circle(106, 122, 15), Shapes.Circle(150, 122, 15)), new Color32(255, 255, 255, 50), new RectF(86, 102, 84, 40));
            FillIn(frame, look.Accent, new RectF(66, 100, 124, 44));
        }
        if (look.Extras.HasFlag(Extra.Bow))
        {
            var bow = Shapes.Union(Shapes.Polygon(170, 62, 200, 46, 198, 82), Shapes.Polygon(170, 62, 146, 44, 148, 80), Shapes.Circle(171, 63, 8));
            FillIn(bow, look.Accent, new RectF(140, 40, 66, 48));
            FillIn(Shapes.Circle(171, 63, 8), ArtColors.Shade(look.Accent, 0.8f), new RectF(160, 52, 22, 22));
        }
        if (look.Extras.HasFlag(Extra.Cap))
        {
            var crown = Shapes.Intersect(Shapes.Ellipse(c, 92, 62, 46), (x, y) => y - 92);
            Fill(crown, look.Accent);
            FillIn(Shapes.Ellipse(c + 26, 92, 58, 9), ArtColors.Shade(look.Accent, 0.78f), new RectF(64, 80, 152, 24));
            FillIn(Shapes.Circle(c, 47, 5), ArtColors.Shade(look.Accent, 0.78f), new RectF(120, 40, 16, 16));
        }
        if (look.Extras.HasFlag(Extra.Beanie))
        {
            var hat = Shapes.Intersect(Shapes.Ellipse(c, 96, 64, 56), (x, y) => y - 96);
            Fill(hat, look.Accent);
            // Ribs fan out and get shorter towards the sides: i = 2 runs from (168, 64) to (172,
            // 86). The band painted next covers their lower ends and the hat's flat edge.
            for (int i = -2; i <= 2; i++)
                FillIn(Shapes.Capsule(c + i * 20, 52 + Math.Abs(i) * 6, c + i * 22, 86, 2f), ArtColors.Shade(look.Accent, 0.85f), new RectF(70, 40, 116, 52));
            FillIn(Shapes.RoundedBox(c - 66, 84, 132, 22, 10), ArtColors.Shade(look.Accent, 0.75f), new RectF(58, 80, 140, 30));
            FillIn(Shapes.Circle(c, 38, 12), new Color32(240, 240, 244), new RectF(112, 22, 32, 32));
        }

        p.Fill(Shapes.Ring(c, c, c - 5, 3.5f), new Color32(255, 255, 255, 230));
        return p.ToImage();
    }

    /// <summary>
    /// Paints the front hair over the finished head. Each style drawn here has an opening cut out
    /// of it, since hair left there would hide the face or the ears.
    /// </summary>
    static void PaintHair(PixelPainter p, Sdf clip, Look look)
    {
        const float c = Size / 2f;
        Color32 hair = look.HairColor;
        void Fill(Sdf s) => p.Fill(Shapes.Intersect(s, clip), hair, new RectF(40, 10, 176, 160));
        switch (look.Hair)
        {
            case Hair.Short:
                Fill(Shapes.Subtract(Shapes.Ellipse(c, 110, 61, 62), Shapes.Union(Shapes.Ellipse(c + 8, 146, 60, 62), Shapes.Ellipse(c - 30, 150, 40, 60))));
                break;
            case Hair.Long:
                Fill(Shapes.Subtract(Shapes.Ellipse(c, 112, 63, 66), Shapes.Ellipse(c, 152, 54, 64)));
                break;
            case Hair.Bun:
                Fill(Shapes.Union(
                    Shapes.Subtract(Shapes.Ellipse(c, 110, 61, 62), Shapes.Ellipse(c, 150, 60, 64)),
                    Shapes.Circle(c, 46, 24)));
                break;
            case Hair.Curly:
                var curls = new List<Sdf>();
                for (int i = 0; i < 9; i++)
                {
                    // Angles from 1.05π to 1.95π run over the top, as y grows downwards: i = 4
                    // gives 1.5π and the point (128, 56). Neighbours lie about 21 pixels apart
                    // with radius 19, so the curls merge.
                    float a = MathF.PI * (1.05f + i * 0.9f / 8f);
                    curls.Add(Shapes.Circle(c + 60 * MathF.Cos(a), 116 + 60 * MathF.Sin(a), 19));
                }
                curls.Add(Shapes.Circle(72, 134, 15));
                curls.Add(Shapes.Circle(184, 134, 15));
                Fill(Shapes.Subtract(Shapes.Union([.. curls]), Shapes.Ellipse(c, 140, 50, 50)));
                break;
            case Hair.Sides:
                // The circles cut out sit almost on the ears, at (72, 128) and (184, 128), and
                // keep them visible.
                Fill(Shapes.Union(
                    Shapes.Subtract(Shapes.Ellipse(80, 112, 16, 28), Shapes.Circle(72, 130, 12)),
                    Shapes.Subtract(Shapes.Ellipse(176, 112, 16, 28), Shapes.Circle(184, 130, 12))));
                break;
        }
    }

    /// <summary>
    /// Puts eyes, brows, cheeks and mouth at the same height for each look, so accessories can be
    /// aligned to fixed numbers. It fills without the clip, as these shapes lie well inside the
    /// disc.
    /// </summary>
    static void PaintFace(PixelPainter p, Look look)
    {
        const float c = Size / 2f;
        var eyes = new Color32(36, 30, 34);
        var region = new RectF(80, 96, 96, 70);
        p.Fill(Shapes.Ellipse(106, 124, 7, 9), eyes, region);
        p.Fill(Shapes.Ellipse(150, 124, 7, 9), eyes, region);
        p.Fill(Shapes.Circle(108.5f, 120.5f, 2.6f), Color32.White, region);
        p.Fill(Shapes.Circle(152.5f, 120.5f, 2.6f), Color32.White, region);

        Color32 brow = look.Hair == Hair.Sides ? ArtColors.Shade(look.HairColor, 0.7f) : ArtColors.Shade(look.HairColor, 0.9f);
        p.Fill(Shapes.Capsule(96, 106, 114, 103, 2.6f), brow, region);
        p.Fill(Shapes.Capsule(142, 103, 160, 106, 2.6f), brow, region);

        var cheek = new Color32(255, 120, 130, 70);
        p.Fill(Shapes.Circle(92, 144, 10), cheek, new RectF(80, 132, 24, 24));
        p.Fill(Shapes.Circle(164, 144, 10), cheek, new RectF(152, 132, 24, 24));

        // Angles between 0 and π bend below the centre, which makes a smile. Under a moustache it
        // is smaller, and its lowest point, about y 154, stays visible beneath the hair.
        if (!look.Extras.HasFlag(Extra.Moustache))
            p.Fill(Shapes.Arc(c, 138, 19, 0.22f * MathF.PI, 0.78f * MathF.PI, 2.8f), new Color32(150, 50, 60), new RectF(104, 136, 48, 28));
        else
            p.Fill(Shapes.Arc(c, 140, 14, 0.25f * MathF.PI, 0.75f * MathF.PI, 2.4f), new Color32(150, 50, 60), new RectF(110, 140, 36, 22));

        if (look.Extras.HasFlag(Extra.Freckles))
        {
            var dot = new Color32(196, 120, 80, 150);
            foreach (var (x, y) in new (float, float)[] { (88, 138), (96, 134), (94, 144), (160, 134), (168, 138), (162, 144) })
                p.Fill(Shapes.Circle(x, y, 2f), dot, new RectF(x - 4, y - 4, 8, 8));
        }
    }
}
