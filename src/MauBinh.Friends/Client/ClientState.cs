namespace MauBinh.Friends;

/// <summary>
/// What one player knows of its table, from the host's messages: each is checked (shape, then against this seat:
/// a deal only for a new game, a result of the game in play holding this seat's own cards and the settlement's
/// points); what fails is dropped and logged once per kind, and nothing else changes.
/// </summary>
sealed class ClientState(string name, Action<string> log)
{
    readonly HashSet<string> logged = [];
    readonly HashSet<int> owed = [];
    int lastDealt;

    public event Action<Seated>? Seated;
    public event Action<string>? Refused;
    public event Action<IReadOnlyList<SeatView>>? SeatsChanged;
    public event Action<Dealt>? Dealt;
    public event Action<GameResult>? Result;
    public event Action<string>? Closed;

    public string Name { get; } = name;
    public Seated? Table { get; private set; }
    public Dealt? Current { get; private set; }
    public IReadOnlyList<SeatView> Seats { get; private set; } = [];
    public int LastResult { get; private set; }
    public bool IsClosed { get; private set; }
    public Refusal? Refusal { get; private set; }
    public CloseReason? CloseReason { get; private set; }
    public List<byte[]>? Capture { get; set; }
    /// <summary>This player asked to stand up; the end of the connection is then its own.</summary>
    public bool Leaving { get; set; }

    public void Receive(ReadOnlySpan<byte> bytes)
    {
        if (IsClosed) return;
        Capture?.Add(bytes.ToArray());
        var decoded = MessageCodec.Decode(bytes);
        if (!decoded.Ok)
        {
            Drop(decoded.Kind?.ToString() ?? "unknown", decoded.Error!);
            return;
        }
        switch (decoded.Message)
        {
            case WelcomeMessage m when Table is null:
                Table = new Seated(m.TableId, m.Seat, m.Bet, m.ArrangeSeconds, m.Difficulty, m.HostName);
                log("friends: seated at " + m.HostName + "'s table, seat " + m.Seat + ", bet " + m.Bet);
                Seated?.Invoke(Table);
                break;
            case SeatsMessage m when Table is not null:
                Seats = m.Seats;
                SeatsChanged?.Invoke(Seats);
                break;
            // A deal only between games (the one in play has its result first), and only of a game after the last.
            case DealtMessage m when Table is not null && Current is null && m.Game > Math.Max(lastDealt, LastResult):
                lastDealt = m.Game;
                Current = new Dealt(m.Game, m.Deal, m.Cards.Select(c => (int)c).ToArray(), m.Seconds);
                Dealt?.Invoke(Current);
                break;
            // The result of the game in play, or (between games) of a later game this player was not dealt into.
            case ResultMessage m when Table is not null && m.Game > LastResult && (Current is null ? m.Game > lastDealt : m.Game == Current.Game):
                var mine = Current?.Game == m.Game ? Current.Cards : null;
                if (ResultCheck.Read(m, Table.Seat, mine, out var fault) is not { } result)
                {
                    Drop("Result", fault!);
                    break;
                }
                LastResult = m.Game;
                if (Current?.Game == m.Game) Current = null;
                Result?.Invoke(result with { Played = mine is not null });
                break;
            // A game this seat was dealt into before it dropped: told once, and paid by whoever listens.
            case OwedMessage m when Table is not null && owed.Add(m.Result.Game):
                if (ResultCheck.Read(m.Result, Table.Seat, null, out var owedFault) is not { } owedResult)
                {
                    owed.Remove(m.Result.Game);
                    Drop("Owed", owedFault!);
                    break;
                }
                Result?.Invoke(owedResult with { Played = true });
                break;
            case ClosedMessage m:
                Close(m.Reason, m.GamesPlayed);
                break;
            default:
                Drop(decoded.Kind!.Value.ToString(), "not expected now");
                break;
        }
    }

    /// <summary>The connection ended: a refusal or an end the host gave with it, else a lost connection.</summary>
    public void Disconnected(ReadOnlySpan<byte> last, string how)
    {
        if (IsClosed) return;
        var decoded = last.IsEmpty ? null : MessageCodec.Decode(last);
        if (decoded?.Message is RefusedMessage refused)
        {
            IsClosed = true;
            Refusal = refused.Reason;
            string words = FriendsWords.Refusal(refused.Reason, refused.HostVersion);
            log("friends: the table refused " + Name + ": " + words);
            Refused?.Invoke(words);
            return;
        }
        if (decoded?.OtherVersion is { } other)
        {
            IsClosed = true;
            Refusal = Friends.Refusal.Version;
            string words = FriendsWords.Refusal(Friends.Refusal.Version, other);
            log("friends: the table refused " + Name + ": " + words);
            Refused?.Invoke(words);
            return;
        }
        if (decoded?.Message is ClosedMessage closed) Close(closed.Reason, closed.GamesPlayed);
        else
        {
            if (!Leaving) log("friends: connection ended (" + how + ")");
            Close(Leaving ? Friends.CloseReason.Left : Friends.CloseReason.ConnectionLost, LastResult);
        }
    }

    public void Close(CloseReason reason, int games = 0)
    {
        if (IsClosed) return;
        IsClosed = true;
        CloseReason = reason;
        string words = FriendsWords.Closed(reason, games);
        log("friends: " + words);
        Closed?.Invoke(words);
    }

    void Drop(string kind, string why)
    {
        if (logged.Count < 64 && logged.Add(kind)) log("friends: dropped a " + kind + " message from the host: " + why);
    }
}
