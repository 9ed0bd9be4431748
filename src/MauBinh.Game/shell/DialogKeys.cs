using MauBinh.Game.UI;
using MauBinh.Platform.Core;
using MauBinh.Platform.Input;

namespace MauBinh.Game.Shell;

/// <summary>
/// Keyboard answers for the manager's dialogs. A visible message box takes the keys: Enter presses the
/// focused button (the engine's focus starts on the safe answer: OK, or No to a question; before the focus
/// has reached a box just opened, Enter or Space presses that safe answer), Esc presses No of a Yes/No box
/// and OK of a box with only OK (a notice, a reward: what it grants is granted once either way). Otherwise
/// Esc closes the topmost open dialog the way its close control does. Either way the key goes no further.
/// </summary>
public sealed class DialogKeys : Component, IKeyHelp
{
    public int KeyHelpOrder => 0;

    public IEnumerable<KeyLine> KeyHelp =>
    [
        new("Tab, Shift+Tab", "Chuyển giữa các nút"),
        new("Phím mũi tên", "Chuyển sang nút bên cạnh"),
        new("Enter, Space", "Bấm nút đang chọn (khung trắng)"),
        new("Esc", "Đóng hộp thoại, trả lời Không"),
        new("F11, Alt+Enter", "Toàn màn hình"),
        new("F1, ?", "Mở, đóng bảng phím này"),
    ];

    public GameManager? manager;

    protected override void Update()
    {
        if (!IsAlive(manager)) return;
        bool alt = Input.GetKey(Key.LeftAlt) || Input.GetKey(Key.RightAlt); // Alt+Enter is the window's
        bool enter = Input.GetKeyDown(Key.Enter) && !alt, escape = Input.GetKeyDown(Key.Escape);
        bool space = Input.GetKeyDown(Key.Space);
        bool shift = Input.GetKey(Key.LeftShift) || Input.GetKey(Key.RightShift);
        if (Input.GetKeyDown(Key.F1) || (shift && Input.GetKeyDown(Key.Slash)))
        {
            Input.UseKey(Key.F1);
            Input.UseKey(Key.Slash);
            if (!manager!.IsLoadingVisible && !(manager.messageBox?.IsVisible ?? false)) KeyHelpDialog.Toggle(manager);
            return;
        }
        if (!enter && !escape && !space) return;

        // A key answered here is used up, so the scene's own shortcuts do not act on it as well.
        var box = manager!.messageBox;
        if (box is not null && box.IsVisible)
        {
            // The focus presses its own button once it is in the box.
            bool press = enter || space;
            if (press && !escape && IsWithin(Engine.Current.Focus.Focused, box)) return;
            Input.UseKey(enter ? Key.Enter : escape ? Key.Escape : Key.Space);
            if (box.IsQuestion) box.ClickNo();
            else box.ClickOk();
            return;
        }
        if (!escape || manager.IsLoadingVisible) return;
        var top = manager.TopDialog();
        if (top is null) return;
        Input.UseKey(Key.Escape);
        if (top.closeOnEscape) top.OnCloseDialog();
    }

    static bool IsWithin(GameObject? go, Component box)
    {
        for (var t = go?.transform; t is not null; t = t.parent)
            if (t == box.transform) return true;
        return false;
    }
}
