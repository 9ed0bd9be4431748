using MauBinh.Rules;

namespace MauBinh.Game.Table;

/// <summary>
/// The Mậu Binh game logic of one table. The settlement itself is <see cref="Settlement.Settle"/>'s:
/// <see cref="Settle"/> runs it on the seats' cards and arrangements at this table's bet, and the
/// five checks (fouls, special hands, the comparison, scoops, aces) show its steps on the seats,
/// in the reveal's order (the branch payout between the comparison and the scoops is the seats').
/// The bet and the time are the table's session's (<see cref="IGameLogic.Session"/>).
/// </summary>
public class MBLogic : IGameLogic
{
    /// <summary>The most recently made logic; never cleared. Nothing in the game reads it: a table and its
    /// seats use their own.</summary>
    public static MBLogic? Instance { get; private set; }

    List<MBPLayer> seats = new();
    List<MBPLayer> playerCardFails = new();
    Dictionary<MBPLayer, MBRule.MBWinAbsolute> playerWinAbsolutes = new();
    // Insertion order of the special-hand seats (seat order).
    List<MBPLayer> winAbsoluteOrder = new();
    // The comparison set, in seat order.
    List<MBPLayer> players = new();
    SettlementRecord? record;

    public MBLogic()
    {
        Instance = this;
    }

    public MBLogic(long bet, float time) : base(bet, time)
    {
        Instance = this;
    }

    /// <summary>The logic of the table of <paramref name="session"/>: its bet and time are the session's.</summary>
    public MBLogic(TableSession session) : base(session)
    {
        Instance = this;
    }

    public IReadOnlyList<MBPLayer> PlayerCardFails => playerCardFails;
    public IReadOnlyDictionary<MBPLayer, MBRule.MBWinAbsolute> PlayerWinAbsolutes => playerWinAbsolutes;
    /// <summary>The seats compared with each other, in seat order.</summary>
    public IReadOnlyList<MBPLayer> ComparedPlayers => players;
    /// <summary>The seats of the current game in seat order: index i is line i of <see cref="Record"/>.</summary>
    public IReadOnlyList<MBPLayer> Seats => seats;

    /// <summary>The settlement of the current game, once <see cref="Settle"/> has run.</summary>
    public SettlementRecord? Record => record;

    /// <summary>Opponents scooped in the game, counted over all scooping seats.</summary>
    public int ScoopCount => record?.Scoops.Count ?? 0;

    public override void StartGame(Dictionary<int, IPlayer> seats)
    {
        OnClear();
        base.StartGame(seats);
        this.seats = new List<MBPLayer>(PlayingPlayers.Count);
        foreach (var seat in PlayingPlayers.Values)
            if (seat is MBPLayer mb) this.seats.Add(mb);
        record = null;
        playerCardFails = new List<MBPLayer>();
        playerWinAbsolutes = new Dictionary<MBPLayer, MBRule.MBWinAbsolute>();
        winAbsoluteOrder = new List<MBPLayer>();
        players = new List<MBPLayer>(this.seats);
    }

    /// <summary>Settles the game on the seats' dealt cards and arrangements at this table's bet; gives each seat its line.</summary>
    public SettlementRecord Settle()
    {
        var hands = new SeatHand[seats.Count];
        for (int i = 0; i < seats.Count; i++) hands[i] = new SeatHand(seats[i].Cards, seats[i].Branchs, seats[i].ComputerArrangement);
        record = Settlement.Settle(hands, Session.Bet);
        for (int i = 0; i < seats.Count; i++) seats[i].Settled = record.Seats[i];

        playerCardFails = record.Fouled.Select(i => seats[i]).ToList();
        winAbsoluteOrder = record.Specials.Select(i => seats[i]).ToList();
        playerWinAbsolutes = winAbsoluteOrder.ToDictionary(seat => seat, seat => seat.Settled!.Special);
        players = record.Compared.Select(i => seats[i]).ToList();
        return record;
    }

    /// <summary>Fouled arrangements: each seat still compared gains 6 once; each fouled seat pays them all.</summary>
    public bool CheckCardFail()
    {
        var r = Current();
        if (!r.AnyFoul) return false;
        for (int i = 0; i < seats.Count; i++)
        {
            var line = r.Seats[i];
            seats[i].addScore(line.FoulPoints);
            if (line.Fouled) seats[i].ShowLung();
        }
        return true;
    }

    /// <summary>Special hands of the dealt cards: each holder collects its value from every seat still compared.</summary>
    public bool CheckWinAbsolute()
    {
        var r = Current();
        if (!r.AnyWinAbsolute) return false;
        foreach (int i in r.Specials) seats[i].ShowWinAbsolute(r.Seats[i].Special);
        foreach (int i in r.Compared) seats[i].addScore(r.Seats[i].SpecialPoints);
        foreach (int i in r.Specials) seats[i].addScore(r.Seats[i].SpecialPoints);
        return true;
    }

    /// <summary>Gives every compared seat its result on each branch against each other; no points move.</summary>
    public override void Compare()
    {
        var r = Current();
        for (int branch = 0; branch < 3; branch++)
        {
            foreach (int a in r.Compared)
            {
                foreach (int b in r.Compared)
                {
                    if (a != b) seats[a].SetResult(branch, seats[b], r.Seats[a].Result(branch, b));
                }
            }
        }
    }

    /// <summary>Scoops: every compared seat settles the opponents it beat on all three branches.</summary>
    public bool CheckLoseThreeBranch()
    {
        var r = Current();
        foreach (int i in r.Compared) seats[i].LoseThreeBranch();
        return r.AnyScoop;
    }

    /// <summary>Aces, unless some compared or special-hand seat holds four aces in one branch.</summary>
    public void CheckWinAce()
    {
        var r = Current();
        if (r.FourOfKindAce) return;
        foreach (int i in r.Compared) seats[i].WinAce();
        foreach (int i in r.Specials) seats[i].WinAce();
    }

    public bool IsFourOfKindAce() => Current().FourOfKindAce;

    /// <summary>The five checks back to back, without pauses and without the branch payout (the seats' scores take
    /// fouls, special hands, scoops and aces only). The table does not use it: its reveal, a skip, leaving and an
    /// instant settlement walk <see cref="SettlementReveal.Steps"/>, which shows the branches and pays the game.</summary>
    public override void FinishGame()
    {
        CheckCardFail();
        CheckWinAbsolute();
        Compare();
        CheckLoseThreeBranch();
        CheckWinAce();
    }

    /// <summary>An inherited empty hook, kept for its name; nothing calls it.</summary>
    public void CheckWinAll()
    {
    }

    public override void OnClear()
    {
    }

    SettlementRecord Current() => record ?? Settle();
}
