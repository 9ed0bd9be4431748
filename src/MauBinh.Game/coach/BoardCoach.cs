using MauBinh.Game.Shell;
using MauBinh.Game.Views;
using MauBinh.Platform.Core;
using MauBinh.Platform.Logging;
using MauBinh.Platform.UI;
using MauBinh.Rules;

namespace MauBinh.Game.Coach;

/// <summary>
/// The board's helpers: the two sorts, the suggestion (worked out on a worker, with its progress shown once it
/// takes longer than a blink), undo of the last changes, the warning naming the rows out of order, and a
/// question before Done on a fouled arrangement.
/// </summary>
public sealed class BoardCoach : Component
{
    public const string ConfirmQuestion = "Vẫn xong với bài này?";
    public const string FormatProgress = "Đang tính… {0}%";
    /// <summary>A suggestion quicker than this shows no progress.</summary>
    public const float BlinkSeconds = 0.15f;

    MBSortCard? board;
    bool attached;
    public Label? txtWarning;
    public GameObject? hint;
    public Label? txtProgress;
    public Button? btUndo;

    readonly BoardUndo undo = new();
    SuggestionJob? job;
    SplitChoice? waiting;
    float jobAge;
    MessageBox? confirm;
    string? confirmText;

    /// <summary>How many random deals a suggestion scores against.</summary>
    public int Deals { get; set; } = Suggestion.DefaultDeals;

    /// <summary>The suggestion running, if any.</summary>
    public SuggestionJob? Job => job;

    public bool CanUndo => undo.CanUndo;

    /// <summary>The board's arrangements before the current one, oldest first.</summary>
    public IReadOnlyList<List<List<CardModel>>> UndoSteps => undo.Earlier;

    /// <summary>Takes up the undo steps of a game taken up again.</summary>
    public void TakeUndo(IEnumerable<List<List<CardModel>>> steps, List<List<CardModel>> now)
    {
        undo.Take(steps, now);
        Refresh();
    }

    /// <summary>The board helped; set once, when the board is built.</summary>
    public MBSortCard? Board
    {
        get => board;
        set
        {
            Detach();
            board = value;
            if (enabled && gameObject.activeInHierarchy) Attach();
        }
    }

    protected override void OnEnable() => Attach();

    protected override void OnDisable() => Detach();

    void Attach()
    {
        if (board is null || attached) return;
        attached = true;
        board.Opened += OnOpened;
        board.RowsRead += OnRowsRead;
        board.Closed += OnClosed;
        board.DoneRequest = RequestDone;
    }

    void Detach()
    {
        if (board is null || !attached) return;
        attached = false;
        board.Opened -= OnOpened;
        board.RowsRead -= OnRowsRead;
        board.Closed -= OnClosed;
        if (board.DoneRequest == RequestDone) board.DoneRequest = null;
        StopJob();
    }

    public void ClickSortByRank() => Lay(BoardSorts.ByRank(Cards()));

    public void ClickSortBySuit() => Lay(BoardSorts.BySuit(Cards()));

    public void ClickUndo()
    {
        if (board is null || !board.CanLay) return;
        var rows = undo.Undo();
        if (rows is not null) board.Lay(rows);
        Refresh();
    }

    /// <summary>Starts the suggestion for the cards on the board; its split is laid out when it is ready.</summary>
    public void ClickSuggest()
    {
        if (board is null || !board.TakesInput || job is not null) return;
        job = new SuggestionJob(Cards(), Rng.Range(0, int.MaxValue), Deals);
        jobAge = 0;
    }

    /// <summary>Done, after a question when the arrangement is fouled.</summary>
    public void RequestDone()
    {
        if (board is null) return;
        string? warning = board.TakesInput ? FoulWarning.Of(board.branchCards) : null;
        var box = warning is null ? null : GameManager.Instance?.ShowMessageBox(FoulWarning.Fouled, warning + "\n" + ConfirmQuestion);
        if (box is null)
        {
            board.ClickDone();
            return;
        }
        confirm = box;
        confirmText = box.txtMessage?.text;
        box.SetEvent(() =>
        {
            confirm = null;
            board.ClickDone();
        }, () => confirm = null);
    }

    protected override void Update()
    {
        if (waiting is not null)
        {
            // Laid out once no exchange runs; dropped if the board closed meanwhile.
            if (board is null || !board.TakesInput) waiting = null;
            else if (board.Lay(waiting.Branchs)) waiting = null;
        }
        if (job is null) return;
        jobAge += Time.deltaTime;
        if (!job.IsDone)
        {
            if (jobAge >= BlinkSeconds) ShowProgress(job.Progress);
            return;
        }
        if (job.Result is null && job.Failure is { } failure) Log.Warning("Suggestion failed: " + failure);
        waiting = job.Result;
        job = null;
        ShowProgress(null);
    }

    void Lay(List<List<CardModel>> rows)
    {
        if (board is null || Cards().Count != 13) return;
        board.Lay(rows);
    }

    List<CardModel> Cards() => board is null ? new() : board.branchCards.SelectMany(row => row).ToList();

    void OnOpened(MBSortCard b)
    {
        StopJob();
        undo.Reset(b.branchCards);
        Refresh();
    }

    void OnRowsRead(MBSortCard b)
    {
        undo.Seen(b.branchCards);
        Refresh();
    }

    void OnClosed(MBSortCard b)
    {
        StopJob();
        if (confirm is { IsVisible: true } box && box.txtMessage?.text == confirmText) box.ClickNo();
        confirm = null;
    }

    void StopJob()
    {
        job?.Cancel();
        job = null;
        waiting = null;
        ShowProgress(null);
    }

    void Refresh()
    {
        string? warning = board is null ? null : FoulWarning.Of(board.branchCards);
        if (txtWarning is not null)
        {
            txtWarning.text = warning ?? "";
            txtWarning.gameObject.SetActive(warning is not null);
        }
        hint?.SetActive(warning is null);
        if (btUndo is not null) btUndo.interactable = undo.CanUndo;
    }

    void ShowProgress(double? fraction)
    {
        if (txtProgress is null) return;
        txtProgress.gameObject.SetActive(fraction is not null);
        if (fraction is { } f) txtProgress.text = string.Format(System.Globalization.CultureInfo.InvariantCulture, FormatProgress, (int)(f * 100));
    }
}
