/*
 * Keeps an ordered list of root objects in step with each object's own scene reference.
 */
using MauBinh.Platform.Core;

namespace MauBinh.Platform.Scenes;

/// <summary>A loaded scene: its name and its root objects in order.</summary>
public sealed class Scene
{
    readonly List<GameObject> roots = new();

    internal Scene(string name) => this.name = name;

    public string name { get; }
    public IReadOnlyList<GameObject> Roots => roots;

    /// <summary>
    /// Does not detach the object from a former scene, so SceneManager.Keep calls RemoveRoot first.
    /// </summary>
    internal void AddRoot(GameObject go)
    {
        go.scene = this;
        roots.Add(go);
    }

    internal void RemoveRoot(GameObject go)
    {
        roots.Remove(go);
        // An object already given to another scene keeps that newer reference.
        if (go.scene == this) go.scene = null;
    }

    internal int IndexOfRoot(GameObject go) => roots.IndexOf(go);
}
