using MauBinh.Platform.Core;
using MauBinh.Platform.Input;

namespace MauBinh.Launch;

/// <summary>
/// Lowers the frame rate while nothing moves, so a still window does not keep a core busy redrawing the
/// same picture: full rate while the pointer moves or is held, a key goes down, tweens run or a scene loads, and for
/// a moment after; a slow rate (enough for the countdown labels) once the screen has been still.
/// </summary>
public sealed class IdlePacing
{
    public const int ActiveFps = 60, IdleFps = 10;
    public const float StillAfterSeconds = 1.5f;

    float lastX = float.NaN, lastY = float.NaN;
    float still;

    /// <summary>The frame rate to use for the next frame, given what happened in the last one.</summary>
    public int Next(IInputDevice input, Engine engine, float frameTime)
    {
        bool moved = input.PointerX != lastX || input.PointerY != lastY;
        lastX = input.PointerX;
        lastY = input.PointerY;
        bool active = moved || input.PointerHeld || input.PointerDown || input.PointerUp || input.WheelDelta != 0
            || engine.Tweens.Count > 0 || engine.Scenes.IsLoading || AnyKeyDown(input);
        still = active ? 0 : still + frameTime;
        return still >= StillAfterSeconds ? IdleFps : ActiveFps;
    }

    static readonly Key[] Keys = Enum.GetValues<Key>();

    static bool AnyKeyDown(IInputDevice input)
    {
        foreach (var key in Keys)
            if (input.KeyDown(key)) return true;
        return false;
    }
}
