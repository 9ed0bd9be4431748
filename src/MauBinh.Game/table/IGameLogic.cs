namespace MauBinh.Game.Table;

/// <summary>
/// A table's game logic: the table's session (its bet and time allowance) and a snapshot of the seats of the current game,
/// with lookups by id and position and the walk to the next or previous seat that can still play.
/// The remaining operations are hooks for a concrete game.
/// </summary>
public class IGameLogic
{
    IPlayer? currentPlayer;
    bool isPlaying;
    Dictionary<int, IPlayer> playingPlayers = new();

    public IGameLogic() : this(TableSession.Fixed(0, 0))
    {
    }

    public IGameLogic(long betMoney, float time) : this(TableSession.Fixed(betMoney, time))
    {
    }

    public IGameLogic(TableSession session)
    {
        Session = session;
    }

    /// <summary>The table this logic settles for: its bet and time.</summary>
    public TableSession Session { get; }

    /// <summary>Façade over the session's bet, under its old name.</summary>
    public long BetMoney => Session.Bet;
    /// <summary>Façade over the session's arranging time, under its old name.</summary>
    public float TimeDelay => Session.Time;
    public IPlayer? CurrentPlayer { get => currentPlayer; set => currentPlayer = value; }
    public bool IsPlaying { get => isPlaying; set => isPlaying = value; }

    /// <summary>The seats of the current game, in the table's join order.</summary>
    public Dictionary<int, IPlayer> PlayingPlayers { get => playingPlayers; set => playingPlayers = value; }

    public int NumOfSlot { get; set; }

    /// <summary>Takes a snapshot of the seats, which play this game under this logic; later changes to the
    /// table's map do not reach it.</summary>
    public virtual void StartGame(Dictionary<int, IPlayer> players)
    {
        playingPlayers = new Dictionary<int, IPlayer>(players);
        foreach (var seat in playingPlayers.Values) seat.GameLogic = this;
        NumOfSlot = playingPlayers.Count;
        isPlaying = true;
    }

    /// <summary>The first eligible seat after <paramref name="pos"/>, going round; the seat at pos comes last.</summary>
    public virtual T? GetNextPlayer<T>(int pos) where T : IPlayer
    {
        int n = NumOfSlot;
        for (int step = 1; step <= n; step++)
        {
            var seat = Eligible(Mod(pos + step, n));
            if (seat is not null) return As<T>(seat);
        }
        return null;
    }

    /// <summary>The first eligible seat before <paramref name="pos"/>, going round; the seat at pos comes last.</summary>
    public virtual T? GetPrevPlayer<T>(int pos) where T : IPlayer
    {
        int n = NumOfSlot;
        for (int step = 1; step <= n; step++)
        {
            var seat = Eligible(Mod(pos - step, n));
            if (seat is not null) return As<T>(seat);
        }
        return null;
    }

    public virtual T? GetFirstPlayer<T>() where T : IPlayer => null;

    public virtual T? GetCurrentPlayer<T>() where T : IPlayer => null;

    public virtual void OnTurn(int id)
    {
    }

    public virtual void Compare()
    {
    }

    public virtual bool IsFinishGame() => false;

    public virtual void FinishGame()
    {
    }

    public virtual void OnClear()
    {
    }

    public virtual T? GetPlayerById<T>(int id) where T : IPlayer =>
        playingPlayers.TryGetValue(id, out var seat) ? As<T>(seat) : null;

    public virtual T? GetPlayerByPos<T>(int pos) where T : IPlayer
    {
        var seat = SeatAt(pos);
        return seat is null ? null : As<T>(seat);
    }

    IPlayer? SeatAt(int pos)
    {
        foreach (var seat in playingPlayers.Values)
            if (seat.Position == pos) return seat;
        return null;
    }

    IPlayer? Eligible(int pos)
    {
        var seat = SeatAt(pos);
        return seat is not null && seat.IsCanContinue() ? seat : null;
    }

    static int Mod(int a, int n) => ((a % n) + n) % n;

    static T As<T>(IPlayer seat) where T : IPlayer =>
        seat as T ?? throw new InvalidCastException($"seat {seat.Id} is a {seat.GetType().Name}, not a {typeof(T).Name}");
}
