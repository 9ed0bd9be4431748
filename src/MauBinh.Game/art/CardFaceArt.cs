using MauBinh.Platform.Graphics;

namespace MauBinh.Game.Art;

/// <summary>
/// The 52 card faces: a white rounded card, the rank and suit in the top-left corner and again turned round
/// in the bottom-right one, a large suit in the centre, and a framed letter for the court cards.
/// Faces are twice the reference size of a card (120×168) and share one picture, cell by cell: column
/// face − 1, row suit. Only the rank letters are drawn by the device (they need the font); the rest is
/// painted in code, card by card on all cores. A <see cref="CardPalette"/> gives the ink of each suit.
/// </summary>
internal static class CardFaceArt
{
    public const int Width = 240, Height = 336;
    public const float Radius = 18f;
    /// <summary>Transparent space around every face in the shared picture, so smaller copies do not mix neighbours.</summary>
    public const int Gap = 16;
    public const int AtlasWidth = 13 * (Width + Gap) + Gap, AtlasHeight = 4 * (Height + Gap) + Gap;

    const int IndexX = CardFaceStyle.IndexX, IndexY = CardFaceStyle.IndexY;
    const int LetterCellW = 100, LetterCellH = 84;
    const float LetterSize = 96f, CourtSuitSize = 54f;
    const int PanelW = 112, PanelH = 250;
    const float CapTop = CardFaceStyle.CapTop, CapHeight = CardFaceStyle.CapHeight;
    const float LetterCapY = 8f;

    static readonly string[] RankTexts = ["A", "2", "3", "4", "5", "6", "7", "8", "9", "10", "J", "Q", "K"];

    public static string RankText(int face) => RankTexts[face - 1];

    /// <summary>Where the face of card <paramref name="id"/> (4 × (face − 1) + suit) is in the shared picture.</summary>
    public static RectF Region(int id) =>
        new(Gap + id / 4 * (Width + Gap), Gap + id % 4 * (Height + Gap), Width, Height);

    // The sheet of letters: a row of ranks per ink, then the court letters of every ink side by side.
    static (int X, int Y) RankCell(int face, int ink, CardFaceStyle style) => ((face - 1) * style.RankCellW, ink * style.RankCellH);

    static (int X, int Y) LetterCell(int face, int ink, int inks, CardFaceStyle style) => (((face - 11) + ink * 3) * LetterCellW, inks * style.RankCellH);

    /// <summary>The ranks and the large court letters in every ink of <paramref name="palette"/>, drawn with the bold font.</summary>
    public static PixelImage TextSheet(IGraphicsDevice device, CardPalette palette, CardFaceStyle style)
    {
        int inks = palette.Inks.Count;
        int width = Math.Max(13 * style.RankCellW, inks * 3 * LetterCellW), height = inks * style.RankCellH + LetterCellH;
        return device.RenderToImage(width, height, () =>
        {
            for (int i = 0; i < inks; i++)
            {
                Color32 ink = palette.Inks[i];
                for (int face = 1; face <= 13; face++)
                {
                    var (x, y) = RankCell(face, i, style);
                    DrawCentred(device, RankText(face), x + style.RankCellW / 2f, y + style.RankCapY - CapTop * style.RankSize, style.RankSize, ink);
                }
                for (int face = 11; face <= 13; face++)
                {
                    var (x, y) = LetterCell(face, i, inks, style);
                    DrawCentred(device, RankText(face), x + LetterCellW / 2f, y + LetterCapY - CapTop * LetterSize, LetterSize, ink);
                }
            }
        });
    }

    /// <summary>Draws a rank centred on <paramref name="centreX"/>; "10" is set tighter so it fits the corner.</summary>
    static void DrawCentred(IGraphicsDevice device, string text, float centreX, float y, float size, Color32 ink)
    {
        if (text != "10")
        {
            float w = device.MeasureText(text, size, true).Width;
            device.DrawText(text, centreX - w / 2f, y, size, ink, true);
            return;
        }
        float one = device.MeasureText("1", size, true).Width, zero = device.MeasureText("0", size, true).Width;
        float overlap = size * 0.16f;
        float left = centreX - (one + zero - overlap) / 2f;
        device.DrawText("1", left, y, size, ink, true);
        device.DrawText("0", left + one - overlap, y, size, ink, true);
    }

    /// <summary>
    /// All 52 faces in one picture (see <see cref="Region"/>), with its smaller copies made. Everything but
    /// the letters is painted while the device is still drawing them into <paramref name="letters"/>.
    /// </summary>
    public static PixelImage Atlas(Task<PixelImage> letters, CardPalette palette, CardFaceStyle style)
    {
        PixelPainter blank = Blank();
        var atlas = new PixelImage(AtlasWidth, AtlasHeight);
        Parallel.For(0, 52, () => new PixelPainter(Width, Height), (id, _, face) =>
        {
            face.CopyFrom(blank);
            PaintFace(face, id, palette, style);
            RectF at = Region(id);
            face.WriteTo(atlas, (int)at.X, (int)at.Y);
            return face;
        }, _ => { });

        PixelImage sheet = letters.Result;
        Parallel.For(0, 52, id => PaintLetters(atlas, id, sheet, palette, style));
        atlas.PrepareMipChain();
        return atlas;
    }

    /// <summary>A card with nothing on it: white, rounded, a thin grey edge.</summary>
    static PixelPainter Blank()
    {
        var p = new PixelPainter(Width, Height);
        var card = Shapes.RoundedBox(1, 1, Width - 2, Height - 2, Radius);
        var paper = new Color32(240, 238, 231);
        p.Fill(card, (_, y) => Color32.Lerp(ArtColors.CardWhite, paper, y / Height));
        p.Fill(Shapes.Outline(Shapes.Grow(card, -1.25f), 2.5f), ArtColors.CardEdge);
        return p;
    }

    const int PanelX = (Width - PanelW) / 2, PanelY = (Height - PanelH) / 2;
    const float CourtCapTop = PanelY + 72;

    /// <summary>Everything on a face but its letters: the court panel, the suits.</summary>
    static void PaintFace(PixelPainter p, int id, CardPalette palette, CardFaceStyle style)
    {
        int face = id / 4 + 1, suit = id % 4;
        Color32 ink = palette.Ink(suit);
        if (face >= 11 && style.CourtPanels)
        {
            PaintCourtPanel(p, face, ink, palette.PanelFill(suit));
            Suit(p, suit, ink, Width / 2f, CourtCapTop + CapHeight * LetterSize + 14 + CourtSuitSize / 2, CourtSuitSize, turned: false);
        }
        else
        {
            Suit(p, suit, ink, Width / 2f, Height / 2f, face == 1 ? style.AcePipSize : style.PipSize, turned: false);
        }
        // The corner suit, and the same turned half a circle about the card's centre.
        Suit(p, suit, ink, style.IndexSuitX, style.IndexSuitY, style.IndexSuitSize, turned: false);
        Suit(p, suit, ink, Width - style.IndexSuitX, Height - style.IndexSuitY, style.IndexSuitSize, turned: true);
    }

    /// <summary>The rank in both corners (the second turned round) and a court card's large letter, laid on the face in the atlas.</summary>
    static void PaintLetters(PixelImage atlas, int id, PixelImage sheet, CardPalette palette, CardFaceStyle style)
    {
        int face = id / 4 + 1;
        int ink = palette.InkIndex(id % 4);
        RectF at = Region(id);
        int x = (int)at.X, y = (int)at.Y;
        if (face >= 11 && style.CourtPanels)
        {
            var (lx, ly) = LetterCell(face, ink, palette.Inks.Count, style);
            PixelBlit.Over(atlas, x + (Width - LetterCellW) / 2, y + (int)(CourtCapTop - LetterCapY), sheet, lx, ly, LetterCellW, LetterCellH);
        }
        int w = style.RankCellW, h = style.RankCellH;
        var (rx, ry) = RankCell(face, ink, style);
        PixelBlit.Over(atlas, x + IndexX, y + IndexY, sheet, rx, ry, w, h);
        PixelBlit.Over(atlas, x + Width - IndexX - w, y + Height - IndexY - h, sheet, rx, ry, w, h, turned: true);
    }

    /// <summary>Paints a suit symbol of the given height centred on (cx, cy), lit from above.</summary>
    static void Suit(PixelPainter p, int suit, Color32 c, float cx, float cy, float size, bool turned)
    {
        Sdf unit = SuitShapes.Of(suit);
        if (turned)
        {
            Sdf upright = unit;
            unit = (x, y) => upright(-x, -y);
        }
        Color32 top = ArtColors.Shade(c, 1.18f), bottom = ArtColors.Shade(c, 0.86f);
        float half = size / 2f;
        p.Fill(Shapes.Place(unit, cx, cy, size * 0.47f), (_, y) => Color32.Lerp(top, bottom, (y - cy + half) / size),
            new RectF(cx - half - 2, cy - half - 2, size + 4, size + 4));
    }

    /// <summary>The framed panel of a court card with its emblem: a crown for K, a tiara for Q, a star for J.</summary>
    static void PaintCourtPanel(PixelPainter p, int face, Color32 ink, Color32 fill)
    {
        const float left = PanelX, top = PanelY;
        var area = new RectF(left, top, PanelW, PanelH);
        var frame = Shapes.RoundedBox(left + 2, top + 2, PanelW - 4, PanelH - 4, 10);
        p.Fill(frame, fill, area);
        p.Fill(Shapes.Outline(Shapes.Grow(frame, -1.5f), 3f), ink, area);
        p.Fill(Shapes.Outline(Shapes.RoundedBox(left + 8, top + 8, PanelW - 16, PanelH - 16, 6), 2f), ArtColors.Gold, area);

        float cx = left + PanelW / 2f, ey = top + 18f;
        Sdf emblem = face switch
        {
            13 => Shapes.Polygon(cx - 30, ey + 40, cx - 34, ey + 6, cx - 17, ey + 22, cx, ey, cx + 17, ey + 22, cx + 34, ey + 6, cx + 30, ey + 40),
            12 => Shapes.Union(
                Shapes.Polygon(cx - 28, ey + 40, cx - 30, ey + 14, cx - 14, ey + 26, cx, ey + 8, cx + 14, ey + 26, cx + 30, ey + 14, cx + 28, ey + 40),
                Shapes.Circle(cx - 30, ey + 12, 5), Shapes.Circle(cx, ey + 6, 5), Shapes.Circle(cx + 30, ey + 12, 5)),
            _ => Shapes.Star(cx, ey + 22, 22, 9, 5),
        };
        var around = new RectF(cx - 40, ey - 4, 80, 50);
        p.Fill(emblem, (_, y) => Color32.Lerp(ArtColors.GoldLight, ArtColors.Gold, (y - ey) / 40f), around);
        p.Fill(Shapes.Outline(emblem, 2f), ArtColors.GoldDark, around);
        if (face == 13)
            for (int i = -1; i <= 1; i++) p.Fill(Shapes.Circle(cx + i * 14, ey + 33, 3.5f), ink, around);
    }
}
