using System.Collections;
using System.Numerics;
using MauBinh.Game.Profile;
using MauBinh.Game.Sound;
using MauBinh.Platform.Core;
using MauBinh.Platform.Logging;
using MauBinh.Platform.Timing;
using MauBinh.Platform.UI;
using MauBinh.Rules;

namespace MauBinh.Game.Table;

/// <summary>
/// A card table: its session (the bet and the time), its seats and the map of joined seats, the money needed to start, the
/// deck and the game logic; seating, the deal animation, the money test and money for a seat.
/// </summary>
public class IGame : Component
{
    public Label? txtBet;
    public int MIN_PLAYER_START_GAME = 2;
    public int MAX_PLAYER = 4;
    public long MIN_MONEY_START;
    public List<IPlayer> hudPlayers = new();
    protected Dictionary<int, IPlayer> players = new();
    public GameDesk? GameDesk;
    public IGameLogic? GameLogic;
    /// <summary>The card art, for the dealing template.</summary>
    public CardManager? Cards { get; init; }
    public SoundManager? Sound { get; init; }
    /// <summary>The scene's avatar table.</summary>
    public AvatarManager? Avatars { get; init; }

    /// <summary>The stay at this table: its bet, difficulty and time, and who plays each seat. Given by the
    /// scene's builder before the table starts.</summary>
    public TableSession Session { get; set; } = new(new TableEntry(TableEntry.DefaultBet));

    /// <summary>Façade over the session's bet, under its old name.</summary>
    public long MoneyBet => Session.Bet;

    /// <summary>Façade over the session's arranging time, under its old name (0 before a difficulty is chosen).</summary>
    public float TIME_CIRCLE => Session.Time;

    /// <summary>The joined seats, in join order.</summary>
    public IReadOnlyDictionary<int, IPlayer> Players => players;

    public virtual void JoinGame()
    {
        players = new Dictionary<int, IPlayer>();
    }

    public virtual void PlayerJoinGame(int id, string nickname, long money, int avatar, int position, bool isHost, bool isBot)
    {
        var seat = GetPlayerByPosition(position);
        if (seat is null) return;
        seat.Table = this;
        seat.JoinGame(id, nickname, money, avatar, position, isHost, isBot);
        AddPlayer(id, seat);
    }

    public virtual void PlayerLeaveGame(int id)
    {
    }

    public virtual void StartGame()
    {
    }

    /// <summary>Deals <paramref name="totalCards"/> circles from <paramref name="dealer"/>, seat by seat in position order.</summary>
    public virtual void OnDealCards(Vector3 dealer, int totalCards, Action? callback, float timeToPlayer, float timeNewCircle)
    {
        StartCoroutine(DealSequence(dealer, totalCards, callback, timeToPlayer, timeNewCircle));
    }

    IEnumerator DealSequence(Vector3 dealer, int totalCards, Action? callback, float timeToPlayer, float timeNewCircle)
    {
        yield return new WaitForEndOfFrame();
        var seats = players.Values.OrderBy(p => p.Position).ToList();
        var template = Cards?.GetCardDeal();
        yield return new WaitForEndOfFrame();
        if (template is null)
        {
            Log.Error("DEAL CARD: KHONG LOAD DUOC CARD");
            yield break;
        }
        Sound?.OnPlaySound("DEALING");
        for (int i = 0; i < totalCards; i++)
        {
            foreach (var seat in seats)
            {
                seat.DealCard(dealer, template, i, seat.OnCompleteCardMove);
                yield return new WaitForSeconds(timeToPlayer);
            }
            yield return new WaitForSeconds(timeNewCircle);
        }
        yield return new WaitForEndOfFrame();
        callback?.Invoke();
    }

    public virtual void OnFinishDealCard()
    {
    }

    /// <summary>Money for a computer seat: uniformly 20 to 40 times the bet, in whole coins.</summary>
    public virtual long RandomMoneyForPlayer() => (long)Rng.Range(20f * Session.Bet, 40f * Session.Bet);

    public virtual void OnTurn(int id) => GetPlayer<IPlayer>(id)?.OnTurn(Session.Time);

    public virtual void OnEndTurn(int id) => GetPlayer<IPlayer>(id)?.OnEndTurn();

    public virtual void FinishGame()
    {
        foreach (var seat in players.Values) seat.OnFinishGame();
    }

    public virtual void OnWin()
    {
    }

    public virtual void LeaveGame()
    {
    }

    /// <summary>Every seat must hold at least <see cref="MIN_MONEY_START"/>; short seats are offered a refresh.
    /// When only computer seats were short, <paramref name="refreshed"/> runs once the last refresh has ended.</summary>
    public bool CheckMoneyStart(Action? refreshed = null)
    {
        var shortSeats = players.Values.Where(seat => !seat.CheckMoneyStart(MIN_MONEY_START)).ToList();
        if (shortSeats.Count == 0) return true;
        bool computersOnly = shortSeats.All(seat => seat.IsBot);
        int refreshing = shortSeats.Count;
        foreach (var seat in shortSeats)
        {
            if (seat is MBPLayer mb)
                mb.FakeUserJoinTable(() => RefreshSeat(mb), () =>
                {
                    if (--refreshing == 0 && computersOnly) refreshed?.Invoke();
                });
        }
        return false;
    }

    void RefreshSeat(IPlayer seat)
    {
        seat.setMoney(RandomMoneyForPlayer());
        int old = seat.avatarID;
        var avatars = Avatars;
        if (avatars is null) return;
        seat.setAvatar(avatars.RandomIDAvatar());
        avatars.removeUsedAvatar(old);
    }

    public IPlayer? AddPlayer(int id, IPlayer seat)
    {
        if (players.ContainsKey(id)) return null;
        players[id] = seat;
        return seat;
    }

    public bool RemovePlayer(int id)
    {
        Log.Info("Remove Player");
        return players.Remove(id);
    }

    public T? GetPlayer<T>(int id) where T : IPlayer =>
        players.TryGetValue(id, out var seat) ? seat as T ?? throw new InvalidCastException($"seat {id} is a {seat.GetType().Name}, not a {typeof(T).Name}") : null;

    IPlayer? GetPlayerByPosition(int pos)
    {
        if (pos < 0 || pos >= hudPlayers.Count) return null;
        var seat = hudPlayers[pos];
        return players.ContainsValue(seat) ? null : seat;
    }

    public T? GetLogic<T>() where T : IGameLogic => GameLogic as T;

    /// <summary>Adds money to a joined seat; used by rewards for the human's seat.</summary>
    public void AddMoney(int id, long money)
    {
        if (players.TryGetValue(id, out var seat)) seat.addMoney(money);
    }
}
