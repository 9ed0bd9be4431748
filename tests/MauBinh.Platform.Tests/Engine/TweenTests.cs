/*
 * Checks the timing of tweens by stepping a headless host in fixed frames and reading the
 * transform between them. The cases cover easing, delay, reduced motion and the destruction of the
 * target. Completion callbacks and the engine's tween count show whether a tween has ended and
 * been removed.
 */
using System.Numerics;
using MauBinh.Platform.Core;
using MauBinh.Platform.Hosting;
using MauBinh.Platform.Tweening;

namespace MauBinh.Platform.Tests.Engine;

[Collection(EngineCollection.Name)]
public class TweenTests
{
    /// <summary>
    /// The second value is the share of the way covered at half time: 0.75 of a move of 2 puts x at
    /// 1.5.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.Default, 0.75f)]
    public void Move_follows_its_ease_and_lands_exactly_on_time(Ease ease, float halfway)
    {
        var host = new HeadlessHost(0.05f);
        var go = new GameObject("t");
        bool done = false;
        go.transform.TweenMove(new Vector3(2, 0, 0), 1f).SetEase(ease).OnComplete(() => done = true);
        // Ten frames of 0.05 s are 0.5 s, half of the tween.
        host.RunFrames(10);
        Assert.Equal(2 * halfway, go.transform.position.X, 0.01f);
        Assert.False(done);
        host.RunFrames(10);
        Assert.True(done);
        Assert.Equal(new Vector3(2, 0, 0), go.transform.position);
        Assert.Equal(0, host.Engine.Tweens.Count);
    }

    // Reduced motion: a tween jumps to its end as it begins and completes when its time is up, so what waits for it waits as long.
    [Fact]
    public void With_reduced_motion_a_tween_jumps_to_its_end_and_completes_on_time()
    {
        var host = new HeadlessHost(0.05f);
        host.Engine.Tweens.ReduceMotion = true;
        var go = new GameObject("t");
        var moves = new List<float>();
        bool done = false;
        go.transform.TweenMove(new Vector3(2, 0, 0), 1f).SetDelay(0.5f).OnComplete(() => done = true);
        // The limit of 40 frames ends the loop even if the tween never completes; the check of
        // done then fails.
        for (int i = 0; i < 40; i++)
        {
            host.RunFrames(1);
            moves.Add(go.transform.position.X);
            if (done) break;
        }
        // Still at the start during the delay, then at the end: no place in between.
        Assert.All(moves, x => Assert.True(x is 0f or 2f, $"at {x}"));
        // Index 8 is the ninth frame, at 0.45 s and still inside the delay; index 10 is at 0.55 s.
        // The frame at exactly 0.5 s is left open, as rounding may put it on either side.
        Assert.Equal(0f, moves[8]);
        Assert.Equal(2f, moves[10]);
        Assert.True(done);
        // Delay and length make 1.5 s, or 30 frames, with one frame allowed either way.
        Assert.InRange(moves.Count, 29, 31);
    }

    [Fact]
    public void Delay_holds_the_start_and_the_start_value_is_taken_when_it_begins()
    {
        var host = new HeadlessHost(0.1f);
        var go = new GameObject("t");
        go.transform.TweenScale(0f, 0.5f).SetEase(Ease.Linear).SetDelay(0.5f);
        // After 0.4 s the 0.5 s delay still holds. The next 11 frames reach 1.5 s, well past the
        // end at 1.0 s.
        host.RunFrames(4);
        Assert.Equal(Vector3.One, go.transform.localScale);
        host.RunFrames(11);
        Assert.Equal(Vector3.Zero, go.transform.localScale);
    }

    [Fact]
    public void Local_height_moves_only_y_and_a_destroyed_target_kills_its_tween_without_callback()
    {
        var host = new HeadlessHost(0.1f);
        var go = new GameObject("t");
        go.transform.localPosition = new Vector3(5, 0, 0);
        go.transform.TweenLocalMoveY(100, 1f);
        host.RunSeconds(1.1f);
        Assert.Equal(new Vector3(5, 100, 0), go.transform.localPosition);

        bool called = false;
        go.transform.TweenLocalMove(Vector3.Zero, 1f).OnComplete(() => called = true);
        SceneObject.Destroy(go);
        // Runs past the tween's whole length, so a tween still alive would have called back by
        // now.
        host.RunSeconds(2f);
        Assert.False(called);
        Assert.Equal(0, host.Engine.Tweens.Count);
    }
}
