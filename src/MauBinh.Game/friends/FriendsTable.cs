using MauBinh.Friends;
using MauBinh.Game.Profile;
using MauBinh.Game.Resume;
using MauBinh.Game.Shell;
using MauBinh.Game.Table;
using MauBinh.Game.Views;
using MauBinh.Platform.Core;
using MauBinh.Platform.Localization;
using MauBinh.Rules;

namespace MauBinh.Game.Friends;

/// <summary>
/// The window's table at a friends' table: this player sits at the bottom as at the offline table, the other seats
/// (friends, or the host's computers) around it in the host's order. The host deals: this seat's thirteen cards are
/// arranged on the board, its rows sent as they change and at Xong; the other seats show their names, whether they
/// have arranged and their ring, face down. The host's result is revealed and paid as the offline table does (the
/// same settlement of the same cards). The table ending (the host leaving, the connection lost) is told in words and
/// leads home.
/// </summary>
public sealed class FriendsTable : Component
{
    public const string AwayFormat = "{0} (vắng)";
    public const string WaitHost = "Bấm Ván mới khi bạn bè đã vào bàn";
    public const string WaitDeal = "Chờ chủ bàn chia ván mới…";
    public const string EndedTitle = "Bàn đã kết thúc";
    public const string WaitResult = "Đang chờ chủ bàn tính ván này, rồi rời bàn…";
    const int Seats = FriendsProtocol.Seats;

    public FriendsLink? link;
    public MBGame? table;
    /// <summary>The line under the table between games (who deals next).</summary>
    public Platform.UI.Label? txtWaiting;

    bool started, resultIn, ended, leaving;
    double leaveBy;
    string? closedWords;
    double dealtAt;
    int dealtSeconds;
    int[][]? sentRows;
    GameResult? result;

    Boot.GameServices? Services => table?.Services;

    /// <summary>The result of the game in play has come: it can be revealed and paid.</summary>
    public bool HasResult => resultIn;

    /// <summary>The seats of a friends' table as the session holds them: this player at the bottom, the host's other seats around.</summary>
    public static IReadOnlyList<TableSeat> SeatsOf(FriendsLink link) =>
        Enumerable.Range(0, Seats).Select(p => p == 0
            ? new TableSeat(0, Table.SeatKind.Human, link.Client.Name)
            : new TableSeat(p, Table.SeatKind.Friend, "")).ToList();

    /// <summary>Puts the friends' table on <paramref name="game"/>, with its line between games under the dealer.</summary>
    public static FriendsTable Attach(MBGame game, FriendsLink link, Transform root)
    {
        var network = game.gameObject.AddComponent<FriendsTable>();
        network.link = link;
        network.table = game;
        network.txtWaiting = UI.UiKit.Text(root, "FriendsWaiting", "", new System.Numerics.Vector2(0, -30), new System.Numerics.Vector2(640, 36),
            UI.UiTheme.BodySize, UI.UiTheme.BodyText);
        network.txtWaiting.shadow = true;
        network.txtWaiting.gameObject.SetActive(false);
        game.Network = network;
        return network;
    }

    /// <summary>The screen position (0 = this player, at the bottom) of the host's seat <paramref name="seat"/>.</summary>
    public int Position(int seat) => ((seat - (link?.Seated.Seat ?? 0)) % Seats + Seats) % Seats;

    /// <summary>Called by the table as it starts: the difficulty the host gave, the seats as the host has them.</summary>
    public void Begin()
    {
        if (link is null || table is null) return;
        var seated = link.Seated;
        table.SetMode((int)(Enum.TryParse<MBGame.GameMode>(seated.Difficulty, out var mode) ? mode : MBGame.GameMode.Medium));
        link.Client.SeatsChanged += ShowSeats;
        link.Client.Dealt += Deal;
        link.Client.Result += Reveal;
        link.Client.Closed += Close;
        ShowSeats(link.Client.Seats);
        // The other players' balances are theirs to know: their seats show no coins here.
        for (int p = 1; p < Seats; p++)
            if (table.GetPlayer<MBPLayer>(p)?.txtMoney is { } money) money.gameObject.SetActive(false);
        // The host starts the first game; a friend waits for it.
        table.btNewGame?.SetActive(link.Hosts);
        Wait(link.Hosts ? WaitHost : WaitDeal);
    }

    /// <summary>The new-game control: the host's first press deals; after a game it tells the host this player is ready.</summary>
    public void NewGame()
    {
        if (link is null || table is null || ended) return;
        if (link.Hosts && !started) link.Host!.StartGames();
        else link.Client.Ready();
        started = true;
        table.btNewGame?.SetActive(false);
        Wait(WaitDeal);
    }

    /// <summary>This seat's Xong (or its time-out): the rows go to the host.</summary>
    public void Arranged(MBPLayer seat)
    {
        if (link is null) return;
        link.Client.Done(StoredCards.Ids(seat.Branchs));
        sentRows = null;
    }

    /// <summary>Pays this player's own profile its coins of the result being revealed (once a game); the coins that moved.</summary>
    public long PayMine()
    {
        if (link is null || result is null || Services?.Profile is not { } profile) return 0;
        var seated = link.Seated;
        return FriendsPayout.Pay(profile, result, seated.Seat, seated.TableId, seated.Difficulty, (Services?.Clock ?? TimeProvider.System).GetUtcNow().UtcDateTime);
    }

    /// <summary>
    /// "Rời bàn" once dealt: the rows on the board go to the host as they lie, the seat is given up (the host's own
    /// leaving ends the table), and the table is left once the host's result has been paid, at once; without a
    /// result within the game's time and <see cref="LeaveGraceSeconds"/>, nothing is paid.
    /// </summary>
    public void LeaveInPlay()
    {
        if (link is null || table is null || leaving) return;
        leaving = true;
        if (table?.Board is { IsOpen: true } board) board.ClickDone();
        if (link.Hosts) link.Host!.Dispose();
        else link.Client.Leave();
        leaveBy = Engine.Current.Now + Math.Max(0, dealtSeconds - (Engine.Current.Now - dealtAt)) + LeaveGraceSeconds;
        Wait(WaitResult);
    }

    public const double LeaveGraceSeconds = 10;

    void LeaveNow()
    {
        if (table is null) return;
        table.AbandonWithoutResult();
        table.Leave();
    }

    protected override void Update()
    {
        if (link is null) return;
        Engine.Current.WakeIn(0.05);
        link.Poll();
        if (leaving && !resultIn && Engine.Current.Now >= leaveBy) LeaveNow();
        if (closedWords is not null && table is { IsRevealing: false }) Ended();
    }

    protected override void OnDestroy()
    {
        if (table?.Board is { } board)
        {
            board.RowsRead -= SendRows;
            board.Opened -= BoardOpened;
        }
        link?.Dispose();
    }

    void ShowSeats(IReadOnlyList<SeatView> seats)
    {
        if (table is null) return;
        for (int seat = 0; seat < Math.Min(Seats, seats.Count); seat++)
        {
            if (table.GetPlayer<MBPLayer>(Position(seat)) is not { } shown) continue;
            var view = seats[seat];
            string name = view.Kind == MauBinh.Friends.SeatKind.Away ? Texts.T(AwayFormat, view.Name) : view.Name;
            shown.ShowName(name);
            if (view.Arranged && table.InPlay && !table.IsRevealing && shown is not MBMainPlayer) shown.ShowArranged();
        }
    }

    void Deal(Dealt dealt)
    {
        if (table is null) return;
        resultIn = false;
        started = true;
        Wait(null);
        var mine = StoredCards.Models(dealt.Cards);
        // The other seats' cards are not known before the reveal: face down, any of the rest.
        var rest = StoredCards.Models(Enumerable.Range(0, 52).Except(dealt.Cards));
        var hands = new List<CardModel>[Seats];
        hands[0] = mine;
        for (int p = 1; p < Seats; p++) hands[p] = rest.GetRange((p - 1) * MBGame.CardsPerSeat, MBGame.CardsPerSeat);
        dealtAt = Engine.Current.Now;
        dealtSeconds = dealt.Seconds;
        sentRows = null;
        if (table.Board is { } board)
        {
            board.Opened -= BoardOpened;
            board.Opened += BoardOpened;
            board.RowsRead -= SendRows;
            board.RowsRead += SendRows;
        }
        if (!UnstoredCoins.AllowsCoinMove() || !JoinGameHelper.CanPlay(Services?.Profile.getMoney() ?? 0, table.Session.Bet))
        {
            // Not enough coins (or none stored) for this game: the seat is given up to a computer, the table left.
            Ads.CoinShortfall.Show(table.Session.Bet, Services?.Profile.getMoney() ?? 0, atTable: true);
            table.Leave();
            return;
        }
        table.DealFromHost(hands, dealt.Deal);
    }

    // The board's countdown is the host's: the time it gave less what the deal took to show.
    void BoardOpened(MBSortCard board) =>
        board.time = (float)Math.Max(1, dealtSeconds - (Engine.Current.Now - dealtAt));

    void SendRows(MBSortCard board)
    {
        if (link is null || !board.IsOpen || board.branchCards.Count != 3) return;
        var rows = StoredCards.Ids(board.branchCards);
        if (sentRows is not null && rows.Zip(sentRows).All(p => p.First.SequenceEqual(p.Second))) return;
        sentRows = rows;
        link.Client.SendArrangement(rows);
    }

    void Reveal(GameResult result)
    {
        if (table is null || !table.InPlay || !result.Played || result.Seats.Count != Seats) return;
        resultIn = true;
        this.result = result;
        var seats = new (List<CardModel> Cards, List<List<CardModel>> Rows)[Seats];
        for (int seat = 0; seat < Seats; seat++)
        {
            var cards = StoredCards.Models(result.Seats[seat].Cards);
            seats[Position(seat)] = (cards, StoredCards.Rows(result.Seats[seat].Rows, cards));
        }
        table.RevealFromHost(seats);
        if (!leaving) return;
        table.SkipReveal();
        LeaveNow();
    }

    void Close(string words)
    {
        if (link is null) return;
        if (leaving)
        {
            if (!resultIn) LeaveNow();
            return;
        }
        closedWords = FriendsLink.Words(link.Client, words);
        // A game being revealed is paid first; one without its result moves no coins.
        if (table is { IsRevealing: false }) Ended();
    }

    void Ended()
    {
        if (ended || table is null) return;
        ended = true;
        string words = closedWords ?? Texts.T(FriendsLink.Lost);
        closedWords = null;
        table.AbandonWithoutResult();
        table.btNewGame?.SetActive(false);
        var box = Services?.Dialogs.ShowMessageBox(EndedTitle, words);
        if (box is null) table.Leave();
        else box.SetEvent(table.Leave);
    }

    void Wait(string? text)
    {
        if (txtWaiting is null) return;
        txtWaiting.gameObject.SetActive(text is not null);
        if (text is not null) txtWaiting.text = text;
    }
}
