using MauBinh.Game.Shell;
using MauBinh.Game.UI;
using MauBinh.Game.Views;
using MauBinh.Platform.Core;
using MauBinh.Platform.Input;
using MauBinh.Platform.UI;

namespace MauBinh.Game.Table;

/// <summary>N starts a new game, as the new-game control does, while that control is showing and nothing is on top.</summary>
public sealed class TableKeys : Component, IKeyHelp
{
    public int KeyHelpOrder => 10;

    /// <summary>N waits while a dialog or message is open.</summary>
    public GameManager? Dialogs { get; init; }
    /// <summary>The table's arrangement board, set once it is built.</summary>
    public MBSortCard? Board { get; set; }

    public IEnumerable<KeyLine> KeyHelp => Board is { IsOpen: true }
        ? [new("Esc", "Rời bàn (hỏi trước)")]
        : [new("N", "Ván mới"), new("Space", "Xem ngay kết quả khi đang lật bài"), new("Esc", "Rời bàn")];

    protected override void Update()
    {
        if (!Input.GetKeyDown(Key.N)) return;
        if (Dialogs is { HasOpenOverlay: true }) return;
        var game = GetComponent<MBGame>();
        if (game?.btNewGame is not { activeInHierarchy: true } control) return;
        control.GetComponent<Button>()?.Press();
    }
}
