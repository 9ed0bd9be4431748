/*
 * Writes the finished game's deal number on the result panel, listening to the game only while
 * enabled. The game must be assigned before OnEnable runs, or nothing is subscribed.
 */
using MauBinh.Game.Table;
using MauBinh.Platform.Core;
using MauBinh.Platform.Localization;
using MauBinh.Platform.UI;

namespace MauBinh.Game.Deals;

/// <summary>The deal's number on the result panel: "Ván số N", marked when the game was practice.</summary>
public sealed class DealNumberLabel : Component
{
    public MBGame? game;
    public Label? txtDeal;

    protected override void OnEnable()
    {
        if (game is not null) game.GameFinished += Show;
    }

    protected override void OnDisable()
    {
        if (game is not null) game.GameFinished -= Show;
    }

    void Show(MBGame finished)
    {
        if (txtDeal is null) return;
        // Daily is tested before practice because the daily table is opened with Practice set too.
        txtDeal.text = finished.DealNumber <= 0 ? ""
            : finished.Session.Daily ? DealPlay.Text(finished.DealNumber) + "\n" + Texts.T(DailyDeal.Name)
            : DealPlay.Text(finished.DealNumber) + (finished.IsPractice ? "\n" + Texts.T(DealPlay.PracticeMark) : "");
    }
}
