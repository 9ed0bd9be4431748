using System.Numerics;
using MauBinh.Game.Table;
using MauBinh.Game.UI;
using MauBinh.Game.Views;
using MauBinh.Platform.Core;
using MauBinh.Platform.Graphics;
using MauBinh.Platform.UI;

namespace MauBinh.Game.Result;

/// <summary>
/// Builds the result panel in the middle of the table, between the seats' hands: headings, a row per
/// seat, and along the bottom the best split's points (left) and cards (right) with the new-game
/// control between them; a "?" opens the legend of the grid. Hidden until a game is paid out. The grid's
/// figures are drawn large enough to read on the smallest window (digits of 12 pixels at 960×540).
/// </summary>
public static class ResultPanelBuilder
{
    public static readonly string[] BranchHeadings = ["Chi đầu", "Chi giữa", "Chi cuối"];
    public const string FoulAndSpecialHeading = "Lủng/MB";
    public const string ScoopHeading = "Sập";
    public const string AceHeading = "Át";
    public const string PointsHeading = "Tổng";
    public const string CoinsHeading = "Xu";
    public const string ShowCaption = "Kết quả";
    /// <summary>
    /// Number of rows and of cells per branch that get built. With fewer seats in play, ResultPanel
    /// hides the spare rows and ResultRow blanks the spare cells.
    /// </summary>
    public const int Seats = 4;

    public static readonly Vector2 Position = new(0, -2);
    /// <summary>As wide as the room between the side seats' hands allows.</summary>
    public static readonly Vector2 Size = new(916, 262);
    /// <summary>Above the seats' rows, below the new-game control and the arrangement board.</summary>
    public const int Layer = 12;
    public static readonly Vector2 ShowButton = new(180, -95);

    /// <summary>The size of the grid's figures, in reference pixels (digits about 0.73 of it).</summary>
    public const float FontSize = 23;
    const float HeadingSize = 19, TailHeadingSize = 16.5f, NameSize = 19;
    const float Left = -450, NameWidth = 114, Cell = 36, BranchGap = 8, RowHeight = 30;
    static readonly Color32 Heading = new(190, 198, 206);
    static readonly Vector2 BestCard = new(30, 42);

    /// <summary>The columns after the branches and their widths (a -18.000 in the widest).</summary>
    static readonly (string Heading, float Width)[] TailWidths =
    [
        (FoulAndSpecialHeading, 70),
        (ScoopHeading, 50),
        (AceHeading, 44),
        (PointsHeading, 56),
        (CoinsHeading, 102),
    ];

    static float BranchLeft(int b) => Left + NameWidth + 8 + b * (Seats * Cell + BranchGap);

    static (string Heading, float X, float Width)[] Tail()
    {
        var columns = new (string, float, float)[TailWidths.Length];
        float x = BranchLeft(2) + Seats * Cell + 6;
        for (int i = 0; i < TailWidths.Length; i++)
        {
            var (heading, width) = TailWidths[i];
            columns[i] = (heading, x + width / 2, width);
            x += width;
        }
        return columns;
    }

    public static ResultPanel Build(Transform root, MBGame game)
    {
        var holder = UiKit.Node(root, "Result", Vector2.Zero, Vector2.Zero);
        holder.SetActive(false); // listening starts with the game known
        var view = holder.AddComponent<ResultPanel>();
        view.game = game;

        var panel = UiKit.Node(holder.transform, "ResultPanel", Position, Size);
        UiKit.Layer(panel, Layer);
        view.panel = panel;
        var p = panel.transform;
        var frame = UiKit.Panel(p, "Frame", Vector2.Zero, Size);
        frame.color = frame.color with { A = 235 };

        float top = Size.Y / 2;
        for (int b = 0; b < 3; b++)
        {
            float x = BranchLeft(b) + Seats * Cell / 2;
            Text(p, "Heading " + BranchHeadings[b], BranchHeadings[b], x, top - 18, Seats * Cell, Heading, bold: true, size: HeadingSize);
            for (int s = 0; s < Seats; s++)
                Text(p, "Seat " + b + "." + s, (s + 1).ToString(), BranchLeft(b) + s * Cell + Cell / 2, top - 42, Cell, Heading, size: FontSize - 1);
        }
        var tail = Tail();
        // In line with the seat numbers, leaving the corner to the "?" and the close control.
        foreach (var (heading, x, width) in tail) Text(p, "Heading " + heading, heading, x, top - 42, width, Heading, bold: true, size: TailHeadingSize);
        var deal = holder.AddComponent<Deals.DealNumberLabel>();
        deal.game = game;
        deal.txtDeal = Text(p, "Deal", "", Left + NameWidth / 2 + 4, top - 30, NameWidth, UiTheme.TitleText, bold: true, size: FontSize - 3);
        deal.txtDeal.transform.size = new Vector2(NameWidth, 40);
        deal.txtDeal.wrap = true;
        deal.txtDeal.shrinkToFit = true;

        for (int i = 0; i < Seats; i++) view.rows.Add(Row(p, top - 72 - i * RowHeight, tail));

        float bandY = -Size.Y / 2 + 36;
        view.txtBest = Text(p, "Best", "", Left + 160, bandY + 13, 310, UiTheme.TitleText, bold: true, alignment: TextAnchor.MiddleLeft, size: 19);
        view.txtScored = Text(p, "Scored", "", Left + 160, bandY - 14, 310, UiTheme.BodyText, alignment: TextAnchor.MiddleLeft, size: 19);
        float stripWidth = ArrangementStripBuilder.Width(BestCard, 17, 10);
        view.bestStrip = ArrangementStripBuilder.Build(p, "BestCards", new Vector2(Size.X / 2 - 10 - stripWidth / 2, bandY), BestCard, 17, 10, 16);

        var close = UiKit.Button(p, "ResultClose", "✕", new Vector2(Size.X / 2 - 20, top - 18), new Vector2(28, 28), () => view.SetOpen(false),
            ButtonStyle.Secondary, 17);
        close.gameObject.name = "ResultClose";
        view.legend = ResultLegendBuilder.Build(p, new Vector2(Size.X / 2 - 54, top - 18), Size);
        var show = UiKit.Button(root, "ResultShow", ShowCaption, ShowButton, new Vector2(120, 48), () => view.SetOpen(true), ButtonStyle.Secondary);
        view.btShow = show.gameObject;
        view.zoom = TextZoom.On(holder, Size, Position);
        // It grows between the side seats' names, not over them.
        view.zoom.maxReachX = TableLayout.ResultReachX;
        TextZoom.Follow(show.gameObject, view.zoom);
        view.btShow.SetActive(false);
        panel.SetActive(false);
        holder.SetActive(true);
        return view;
    }

    static ResultRow Row(Transform panel, float y, (string Heading, float X, float Width)[] tail)
    {
        var go = UiKit.Node(panel, "Row", new Vector2(0, y), new Vector2(Size.X - 20, RowHeight));
        var t = go.transform;
        UiKit.Rect(t, "Band", Vector2.Zero, new Vector2(Size.X - 24, RowHeight - 3), new Color32(255, 255, 255, 12), 6);
        var row = go.AddComponent<ResultRow>();
        row.txtName = Text(t, "Name", "", Left + 6 + NameWidth / 2, 0, NameWidth, UiTheme.BodyText, bold: true, alignment: TextAnchor.MiddleLeft, size: NameSize);
        for (int b = 0; b < 3; b++)
        {
            var cells = new List<Label>(Seats);
            for (int s = 0; s < Seats; s++) cells.Add(Text(t, "Cell " + b + "." + s, "", BranchLeft(b) + s * Cell + Cell / 2, 0, Cell, UiTheme.BodyText));
            row.branchCells.Add(cells);
        }
        float notesWidth = 3 * Seats * Cell + 2 * BranchGap;
        row.txtNote = Text(t, "Note", "", BranchLeft(0) + notesWidth / 2, 0, notesWidth, UiTheme.TitleText, bold: true);
        var labels = tail.Select(c => Text(t, c.Heading, "", c.X, 0, c.Width, UiTheme.BodyText, bold: c.Heading is PointsHeading or CoinsHeading,
            alignment: c.Heading == CoinsHeading ? TextAnchor.MiddleRight : TextAnchor.MiddleCenter)).ToArray();
        (row.txtFoulAndSpecial, row.txtScoops, row.txtAces, row.txtPoints, row.txtCoins) = (labels[0], labels[1], labels[2], labels[3], labels[4]);
        return row;
    }

    internal static Label Text(Transform parent, string name, string text, float x, float y, float width, Color32 color, bool bold = false,
        float size = FontSize, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = UiKit.Text(parent, name, text, new Vector2(x, y), new Vector2(width, size + 8), size, color, alignment, bold);
        label.wrap = false;
        label.shrinkToFit = true;
        return label;
    }
}
