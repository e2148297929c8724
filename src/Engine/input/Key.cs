namespace CoinShover.Engine;

/// <summary>A key of the keyboard. <see cref="Escape"/> is the phone's back key and <see cref="Menu"/> its menu key.</summary>
public enum Key
{
    None,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    Space, Enter, Tab, Backspace, Delete, Left, Right, Up, Down, Home, End, Minus, Equals,
    LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt,
    Escape, Menu,

    /// <summary>Shakes the device.</summary>
    Shake,
}
