/*
 * Extension methods that build a tween for a transform and hand it to the current engine's tween
 * runner, which advances it from its next tick; the returned tween can still be given an ease, a
 * delay or a callback.
 */
using System.Numerics;
using MauBinh.Platform.Core;

namespace MauBinh.Platform.Tweening;

/// <summary>Starts tweens on a transform.</summary>
public static class TransformTweens
{
    public static Tween TweenMove(this Transform t, Vector3 to, float duration) => Start(t, TweenKind.Move, to, duration);
    public static Tween TweenLocalMove(this Transform t, Vector3 to, float duration) => Start(t, TweenKind.LocalMove, to, duration);
    /// <summary>
    /// Only Y of the target is used; the zeros for X and Z never reach the transform.
    /// </summary>
    public static Tween TweenLocalMoveY(this Transform t, float y, float duration) => Start(t, TweenKind.LocalMoveY, new Vector3(0, y, 0), duration);
    public static Tween TweenScale(this Transform t, Vector3 to, float duration) => Start(t, TweenKind.Scale, to, duration);
    public static Tween TweenScale(this Transform t, float to, float duration) => Start(t, TweenKind.Scale, new Vector3(to, to, to), duration);

    public static int KillTweens(this Transform t, bool children = false) => Engine.Current.Tweens.Kill(t, children);

    static Tween Start(Transform t, TweenKind kind, Vector3 to, float duration) =>
        Engine.Current.Tweens.Add(new Tween(t, kind, to, duration));
}
