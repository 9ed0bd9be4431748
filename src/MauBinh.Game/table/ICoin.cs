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
    public static readonly Color32 LossColor = new(160, 160, 160);

    public GameObject? panel;
    public Label? txtCoin;

    public virtual void Coin(long amount)
    {
        if (panel is null) return;
        panel.SetActive(true);
        if (txtCoin is not null)
        {
            if (amount > 0)
            {
                txtCoin.color = GainColor;
                txtCoin.text = "+" + GameUtils.FormatMoneyDot(amount, Texts.GroupSeparator);
            }
            else if (amount < 0)
            {
                txtCoin.color = LossColor;
                txtCoin.text = "-" + GameUtils.FormatMoneyDot(Magnitude(amount), Texts.GroupSeparator);
            }
            else
            {
                txtCoin.color = Color32.White;
                txtCoin.text = "0";
            }
        }
        panel.transform.KillTweens();
        panel.transform.TweenLocalMoveY(100, 1f).OnComplete(Clear);
    }

    public virtual void Clear()
    {
        if (panel is null) return;
        panel.transform.KillTweens();
        panel.SetActive(false);
        if (txtCoin is not null) txtCoin.text = "";
        panel.transform.localPosition = Vector3.Zero;
    }

    // long.MinValue has no positive counterpart; it never arises from points × bet in practice.
    static long Magnitude(long amount) => amount == long.MinValue ? long.MaxValue : -amount;
}
