using System.Globalization;
using MauBinh.Game.Profile;
using MauBinh.Platform.Localization;
using MauBinh.Game.Shell;
using MauBinh.Game.Table;

namespace MauBinh.Game.Deals;

/// <summary>Playing a numbered deal again, as practice: the table opened with that deal, no coins moving.</summary>
public static class DealPlay
{
    public const string FormatDeal = "Ván số {0}";
    public const string PracticeMark = "luyện tập";
    public const string PracticeTable = History.HistoryRow.PracticeNote;

    /// <summary>"Ván số N", with the practice mark for a practice game.</summary>
    public static string Text(long deal, bool practice = false) =>
        Texts.T(FormatDeal, deal.ToString(CultureInfo.InvariantCulture)) + (practice ? " (" + Texts.T(PracticeMark) + ")" : "");

    /// <summary>Opens a practice table that deals <paramref name="deal"/>.</summary>
    public static void Practise(long deal, long bet = TableEntry.DefaultBet) =>
        GameManager.Instance?.OnLoadScene(GameDefine.SCENE_GAME, new TableEntry(bet) { Deal = deal, Practice = true });
}
