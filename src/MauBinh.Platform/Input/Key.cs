/*
 * Names the keys that input polling can be asked about, numbered by position, so the digit keys do
 * not form one run.
 */
namespace MauBinh.Platform.Input;

/// <summary>The keys the game asks about.</summary>
public enum Key
{
    None = 0,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Enter, Escape, Space, Backspace, Tab,
    Left, Right, Up, Down,
    F11, LeftAlt, RightAlt,
    Digit1, Digit2, Digit3,
    F1, Slash,
    LeftShift, RightShift, LeftControl, RightControl,
    F4,
    Digit0, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
}
