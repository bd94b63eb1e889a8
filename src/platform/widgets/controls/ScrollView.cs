/*
 * Moves Content with the pointer and lets it coast. Press sets the grip, each Hold scrolls by the
 * movement since the last one and smooths it into velocity, and Release drops the grip so that
 * OnFrame coasts. Both ways of moving go through Scroll, which keeps to the edges.
 */
namespace Tiffin.Platform.Widgets;

/// <summary>A window onto a larger child, which is dragged, coasts and stops at its edges. It clips what is under it.</summary>
public sealed class ScrollView : Control
{
    private const float Friction = 4, Smoothing = 25, RestSpeed = 5;

    public WidgetRect? Content;
    public bool ScrollsAcross;
    public bool ScrollsUpAndDown = true;

    private Vector2 velocity;
    private Vector2? grip;

    internal override bool KeepsDrag => true;

    private Vector2 Axes => new(ScrollsAcross ? 1 : 0, ScrollsUpAndDown ? 1 : 0);

    internal override void Press() => (grip, velocity) = (PointerRouter.PointIn(Rect), default);

    internal override void Hold(bool isInside)
    {
        var point = PointerRouter.PointIn(Rect);
        var moved = point - grip ?? default;
        grip = point;
        Scroll(moved);
        // A finger that rests before letting go brings the velocity down, so nothing is flung; a
        // delta of zero cannot be divided by.
        if (Clock.UnscaledDelta > 0)
            velocity = Maths.Lerp(velocity, moved / Clock.UnscaledDelta, Maths.Damping(Smoothing, Clock.UnscaledDelta));
    }

    internal override void Release(bool isInside) => grip = null;

    protected override void OnFrame()
    {
        if (grip is not null)
            return;
        velocity = velocity.Length() < RestSpeed ? default : velocity * (1 - Maths.Damping(Friction, Clock.UnscaledDelta));
        Scroll(velocity * Clock.UnscaledDelta);
    }

    private void Scroll(Vector2 by)
    {
        if (!Content.Exists())
            return;
        var window = Rect.LocalRect;
        var corner = Content.Object.LocalPosition.XY + Content.LocalRect.Min;

        // Content that is smaller than the window rests at its top left.
        var spare = Vector2.Max(Content.Size - window.Size, Vector2.Zero);
        // With a window from -400 to 0 and content 1000 high, the lower corner runs from -1000,
        // top edges level, to -400, bottom edges level.
        var lowest = new Vector2(window.Min.X - spare.X, window.Max.Y - Content.Height);
        var shift = (Vector2.Clamp(corner + by, lowest, lowest + spare) - corner) * Axes;
        Content.Object.LocalPosition += new Vector3(shift, 0);
    }
}
