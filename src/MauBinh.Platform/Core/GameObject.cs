/*
 * Holds the components of one scene node and keeps their active state in step with the tree above
 * it. A new object is registered with the current engine and joins either the active scene's roots
 * or a parent. The AddComponent overloads all go through Attach, which activates a component at
 * once only if the object and its ancestors are active; later switches reach components through
 * SetActive and the registry's PropagateActive. Lookups skip destroyed components and walk down or
 * up the transforms.
 */
using MauBinh.Platform.Scenes;

namespace MauBinh.Platform.Core;

/// <summary>A named node of a scene: an active flag, a transform and components.</summary>
public sealed class GameObject : SceneObject
{
    readonly List<Component> components = new();
    bool _activeSelf = true;

    /// <summary>
    /// An engine must be current before an object is made; Engine.Current throws otherwise.
    /// </summary>
    public GameObject(string name = "GameObject", Transform? parent = null)
    {
        this.name = name;
        transform = new Transform(this);
        Engine.Current.Objects.Register(this);
        if (parent is null) Engine.Current.Scenes.Active.AddRoot(this);
        else transform.SetParent(parent, false);
    }

    public string name { get; set; }
    public Transform transform { get; }
    /// <summary>The scene holding this object when it is a root; null for children.</summary>
    internal Scene? scene { get; set; }

    public bool activeSelf => _activeSelf;

    /// <summary>
    /// Worked out at each read by walking up to the root: one inactive ancestor is enough to make
    /// it false.
    /// </summary>
    public bool activeInHierarchy
    {
        get
        {
            if (destroyed) return false;
            for (var t = transform; t is not null; t = t.parent)
                if (!t.gameObject._activeSelf) return false;
            return true;
        }
    }

    public IReadOnlyList<Component> Components => components;
    internal List<Component> ComponentList => components;

    public void SetActive(bool value)
    {
        if (_activeSelf == value || destroyed) return;
        // Read before the flag changes, so the two states can be compared; under an inactive
        // ancestor both are false and nothing is propagated.
        bool was = activeInHierarchy;
        _activeSelf = value;
        OnHierarchyActiveMaybeChanged(was);
    }

    internal void OnHierarchyActiveMaybeChanged(bool wasActive)
    {
        bool now = activeInHierarchy;
        if (now == wasActive) return;
        Engine.Current.Objects.PropagateActive(this, now);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        Attach(c);
        return c;
    }

    /// <summary>Attaches a component the caller has made, so it can take constructor arguments or init properties
    /// before its Awake and OnEnable run.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        ArgumentNullException.ThrowIfNull(component);
        // A component has one owner: attaching it again would leave it in two lists while its
        // gameObject named only the later object.
        if (component.gameObject is not null) throw new InvalidOperationException($"{typeof(T).Name} is already attached to {component.gameObject.name}");
        Attach(component);
        return component;
    }

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type)) throw new ArgumentException($"{type.Name} is not a component", nameof(type));
        var c = (Component)Activator.CreateInstance(type)!;
        Attach(c);
        return c;
    }

    /// <summary>
    /// The owner and the list entry are set before Activate, so code that runs on activation can
    /// already find its object and the other components. On an inactive object Activate is not
    /// called here.
    /// </summary>
    void Attach(Component c)
    {
        if (destroyed) throw new InvalidOperationException($"cannot add a component to destroyed object {name}");
        c.gameObject = this;
        components.Add(c);
        Engine.Current.Objects.Register(c);
        if (activeInHierarchy) Engine.Current.Objects.Activate(c);
    }

    internal void RemoveComponent(Component c) => components.Remove(c);

    /// <summary>
    /// Returns the earliest added match; T may also be an interface.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (!components[i].destroyed && components[i] is T t) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T? component) where T : class
    {
        component = GetComponent<T>();
        return component is not null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
            if (!c.destroyed && c is T t) list.Add(t);
        return list;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // The check looks upward too, so an active object under an inactive parent also gives null
        // unless includeInactive is set.
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in transform.Children)
        {
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>
    /// Lists this object's matches first, then each child's whole branch in turn. Without
    /// includeInactive, an inactive object leaves out everything below it.
    /// </summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Collect(this, list, includeInactive);
        return list;

        static void Collect(GameObject go, List<T> into, bool inactive)
        {
            if (!inactive && !go.activeInHierarchy) return;
            foreach (var c in go.components)
                if (!c.destroyed && c is T t) into.Add(t);
            foreach (var child in go.transform.Children) Collect(child.gameObject, into, inactive);
        }
    }

    /// <summary>
    /// Starts with this object itself and, unlike the downward searches, ignores active flags.
    /// </summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t is not null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    public override string ToString() => $"GameObject({name})";
}
