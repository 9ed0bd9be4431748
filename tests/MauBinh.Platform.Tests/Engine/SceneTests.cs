/*
 * Runs two registered scenes through a headless host to show that a load asked for by LoadAsync
 * takes effect only when the frame is stepped, and that an object marked with DontDestroyOnLoad
 * outlives the switch together with its child.
 */
using MauBinh.Platform.Core;
using MauBinh.Platform.Hosting;

namespace MauBinh.Platform.Tests.Engine;

[Collection(EngineCollection.Name)]
public class SceneTests
{
    sealed class Marker : Component { }

    [Fact]
    public void Loading_switches_at_the_end_of_the_frame_keeping_only_kept_objects()
    {
        var host = new HeadlessHost();
        var scenes = host.Engine.Scenes;
        int homeBuilds = 0;
        scenes.Register("Home", () => { homeBuilds++; new GameObject("home object").AddComponent<Marker>(); });
        scenes.Register("Table", () => new GameObject("table object"));
        scenes.LoadNow("Home");
        var kept = new GameObject("kept");
        SceneObject.DontDestroyOnLoad(kept);
        var child = new GameObject("kept child", kept.transform);
        var homeObject = SceneObject.FindObjectOfType<Marker>()!.gameObject;

        Assert.True(scenes.LoadAsync("Table"));
        Assert.Equal("Home", scenes.ActiveName);
        host.Step();
        Assert.Equal("Table", scenes.ActiveName);
        Assert.True(homeObject.IsDestroyed);
        Assert.False(kept.IsDestroyed);
        Assert.False(child.IsDestroyed);
        // Only the table object counts: the kept object lives on but is no root of the new scene.
        Assert.Single(scenes.Active.Roots);

        scenes.LoadAsync("Home");
        host.Step();
        Assert.Equal(2, homeBuilds);
        // An unregistered name is refused and the active scene stays.
        Assert.False(scenes.LoadAsync("Nowhere"));
        Assert.Equal("Home", scenes.ActiveName);
    }
}
