using System.Globalization;
using MauBinh.Game.Profile;
using MauBinh.Platform.Core;
using MauBinh.Platform.UI;
using MauBinh.Rules;

namespace MauBinh.Game.History;

/// <summary>One line of the history dialog: when, the bet, the difficulty and the human's result.</summary>
public sealed class HistoryRow : Component
{
    public const string TextLung = "Binh lủng";
    public const string TimeFormat = "dd/MM/yyyy HH:mm";

    public Label? txtTime;
    public Label? txtBet;
    public Label? txtMode;
    public Label? txtPoints;
    public Label? txtCoins;
    public Label? txtNote;

    public void Show(GameRecord game)
    {
        var human = game.Human;
        int points = human?.Points ?? 0;
        long coins = human?.Coins ?? 0;
        var local = TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(game.Time, DateTimeKind.Utc), MomentManager.Clock.LocalTimeZone);
        Set(txtTime, local.ToString(TimeFormat, CultureInfo.InvariantCulture));
        Set(txtBet, GameUtils.FormatMoney(game.Bet));
        Set(txtMode, ModeName(game.Difficulty));
        Set(txtPoints, GameUtils.GetStringPoint(points));
        Set(txtCoins, (coins >= 0 ? "+" : "") + GameUtils.FormatMoneyDot(coins, "."));
        if (txtPoints is not null) txtPoints.color = GameUtils.GetColorPoint(points);
        if (txtCoins is not null) txtCoins.color = GameUtils.GetColorPoint(points);
        Set(txtNote, human is null ? "" : Note(human));
    }

    /// <summary>The difficulty as the player chose it.</summary>
    public static string ModeName(string difficulty) => difficulty switch
    {
        "Easy" => "Dễ",
        "Medium" => "Vừa",
        "Hard" => "Khó",
        _ => difficulty,
    };

    static string Note(SeatRecord seat)
    {
        if (seat.Fouled) return TextLung;
        return Enum.TryParse<MBRule.MBWinAbsolute>(seat.Special, out var special) && special != MBRule.MBWinAbsolute.KHONGANTRANG
            ? MBRule.GetStringWinAbsolute(special)
            : "";
    }

    static void Set(Label? label, string text)
    {
        if (label is not null) label.text = text;
    }
}
