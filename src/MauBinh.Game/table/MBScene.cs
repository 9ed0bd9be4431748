using System.Collections;
using MauBinh.Game.Profile;
using MauBinh.Game.Shell;
using MauBinh.Game.Sound;
using MauBinh.Platform.Timing;

namespace MauBinh.Game.Table;

/// <summary>The scene controller of the table scene.</summary>
public class MBScene : BaseScene
{
    /// <summary>The home button: the loading overlay at once, the home scene half a second later.</summary>
    public void OnClickHome()
    {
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
