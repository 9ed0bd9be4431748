/*
 * Shows the lobby's message box for the daily deal and, once the player agrees, loads the game
 * scene with that deal. Open reads the local date once and hands it to both Text and Play, so the
 * number shown, the cards dealt and the day scored agree even when midnight passes while the box
 * is up.
 */
using System.Globalization;
using MauBinh.Game.Profile;
using MauBinh.Game.Shell;
using MauBinh.Game.Sound;
using MauBinh.Game.Table;
using MauBinh.Platform.Localization;

namespace MauBinh.Game.Deals;

/// <summary>The lobby's "Ván của ngày": today's deal and what the days played have made, then the table for it.</summary>
public static class DailyDealOffer
{
    public const string FormatToday = "Hôm nay: ván số {0}";
    public const string NotPlayed = "Chưa chơi hôm nay: ván đầu tiên được tính điểm.";
    public const string FormatPlayed = "Đã chơi hôm nay: {0} chi (cách xếp tốt nhất {1} chi). Chơi lại là luyện tập.";
    public const string FormatTotals = "Chuỗi {0} ngày · Đã chơi {1} ngày · Cao nhất {2} chi";
    public const string Question = "Chơi ván của ngày?";

    public static string Text(DateOnly today, DailyRecord record)
    {
        var inv = CultureInfo.InvariantCulture;
        string played = record.PlayedOn(today)
            ? Texts.T(FormatPlayed, GameUtils.GetStringPoint(record.LastScore), GameUtils.GetStringPoint(record.LastBest))
            : Texts.T(NotPlayed);
        // StreakOn gives the streak as of today, not the stored figure: one last extended on the
        // 3rd still shows on the 4th and reads 0 on the 5th.
        string totals = Texts.T(FormatTotals, record.StreakOn(today).ToString(inv), record.Days.ToString(inv),
            record.Days == 0 ? "0" : GameUtils.GetStringPoint(record.BestScore));
        return Texts.T(FormatToday, DailyDeal.For(today).ToString(inv)) + "\n" + played + "\n" + totals + "\n" + Texts.T(Question);
    }

    /// <summary>The lobby button: the box, and on Có the table for today's deal.</summary>
    public static void Open()
    {
        SoundManager.Instance?.OnPlaySound(SoundKeys.CLICK);
        var today = MomentManager.LocalToday();
        var box = GameManager.Instance?.ShowMessageBox(DailyDeal.Name, Text(today, DailyRecord.Load()));
        box?.SetEvent(() => Play(today), null);
    }

    /// <summary>
    /// Daily makes DailyDealLine attach the keeper that scores the game, and Day is the date it
    /// scores under; with Practice alone the same cards would leave the record untouched.
    /// </summary>
    public static void Play(DateOnly today) =>
        GameManager.Instance?.OnLoadScene(GameDefine.SCENE_GAME,
            new TableEntry(TableEntry.DefaultBet) { Deal = DailyDeal.For(today), Practice = true, Daily = true, Day = today });
}
