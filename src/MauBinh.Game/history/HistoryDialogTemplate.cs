/*
 * Builds the history dialog's fixed parts (headings, scroll view, empty text, hint) and supplies
 * the template for its rows. Build runs once per dialog made, while BuildRow runs later, whenever
 * HistoryDialog.Fill needs more rows than it already holds. Headings and row cells both take their
 * place from Columns, whose order matters because BuildRow picks columns by index.
 */
using System.Numerics;
using MauBinh.Game.Shell;
using MauBinh.Game.UI;
using MauBinh.Platform.Core;
using MauBinh.Platform.Graphics;
using MauBinh.Platform.UI;

namespace MauBinh.Game.History;

/// <summary>Builds the history dialog: column headings over a scroll view of rows.</summary>
public static class HistoryDialogTemplate
{
    public const string Title = "Lịch sử";
    public const string EmptyText = "Chưa có ván nào. Chơi một ván để xem kết quả ở đây.";
    public const string DetailHint = "Bấm vào một ván để xem bài của cả bàn.";
    static readonly Vector2 PanelSize = new(980, 600);
    const float ViewWidth = 880, RowHeight = 46;
    // Felt under the result, so the yellow, black and white of the points all read.
    internal static readonly Color32 ResultBack = new(30, 104, 62);

    /// <summary>The columns: heading, centre x and width.</summary>
    static readonly (string Heading, float X, float Width)[] Columns =
    [
        ("Thời gian", -330, 200),
        ("Cược", -175, 100),
        ("Độ khó", -80, 90),
        ("Điểm", 20, 100),
        ("Xu", 165, 170),
        ("Ghi chú", 340, 160),
    ];

    public static Template<GameObject> Create() => new("HistoryDialog", Build);

    static GameObject Build(Transform? parent)
    {
        var dialog = DialogFrame.Create<HistoryDialog>(parent, "HistoryDialog", Title, PanelSize);
        var panel = dialog.panel!.transform;
        float headingY = PanelSize.Y / 2 - DialogFrame.TitleBand - 18;
        // The scroll view is centred at x = -10 and the cells use the row's own coordinates, so
        // headings shift by the same 10: the time column at -330 in a row lies at -340 in the
        // panel.
        foreach (var (heading, x, width) in Columns)
            UiKit.Text(panel, "Heading " + heading, heading, new Vector2(x - 10, headingY), new Vector2(width, 30),
                UiTheme.SmallSize, UiTheme.MutedText, bold: true);

        // The view ends 40 above the panel's bottom edge, leaving room for the hint, which is 24
        // high and centred 20 above that edge.
        float viewTop = headingY - 22, viewBottom = -PanelSize.Y / 2 + 40;
        var viewSize = new Vector2(ViewWidth, viewTop - viewBottom);
        dialog.scroll = ScrollView.Create(panel, "Games", new Vector2(-10, (viewTop + viewBottom) / 2), viewSize);
        // Fill spaces the rows and sizes the scroll content by this value, so it has to equal the
        // height BuildRow gives a row.
        dialog.rowHeight = RowHeight;
        dialog.rowTemplate = new Template<HistoryRow>("HistoryRow", BuildRow);
        // Shares the centre of the scroll view; Fill shows it only when there are no games.
        dialog.txtEmpty = UiKit.Text(panel, "Empty", EmptyText, new Vector2(-10, (viewTop + viewBottom) / 2), new Vector2(ViewWidth - 80, 80),
            UiTheme.BodySize, UiTheme.MutedText);
        dialog.txtEmpty.wrap = true;
        UiKit.Text(panel, "DetailHint", DetailHint, new Vector2(-10, -PanelSize.Y / 2 + 20), new Vector2(ViewWidth, 24),
            UiTheme.SmallSize - 2, UiTheme.MutedText);
        return dialog.gameObject;
    }

    static HistoryRow BuildRow(Transform? parent)
    {
        var go = UiKit.Node(parent!, "Row", Vector2.Zero, new Vector2(ViewWidth, RowHeight));
        var t = go.transform;
        // The band takes the click that opens the game's detail.
        UiKit.Rect(t, "Band", Vector2.Zero, new Vector2(ViewWidth - 16, RowHeight - 6), new Color32(255, 255, 255, 14), 8).raycastTarget = true;
        // Indices 3 and 4 are the points and coins columns, so the backing is centred at (20 +
        // 165) / 2 = 92.5. Reordering Columns means changing these indices and those of the cells
        // below.
        UiKit.Rect(t, "ResultBack", new Vector2((Columns[3].X + Columns[4].X) / 2, 0),
            new Vector2(Columns[3].Width + Columns[4].Width + 10, RowHeight - 10), ResultBack, 10);
        var row = go.AddComponent<HistoryRow>();
        row.txtTime = Cell(t, 0, UiTheme.BodyText);
        row.txtBet = Cell(t, 1, UiTheme.Gold);
        row.txtMode = Cell(t, 2, UiTheme.BodyText);
        // HistoryRow.Show replaces this colour and the coins' one according to the sign of the
        // result.
        row.txtPoints = Cell(t, 3, UiTheme.BodyText, bold: true);
        row.txtCoins = Cell(t, 4, UiTheme.BodyText, bold: true);
        row.txtNote = Cell(t, 5, UiTheme.MutedText);
        return row;
    }

    static Label Cell(Transform row, int column, Color32 color, bool bold = false)
    {
        // The heading serves only as the node's name here; the text starts empty until
        // HistoryRow.Show fills it.
        var (heading, x, width) = Columns[column];
        var label = UiKit.Text(row, heading, "", new Vector2(x, 0), new Vector2(width, RowHeight - 10), UiTheme.SmallSize + 2, color, bold: bold);
        label.shrinkToFit = true;
        label.wrap = false;
        label.ellipsis = true; // a text from the file, however long, stays in its cell
        return label;
    }
}
