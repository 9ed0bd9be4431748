using System.Numerics;
using MauBinh.Game.Shell;
using MauBinh.Game.UI;
using MauBinh.Platform.Core;
using MauBinh.Platform.UI;

namespace MauBinh.Game.Table;

/// <summary>
/// Builds the difficulty dialog: a title and three buttons. It has no close control and Esc does not
/// close it: the table cannot start without a difficulty.
/// </summary>
public static class GameModeDialogTemplate
{
    public const string Title = "Chọn độ khó";
    public const string Hint = "Thời gian xếp bài mỗi ván";
    public const string EasyCaption = "Dễ (80 giây)";
    public const string MediumCaption = "Vừa (60 giây)";
    public const string HardCaption = "Khó (45 giây)";
    static readonly Vector2 Size = new(520, 400);
    static readonly Vector2 ButtonSize = new(300, 62);

    public static Template<GameObject> Create() => new("ModeDialog", Build);

    static GameObject Build(Transform? parent)
    {
        var dialog = DialogFrame.Create<GameModeDialog>(parent, "ModeDialog", Title, Size, closeButton: false);
        var p = dialog.panel!.transform;
        UiKit.Text(p, "Hint", Hint, new Vector2(0, 92), new Vector2(Size.X - 60, 32), UiTheme.SmallSize, UiTheme.MutedText);
        UiKit.Button(p, "Easy", EasyCaption, new Vector2(0, 30), ButtonSize, dialog.ClickEasy);
        UiKit.Button(p, "Medium", MediumCaption, new Vector2(0, -50), ButtonSize, dialog.ClickMedium);
        UiKit.Button(p, "Hard", HardCaption, new Vector2(0, -130), ButtonSize, dialog.ClickHard, ButtonStyle.Danger);
        return dialog.gameObject;
    }
}
