namespace MauBinh.Platform.Core;

/// <summary>Base of everything that lives in a scene: game objects and their components.</summary>
public abstract class SceneObject
{
    internal bool destroyed;
    internal bool destroyQueued;

    protected SceneObject() => engine = Engine.HasCurrent ? Engine.Current : null;

    /// <summary>The engine this object was made in.</summary>
    internal readonly Engine? engine;

    /// <summary>True once destroyed.</summary>
    public bool IsDestroyed => destroyed;

    /// <summary>Alive: not null, not destroyed, and made by the running engine (not left over from an earlier run).</summary>
    public static bool IsAlive(SceneObject? o) => o is not null && !o.destroyed && (o.engine is null || !Engine.HasCurrent || o.engine == Engine.Current);

    public static T Instantiate<T>(Template<T> template, Transform? parent = null) where T : class
        => template.Create(parent);

    /// <summary>Destroys at the end of the current frame.</summary>
    public static void Destroy(SceneObject? o)
    {
        if (o is null || o.destroyed) return;
        Engine.Current.Objects.QueueDestroy(o);
    }

    /// <summary>Destroys at once.</summary>
    public static void DestroyImmediate(SceneObject? o)
    {
        if (o is null || o.destroyed) return;
        Engine.Current.Objects.DestroyNow(o);
    }

    public static void DontDestroyOnLoad(SceneObject o)
    {
        var go = o as GameObject ?? (o as Component)?.gameObject;
        if (go is null) return;
        Engine.Current.Scenes.Keep(go.transform.root.gameObject);
    }

    /// <summary>The first live component of a kind among the loaded objects.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class
        => Engine.Current.Objects.FindFirst<T>(includeInactive);

    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
        => Engine.Current.Objects.FindAll<T>(includeInactive);
}
