/*
 * Translates the game's own key values into the native library's, by one pure lookup that keeps no
 * state.
 */
using Raylib_cs;
using MauBinh.Platform.Input;

namespace MauBinh.Platform.Raylib;

internal static class KeyMap
{
    /// <summary>
    /// Letters are mapped by their distance from A, so both enums must keep A to Z consecutive and
    /// in the same order: Key.C is 2 past Key.A and gives KeyboardKey.A + 2, which is
    /// KeyboardKey.C. Other keys need an arm of their own, and one without it comes out as
    /// KeyboardKey.Null, without an exception.
    /// </summary>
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
        Key.Digit1 => KeyboardKey.One,
        Key.Digit2 => KeyboardKey.Two,
        Key.Digit3 => KeyboardKey.Three,
        Key.F1 => KeyboardKey.F1,
        Key.Slash => KeyboardKey.Slash,
        Key.LeftShift => KeyboardKey.LeftShift,
        Key.RightShift => KeyboardKey.RightShift,
        Key.LeftControl => KeyboardKey.LeftControl,
        Key.RightControl => KeyboardKey.RightControl,
        Key.F4 => KeyboardKey.F4,
        Key.Digit0 => KeyboardKey.Zero,
        Key.Digit4 => KeyboardKey.Four,
        Key.Digit5 => KeyboardKey.Five,
        Key.Digit6 => KeyboardKey.Six,
        Key.Digit7 => KeyboardKey.Seven,
        Key.Digit8 => KeyboardKey.Eight,
        Key.Digit9 => KeyboardKey.Nine,
        _ => KeyboardKey.Null,
    };
}
