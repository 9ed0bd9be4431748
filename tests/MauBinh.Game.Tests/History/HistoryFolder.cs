/*
 * Gives a test its own history file by pointing the static GameHistory.Folder at a new temp
 * directory, with console logging off and the log captured. Since that folder and the console
 * switch are static, two instances must not live at once, and Dispose has to run for the next test
 * to start from a null folder. Game builds valid records for Append, while AppendDamage writes
 * broken lines straight into the file, past GameHistory.
 */
using System.Text;
using MauBinh.Game.History;
using MauBinh.Platform.Logging;

namespace MauBinh.Game.Tests.History;

/// <summary>A fresh folder for the history file, the log captured; the history's folder is reset on dispose.</summary>
public sealed class HistoryFolder : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the setting from before it
    /// is switched off.
    /// </summary>
    readonly bool echo = Platform.Logging.Log.ConsoleEnabled;

    public HistoryFolder()
    {
        Platform.Logging.Log.ConsoleEnabled = false;
        Directory.CreateDirectory(Path);
        GameHistory.Folder = Path;
        Log = new LogCapture();
    }

    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "maubinh-history-" + Guid.NewGuid().ToString("N"));
    public string File => System.IO.Path.Combine(Path, GameHistory.FileName);
    public LogCapture Log { get; }

    public string[] Lines() => System.IO.File.ReadAllLines(File);

    /// <summary>A record of four seats whose human won <paramref name="points"/> at the bet.</summary>
    public static GameRecord Game(int points, long bet = 1000, int minute = 0) => new()
    {
        Time = new DateTime(2025, 3, 1, 20, minute, 0, DateTimeKind.Utc),
        Bet = bet,
        Difficulty = "Medium",
        Seats = Enumerable.Range(0, 4).Select(seat => new SeatRecord
        {
            Nickname = "Seat " + seat,
            Cards = Enumerable.Range(seat * 13, 13).ToArray(),
            Branchs = [Enumerable.Range(seat * 13, 5).ToArray(), Enumerable.Range(seat * 13 + 5, 5).ToArray(), Enumerable.Range(seat * 13 + 10, 3).ToArray()],
            Special = seat == 3 ? "SANHRONG" : "KHONGANTRANG",
            Fouled = seat == 2,
            Points = seat == 0 ? points : -points,
            Coins = (seat == 0 ? points : -points) * bet,
            Best = seat == 0 ? new SplitRecord([[4, 3, 2, 1, 0], [9, 8, 7, 6, 5], [12, 11, 10]], points + 2) : null,
        }).ToArray(),
    };

    // Damage of every kind, many lines of it: cut-off appends, stray bytes, invalid UTF-8, lines that parse but are no record.
    public static void AppendDamage(string file, int bytes, int seed)
    {
        // The same seed gives the same damage on each run, so a failure can be repeated.
        var random = new Random(seed);
        string[] kinds =
        [
            "{\"time\":\"2025-03-01T21:00:00Z\",\"bet\":1000,\"difficulty\":\"Ea",
            "\u0000\u0000\u0000\u0001",
            "{\"time\":\"2025-03-01T21:00:00Z\",\"bet\":1000,\"difficulty\":\"Easy\"}",
            "[1,2,3]",
        ];
        using var stream = new FileStream(file, FileMode.Append);
        // A lower bound: the length is checked before each whole line, so the last one may run
        // past it.
        long end = stream.Length + bytes;
        while (stream.Length < end)
        {
            // Draws 0 to 4. The extra value 4 picks raw bytes that no string could encode to, as
            // 0xC3 needs a continuation byte and 0x28 is none.
            int kind = random.Next(kinds.Length + 1);
            byte[] line = kind < kinds.Length ? Encoding.UTF8.GetBytes(kinds[kind]) : [0x7B, 0xC3, 0x28, 0xFF, 0x7D];
            stream.Write(line);
            stream.WriteByte((byte)'\n');
        }
    }

    public void Dispose()
    {
        // The static state is put back before the delete, so a directory that cannot be removed
        // does not affect the next test.
        GameHistory.Folder = null;
        Log.Dispose();
        Platform.Logging.Log.ConsoleEnabled = echo;
        try { Directory.Delete(Path, recursive: true); }
        catch (IOException) { }
    }
}
