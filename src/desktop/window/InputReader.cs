using Raylib_cs;

namespace Tiffin.Desktop;

/// <summary>
/// Gathers the mouse and the keys between frames. A press that is over before the next frame still counts for one.
/// </summary>
internal sealed class InputReader
{
    private static readonly (Key Key, KeyboardKey Native)[] Keys =
        [.. Enum.GetValues<Key>().Where(key => key != Key.None).Select(key => (key, NativeKey(key)))];

    private readonly X11Presses? queuedPresses = X11Presses.Find();
    private Vector2? pressedAt;
    private KeySet tapped, held;
    private bool wasDown;

    public bool IsCloseRequested { get; private set; }

    /// <summary>
    /// Takes the window system's events. Call it often: elsewhere than on X11, a click between two calls is lost.
    /// </summary>
    public void Poll()
    {
        var queued = queuedPresses?.Peek();
        Raylib.PollInputEvents();
        IsCloseRequested |= Raylib.WindowShouldClose();
        pressedAt ??= queued ?? (Raylib.IsMouseButtonPressed(MouseButton.Left) ? Raylib.GetMousePosition() : null);
        for (int pressed; (pressed = Raylib.GetKeyPressed()) != 0;)
        {
            foreach (var (key, native) in Keys)
                tapped = (int)native == pressed ? tapped.With(key) : tapped;
        }
    }

    /// <summary>The input of the next frame.</summary>
    public InputState Take(Letterbox letterbox)
    {
        // A key that was let go since the last frame may still have been down at a tap: that keeps a quick chord whole.
        var keys = tapped == default ? 0 : tapped.Bits | held.Bits;
        tapped = held = default;
        foreach (var (key, native) in Keys)
            held = Raylib.IsKeyDown(native) ? held.With(key) : held;

        var position = Raylib.GetMousePosition();
        if (pressedAt is null)
            wasDown &= Raylib.IsMouseButtonDown(MouseButton.Left);
        else if (wasDown)
            wasDown = false; // The game must see the last press end before the next begins.
        else
            (position, wasDown, pressedAt) = (pressedAt.Value, true, null);

        var pixelsPerPoint = (float)letterbox.Window.Width / int.Max(Raylib.GetScreenWidth(), 1);
        return new(letterbox.ToLogical(position * pixelsPerPoint), wasDown, new(keys | held.Bits));
    }

    private static KeyboardKey NativeKey(Key key) => key switch
    {
        >= Key.Digit0 and <= Key.Digit9 => KeyboardKey.Zero + (key - Key.Digit0),
        Key.LeftCommand => KeyboardKey.LeftSuper,
        Key.RightCommand => KeyboardKey.RightSuper,
        _ => Enum.Parse<KeyboardKey>(key.ToString()),
    };
}
