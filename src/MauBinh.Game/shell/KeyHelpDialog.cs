using MauBinh.Game.UI;
using MauBinh.Platform.Core;
using MauBinh.Platform.UI;

namespace MauBinh.Game.Shell;

/// <summary>The key overlay (F1 or ?): every key of the screen under it, gathered from the components that answer them.</summary>
public sealed class KeyHelpDialog : BaseDialog
{
    public const string Path = "GUI/KeyHelp";
    public const string Title = "Phím tắt";

    public List<(Label Keys, Label Action)> rows = new();

    /// <summary>The lines of everything on screen that answers keys, the overlay's own first.</summary>
    public static List<KeyLine> Current() =>
        FindObjectsOfType<IKeyHelp>()
            .Where(h => h is Component { isActiveAndEnabled: true })
            .OrderBy(h => h.KeyHelpOrder)
            .SelectMany(h => h.KeyHelp)
            .ToList();

    /// <summary>Opens the overlay for the screen as it is, or closes it when it is on top.</summary>
    public static void Toggle(GameManager manager)
    {
        if (manager.TopDialog() is KeyHelpDialog open)
        {
            open.OnCloseDialog();
            return;
        }
        manager.ShowDialog<KeyHelpDialog>(Path, Current());
    }

    public override void OnShow(object? data)
    {
        base.OnShow(data);
        var lines = data as IReadOnlyList<KeyLine> ?? [];
        for (int i = 0; i < rows.Count; i++)
        {
            bool used = i < lines.Count;
            rows[i].Keys.gameObject.SetActive(used);
            rows[i].Action.gameObject.SetActive(used);
            if (!used) continue;
            rows[i].Keys.text = lines[i].Keys;
            rows[i].Action.text = lines[i].Action;
        }
    }
}
