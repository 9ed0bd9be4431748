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

    protected override void Update()
    {
        if (leaving || !Input.GetKeyDown(Key.Escape)) return;
        var manager = GameManager.Instance;
        if (manager is null || manager.HasOpenOverlay) return;
        // A card picked on the board is let go first.
        if (Views.MBSortCard.Instance?.DropPick() == true)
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
        GameManager.Instance?.OnShowLoading(true);
        StartCoroutine(GoHome());
        SoundManager.Instance?.OnPlaySound("CLICK");
    }

    static IEnumerator GoHome()
    {
        yield return WaitForEndOfFrame.Instance;
        yield return new WaitForSeconds(0.5f);
        GameManager.Instance?.OnLoadScene(GameDefine.SCENE_HOME, null);
    }
}
