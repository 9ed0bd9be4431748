using MauBinh.Game.Shell;

namespace MauBinh.Game.Table;

/// <summary>The difficulty dialog of the table it was opened for (its data): three buttons set that
/// table's arranging time; Esc or the leave control goes back home without a game.</summary>
public class GameModeDialog : BaseDialog
{
    MBGame? Table => data as MBGame;

    public void ClickEasy() => createGameMode((int)MBGame.GameMode.Easy);

    public void ClickMedium() => createGameMode((int)MBGame.GameMode.Medium);

    public void ClickHard() => createGameMode((int)MBGame.GameMode.Hard);

    /// <summary>Closed without a choice: the table is left.</summary>
    public override void OnCloseDialog()
    {
        base.OnCloseDialog();
        Table?.ClickLeaveGame();
    }

    void createGameMode(int mode)
    {
        Table?.SetMode(mode);
        base.OnCloseDialog();
    }
}
