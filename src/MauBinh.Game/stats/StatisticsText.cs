/*
 * Turns a HistoryStatistics into the caption and value pairs of the dialog, and gives each caption
 * a tone for its colour. The caption constants are more than text: StatisticsDialogTemplate stores
 * the value labels under them, StatisticsDialog.Fill finds the labels by them, and Tone switches
 * on them. They must therefore stay distinct and compile-time constant.
 */
using MauBinh.Platform.Localization;
using System.Globalization;
using MauBinh.Game.Profile;
using MauBinh.Rules;

namespace MauBinh.Game.Stats;

/// <summary>The figures of the statistics dialog as the player reads them: a caption and its value, one line each.</summary>
public static class StatisticsText
{
    public const string Games = "Số ván";
    public const string Wins = "Ván thắng";
    public const string PointsPerGame = "Chi mỗi ván";
    public const string CoinsWon = "Xu thắng";
    public const string CoinsLost = "Xu thua";
    public const string BiggestWin = "Thắng lớn nhất";
    public const string BiggestLoss = "Thua lớn nhất";
    public const string WinningRun = "Chuỗi thắng dài nhất";
    public const string LosingRun = "Chuỗi thua dài nhất";
    public const string Fouls = "Binh lủng";
    public const string SpecialHands = "Mậu binh";
    public const string ChiLeft = "Chi bỏ lỡ mỗi ván";
    public const string None = "—";

    /// <summary>
    /// The order here is the order on screen, since the template places rows by index. CoinsLost is
    /// negated for display, so a stored 500 is formatted as -500, in line with the negative tone it
    /// gets. Figures that may be missing (null) show None, and the win percentage is skipped at
    /// zero games, where Percent would divide zero by zero.
    /// </summary>
    public static IReadOnlyList<(string Caption, string Value)> Rows(HistoryStatistics s) =>
    [
        (Games, Count(s.Games)),
        (Wins, s.Games == 0 ? "0" : Texts.T("{0} ({1})", Count(s.Wins), Percent(s.Wins, s.Games))),
        (PointsPerGame, Signed(s.PointsPerGame)),
        (CoinsWon, "+" + Coins(s.CoinsWon)),
        (CoinsLost, Coins(-s.CoinsLost)),
        (BiggestWin, s.BiggestWin is { } win ? Game(win) : None),
        (BiggestLoss, s.BiggestLoss is { } loss ? Game(loss) : None),
        (WinningRun, Texts.N("{0} ván", s.LongestWinningRun)),
        (LosingRun, Texts.N("{0} ván", s.LongestLosingRun)),
        (Fouls, Count(s.Fouls)),
        (SpecialHands, Specials(s.SpecialHands)),
        (ChiLeft, s.ChiLeftPerGame is { } left ? Decimal(left) : None),
    ];

    /// <summary>Whether a figure tells of winning (1), losing (-1) or neither (0), for its colour.</summary>
    public static int Tone(string caption, HistoryStatistics s) => caption switch
    {
        CoinsWon => Math.Sign(s.CoinsWon),
        BiggestWin => s.BiggestWin is null ? 0 : 1,
        WinningRun => Math.Sign(s.LongestWinningRun),
        CoinsLost => -Math.Sign(s.CoinsLost),
        BiggestLoss => s.BiggestLoss is null ? 0 : -1,
        LosingRun => -Math.Sign(s.LongestLosingRun),
        PointsPerGame => Math.Sign(s.PointsPerGame),
        _ => 0,
    };

    /// <summary>A signed mean with two decimals and a decimal comma: +1,25, -0,50, +0,00.</summary>
    public static string Signed(double value) => (value < 0 ? "-" : "+") + Decimal(Math.Abs(value));

    /// <summary>
    /// Fixes two decimals for the means; the sign is added by Signed, which passes the absolute
    /// value.
    /// </summary>
    static string Decimal(double value) => Texts.Decimal(value, 2);

    static string Count(int n) => GameUtils.FormatMoneyDot(n, Texts.GroupSeparator);

    static string Coins(long coins) => GameUtils.FormatCoins(coins);

    /// <summary>
    /// Adds a plus only above zero; a negative amount goes to FormatCoins with its own sign.
    /// </summary>
    static string Game((long Coins, int Points) game) =>
        Texts.T("{0} Xu ({1} chi)", (game.Coins > 0 ? "+" : "") + Coins(game.Coins), GameUtils.GetStringPoint(game.Points));

    /// <summary>
    /// Halves round up, away from zero: 1 win in 8 games is 12.5 and shows 13%, where the default
    /// rounding to even would give 12%. The caller must make sure whole is not zero.
    /// </summary>
    static string Percent(int part, int whole) => ((int)Math.Round(100.0 * part / whole, MidpointRounding.AwayFromZero)).ToString(CultureInfo.InvariantCulture) + "%";

    /// <summary>
    /// Joins name and count pairs with commas in the order given, which can make this the longest
    /// value; the template gives its label extra width and wrapping for that.
    /// </summary>
    static string Specials(IReadOnlyList<(MBRule.MBWinAbsolute Kind, int Count)> hands) =>
        hands.Count == 0 ? "0" : string.Join(", ", hands.Select(h => Texts.T("{0} {1}", SpecialHandNames.Shown(h.Kind), Count(h.Count))));
}
