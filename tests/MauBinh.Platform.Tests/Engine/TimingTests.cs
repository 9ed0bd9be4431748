/*
 * Checks coroutines, delayed calls and waits against game time that the tests move by stepping a
 * HeadlessHost. The small components start sequences and record their progress in counters, flags
 * or lists, and the tests compare those after a chosen number of frames or seconds. The host's
 * step length decides how many frames a wait takes, so step lengths, delays and frame counts have
 * to be changed together.
 */
using System.Collections;
using MauBinh.Platform.Core;
using MauBinh.Platform.Hosting;
using MauBinh.Platform.Timing;

namespace MauBinh.Platform.Tests.Engine;

[Collection(EngineCollection.Name)]
public class TimingTests
{
    sealed class Runner : Component
    {
        public int Ticks;
        /// <summary>
        /// Never ends by itself, so a halt in Ticks shows that something outside stopped it.
        /// </summary>
        public IEnumerator Count()
        {
            while (true)
            {
                Ticks++;
                yield return null;
            }
        }

        public IEnumerator Nested(List<string> log)
        {
            log.Add("outer start");
            // Yielding an enumerator runs it to its end before this one goes on.
            yield return Inner(log);
            log.Add("outer end");
        }

        static IEnumerator Inner(List<string> log)
        {
            log.Add("inner");
            yield return new WaitForSeconds(0.5f);
            log.Add("inner done");
        }
    }

    sealed class Timed : Component
    {
        public bool Called, Waited;
        public void Start2s()
        {
            Invoke(() => Called = true, 2f);
            StartCoroutine(Wait2s());
        }

        IEnumerator Wait2s()
        {
            yield return new WaitForSeconds(2f);
            Waited = true;
        }
    }

    sealed class Flag : IWait
    {
        public bool IsDone { get; set; }
    }

    static IEnumerator WaitOn(IWait w, List<string> log)
    {
        yield return w;
        log.Add("released");
    }

    [Fact]
    public void Sequences_end_when_stopped_when_their_object_is_deactivated_or_destroyed()
    {
        var host = new HeadlessHost();
        var stopped = new GameObject("stopped").AddComponent<Runner>();
        var hidden = new GameObject("hidden").AddComponent<Runner>();
        var killed = new GameObject("killed").AddComponent<Runner>();
        foreach (var r in new[] { stopped, hidden, killed }) r.StartCoroutine(r.Count());
        host.RunFrames(3);
        Assert.Equal(3, host.Engine.Coroutines.Count);

        stopped.StopAllCoroutines();
        hidden.gameObject.SetActive(false);
        SceneObject.Destroy(killed.gameObject);
        host.Step();
        // Read after the step that follows the three stops, so a last tick in that frame would do
        // no harm.
        int[] before = { stopped.Ticks, hidden.Ticks, killed.Ticks };
        // Active again, but the sequence was dropped and not paused, so Ticks must stay.
        hidden.gameObject.SetActive(true);
        host.RunFrames(5);
        Assert.Equal(before, new[] { stopped.Ticks, hidden.Ticks, killed.Ticks });
        Assert.Equal(0, host.Engine.Coroutines.Count);
    }

    [Fact]
    public void Nested_sequences_and_custom_waits_resume_their_parent()
    {
        var host = new HeadlessHost();
        var r = new GameObject("r").AddComponent<Runner>();
        var log = new List<string>();
        var co = r.StartCoroutine(r.Nested(log));
        // StartCoroutine runs at once up to the first wait, even into the nested sequence, before
        // a frame is stepped.
        Assert.Equal(new[] { "outer start", "inner" }, log);
        host.RunSeconds(0.6f);
        Assert.Equal(new[] { "outer start", "inner", "inner done", "outer end" }, log);
        Assert.True(co.IsDone);

        var flag = new Flag();
        var waits = new List<string>();
        r.StartCoroutine(WaitOn(flag, waits));
        host.RunFrames(10);
        Assert.Empty(waits);
        flag.IsDone = true;
        host.Step();
        Assert.Equal(new[] { "released" }, waits);
    }

    [Fact]
    public void Delayed_calls_run_once_when_due_and_cancel_drops_them()
    {
        var host = new HeadlessHost(0.1f);
        var owner = new GameObject("o").AddComponent<Runner>();
        var ran = new List<string>();
        owner.Invoke(() => ran.Add("late"), 0.5f);
        owner.Invoke(() => ran.Add("early"), 0.2f);
        var cancelled = owner.Invoke(() => ran.Add("cancelled"), 0.3f);
        cancelled.Cancel();
        // Two frames of 0.1 s reach 0.2 s: early is due, late at 0.5 s is not.
        host.RunFrames(2);
        Assert.Equal(new[] { "early" }, ran);
        host.RunFrames(10);
        Assert.Equal(new[] { "early", "late" }, ran);

        owner.Invoke(() => ran.Add("all cancelled"), 0.1f);
        owner.CancelInvoke();
        var doomed = new GameObject("d").AddComponent<Runner>();
        // The five frames below pass 0.3 s, so the call would have run if its owner still lived.
        doomed.Invoke(() => ran.Add("owner destroyed"), 0.3f);
        SceneObject.Destroy(doomed.gameObject);
        host.RunFrames(5);
        Assert.Equal(new[] { "early", "late" }, ran);
        Assert.Equal(0, host.Engine.Delays.Count);
    }

    [Fact]
    public void Waiting_for_the_end_of_the_frame_resumes_after_drawing_in_the_same_frame()
    {
        var host = new HeadlessHost();
        var r = new GameObject("r").AddComponent<Runner>();
        var frames = new List<int>();
        IEnumerator Seq()
        {
            yield return WaitForEndOfFrame.Instance;
            frames.Add(Time.frameCount);
            yield return null;
            frames.Add(Time.frameCount);
        }
        int started = Time.frameCount;
        r.StartCoroutine(Seq());
        host.Step();
        host.Step();
        // The first entry still has the count read before the step, so the wait ended inside that
        // frame; yielding null then resumes one frame later.
        Assert.Equal(new[] { started, started + 1 }, frames);
    }

    [Theory]
    [InlineData(10)]
    [InlineData(100)]
    public void Two_seconds_are_two_seconds_after_hours_of_game_time(int hours)
    {
        var host = new HeadlessHost();
        // One huge step puts the clock at 36000 s or 360000 s. A clock summed in a float is too
        // coarse there: near 360000 its spacing is 0.03125 s, so adding 1/60 s would advance it by
        // 0.03125 and 2 s would pass in 64 frames.
        host.Step(hours * 3600f);
        var timed = new GameObject("timed").AddComponent<Timed>();
        host.Step();
        timed.Start2s();

        // 0 stands for not yet; if it is still there after 240 frames, the range check fails.
        int called = 0, waited = 0;
        for (int frame = 1; frame <= 240 && (called == 0 || waited == 0); frame++)
        {
            host.Step();
            if (called == 0 && timed.Called) called = frame;
            if (waited == 0 && timed.Waited) waited = frame;
        }

        // 2 s at 60 frames a second: due on frame 120, one frame late at most.
        Assert.InRange(called, 120, 121);
        Assert.InRange(waited, 120, 121);
    }
}
