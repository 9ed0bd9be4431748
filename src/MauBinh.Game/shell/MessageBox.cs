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

    /// <summary>Whether Yes is the question's safe answer, the one the keys give (most questions: No).</summary>
    public bool SafeIsYes { get; private set; }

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
        SafeIsYes = false;
        ShowButtons(ok: true);
        callbackYes = callback;
    }

    /// <summary>Two buttons, Yes and No; the keyboard starts on No unless <paramref name="safeIsYes"/>.</summary>
    public void SetEvent(Action? yes, Action? no, bool safeIsYes = false)
    {
        SafeIsYes = safeIsYes;
        // Both answers claim the focus as they come on screen; the higher rank takes it.
        if (IsAlive(btYes) && btYes!.GetComponent<FocusDefault>() is { } mark) mark.rank = safeIsYes ? 2 : 0;
        ShowButtons(ok: false);
        callbackYes = yes;
        callbackNo = no;
    }

    public void ClickOk() => Answer(callbackYes);

    public void ClickYes() => Answer(callbackYes);

    public void ClickNo() => Answer(callbackNo);

    /// <summary>The answer the keys give: OK, or the question's safe answer.</summary>
    public void ClickSafe()
    {
        if (!IsQuestion) ClickOk();
        else if (SafeIsYes) ClickYes();
        else ClickNo();
    }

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
