/*
 * Judges a message by its own contents, with no game at hand, and reports a fault as a short text,
 * null meaning none was found. `Shape` picks the rules by the message's type and chains the field
 * checks with `??`, so the first fault ends the search and the fields after it are not looked at.
 * `IsName` and `IsArrangementOf` give two of these rules as booleans: `HostTable` tests its
 * configured names with the first, `TableGame` tests sent rows against a seat's dealt cards with
 * the second. Nothing here changes between calls, so they may come in any order.
 */
namespace MauBinh.Friends;

/// <summary>
/// The checks every message passes before it is used: each field within its range, names of allowed characters,
/// arrays of the right lengths. What depends on the game (the cards of a seat, the game's number) is checked
/// where the game is kept.
/// </summary>
public static class MessageChecks
{
    /// <summary>
    /// Lengths count UTF-16 units. A table's id is the host's name, a dash and 12 hex digits, at
    /// most 20 + 1 + 12 = 33, so it fits in 40; a longer name limit must keep that true.
    /// </summary>
    public const int MaxNameLength = 20, MaxTableIdLength = 40, MaxDifficultyLength = 16;
    /// <summary>
    /// The sum must stay `FriendsProtocol.CardsPerSeat` (5 + 5 + 3 = 13), or no arrangement could
    /// use up a hand.
    /// </summary>
    static readonly int[] RowLengths = [5, 5, 3];

    /// <summary>Null when every field of <paramref name="message"/> is within range; else what is wrong.</summary>
    public static string? Shape(object message) => message switch
    {
        HelloMessage m => NameFault(m.Name),
        WelcomeMessage m => Text(m.TableId, MaxTableIdLength) ?? (m.Seat is < 0 or >= FriendsProtocol.Seats ? "seat out of range" : null)
            ?? BetFault(m.Bet) ?? SecondsFault(m.ArrangeSeconds) ?? Text(m.Difficulty, MaxDifficultyLength) ?? NameFault(m.HostName),
        RefusedMessage m => Enum.IsDefined(m.Reason) ? null : "unknown reason",
        SeatsMessage m => m.Seats is null || m.Seats.Length != FriendsProtocol.Seats ? "not four seats"
            : m.Seats.Select(SeatFault).FirstOrDefault(f => f is not null),
        DealtMessage m => GameFault(m.Game) ?? DealFault(m.Deal) ?? SecondsFault(m.Seconds) ?? HandFault(m.Cards),
        ArrangementMessage m => GameFault(m.Game) ?? RowsFault(m.Rows),
        ReadyMessage m => GameFault(m.Game),
        LeaveMessage => null,
        ResultMessage m => GameFault(m.Game) ?? DealFault(m.Deal) ?? BetFault(m.Bet) ?? ResultSeatsFault(m.Seats),
        OwedMessage m => m.Result is null ? "no result" : Shape(m.Result),
        ClosedMessage m => Enum.IsDefined(m.Reason) && m.GamesPlayed >= 0 ? null : "unknown reason",
        FindTablesMessage => null,
        TableInfoMessage m => NameFault(m.HostName) ?? BetFault(m.Bet) ?? (m.FreeSeats is < 0 or > FriendsProtocol.Seats ? "free seats out of range" : null)
            ?? Text(m.Difficulty, MaxDifficultyLength) ?? (m.Port is < 1 or > 65535 ? "port out of range" : null),
        _ => "not a message",
    };

    /// <summary>A player's name: 1 to 20 letters, digits, spaces, '.', '-' or '_', not starting or ending with a space.</summary>
    public static bool IsName(string? name) => NameFault(name) is null;

    /// <summary>Whether <paramref name="rows"/> are three rows of 5, 5 and 3 holding exactly <paramref name="dealt"/>, each once.</summary>
    public static bool IsArrangementOf(byte[][] rows, byte[] dealt)
    {
        if (RowsFault(rows) is not null || HandFault(dealt) is not null) return false;
        // Holds the cards not yet placed. `Remove` fails both for a card never dealt and for one
        // already placed: with card 7 sent twice, the second 7 is refused.
        var left = new HashSet<byte>(dealt);
        foreach (var row in rows)
            foreach (var card in row)
                if (!left.Remove(card)) return false;
        return left.Count == 0;
    }

    static string? NameFault(string? name)
    {
        // Must come first: the next line indexes the first and last characters, which an empty
        // name lacks.
        if (string.IsNullOrEmpty(name) || name.Length > MaxNameLength) return "name of bad length";
        if (name[0] == ' ' || name[^1] == ' ') return "name with outer spaces";
        // Letters of any alphabet pass, so a precomposed Vietnamese letter does; a separate
        // combining mark or half of a surrogate pair does not.
        foreach (char c in name)
            if (!(char.IsLetterOrDigit(c) || c is ' ' or '.' or '-' or '_')) return "name with a bad character";
        return null;
    }

    static string? Text(string? text, int max)
    {
        if (string.IsNullOrEmpty(text) || text.Length > max) return "text of bad length";
        // Looser than a name: punctuation passes, but line breaks and characters outside the basic
        // plane do not.
        foreach (char c in text)
            if (char.IsControl(c) || char.IsSurrogate(c)) return "text with a bad character";
        return null;
    }

    static string? SeatFault(SeatView? seat) => seat is null ? "no seat"
        : !Enum.IsDefined(seat.Kind) ? "unknown seat kind"
        : NameFault(seat.Name);

    static string? ResultSeatsFault(ResultSeat[]? seats)
    {
        if (seats is null || seats.Length != FriendsProtocol.Seats) return "not four seats";
        // Shared by the four seats: 4 × 13 different cards below 52 means a result that passes
        // accounts for the whole deck.
        var seen = new HashSet<byte>();
        foreach (var seat in seats)
        {
            if (seat is null) return "no seat";
            var fault = NameFault(seat.Name) ?? HandFault(seat.Cards);
            if (fault is not null) return fault;
            if (!IsArrangementOf(seat.Rows, seat.Cards)) return "rows not of the seat's cards";
            if (seat.Points is < -10_000 or > 10_000) return "points out of range";
            foreach (var card in seat.Cards)
                if (!seen.Add(card)) return "a card dealt twice";
        }
        return null;
    }

    static string? HandFault(byte[]? cards)
    {
        if (cards is null || cards.Length != FriendsProtocol.CardsPerSeat) return "not thirteen cards";
        var seen = new HashSet<byte>();
        // Ids run from 0 to 51; a byte cannot be negative, so only the upper end is tested.
        foreach (var card in cards)
            if (card >= 52 || !seen.Add(card)) return "a card out of range or twice";
        return null;
    }

    static string? RowsFault(byte[][]? rows)
    {
        if (rows is null || rows.Length != RowLengths.Length) return "not three rows";
        for (int i = 0; i < rows.Length; i++)
            if (rows[i] is null || rows[i].Length != RowLengths[i]) return "a row of the wrong length";
        return null;
    }

    /// <summary>
    /// Games count from 1, so a message naming game 0 fails here.
    /// </summary>
    static string? GameFault(int game) => game is < 1 or > 1_000_000 ? "game number out of range" : null;
    static string? DealFault(long deal) => deal is < 1 or > Rules.DealNumber.Max ? "deal number out of range" : null;
    static string? BetFault(long bet) => bet is < 1 or > FriendsProtocol.MaxBet ? "bet out of range" : null;
    static string? SecondsFault(int seconds) => seconds is < 0 or > FriendsProtocol.MaxArrangeSeconds ? "seconds out of range" : null;
}
