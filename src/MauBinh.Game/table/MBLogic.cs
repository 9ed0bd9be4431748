using MauBinh.Rules;

namespace MauBinh.Game.Table;

/// <summary>
/// The Mậu Binh settlement of one table. Its five checks run in a fixed order after every seat has
/// arranged: fouls, special hands, the branch comparison, scoops and aces (the branch payout between
/// the comparison and the scoops is done by the seats). Each seat reads the bet and the time from the
/// logic of its own game (<see cref="IPlayer.GameLogic"/>).
/// </summary>
public class MBLogic : IGameLogic
{
    /// <summary>The most recently made logic; never cleared. Nothing in the game reads it: a table and its
    /// seats use their own.</summary>
    public static MBLogic? Instance { get; private set; }

    List<MBPLayer> playerCardFails = new();
    Dictionary<MBPLayer, MBRule.MBWinAbsolute> playerWinAbsolutes = new();
    // Insertion order of the special-hand seats (seat order).
    List<MBPLayer> winAbsoluteOrder = new();
    // The comparison set, in seat order.
    List<MBPLayer> players = new();

    public MBLogic()
    {
        Instance = this;
    }

    public MBLogic(long bet, float time) : base(bet, time)
    {
        Instance = this;
    }

    public IReadOnlyList<MBPLayer> PlayerCardFails => playerCardFails;
    public IReadOnlyDictionary<MBPLayer, MBRule.MBWinAbsolute> PlayerWinAbsolutes => playerWinAbsolutes;
    /// <summary>The seats still compared with each other, in seat order.</summary>
    public IReadOnlyList<MBPLayer> ComparedPlayers => players;

    /// <summary>Opponents scooped in the last <see cref="CheckLoseThreeBranch"/>, counted over all scooping seats.</summary>
    public int ScoopCount { get; private set; }

    public override void StartGame(Dictionary<int, IPlayer> seats)
    {
        OnClear();
        base.StartGame(seats);
        playerCardFails = new List<MBPLayer>();
        playerWinAbsolutes = new Dictionary<MBPLayer, MBRule.MBWinAbsolute>();
        winAbsoluteOrder = new List<MBPLayer>();
        ScoopCount = 0;
        players = new List<MBPLayer>(PlayingPlayers.Count);
        foreach (var seat in SeatsInOrder()) players.Add(seat);
    }

    /// <summary>Fouled arrangements: each seat still compared gains 6 once; each fouled seat pays them all.</summary>
    public bool CheckCardFail()
    {
        foreach (var seat in SeatsInOrder())
        {
            if (MBRule.IsLung(seat.Branchs)) continue;
            playerCardFails.Add(seat);
            players.Remove(seat);
        }
        if (playerCardFails.Count == 0) return false;

        foreach (var seat in players) seat.addScore(6);
        int total = 6 * players.Count;
        foreach (var seat in playerCardFails)
        {
            seat.addScore(-total);
            seat.ShowLung();
        }
        return true;
    }

    /// <summary>Special hands of the dealt cards: each holder collects its value from every seat still compared.</summary>
    public bool CheckWinAbsolute()
    {
        foreach (var seat in SeatsInOrder())
        {
            var hand = MBRule.WinAbsolute(seat.Cards);
            if (hand == MBRule.MBWinAbsolute.KHONGANTRANG) continue;
            playerWinAbsolutes[seat] = hand;
            winAbsoluteOrder.Add(seat);
            players.Remove(seat);
        }

        foreach (var seat in winAbsoluteOrder)
        {
            var hand = playerWinAbsolutes[seat];
            seat.ShowWinAbsolute(hand);
            int h = MBRule.GetScoreWinAbsolute(hand);
            foreach (var other in players) other.addScore(-h);
            seat.addScore(h * players.Count);
        }
        return winAbsoluteOrder.Count > 0;
    }

    /// <summary>Records every compared pair's result on each branch, both ways; no points move.</summary>
    public override void Compare()
    {
        for (int branch = 0; branch < 3; branch++)
        {
            foreach (var a in players)
            {
                foreach (var b in players)
                {
                    if (a == b) continue;
                    a.SetResult(branch, b, MBRule.ScoreCompareBranchPlayer(a.Branchs[branch], b.Branchs[branch], branch));
                }
            }
        }
    }

    /// <summary>Scoops: every compared seat settles the opponents it beat on all three branches.</summary>
    public bool CheckLoseThreeBranch()
    {
        ScoopCount = 0;
        foreach (var seat in players) ScoopCount += seat.LoseThreeBranch().Count;
        return ScoopCount > 0;
    }

    /// <summary>Aces, unless some compared or special-hand seat holds four aces in one branch.</summary>
    public void CheckWinAce()
    {
        if (IsFourOfKindAce()) return;
        foreach (var seat in players) seat.WinAce();
        foreach (var seat in winAbsoluteOrder) seat.WinAce();
    }

    public bool IsFourOfKindAce()
    {
        foreach (var seat in players)
            if (seat.IsFourOfKindAce()) return true;
        foreach (var seat in winAbsoluteOrder)
            if (seat.IsFourOfKindAce()) return true;
        return false;
    }

    /// <summary>All five checks back to back, without the branch payout.</summary>
    public override void FinishGame()
    {
        CheckCardFail();
        CheckWinAbsolute();
        Compare();
        CheckLoseThreeBranch();
        CheckWinAce();
    }

    public void CheckWinAll()
    {
    }

    public override void OnClear()
    {
    }

    IEnumerable<MBPLayer> SeatsInOrder()
    {
        foreach (var seat in PlayingPlayers.Values)
        {
            if (seat is MBPLayer mb) yield return mb;
        }
    }
}
