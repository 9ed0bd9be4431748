/*
 * Tracks components in registration order and runs their lifecycle hooks; game objects are only
 * counted. Activate and PropagateActive react to changes of activity, while RunStarts and RunPhase
 * walk a copy of the list each frame, so hooks may add or destroy components as they run. Queued
 * destruction waits for FlushDestroyQueue, after which Compact drops the dead entries. Hooks go
 * through Safe, so one failing component does not stop the others.
 */
using System.Reflection;
using MauBinh.Platform.Logging;

namespace MauBinh.Platform.Core;

/// <summary>
/// Every live object and component, in creation order. Drives the lifecycle calls and
/// finds components; destroyed entries are dropped at the end of each frame.
/// </summary>
public sealed class ObjectRegistry
{
    readonly List<Component> components = new();
    /// <summary>
    /// Shared by the phases to avoid a new list each time, so a phase must not be started from
    /// inside a hook: refilling the list would break the running loop.
    /// </summary>
    readonly List<Component> snapshot = new();
    readonly List<SceneObject> destroyQueue = new();
    int liveObjects;
    bool needsCompact;

    public int LiveGameObjects => liveObjects;
    public int LiveComponents { get; private set; }

    internal void Register(GameObject go) => liveObjects++;

    internal void Register(Component c)
    {
        components.Add(c);
        LiveComponents++;
    }

    internal void Activate(Component c)
    {
        if (c.destroyed) return;
        if (!c.awoken)
        {
            c.awoken = true;
            Safe(c, static x => x.RunAwake(), "Awake");
            // Awake may have destroyed the component or deactivated its object, and then OnEnable
            // must not follow.
            if (c.destroyed || !c.gameObject.activeInHierarchy) return;
        }
        // Awake may also have switched enabled off and on, which already ran OnEnable;
        // enabledCalled prevents a second call.
        if (c.enabled && !c.enabledCalled) CallEnable(c);
    }

    internal void CallEnable(Component c)
    {
        c.enabledCalled = true;
        Safe(c, static x => x.RunOnEnable(), "OnEnable");
    }

    internal void CallDisable(Component c)
    {
        // A component that never got OnEnable gets no OnDisable either.
        if (!c.enabledCalled) return;
        c.enabledCalled = false;
        Safe(c, static x => x.RunOnDisable(), "OnDisable");
        Engine.Current.Physics.Forget(c);
    }

    internal void PropagateActive(GameObject go, bool active)
    {
        // Children are visited only when their own flag lets the change reach them.
        if (!go.activeSelf && active) return;
        if (!active) Engine.Current.Coroutines.StopAllOf(go);
        // Copied, as are the children below, because hooks may add or remove entries during the
        // loop.
        foreach (var c in go.Components.ToArray())
        {
            if (c.destroyed) continue;
            if (active) Activate(c);
            else if (c.awoken) CallDisable(c);
        }
        foreach (var child in go.transform.Children.ToArray())
            if (child.gameObject.activeSelf) PropagateActive(child.gameObject, active);
    }

    /// <summary>
    /// The object stays fully alive until the flush; the flag keeps a second request from listing
    /// it twice.
    /// </summary>
    internal void QueueDestroy(SceneObject o)
    {
        if (o.destroyQueued) return;
        o.destroyQueued = true;
        destroyQueue.Add(o);
    }

    internal void FlushDestroyQueue()
    {
        if (destroyQueue.Count == 0) return;
        // The queue is emptied before the batch runs, so a Destroy called from an OnDestroy hook
        // waits for the next frame's flush.
        var batch = destroyQueue.ToArray();
        destroyQueue.Clear();
        foreach (var o in batch) DestroyNow(o);
    }

    internal void DestroyNow(SceneObject o)
    {
        // A queued child may already have gone with its parent earlier in the same batch.
        if (o.destroyed) return;
        switch (o)
        {
            case GameObject go:
                // Must be read first, since activeInHierarchy is false once the object is marked
                // destroyed.
                bool wasActive = go.activeInHierarchy;
                DestroyTree(go, wasActive);
                go.transform.DetachForDestroy();
                break;
            case Component c:
                DestroyComponent(c, c.gameObject.activeInHierarchy);
                c.gameObject.RemoveComponent(c);
                break;
        }
    }

    /// <summary>
    /// Works from the deepest children up, so a parent's OnDestroy runs after those of its
    /// children. The object is marked destroyed only after its components' hooks have run. Only the
    /// top object is unlinked from its parent, by the caller.
    /// </summary>
    void DestroyTree(GameObject go, bool active)
    {
        foreach (var child in go.transform.Children.ToArray())
            DestroyTree(child.gameObject, active && child.gameObject.activeSelf);
        foreach (var c in go.Components.ToArray()) DestroyComponent(c, active);
        Engine.Current.Tweens.Kill(go.transform);
        go.destroyed = true;
        liveObjects--;
    }

    /// <summary>
    /// Runs OnDisable, cancels sequences and delayed calls, then runs OnDestroy, each hook only if
    /// its counterpart ran before. The component is marked destroyed after OnDestroy, so
    /// IsDestroyed is still false inside that hook. Its list entry remains until Compact.
    /// </summary>
    void DestroyComponent(Component c, bool active)
    {
        if (c.destroyed) return;
        if (active && c.awoken) CallDisable(c);
        Engine.Current.Coroutines.StopAll(c);
        Engine.Current.Delays.CancelAll(c);
        if (c.awoken) Safe(c, static x => x.RunOnDestroy(), "OnDestroy");
        c.destroyed = true;
        // Repeated here because CallDisable is skipped or returns early for components that were
        // not enabled.
        Engine.Current.Physics.Forget(c);
        LiveComponents--;
        needsCompact = true;
    }

    internal void RunStarts()
    {
        TakeSnapshot();
        foreach (var c in snapshot)
        {
            // Disabled components are passed over and tried again next frame. One created during
            // this pass is not in the snapshot, so its Start also comes a frame later.
            if (c.started || !c.isActiveAndEnabled || !c.awoken) continue;
            c.started = true;
            Safe(c, static x => x.RunStart(), "Start");
        }
    }

    internal void RunUpdates() => RunPhase(HookKind.Update);
    internal void RunLateUpdates() => RunPhase(HookKind.LateUpdate);
    internal void RunFixedUpdates() => RunPhase(HookKind.FixedUpdate);
    internal void RunGui() => RunPhase(HookKind.Gui);

    internal void RunApplicationQuit()
    {
        TakeSnapshot();
        foreach (var c in snapshot)
            if (!c.destroyed) Safe(c, static x => x.RunOnApplicationQuit(), "OnApplicationQuit");
    }

    void RunPhase(HookKind kind)
    {
        TakeSnapshot();
        foreach (var c in snapshot)
        {
            // Nothing runs before Start. As the engine does its fixed steps ahead of RunStarts,
            // the first FixedUpdate comes in a later frame than Start. The destroyed check covers
            // components destroyed by an earlier hook of this phase.
            if (!c.started || c.destroyed) continue;
            var hooks = c.hooks ??= Hooks.For(c.GetType());
            if (!hooks.Has(kind) || !c.isActiveAndEnabled) continue;
            switch (kind)
            {
                case HookKind.Update when hooks.Update: Safe(c, static x => x.RunUpdate(), "Update"); break;
                case HookKind.LateUpdate when hooks.LateUpdate: Safe(c, static x => x.RunLateUpdate(), "LateUpdate"); break;
                case HookKind.FixedUpdate when hooks.FixedUpdate: Safe(c, static x => x.RunFixedUpdate(), "FixedUpdate"); break;
                case HookKind.Gui when hooks.Gui: Safe(c, static x => x.RunOnGUI(), "OnGUI"); break;
            }
        }
    }

    void TakeSnapshot()
    {
        snapshot.Clear();
        snapshot.AddRange(components);
    }

    internal void Compact()
    {
        if (!needsCompact) return;
        components.RemoveAll(static c => c.destroyed);
        needsCompact = false;
    }

    /// <summary>
    /// Registration order decides which match wins. The enabled flag is ignored: a disabled
    /// component on an active object is found.
    /// </summary>
    internal T? FindFirst<T>(bool includeInactive) where T : class
    {
        foreach (var c in components)
        {
            if (c.destroyed) continue;
            if (c is T t && (includeInactive || c.gameObject.activeInHierarchy)) return t;
        }
        return null;
    }

    internal List<T> FindAll<T>(bool includeInactive) where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
            if (!c.destroyed && c is T t && (includeInactive || c.gameObject.activeInHierarchy)) list.Add(t);
        return list;
    }

    /// <summary>Components still registered (for leak checks).</summary>
    public IEnumerable<Component> All => components.Where(static c => !c.destroyed);

    /// <summary>
    /// Logs the exception and returns normally, so callers carry on as if the hook had succeeded
    /// and the lifecycle flags stay set.
    /// </summary>
    static void Safe(Component c, Action<Component> call, string hook)
    {
        try
        {
            call(c);
        }
        catch (Exception e)
        {
            Log.Error($"{hook} of {c} failed: {e}");
        }
    }

    internal enum HookKind { Update, LateUpdate, FixedUpdate, Gui }

    internal sealed class Hooks
    {
        static readonly Dictionary<Type, Hooks> cache = new();
        public bool Update, LateUpdate, FixedUpdate, Gui;

        public bool Has(HookKind kind) => kind switch
        {
            HookKind.Update => Update,
            HookKind.LateUpdate => LateUpdate,
            HookKind.FixedUpdate => FixedUpdate,
            _ => Gui,
        };

        /// <summary>
        /// Reflection runs once per type; later components of that type share the cached result.
        /// </summary>
        public static Hooks For(Type t)
        {
            if (cache.TryGetValue(t, out var h)) return h;
            h = new Hooks
            {
                Update = Overrides(t, "Update"),
                LateUpdate = Overrides(t, "LateUpdate"),
                FixedUpdate = Overrides(t, "FixedUpdate"),
                Gui = Overrides(t, "OnGUI"),
            };
            cache[t] = h;
            return h;
        }

        static bool Overrides(Type t, string method)
        {
            // Finds the most derived parameterless method, so an override in an intermediate base
            // class counts, while an overload such as Update(float) does not.
            var m = t.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
            return m is not null && m.DeclaringType != typeof(Component);
        }
    }
}
