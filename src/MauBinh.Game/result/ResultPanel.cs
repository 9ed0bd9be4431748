using MauBinh.Platform.Localization;
using System.Globalization;
using MauBinh.Game.Coach;
using MauBinh.Game.Table;
using MauBinh.Game.Views;
using MauBinh.Platform.Core;
using MauBinh.Platform.UI;
using MauBinh.Rules;

namespace MauBinh.Game.Result;

/// <summary>
/// The result of the last game, from its settlement record, from the payout until the next deal: a row
/// for every seat and the human's best split with its points. It can be put away and brought back.
/// </summary>
public sealed class ResultPanel : Component
{
    public const string FormatBest = "Cách xếp tốt nhất: {0} chi";
    public const string FormatScored = "Bạn được: {0} chi";

    public MBGame? game;
    public GameObject? panel;
    /// <summary>Brings the panel back once put away.</summary>
    public GameObject? btShow;
    /// <summary>The panel's growth with the text size; the controls on it follow it.</summary>
    public UI.TextZoom? zoom;
    public List<ResultRow> rows = new();
    public Label? txtBest, txtScored;
    public ArrangementStrip? bestStrip;
    /// <summary>What the grid's marks and columns mean; opened by the panel's "?".</summary>
    public GameObject? legend;

    /// <summary>The lines on show, in seat order; none while hidden.</summary>
    public IReadOnlyList<ResultLine>? Shown { get; private set; }
    /// <summary>Whether the result is on show (not put away, not gone with the next deal).</summary>
    public bool IsOpen => Shown is not null && panel is { activeSelf: true };

    /// <summary>The human's best split on show, if it could be worked out.</summary>
    public SplitChoice? ShownBest { get; private set; }

    protected override void OnEnable()
    {
        if (game is null) return;
        game.GameFinished += Show;
        game.GameStarted += Hide;
    }

    protected override void OnDisable()
    {
        if (game is null) return;
        game.GameFinished -= Show;
        game.GameStarted -= Hide;
    }

    /// <summary>Shows the settled game of <paramref name="finished"/>.</summary>
    public void Show(MBGame finished)
    {
        if (finished.LastSettlement is not { } record) return;
        var seats = finished.Players.Values.OfType<MBPLayer>().OrderBy(s => s.Id).ToList();
        if (seats.Count != record.Seats.Count) return;
        Shown = seats.Select((seat, i) => ResultLine.Of(record, i, seat.Nickname, seat.moneyWin)).ToArray();
        for (int i = 0; i < rows.Count; i++)
        {
            rows[i].gameObject.SetActive(i < Shown.Count);
            if (i < Shown.Count) rows[i].Show(Shown[i], i);
        }
        ShowBest(finished, seats);
        SetOpen(true);
    }

    void ShowBest(MBGame finished, List<MBPLayer> seats)
    {
        var human = seats.FirstOrDefault(s => s.Id == 0);
        ShownBest = human is null ? null : finished.HumanBestSplit;
        bool any = ShownBest is not null;
        txtBest?.gameObject.SetActive(any);
        txtScored?.gameObject.SetActive(any);
        bestStrip?.gameObject.SetActive(any);
        if (ShownBest is not { } best) return;
        if (txtBest is not null) txtBest.text = Texts.T(FormatBest, ResultLine.Signed(best.Points));
        if (txtScored is not null) txtScored.text = Texts.T(FormatScored, ResultLine.Signed(human!.Score));
        bestStrip?.Show(best.Branchs.Select(b => (IReadOnlyList<int>)b.Select(c => c.getId()).ToArray()).ToArray());
    }

    /// <summary>Gone at the next deal.</summary>
    public void Hide(MBGame _)
    {
        Shown = null;
        ShownBest = null;
        legend?.SetActive(false);
        panel?.SetActive(false);
        btShow?.SetActive(false);
    }

    /// <summary>The panel's close control and the control that brings it back.</summary>
    public void SetOpen(bool open)
    {
        if (Shown is null) return;
        if (!open) legend?.SetActive(false);
        panel?.SetActive(open);
        btShow?.SetActive(!open);
    }
}
