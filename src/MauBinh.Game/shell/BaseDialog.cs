using System.Numerics;
using MauBinh.Game.Sound;
using MauBinh.Platform.Core;
using MauBinh.Platform.Tweening;

namespace MauBinh.Game.Shell;

/// <summary>
/// The frame every dialog derives from: its <see cref="panel"/> scales in when shown and out when
/// hidden, and the dialog object is deactivated once the closing animation ends.
/// </summary>
public class BaseDialog : Component
{
    public const float AnimationTime = 0.2f;
    static readonly Vector3 Hidden = new(0, 0, 1);

    /// <summary>The frame that scales in and out.</summary>
    public GameObject? panel;
    /// <summary>The data given to the last <see cref="OnShow"/>.</summary>
    public object? data;
    /// <summary>Whether Esc closes the dialog; off for dialogs without a close control.</summary>
    public bool closeOnEscape = true;

    public virtual void OnShow(object? data)
    {
        this.data = data;
        if (!IsAlive(panel)) return;
        var t = panel!.transform;
        t.KillTweens(); // a closing animation still running must not hide the dialog again
        t.localScale = Hidden;
        t.TweenScale(Vector3.One, AnimationTime).SetEase(Ease.Linear);
    }

    public virtual void OnHide()
    {
        if (!IsAlive(panel))
        {
            gameObject.SetActive(false);
            return;
        }
        var t = panel!.transform;
        t.KillTweens();
        t.TweenScale(Hidden, AnimationTime).SetEase(Ease.Linear).OnComplete(() =>
        {
            if (IsAlive(this)) gameObject.SetActive(false);
        });
    }

    /// <summary>Bound to the dialog's close control.</summary>
    public virtual void OnCloseDialog()
    {
        GameManager.Instance?.CloseDialog(this);
        SoundManager.Instance?.OnPlaySound(SoundKeys.CLICK);
    }
}
