using MauBinh.Game.Shell;
using MauBinh.Platform.Core;
using MauBinh.Platform.Input;
using MauBinh.Platform.UI;

namespace MauBinh.Game.Table;

/// <summary>N starts a new game, as the new-game control does, while that control is showing and nothing is on top.</summary>
public sealed class TableKeys : Component
{
    protected override void Update()
    {
        if (!Input.GetKeyDown(Key.N)) return;
        if (GameManager.Instance is { HasOpenOverlay: true }) return;
        var game = GetComponent<MBGame>();
        if (game?.btNewGame is not { activeInHierarchy: true } control) return;
        control.GetComponent<Button>()?.Press();
    }
}
