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
/// </summary>
public class MBSortCard : MonoSingleton<MBSortCard>
{
    public GameObject? panel;
    public List<MBHandBranch> branchs = new();
    public Image? imgTimer;
    public Label? txtTimer;
    public bool isShow;
    public float time;
    public List<List<CardModel>> branchCards = new();
    public MBMainPlayer? mainPlayer;

    /// <summary>The gauge turns to this colour in the last seconds.</summary>
    public static readonly Color32 TimerColor = new(255, 205, 64);
    public static readonly Color32 TimerLowColor = new(230, 70, 60);
    static readonly Color32 TimerLowDim = new(150, 40, 36);

    public const float LowTime = 10f;

    bool isOpen;
    readonly List<CardExchange> exchanges = new();
    MBHandCard? selected;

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

    /// <summary>Raised once a game, when the time left falls below <see cref="LowTime"/>.</summary>
    public event Action<MBSortCard>? TimeLow;

    /// <summary>The timer's label and gauge pulse this many times a second in the last seconds.</summary>
    public const float PulseRate = 2f;
    public const float PulseScale = 0.18f;

    /// <summary>True from the moment the time left falls below <see cref="LowTime"/> until the board closes.</summary>
    public bool IsTimeLow => isShow && time < LowTime;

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
    }

    public void OnShow(List<CardModel> cards, MBMainPlayer player)
    {
        mainPlayer = player;
        Clear();
        panel?.SetActive(true);
        isOpen = true;
        // Until the rows are read, the arrangement is the dealt order.
        branchCards = new List<List<CardModel>> { Slice(cards, 0, 5), Slice(cards, 5, 5), Slice(cards, 10, 3) };
        if (branchs.Count > 0) branchs[0].ParseHands(Slice(cards, 0, 5));
        if (branchs.Count > 1) branchs[1].ParseHands(Slice(cards, 5, 5));
        if (branchs.Count > 2) branchs[2].ParseHands(Slice(cards, 10, 3));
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
    public bool Lay(List<List<CardModel>> rows)
    {
        if (!CanLay || rows.Count != 3 || branchs.Count != 3) return false;
        LayRows(rows);
        return true;
    }

    /// <summary>Hands these rows over (the time-out's own arrangement): moves end, the rows are laid and Done follows.</summary>
    public void HandOver(List<List<CardModel>> rows)
    {
        if (!isOpen || rows.Count != 3 || branchs.Count != 3) return;
        EndMoves();
        LayRows(rows);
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
        foreach (var row in branchs) ForEachCard(row, card => card.CancelDrag());
        while (exchanges.Count > 0) exchanges[0].Finish();
    }

    void LayRows(List<List<CardModel>> rows)
    {
        foreach (var row in branchs) ForEachCard(row, card => card.CancelDrag());
        Select(null);
        for (int i = 0; i < 3; i++)
        {
            branchs[i].Clear();
            branchs[i].ParseHands(rows[i]);
        }
        UpdateBranch();
    }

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

    /// <summary>Re-reads the rows, refreshes the type labels and the foul marker.</summary>
    public void UpdateBranch()
    {
        // Mid-exchange the rows do not hold a whole arrangement; the last exchange to end reads them.
        if (exchanges.Count > 0 || branchs.Count != 3) return;
        var read = new List<List<CardModel>>(3);
        foreach (var row in branchs) read.Add(row.GetCardModels());
        foreach (var row in branchs) row.UpdateCardType();
        branchCards = read;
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
        Closed?.Invoke(this);
    }

    protected override void Update()
    {
        if (!isShow) return;
        bool wasLow = time < LowTime;
        time -= Time.deltaTime;
        if (!wasLow && time < LowTime && time > 0)
        {
            SoundManager.Instance?.OnPlaySound(SoundKeys.WARN);
            TimeLow?.Invoke(this);
        }
        if (time <= 0)
        {
            isShow = false;
            if (TimeUpRequest is { } timeUp) timeUp();
            else ClickDone();
        }
        ShowTime();
        if (isShow) WakeForNextTime();
        if (isShow && DonePressed()) RequestDone();
    }

    // The label counts whole seconds and the gauge moves in steps; in the last seconds everything pulses.
    void WakeForNextTime()
    {
        if (time < LowTime)
        {
            Time.WakeIn(0);
            return;
        }
        float total = mainPlayer?.GameLogic?.Session.Time ?? 0;
        float next = Math.Max(0.001f, time - MathF.Floor(time));
        if (imgTimer is not null) next = Math.Min(next, imgTimer.SecondsToNextStep(total));
        Time.WakeIn(Math.Min(next, time - LowTime));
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
        if (card.IsLocked || other.IsLocked) return;
        var exchange = CardExchange.Start(card, other, ended =>
        {
            exchanges.Remove(ended);
            if (IsAlive(this)) UpdateBranch();
        });
        if (exchange is null) return;
        exchanges.Add(exchange);
        if (Selected == card || Selected == other) Select(null);
    }

    /// <summary>The card at <paramref name="column"/> of a row (branch 0 the first), or none.</summary>
    public MBHandCard? CardAt(int branch, int column)
    {
        if (branch < 0 || branch >= branchs.Count || branchs[branch].panel is not { } cards || column < 0) return null;
        // Cards taken off a row leave it at once, before they are destroyed.
        var t = cards.transform;
        for (int i = 0, k = 0; i < t.childCount; i++)
        {
            var go = t.GetChild(i).gameObject;
            if (!go.activeSelf) continue;
            if (k++ == column) return go.GetComponent<MBHandCard>();
        }
        return null;
    }

    /// <summary>Lets the chosen card go; false when none was chosen.</summary>
    public bool DropPick()
    {
        if (Selected is null) return false;
        Select(null);
        return true;
    }

    static void ForEachCard(MBHandBranch row, Action<MBHandCard> action)
    {
        if (row.panel is null) return;
        var cards = row.panel.transform;
        for (int i = 0; i < cards.childCount; i++)
            if (cards.GetChild(i).gameObject.GetComponent<MBHandCard>() is { } card) action(card);
    }

    void Select(MBHandCard? card)
    {
        if (IsAlive(selected)) selected!.SetSelected(false);
        selected = card;
        card?.SetSelected(true);
    }

    // The arranging time of the human's own table.
    float TimeDelay
    {
        get
        {
            var session = mainPlayer?.GameLogic?.Session;
            if (session is not null) return session.Time;
            Log.Warning("No game logic: the board has no time");
            return 0;
        }
    }

    void ShowTime()
    {
        float total = mainPlayer?.GameLogic?.Session.Time ?? 0;
        bool low = isShow && time < LowTime;
        // In the last seconds the label swells and settles twice a second, the gauge brightening with it;
        // with reduced motion both stay still, at full red.
        bool still = Engine.Current.Tweens.ReduceMotion;
        float beat = !low ? 0f : still ? 1f : 0.5f + 0.5f * MathF.Cos(2 * MathF.PI * PulseRate * (LowTime - time));
        if (imgTimer is not null)
        {
            imgTimer.fillAmount = total > 0 ? time / total : 0;
            imgTimer.color = low ? Lerp(TimerLowDim, TimerLowColor, beat) : TimerColor;
        }
        if (txtTimer is null) return;
        txtTimer.text = string.Format(CultureInfo.InvariantCulture, "{0}", (int)time);
        txtTimer.color = low ? TimerLowColor : UI.UiTheme.BodyText;
        float scale = still ? 1f : 1f + PulseScale * beat;
        txtTimer.transform.localScale = new System.Numerics.Vector3(scale, scale, 1f);
    }

    static Color32 Lerp(Color32 a, Color32 b, float t) => new(
        (byte)(a.R + (b.R - a.R) * t), (byte)(a.G + (b.G - a.G) * t), (byte)(a.B + (b.B - a.B) * t), (byte)(a.A + (b.A - a.A) * t));

    // Enter presses Done unless a dialog or the message box has the keys.
    static bool DonePressed()
    {
        if (!Input.GetKeyDown(Key.Enter) || Input.GetKey(Key.LeftAlt) || Input.GetKey(Key.RightAlt)) return false;
        var manager = FindObjectOfType<GameManager>();
        if (manager is not null && manager.HasOpenOverlay) return false;
        // Answered here: the question Done may open must not take this same press as its answer.
        Input.UseKey(Key.Enter);
        return true;
    }

    static List<CardModel> Slice(List<CardModel> cards, int start, int count)
    {
        var part = new List<CardModel>(count);
        for (int i = start; i < start + count && i < cards.Count; i++) part.Add(cards[i]);
        return part;
    }
}
