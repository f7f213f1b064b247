namespace Vantor.Engine;

/// <summary>The keys that hosts report. Escape is the back key.</summary>
public enum Key
{
    Left, Right, Up, Down, Space, Escape, Enter,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
}
