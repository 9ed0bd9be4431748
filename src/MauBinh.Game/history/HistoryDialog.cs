using MauBinh.Game.Shell;
using MauBinh.Game.Sound;
using MauBinh.Platform.Core;
using MauBinh.Platform.UI;

namespace MauBinh.Game.History;

/// <summary>The last fifty games, newest first, read from the history file each time the dialog opens.</summary>
public sealed class HistoryDialog : BaseDialog
{
    public const string Path = "GUI/Dialogs/History/HistoryDialog";

    public ScrollRect? scroll;
    public Label? txtEmpty;
    public Template<HistoryRow>? rowTemplate;
    /// <summary>Height of one row in reference pixels.</summary>
    public float rowHeight = 46;
    readonly List<HistoryRow> rows = new();

    /// <summary>The rows on screen, top first.</summary>
    public IEnumerable<HistoryRow> VisibleRows => rows.Where(r => r.gameObject.activeSelf);

    /// <summary>The home screen's history button.</summary>
    public static void Open()
    {
        SoundManager.Instance?.OnPlaySound(SoundKeys.CLICK);
        GameManager.Instance?.ShowDialog<HistoryDialog>(Path, null);
    }

    public override void OnShow(object? data)
    {
        base.OnShow(data);
        Fill(GameHistory.ReadLast(GameHistory.DialogGames));
    }

    /// <summary>Shows the games top-down; rows are kept and reused between openings.</summary>
    public void Fill(IReadOnlyList<GameRecord> games)
    {
        if (scroll?.content is not { } content || rowTemplate is null) return;
        while (rows.Count < games.Count) rows.Add(Instantiate(rowTemplate, content));
        UI.ScrollView.FitContent(scroll, games.Count * rowHeight);
        float top = content.size.Y / 2 - rowHeight / 2;
        for (int i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            bool used = i < games.Count;
            row.gameObject.SetActive(used);
            if (!used) continue;
            row.transform.localPosition = new System.Numerics.Vector3(0, top - i * rowHeight, 0);
            row.Show(games[i]);
        }
        txtEmpty?.gameObject.SetActive(games.Count == 0);
    }
}
