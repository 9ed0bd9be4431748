/*
 * Builds the coach's controls once and hands them to a single BoardCoach component, which does the
 * work afterwards. Build adds that component to the board's own object, wires the button clicks to
 * its methods, and stores in it the labels and the button it must update later. The progress line,
 * the warning and the time-out notice all start hidden; the coach shows them as the game goes on.
 * Assigning the board comes last, because that is what subscribes the coach to the board's events.
 */
using System.Numerics;
using MauBinh.Game.Shell;
using MauBinh.Game.UI;
using MauBinh.Game.Views;
using MauBinh.Platform.Core;
using MauBinh.Platform.Graphics;
using MauBinh.Platform.UI;

namespace MauBinh.Game.Coach;

/// <summary>
/// Adds the helpers to the board: four buttons beside the three-card row (sort by rank, sort by suit, suggest,
/// undo), the suggestion's progress under them, and the warning in the hint's place.
/// </summary>
public static class BoardCoachBuilder
{
    public const string SortRankCaption = "Xếp số";
    public const string SortSuitCaption = "Xếp chất";
    public const string SuggestCaption = "Gợi ý";
    public const string UndoCaption = "Hoàn tác";

    public static readonly Color32 WarningColor = new(255, 120, 100);
    static readonly Vector2 ButtonSize = new(128, 40);
    /// <summary>
    /// Centres 136 apart with buttons 128 wide leave a gap of 8 between the two columns.
    /// </summary>
    const float LeftX = 116f, RightX = 252f;

    public static BoardCoach Build(MBSortCard board, Transform panel, GameObject hint, GameManager? dialogs)
    {
        // The coach has no board yet, so its Attach returns at once if the component is enabled
        // here.
        var coach = board.gameObject.AddComponent(new BoardCoach { Dialogs = dialogs });
        coach.hint = hint;
        float y = BoardBuilder.RowStep; // beside the last row, right of its three cards
        Button(panel, "SortRank", SortRankCaption, new Vector2(LeftX, y + 26), coach.ClickSortByRank);
        Button(panel, "SortSuit", SortSuitCaption, new Vector2(RightX, y + 26), coach.ClickSortBySuit);
        Button(panel, "Suggest", SuggestCaption, new Vector2(LeftX, y - 24), coach.ClickSuggest, ButtonStyle.Primary);
        // Only this button is kept, since Refresh switches it with CanUndo.
        coach.btUndo = Button(panel, "Undo", UndoCaption, new Vector2(RightX, y - 24), coach.ClickUndo);
        coach.txtProgress = UiKit.Text(panel, "SuggestProgress", "", new Vector2((LeftX + RightX) / 2, y - 62),
            new Vector2(270, 24), UiTheme.SmallSize - 2, UiTheme.Gold);
        coach.txtProgress.gameObject.SetActive(false);
        // Refresh shows either the hint or the warning, so both can share one place.
        var hintPlace = hint.transform.localPosition;
        coach.txtWarning = UiKit.Text(panel, "Warning", "", new Vector2(hintPlace.X, hintPlace.Y), new Vector2(600, 30),
            UiTheme.SmallSize, WarningColor, bold: true);
        coach.txtWarning.shrinkToFit = true;
        coach.txtWarning.gameObject.SetActive(false);
        coach.timeUpNotice = TimeUpNotice(board.transform);
        // From here board events can reach the coach, so its labels must already be set.
        coach.Board = board;
        return coach;
    }

    /// <summary>Where the time-out's line stands on the table: above the human's cards, under the result panel.</summary>
    public static readonly Vector2 TimeUpPosition = new(0, -52);
    /// <summary>
    /// One less than BestSplitPanelBuilder.Layer, which is 12.
    /// </summary>
    public const int TimeUpLayer = 11;

    static GameObject TimeUpNotice(Transform table)
    {
        var back = UiKit.Rect(table, "TimeUpNotice", TimeUpPosition, new Vector2(470, 38), new Color32(0, 0, 0, 160), 12);
        UiKit.Layer(back.gameObject, TimeUpLayer);
        var text = UiKit.Text(back.transform, "Text", BoardCoach.TimeUpNotice, Vector2.Zero, new Vector2(456, 32), UiTheme.SmallSize + 1,
            WarningColor, bold: true);
        text.wrap = false;
        text.shrinkToFit = true;
        back.gameObject.SetActive(false);
        return back.gameObject;
    }

    static Button Button(Transform panel, string name, string caption, Vector2 position, Action onClick,
        ButtonStyle style = ButtonStyle.Secondary) =>
        UiKit.Button(panel, name, caption, position, ButtonSize, onClick, style, UiTheme.SmallSize + 2);
}
