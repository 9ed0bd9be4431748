/*
 * Turns a game record into one line of JSON and back, so that finished games can be kept as text,
 * one to a line. Writing goes through a single UTF-8 writer, with the text version decoding the
 * bytes it produced. Reading parses the line into a document, copies each value into a new record,
 * and reports a damaged or incomplete line as false with a reason. The two directions share only
 * the member names and the time format, so a renamed member must change in both.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace MauBinh.Game.History;

/// <summary>
/// A game record as one compact JSON line:
/// {"time":"2025-03-01T20:15:00Z","bet":1000,"difficulty":"Easy","seats":[{"nickname":"Player One",
/// "cards":[...],"branchs":[[...],[...],[...]],"special":"KHONGANTRANG","fouled":false,"points":3,"coins":3000},...]}
/// A seat whose best split was worked out also has "best":{"branchs":[[...],[...],[...]],"points":5}; a
/// record made at the table ends with the human's "balance" after the payout and the dealt game's name ("game"), its deal number ("deal") and, for practice, "practice":true.
/// </summary>
public static class GameRecordJson
{
    /// <summary>
    /// The quoted T and Z are literal characters, and fractions of a second are dropped:
    /// 20:15:00.75 is stored as 20:15:00Z.
    /// </summary>
    public const string TimeFormat = "yyyy-MM-dd'T'HH:mm:ss'Z'";

    public static string ToLine(GameRecord record)
    {
        using var buffer = new MemoryStream(1024);
        Write(buffer, record);
        // GetBuffer returns the whole backing array, which can be longer than what was written, so
        // only the first Length bytes are decoded.
        return Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }

    /// <summary>Writes the record to <paramref name="stream"/> without the line break.</summary>
    public static void Write(Stream stream, GameRecord record)
    {
        // Disposing the writer at the end of the method flushes the JSON into the stream and
        // leaves the stream open for the caller.
        using var json = new Utf8JsonWriter(stream);
        json.WriteStartObject();
        // ToUniversalTime treats an unspecified kind as local time: on a UTC+7 machine, 20:15
        // would be stored as 13:15. Records therefore need their time marked as UTC beforehand.
        json.WriteString("time", record.Time.ToUniversalTime().ToString(TimeFormat, CultureInfo.InvariantCulture));
        json.WriteNumber("bet", record.Bet);
        json.WriteString("difficulty", record.Difficulty);
        json.WriteStartArray("seats");
        foreach (var seat in record.Seats)
        {
            json.WriteStartObject();
            json.WriteString("nickname", seat.Nickname);
            WriteIds(json, "cards", seat.Cards);
            WriteBranchs(json, seat.Branchs);
            json.WriteString("special", seat.Special);
            json.WriteBoolean("fouled", seat.Fouled);
            json.WriteNumber("points", seat.Points);
            json.WriteNumber("coins", seat.Coins);
            if (seat.Best is { } best)
            {
                json.WriteStartObject("best");
                WriteBranchs(json, best.Branchs);
                json.WriteNumber("points", best.Points);
                json.WriteEndObject();
            }
            json.WriteEndObject();
        }
        json.WriteEndArray();
        // Optional members are left out when null or false, and the reader turns their absence
        // back into null or false. A balance of 0 is not null, so it is still written.
        if (record.Balance is { } balance) json.WriteNumber("balance", balance);
        if (record.Game is { } game) json.WriteString("game", game);
        if (record.Deal is { } deal) json.WriteNumber("deal", deal);
        if (record.Practice) json.WriteBoolean("practice", true);
        if (record.Friends) json.WriteBoolean("friends", true);
        json.WriteEndObject();
    }

    /// <summary>Reads one line; false with a reason when it is not a whole record.</summary>
    public static bool TryParse(string line, out GameRecord? record, out string? error) =>
        TryParse(() => JsonDocument.Parse(line), out record, out error);

    /// <summary>Reads one line of UTF-8 bytes; false with a reason when it is not a whole record.</summary>
    public static bool TryParse(ReadOnlyMemory<byte> line, out GameRecord? record, out string? error) =>
        TryParse(() => JsonDocument.Parse(line), out record, out error);

    /// <summary>
    /// Parsing arrives as a delegate so that it runs inside the try: a cut-off line throws
    /// JsonException there, just as a missing "bet" throws KeyNotFoundException further on.
    /// </summary>
    static bool TryParse(Func<JsonDocument> parse, out GameRecord? record, out string? error)
    {
        record = null;
        try
        {
            using var doc = parse();
            // The record must be fully copied before the document is disposed, which is why the
            // readers below end their queries with ToArray.
            record = ReadRecord(doc.RootElement);
            error = null;
            return true;
        }
        catch (JsonException e)
        {
            error = e.Message;
        }
        catch (Exception e) when (e is InvalidOperationException or FormatException or KeyNotFoundException)
        {
            error = e.Message;
        }
        return false;
    }

    static void WriteBranchs(Utf8JsonWriter json, IReadOnlyList<IReadOnlyList<int>> branchs)
    {
        json.WriteStartArray("branchs");
        foreach (var branch in branchs) WriteIds(json, null, branch);
        json.WriteEndArray();
    }

    /// <summary>
    /// A null name writes a bare array, as needed for a row inside "branchs"; inside an object the
    /// array needs its name.
    /// </summary>
    static void WriteIds(Utf8JsonWriter json, string? name, IReadOnlyList<int> ids)
    {
        if (name is null) json.WriteStartArray();
        else json.WriteStartArray(name);
        foreach (int id in ids) json.WriteNumberValue(id);
        json.WriteEndArray();
    }

    // Missing members and wrong kinds throw; the caller turns that into a skipped line.
    static GameRecord ReadRecord(JsonElement root)
    {
        // A JSON null would make ParseExact throw ArgumentNullException, which the caller does not
        // catch; FormatException is caught.
        string time = root.GetProperty("time").GetString() ?? throw new FormatException("time is null");
        return new GameRecord
        {
            Time = DateTime.ParseExact(time, TimeFormat, CultureInfo.InvariantCulture,
                DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal),
            Bet = root.GetProperty("bet").GetInt64(),
            Difficulty = root.GetProperty("difficulty").GetString() ?? "",
            Seats = root.GetProperty("seats").EnumerateArray().Select(ReadSeat).ToArray(),
            Balance = root.TryGetProperty("balance", out var balance) ? balance.GetInt64() : null,
            Game = root.TryGetProperty("game", out var game) ? game.GetString() : null,
            Deal = root.TryGetProperty("deal", out var deal) ? deal.GetInt64() : null,
            Practice = root.TryGetProperty("practice", out var practice) && practice.GetBoolean(),
            Friends = root.TryGetProperty("friends", out var friends) && friends.GetBoolean(),
        };
    }

    static SeatRecord ReadSeat(JsonElement seat) => new()
    {
        Nickname = seat.GetProperty("nickname").GetString() ?? "",
        Cards = ReadIds(seat.GetProperty("cards")),
        Branchs = seat.GetProperty("branchs").EnumerateArray().Select(ReadIds).ToArray(),
        Special = seat.GetProperty("special").GetString() ?? "",
        Fouled = seat.GetProperty("fouled").GetBoolean(),
        Points = seat.GetProperty("points").GetInt32(),
        Coins = seat.GetProperty("coins").GetInt64(),
        Best = seat.TryGetProperty("best", out var best) ? ReadSplit(best) : null,
    };

    /// <summary>
    /// Once "best" is present both members are required, so "best":null rejects the whole line.
    /// </summary>
    static SplitRecord ReadSplit(JsonElement split) => new(
        split.GetProperty("branchs").EnumerateArray().Select(ReadIds).ToArray(),
        split.GetProperty("points").GetInt32());

    static int[] ReadIds(JsonElement array) => array.EnumerateArray().Select(e => e.GetInt32()).ToArray();
}
