using System.Numerics;
using MauBinh.Platform.Core;

namespace MauBinh.Platform.Input;

/// <summary>Polled input of the current frame. The pointer position is in reference-screen pixels (origin top-left).</summary>
public static class Input
{
    static IInputDevice Device => Engine.Current.InputDevice;

    public static Vector3 mousePosition => new(Device.PointerX, Device.PointerY, 0);
    public static bool GetMouseButton(int button) => button == 0 && Device.PointerHeld;
    public static bool GetMouseButtonDown(int button) => button == 0 && Device.PointerDown;
    public static bool GetMouseButtonUp(int button) => button == 0 && Device.PointerUp;
    public static float mouseScrollDelta => Device.WheelDelta;

    /// <summary>The key went down in this frame.</summary>
    public static bool GetKeyDown(Key key) => Engine.Current.KeysEnabled && Device.KeyDown(key);
    public static bool GetKey(Key key) => Engine.Current.KeysEnabled && Device.KeyHeld(key);
}
