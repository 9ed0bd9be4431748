using MauBinh.Game.Shell;

namespace MauBinh.Game.Table;

/// <summary>The difficulty dialog: three buttons set the table's arranging time.</summary>
public class GameModeDialog : BaseDialog
{
    public void ClickEasy() => createGameMode((int)MBGame.GameMode.Easy);

    public void ClickMedium() => createGameMode((int)MBGame.GameMode.Medium);

    public void ClickHard() => createGameMode((int)MBGame.GameMode.Hard);

    void createGameMode(int mode)
    {
        var game = FindObjectOfType<MBGame>();
        game?.SetMode(mode);
        OnCloseDialog();
    }
}
