namespace Tiffin.Content.UI;

/// <summary>
/// On the player's rider or gardener: the body as the camera sees it, a ball about the seat. What the player needs steps off
/// it, and the tower keeps it in sight.
/// </summary>
public sealed class BodyInView : Component
{
    /// <summary>Of the seat over the ground, and of the ball about it that the body fills, in metres.</summary>
    public const float SeatHeight = 1.1f, Reach = 0.8f;

    private static List<BodyInView> live = [];

    public static List<BodyInView> Live => live;

    public Vector3 Seat => Object.Position + Vector3.Up * SeatHeight;

    /// <summary>The square on the screen that it covers; nothing while behind the camera.</summary>
    public Rect? OnScreen(Camera camera) => Ball(camera, Seat, Reach);

    /// <summary>The square on the screen that a ball of some reach round a point covers; nothing while behind the camera.</summary>
    public static Rect? Ball(Camera camera, Vector3 point, float reach)
    {
        var seen = camera.WorldToScreen(point);
        if (seen.Z <= 0)
            return null;
        var half = reach * Screen.Height / (2 * seen.Z * MathF.Tan(camera.FieldOfView * Maths.DegToRad / 2));
        return new Rect(seen.XY - new Vector2(half), new(2 * half));
    }

    protected override void OnEnable() => live.Add(this);

    protected override void OnDisable() => live.Remove(this);
}
