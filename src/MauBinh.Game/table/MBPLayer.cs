using MauBinh.Game.Coach;
using MauBinh.Game.Profile;
using MauBinh.Game.Views;
using MauBinh.Platform.Core;
using MauBinh.Platform.Localization;
using MauBinh.Platform.Graphics;
using MauBinh.Platform.Logging;
using MauBinh.Platform.Resources;
using MauBinh.Platform.Timing;
using MauBinh.Platform.Tweening;
using MauBinh.Platform.UI;
using MauBinh.Rules;

namespace MauBinh.Game.Table;

/// <summary>
/// A Mậu Binh seat: its arrangement, the points of the current game, its results on each branch
/// against each opponent and the labels that show them. Computer seats arrange at once and report
/// after 3 to 7 seconds.
/// </summary>
public partial class MBPLayer : IPlayer
{
    public const string TextSorting = "Đang xếp";
    public const string TextSorted = "Xếp xong";
    public const string TextLung = "Binh\nlủng";
    public const string FormatLoseThree = "Sập ba\nchi\n({0})";
    public const string FormatAce = "Tính\nÁt\n{0}";
    /// <summary>Under a scoop's label: the points the scoop took beyond the three branches lost, the figure the
    /// result's "Sập" column shows.</summary>
    public const string FormatScoopExtra = "phạt sập {0}";
    public const float MinSortSeconds = 3f, MaxSortSeconds = 7f;

    public MBHand? hand;
    public Label? txtTotalScore;
    public Label? txtAceScore;
    public Label? txtStatus;
    /// <summary>The sign on the status box: the foul mark for "Binh lủng", a crown for a special hand.</summary>
    public Image? imgStatusSign;
    /// <summary>The padlock on the arranging label once the arrangement is locked in ("Xếp xong").</summary>
    public GameObject? lockSign;
    public Label? txtSort;
    protected List<List<CardModel>> branchs = new();
    List<List<CardModel>>? computer;
    CardModel[]? computerFrom;
    protected int score;
    protected bool isLung;
    public bool isShowCard;
    public Dictionary<int, Dictionary<MBPLayer, int>> resultScore = new();
    public MBRule.MBWinAbsolute winAbsolute = MBRule.MBWinAbsolute.KHONGANTRANG;
    SeatSettlement? settled;
    DelayedCall? pendingComplete;
    // A stronger arrangement being worked out on a worker ("Máy chơi giỏi").
    SuggestionJob? strongArrangement;
    const float StrongWaitSeconds = 0.1f;
    // Scoop losses shown on a seat without a hand view.
    int scoreLoseWithoutHand;
    // The points this seat's scoops cost it beyond the branches themselves.
    int scoopExtraLost;

    /// <summary>The arrangement: branches 0 and 1 of five cards, branch 2 of three.</summary>
    public List<List<CardModel>> Branchs { get => branchs; set => branchs = value; }
    public int Score { get => score; set => score = value; }
    public bool IsLung { get => isLung; set => isLung = value; }

    /// <summary>This seat's line of the current game's settlement (set when the table settles).</summary>
    public SeatSettlement? Settled { get => settled; set => settled = value; }

    /// <summary>The pending computer report of a finished arrangement, if any.</summary>
    public DelayedCall? PendingComplete => pendingComplete is { IsPending: true } ? pendingComplete : null;

    public override void JoinGame(int id, string nickname, long money, int avatar, int position, bool isHost, bool isBot)
    {
        base.JoinGame(id, nickname, money, avatar, position, isHost, isBot);
        Clear();
    }

    public override void StartGame()
    {
        Clear();
        indexCard = 0;
        moneyStartGame = Money;
        moneyWin = 0;
    }

    public override void Clear()
    {
        base.Clear();
        score = 0;
        isLung = false;
        isShowCard = false;
        branchs = new List<List<CardModel>>();
        computer = null;
        computerFrom = null;
        resultScore = new Dictionary<int, Dictionary<MBPLayer, int>>();
        SetLabel(txtTotalScore, "0", false);
        SetLabel(txtAceScore, "0", false);
        SetLabel(txtStatus, "", false);
        StatusSign = null;
        winAbsolute = MBRule.MBWinAbsolute.KHONGANTRANG;
        settled = null;
        ShowSortPanel(false);
        hand?.Clear();
        scoreLoseWithoutHand = 0;
        scoopExtraLost = 0;
        pendingComplete?.Cancel();
        pendingComplete = null;
        strongArrangement?.Cancel();
        strongArrangement = null;
    }

    public override void OnCompleteCardMove()
    {
    }

    /// <summary>Takes the computer's arrangement of the dealt cards, and keeps a copy of it for the settlement.</summary>
    public void ArrangeAsComputer()
    {
        branchs = MBRule.AI(cards);
        computer = [.. branchs.Select(b => new List<CardModel>(b))];
        computerFrom = [.. cards];
    }

    /// <summary>The computer's arrangement of the dealt cards, while they lie in the order it was made from; else null.</summary>
    public List<List<CardModel>>? ComputerArrangement
    {
        get
        {
            if (computer is null || computerFrom is null || computerFrom.Length != cards.Count) return null;
            for (int i = 0; i < computerFrom.Length; i++)
                if (!ReferenceEquals(computerFrom[i], cards[i])) return null;
            return computer;
        }
    }

    /// <summary>Arranges with the computer arrangement and reports after a random 3 to 7 seconds; a seat played at a
    /// friends' table's host only shows that it is arranging until the host says it is done.</summary>
    public virtual void SortCard()
    {
        if (Table is MBGame { Network: not null })
        {
            ShowSortPanel(true, TextSorting);
            StartRing();
            return;
        }
        ArrangeAsComputer();
        strongArrangement?.Cancel();
        // A numbered deal gives the same stronger arrangement on every run.
        strongArrangement = isBot && CoachSettings.StrongComputers
            ? new SuggestionJob(cards, Table is MBGame { DealNumber: > 0 } numbered ? DealNumber.SeatSeed(numbered.DealNumber, Id) : Rng.Range(0, int.MaxValue))
            : null;
        ShowSortPanel(true, TextSorting);
        StartRing();
        pendingComplete?.Cancel();
        pendingComplete = Invoke(CompleteSortCard, Rng.Range(MinSortSeconds, MaxSortSeconds));
    }

    /// <summary>Takes an arrangement already made (a game taken up again): no stronger one is worked out.</summary>
    public void TakeArrangement(List<List<CardModel>> rows)
    {
        strongArrangement?.Cancel();
        strongArrangement = null;
        branchs = rows;
    }

    /// <summary>A computer seat still to report reports now. A stronger arrangement still being worked out is
    /// waited for (up to <see cref="StrongWaitLimit"/>), so that settling at once plays the rows the seat would have
    /// reported; past the limit the seat keeps its standard arrangement.</summary>
    public void CompleteNow()
    {
        if (PendingComplete is not { } pending) return;
        pending.Cancel();
        if (strongArrangement is { IsDone: false } strong && !strong.Wait(StrongWaitLimit))
        {
            strong.Cancel();
            strongArrangement = null;
            Log.Warning("Stronger arrangement not ready in " + StrongWaitLimit.TotalSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture) + " s, keeping the standard one");
        }
        CompleteSortCard();
    }

    static readonly TimeSpan StrongWaitLimit = TimeSpan.FromSeconds(5);

    /// <summary>Reports the arrangement as finished to the seat's own table.</summary>
    public virtual void CompleteSortCard()
    {
        if (strongArrangement is { } strong)
        {
            // Reports once the stronger arrangement is in; the frames go on meanwhile.
            if (!strong.IsDone)
            {
                pendingComplete = Invoke(CompleteSortCard, StrongWaitSeconds);
                return;
            }
            if (strong.Result is { } result) branchs = result.Branchs;
            else Log.Warning("Stronger arrangement failed, keeping the standard one: " + strong.Failure);
            strongArrangement = null;
        }
        pendingComplete = null;
        timer?.EndTurn();
        ShowSortPanel(true, TextSorted);
        (Table as MBGame)?.CompleteSortCard();
    }

    /// <summary>Lays the arrangement out once per game.</summary>
    public override void ShowCard()
    {
        if (isShowCard) return;
        isShowCard = true;
        hand?.ShowCard(branchs);
        ShowSortPanel(false);
    }

    public override void OnFinishGame()
    {
        base.OnFinishGame();
        ShowSortPanel(false);
    }

    /// <summary>The inherited name of <see cref="PaySettlement"/>; its amount is not used (the settlement has it).</summary>
    public override void OnWin(long ignored) => PaySettlement();

    /// <summary>Pays out the coins of this seat's settlement (its points times its table's bet) and shows
    /// them; <see cref="moneyWin"/> keeps the coins that moved.</summary>
    public void PaySettlement() => ShowPaid(Pay(settled?.Coins ?? 0));

    /// <summary>Shows the coins that moved for this seat in the game and keeps them in <see cref="moneyWin"/>.</summary>
    public void ShowPaid(long coins)
    {
        moneyWin = coins;
        coin?.Coin(moneyWin);
    }

    /// <summary>Moves a game's coins to or from the seat; returns the coins that moved.</summary>
    protected virtual long Pay(long coins)
    {
        addMoney(coins);
        return coins;
    }

    public void addScore(int points)
    {
        score += points;
        if (txtTotalScore is null) return;
        txtTotalScore.gameObject.SetActive(true);
        txtTotalScore.text = string.Format("{0}", GameUtils.GetStringPoint(score));
        txtTotalScore.color = GameUtils.GetColorPoint(score);
    }

    public void SetResult(int branch, MBPLayer opponent, int points)
    {
        if (!resultScore.TryGetValue(branch, out var results))
        {
            results = new Dictionary<MBPLayer, int>();
            resultScore[branch] = results;
        }
        results[opponent] = results.GetValueOrDefault(opponent) + points;
    }

    /// <summary>Adds this seat's settled points on the branch to its points and shows them.</summary>
    public void ShowBranch(int branch)
    {
        if (isLung)
        {
            Log.Error("NO LUNG BAI");
            return;
        }
        if (winAbsolute != MBRule.MBWinAbsolute.KHONGANTRANG)
        {
            Log.Error("NO WIN AWN TRANG CMNR");
            return;
        }
        if (settled is not { HasResults: true } || branch is < 0 or > 2)
        {
            Log.Error(string.Format("PLAYER {0}, K TIM THAY SCORE BRANCH {1}", nickname, branch));
            return;
        }
        int sum = settled.BranchPoints[branch];
        if (hand is not null && branch < branchs.Count)
            hand.ShowBranch(branch, sum, MBRule.GetCardType(branchs[branch]));
        addScore(sum);
    }

    /// <summary>Shows the scoops this seat made in its settlement; returns the scooped opponents.</summary>
    public List<MBPLayer> LoseThreeBranch()
    {
        var scooped = new List<MBPLayer>();
        if (winAbsolute != MBRule.MBWinAbsolute.KHONGANTRANG) return scooped;

        foreach (var scoop in settled?.Scoops ?? [])
        {
            var loser = Opponent(scoop.Loser);
            if (loser is null) continue;
            scooped.Add(loser);
            loser.addScore(-scoop.Moved);
            int total = loser.ShowScoop(scoop.Shown);
            loser.scoopExtraLost += scoop.Moved;
            loser.setStatus(ScoopStatus(total, loser.scoopExtraLost));
            addScore(scoop.Moved);
        }
        Log.Info(string.Format("PLAYER {0} WIN THREE BRANCH: {1}", nickname, scooped.Count));
        return scooped;
    }

    /// <summary>Scores the aces of the three branches; returns their number.</summary>
    public int WinAce()
    {
        int aces = settled is { ScoresAces: true } line ? line.Aces : Settlement.AcesOf(branchs);
        int points = MBRule.GetAceScore(aces);
        addScore(points);
        SetLabel(txtAceScore, Texts.T(OneLine(FormatAce), GameUtils.GetStringPoint(points)), true);
        hand?.ShowWinAce();
        return aces;
    }

    public bool IsFourOfKindAce() => Settlement.HoldsFourAces(branchs);

    /// <summary>A computer seat short of money is refreshed behind a shrink-and-grow (<paramref name="callback"/>
    /// at the smallest, <paramref name="ended"/> once grown back); others do nothing here.</summary>
    public virtual void FakeUserJoinTable(Action callback, Action? ended = null)
    {
        if (!isBot) return;
        Clear();
        if (panel is null)
        {
            callback();
            ended?.Invoke();
            return;
        }
        var t = panel.transform;
        t.KillTweens();
        t.TweenScale(0f, 0.5f).OnComplete(() =>
        {
            t.TweenScale(1f, 0.5f).SetDelay(0.5f).OnComplete(() => ended?.Invoke());
            callback();
        });
    }

    // The opponent settled as seat index <paramref name="seat"/>, among those this seat was compared with.
    MBPLayer? Opponent(int seat)
    {
        foreach (var results in resultScore.Values)
            foreach (var opponent in results.Keys)
                if (opponent.settled?.Seat == seat) return opponent;
        return null;
    }

    /// <summary>Shows a scoop loss on the hand and returns the running total of scoop losses.</summary>
    int ShowScoop(int points)
    {
        if (hand is not null) return hand.ShowLoseThreeBranch(points);
        scoreLoseWithoutHand += points;
        return scoreLoseWithoutHand;
    }

    protected void StartRing()
    {
        timer?.OnTurn(Session?.Time ?? 0);
    }

    /// <summary>Shows or hides the arranging label through its parent panel.</summary>
    protected void ShowSortPanel(bool show, string? text = null)
    {
        if (txtSort is null) return;
        if (text is not null) txtSort.text = text;
        var holder = txtSort.transform.parent?.gameObject ?? txtSort.gameObject;
        holder.SetActive(show);
        lockSign?.SetActive(txtSort.text == Texts.T(TextSorted));
    }
}
