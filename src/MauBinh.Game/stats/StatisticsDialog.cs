using MauBinh.Game.History;
using MauBinh.Game.Profile;
using MauBinh.Game.Shell;
using MauBinh.Game.Sound;
using MauBinh.Game.UI.Charts;
using MauBinh.Platform.Logging;
using MauBinh.Platform.UI;

namespace MauBinh.Game.Stats;

/// <summary>
/// The long-run figures and two charts, worked out from the whole history file each time the dialog
/// opens. The file is read off the frame thread; the figures appear when it has been read.
/// </summary>
public sealed class StatisticsDialog : BaseDialog
{
    public const string Path = "GUI/Dialogs/Statistics/StatisticsDialog";

    /// <summary>The value label of each figure, by its caption.</summary>
    public readonly Dictionary<string, Label> values = new();
    public LineChart? balanceChart;
    public BarChart? pointsChart;
    public Label? txtBalanceTop, txtBalanceBottom, txtPointsTop, txtPointsBottom;
    public Label? txtReading;
    public Label? txtEmpty;
    Task<HistoryStatistics>? reading;

    /// <summary>The reading in progress, if any (tests wait on it).</summary>
    public Task<HistoryStatistics>? Reading => reading;

    /// <summary>The figures on show, once read.</summary>
    public HistoryStatistics? Shown { get; private set; }

    /// <summary>The home screen's statistics button.</summary>
    public static void Open()
    {
        SoundManager.Instance?.OnPlaySound(SoundKeys.CLICK);
        GameManager.Instance?.ShowDialog<StatisticsDialog>(Path, null);
    }

    public override void OnShow(object? data)
    {
        base.OnShow(data);
        Shown = null;
        txtReading?.gameObject.SetActive(true);
        txtEmpty?.gameObject.SetActive(false);
        reading = Task.Run(() => HistoryStatistics.Of(GameHistory.ReadAll()));
    }

    protected override void Update()
    {
        if (reading is not null) Platform.Core.Time.WakeIn(0);
        if (reading is not { IsCompleted: true } done) return;
        reading = null;
        if (done.IsCompletedSuccessfully) Fill(done.Result, UserProfile.Instance?.getMoney());
        else
        {
            Log.Warning("STATISTICS: KHONG DOC DUOC LICH SU: " + done.Exception?.GetBaseException().Message);
            Fill(new HistoryStatistics(), UserProfile.Instance?.getMoney());
        }
    }

    /// <summary>Shows the figures and charts of <paramref name="statistics"/>.</summary>
    public void Fill(HistoryStatistics statistics, long? currentBalance)
    {
        Shown = statistics;
        txtReading?.gameObject.SetActive(false);
        txtEmpty?.gameObject.SetActive(statistics.Games == 0);
        foreach (var (caption, value) in StatisticsText.Rows(statistics))
        {
            if (!values.TryGetValue(caption, out var label)) continue;
            label.text = value;
            int tone = StatisticsText.Tone(caption, statistics);
            label.color = tone == 0 ? UI.UiTheme.BodyText : UI.FigureColours.Of(tone);
        }

        var balances = statistics.LatestBalances(currentBalance);
        balanceChart?.SetValues(balances.Select(b => (double)b), statistics.LatestTopUps(currentBalance).Select(t => (double)t));
        pointsChart?.SetValues(statistics.LatestPoints.Select(p => (double)p));
        SetRange(balanceChart, txtBalanceTop, txtBalanceBottom, v => GameUtils.FormatCoins((long)Math.Round(v)));
        SetRange(pointsChart, txtPointsTop, txtPointsBottom, v => GameUtils.GetStringPoint((long)Math.Round(v)));
    }

    static void SetRange(Chart? chart, Label? top, Label? bottom, Func<double, string> format)
    {
        // The labels name the ends of what is drawn (zero for bars that all fall one way), not the padded range.
        var extent = chart?.Extent;
        if (top is not null) top.text = extent is { } e ? format(e.High) : "";
        if (bottom is not null) bottom.text = extent is { } f ? format(f.Low) : "";
    }
}
