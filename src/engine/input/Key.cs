namespace Ludo;

/// <summary>A key, by what it means. A phone's back key arrives as <see cref="Escape"/>.</summary>
public enum Key
{
    None,
    Escape, Enter, Tab, Space, Backspace, Delete,
    Left, Right, Up, Down, Home, End, PageUp, PageDown,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
}

/// <summary>The modifier keys held with a key. <see cref="Control"/> is the platform's key for shortcuts.</summary>
[Flags]
public enum KeyModifiers { None = 0, Shift = 1, Control = 2, Alt = 4 }
