using MauBinh.Game.Stats;
using MauBinh.Platform.Localization;
using System.Globalization;
using System.Numerics;
using MauBinh.Game.Profile;
using MauBinh.Platform.Core;
using MauBinh.Platform.Input;
using MauBinh.Platform.UI;
using MauBinh.Rules;

namespace MauBinh.Game.History;

/// <summary>One line of the history dialog: when, the bet, the difficulty and the human's result.</summary>
public sealed class HistoryRow : Component, IPointerClickHandler, IFocusable
{
    /// <summary>How far the pointer may move between press and release for a click (a longer move scrolls).</summary>
    public const float ClickSlop = 12;

    public const string TextLung = "Binh lủng";

    public Label? txtTime;
    public Label? txtBet;
    public Label? txtMode;
    public Label? txtPoints;
    public Label? txtCoins;
    public Label? txtNote;

    /// <summary>The game on this row.</summary>
    public GameRecord? Game { get; private set; }

    /// <summary>A click on the row opens the game's detail; a drag that scrolls the list does not.</summary>
    public void OnPointerClick(PointerEventData e)
    {
        if (Game is not null && Vector2.Distance(e.position, e.pressPosition) <= ClickSlop) HistoryDetailDialog.Open(Game);
    }

    bool IFocusable.CanFocus => Game is not null;

    /// <summary>Enter or Space on the focused row opens its detail, as a click does.</summary>
    void IFocusable.Submit()
    {
        if (Game is not null) HistoryDetailDialog.Open(Game);
    }

    public void Show(GameRecord game)
    {
        Game = game;
        var human = game.Human;
        int points = human?.Points ?? 0;
        long coins = human?.Coins ?? 0;
        Set(txtTime, LocalTime(game.Time));
        Set(txtBet, GameUtils.FormatCoins(game.Bet));
        Set(txtMode, ModeName(game.Difficulty));
        Set(txtPoints, GameUtils.GetStringPoint(points));
        Set(txtCoins, CoinsText(coins));
        // Green for a win, red for a loss: the rows lie on a dark ground.
        if (txtPoints is not null) txtPoints.color = UI.FigureColours.Of(points);
        if (txtCoins is not null) txtCoins.color = UI.FigureColours.Of(coins);
        string note = human is null ? "" : Note(human);
        if (game.Practice) note = note == "" ? Texts.T(PracticeNote) : Texts.T(PracticeNote) + " · " + note;
        Set(txtNote, note);
    }

    /// <summary>The note of a practice game (a deal played again: no coins moved).</summary>
    public const string PracticeNote = "Luyện tập";

    /// <summary>When the game was paid out, in the player's time zone.</summary>
    public static string LocalTime(DateTime utc) =>
        Texts.DateTime(TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(utc, DateTimeKind.Utc), MomentManager.Clock.LocalTimeZone));

    /// <summary>Coins with their sign, grouped: +4.000, -94.000.</summary>
    public static string CoinsText(long coins) => GameUtils.FormatSignedCoins(coins);

    /// <summary>The difficulty as the player chose it.</summary>
    public static string ModeName(string difficulty) => difficulty switch
    {
        "Easy" => "Dễ",
        "Medium" => "Vừa",
        "Hard" => "Khó",
        _ => difficulty,
    };

    /// <summary>"Binh lủng" for a foul, the special hand's name, or nothing.</summary>
    public static string Note(SeatRecord seat)
    {
        if (seat.Fouled) return TextLung;
        return Enum.TryParse<MBRule.MBWinAbsolute>(seat.Special, out var special) && special != MBRule.MBWinAbsolute.KHONGANTRANG
            ? SpecialHandNames.Shown(MBRule.GetStringWinAbsolute(special))
            : "";
    }

    static void Set(Label? label, string text)
    {
        if (label is not null) label.text = text;
    }
}
