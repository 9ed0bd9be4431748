using Raylib_cs;
using MauBinh.Platform.Input;

namespace MauBinh.Platform.Raylib;

internal static class KeyMap
{
    public static KeyboardKey ToNative(Key key) => key switch
    {
        >= Key.A and <= Key.Z => KeyboardKey.A + (key - Key.A),
        Key.Enter => KeyboardKey.Enter,
        Key.Escape => KeyboardKey.Escape,
        Key.Space => KeyboardKey.Space,
        Key.Backspace => KeyboardKey.Backspace,
        Key.Tab => KeyboardKey.Tab,
        Key.Left => KeyboardKey.Left,
        Key.Right => KeyboardKey.Right,
        Key.Up => KeyboardKey.Up,
        Key.Down => KeyboardKey.Down,
        Key.F11 => KeyboardKey.F11,
        Key.LeftAlt => KeyboardKey.LeftAlt,
        Key.RightAlt => KeyboardKey.RightAlt,
        Key.F4 => KeyboardKey.F4,
        >= Key.D0 and <= Key.D9 => KeyboardKey.Zero + (key - Key.D0),
        _ => KeyboardKey.Null,
    };
}
