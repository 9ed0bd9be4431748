/*
 * Checks how MonoSingleton finds, initialises and lets go of its one instance per type, using a
 * private Probe component that counts its Init calls. Instance only finds a component that was
 * placed, and never makes one. The counter is static and outlives a test, so each test that reads
 * it sets it to 0 first.
 */
using MauBinh.Game.Shell;
using MauBinh.Platform.Core;
using MauBinh.Platform.Logging;
using MauBinh.Platform.UI;

namespace MauBinh.Game.Tests.Shell;

[Collection(GameTestCollection.Name)]
public class MonoSingletonTests
{
    sealed class Probe : MonoSingleton<Probe>
    {
        public static int InitCalls;
        public override void Init() => InitCalls++;
    }

    /// <summary>
    /// The object count, inactive ones included, shows that asking creates nothing. The null answer
    /// must not be remembered either: a Probe placed afterwards is found and initialised once.
    /// </summary>
    [Fact]
    public void Instance_of_a_type_nobody_holds_is_null_and_makes_nothing()
    {
        using var game = new GameHost();
        Probe.InitCalls = 0;
        int objects = SceneObject.FindObjectsOfType<GameObject>(includeInactive: true).Count;

        Assert.Null(Probe.Instance);
        Assert.Null(Probe.Instance);

        Assert.Equal(objects, SceneObject.FindObjectsOfType<GameObject>(includeInactive: true).Count);
        Assert.Equal(0, Probe.InitCalls);
        var placed = new GameObject("later").AddComponent<Probe>();
        Assert.Same(placed, Probe.Instance); // one placed later is found
        Assert.Equal(1, Probe.InitCalls);
    }

    /// <summary>
    /// The first component keeps the place. The later one destroys only itself, since its object
    /// may carry other components.
    /// </summary>
    [Fact]
    public void A_second_component_removes_itself_and_leaves_its_object()
    {
        using var game = new GameHost();
        var first = new GameObject("first").AddComponent<Probe>();
        var otherObject = new GameObject("second");
        var second = otherObject.AddComponent<Probe>();

        Assert.Same(first, Probe.Instance);
        Assert.True(second.IsDestroyed);
        Assert.False(otherObject.IsDestroyed);
        Assert.Contains("Another instance of Probe is already exist! Destroying self...", game.Log.Messages(LogLevel.Error));
    }

    public static TheoryData<string> Arrivals => new() { "placed", "found inactive" };

    /// <summary>
    /// A component on an inactive object has not woken yet, so asking for Instance is what finds
    /// and initialises it. Activating the object afterwards wakes it, and that must not count as a
    /// second arrival.
    /// </summary>
    [Theory]
    [MemberData(nameof(Arrivals))]
    public void Init_runs_once_per_type_however_the_instance_arrives(string arrival)
    {
        using var game = new GameHost();
        Probe.InitCalls = 0;
        switch (arrival)
        {
            case "placed":
                new GameObject("placed").AddComponent<Probe>();
                break;
            case "found inactive":
                var hidden = new GameObject("hidden");
                hidden.SetActive(false);
                hidden.AddComponent<Probe>();
                break;
        }

        var instance = Probe.Instance;
        _ = Probe.Instance;
        instance!.gameObject.SetActive(true); // a found instance waking up later must not run Init again

        Assert.Equal(1, Probe.InitCalls);
    }

    /// <summary>
    /// A singleton on a root object is carried into the next scene, while one below a parent is
    /// destroyed along with that parent.
    /// </summary>
    [Fact]
    public void A_root_singleton_survives_a_scene_change_and_one_under_a_parent_ends_with_its_scene()
    {
        using var game = new GameHost();
        game.LoadScene("A");
        var root = new GameObject("root singleton").AddComponent<Probe>();
        game.LoadScene("B");
        Assert.Same(root, Probe.Instance);

        // A second host starts a new run, so the root singleton above does not take the place of
        // the nested one.
        using var other = new GameHost();
        other.LoadScene("A");
        var canvas = new GameObject("table ui");
        canvas.AddComponent<Canvas>();
        var nested = new GameObject("board", canvas.transform).AddComponent<Probe>();
        other.LoadScene("B");

        Assert.True(nested.IsDestroyed);
        Assert.True(canvas.IsDestroyed); // the rest of the tree is not dragged into the next scene
    }

    /// <summary>
    /// Init runs once per engine run, not once per process: the type was already initialised in the
    /// first run and must be again in the second.
    /// </summary>
    [Fact]
    public void Each_engine_run_starts_the_type_afresh()
    {
        Probe? earlier;
        using (new GameHost())
        {
            new GameObject("first run").AddComponent<Probe>();
            // Kept outside the block so the two instances can be compared.
            earlier = Probe.Instance;
            SceneObject.DestroyImmediate(earlier!.gameObject);
        }
        using var game = new GameHost();
        Probe.InitCalls = 0;
        new GameObject("second run").AddComponent<Probe>();

        var now = Probe.Instance;

        Assert.NotSame(earlier, now);
        Assert.Equal(1, Probe.InitCalls);
    }
}
