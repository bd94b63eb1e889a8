namespace Tiffin.Platform.Input;

/// <summary>
/// What a host hands the engine each frame: the pointer in logical pixels from the bottom left, and what is held down.
/// A tap shorter than a frame is reported as held for one frame.
/// </summary>
public readonly record struct InputState(Vector2 PointerPosition = default, bool PointerDown = false, KeySet Keys = default)
{
    internal static InputState Current { get; private set; }
    internal static InputState Previous { get; private set; }

    internal static void Accept(InputState input) =>
        (Previous, Current) =
            (Current, input.PointerPosition.OnGround().IsValid ? input : input with { PointerPosition = default });
}

/// <summary>The touch pointer, which on a desktop is the mouse with its primary button.</summary>
public static class Pointer
{
    public static Vector2 Position => InputState.Current.PointerPosition;
    public static bool IsHeld => InputState.Current.PointerDown;
    public static bool WasPressed => IsHeld && !InputState.Previous.PointerDown;
    public static bool WasReleased => !IsHeld && InputState.Previous.PointerDown;
}

/// <summary>The keys in this frame.</summary>
public static class Keyboard
{
    public static bool IsHeld(Key key) => InputState.Current.Keys.Contains(key);

    public static bool WasPressed(Key key) => IsHeld(key) && !InputState.Previous.Keys.Contains(key);

    public static bool WasReleased(Key key) => !IsHeld(key) && InputState.Previous.Keys.Contains(key);
}
