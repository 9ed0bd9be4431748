/*
 * Turns a game in progress into bytes and back, so that it can outlive the process. ToBytes writes
 * the JSON first and hashes exactly those bytes. TryRead goes the other way in stages: split at
 * the first newline, verify the hash, parse, build the object in Read, then test its values in
 * Check. Each stage relies on the one before it, and a failure at any of them gives null and a
 * reason. The class keeps no state between calls, but the member names and row layouts are spelled
 * out in both the writing and the reading methods, so they have to change together.
 */
using System.Globalization;
using System.IO.Hashing;
using System.Text;
using System.Text.Json;

namespace MauBinh.Game.Resume;

/// <summary>
/// The stored form of a <see cref="GameInPlay"/>: one compact JSON line, then a line with the XXH3 checksum of
/// the first in hexadecimal. Reading is strict: a wrong checksum, a missing member, a card id out of range or
/// a seat whose cards are not thirteen different ones is refused with the reason.
/// </summary>
public static class GameInPlayJson
{
    /// <summary>
    /// Read refuses any other number, so raising this makes records already on disk unreadable
    /// unless Read learns to accept them.
    /// </summary>
    public const int Version = 1;
    /// <summary>
    /// The quoted T and Z are plain literals, so parsing learns no time zone from the Z; Read
    /// passes AssumeUniversal for that reason. Times are kept to the millisecond.
    /// </summary>
    const string TimeFormat = "yyyy-MM-dd'T'HH:mm:ss.fff'Z'", DayFormat = "yyyy-MM-dd";

    public static byte[] ToBytes(GameInPlay game)
    {
        using var buffer = new MemoryStream(2048);
        // The writer holds output back until it is flushed; leaving this block disposes it, so the
        // hash below must stay outside or it would cover incomplete JSON.
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteNumber("version", Version);
            json.WriteString("id", game.Id);
            json.WriteNumber("deal", game.Deal);
            json.WriteNumber("bet", game.Bet);
            json.WriteNumber("mode", game.Mode);
            json.WriteNumber("timeLeft", game.TimeLeft);
            json.WriteBoolean("handedOver", game.HandedOver);
            json.WriteString("dealt", game.Dealt.ToUniversalTime().ToString(TimeFormat, CultureInfo.InvariantCulture));
            // Written only when true; Read takes a missing member as false.
            if (game.Practice) json.WriteBoolean("practice", true);
            // The presence of "day" is itself the daily flag: Read sets Daily from whether the
            // member exists.
            if (game.Daily) json.WriteString("day", game.Day.ToString(DayFormat, CultureInfo.InvariantCulture));
            json.WriteStartArray("seats");
            // No seat number is stored, so the position in the array is what identifies a seat.
            foreach (var seat in game.Seats)
            {
                json.WriteStartObject();
                json.WriteString("nickname", seat.Nickname);
                json.WriteNumber("money", seat.Money);
                json.WriteNumber("avatar", seat.Avatar);
                json.WritePropertyName("cards");
                WriteIds(json, seat.Cards);
                // Rows that are null leave the member out, and it comes back as null rather than
                // as an empty array.
                if (seat.Branchs is { } branchs)
                {
                    json.WritePropertyName("branchs");
                    WriteRows(json, branchs);
                }
                json.WriteEndObject();
            }
            json.WriteEndArray();
            json.WriteStartArray("undo");
            foreach (var rows in game.Undo) WriteRows(json, rows);
            json.WriteEndArray();
            json.WriteEndObject();
        }
        // Only the written part of the buffer is hashed, as its capacity may be larger. The
        // newline is added afterwards and is not covered.
        ulong sum = XxHash3.HashToUInt64(buffer.GetBuffer().AsSpan(0, (int)buffer.Length));
        buffer.Write(Encoding.ASCII.GetBytes("\n" + sum.ToString("x16", CultureInfo.InvariantCulture) + "\n"));
        return buffer.ToArray();
    }

    /// <summary>The game in <paramref name="content"/>, or null with what is wrong with it.</summary>
    public static GameInPlay? TryRead(ReadOnlySpan<byte> content, out string problem)
    {
        // The JSON is unindented and line breaks inside strings are escaped, so the first newline
        // byte can only be the end of the JSON line.
        int end = content.IndexOf((byte)'\n');
        if (end <= 0) return Refuse("it is not a stored game", out problem);
        var line = content[..end];
        var rest = content[(end + 1)..];
        // Sixteen hex digits, zero-padded by "x16", plus the final newline make 17 bytes; anything
        // shorter, longer or trailing is refused.
        if (rest.Length != 17 || rest[16] != '\n' ||
            !ulong.TryParse(Encoding.ASCII.GetString(rest[..16]), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out ulong sum))
            return Refuse("its checksum line is missing or damaged", out problem);
        if (XxHash3.HashToUInt64(line) != sum) return Refuse("it fails its checksum", out problem);
        try
        {
            var reader = new Utf8JsonReader(line);
            using var doc = JsonDocument.ParseValue(ref reader);
            var game = Read(doc.RootElement);
            // An empty problem is the mark of success here, so Check must never return an empty
            // string as a reason.
            problem = Check(game) ?? "";
            return problem == "" ? game : null;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or KeyNotFoundException)
        {
            return Refuse("it cannot be read (" + e.Message + ")", out problem);
        }
    }

    /// <summary>
    /// Every sequence is turned into an array before returning, because the caller disposes the
    /// document and a lazy query would then read from it too late. Missing members, wrong kinds and
    /// malformed values throw, and TryRead turns that into a refusal.
    /// </summary>
    static GameInPlay Read(JsonElement root)
    {
        int version = root.GetProperty("version").GetInt32();
        if (version != Version) throw new FormatException("version " + version.ToString(CultureInfo.InvariantCulture) + " is not known");
        return new GameInPlay
        {
            Id = root.GetProperty("id").GetString() ?? throw new FormatException("id is null"),
            Deal = root.GetProperty("deal").GetInt64(),
            Bet = root.GetProperty("bet").GetInt64(),
            Mode = root.GetProperty("mode").GetInt32(),
            TimeLeft = root.GetProperty("timeLeft").GetSingle(),
            HandedOver = root.GetProperty("handedOver").GetBoolean(),
            Dealt = DateTime.ParseExact(root.GetProperty("dealt").GetString() ?? "", TimeFormat, CultureInfo.InvariantCulture,
                DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal),
            Practice = root.TryGetProperty("practice", out var practice) && practice.GetBoolean(),
            Daily = root.TryGetProperty("day", out _),
            Day = root.TryGetProperty("day", out var day)
                ? DateOnly.ParseExact(day.GetString() ?? "", DayFormat, CultureInfo.InvariantCulture) : default,
            Seats = root.GetProperty("seats").EnumerateArray().Select(seat => new StoredSeat
            {
                Nickname = seat.GetProperty("nickname").GetString() ?? "",
                Money = seat.GetProperty("money").GetInt64(),
                Avatar = seat.GetProperty("avatar").GetInt32(),
                Cards = ReadIds(seat.GetProperty("cards")),
                Branchs = seat.TryGetProperty("branchs", out var b) ? ReadRows(b) : null,
            }).ToArray(),
            Undo = root.GetProperty("undo").EnumerateArray().Select(ReadRows).ToArray(),
        };
    }

    // What makes a game impossible to play or settle; null when it is whole.
    static string? Check(GameInPlay game)
    {
        if (game.Id == "") return "it names no game";
        if (game.Seats.Count != 4) return "it has " + game.Seats.Count.ToString(CultureInfo.InvariantCulture) + " seats, not 4";
        // The finite test is needed because NaN would pass both comparisons.
        if (game.Bet <= 0 || game.Mode is < 1 or > 3 || !float.IsFinite(game.TimeLeft) || game.TimeLeft < 0 || game.TimeLeft > 80)
            return "its bet, difficulty or time is impossible";
        // Shared by the four seats, so a card held twice is caught even across seats: if seat 0
        // has id 7 and seat 2 has it too, the second Add returns false. Four seats of 13 distinct
        // ids from 0 to 51 therefore use the whole deck.
        var all = new HashSet<int>();
        foreach (var seat in game.Seats)
        {
            if (seat.Cards.Count != 13 || seat.Cards.Any(id => id is < 0 or > 51 || !all.Add(id))) return "a seat's cards are not thirteen of one deck";
            if (seat.Branchs is { } rows && !IsSplitOf(rows, seat.Cards)) return "an arrangement is not a split of its seat's cards";
        }
        if (game.Human.Branchs is null) return "the board's rows are missing";
        if (game.Undo.Count > 200 || game.Undo.Any(rows => !IsSplitOf(rows, game.Human.Cards))) return "an undo step is not a split of the human's cards";
        return null;
    }

    /// <summary>
    /// Rows must hold 5, 5 and 3 cards, in that order. Both sides are sorted before comparing, so
    /// the order within a row is free, while a repeated or foreign id breaks the match.
    /// </summary>
    static bool IsSplitOf(IReadOnlyList<IReadOnlyList<int>> rows, IReadOnlyList<int> cards) =>
        rows.Count == 3 && rows[0].Count == 5 && rows[1].Count == 5 && rows[2].Count == 3 &&
        rows.SelectMany(row => row).Order().SequenceEqual(cards.Order());

    static void WriteRows(Utf8JsonWriter json, IReadOnlyList<IReadOnlyList<int>> rows)
    {
        json.WriteStartArray();
        foreach (var row in rows) WriteIds(json, row);
        json.WriteEndArray();
    }

    static void WriteIds(Utf8JsonWriter json, IReadOnlyList<int> ids)
    {
        json.WriteStartArray();
        foreach (int id in ids) json.WriteNumberValue(id);
        json.WriteEndArray();
    }

    static int[][] ReadRows(JsonElement rows) => rows.EnumerateArray().Select(ReadIds).ToArray();

    static int[] ReadIds(JsonElement array) => array.EnumerateArray().Select(e => e.GetInt32()).ToArray();

    static GameInPlay? Refuse(string why, out string problem)
    {
        problem = why;
        return null;
    }
}
