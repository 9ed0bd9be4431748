/*
 * Builds the difficulty dialog and wires its buttons to a new GameModeDialog. The three difficulty
 * buttons set the table's mode and close, while the leave button calls OnCloseDialog, which also
 * leaves the table.
 */
using System.Numerics;
using MauBinh.Game.Shell;
using MauBinh.Game.UI;
using MauBinh.Platform.Core;
using MauBinh.Platform.UI;

namespace MauBinh.Game.Table;

/// <summary>
/// Builds the difficulty dialog: a title, three buttons and a leave control; Esc leaves as that control does.
/// </summary>
public static class GameModeDialogTemplate
{
    public const string Title = "Chọn độ khó";
    public const string Hint = "Thời gian xếp bài mỗi ván";
    /// <summary>
    /// The seconds in these three captions are plain text; the click handlers pass only a GameMode,
    /// so a changed arranging time must be changed here too.
    /// </summary>
    public const string EasyCaption = "Dễ (80 giây)";
    public const string MediumCaption = "Vừa (60 giây)";
    public const string HardCaption = "Khó (45 giây)";
    public const string LeaveCaption = GameScene.LeaveCaption;
    static readonly Vector2 Size = new(520, 440);
    static readonly Vector2 ButtonSize = new(300, 62);

    public static Template<GameObject> Create() => new("ModeDialog", Build);

    static GameObject Build(Transform? parent)
    {
        var dialog = DialogFrame.Create<GameModeDialog>(parent, "ModeDialog", Title, Size, closeButton: false);
        dialog.closeOnEscape = true;
        var p = dialog.panel!.transform;
        UiKit.Text(p, "Hint", Hint, new Vector2(0, 112), new Vector2(Size.X - 60, 32), UiTheme.SmallSize, UiTheme.MutedText);
        // Centres step by 80 with buttons 62 high, leaving gaps of 18.
        UiKit.Button(p, "Easy", EasyCaption, new Vector2(0, 50), ButtonSize, dialog.ClickEasy);
        // Medium carries the dialog's default focus.
        UiKit.Button(p, "Medium", MediumCaption, new Vector2(0, -30), ButtonSize, dialog.ClickMedium).gameObject.AddComponent<FocusDefault>();
        UiKit.Button(p, "Hard", HardCaption, new Vector2(0, -110), ButtonSize, dialog.ClickHard, ButtonStyle.Danger);
        // Spans -155 to -201, clear of Hard's lower edge at -141 and the panel's at -220.
        UiKit.Button(p, "LeaveTable", LeaveCaption, new Vector2(0, -178), new Vector2(200, 46), dialog.OnCloseDialog, ButtonStyle.Secondary);
        return dialog.gameObject;
    }
}
