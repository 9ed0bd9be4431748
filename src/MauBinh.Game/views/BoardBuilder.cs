/*
 * Assembles the arrangement board as a tree of nodes and wires the parts that change during play
 * into an MBSortCard. Build makes a holder carrying that component and, under it, a panel with the
 * frame, header, rows and footer; Row is called once per branch and returns an MBHandBranch with
 * its own references set. Positions are measured from the panel's centre with y up, and the shared
 * constants keep header, rows and footer in line. The coach and the keys are attached once the
 * rows are in place, and the panel is switched off last, so showing the board means activating
 * `board.panel`.
 */
using System.Numerics;
using MauBinh.Game.Shell;
using MauBinh.Game.Sound;
using MauBinh.Game.Coach;
using MauBinh.Game.UI;
using MauBinh.Platform.Core;
using MauBinh.Platform.Graphics;
using MauBinh.Platform.Resources;
using MauBinh.Platform.UI;

namespace MauBinh.Game.Views;

/// <summary>
/// Builds the arrangement board over the table: the rows stacked with the last branch on top and the
/// first at the bottom, each with its caption, hand-type label and foul marker; the countdown gauge and
/// its label; a hint; and the Done button. Hidden until the board opens.
/// </summary>
public static class BoardBuilder
{
    public const string DoneCaption = "Xong";
    public const string Title = "Xếp bài";
    public const string Hint = "Kéo một lá lên lá khác, hoặc bấm lần lượt hai lá, để đổi chỗ";
    /// <summary>
    /// Indexed by branch, like RowCounts: entry 0 labels the bottom row. The counts are plain text,
    /// so they must change together with `slots` in Row, which decides the real 5, 5 and 3.
    /// </summary>
    public static readonly string[] RowCaptions = { "Chi đầu", "Chi giữa", "Chi cuối" };
    public static readonly string[] RowCounts = { "5 lá", "5 lá", "3 lá" };
    /// <summary>The time gauge moves in 200 steps (about 3 pixels each): a few redraws a second, not one a frame.</summary>
    const float GaugeStep = 1f / 200;

    /// <summary>The board draws above the seats' rows; its cards rest above it at their own order.</summary>
    public const int BoardLayer = 20;
    public static readonly Vector2 PanelSize = new(980, 616);
    public static readonly Vector2 PanelPosition = new(0, -12);
    public const float RowStep = 168f;
    /// <summary>Local x of the first card of every row.</summary>
    public const float FirstCardX = -300f;
    /// <summary>
    /// Centre of the right-hand column shared by the timer, the type frames, the foul markers and
    /// the Done button. Its widest pieces are 150, so it covers x 330 to 480, inside the panel's
    /// right edge at 490.
    /// </summary>
    const float SideX = 405f;
    const float HeaderY = 270f;
    const float FooterY = -274f;

    static readonly Color32 RowBack = new(0, 0, 0, 70);
    static readonly Color32 TypeBack = new(8, 14, 20, 220);
    static readonly Color32 TrackColor = new(0, 0, 0, 150);

    public static MBSortCard Build(Transform parent, SoundManager? sound = null, GameManager? dialogs = null)
    {
        var holder = UiKit.Node(parent, "SortCard", Vector2.Zero, new Vector2(UiKit.ReferenceWidth, UiKit.ReferenceHeight));
        var board = holder.AddComponent(new MBSortCard { Sound = sound });

        var panel = UiKit.Node(holder.transform, "Board", PanelPosition, PanelSize);
        UiKit.Layer(panel, BoardLayer);
        // The area handed to the zoom is 996 by 632, 8 pixels more than the frame on each side, so
        // the group stops growing before the frame itself reaches the screen margin.
        TextZoom.On(panel, PanelSize + new Vector2(16, 16));
        board.panel = panel;
        var p = panel.transform;
        UiKit.Rect(p, "Shade", new Vector2(6, -8), PanelSize + new Vector2(16, 16), new Color32(0, 0, 0, 90), 22);
        UiKit.Panel(p, "Frame", Vector2.Zero, PanelSize);

        var title = UiKit.Text(p, "Title", Title, new Vector2(-405, HeaderY), new Vector2(150, 36), UiTheme.TitleSize - 6, UiTheme.TitleText, bold: true);
        title.shrinkToFit = true;
        // Four steps plus one card is the width of a five-card row, with 2 pixels over. The centre
        // is the first card's left edge plus half that width, so the gauge starts flush with the
        // cards below it.
        float gaugeWidth = 4 * MBHandBranch.CardSpacing + CardViewTemplate.BoardCardSize.X + 2;
        var gaugeCentre = new Vector2(FirstCardX - CardViewTemplate.BoardCardSize.X / 2 + gaugeWidth / 2, HeaderY);
        UiKit.Rect(p, "GaugeTrack", gaugeCentre, new Vector2(gaugeWidth + 6, 22), TrackColor, 11);
        board.imgTimer = UiKit.Image(p, "Gauge", Resources.Load<Sprite>("UI/Gauge"), gaugeCentre, new Vector2(gaugeWidth, 16));
        board.imgTimer.type = ImageType.Filled;
        board.imgTimer.fillMethod = FillMethod.Horizontal;
        board.imgTimer.fillStep = GaugeStep;
        board.imgTimer.color = MBSortCard.TimerColor;
        board.txtTimer = UiKit.Text(p, "Timer", "", new Vector2(SideX, HeaderY), new Vector2(150, 40), UiTheme.TitleSize, UiTheme.BodyText, bold: true);

        var fouled = Resources.Load<Sprite>("UI/LungFail");
        var inOrder = Resources.Load<Sprite>("UI/LungOk");
        var template = CardViewTemplate.Board();
        var rows = new MBHandBranch[3];
        // Last branch on top, first at the bottom.
        for (int branch = 2; branch >= 0; branch--)
            rows[branch] = Row(p, branch, RowStep * (branch - 1), template, fouled, inOrder);
        // The list runs by branch number although the rows were built from 2 down to 0: index 0
        // lies at y -168, index 1 at 0 and index 2 at 168.
        board.branchs = new List<MBHandBranch>(rows);

        var hint = UiKit.Text(p, "Hint", Hint, new Vector2(-130, FooterY), new Vector2(600, 30), UiTheme.SmallSize - 1, UiTheme.MutedText);
        hint.shrinkToFit = true;
        UiKit.Button(p, "Done", DoneCaption, new Vector2(SideX, FooterY), new Vector2(150, 44), board.RequestDone);
        var coach = BoardCoachBuilder.Build(board, p, hint.gameObject, dialogs);
        // The keys sit on the holder, not on the panel, so switching the panel off does not
        // deactivate the object that carries them.
        var keys = holder.AddComponent<BoardKeys>();
        keys.coach = coach;
        keys.Board = board;

        panel.SetActive(false);
        return board;
    }

    static MBHandBranch Row(Transform parent, int branch, float y, Template<ICard> template, Sprite? fouled, Sprite? inOrder)
    {
        var card = CardViewTemplate.BoardCardSize;
        var go = UiKit.Node(parent, "Row " + branch, new Vector2(0, y), new Vector2(PanelSize.X, card.Y));
        var row = go.AddComponent<MBHandBranch>();
        row.cardTemplate = template;

        int slots = branch == 2 ? 3 : 5;
        // Steps between the cards, one card's width and 7 pixels of margin at each end; three
        // slots give two steps, a card and 14. The backing below starts 7 pixels left of the first
        // card, so all rows share a left edge.
        float slotsWidth = (slots - 1) * MBHandBranch.CardSpacing + card.X + 14;
        UiKit.Rect(go.transform, "Slots", new Vector2(FirstCardX - card.X / 2 - 7 + slotsWidth / 2, 0), new Vector2(slotsWidth, card.Y + 14), RowBack, 12);

        var caption = UiKit.Text(go.transform, "Caption", RowCaptions[branch], new Vector2(-425, 14), new Vector2(110, 32), UiTheme.BodySize, UiTheme.TitleText, bold: true);
        caption.shrinkToFit = true;
        UiKit.Text(go.transform, "Count", RowCounts[branch], new Vector2(-425, -16), new Vector2(110, 26), UiTheme.SmallSize - 2, UiTheme.MutedText);

        var cards = UiKit.Node(go.transform, "Cards", new Vector2(FirstCardX, 0), card);
        row.panel = cards;

        // The type label is a child of this frame and is hidden with it. Setting the label's text
        // alone shows nothing until the frame is activated.
        var frame = UiKit.Rect(go.transform, "TypeFrame", new Vector2(SideX, 22), new Vector2(150, 40), TypeBack, 12);
        row.txtCardType = UiKit.Text(frame.transform, "Type", "", Vector2.Zero, new Vector2(140, 36), UiTheme.BodySize - 2, UiTheme.Gold, bold: true);
        row.txtCardType.shrinkToFit = true;
        frame.gameObject.SetActive(false);

        row.imgLung = UiKit.Image(go.transform, "Lung", inOrder, new Vector2(SideX, -32), new Vector2(40, 40));
        row.imgLung.preserveAspect = true;
        // The order matters to code that picks by index: 0 is the fouled sprite, 1 the in-order
        // one that the marker starts with.
        row.sprLungs = new List<Sprite?> { fouled, inOrder };
        return row;
    }
}
