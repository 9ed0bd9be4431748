using Raylib_cs;
using MauBinh.Platform.Graphics;
using MauBinh.Platform.Input;
using static Raylib_cs.Raylib;

namespace MauBinh.Platform.Raylib;

/// <summary>Mouse and keyboard; the pointer is mapped from window pixels back into reference pixels.</summary>
internal sealed class RaylibInputDevice(FramePresenter presenter, Func<Letterbox> letterbox) : IInputDevice
{
    public void Poll()
    {
        // Showing the finished frame is also what reads the window's events.
        presenter.BeginInput();
        var (x, y) = letterbox().ToReference(GetMouseX(), GetMouseY());
        PointerX = x;
        PointerY = y;
        PointerDown = IsMouseButtonPressed(MouseButton.Left);
        PointerHeld = IsMouseButtonDown(MouseButton.Left);
        PointerUp = IsMouseButtonReleased(MouseButton.Left);
        WheelDelta = GetMouseWheelMove();
    }

    public float PointerX { get; private set; }
    public float PointerY { get; private set; }
    public bool PointerDown { get; private set; }
    public bool PointerHeld { get; private set; }
    public bool PointerUp { get; private set; }
    public float WheelDelta { get; private set; }

    public bool KeyDown(Key key) => KeyMap.ToNative(key) is var k && k != KeyboardKey.Null && IsKeyPressed(k);
    public bool KeyHeld(Key key) => KeyMap.ToNative(key) is var k && k != KeyboardKey.Null && IsKeyDown(k);
}
