using MauBinh.Platform.Core;

namespace MauBinh.Game.Shell;

/// <summary>The loading overlay: a dim over the whole screen with a spinner.</summary>
public class Loading : Component
{
    public bool isShow;
    public float time;

    public void OnShowLoading()
    {
        isShow = true;
        time = 10;
    }
}
