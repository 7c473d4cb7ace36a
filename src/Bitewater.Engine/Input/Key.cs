namespace Bitewater.Engine;

// Placeholder until the key table lands; values follow raylib's KeyboardKey.
public enum Key
{
    None = 0, Space = 32, A = 65, B = 66, C = 67, D = 68, E = 69, F = 70, G = 71, H = 72, L = 76, Q = 81, R = 82, S = 83, T = 84, V = 86, W = 87, X = 88, Z = 90,
    Escape = 256, Enter = 257, Tab = 258, Right = 262, Left = 263, Down = 264, Up = 265, F11 = 300, LeftShift = 340, LeftControl = 341,
}
