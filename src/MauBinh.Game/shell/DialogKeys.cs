using MauBinh.Platform.Core;
using MauBinh.Platform.Input;

namespace MauBinh.Game.Shell;

/// <summary>
/// Keyboard answers for the manager's dialogs. A visible message box takes the keys: Enter presses
/// OK or Yes, Esc presses No of a Yes/No box and OK of a box with only OK (a notice, a reward: what it
/// grants is granted once either way). Otherwise Esc closes the topmost open dialog the way its close
/// control does. Either way the key goes no further.
/// </summary>
public sealed class DialogKeys : Component
{
    public GameManager? manager;

    protected override void Update()
    {
        if (!IsAlive(manager)) return;
        bool alt = Input.GetKey(Key.LeftAlt) || Input.GetKey(Key.RightAlt); // Alt+Enter is the window's
        bool enter = Input.GetKeyDown(Key.Enter) && !alt, escape = Input.GetKeyDown(Key.Escape);
        if (!enter && !escape) return;

        // A key answered here is used up, so the scene's own shortcuts do not act on it as well.
        var box = manager!.messageBox;
        if (box is not null && box.IsVisible)
        {
            Input.UseKey(enter ? Key.Enter : Key.Escape);
            if (enter)
            {
                if (box.IsQuestion) box.ClickYes();
                else box.ClickOk();
            }
            else if (box.IsQuestion) box.ClickNo();
            else box.ClickOk();
            return;
        }
        if (!escape || manager.IsLoadingVisible) return;
        var top = manager.TopDialog();
        if (top is null) return;
        Input.UseKey(Key.Escape);
        if (top.closeOnEscape) top.OnCloseDialog();
    }
}
