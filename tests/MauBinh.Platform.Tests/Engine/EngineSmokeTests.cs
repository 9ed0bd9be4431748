/*
 * Runs the engine end to end on a headless host: component lifecycle, coroutine timing, a button
 * click and a tween. Each test creates its host before its objects, then advances time itself with
 * Step, RunFrames, RunSeconds or RunInput, so nothing depends on the wall clock. Small components
 * inside the class record what the engine calls and when.
 */
using System.Collections;
using System.Numerics;
using MauBinh.Platform.Core;
using MauBinh.Platform.Hosting;
using MauBinh.Platform.Timing;
using MauBinh.Platform.Tweening;
using MauBinh.Platform.UI;

namespace MauBinh.Platform.Tests.Engine;

[Collection(EngineCollection.Name)]
public class EngineSmokeTests
{
    sealed class Recorder : Component
    {
        public readonly List<string> Calls = new();
        protected override void Awake() => Calls.Add("Awake");
        protected override void OnEnable() => Calls.Add("OnEnable");
        protected override void Start() => Calls.Add("Start");
        protected override void Update() => Calls.Add("Update");
        protected override void OnDisable() => Calls.Add("OnDisable");
        protected override void OnDestroy() => Calls.Add("OnDestroy");
    }

    /// <summary>
    /// Notes the engine time at each resume, so the test can tell a wait in seconds, a wait for a
    /// frame and a wait for the end of a frame apart.
    /// </summary>
    sealed class Sequencer : Component
    {
        public readonly List<(string, double)> Marks = new();
        public IEnumerator Run()
        {
            Marks.Add(("start", Time.time));
            yield return new WaitForSeconds(1f);
            Marks.Add(("after 1s", Time.time));
            yield return null;
            Marks.Add(("next frame", Time.time));
            yield return new WaitForEndOfFrame();
            Marks.Add(("end of frame", Time.time));
        }
    }

    [Fact]
    public void Lifecycle_runs_in_order_and_destroy_is_deferred_to_the_end_of_the_frame()
    {
        var host = new HeadlessHost();
        var go = new GameObject("a");
        var r = go.AddComponent<Recorder>();
        // The object is active, so Awake and OnEnable run inside AddComponent; Start and Update
        // wait for the first frame.
        Assert.Equal(new[] { "Awake", "OnEnable" }, r.Calls);
        host.Step();
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update" }, r.Calls);
        go.SetActive(false);
        Assert.Equal("OnDisable", r.Calls[^1]);
        go.SetActive(true);
        // Destroy only queues the object. It is active again, so it still gets one Update in the
        // next frame before OnDisable and OnDestroy.
        SceneObject.Destroy(go);
        Assert.False(go.IsDestroyed);
        host.Step();
        Assert.True(go.IsDestroyed);
        // Skips the first five calls, up to and including the OnDisable checked above.
        Assert.Equal(new[] { "OnEnable", "Update", "OnDisable", "OnDestroy" }, r.Calls.Skip(5));
    }

    [Fact]
    public void Timed_sequence_waits_seconds_frames_and_end_of_frame()
    {
        var host = new HeadlessHost(0.1f);
        var s = new GameObject("s").AddComponent<Sequencer>();
        s.StartCoroutine(s.Run());
        // The coroutine runs up to its first yield inside StartCoroutine, before a frame has
        // passed.
        Assert.Single(s.Marks);
        // Ten frames of 0.1 s add up to the one second waited for; the range below leaves room for
        // float rounding.
        host.RunFrames(10);
        Assert.Equal("after 1s", s.Marks[1].Item1);
        Assert.InRange(s.Marks[1].Item2, 0.99f, 1.05f);
        host.Step();
        Assert.Equal(4, s.Marks.Count);
        // The end-of-frame wait resumes in the same frame as the null yield before it, so a single
        // Step adds two marks with equal times.
        Assert.Equal(s.Marks[2].Item2, s.Marks[3].Item2);
        Assert.Equal(0, host.Engine.Coroutines.Count);
    }

    [Fact]
    public void Button_under_pointer_is_clicked_and_tween_completes_on_time()
    {
        var host = new HeadlessHost();
        var root = new GameObject("root");
        // At 0.01 scale the 200×80 button covers 200×80 screen pixels around the centre (640,
        // 360), so the click at (10, 10) misses it.
        root.transform.localScale = new Vector3(0.01f);
        var btnGo = new GameObject("btn", root.transform);
        btnGo.transform.size = new Vector2(200, 80);
        btnGo.AddComponent<ColorRect>();
        int clicks = 0;
        btnGo.AddComponent<Button>().onClick.AddListener(() => clicks++);
        host.Step();
        host.Input.Click(640, 360);
        host.RunInput();
        Assert.Equal(1, clicks);
        host.Input.Click(10, 10);
        host.RunInput();
        Assert.Equal(1, clicks);

        bool done = false;
        btnGo.transform.TweenLocalMove(new Vector3(100, 0, 0), 0.5f).SetEase(Ease.Linear).OnComplete(() => done = true);
        host.RunSeconds(0.25f);
        // With linear easing, half of the 0.5 s gives about 50; the margin of 5 allows for whole
        // frames.
        Assert.InRange(btnGo.transform.localPosition.X, 45, 55);
        host.RunSeconds(0.3f);
        Assert.True(done);
        // After 0.55 s the tween has passed its end, and the position must be exactly the target,
        // without overshoot.
        Assert.Equal(100, btnGo.transform.localPosition.X);
    }
}
