namespace MauBinh.Platform.Core;

/// <summary>Frame-loop time. Game time is whatever the host feeds the loop: real in a window, virtual headless.</summary>
public static class Time
{
    public const float fixedDeltaTime = 0.02f;

    /// <summary>Seconds the last frame took.</summary>
    public static float deltaTime => Engine.Current.DeltaTime;
    /// <summary>Seconds since the engine started.</summary>
    public static double time => Engine.Current.Now;
    public static int frameCount => Engine.Current.FrameCount;

    /// <summary>Asks for a frame within this many seconds (see <see cref="Engine.WakeIn"/>): a change on a clock of its own is due then.</summary>
    public static void WakeIn(double seconds) => Engine.Current.WakeIn(seconds);
}
