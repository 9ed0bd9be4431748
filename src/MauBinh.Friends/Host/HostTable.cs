using MauBinh.Rules;

namespace MauBinh.Friends;

/// <summary>
/// The host's table, the one truth of a friends' game: the seats and who holds them, the game in play, the deals in
/// order, what each peer may send. Every message from a peer is checked here before it touches a game; what fails is
/// dropped and logged once per peer and kind. Driven by <see cref="Poll"/>; no thread of its own.
/// </summary>
public sealed class HostTable
{
    readonly TableSettings settings;
    readonly TimeProvider clock;
    readonly Action<string> log;
    readonly HostSeat[] seats = new HostSeat[FriendsProtocol.Seats];
    readonly Dictionary<IPeerLink, PeerGuard> guards = [];
    readonly Random deals;
    TableGame? game;
    // Who each seat was dealt to in the game in play (the connection and the name).
    readonly (IPeerLink? Peer, string? Name)[] dealtTo = new (IPeerLink?, string?)[FriendsProtocol.Seats];
    bool started;
    long nextDealAt;
    // Games a player was dealt into and dropped out of, by its name and seat, for the table's life: back under its name
    // at that seat, within its hold or much later, it is given them to pay (closing the window does not dodge a game).
    readonly Dictionary<(string Name, int Seat), List<ResultMessage>> owed = [];

    public HostTable(TableSettings settings, TimeProvider clock, Action<string> log)
    {
        if (!MessageChecks.IsName(settings.HostName)) throw new ArgumentException("a table's host name: " + FriendsWords.BadNameText);
        if (settings.OwnerName is { } owner && !MessageChecks.IsName(owner)) throw new ArgumentException("a player's name: " + FriendsWords.BadNameText);
        if (settings.Bet is < 1 or > FriendsProtocol.MaxBet) throw new ArgumentOutOfRangeException(nameof(settings), "bet " + settings.Bet);
        if (settings.ArrangeSeconds is < 1 or > FriendsProtocol.MaxArrangeSeconds) throw new ArgumentOutOfRangeException(nameof(settings), "time " + settings.ArrangeSeconds);
        this.settings = settings;
        this.clock = clock;
        this.log = log;
        for (int i = 0; i < seats.Length; i++) seats[i] = new HostSeat(i);
        deals = settings.Seed is { } seed ? new Random(seed) : new Random();
        TableId = settings.HostName + "-" + Guid.NewGuid().ToString("N")[..12];
    }

    /// <summary>Names this table in the players' records, so a game is paid once however often its result arrives.</summary>
    public string TableId { get; }
    public int GamesPlayed { get; private set; }
    public bool IsClosed { get; private set; }
    public TableGame? Game => game;
    public IReadOnlyList<HostSeat> Seats => seats;

    /// <summary>Raised with every game's whole result, as it is sent.</summary>
    public event Action<ResultMessage>? GameSettled;

    /// <summary>Deals the first game; the games then follow one another.</summary>
    public void StartGames() => started = true;

    /// <summary>The seat a player asking with <paramref name="hello"/> would take, or why it may not sit.</summary>
    public (int Seat, Refusal? Refusal) Choose(Decoded hello)
    {
        if (IsClosed) return (-1, Refusal.Closed);
        if (hello.OtherVersion is not null) return (-1, Refusal.Version);
        if (hello.Message is not HelloMessage { Name: var name }) return (-1, Refusal.BadName);
        if (seats.Any(s => s.Peer is not null && s.Name == name)) return (-1, Refusal.NameTaken);
        if (seats.FirstOrDefault(s => s.Name == name) is { } away) return (away.Index, null);
        foreach (var (who, at) in owed.Keys)
            if (who == name && seats[at].Kind == SeatKind.Computer) return (at, null);
        if (name == settings.OwnerName) return (0, null);
        foreach (var seat in seats)
            if (seat.Kind == SeatKind.Computer && !(seat.Index == 0 && settings.OwnerName is not null)) return (seat.Index, null);
        return (-1, Refusal.Full);
    }

    /// <summary>Who holds the seat of <paramref name="name"/> now, if anyone.</summary>
    public IPeerLink? HolderOf(string name) => seats.FirstOrDefault(s => s.Name == name)?.Peer;

    /// <summary>Seats a player chosen by <see cref="Choose"/>: it is told its seat and plays from the next deal.</summary>
    public void Seat(int index, string name, IPeerLink link)
    {
        var seat = seats[index];
        seat.Name = name;
        seat.Peer = link;
        seat.ReadyFor = GamesPlayed;
        seat.LeavesAfterGame = false;
        guards[link] = new PeerGuard(settings.Flood, clock);
        log("friends: " + name + " sits at seat " + index);
        link.Send(MessageCodec.Encode(new WelcomeMessage(TableId, index, settings.Bet, settings.ArrangeSeconds, settings.Difficulty, settings.HostName)));
        // Back after a drop: the games it was dealt into and dropped out of are its own to pay.
        if (owed.Remove((name, index), out var results))
            foreach (var result in results) link.Send(MessageCodec.Encode(new OwedMessage(result)));
        SendSeats();
        if (!started && settings.StartWithPlayers > 0 && seats.Count(s => s.Peer is not null) >= settings.StartWithPlayers) started = true;
    }

    /// <summary>A peer's connection ended: a computer plays its seat for the rest of the game; a drop (not a leave) keeps
    /// the seat for its name a while.</summary>
    public void Drop(IPeerLink link, bool left)
    {
        guards.Remove(link);
        if (seats.FirstOrDefault(s => s.Peer == link) is not { } seat) return;
        log("friends: " + seat.Name + (left ? " left seat " : " dropped from seat ") + seat.Index);
        seat.Peer = null;
        if (left) seat.Name = null;
        else seat.AwayUntil = clock.GetTimestamp() + (long)(FriendsProtocol.ReconnectWindow.TotalSeconds * clock.TimestampFrequency);
        game?.ToComputer(seat.Index);
        SendSeats();
    }

    /// <summary>A message from a seated peer: checked, then used or dropped. A peer past its allowance is cut off.</summary>
    public void Receive(IPeerLink link, ReadOnlySpan<byte> bytes)
    {
        if (!guards.TryGetValue(link, out var guard)) return;
        var seat = seats.FirstOrDefault(s => s.Peer == link);
        string who = seat?.Name ?? "a peer";
        if (!guard.Take(bytes.Length))
        {
            log("friends: " + who + " sent too much and is cut off");
            Drop(link, left: false);
            link.Cut(MessageCodec.Encode(new ClosedMessage(CloseReason.CutOff, GamesPlayed)));
            return;
        }
        var decoded = MessageCodec.Decode(bytes);
        if (!decoded.Ok)
        {
            Dropped(guard, who, decoded.Kind?.ToString() ?? "unknown", decoded.Error!);
            return;
        }
        if (seat is null) return;
        switch (decoded.Message)
        {
            case ArrangementMessage m:
                if (game is null || !game.Arrange(seat.Index, m)) Dropped(guard, who, "Arrangement", "not for this game or not of the seat's cards, or after Xong");
                else if (m.Done) SendSeats();
                break;
            case ReadyMessage m:
                if (m.Game <= GamesPlayed) seat.ReadyFor = Math.Max(seat.ReadyFor, m.Game);
                else Dropped(guard, who, "Ready", "for a game not played");
                break;
            case LeaveMessage when game is not null && game.IsHeld(seat.Index):
                // Standing up during a game: a computer plays the rest of it, and its result still reaches the player.
                game.ToComputer(seat.Index);
                seat.LeavesAfterGame = true;
                SendSeats();
                break;
            case LeaveMessage:
                Drop(link, left: true);
                link.Cut(null);
                break;
            default:
                Dropped(guard, who, decoded.Kind!.Value.ToString(), "not a player's message");
                break;
        }
    }

    /// <summary>Moves the table on: the time-out, the settlement, the next deal, the ends of dropped players' holds.</summary>
    public void Poll()
    {
        if (IsClosed) return;
        long now = clock.GetTimestamp();
        foreach (var seat in seats)
            if (seat.Kind == SeatKind.Away && now >= seat.AwayUntil)
            {
                log("friends: seat " + seat.Index + " is no longer kept for " + seat.Name);
                seat.Name = null;
                SendSeats();
            }
        if (game is not null && (game.AllDone || now >= game.Deadline)) Settle();
        if (IsClosed || game is not null || !started) return;
        bool allReady = seats.All(s => s.Peer is null || s.ReadyFor >= GamesPlayed);
        if (GamesPlayed == 0 || allReady || now >= nextDealAt) Deal(now);
    }

    /// <summary>Ends the table: the game in play is settled as it lies and every player is told why.</summary>
    public void Close(CloseReason reason)
    {
        if (IsClosed) return;
        if (game is not null) Settle(closing: true);
        IsClosed = true;
        log("friends: the table ends (" + reason + ") after " + GamesPlayed + " games");
        Broadcast(MessageCodec.Encode(new ClosedMessage(reason, GamesPlayed)));
    }

    /// <summary>What the table answers a LAN search with.</summary>
    public TableInfoMessage Info(int port) => new(settings.HostName, settings.Bet,
        seats.Count(s => s.Kind == SeatKind.Computer && !(s.Index == 0 && settings.OwnerName is not null)), settings.Difficulty, port);

    void Deal(long now)
    {
        var byComputer = seats.Select(s => s.Peer is null).ToArray();
        long deadline = now + (long)((settings.ArrangeSeconds + settings.GraceSeconds) * clock.TimestampFrequency);
        game = new TableGame(GamesPlayed + 1, DealNumber.Draw(deals), byComputer, deadline);
        foreach (var seat in seats) dealtTo[seat.Index] = (seat.Peer, seat.Name);
        foreach (var seat in seats)
            seat.Peer?.Send(MessageCodec.Encode(new DealtMessage(game.Number, game.Deal, game.CardsOf(seat.Index), settings.ArrangeSeconds)));
        SendSeats();
    }

    void Settle(bool closing = false)
    {
        var settled = game!;
        // A result names whom each seat was dealt to: a seat dealt to the computer stays the computer's whoever sat
        // down since, and a player's stays the player's though it dropped and its hold ended.
        var result = settled.Settle(seats.Select(s => settled.IsHeld(s.Index) ? dealtTo[s.Index].Name ?? s.ShownName : s.ComputerName).ToArray(), settings.Bet);
        game = null;
        GamesPlayed = result.Game;
        var bytes = MessageCodec.Encode(result);
        foreach (var seat in seats)
        {
            // Dealt to this name on a connection that has gone since: the game is the player's to pay, now if it is back,
            // else when it comes back.
            var (dealtPeer, dealtName) = dealtTo[seat.Index];
            bool gone = settled.IsHeld(seat.Index) && dealtName is not null && dealtPeer != seat.Peer;
            bool backHere = gone && seat.Name == dealtName && seat.Peer is not null;
            if (seat.Peer is { } peer) peer.Send(backHere ? MessageCodec.Encode(new OwedMessage(result)) : bytes);
            // Kept under the name it was dealt to: its hold may even have ended during the game.
            if (gone && !backHere) Owe(dealtName!, seat.Index, result);
        }
        GameSettled?.Invoke(result);
        foreach (var seat in seats)
            if (seat is { LeavesAfterGame: true, Peer: { } leaving })
            {
                seat.LeavesAfterGame = false;
                Drop(leaving, left: true);
                leaving.Cut(null);
            }
        nextDealAt = clock.GetTimestamp() + (long)(settings.BetweenGamesSeconds * clock.TimestampFrequency);
        if (closing) return;
        if (settings.Games > 0 && GamesPlayed >= settings.Games) Close(CloseReason.AllGamesPlayed);
        else SendSeats();
    }

    void Owe(string name, int seat, ResultMessage result)
    {
        if (!owed.TryGetValue((name, seat), out var results)) owed[(name, seat)] = results = [];
        results.Add(result);
    }

    void SendSeats()
    {
        if (IsClosed) return;
        var views = seats.Select(s => new SeatView(s.ShownName, s.Kind, game?.IsDone(s.Index) ?? false)).ToArray();
        Broadcast(MessageCodec.Encode(new SeatsMessage(views)));
    }

    void Broadcast(byte[] message)
    {
        foreach (var seat in seats) seat.Peer?.Send(message);
    }

    void Dropped(PeerGuard guard, string who, string kind, string why)
    {
        if (guard.FirstOf(kind)) log("friends: dropped a " + kind + " message from " + who + ": " + why);
    }
}
