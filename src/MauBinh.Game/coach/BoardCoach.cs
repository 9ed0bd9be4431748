using MauBinh.Game.Shell;
using MauBinh.Game.Views;
using MauBinh.Platform.Core;
using MauBinh.Platform.Localization;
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
    public const string TimeUpNotice = "Hết giờ: bài đã được xếp tự động";
    public const string FormatSpecial = "Mậu binh: {0}";
    public const string FormatProgress = "Đang tính… {0}%";
    /// <summary>A suggestion quicker than this shows no progress.</summary>
    public const float BlinkSeconds = 0.15f;

    MBSortCard? board;
    bool attached;
    public Label? txtWarning;
    public GameObject? hint;
    /// <summary>Asks before a fouled arrangement is handed in.</summary>
    public GameManager? Dialogs { get; set; }
    public Label? txtProgress;
    public Button? btUndo;
    /// <summary>The table's line saying the time-out arranged the cards; stays until the next game.</summary>
    public GameObject? timeUpNotice;

    readonly TimeUpSplit timeUp = new();
    bool handingOver;
    MBRule.MBWinAbsolute special = MBRule.MBWinAbsolute.KHONGANTRANG;

    /// <summary>The special hand of the cards on the board; <see cref="MBRule.MBWinAbsolute.KHONGANTRANG"/> for none.</summary>
    public MBRule.MBWinAbsolute Special => special;

    /// <summary>Whether the last time-out laid out the suggestion in place of a fouled arrangement.</summary>
    public bool AutoArranged { get; private set; }

    SuggestionJob? job;
    SplitChoice? waiting;
    float jobAge;
    MessageBox? confirm;
    string? confirmText;

    /// <summary>How many random deals a suggestion scores against.</summary>
    public int Deals { get; set; } = Suggestion.DefaultDeals;

    /// <summary>The suggestion running, if any.</summary>
    public SuggestionJob? Job => job;

    public bool CanUndo => board?.Rows.CanUndo ?? false;

    /// <summary>The board's arrangements before the current one, oldest first.</summary>
    public IReadOnlyList<List<List<CardModel>>> UndoSteps => board?.Rows.Earlier ?? [];

    /// <summary>Takes up the undo steps of a game taken up again.</summary>
    public void TakeUndo(IEnumerable<List<List<CardModel>>> steps)
    {
        board?.Rows.TakeHistory(steps);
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
        board.TimeLow += OnTimeLow;
        board.DoneRequest = RequestDone;
        board.TimeUpRequest = OnTimeUp;
    }

    void Detach()
    {
        if (board is null || !attached) return;
        attached = false;
        board.Opened -= OnOpened;
        board.RowsRead -= OnRowsRead;
        board.Closed -= OnClosed;
        board.TimeLow -= OnTimeLow;
        if (board.DoneRequest == RequestDone) board.DoneRequest = null;
        if (board.TimeUpRequest == OnTimeUp) board.TimeUpRequest = null;
        StopJob();
        timeUp.Drop();
    }

    public void ClickSortByRank() => Lay(BoardSorts.ByRank(Cards()));

    public void ClickSortBySuit() => Lay(BoardSorts.BySuit(Cards()));

    public void ClickUndo()
    {
        if (board is null) return;
        board.Undo();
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
        string? warning = board.TakesInput ? FoulWarning.Of(board.Rows.Branchs()) : null;
        var box = warning is null ? null : Dialogs?.ShowMessageBox(FoulWarning.Fouled, warning + "\n" + Texts.T(ConfirmQuestion));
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
        // A suggestion worked out on a worker, or waiting to be laid out, is looked for every frame.
        if (waiting is not null || job is not null) Time.WakeIn(0);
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
        if (waiting is not null) timeUp.Offer(Cards(), waiting);
        job = null;
        ShowProgress(null);
    }

    void Lay(List<List<CardModel>> rows)
    {
        if (board is null || Cards().Count != 13) return;
        board.Lay(rows);
    }

    List<CardModel> Cards() => board is null ? new() : board.Rows.Cards();

    void OnOpened(MBSortCard b)
    {
        StopJob();
        timeUp.Drop();
        AutoArranged = false;
        var cards = Cards();
        special = cards.Count == 13 ? MBRule.WinAbsolute(cards) : MBRule.MBWinAbsolute.KHONGANTRANG;
        Refresh();
    }

    // The time is short: the arrangement a time-out would take is worked out meanwhile.
    void OnTimeLow(MBSortCard b)
    {
        var cards = Cards();
        if (cards.Count == 13) timeUp.Prepare(cards, Deals);
    }

    // Out of time: an arrangement in order is taken as it lies, a fouled one gives way to the suggestion.
    void OnTimeUp()
    {
        if (board is null) return;
        board.SettleMoves();
        var cards = Cards();
        if (cards.Count != 13 || FoulWarning.Of(board.Rows.Branchs()) is null)
        {
            board.ClickDone();
            return;
        }
        var rows = timeUp.Take(cards, Deals);
        handingOver = true;
        try
        {
            board.HandOver(rows);
        }
        finally
        {
            handingOver = false;
        }
        AutoArranged = true;
        timeUpNotice?.SetActive(true);
    }

    void OnRowsRead(MBSortCard b) => Refresh();

    void OnClosed(MBSortCard b)
    {
        StopJob();
        if (!handingOver)
        {
            // A clear (the next game, leaving) or a Done: the line of an earlier time-out goes.
            timeUp.Drop();
            timeUpNotice?.SetActive(false);
        }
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
        // A special hand wins whatever the rows: it is named in the warning's place.
        string? line = special != MBRule.MBWinAbsolute.KHONGANTRANG
            ? Texts.T(FormatSpecial, Stats.SpecialHandNames.Shown(special))
            : board is null ? null : FoulWarning.Of(board.Rows.Branchs());
        if (txtWarning is not null)
        {
            txtWarning.text = line ?? "";
            txtWarning.color = special != MBRule.MBWinAbsolute.KHONGANTRANG ? UI.UiTheme.Gold : BoardCoachBuilder.WarningColor;
            txtWarning.gameObject.SetActive(line is not null);
        }
        hint?.SetActive(line is null);
        if (btUndo is not null) UI.ButtonLook.SetUsable(btUndo, CanUndo);
    }

    void ShowProgress(double? fraction)
    {
        if (txtProgress is null) return;
        txtProgress.gameObject.SetActive(fraction is not null);
        if (fraction is { } f) txtProgress.text = Texts.T(FormatProgress, (int)(f * 100));
    }
}
