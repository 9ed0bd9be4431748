/*
 * Assembles a message box with blank texts: Create wraps Build in a template, and Build hands the
 * labels, panel and buttons to the MessageBox component, which fills in the texts and picks the
 * buttons to show. Click handlers are bound once here, while the actions they run are set per
 * message through SetEvent.
 */
using System.Numerics;
using MauBinh.Game.UI;
using MauBinh.Platform.Core;
using MauBinh.Platform.UI;

namespace MauBinh.Game.Shell;

/// <summary>Builds the message box: a dim that blocks clicks, a framed box with a title, a wrapping
/// message and the OK or Yes/No buttons.</summary>
public static class MessageBoxTemplate
{
    public const string OkCaption = "OK";
    public const string YesCaption = "Có";
    public const string NoCaption = "Không";
    static readonly Vector2 BoxSize = new(600, 330);
    static readonly Vector2 ButtonSize = new(180, 58);

    public static Template<GameObject> Create() => new("MessageBox", Build);

    static GameObject Build(Transform? parent)
    {
        var go = new GameObject("MessageBox", parent);
        go.transform.stretchToParent = true;
        // Sits on the root, where GameManager looks for it; deactivating this object after an
        // answer takes the dim away too.
        var box = go.AddComponent<MessageBox>();
        UiKit.Dim(go.transform);
        var panel = UiKit.Panel(go.transform, "Panel", Vector2.Zero, BoxSize);
        box.panel = panel.gameObject;
        var p = panel.transform;

        box.txtTitle = UiKit.Text(p, "Title", "", new Vector2(0, 122), new Vector2(BoxSize.X - 60, 56),
            UiTheme.TitleSize, UiTheme.TitleText, bold: true);
        box.txtTitle.shrinkToFit = true;
        box.txtMessage = UiKit.Text(p, "Message", "", new Vector2(0, 16), new Vector2(BoxSize.X - 70, 140),
            UiTheme.BodySize, UiTheme.BodyText);
        box.txtMessage.wrap = true;
        box.txtMessage.shrinkToFit = true;

        // Buttons centre at -165 + 52 = -113, so their top edge, -84, stays below the message's
        // bottom edge, 16 - 70 = -54.
        float y = -BoxSize.Y / 2 + 52;
        box.btOK = UiKit.Button(p, "OK", OkCaption, new Vector2(0, y), ButtonSize, box.ClickOk).gameObject;
        box.btYes = UiKit.Button(p, "Yes", YesCaption, new Vector2(-115, y), ButtonSize, box.ClickYes).gameObject;
        box.btNo = UiKit.Button(p, "No", NoCaption, new Vector2(115, y), ButtonSize, box.ClickNo, ButtonStyle.Secondary).gameObject;
        // The keyboard starts on the safe answer: OK, or No to a question.
        box.btOK.AddComponent<FocusDefault>();
        box.btNo.AddComponent<FocusDefault>();
        // IsQuestion reads this button's active state, so the box counts as an OK notice while Yes
        // is hidden.
        box.btYes.SetActive(false);
        box.btNo.SetActive(false);
        return go;
    }
}
