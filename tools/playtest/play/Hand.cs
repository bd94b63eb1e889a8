namespace Tiffin.Playtest;

/// <summary>A finger on the screen: it drags the joystick and presses buttons.</summary>
public sealed class Hand(PlaySession session)
{
    private const float FullDrag = 160, TapSeconds = 0.08f, LongestEntrance = 1.5f;

    // Where to put the thumb down, as shares of the screen: clear of the player, and a panel may cover the first.
    private static readonly Vector2[] Rests = [new(0.6f, 0.24f), new(0.8f, 0.42f), new(0.8f, 0.65f)];

    private Vector2? stick;

    /// <summary>Puts the thumb down and drives as somebody new to the game would, when there is one.</summary>
    public Newcomer? Person { get; set; }

    /// <summary>Holds the stick toward a direction on the ground, or in its middle for zero, for one frame.</summary>
    public void Steer(Vector3 direction)
    {
        if (stick is null)
            Touch((stick = Person?.DragStart() ?? FreeSpot()).Value);
        Touch(stick.Value + direction.XZ.Normalized * FullDrag);
    }

    /// <summary>Takes a frame if the finger was down.</summary>
    public void Lift()
    {
        stick = null;
        if (!session.Input.PointerDown)
            return;
        session.Input = session.Input with { PointerDown = false };
        session.Step();
    }

    public void Tap(Vector2 pixel)
    {
        Lift();
        Touch(pixel);
        session.Wait(TapSeconds);
        Lift();
    }

    /// <summary>Taps the control on or under an object once it is in view. False when it stays hidden or covered.</summary>
    public bool Press(SceneObject holder)
    {
        Lift();
        var control = holder.GetInChildren<Pressable>(includeInactive: true) ?? holder.Require<Pressable>();
        var last = new Vector2(float.NaN);
        if (!session.WaitUntil(HasComeToRest, LongestEntrance))
            return false;
        Tap(last);
        return true;

        bool HasComeToRest()
        {
            (var before, last) = (last, PixelOf(control));
            return control.IsLive && Vector2.Distance(before, last) < 1 && IsOnScreen(last)
                && PointerRouter.WidgetAt(last) == control;
        }
    }

    /// <summary>Looks at the title for a moment, touches the screen to begin, and answers the running level.</summary>
    public CProductSpecificLevelProcessor StartLevel()
    {
        session.Wait(1.5f);
        for (var tries = 0; tries < 10; tries++)
        {
            Steer(Vector3.Zero);
            if (session.WaitUntil(() => PlaySession.Level is { IsGameStarted: true }, within: 1))
                return PlaySession.Level!;
            Lift();
        }
        throw new InvalidOperationException("The level does not start when the screen is touched.");
    }

    public static Vector2 PixelOf(Widget widget) =>
        widget.Object.GetInParents<Canvas>() is { Space: not CanvasSpace.Screen } && Camera.Main is { } camera
            ? camera.WorldToScreen(widget.Rect.WorldCenter).XY
            : widget.Rect.WorldCenter.XY;

    private static bool IsOnScreen(Vector2 pixel) => new Rect(Vector2.Zero, new(Screen.Width, Screen.Height)).Contains(pixel);

    private static Vector2 FreeSpot() => Rests
        .Select(rest => rest * new Vector2(Screen.Width, Screen.Height))
        .OrderBy(pixel => PointerRouter.WidgetAt(pixel) is not (null or TouchArea))
        .First();

    private void Touch(Vector2 pixel)
    {
        session.Input = session.Input with { PointerPosition = pixel, PointerDown = true };
        session.Step();
    }
}
