using System.Collections;
using MauBinh.Game.Profile;
using MauBinh.Game.Result;
using MauBinh.Game.Shell;
using MauBinh.Game.Sound;
using MauBinh.Platform.Input;
using MauBinh.Platform.Timing;

namespace MauBinh.Game.Table;

/// <summary>The scene controller of the table scene. Esc lets a picked card go or closes the result panel;
/// otherwise between games it goes home, and during a game it asks first.</summary>
public class MBScene : BaseScene
{
    bool leaving;

    /// <summary>Dialogs and scene changes.</summary>
    public GameManager? Dialogs { get; init; }
    public SoundManager? Sound { get; init; }
    /// <summary>The table's arrangement board, set once it is built.</summary>
    public Views.MBSortCard? Board { get; set; }

    protected override void Update()
    {
        if (leaving || !Input.GetKeyDown(Key.Escape)) return;
        var manager = Dialogs;
        if (manager is null || manager.HasOpenOverlay) return;
        // A card picked on the board is let go first.
        if (Board?.DropPick() == true)
        {
            Input.UseKey(Key.Escape);
            return;
        }
        if (FindObjectOfType<ResultPanel>() is { IsOpen: true } result)
        {
            Input.UseKey(Key.Escape);
            result.SetOpen(false);
            return;
        }
        // During a game Esc asks, as the leave control does; between games it goes home.
        var game = FindObjectOfType<MBGame>();
        if (game is { InPlay: true }) game.ClickLeaveGame();
        else OnClickHome();
    }

    /// <summary>The home button: the loading overlay at once, the home scene half a second later.</summary>
    public void OnClickHome()
    {
        leaving = true;
        Dialogs?.OnShowLoading(true);
        StartCoroutine(GoHome());
        Sound?.OnPlaySound("CLICK");
    }

    IEnumerator GoHome()
    {
        yield return new WaitForEndOfFrame();
        yield return new WaitForSeconds(0.5f);
        Dialogs?.OnLoadScene(GameDefine.SCENE_HOME, null);
    }
}
