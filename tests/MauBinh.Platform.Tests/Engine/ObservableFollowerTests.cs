/*
 * Checks that a follower component hears its observable only while it is enabled and alive. The
 * test moves one follower through enabling, disabling, enabling again and destruction, reading the
 * listener count and the calls it recorded.
 */
using MauBinh.Platform.Core;
using MauBinh.Platform.Hosting;

namespace MauBinh.Platform.Tests.Engine;

[Collection(EngineCollection.Name)]
public sealed class ObservableFollowerTests
{
    sealed class Follower : ObservableFollower<int>
    {
        /// <summary>
        /// Static, so the source is already set when AddComponent creates the follower.
        /// </summary>
        public static Observable<int>? Followed;
        public readonly List<string> Seen = new();
        protected override Observable<int>? Source => Followed;
        protected override void Show(int value) => Seen.Add("show" + value);
        protected override void Redraw() => Seen.Add("redraw");
    }

    [Fact]
    public void It_follows_while_enabled_and_leaves_when_disabled_or_destroyed()
    {
        var host = new HeadlessHost();
        var value = new Observable<int>("test", 1);
        Follower.Followed = value;
        var go = new GameObject("follower");
        var f = go.AddComponent<Follower>();
        host.Step();
        value.Set(2);
        Assert.Equal(["show1", "redraw", "show2"], f.Seen);

        go.SetActive(false);
        // Nobody hears this 3, so the show3 below must come from enabling again.
        value.Set(3);
        Assert.Equal(0, value.ListenerCount);
        go.SetActive(true);
        Assert.Equal("show3", f.Seen[^1]);

        SceneObject.Destroy(go);
        host.Step();
        Assert.Equal(0, value.ListenerCount);
        // Cleared so that the static keeps no value for a later test.
        Follower.Followed = null;
    }
}
