namespace MauBinh.Platform.Input;

/// <summary>The keys the game asks about.</summary>
public enum Key
{
    None = 0,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Enter, Escape, Space, Backspace, Tab,
    Left, Right, Up, Down,
    F11, LeftAlt, RightAlt,
    F4,
    D0, D1, D2, D3, D4, D5, D6, D7, D8, D9,
}
