using MauBinh.Platform.Localization;
using System.Globalization;
using MauBinh.Game.Profile;
using MauBinh.Game.Shell;
using MauBinh.Game.Sound;
using MauBinh.Game.Stats;
using MauBinh.Game.Views;
using MauBinh.Platform.Core;
using MauBinh.Platform.UI;
using MauBinh.Rules;

namespace MauBinh.Game.History;

/// <summary>One game of the history: every seat's arrangement as cards with its points and coins, and the human's best split.</summary>
public sealed class HistoryDetailDialog : BaseDialog
{
    public const string Path = "GUI/Dialogs/History/HistoryDetailDialog";
    public const string BestName = "Cách xếp tốt nhất";
    public const string FormatTitle = "Ván {0} · Cược {1} · {2}";
    public const string FormatBestMore = "Hơn cách bạn xếp {0} chi";
    public const string BestSame = "Đúng cách bạn xếp";

    /// <summary>One line per seat in seat order, then the best split's line.</summary>
    public List<HistoryDetailLine> lines = new();
    public HistoryDetailLine? bestLine;
    /// <summary>"Chơi lại ván này": shown for a game whose deal number is kept.</summary>
    public GameObject? btReplay;
    public const string ReplayCaption = "Chơi lại ván này";

    GameRecord? shown;

    /// <summary>Plays the shown game's deal again, as practice, at its bet.</summary>
    public void ClickReplay()
    {
        if (shown?.Deal is not { } deal) return;
        OnCloseDialog();
        Deals.DealPlay.Practise(deal, shown.Bet);
    }

    /// <summary>A row of the history dialog.</summary>
    public static void Open(GameRecord game)
    {
        SoundManager.Instance?.OnPlaySound(SoundKeys.CLICK);
        GameManager.Instance?.ShowDialog<HistoryDetailDialog>(Path, game);
    }

    public override void OnShow(object? data)
    {
        base.OnShow(data);
        // Any other data, null included, leaves the texts and lines as they were.
        if (data is GameRecord game) Fill(game);
    }

    public void Fill(GameRecord game)
    {
        shown = game;
        if (DialogFrame.Title(this) is { } title)
            title.text = Texts.T(FormatTitle, HistoryRow.LocalTime(game.Time),
                GameUtils.FormatCoins(game.Bet), Texts.T(HistoryRow.ModeName(game.Difficulty)))
                + (game.Deal is { } deal ? " · " + Deals.DealPlay.Text(deal, game.Practice) : "");
        btReplay?.SetActive(game.Deal is not null);
        for (int i = 0; i < lines.Count; i++)
        {
            bool used = i < game.Seats.Count;
            lines[i].gameObject.SetActive(used);
            if (used) lines[i].ShowSeat(game.Seats[i]);
        }
        var best = game.Human?.Best;
        bestLine?.gameObject.SetActive(best is not null);
        if (best is not null && bestLine is not null)
        {
            int more = best.Points - game.Human!.Points;
            bestLine.Show(BestName, more > 0 ? Texts.T(FormatBestMore, more) : BestSame,
                best.Branchs, best.Points, best.Points * game.Bet);
        }
    }
}

/// <summary>One line of the detail: who, a note, the arrangement, points and coins.</summary>
public sealed class HistoryDetailLine : Component
{
    public Label? txtName;
    public Label? txtNote;
    public ArrangementStrip? strip;
    public Label? txtPoints;
    public Label? txtCoins;

    public void ShowSeat(SeatRecord seat) => Show(seat.Nickname, Note(seat), seat.Branchs, seat.Points, seat.Coins);

    /// <summary>A foul and the special hand by its own name, either or both.</summary>
    static string Note(SeatRecord seat)
    {
        var parts = new List<string>(2);
        if (seat.Fouled) parts.Add(Texts.T(HistoryRow.TextLung));
        if (Enum.TryParse<MBRule.MBWinAbsolute>(seat.Special, out var special) && SpecialHandNames.Of(special) is { Length: > 0 } name)
            parts.Add(SpecialHandNames.Shown(name));
        return string.Join(" · ", parts);
    }

    /// <summary>
    /// Each widget is optional, and a missing one is skipped without affecting the rest.
    /// </summary>
    public void Show(string name, string note, IReadOnlyList<IReadOnlyList<int>> branchs, int points, long coins)
    {
        if (txtName is not null) txtName.text = name;
        if (txtNote is not null) txtNote.text = note;
        strip?.Show(branchs);
        if (txtPoints is not null)
        {
            txtPoints.text = GameUtils.GetStringPoint(points);
            txtPoints.color = GameUtils.GetColorPoint(points);
        }
        if (txtCoins is not null)
        {
            txtCoins.text = HistoryRow.CoinsText(coins);
            // Coloured by points, not coins, so both results match even when a loss moved 0 coins.
            txtCoins.color = GameUtils.GetColorPoint(points);
        }
    }
}
