using System.Collections;
using MauBinh.Platform.Core;
using MauBinh.Platform.Timing;

namespace MauBinh.Game.Shell;

/// <summary>
/// The controller every scene has. It becomes the manager's current scene when created and reads its
/// data at the end of its first frame. Dialogs and overlays go under <see cref="popup"/>.
/// </summary>
public class BaseScene : Component
{
    /// <summary>Parent of every dialog, message box and loading overlay of this scene.</summary>
    public Transform? popup;
    public object? data;

    /// <summary>Subclasses that override this must call the base.</summary>
    protected override void Awake() => GameManager.Instance?.setBaseScene(this);

    /// <summary>Subclasses that override this must call the base.</summary>
    protected override void Start() => StartCoroutine(ParseAtEndOfFrame());

    IEnumerator ParseAtEndOfFrame()
    {
        yield return WaitForEndOfFrame.Instance;
        OnParseData();
    }

    public virtual void OnParseData() { }

    public virtual void OnLoadScene() { }

    /// <summary>Called just before the scene is switched away.</summary>
    public virtual void OnClear() { }
}
