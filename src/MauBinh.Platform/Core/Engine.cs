using MauBinh.Platform.Audio;
using MauBinh.Platform.Graphics;
using MauBinh.Platform.Input;
using MauBinh.Platform.Physics;
using MauBinh.Platform.Scenes;
using MauBinh.Platform.Timing;
using MauBinh.Platform.Tweening;

namespace MauBinh.Platform.Core;

/// <summary>
/// The frame loop. Each <see cref="Step"/> is one frame: input, fixed steps with trigger checks,
/// pointer events, Start/Update, timed sequences and delayed calls, tweens, LateUpdate, the keyboard focus, drawing
/// (with OnGUI), end-of-frame waits, deferred destruction and, last, a pending scene switch.
/// </summary>
public sealed class Engine
{
    static Engine? current;
    float fixedAccumulator;

    public Engine(IGraphicsDevice graphics, IInputDevice input, IAudioDevice audio)
    {
        Graphics = graphics;
        InputDevice = input;
        AudioDevice = audio;
        Objects = new ObjectRegistry();
        Scenes = new SceneManager();
        Coroutines = new CoroutineScheduler(() => Now);
        Delays = new DelayedCalls(() => Now);
        Tweens = new TweenRunner();
        Physics = new PhysicsWorld();
        Renderer = new Renderer();
        Pointer = new PointerRouter();
        Focus = new FocusNavigator();
        Camera = new Camera(graphics.ReferenceWidth, graphics.ReferenceHeight);
    }

    /// <summary>The engine the running code belongs to (one per host).</summary>
    public static Engine Current
    {
        get => current ?? throw new InvalidOperationException("no engine is running");
        set
        {
            current = value;
            Camera.main = value.Camera;
        }
    }

    public static bool HasCurrent => current is not null;

    public IGraphicsDevice Graphics { get; }
    public IInputDevice InputDevice { get; }
    public IAudioDevice AudioDevice { get; }
    public ObjectRegistry Objects { get; }
    public SceneManager Scenes { get; }
    public CoroutineScheduler Coroutines { get; }
    public DelayedCalls Delays { get; }
    public TweenRunner Tweens { get; }
    public PhysicsWorld Physics { get; }
    public Renderer Renderer { get; }
    public PointerRouter Pointer { get; }
    public FocusNavigator Focus { get; }
    public Camera Camera { get; }
    /// <summary>The player's size of text and controls (1 to 2).</summary>
    public float TextSize { get; set; } = 1f;
    /// <summary>How large text and controls are drawn now: the window's scale, the content scale and <see cref="TextSize"/>.</summary>
    public UiScale Ui => UiScale.Of(Graphics, TextSize);

    /// <summary>Seconds of game time since the engine started; double, so timings hold after days of running.</summary>
    public double Now { get; private set; }
    public float DeltaTime { get; private set; }
    public int FrameCount { get; private set; }
    /// <summary>False while a text field or overlay wants the keys to itself.</summary>
    public bool KeysEnabled { get; set; } = true;
    /// <summary>Key presses of this frame that something has answered (<see cref="Input.UseKey"/>).</summary>
    internal HashSet<Key> UsedKeys { get; } = new();

    // The earliest game time something asked to be looked at again (WakeIn), for this frame's wait.
    double wakeAt = double.PositiveInfinity;

    /// <summary>
    /// Asks for a frame within <paramref name="seconds"/> of game time: for a change on a clock the engine does not
    /// keep (a label counting whole seconds, a gauge's next step). Asked during a frame, it holds until the next one;
    /// whatever still counts asks again.
    /// </summary>
    public void WakeIn(double seconds) => wakeAt = Math.Min(wakeAt, Now + Math.Max(0, seconds));

    /// <summary>
    /// Seconds of game time from now until the next change the engine knows of: the timed sequences and delayed calls
    /// that come due, what was asked through <see cref="WakeIn"/> and what the sound needs; 0 while something moves
    /// every frame (a tween, a sequence waiting for a frame or a condition, a scene loading); +infinity when nothing is
    /// due. A window that shows nothing new may wait that long for input before the next frame.
    /// </summary>
    public double NextChangeIn()
    {
        if (Tweens.Count > 0 || Scenes.IsLoading) return 0;
        double due = Math.Min(wakeAt, Math.Min(Coroutines.NextDue(Now), Delays.NextDue()));
        due = Math.Min(due, Now + AudioDevice.NextUpdateIn);
        return Math.Max(0, due - Now);
    }

    /// <summary>Runs one frame of <paramref name="dt"/> seconds of game time.</summary>
    public void Step(float dt)
    {
        Current = this;
        DeltaTime = Math.Max(0f, dt);
        Now += DeltaTime;
        wakeAt = double.PositiveInfinity;

        InputDevice.Poll();
        UsedKeys.Clear();

        fixedAccumulator += DeltaTime;
        int steps = 0;
        while (fixedAccumulator >= Time.fixedDeltaTime && steps < 50)
        {
            fixedAccumulator -= Time.fixedDeltaTime;
            Objects.RunFixedUpdates();
            Physics.Step();
            steps++;
        }
        if (steps == 50) fixedAccumulator = 0;

        Pointer.Route(InputDevice, Renderer);
        Objects.RunStarts();
        Objects.RunUpdates();
        Coroutines.Tick();
        Delays.Tick();
        Tweens.Tick(DeltaTime);
        Objects.RunLateUpdates();
        Focus.Step(Renderer, Camera);
        AudioDevice.Update();

        Renderer.Render(Graphics, Scenes, Camera, Objects.RunGui);
        Coroutines.TickEndOfFrame();

        Objects.FlushDestroyQueue();
        Scenes.ApplyPending();
        Objects.Compact();
        FrameCount++;
    }

    /// <summary>Tells every component the application is closing.</summary>
    public void Quit()
    {
        Current = this;
        Objects.RunApplicationQuit();
        AudioDevice.Shutdown();
    }
}
