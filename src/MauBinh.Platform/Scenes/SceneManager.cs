using MauBinh.Platform.Core;
using MauBinh.Platform.Logging;

namespace MauBinh.Platform.Scenes;

/// <summary>
/// Scenes are built in code by builders registered under their names. Loading is asynchronous:
/// the switch happens at the end of the frame, destroying every root object that is not kept.
/// A load may carry data for the scene: its builder receives it.
/// </summary>
public sealed class SceneManager
{
    readonly Dictionary<string, Action<object?>> builders = new(StringComparer.Ordinal);
    string? pending;
    object? pendingData;

    internal SceneManager()
    {
        Active = new Scene("");
        Persistent = new Scene("(kept)");
    }

    public Scene Active { get; private set; }
    /// <summary>Objects kept across scene changes.</summary>
    public Scene Persistent { get; }
    public string ActiveName => Active.name;
    public bool IsLoading => pending is not null;
    public int LoadCount { get; private set; }

    public void Register(string sceneName, Action build) => builders[sceneName] = _ => build();

    /// <summary>Registers a builder that receives the data its load carries (none when the load carries none).</summary>
    public void Register(string sceneName, Action<object?> build) => builders[sceneName] = build;
    public bool Has(string sceneName) => builders.ContainsKey(sceneName);

    /// <summary>Asks for a switch to the named scene at the next frame boundary.</summary>
    public bool LoadAsync(string sceneName, object? data = null)
    {
        if (!builders.ContainsKey(sceneName))
        {
            Log.Error($"Scene '{sceneName}' couldn't be loaded because it has not been registered");
            return false;
        }
        pending = sceneName;
        pendingData = data;
        return true;
    }

    /// <summary>Loads at once; used by hosts for the first scene.</summary>
    public void LoadNow(string sceneName, object? data = null)
    {
        pending = sceneName;
        pendingData = data;
        ApplyPending();
    }

    internal void Keep(GameObject root)
    {
        if (root.scene == Persistent) return;
        root.scene?.RemoveRoot(root);
        Persistent.AddRoot(root);
    }

    internal void ApplyPending()
    {
        if (pending is null) return;
        var name = pending;
        var data = pendingData;
        pending = null;
        pendingData = null;
        if (!builders.TryGetValue(name, out var build)) return;

        var old = Active;
        foreach (var root in old.Roots.ToArray())
            Engine.Current.Objects.DestroyNow(root);

        Active = new Scene(name);
        LoadCount++;
        build(data);
    }
}
