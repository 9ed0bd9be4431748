namespace MauBinh.Platform.Core;

/// <summary>Base of everything that lives in a scene: game objects and their components.</summary>
public abstract class Object
{
    internal bool destroyed;
    internal bool destroyQueued;

    /// <summary>True once destroyed (or queued for destruction at the end of the frame).</summary>
    public bool IsDestroyed => destroyed;

    /// <summary>Alive: not null and not destroyed.</summary>
    public static bool IsAlive(Object? o) => o is not null && !o.destroyed;

    public static T Instantiate<T>(Template<T> template, Transform? parent = null) where T : class
        => template.Create(parent);

    /// <summary>Destroys at the end of the current frame.</summary>
    public static void Destroy(Object? o)
    {
        if (o is null || o.destroyed) return;
        Engine.Current.Objects.QueueDestroy(o);
    }

    /// <summary>Destroys at once.</summary>
    public static void DestroyImmediate(Object? o)
    {
        if (o is null || o.destroyed) return;
        Engine.Current.Objects.DestroyNow(o);
    }

    public static void DontDestroyOnLoad(Object o)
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
