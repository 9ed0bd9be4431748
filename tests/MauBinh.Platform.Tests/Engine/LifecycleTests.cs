/*
 * Checks when the engine calls a component's lifecycle methods, how destroying and quitting reach
 * components, how reparenting treats positions and what a search finds. The nested probe writes
 * its calls, prefixed with its tag, to one static list, so the order across several components can
 * be compared. Tests that read that list clear it first. They usually add probes to an inactive
 * object, tag them, then activate it and step the host.
 */
using System.Numerics;
using MauBinh.Platform.Core;
using MauBinh.Platform.Hosting;

namespace MauBinh.Platform.Tests.Engine;

[Collection(EngineCollection.Name)]
public class LifecycleTests
{
    sealed class Probe : Component
    {
        /// <summary>
        /// Shared by all probes and kept between tests, so a test must clear it before relying on
        /// its content.
        /// </summary>
        public static readonly List<string> Log = new();
        public string Tag = "";
        protected override void Awake() => Log.Add(Tag + ".Awake");
        protected override void OnEnable() => Log.Add(Tag + ".OnEnable");
        protected override void Start() => Log.Add(Tag + ".Start");
        protected override void Update() => Log.Add(Tag + ".Update");
        protected override void OnDisable() => Log.Add(Tag + ".OnDisable");
        protected override void OnDestroy() => Log.Add(Tag + ".OnDestroy");
        protected override void OnApplicationQuit() => Log.Add(Tag + ".Quit");
    }

    static Probe Add(GameObject go, string tag)
    {
        // The tag is set before the engine sees the component only when the object is inactive,
        // so tests that care about Awake use inactive objects.
        var p = go.AddComponent<Probe>();
        p.Tag = tag;
        return p;
    }

    [Fact]
    public void Creation_step_waits_until_the_object_first_becomes_active()
    {
        Probe.Log.Clear();
        var host = new HeadlessHost();
        var parent = new GameObject("parent");
        // The child's own active flag is never turned off; the inactive parent alone holds back
        // its Awake.
        parent.SetActive(false);
        var child = new GameObject("child", parent.transform);
        Add(child, "c");
        host.Step();
        Assert.Empty(Probe.Log);

        // Awake and OnEnable run inside SetActive, while Start and Update wait for the next frame.
        parent.SetActive(true);
        Assert.Equal(new[] { "c.Awake", "c.OnEnable" }, Probe.Log);
        host.Step();
        Assert.Equal(new[] { "c.Awake", "c.OnEnable", "c.Start", "c.Update" }, Probe.Log);

        // Switching off and on between two frames still logs both calls at once; neither is
        // dropped because the end state is the same.
        parent.SetActive(false);
        parent.SetActive(true);
        host.Step();
        // Awake and Start run once; enabling and disabling follow the hierarchy.
        Assert.Equal(new[] { "c.OnDisable", "c.OnEnable", "c.Update" }, Probe.Log.Skip(4));
    }

    [Fact]
    public void Every_start_runs_before_any_update_and_components_added_in_a_frame_start_next_frame()
    {
        Probe.Log.Clear();
        var host = new HeadlessHost();
        var holder = new GameObject("holder");
        holder.SetActive(false);
        Add(holder, "a");
        Add(holder, "b");
        holder.SetActive(true);
        // Drops the Awake and OnEnable entries from the activation, so the list below holds the
        // calls of one frame.
        Probe.Log.Clear();
        host.Step();
        // Start runs for a and b before either gets Update; within each round they follow the
        // order in which they were added.
        Assert.Equal(new[] { "a.Start", "b.Start", "a.Update", "b.Update" }, Probe.Log);
    }

    [Fact]
    public void Disabled_component_gets_no_update_but_keeps_its_object()
    {
        Probe.Log.Clear();
        var host = new HeadlessHost();
        var go = new GameObject("x");
        go.SetActive(false);
        var p = Add(go, "p");
        go.SetActive(true);
        host.Step();
        p.enabled = false;
        // Clearing after the switch-off drops its OnDisable entry, so even one Update in the three
        // frames would show.
        Probe.Log.Clear();
        host.RunFrames(3);
        Assert.Empty(Probe.Log);
        p.enabled = true;
        host.Step();
        // Start is missing because it ran before the component was disabled and does not run
        // again.
        Assert.Equal(new[] { "p.OnEnable", "p.Update" }, Probe.Log);
    }

    [Fact]
    public void Destroy_is_deferred_to_the_end_of_the_frame_and_takes_the_children()
    {
        Probe.Log.Clear();
        var host = new HeadlessHost();
        var parent = new GameObject("parent");
        parent.SetActive(false);
        var child = new GameObject("child", parent.transform);
        Add(parent, "p");
        Add(child, "c");
        parent.SetActive(true);
        host.Step();
        SceneObject.Destroy(parent);
        Assert.False(parent.IsDestroyed);
        // Both objects still count as live after Destroy; they go together at the end of the next
        // frame, although only the parent was named.
        Assert.Equal(2, host.Engine.Objects.LiveGameObjects);
        host.Step();
        Assert.True(parent.IsDestroyed);
        Assert.True(child.IsDestroyed);
        Assert.Equal(0, host.Engine.Objects.LiveGameObjects);
        Assert.Contains("c.OnDestroy", Probe.Log);
        Assert.Contains("p.OnDestroy", Probe.Log);
        // Fixes that a component is disabled before it is destroyed. The order between parent and
        // child is left open.
        Assert.True(Probe.Log.IndexOf("p.OnDisable") < Probe.Log.IndexOf("p.OnDestroy"));
    }

    [Fact]
    public void Immediate_destroy_of_a_component_leaves_its_object()
    {
        Probe.Log.Clear();
        var host = new HeadlessHost();
        var go = new GameObject("x");
        var p = go.AddComponent<Probe>();
        SceneObject.DestroyImmediate(p);
        Assert.True(p.IsDestroyed);
        Assert.False(go.IsDestroyed);
        // The removed component must be gone at once from its object and from the global search,
        // without a frame in between.
        Assert.Null(go.GetComponent<Probe>());
        Assert.Null(SceneObject.FindObjectOfType<Probe>());
    }

    [Fact]
    public void Quit_reaches_every_live_component()
    {
        Probe.Log.Clear();
        var host = new HeadlessHost();
        var go = new GameObject("x");
        go.SetActive(false);
        Add(go, "q");
        // The object was never activated, so Awake has not run, yet the probe still gets the quit
        // call. The list must hold that call alone.
        host.Engine.Quit();
        Assert.Equal(new[] { "q.Quit" }, Probe.Log);
    }

    [Fact]
    public void Reparenting_keeps_or_resets_the_world_position()
    {
        // The host is not used further, but creating it supplies the running engine that the new
        // objects belong to.
        _ = new HeadlessHost();
        var a = new GameObject("a");
        a.transform.localPosition = new Vector3(1, 2, 0);
        var b = new GameObject("b");
        b.transform.localPosition = new Vector3(10, 0, 0);
        b.transform.localScale = new Vector3(2, 2, 1);

        a.transform.SetParent(b.transform, worldPositionStays: true);
        Assert.Equal(new Vector3(1, 2, 0), a.transform.position);
        // Keeping the world position means undoing the parent's offset and scale: (1 - 10) / 2 =
        // -4.5 and 2 / 2 = 1.
        Assert.Equal(new Vector3(-4.5f, 1, 0), a.transform.localPosition);

        var c = new GameObject("c");
        c.transform.localPosition = new Vector3(1, 1, 0);
        c.transform.SetParent(b.transform, worldPositionStays: false);
        // Here the local position (1, 1) is kept, so the world position becomes 10 + 2 * 1 = 12
        // and 2 * 1 = 2.
        Assert.Equal(new Vector3(12, 2, 0), c.transform.position);

        // c joined b after a, so moving it to the front pushes a from index 0 to 1.
        c.transform.SetSiblingIndex(0);
        Assert.Equal(0, c.transform.GetSiblingIndex());
        Assert.Equal(1, a.transform.GetSiblingIndex());
        // a is already a child of b, so this would close a loop in the hierarchy and must be
        // refused.
        Assert.Throws<InvalidOperationException>(() => b.transform.SetParent(a.transform));
    }

    [Fact]
    public void Find_sees_only_active_objects_unless_asked()
    {
        _ = new HeadlessHost();
        var go = new GameObject("x");
        go.SetActive(false);
        go.AddComponent<Probe>();
        Assert.Null(SceneObject.FindObjectOfType<Probe>());
        Assert.NotNull(SceneObject.FindObjectOfType<Probe>(includeInactive: true));
    }
}
