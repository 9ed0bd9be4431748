using MauBinh.Platform.Audio;
using MauBinh.Platform.Core;
using MauBinh.Platform.Graphics;
using MauBinh.Platform.Input;

namespace MauBinh.Platform.Hosting;

/// <summary>
/// Runs the engine with no window on a virtual clock: every frame advances game time by a fixed
/// step, so minutes of play take milliseconds. Input comes from a script.
/// </summary>
public sealed class HeadlessHost
{
    public HeadlessHost(float frameTime = 1f / 60f)
    {
        FrameTime = frameTime;
        Graphics = new HeadlessGraphicsDevice();
        Input = new ScriptedInputDevice();
        Audio = new SilentAudioDevice();
        Engine = new Engine(Graphics, Input, Audio);
        Engine.Current = Engine;
    }

    public Engine Engine { get; }
    public HeadlessGraphicsDevice Graphics { get; }
    public ScriptedInputDevice Input { get; }
    public SilentAudioDevice Audio { get; }
    public float FrameTime { get; set; }

    public void Step() => Engine.Step(FrameTime);

    public void Step(float dt) => Engine.Step(dt);

    public void RunFrames(int frames)
    {
        for (int i = 0; i < frames; i++) Engine.Step(FrameTime);
    }

    /// <summary>Runs frames until at least <paramref name="seconds"/> of game time have passed.</summary>
    public void RunSeconds(float seconds)
    {
        double end = Engine.Now + seconds - FrameTime * 0.001;
        while (Engine.Now < end) Engine.Step(FrameTime);
    }

    /// <summary>Runs frames until the condition holds; false if it did not within the time limit.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds = 600f)
    {
        double end = Engine.Now + maxSeconds;
        while (!condition())
        {
            if (Engine.Now >= end) return false;
            Engine.Step(FrameTime);
        }
        return true;
    }

    /// <summary>Runs until the scripted input has been consumed, plus one frame.</summary>
    public void RunInput()
    {
        while (Input.QueuedSteps > 0) Engine.Step(FrameTime);
        Engine.Step(FrameTime);
    }
}
