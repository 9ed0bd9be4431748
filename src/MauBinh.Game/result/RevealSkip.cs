using MauBinh.Game.Shell;
using MauBinh.Game.Table;
using MauBinh.Platform.Core;
using MauBinh.Platform.Input;
using MauBinh.Platform.UI;

namespace MauBinh.Game.Result;

/// <summary>
/// Lies under everything else at the table: during the reveal a click on the table (not on a control)
/// or Space jumps to the result, and a hint says so.
/// </summary>
public sealed class RevealSkip : Component, IPointerClickHandler
{
    public const string Hint = "Bấm chuột hoặc phím Space để xem ngay kết quả";

    public MBGame? game;
    /// <summary>Catches the clicks: hit only during the reveal.</summary>
    public ColorRect? area;
    public GameObject? hint;
    /// <summary>Space waits while a dialog or message is open.</summary>
    public GameManager? Dialogs { get; init; }

    bool Revealing => game is { IsRevealing: true };

    protected override void Update()
    {
        if (!Revealing || !Input.GetKeyDown(Key.Space) || Dialogs is { HasOpenOverlay: true }) return;
        Input.UseKey(Key.Space);
        game!.SkipReveal();
    }

    protected override void LateUpdate()
    {
        bool on = Revealing;
        if (area is not null) area.raycastTarget = on;
        if (hint is not null && hint.activeSelf != on) hint.SetActive(on);
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (Revealing) game!.SkipReveal();
    }
}
