namespace MauBinh.Game.Tests.Stats;

/// <summary>
/// A history file of nine readable games of the human (one seat each), a damaged line after the fourth
/// and a blank line, with the figures worked out by hand.
/// </summary>
static class StatisticsFixture
{
    public static string Game(int minute, long bet, int points, long coins, string special = "KHONGANTRANG", bool fouled = false,
        int? best = null, long? balance = null) =>
        "{\"time\":\"2025-03-01T20:" + minute.ToString("00") + ":00Z\",\"bet\":" + bet + ",\"difficulty\":\"Medium\",\"seats\":[" +
        "{\"nickname\":\"Player One\",\"cards\":[0,1,2,3,4,5,6,7,8,9,10,11,12],\"branchs\":[[0,1,2,3,4],[5,6,7,8,9],[10,11,12]]," +
        "\"special\":\"" + special + "\",\"fouled\":" + (fouled ? "true" : "false") + ",\"points\":" + points + ",\"coins\":" + coins +
        (best is { } b ? ",\"best\":{\"branchs\":[[0,1,2,3,4],[5,6,7,8,9],[10,11,12]],\"points\":" + b + "}" : "") + "}]" +
        (balance is { } m ? ",\"balance\":" + m : "") + "}";

    public static readonly string[] Lines =
    [
        Game(1, 1000, 5, 5000),
        Game(2, 1000, 3, 3000),
        Game(3, 1000, 117, 117000, special: "SANHRONG"),
        Game(4, 1000, -18, -18000, fouled: true),
        "{\"time\":\"2025-03-01T20:05:00Z\",\"bet\":1000,\"difficulty\":\"Me",
        Game(6, 1000, 6, 6000, special: "LUCPHE"),
        Game(7, 2000, -2, -4000, best: 4),
        Game(8, 1000, -7, -7000, best: 1, balance: 200000),
        "",
        Game(9, 1000, 0, 0, best: 0),
        Game(10, 500, -1, -500, special: "A_HAND_FROM_A_NEWER_VERSION"),
    ];

    public const long CurrentBalance = 150000;

    public static readonly int[] Points = [5, 3, 117, -18, 6, -2, -7, 0, -1];

    /// <summary>Worked back from the known 200000 after the game of minute 8 and the current 150000 after the last.</summary>
    public static readonly long[] Balances = [103000, 106000, 223000, 205000, 211000, 207000, 200000, 150500, 150000];

    /// <summary>The dialog's rows: 4 of 9 won; 103 points over 9 games; 6 + 8 + 0 chi left over 3 games; a 0 ends a losing run.</summary>
    public static readonly (string Caption, string Value)[] Rows =
    [
        ("Số ván", "9"),
        ("Ván thắng", "4 (44%)"),
        ("Chi mỗi ván", "+11,44"),
        ("Xu thắng", "+131.000"),
        ("Xu thua", "-29.500"),
        ("Thắng lớn nhất", "+117.000 Xu (+117 chi)"),
        ("Thua lớn nhất", "-18.000 Xu (-18 chi)"),
        ("Chuỗi thắng dài nhất", "3 ván"),
        ("Chuỗi thua dài nhất", "2 ván"),
        ("Binh lủng", "1"),
        ("Mậu binh", "Sảnh rồng 1, Lục phế bôn 1"),
        ("Chi bỏ lỡ mỗi ván", "4,67"),
    ];
}
