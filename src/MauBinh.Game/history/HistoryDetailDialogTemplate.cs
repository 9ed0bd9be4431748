/*
 * Builds the node tree of the one-game detail dialog in code and hands its parts to
 * HistoryDetailDialog, which writes a game's data into them later. Create wraps Build; Build
 * places the headings, then calls Line for each seat and for the best split, and Line makes its
 * labels through Cell. The headings and the lines share the X constants and card sizes, so a
 * column moves as a whole only while both keep using them.
 */
using System.Numerics;
using MauBinh.Game.Shell;
using MauBinh.Game.UI;
using MauBinh.Game.Views;
using MauBinh.Platform.Core;
using MauBinh.Platform.Graphics;
using MauBinh.Platform.UI;

namespace MauBinh.Game.History;

/// <summary>Builds the detail of one game: column headings, a line for each of the four seats and one for the best split.</summary>
public static class HistoryDetailDialogTemplate
{
    public const string SeatHeading = "Người chơi";
    public static readonly string[] BranchHeadings = ["Chi đầu", "Chi giữa", "Chi cuối"];
    public const string PointsHeading = "Điểm";
    public const string CoinsHeading = "Xu";
    /// <summary>
    /// Caps the seats on show: HistoryDetailDialog.Fill pairs lines[i] with game.Seats[i] and hides
    /// the lines left over.
    /// </summary>
    public const int Seats = 4;

    static readonly Vector2 PanelSize = new(1180, 640);
    static readonly Vector2 CardSize = new(52, 73);
    const float CardSpacing = 30, BranchGap = 18, LineHeight = 100;
    const float NameX = -440, NameWidth = 230, StripX = -30, PointsX = 305, CoinsX = 455;
    static readonly Color32 BestBack = new(255, 205, 64, 30);

    public static Template<GameObject> Create() => new("HistoryDetailDialog", Build);

    static GameObject Build(Transform? parent)
    {
        // The title stays empty here because Fill writes it for each game.
        var dialog = DialogFrame.Create<HistoryDetailDialog>(parent, "HistoryDetailDialog", "", PanelSize);
        var panel = dialog.panel!.transform;
        float headingY = PanelSize.Y / 2 - DialogFrame.TitleBand - 8;
        Heading(panel, SeatHeading, NameX, headingY, NameWidth);
        // Starts at the left edge of the card strip, which is centred on StripX, so each heading
        // can be centred over its own branch.
        float left = StripX - ArrangementStripBuilder.Width(CardSize, CardSpacing, BranchGap) / 2;
        for (int b = 0; b < BranchHeadings.Length; b++)
        {
            // Cards overlap, each adding only CardSpacing after the first: five cards take 52 + 4
            // * 30 = 172. Line must pass the same sizes to the strip or the headings drift off the
            // cards.
            float width = CardSize.X + (ArrangementStripBuilder.BranchSizes[b] - 1) * CardSpacing;
            Heading(panel, BranchHeadings[b], left + width / 2, headingY, width);
            left += width + BranchGap;
        }
        Heading(panel, PointsHeading, PointsX, headingY, 110);
        Heading(panel, CoinsHeading, CoinsX, headingY, 170);

        float top = headingY - 20 - LineHeight / 2;
        for (int i = 0; i < Seats; i++) dialog.lines.Add(Line(panel, "Seat " + i, top - i * LineHeight, null));
        // Sits one line below the last seat, with 6 more units to set it apart.
        dialog.bestLine = Line(panel, "Best", top - Seats * LineHeight - 6, BestBack);
        // Fill shows the button only for a game that has a Deal.
        dialog.btReplay = UiKit.Button(panel, "Replay", HistoryDetailDialog.ReplayCaption, new Vector2(PanelSize.X / 2 - 150, -PanelSize.Y / 2 + 22),
            new Vector2(250, 36), dialog.ClickReplay, ButtonStyle.Primary, UiTheme.BodySize).gameObject;
        return dialog.gameObject;
    }

    static void Heading(Transform panel, string text, float x, float y, float width) =>
        UiKit.Text(panel, "Heading " + text, text, new Vector2(x, y), new Vector2(width, 28), UiTheme.SmallSize, UiTheme.MutedText, bold: true);

    static HistoryDetailLine Line(Transform panel, string name, float y, Color32? back)
    {
        var go = UiKit.Node(panel, name, new Vector2(0, y), new Vector2(PanelSize.X - 40, LineHeight - 6));
        var t = go.transform;
        UiKit.Rect(t, "Band", Vector2.Zero, go.transform.size, back ?? new Color32(255, 255, 255, 12), 10);
        // Centred at (305 + 455) / 2 + 10 = 390 and 310 wide, it spans 235 to 545, behind both the
        // points cell (250 to 360) and the coins cell (370 to 540).
        UiKit.Rect(t, "ResultBack", new Vector2((PointsX + CoinsX) / 2 + 10, 0), new Vector2(310, 54), HistoryDialogTemplate.ResultBack, 10);
        var line = go.AddComponent<HistoryDetailLine>();
        line.txtName = Cell(t, NameX, 16, NameWidth, UiTheme.BodySize - 2, UiTheme.BodyText, bold: true);
        line.txtNote = Cell(t, NameX, -20, NameWidth, UiTheme.SmallSize - 1, UiTheme.TitleText, bold: false);
        line.strip = ArrangementStripBuilder.Build(t, "Cards", new Vector2(StripX, 0), CardSize, CardSpacing, BranchGap, cards: Profile.CardManager.Instance);
        // This colour and that of the coins are only a start; HistoryDetailLine.Show recolours
        // both by the points.
        line.txtPoints = Cell(t, PointsX, 0, 110, UiTheme.BodySize, UiTheme.BodyText, bold: true);
        line.txtCoins = Cell(t, CoinsX, 0, 170, UiTheme.BodySize, UiTheme.BodyText, bold: true);
        return line;
    }

    static Label Cell(Transform line, float x, float y, float width, float size, Color32 color, bool bold)
    {
        var label = UiKit.Text(line, "Cell", "", new Vector2(x, y), new Vector2(width, size + 10), size, color, bold: bold);
        label.wrap = false;
        label.shrinkToFit = true;
        return label;
    }
}
