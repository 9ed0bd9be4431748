using System.Numerics;

namespace MauBinh.Platform.Input;

/// <summary>
/// Input for the headless host: tests queue pointer moves, presses, releases and key presses,
/// and each frame consumes one step of the script.
/// </summary>
public sealed class ScriptedInputDevice : IInputDevice
{
    readonly Queue<Action> script = new();
    readonly HashSet<Key> held = new();
    readonly HashSet<Key> down = new();
    float wheel;
    string typed = "";
    bool pendingDown, pendingUp, pendingRepress;

    public float PointerX { get; private set; }
    public float PointerY { get; private set; }
    public bool PointerDown { get; private set; }
    public bool PointerHeld { get; private set; }
    public bool PointerUp { get; private set; }
    public float WheelDelta { get; private set; }
    public int QueuedSteps => script.Count;

    public bool KeyDown(Key key) => down.Contains(key);
    public bool KeyHeld(Key key) => held.Contains(key);
    public string TypedText { get; private set; } = "";

    /// <summary>Next frame: pointer at (x, y) and pressed.</summary>
    public ScriptedInputDevice Press(float x, float y) => Enqueue(() => { Move(x, y); pendingDown = true; });
    /// <summary>Next frame: pointer moves to (x, y).</summary>
    public ScriptedInputDevice MoveTo(float x, float y) => Enqueue(() => Move(x, y));
    /// <summary>Next frame: pointer released where it is.</summary>
    public ScriptedInputDevice Release() => Enqueue(() => pendingUp = true);
    public ScriptedInputDevice Key(Key key) => Enqueue(() => { down.Add(key); held.Add(key); });
    /// <summary>Next frame: all these keys go down together.</summary>
    public ScriptedInputDevice Keys(params Key[] keys) => Enqueue(() =>
    {
        foreach (var key in keys)
        {
            down.Add(key);
            held.Add(key);
        }
    });
    /// <summary>Next frame: these characters are typed (with no key press of their own).</summary>
    public ScriptedInputDevice Type(string text) => Enqueue(() => typed = text);
    public ScriptedInputDevice Scroll(float amount) => Enqueue(() => wheel = amount);
    /// <summary>A frame with no new input.</summary>
    public ScriptedInputDevice Idle(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Enqueue(static () => { });
        return this;
    }

    /// <summary>Press at one point, move there in steps, release.</summary>
    public ScriptedInputDevice Drag(Vector2 from, Vector2 to, int steps = 8)
    {
        Press(from.X, from.Y);
        for (int i = 1; i <= steps; i++)
        {
            var p = Vector2.Lerp(from, to, i / (float)steps);
            MoveTo(p.X, p.Y);
        }
        return Release();
    }

    /// <summary>Next frame: pointer at (x, y), pressed and released within that one frame.</summary>
    public ScriptedInputDevice Tap(float x, float y) => Enqueue(() => { Move(x, y); pendingDown = true; pendingUp = true; });

    /// <summary>Next frame: the held pointer is released and pressed again at (x, y) within that one frame.</summary>
    public ScriptedInputDevice ReleaseAndPress(float x, float y) => Enqueue(() => { Move(x, y); pendingUp = true; pendingRepress = true; });

    /// <summary>Press and release at the same point.</summary>
    public ScriptedInputDevice Click(float x, float y) => Press(x, y).Release();

    ScriptedInputDevice Enqueue(Action step)
    {
        script.Enqueue(step);
        return this;
    }

    void Move(float x, float y)
    {
        PointerX = x;
        PointerY = y;
    }

    public void Poll()
    {
        PointerDown = false;
        PointerUp = false;
        WheelDelta = 0;
        wheel = 0;
        foreach (var k in down) held.Remove(k);
        down.Clear();
        typed = "";
        if (script.Count > 0) script.Dequeue()();
        WheelDelta = wheel;
        TypedText = typed;
        if (pendingDown)
        {
            PointerDown = true;
            PointerHeld = true;
            pendingDown = false;
        }
        if (pendingUp)
        {
            PointerUp = PointerHeld;
            PointerHeld = false;
            pendingUp = false;
        }
        if (pendingRepress)
        {
            PointerDown = true;
            PointerHeld = true;
            pendingRepress = false;
        }
    }
}
