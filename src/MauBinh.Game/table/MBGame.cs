using MauBinh.Platform.Localization;
using System.Collections;
using MauBinh.Game.Ads;
using MauBinh.Game.History;
using MauBinh.Game.Profile;
using MauBinh.Game.Settings;
using MauBinh.Game.Shell;
using MauBinh.Platform.Core;
using MauBinh.Platform.Logging;
using MauBinh.Platform.Timing;
using MauBinh.Rules;

namespace MauBinh.Game.Table;

/// <summary>
/// The Mậu Binh table: seats the human and three computer players, asks for a difficulty, deals,
/// waits until every seat has arranged, runs the timed reveal that settles the game and pays out.
/// </summary>
public partial class MBGame : IGame
{
    public enum GameMode
    {
        Easy = 1,
        Medium = 2,
        Hard = 3,
    }

    public const string ModeDialogPath = "GUI/Dialogs/Mode/ModeDialog";
    public const string FormatBet = "Cược: {0}";
    public const int CardsPerSeat = 13;
    public const float TimeToPlayer = 0.05f, TimeNewCircle = 0f;

    public int CountSort;
    public GameObject? btNewGame;
    /// <summary>Façade over the session's difficulty, under its old name (easy before one is chosen).</summary>
    public GameMode gameMode => Session.Difficulty ?? GameMode.Easy;
    public int isShowAds;
    Coroutine? reveal;
    IEnumerator<object>? revealSteps;
    bool refreshing;
    // Dealt and not yet paid out; the arranging phase has begun.
    bool inPlay, arranging;

    /// <summary>What the table was opened with (its session's entry).</summary>
    public TableEntry Entry => Session.Entry;

    /// <summary>The run's services (the profile, dialogs, ads), handed in by the scene builder.</summary>
    public Boot.GameServices? Services { get; init; }

    /// <summary>The arrangement board of this table.</summary>
    public Views.MBSortCard? Board { get; set; }

    /// <summary>The reveal's waits halved ("Nhanh"); the stored setting when the table opens.</summary>
    public bool fastReveal;

    /// <summary>No reveal: the game is settled and paid as soon as every seat has arranged ("Tức thì").</summary>
    public bool instantReveal;

    /// <summary>What every wait of the reveal is multiplied by: 1, or 0.5 when fast.</summary>
    public float RevealPace => fastReveal ? 0.5f : 1f;

    /// <summary>Raised when a game is dealt: the last game's result is over.</summary>
    public event Action<MBGame>? GameStarted;

    /// <summary>Raised once a game has been paid out: every seat's coins have moved. Its handlers run inside
    /// the payout (<see cref="PayoutJournal"/>): what they store is stored with the coins.</summary>
    public event Action<MBGame>? GameFinished;

    /// <summary>Raised after the payout and its history line have been stored.</summary>
    public event Action<MBGame>? GamePaid;

    /// <summary>Names the game dealt last (a new one at every deal; a game taken up again keeps its own).</summary>
    public string GameId { get; private set; } = "";

    /// <summary>The settlement of the game being revealed, or of the last one paid out.</summary>
    public SettlementRecord? LastSettlement { get; private set; }

    /// <summary>The human's best split against the others as played in that game; worked out once, when first asked.</summary>
    public SplitChoice? HumanBestSplit => humanBest?.Value;
    Lazy<SplitChoice?>? humanBest;

    /// <summary>True while the reveal sequence runs.</summary>
    public bool IsRevealing => reveal is not null;

    /// <summary>
    /// A click or Space during the reveal: the rest of it at once, every seat paid as the reveal pays
    /// (<see cref="SettleNow"/>); once paid, only the last pause is cut.
    /// </summary>
    public void SkipReveal()
    {
        if (reveal is null) return;
        if (inPlay)
        {
            SettleNow();
            return;
        }
        StopCoroutine(reveal);
        EndGame();
    }

    /// <summary>When set, gives each seat its thirteen cards instead of random draws from the deck.</summary>
    public Func<IPlayer, List<CardModel>>? CardSource { get; set; }

    /// <summary>The arranging time a difficulty gives, in seconds.</summary>
    public static float TimeOf(int mode) => mode switch
    {
        (int)GameMode.Easy => 80f,
        (int)GameMode.Medium => 60f,
        (int)GameMode.Hard => 45f,
        _ => 60f,
    };

    protected override void Start()
    {
        var speed = PlaySettingsStore.Load().Speed();
        fastReveal = speed == RevealSpeed.Fast;
        instantReveal = speed == RevealSpeed.Instant;
        JoinGame();
        if (Network is { } network) network.Begin();
        else if (Session.Entry.Resume is { } stored) Resume(stored);
        else OpenModeDialog();
    }

    /// <summary>The difficulty dialog, opened for this table.</summary>
    public void OpenModeDialog() => Services?.Dialogs.ShowDialog<GameModeDialog>(ModeDialogPath, this);

    /// <summary>The difficulty chosen: the session takes it and its time, and the table's logic settles for the session.</summary>
    public void SetMode(int mode)
    {
        Session.Choose(mode);
        GameLogic = new MBLogic(Session);
    }

    public override void JoinGame()
    {
        base.JoinGame();
        isShowAds = 0;
        MIN_PLAYER_START_GAME = 2;
        MIN_MONEY_START = JoinGameHelper.MIN_MONEY_JOIN_GAME * Session.Bet;
        if (txtBet is not null) txtBet.text = Texts.T(FormatBet, GameUtils.FormatCoins(Session.Bet));

        // This player's seat takes the profile's coins and avatar; a seat played by the computer, a random stake.
        var profile = Services?.Profile;
        foreach (var seat in Session.Seats)
        {
            if (!seat.PlayedByComputer)
            {
                int avatar = profile?.getAvatar() ?? 1;
                PlayerJoinGame(seat.Id, seat.Nickname, profile?.getMoney() ?? 0, avatar, seat.Id, seat.Id == 0, false);
                Avatars?.setUsedAvatar(avatar);
                continue;
            }
            long money = RandomMoneyForPlayer();
            int botAvatar = Avatars?.RandomIDAvatar() ?? seat.Id + 1;
            PlayerJoinGame(seat.Id, seat.Nickname, money, botAvatar, seat.Id, false, true);
        }
        btNewGame?.SetActive(true);
    }

    /// <summary>The new-game control.</summary>
    public override void StartGame()
    {
        // At a friends' table the host deals: the control tells it this seat is ready.
        if (Network is { } network)
        {
            network.NewGame();
            return;
        }
        if (GameLogic is not MBLogic)
        {
            // No difficulty yet: ask for one instead of failing with the control hidden.
            Log.Warning("START GAME: CHUA CHON CHE DO");
            OpenModeDialog();
            return;
        }
        if (refreshing) return;
        // No game is played on coins the store has not taken (practice moves none).
        if (!IsPractice && !UnstoredCoins.AllowsCoinMove()) return;
        if (!IsPractice && !CheckMoneyStart(DealAfterRefresh))
        {
            // Short computer seats are being refreshed: the deal follows by itself, the control waits.
            refreshing = players.Values.All(seat => seat.IsBot || seat.CheckMoneyStart(MIN_MONEY_START));
            if (refreshing) btNewGame?.SetActive(false);
            return;
        }
        Deal(() =>
        {
            GameDesk = new MBDesk();
            // Every deal is numbered; a practice table deals its own number again.
            long number = CardSource is null ? Session.Entry.Deal ?? Rules.DealNumber.Draw(GameDesk.Random) : 0;
            var hands = number > 0 ? Rules.DealNumber.Hands(number) : null;
            return (number, seat => CardSource?.Invoke(seat) ?? hands?[seat.Id] ?? throw new InvalidOperationException("no cards for seat " + seat.Id));
        });
    }

    // Gives every seat its cards (from what the deal makes: its number and each seat's thirteen) and starts the deal's
    // animation; a failure gives the control back rather than leave the table stuck.
    void Deal(Func<(long Number, Func<IPlayer, List<CardModel>> CardsOf)> make)
    {
        base.StartGame();
        btNewGame?.SetActive(false);
        try
        {
            CountSort = 0;
            var (number, cardsOf) = make();
            DealNumber = number;
            foreach (var seat in players.Values)
            {
                seat.StartGame();
                seat.SetCards(cardsOf(seat));
            }
            GameLogic!.StartGame(players);
            GameId = NewGameId();
            inPlay = true;
            arranging = false;
            revealSteps = null;
            GameStarted?.Invoke(this);
            OnDealCards(transform.position, CardsPerSeat, OnFinishDealCard, TimeToPlayer, TimeNewCircle);
        }
        catch (Exception e)
        {
            Log.Error("START GAME: " + e.Message);
            inPlay = false;
            // Nothing was dealt: give the control back rather than leave the table stuck.
            btNewGame?.SetActive(true);
        }
    }

    void DealAfterRefresh()
    {
        if (!refreshing || !isActiveAndEnabled) return;
        refreshing = false;
        StartGame();
    }

    /// <summary>True while short computer seats are being refreshed before a deal.</summary>
    public bool IsRefreshingSeats => refreshing;

    public override void OnFinishDealCard()
    {
        arranging = true;
        SortCard();
    }

    public virtual void SortCard()
    {
        foreach (var seat in players.Values)
            if (seat is MBPLayer mb) mb.SortCard();
    }

    /// <summary>A seat has finished arranging; the last one starts the reveal.</summary>
    public virtual void CompleteSortCard()
    {
        CountSort++;
        // At a friends' table only this seat reports here; the host settles once every seat has arranged.
        if (Network is { } network)
        {
            if (GetPlayer<MBPLayer>(0) is { } mine) network.Arranged(mine);
            return;
        }
        if (CountSort == players.Count) FinishGame();
    }

    public override void FinishGame()
    {
        base.FinishGame();
        foreach (var seat in players.Values)
        {
            seat.OnFinishGame();
            seat.ShowCard();
        }
        var logic = (MBLogic)GameLogic!;
        LastSettlement = logic.Settle();
        humanBest = new(HumanBest, LazyThreadSafetyMode.None);
        reveal = StartCoroutine(WaitShowBranch(logic));
        if (instantReveal) SkipReveal();
    }

    /// <summary>The reveal of the game settled by <see cref="FinishGame"/>: its steps with their pauses, then the payout.</summary>
    public IEnumerator WaitShowBranch() => WaitShowBranch((MBLogic)GameLogic!);

    IEnumerator WaitShowBranch(MBLogic logic)
    {
        float pace = RevealPace;
        yield return new WaitForSeconds(2f * pace);
        yield return new WaitForEndOfFrame();
        revealSteps = Steps(logic, pace);
        while (revealSteps.MoveNext()) yield return revealSteps.Current;
        yield return new WaitForSeconds(1f * pace);
        EndGame();
    }

    // The human seat's best split against the others as they played, for the result panel and the history.
    SplitChoice? HumanBest()
    {
        var seats = players.Values.OfType<MBPLayer>().ToList();
        return seats.FirstOrDefault(seat => seat.Id == 0) is { } human ? Coach.SeatBestSplit.For(human, seats) : null;
    }

    // The game's reveal steps, ending with its payout: walked once per game, by the reveal or by SettleNow.
    IEnumerator<object> Steps(MBLogic logic, float pace) => SettlementReveal.Steps(logic, pace, PayOut).GetEnumerator();

    // Every seat's coins move by its settlement and the game is recorded; the payout and the game's
    // history line are stored together (a kill leaves both or neither).
    void PayOut()
    {
        inPlay = false;
        if (Network is { } network)
        {
            PayFromHost(network);
            return;
        }
        GamePayout.Pay(players.Values.OfType<MBPLayer>(), Session, GameId, () => GameFinished?.Invoke(this));
        GamePaid?.Invoke(this);
    }

    void EndGame()
    {
        reveal = null;
        DropLeaveQuestion();
        btNewGame?.SetActive(true);
        if (isShowAds % 2 == 0) Services?.Ads.ShowInterstitial();
        isShowAds++;
    }

    /// <summary>Stops dealing and the reveal.</summary>
    public override void LeaveGame()
    {
        refreshing = false;
        StopAllCoroutines();
        reveal = null;
    }
}
