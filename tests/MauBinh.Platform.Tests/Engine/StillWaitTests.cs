/*
 * Checks how the engine reports the time to its next change, and how a window run uses that time
 * to wait. Small components set up calls, coroutines and wake requests on a headless host, and
 * NextChangeIn is read directly. The window tests pass the same host through InstantWindow to
 * WindowHost.Run, which records each wait and reports it as elapsed, so seconds of game time pass
 * without real sleeping.
 */
using System.Collections;
using System.Numerics;
using MauBinh.Platform.Audio;
using MauBinh.Platform.Core;
using MauBinh.Platform.Graphics;
using MauBinh.Platform.Hosting;
using MauBinh.Platform.Input;
using MauBinh.Platform.Timing;
using MauBinh.Platform.Tweening;
using MauBinh.Platform.UI;

namespace MauBinh.Platform.Tests.Engine;

// A still window waits for input or the next timed change: the engine must know when that is, and the
// time waited must count as game time, so what comes due runs on time.
[Collection(EngineCollection.Name)]
public class StillWaitTests
{
    sealed class Owner : Component
    {
        /// <summary>
        /// Yields the given object once, so the case alone decides what the coroutine waits for.
        /// </summary>
        public IEnumerator WaitFor(object wait)
        {
            yield return wait;
        }
    }

    sealed class Asker : Component
    {
        public double? Ask;
        protected override void Update()
        {
            // The request is made inside a frame and then cleared, so just one frame asks for the
            // wake.
            if (Ask is { } s) Time.WakeIn(s);
            Ask = null;
        }
    }

    /// <summary>
    /// A condition gives no time at which it will be done, so it has to be looked at every frame
    /// and the expected answer is 0.
    /// </summary>
    sealed class Flag : IWait
    {
        public bool IsDone => false;
    }

    /// <summary>
    /// Infinity means nothing is due, and 0 means the next frame is needed at once. With several
    /// things pending the earliest wins: 1.5 s before 3 s.
    /// </summary>
    public static TheoryData<string, double> Cases => new()
    {
        { "nothing", double.PositiveInfinity },
        { "a call in 2 s", 2 },
        { "a cancelled call", double.PositiveInfinity },
        { "a wait of 1.5 s and a call in 3 s", 1.5 },
        { "a sequence waiting for the next frame", 0 },
        { "a sequence waiting on a condition", 0 },
        { "a tween", 0 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_next_change_is_the_earliest_thing_due_or_now_while_something_moves_every_frame(string setup, double expected)
    {
        var host = new HeadlessHost();
        var owner = new GameObject("owner").AddComponent<Owner>();
        switch (setup)
        {
            case "a call in 2 s": owner.Invoke(() => { }, 2f); break;
            case "a cancelled call": owner.Invoke(() => { }, 2f).Cancel(); break;
            case "a wait of 1.5 s and a call in 3 s":
                owner.StartCoroutine(owner.WaitFor(new WaitForSeconds(1.5f)));
                owner.Invoke(() => { }, 3f);
                break;
            case "a sequence waiting for the next frame": owner.StartCoroutine(owner.WaitFor(null!)); break;
            case "a sequence waiting on a condition": owner.StartCoroutine(owner.WaitFor(new Flag())); break;
            case "a tween": owner.transform.TweenLocalMove(Vector3.One, 1f); break;
        }
        // Read before any frame has run, so the full delays are still ahead.
        Assert.Equal(expected, host.Engine.NextChangeIn(), 6);
    }

    [Fact]
    public void A_wake_asked_during_a_frame_holds_until_the_next_frame_only()
    {
        // Frames last 0.1 s, yet the answer after the asking frame is the whole 0.3, not 0.2. The
        // second frame does not ask, and the request is gone.
        var host = new HeadlessHost(0.1f);
        var asker = new GameObject("asker").AddComponent<Asker>();
        asker.Ask = 0.3;
        host.Step();
        Assert.Equal(0.3, host.Engine.NextChangeIn(), 6);
        host.Step();
        Assert.Equal(double.PositiveInfinity, host.Engine.NextChangeIn());
    }

    /// <summary>
    /// The expected time is the distance down to the next step multiplied by the seconds a full
    /// gauge lasts. A fill of 0.52 with steps of 0.05 is 0.02 above 0.50, so 0.02 × 60 = 1.2 s.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.5f, 60f, 0f)]        // no steps: every frame changes the gauge
    [InlineData(0.05f, 0.5f, 60f, 3f)]     // exactly on a step: the next one is a whole step away
    [InlineData(0.05f, 0.52f, 60f, 1.2f)]
    [InlineData(0.1f, 1f, 10f, 1f)]
    public void A_stepped_gauge_tells_when_its_picture_next_changes(float step, float fill, float secondsWhenFull, float expected)
    {
        _ = new HeadlessHost();
        var gauge = new GameObject("gauge").AddComponent<Image>();
        gauge.fillStep = step;
        gauge.fillAmount = fill;
        Assert.Equal(expected, gauge.SecondsToNextStep(secondsWhenFull), 3);
    }

    // A window whose waits take no real time: each wait is said to have lasted all it was allowed.
    sealed class InstantWindow(HeadlessHost host) : IWindowBackend
    {
        /// <summary>
        /// Each wait is stored with the drawing result of the frame before it, so the test can tell
        /// what led to the wait.
        /// </summary>
        public readonly List<(double Seconds, FrameDrawing After)> Waits = new();
        public IGraphicsDevice Graphics => host.Graphics;
        public IInputDevice Input => host.Input;
        public IAudioDevice Audio => host.Audio;
        public bool ShouldClose => false;
        public float FrameTime => 1f / 60f;
        /// <summary>
        /// The returned value is the time the run takes as waited; returning all of it moves the
        /// game on by that much.
        /// </summary>
        public float Idle(double seconds)
        {
            Waits.Add((seconds, host.Engine.Renderer.LastFrameDrawing));
            return (float)seconds;
        }
        public int WindowWidth => 1280;
        public int WindowHeight => 720;
        public bool IsFullscreen => false;
        public void ToggleFullscreen() { }
        public void SaveScreenshot(string path) { }
        public void Dispose() { }
    }

    [Fact]
    public void A_still_window_waits_only_after_frames_that_showed_nothing_new_and_what_comes_due_runs_on_time()
    {
        var host = new HeadlessHost();
        host.Graphics.KeepsFrames = true;
        var root = new GameObject("root");
        root.transform.localScale = new Vector3(0.01f);
        root.transform.size = new Vector2(1280, 720);
        var label = new GameObject("label", root.transform).AddComponent<Label>();
        label.transform.size = new Vector2(200, 40);
        label.text = "before";
        double ranAt = -1;
        var owner = new GameObject("owner").AddComponent<Owner>();
        // The callback also changes the label, so the picture is no longer still once the call has
        // run.
        owner.Invoke(() => { ranAt = Time.time; label.text = "after"; }, 2.5f);
        var window = new InstantWindow(host);

        // Twelve frames of 1/60 s make only 0.2 s, so the call at 2.5 s is reached only if waits
        // supply about 2.3 s. No wait may exceed 1 s, so several are needed.
        WindowHost.Run(window, host.Engine, new WindowRunOptions { Frames = 12, WaitWhenStill = true, MaxStillSeconds = 1f });

        // The call may come up to one frame late, plus a little for rounding.
        Assert.InRange(ranAt, 2.5, 2.5 + 1.0 / 60 + 1e-6);
        Assert.All(window.Waits, w => Assert.Equal(FrameDrawing.Kept, w.After));
        Assert.All(window.Waits, w => Assert.InRange(w.Seconds, 0, 1));
        // 2.5 s in a dozen frames: the window waited rather than stepping 150 frames.
        Assert.True(window.Waits.Sum(w => w.Seconds) >= 2.3, $"waited {window.Waits.Sum(w => w.Seconds)} s");
    }

    [Fact]
    public void A_window_run_that_counts_its_frames_never_waits()
    {
        var host = new HeadlessHost();
        host.Graphics.KeepsFrames = true;
        var window = new InstantWindow(host);
        // WaitWhenStill is not set here, so Idle must stay uncalled although the empty scene has
        // nothing new to show.
        WindowHost.Run(window, host.Engine, new WindowRunOptions { Frames = 20 });
        Assert.Empty(window.Waits);
    }
}
