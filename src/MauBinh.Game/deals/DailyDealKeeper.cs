using System.Globalization;
using MauBinh.Game.Profile;
using MauBinh.Game.Table;
using MauBinh.Platform.Core;
using MauBinh.Platform.Localization;
using MauBinh.Platform.UI;

namespace MauBinh.Game.Deals;

/// <summary>
/// Beside a table opened for the deal of the day: the first game of the day goes on the record (the chi the player's
/// split made against the computers, beside the best split's), later ones are practice. Its line on the result panel
/// says which.
/// </summary>
public sealed class DailyDealKeeper : Component
{
    public const string FormatScored = "Ván của ngày: {0} chi (cách xếp tốt nhất {1} chi) · chuỗi {2} ngày";
    public const string FormatPractice = "Ván của ngày đã chơi hôm nay: {0} chi (tốt nhất {1} chi) · ván này luyện tập";

    MBGame? game;
    public Label? txtDaily;

    /// <summary>The day the table was opened for (a table left open past midnight keeps its own day's deal).</summary>
    public DateOnly Day { get; set; }

    protected override void OnEnable()
    {
        game ??= GetComponent<MBGame>();
        if (game is not null) game.GameFinished += Record;
    }

    protected override void OnDisable()
    {
        if (game is not null) game.GameFinished -= Record;
    }

    void Record(MBGame finished)
    {
        if (!finished.Session.Daily || finished.LastSettlement is not { } settlement) return;
        int score = settlement.Seats[0].Points;
        bool counts = DailyRecord.Score(Day, score, (int)(finished.HumanBestSplit?.Points ?? score));
        var record = DailyRecord.Load();
        if (txtDaily is null) return;
        txtDaily.text = Texts.T(counts ? FormatScored : FormatPractice,
            GameUtils.GetStringPoint(record.LastScore), GameUtils.GetStringPoint(record.LastBest), record.Streak.ToString(CultureInfo.InvariantCulture));
        txtDaily.gameObject.SetActive(true);
    }
}
