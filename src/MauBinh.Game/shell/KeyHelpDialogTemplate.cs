/*
 * Lays out a fixed pool of blank two-column rows inside a dialog frame. Create wraps Build in a
 * template, and KeyHelpDialog.OnShow fills or hides the rows at each opening.
 */
using System.Numerics;
using MauBinh.Game.UI;
using MauBinh.Platform.Core;
using MauBinh.Platform.UI;

namespace MauBinh.Game.Shell;

/// <summary>Builds the key overlay: a small framed list of keys and what they do, closed by ✕, Esc or F1.</summary>
public static class KeyHelpDialogTemplate
{
    /// <summary>
    /// Lines past this count are not shown, since OnShow walks the rows; the 16th row's bottom edge
    /// is at -290, inside the panel's -320.
    /// </summary>
    public const int MaxRows = 16;
    static readonly Vector2 Size = new(760, 640);
    const float RowHeight = 30, KeysWidth = 250, ActionWidth = 440;

    public static Template<GameObject> Create() => new("KeyHelp", Build);

    static GameObject Build(Transform? parent)
    {
        var dialog = DialogFrame.Create<KeyHelpDialog>(parent, "KeyHelp", KeyHelpDialog.Title, Size);
        var p = dialog.panel!.transform;
        float top = Size.Y / 2 - DialogFrame.TitleBand - RowHeight / 2;
        // Both are column centres: -380 + 40 + 125 = -215, then -215 + 125 + 20 + 220 = 150.
        float keysX = -Size.X / 2 + 40 + KeysWidth / 2, actionX = keysX + KeysWidth / 2 + 20 + ActionWidth / 2;
        for (int i = 0; i < MaxRows; i++)
        {
            float y = top - i * (RowHeight + 4);
            var keys = UiKit.Text(p, "Keys", "", new Vector2(keysX, y), new Vector2(KeysWidth, RowHeight),
                UiTheme.SmallSize, UiTheme.Gold, TextAnchor.MiddleRight, bold: true);
            keys.shrinkToFit = true;
            var action = UiKit.Text(p, "Action", "", new Vector2(actionX, y), new Vector2(ActionWidth, RowHeight),
                UiTheme.SmallSize, UiTheme.BodyText, TextAnchor.MiddleLeft);
            action.shrinkToFit = true;
            dialog.rows.Add((keys, action));
        }
        return dialog.gameObject;
    }
}
