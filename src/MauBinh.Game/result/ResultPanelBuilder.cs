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
/// control between them. Hidden until a game is paid out.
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
    public const int Seats = 4;

    public static readonly Vector2 Position = new(0, 4);
    public static readonly Vector2 Size = new(870, 272);
    /// <summary>Above the seats' rows, below the new-game control and the arrangement board.</summary>
    public const int Layer = 12;
    public static readonly Vector2 ShowButton = new(180, -95);

    const float Left = -428, NameWidth = 148, Cell = 27, BranchGap = 6, RowHeight = 28, FontSize = 17;
    static readonly Color32 Heading = new(190, 198, 206);
    static readonly Vector2 BestCard = new(30, 42);

    /// <summary>Centre x and width of the columns after the branches.</summary>
    static readonly (string Heading, float X, float Width)[] Tail =
    [
        (FoulAndSpecialHeading, 97, 70),
        (ScoopHeading, 168, 60),
        (AceHeading, 229, 50),
        (PointsHeading, 290, 60),
        (CoinsHeading, 370, 100),
    ];

    static float BranchLeft(int b) => Left + NameWidth + 6 + b * (Seats * Cell + BranchGap);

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
            Text(p, "Heading " + BranchHeadings[b], BranchHeadings[b], x, top - 20, Seats * Cell, Heading, bold: true);
            for (int s = 0; s < Seats; s++)
                Text(p, "Seat " + b + "." + s, (s + 1).ToString(), BranchLeft(b) + s * Cell + Cell / 2, top - 42, Cell, Heading, size: FontSize - 1);
        }
        foreach (var (heading, x, width) in Tail) Text(p, "Heading " + heading, heading, x, top - 30, width, Heading, bold: true);
        var deal = holder.AddComponent<Deals.DealNumberLabel>();
        deal.game = game;
        deal.txtDeal = Text(p, "Deal", "", Left + NameWidth / 2 + 4, top - 30, NameWidth, UiTheme.TitleText, bold: true, size: FontSize - 3);
        deal.txtDeal.transform.size = new Vector2(NameWidth, 40);
        deal.txtDeal.wrap = true;
        deal.txtDeal.shrinkToFit = true;

        for (int i = 0; i < Seats; i++) view.rows.Add(Row(p, top - 70 - i * RowHeight));

        float bandY = -Size.Y / 2 + 40;
        view.txtBest = Text(p, "Best", "", Left + 150, bandY + 12, 300, UiTheme.TitleText, bold: true, alignment: TextAnchor.MiddleLeft);
        view.txtScored = Text(p, "Scored", "", Left + 150, bandY - 14, 300, UiTheme.BodyText, alignment: TextAnchor.MiddleLeft);
        float stripWidth = ArrangementStripBuilder.Width(BestCard, 17, 10);
        view.bestStrip = ArrangementStripBuilder.Build(p, "BestCards", new Vector2(Size.X / 2 - 10 - stripWidth / 2, bandY), BestCard, 17, 10, 16);

        var close = UiKit.Button(p, "ResultClose", "✕", new Vector2(Size.X / 2 - 22, top - 22), new Vector2(30, 30), () => view.SetOpen(false),
            ButtonStyle.Secondary, FontSize);
        close.gameObject.name = "ResultClose";
        var show = UiKit.Button(root, "ResultShow", ShowCaption, ShowButton, new Vector2(120, 48), () => view.SetOpen(true), ButtonStyle.Secondary);
        view.btShow = show.gameObject;
        view.zoom = TextZoom.On(holder, Size, Position);
        // It grows between the side seats' names, not over them.
        view.zoom.maxReachX = -TableLayout.Seats[1].Name.X - TableLayout.NameSize.X / 2 - TextZoom.Margin;
        TextZoom.Follow(show.gameObject, view.zoom);
        view.btShow.SetActive(false);
        panel.SetActive(false);
        holder.SetActive(true);
        return view;
    }

    static ResultRow Row(Transform panel, float y)
    {
        var go = UiKit.Node(panel, "Row", new Vector2(0, y), new Vector2(Size.X - 20, RowHeight));
        var t = go.transform;
        UiKit.Rect(t, "Band", Vector2.Zero, new Vector2(Size.X - 24, RowHeight - 3), new Color32(255, 255, 255, 12), 6);
        var row = go.AddComponent<ResultRow>();
        row.txtName = Text(t, "Name", "", Left + NameWidth / 2, 0, NameWidth, UiTheme.BodyText, bold: true, alignment: TextAnchor.MiddleLeft);
        for (int b = 0; b < 3; b++)
        {
            var cells = new List<Label>(Seats);
            for (int s = 0; s < Seats; s++) cells.Add(Text(t, "Cell " + b + "." + s, "", BranchLeft(b) + s * Cell + Cell / 2, 0, Cell, UiTheme.BodyText));
            row.branchCells.Add(cells);
        }
        float notesWidth = 3 * Seats * Cell + 2 * BranchGap;
        row.txtNote = Text(t, "Note", "", BranchLeft(0) + notesWidth / 2, 0, notesWidth, UiTheme.TitleText, bold: true);
        var tail = Tail.Select(c => Text(t, c.Heading, "", c.X, 0, c.Width, UiTheme.BodyText, bold: c.Heading is PointsHeading or CoinsHeading,
            alignment: c.Heading == CoinsHeading ? TextAnchor.MiddleRight : TextAnchor.MiddleCenter)).ToArray();
        (row.txtFoulAndSpecial, row.txtScoops, row.txtAces, row.txtPoints, row.txtCoins) = (tail[0], tail[1], tail[2], tail[3], tail[4]);
        return row;
    }

    static Label Text(Transform parent, string name, string text, float x, float y, float width, Color32 color, bool bold = false,
        float size = FontSize, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = UiKit.Text(parent, name, text, new Vector2(x, y), new Vector2(width, size + 8), size, color, alignment, bold);
        label.wrap = false;
        label.shrinkToFit = true;
        return label;
    }
}
