/*
 * Builds a transparent rectangle over the whole reference area, carrying the RevealSkip component,
 * and a hidden hint inside it. RevealSkip then switches the area's click catching and the hint on
 * only while its game is revealing; the game is not set here, and until it is, nothing reacts.
 */
using System.Numerics;
using MauBinh.Game.Shell;
using MauBinh.Game.UI;
using MauBinh.Platform.Core;
using MauBinh.Platform.Graphics;

namespace MauBinh.Game.Result;

/// <summary>Builds the reveal's skip area over the whole table and its hint where the new-game control stands.</summary>
public static class RevealSkipBuilder
{
    public static readonly Vector2 HintPosition = new(0, -95);

    public static RevealSkip Build(Transform root, GameManager? dialogs)
    {
        var area = UiKit.Rect(root, "RevealSkip", Vector2.Zero, new Vector2(UiKit.ReferenceWidth, UiKit.ReferenceHeight), new Color32(0, 0, 0, 0));
        // Dialogs is init-only, so the component is created with it and then attached.
        var skip = area.gameObject.AddComponent(new RevealSkip { Dialogs = dialogs });
        skip.area = area;
        var back = UiKit.Rect(area.transform, "SkipHint", HintPosition, new Vector2(470, 36), new Color32(0, 0, 0, 130), 12);
        var hint = UiKit.Text(back.transform, "Text", RevealSkip.Hint, Vector2.Zero, new Vector2(456, 30), UiTheme.SmallSize, UiTheme.BodyText);
        hint.wrap = false;
        hint.shrinkToFit = true;
        skip.hint = back.gameObject;
        back.gameObject.SetActive(false);
        return skip;
    }
}
