using MauBinh.Game.Shell;

namespace MauBinh.Game.Table;

/// <summary>The difficulty dialog: three buttons set the table's arranging time; Esc or the leave
/// control goes back home without a game.</summary>
public class GameModeDialog : BaseDialog
{
    public void ClickEasy() => createGameMode((int)MBGame.GameMode.Easy);

    public void ClickMedium() => createGameMode((int)MBGame.GameMode.Medium);

    public void ClickHard() => createGameMode((int)MBGame.GameMode.Hard);

    /// <summary>Closed without a choice: the table is left.</summary>
    public override void OnCloseDialog()
    {
        base.OnCloseDialog();
        FindObjectOfType<MBGame>()?.ClickLeaveGame();
    }

    void createGameMode(int mode)
    {
        var game = FindObjectOfType<MBGame>();
        game?.SetMode(mode);
        base.OnCloseDialog();
    }
}
