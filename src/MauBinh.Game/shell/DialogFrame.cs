using System.Numerics;
using MauBinh.Game.UI;
using MauBinh.Platform.Core;
using MauBinh.Platform.UI;

namespace MauBinh.Game.Shell;

/// <summary>
/// Builds the frame of a dialog: a dim that blocks the screen behind, a framed panel (the dialog's
/// <see cref="BaseDialog.panel"/>), a title and a close control "✕" bound to <see cref="BaseDialog.OnCloseDialog"/>.
/// Content goes under the returned panel, laid out in reference pixels from its centre.
/// </summary>
public static class DialogFrame
{
    public const string CloseCaption = "✕";
    public const float TitleBand = 70;

    /// <summary>Makes a dialog object of kind <typeparamref name="T"/> under <paramref name="parent"/> with its frame.</summary>
    public static T Create<T>(Transform? parent, string name, string title, Vector2 size, bool closeButton = true)
        where T : BaseDialog, new()
    {
        var go = new GameObject(name, parent);
        go.transform.stretchToParent = true;
        var dialog = go.AddComponent<T>();
        Build(dialog, title, size, closeButton);
        return dialog;
    }

    /// <summary>Builds the frame on an existing dialog object; returns the panel.</summary>
    public static Transform Build(BaseDialog dialog, string title, Vector2 size, bool closeButton = true)
    {
        var root = dialog.transform;
        UiKit.Dim(root);
        var panel = UiKit.Panel(root, "Panel", Vector2.Zero, size);
        dialog.panel = panel.gameObject;
        // The dialog's root grows with the text size (the panel itself scales in and out when shown).
        TextZoom.On(root.gameObject, size);
        dialog.closeOnEscape = closeButton;
        var heading = UiKit.Text(panel.transform, "Title", title, new Vector2(0, size.Y / 2 - TitleBand / 2),
            new Vector2(size.X - 140, TitleBand - 10), UiTheme.TitleSize, UiTheme.TitleText, bold: true);
        heading.shrinkToFit = true;
        if (closeButton)
        {
            var close = UiKit.Button(panel.transform, "Close", CloseCaption, new Vector2(size.X / 2 - 38, size.Y / 2 - 38),
                new Vector2(52, 52), dialog.OnCloseDialog, ButtonStyle.Danger, UiTheme.TitleSize - 6);
            close.gameObject.name = "Close";
        }
        return panel.transform;
    }

    /// <summary>The title label built by <see cref="Build"/>.</summary>
    public static Label? Title(BaseDialog dialog) =>
        dialog.panel?.transform.Find("Title")?.gameObject.GetComponent<Label>();
}
