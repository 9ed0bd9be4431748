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

    /// <summary>The key went down in this frame and nothing has answered it yet.</summary>
    public static bool GetKeyDown(Key key) => Engine.Current.KeysEnabled && Device.KeyDown(key) && !Engine.Current.UsedKeys.Contains(key);

    /// <summary>Answers this frame's press of the key: later asks in the frame no longer see it go down.</summary>
    public static void UseKey(Key key) => Engine.Current.UsedKeys.Add(key);
    /// <summary>The printable characters typed this frame, in order; empty while keys are off.</summary>
    public static string inputString =>
        Engine.Current.KeysEnabled ? new string(Device.TypedText.Where(c => !char.IsControl(c)).ToArray()) : "";

    public static bool GetKey(Key key) => Engine.Current.KeysEnabled && Device.KeyHeld(key);
}
