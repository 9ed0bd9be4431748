using MauBinh.Platform.Core;

namespace MauBinh.Game.Shell;

/// <summary>
/// For messages of our own in a scene's message box: the manager once a scene is up, has had a few frames to open
/// its own messages (the lobby's daily reward) and shows no loading overlay; otherwise none. Ask every frame.
/// </summary>
public sealed class SceneSettle
{
    const int Frames = 3;

    BaseScene? scene;
    int frames;

    public GameManager? Ready()
    {
        var manager = SceneObject.FindObjectOfType<GameManager>();
        if (manager is null || !SceneObject.IsAlive(manager.scene)) return null;
        if (manager.scene != scene)
        {
            scene = manager.scene;
            frames = 0;
        }
        return ++frames < Frames || manager.IsLoadingVisible ? null : manager;
    }
}
