/*
 * Numbers the keys and packs a set of them into one 64-bit word, where a key's number is its bit.
 */
namespace Tiffin.Platform.Input;

/// <summary>A keyboard key. Command is the Super key.</summary>
public enum Key
{
    None,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    Left, Right, Up, Down,
    Space, Enter, Escape, Tab, Backspace, Delete,
    /// <summary>
    /// RightCommand is 54; numbers must stay below 64, where the shifts wrap round to bit 0.
    /// </summary>
    LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt, LeftCommand, RightCommand,
}

/// <summary>A set of keys.</summary>
public readonly record struct KeySet(ulong Bits)
{
    public static KeySet Of(params ReadOnlySpan<Key> keys)
    {
        KeySet set = default;
        foreach (var key in keys)
            set = set.With(key);
        return set;
    }

    public bool Contains(Key key) => (Bits >> (int)key & 1) != 0;

    /// <summary>
    /// Skipping None keeps bit 0 clear, while A, numbered 1, sets Bits to 2.
    /// </summary>
    public KeySet With(Key key) => key == Key.None ? this : new(Bits | 1UL << (int)key);
}
