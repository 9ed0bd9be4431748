/*
 * Gives scene behaviours their lifecycle hooks and shortcuts to the engine's services. The hooks
 * are protected virtuals with empty bodies, and the registry reaches them through the internal Run
 * wrappers. The flags awoken, enabledCalled and started record how far a component has come; the
 * registry updates them just before the matching hook runs. Timed sequences and delayed calls are
 * scheduled with the component as their owner, which lets the registry cancel them when it is
 * destroyed.
 */
using System.Collections;
using MauBinh.Platform.Physics;
using MauBinh.Platform.Timing;

namespace MauBinh.Platform.Core;

/// <summary>
/// Behaviour attached to a game object. The engine calls the lifecycle hooks:
/// Awake once (when first active), OnEnable/OnDisable, Start before the first Update,
/// Update every frame, FixedUpdate every fixed step, LateUpdate, OnGUI, OnDestroy, OnApplicationQuit.
/// </summary>
public abstract class Component : SceneObject
{
    bool _enabled = true;
    /// <summary>
    /// Set before Awake runs, so an Awake that throws is not tried again.
    /// </summary>
    internal bool awoken;
    internal bool started;
    /// <summary>
    /// True from OnEnable until the matching OnDisable, which keeps the two paired although both
    /// the enabled flag and the object's activity can trigger them.
    /// </summary>
    internal bool enabledCalled;
    internal ObjectRegistry.Hooks? hooks;

    /// <summary>
    /// Null until GameObject.Attach sets it, so a subclass constructor cannot use gameObject,
    /// transform or name; Awake is the first hook that can.
    /// </summary>
    public GameObject gameObject { get; internal set; } = null!;
    public Transform transform => gameObject.transform;
    public string name => gameObject.name;

    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            // Before Awake, or on an inactive object, only the flag is stored and Activate reads
            // it later. Setting enabled to false inside Awake therefore means OnEnable is not
            // called.
            if (awoken && !destroyed && gameObject.activeInHierarchy)
            {
                if (value) Engine.Current.Objects.CallEnable(this);
                else Engine.Current.Objects.CallDisable(this);
            }
        }
    }

    public bool isActiveAndEnabled => !destroyed && _enabled && gameObject.activeInHierarchy;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void FixedUpdate() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnGUI() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected virtual void OnApplicationQuit() { }
    protected virtual void OnTriggerEnter2D(Collider2D other) { }
    protected virtual void OnTriggerExit2D(Collider2D other) { }

    internal void RunAwake() => Awake();
    internal void RunOnEnable() => OnEnable();
    internal void RunStart() => Start();
    internal void RunUpdate() => Update();
    internal void RunFixedUpdate() => FixedUpdate();
    internal void RunLateUpdate() => LateUpdate();
    internal void RunOnGUI() => OnGUI();
    internal void RunOnDisable() => OnDisable();
    internal void RunOnDestroy() => OnDestroy();
    internal void RunOnApplicationQuit() => OnApplicationQuit();
    internal void RunTriggerEnter(Collider2D other) => OnTriggerEnter2D(other);
    internal void RunTriggerExit(Collider2D other) => OnTriggerExit2D(other);

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();

    /// <summary>Starts a timed sequence; it runs at once up to its first wait.</summary>
    public Coroutine StartCoroutine(IEnumerator routine)
    {
        // Only the object's activity counts here: a disabled component on an active object may
        // still start a sequence.
        if (destroyed || !gameObject.activeInHierarchy)
            throw new InvalidOperationException($"cannot start a timed sequence on inactive object {gameObject.name}");
        return Engine.Current.Coroutines.Start(this, routine);
    }

    public void StopCoroutine(Coroutine? routine)
    {
        if (routine is not null) Engine.Current.Coroutines.Stop(routine);
    }

    public void StopAllCoroutines() => Engine.Current.Coroutines.StopAll(this);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/> seconds of game time.</summary>
    public DelayedCall Invoke(Action action, float delay) => Engine.Current.Delays.Schedule(this, action, delay);

    /// <summary>Cancels every delayed call this component scheduled.</summary>
    public void CancelInvoke() => Engine.Current.Delays.CancelAll(this);

    /// <summary>
    /// The null check allows printing a component that is not attached yet.
    /// </summary>
    public override string ToString() => $"{GetType().Name}({gameObject?.name})";
}
