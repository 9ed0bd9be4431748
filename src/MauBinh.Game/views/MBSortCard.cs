using System.Globalization;
using MauBinh.Game.Shell;
using MauBinh.Game.Sound;
using MauBinh.Game.Table;
using MauBinh.Platform.Core;
using MauBinh.Platform.Graphics;
using MauBinh.Platform.Input;
using MauBinh.Platform.Logging;
using MauBinh.Platform.UI;
using MauBinh.Rules;

namespace MauBinh.Game.Views;

/// <summary>
/// The arrangement board: the human's thirteen cards in three rows (first, second, last), exchanged
/// by dragging one card onto another or by clicking two cards, with each row's hand type, the foul
/// marker and the countdown. Done (the button, Enter, or the time running out) hands the rows to the seat.
/// The rows are kept in <see cref="Rows"/>; every change goes to it first and the card views follow.
/// </summary>
public partial class MBSortCard : MonoSingleton<MBSortCard>
{
    public GameObject? panel;
    public List<MBHandBranch> branchs = new();
    public Image? imgTimer;
    public Label? txtTimer;
    public bool isShow;
    public float time;
    public List<List<CardModel>> branchCards = new();
    public MBMainPlayer? mainPlayer;
    /// <summary>Plays the board's sounds (the exchange, the last seconds); handed in by the board's builder.</summary>
    public SoundManager? Sound { get; init; }

    bool isOpen;
    readonly List<CardExchange> exchanges = new();
    readonly Dictionary<CardModel, MBHandCard> views = new(ReferenceEqualityComparer.Instance);
    MBHandCard? selected;
    bool exchanging;

    /// <summary>The arrangement on the board: what Done hands over, what the helpers and the record read.</summary>
    public BoardRows Rows { get; } = new();

    /// <summary>The card chosen by a first click, waiting for a second.</summary>
    public MBHandCard? Selected => IsAlive(selected) ? selected : null;

    /// <summary>Exchanges still running.</summary>
    public int RunningSwaps => exchanges.Count;

    public bool IsOpen => isOpen;

    /// <summary>The table's board, without making one.</summary>
    public static MBSortCard? Recorded => RecordedInstance;

    /// <summary>Whether <see cref="Lay"/> would lay the rows now: input open and no exchange running.</summary>
    public bool CanLay => TakesInput && exchanges.Count == 0;

    /// <summary>Raised when the board opens with a new hand.</summary>
    public event Action<MBSortCard>? Opened;

    /// <summary>Raised after the rows have been read into <see cref="branchCards"/>.</summary>
    public event Action<MBSortCard>? RowsRead;

    /// <summary>Raised when the board closes: Done, the time running out, or a clear.</summary>
    public event Action<MBSortCard>? Closed;

    /// <summary>What the Done button and Enter do; <see cref="ClickDone"/> when unset.</summary>
    public Action? DoneRequest { get; set; }

    /// <summary>What the time running out does; <see cref="ClickDone"/> when unset. Input is already closed.</summary>
    public Action? TimeUpRequest { get; set; }

    /// <summary>Whether the cards answer the pointer: the board is open and its countdown does not end in
    /// this frame (input is read before the countdown, so a click in the frame that runs out is too late).</summary>
    public bool TakesInput => isOpen && isShow && time - Time.deltaTime > 0;

    // The board belongs to its table scene and is not kept across scenes. A stand-in made on demand
    // before the table was built (it has no rows) gives way to the table's board.
    protected override void Awake()
    {
        var earlier = RecordedInstance;
        if (earlier is not null && earlier != this && earlier.panel is null) DestroyImmediate(earlier.gameObject);
        ClaimInstance();
        Rows.Changed += OnRowsChanged;
    }

    public void OnShow(List<CardModel> cards, MBMainPlayer player)
    {
        mainPlayer = player;
        Clear();
        panel?.SetActive(true);
        Rows.Deal(cards);
        for (int branch = 0; branch < branchs.Count && branch < 3; branch++)
        {
            branchs[branch].ParseHands(Rows.Row(branch).ToList());
            foreach (var view in branchs[branch].cards)
                if (view is MBHandCard card && card.CardModel is { } model)
                {
                    card.board = this;
                    views[model] = card;
                }
        }
        isOpen = true;
        UpdateBranch();
        isShow = true;
        time = TimeDelay;
        ShowTime();
        Opened?.Invoke(this);
    }

    /// <summary>The Done button and Enter: <see cref="DoneRequest"/>, which may ask first, else Done at once.</summary>
    public void RequestDone()
    {
        if (DoneRequest is { } request) request();
        else ClickDone();
    }

    /// <summary>Lays the rows out anew with these cards (first, second, last); refused while cards move or input is closed.</summary>
    public bool Lay(List<List<CardModel>> rows) => CanLay && Rows.Lay(rows);

    /// <summary>Goes back to the arrangement before the last change; refused while cards move or input is closed.</summary>
    public bool Undo() => CanLay && Rows.Undo();

    /// <summary>Hands these rows over (the time-out's own arrangement): moves end, the rows are laid and Done
    /// follows. Rows that are not a layout of the board's cards are not laid: the board hands over what lies.</summary>
    public void HandOver(List<List<CardModel>> rows)
    {
        if (!isOpen) return;
        EndMoves();
        if (!Rows.Lay(rows)) Log.Warning("Hand-over rows are not the board's cards; handing over the rows as they lie");
        ClickDone();
    }

    /// <summary>Ends running moves and reads the rows, so <see cref="branchCards"/> is what is on screen.</summary>
    public void SettleMoves()
    {
        EndMoves();
        UpdateBranch();
    }

    // A drag goes back, a running exchange ends.
    void EndMoves()
    {
        CancelDrags();
        while (exchanges.Count > 0) exchanges[0].Finish();
    }

    // The rows changed other than by an exchange (a new layout, an undo): running moves end and every card
    // goes straight to its place.
    void OnRowsChanged()
    {
        if (exchanging || !isOpen) return;
        EndMoves();
        ShowLaid();
    }

    void ShowLaid()
    {
        CancelDrags();
        Select(null);
        ShowRows();
        UpdateBranch();
    }

    /// <summary>Puts every card view in the row and column the rows give it; cards in an exchange or a drag
    /// keep where they are on screen (the exchange moves them on).</summary>
    void ShowRows()
    {
        for (int branch = 0; branch < branchs.Count && branch < 3; branch++)
        {
            if (branchs[branch].panel is not { } container) continue;
            var shown = new List<ICard>();
            foreach (var model in Rows.Row(branch))
            {
                if (ViewOf(model) is not { } view) continue;
                var t = view.transform;
                if (t.parent != container.transform) t.SetParent(container.transform, true);
                t.SetSiblingIndex(shown.Count);
                if (!view.IsLocked && !view.IsDragging) t.localPosition = MBHandBranch.SlotPosition(shown.Count);
                shown.Add(view);
            }
            branchs[branch].cards = shown;
        }
    }

    MBHandCard? ViewOf(CardModel? model) => model is not null && views.TryGetValue(model, out var view) && IsAlive(view) ? view : null;

    public void ClickDone()
    {
        isShow = false;
        time = 0;
        if (!isOpen) return;
        isOpen = false;
        Select(null);
        // What is on screen is handed over: moves end first.
        SettleMoves();
        if (IsAlive(mainPlayer))
        {
            mainPlayer!.Branchs = new List<List<CardModel>>(branchCards);
            mainPlayer.CompleteSortCard();
        }
        OnHide();
        Closed?.Invoke(this);
    }

    /// <summary>Reads the rows into <see cref="branchCards"/>, refreshes the type labels and the foul marker.</summary>
    public void UpdateBranch()
    {
        // The labels follow once the cards are in place: the last exchange to end reads the rows.
        if (exchanges.Count > 0) return;
        branchCards = Rows.Branchs();
        for (int branch = 0; branch < branchs.Count && branch < 3; branch++) branchs[branch].UpdateCardType(branchCards[branch]);
        bool inOrder = MBRule.IsInOrder(branchCards);
        foreach (var row in branchs) row.ShowInOrder(inOrder);
        RowsRead?.Invoke(this);
    }

    public void OnHide() => panel?.SetActive(false);

    public void Clear()
    {
        panel?.SetActive(false);
        isShow = false;
        time = 0;
        isOpen = false;
        exchanges.Clear();
        selected = null;
        foreach (var row in branchs) row.Clear();
        views.Clear();
        Rows.Clear();
        Closed?.Invoke(this);
    }

    /// <summary>A click on a board card: the first chooses it, the same again lets it go, another exchanges the two.</summary>
    public void OnClickCard(MBHandCard card)
    {
        if (!TakesInput || card.IsLocked) return;
        var first = Selected;
        if (first is null)
        {
            Select(card);
            return;
        }
        if (first == card || first.IsLocked)
        {
            Select(null);
            return;
        }
        Select(null);
        Exchange(first, card);
    }

    /// <summary>Exchanges two cards; the chosen card, if it is one of the two, is no longer chosen. The rows
    /// are read when the last running exchange ends.</summary>
    public void Exchange(MBHandCard card, MBHandCard other)
    {
        if (card.IsLocked || other.IsLocked || ViewOf(card.CardModel) != card || ViewOf(other.CardModel) != other) return;
        exchanging = true;
        try
        {
            if (!Rows.Exchange(card.CardModel!, other.CardModel!)) return;
        }
        finally
        {
            exchanging = false;
        }
        card.CancelDrag();
        other.CancelDrag();
        var exchange = CardExchange.Start(card, other, ShowRows, ended =>
        {
            exchanges.Remove(ended);
            if (IsAlive(this)) UpdateBranch();
        });
        Sound?.OnPlaySound(SoundKeys.SWAP);
        exchanges.Add(exchange);
        if (Selected == card || Selected == other) Select(null);
    }

    /// <summary>The card at <paramref name="column"/> of a row (branch 0 the first), or none.</summary>
    public MBHandCard? CardAt(int branch, int column) => ViewOf(Rows.At(branch, column));

    /// <summary>Where a card of the board lies, as the cursor names it; none for a card not on the rows.</summary>
    public BoardCursor? PlaceOf(MBHandCard card) =>
        ViewOf(card.CardModel) == card && Rows.Find(card.CardModel) is { } at ? new BoardCursor(at.Branch, at.Column) : null;

    /// <summary>Lets the chosen card go; false when none was chosen.</summary>
    public bool DropPick()
    {
        if (Selected is null) return false;
        Select(null);
        return true;
    }

    // A drag in progress goes back to where it was pressed.
    void CancelDrags()
    {
        foreach (var view in views.Values)
            if (IsAlive(view)) view.CancelDrag();
    }

    void Select(MBHandCard? card)
    {
        if (IsAlive(selected)) selected!.SetSelected(false);
        selected = card;
        card?.SetSelected(true);
    }

}
