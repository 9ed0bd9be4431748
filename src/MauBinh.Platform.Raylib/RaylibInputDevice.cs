using System.Text;
using Raylib_cs;
using MauBinh.Platform.Graphics;
using MauBinh.Platform.Input;
using static Raylib_cs.Raylib;

namespace MauBinh.Platform.Raylib;

/// <summary>
/// Mouse and keyboard; the pointer is mapped from window pixels back into reference pixels. The window's
/// events are read several times between two frames; presses and releases seen in any of those reads are
/// kept for the next frame, so a click shorter than a frame is not lost, nor a key pressed and let go within
/// one read.
/// </summary>
internal sealed class RaylibInputDevice : IInputDevice
{
    static readonly Key[] Keys = Enum.GetValues<Key>().Where(k => KeyMap.ToNative(k) != KeyboardKey.Null).ToArray();
    static readonly Dictionary<KeyboardKey, Key> FromNative = Keys.ToDictionary(KeyMap.ToNative);

    readonly FramePresenter presenter;
    readonly Func<Letterbox> letterbox;
    readonly HashSet<Key> keysSeen = new();
    readonly HashSet<Key> keysDown = new();
    // Keys seen held in any read since the last frame: a quick Shift+Tab has let Shift go by the frame.
    readonly HashSet<Key> heldSeen = new();
    readonly HashSet<Key> keysHeld = new();
    readonly System.Text.StringBuilder typedSeen = new();
    bool downSeen, upSeen;
    float wheelSeen;

    public RaylibInputDevice(FramePresenter presenter, Func<Letterbox> letterbox)
    {
        this.presenter = presenter;
        this.letterbox = letterbox;
        presenter.EventsRead = Latch;
    }

    public void Poll()
    {
        // Showing the finished frame is also what reads the window's events.
        presenter.BeginInput();
        var (x, y) = letterbox().ToReference(GetMouseX(), GetMouseY());
        PointerX = x;
        PointerY = y;
        PointerHeld = IsMouseButtonDown(MouseButton.Left);
        PointerDown = downSeen;
        PointerUp = upSeen;
        WheelDelta = wheelSeen;
        keysDown.Clear();
        keysDown.UnionWith(keysSeen);
        keysHeld.Clear();
        keysHeld.UnionWith(heldSeen);
        heldSeen.Clear();
        downSeen = upSeen = false;
        wheelSeen = 0;
        keysSeen.Clear();
        TypedText = typedSeen.ToString();
        typedSeen.Clear();
    }

    // After each read of the events: remember what went down or up since the last frame.
    void Latch()
    {
        if (IsMouseButtonPressed(MouseButton.Left)) downSeen = true;
        if (IsMouseButtonReleased(MouseButton.Left)) upSeen = true;
        wheelSeen += GetMouseWheelMove();
        // The library's queue of typed characters is emptied at every read of the events.
        for (int c = GetCharPressed(), n = 0; c > 0 && n < 64; c = GetCharPressed(), n++)
            if (typedSeen.Length < 256 && Rune.IsValid(c)) typedSeen.Append(new Rune(c).ToString());
        foreach (var key in Keys)
            if (IsKeyDown(KeyMap.ToNative(key))) heldSeen.Add(key);
        // Presses from the library's queue, emptied at every read: a press and its release in one read leave the key
        // up, but the press is queued.
        for (var native = (KeyboardKey)GetKeyPressed(); native != KeyboardKey.Null; native = (KeyboardKey)GetKeyPressed())
            if (FromNative.TryGetValue(native, out var key)) keysSeen.Add(key);
    }

    public float PointerX { get; private set; }
    public float PointerY { get; private set; }
    public bool PointerDown { get; private set; }
    public bool PointerHeld { get; private set; }
    public bool PointerUp { get; private set; }
    public float WheelDelta { get; private set; }

    public string TypedText { get; private set; } = "";

    public bool KeyDown(Key key) => keysDown.Contains(key);
    public bool KeyHeld(Key key) => keysHeld.Contains(key) || (KeyMap.ToNative(key) is var k && k != KeyboardKey.Null && IsKeyDown(k));
}
