/*
 * Shows a seat's coin change as a label that rises and then clears itself. Coin starts the rise
 * and Clear, run on completion or called early, hides the panel and puts it back at its start.
 */
using MauBinh.Platform.Localization;
using System.Numerics;
using MauBinh.Game.Profile;
using MauBinh.Platform.Core;
using MauBinh.Platform.Graphics;
using MauBinh.Platform.Tweening;
using MauBinh.Platform.UI;

namespace MauBinh.Game.Table;

/// <summary>The label that floats up from a seat to show the money won or lost.</summary>
public class ICoin : Component
{
    public static readonly Color32 GainColor = new(255, 235, 4);
    public static readonly Color32 LossColor = Game.UI.FigureColours.Loss;

    public GameObject? panel;
    public Label? txtCoin;

    public virtual void Coin(long amount)
    {
        if (panel is null) return;
        panel.SetActive(true);
        if (txtCoin is not null)
        {
            txtCoin.color = amount > 0 ? GainColor : amount < 0 ? LossColor : Color32.White;
            txtCoin.text = amount == 0 ? "0" : GameUtils.FormatSignedCoins(amount);
        }
        // Stops a rise still running, so two tweens never move the panel at once.
        panel.transform.KillTweens();
        panel.transform.TweenLocalMoveY(100, 1f).OnComplete(Clear);
    }

    public virtual void Clear()
    {
        if (panel is null) return;
        panel.transform.KillTweens();
        panel.SetActive(false);
        if (txtCoin is not null) txtCoin.text = "";
        // Back to the origin, so the next Coin rises the full 100 units.
        panel.transform.localPosition = Vector3.Zero;
    }
}
