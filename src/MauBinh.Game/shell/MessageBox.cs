using System.Numerics;
using MauBinh.Platform.Core;
using MauBinh.Platform.Logging;
using MauBinh.Platform.Tweening;
using MauBinh.Platform.UI;

namespace MauBinh.Game.Shell;

/// <summary>
/// The one message box of a scene: a title, a message, and either OK or Yes/No. A button's action
/// runs before the box closes; closing is immediate.
/// </summary>
public class MessageBox : Component
{
    public GameObject? panel;
    public Label? txtTitle;
    public Label? txtMessage;
    public GameObject? btOK;
    public GameObject? btYes;
    public GameObject? btNo;
    public Action? callbackYes;
    public Action? callbackNo;

    int shown;

    /// <summary>Whether the box is on screen.</summary>
    public bool IsVisible => IsAlive(this) && gameObject.activeInHierarchy;

    /// <summary>Whether the box asks Yes or No (rather than showing OK).</summary>
    public bool IsQuestion => IsAlive(btYes) && btYes!.activeSelf;

    public MessageBox ShowMessageBox(string title, string message)
    {
        shown++;
        if (txtTitle is not null) txtTitle.text = title;
        if (txtMessage is not null) txtMessage.text = message;
        ShowButtons(ok: true);
        if (IsAlive(panel))
        {
            var t = panel!.transform;
            t.KillTweens();
            t.localScale = new Vector3(0, 0, 1);
            t.TweenScale(Vector3.One, BaseDialog.AnimationTime).SetEase(Ease.Linear);
        }
        return this;
    }

    /// <summary>One button, OK, running <paramref name="callback"/>.</summary>
    public void SetEvent(Action? callback)
    {
        ShowButtons(ok: true);
        callbackYes = callback;
    }

    /// <summary>Two buttons, Yes and No.</summary>
    public void SetEvent(Action? yes, Action? no)
    {
        ShowButtons(ok: false);
        callbackYes = yes;
        callbackNo = no;
    }

    public void ClickOk() => Answer(callbackYes);

    public void ClickYes() => Answer(callbackYes);

    public void ClickNo() => Answer(callbackNo);

    void Answer(Action? callback)
    {
        if (!IsVisible) return; // a second press after closing must not run the action again
        int before = shown;
        try
        {
            callback?.Invoke();
        }
        catch (Exception e)
        {
            Log.Error("Message box action failed: " + e);
        }
        // An action that opened a new message in this box keeps it on screen.
        if (shown == before && IsAlive(this)) gameObject.SetActive(false);
    }

    void ShowButtons(bool ok)
    {
        if (IsAlive(btOK)) btOK!.SetActive(ok);
        if (IsAlive(btYes)) btYes!.SetActive(!ok);
        if (IsAlive(btNo)) btNo!.SetActive(!ok);
    }
}
