namespace Tiffin.Content.UI;

/// <summary>
/// On the player's rider or gardener: the body as the camera sees it. What the player needs steps off it, and the tower
/// keeps it in sight.
/// </summary>
public sealed class BodyInView : Component
{
    /// <summary>
    /// Of the seat over the ground, and of the ball about it that a body with no drawn part set fills, in metres.
    /// </summary>
    public const float SeatHeight = 1.1f, Reach = 0.8f;

    private static List<BodyInView> live = [];

    /// <summary>
    /// Optional: the part of the model that the body is, as the rider on a scooter; its meshes as drawn are the body.
    /// </summary>
    public SceneObject? Drawn;

    private MeshRenderer[] meshes = [];

    public static List<BodyInView> Live => live;

    /// <summary>The middle of the body, in the world.</summary>
    public Vector3 Seat => meshes.Length > 0 ? Around(meshes).Center : Object.Position + Vector3.Up * SeatHeight;

    /// <summary>The rectangle on the screen that it covers; nothing while behind the camera.</summary>
    public Rect? OnScreen(Camera camera)
    {
        if (meshes.Length == 0)
            return Ball(camera, Seat, Reach);
        return Boxed(camera, Around(meshes));
    }

    /// <summary>The rectangle on the screen that a box in the world covers; nothing while its middle is behind the eye.</summary>
    public static Rect? Boxed(Camera camera, Bounds bounds)
    {
        if (camera.WorldToScreen(bounds.Center).Z <= camera.NearClip)
            return null;
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var corner = 0; corner < 8; corner++)
        {
            var sign = new Vector3((corner & 1) * 2 - 1, (corner >> 1 & 1) * 2 - 1, (corner >> 2) * 2 - 1);
            var seen = camera.WorldToScreen(bounds.Center + bounds.Extents * sign).XY;
            (min, max) = (Vector2.Min(min, seen), Vector2.Max(max, seen));
        }
        return new(min, max - min);
    }

    /// <summary>The box round meshes as drawn.</summary>
    public static Bounds Around(MeshRenderer[] meshes)
    {
        var bounds = meshes[0].Bounds;
        for (var i = 1; i < meshes.Length; i++)
            bounds = bounds.Including(meshes[i].Bounds);
        return bounds;
    }

    /// <summary>
    /// The square on the screen that a ball of some reach round a point covers; nothing while behind the camera.
    /// </summary>
    public static Rect? Ball(Camera camera, Vector3 point, float reach)
    {
        var seen = camera.WorldToScreen(point);
        if (seen.Z <= 0)
            return null;
        var half = reach * Screen.Height / (2 * seen.Z * MathF.Tan(camera.FieldOfView * Maths.DegToRad / 2));
        return new Rect(seen.XY - new Vector2(half), new(2 * half));
    }

    protected override void OnCreate() => meshes = Drawn is null ? [] : [.. Drawn.GetAllInChildren<MeshRenderer>()];

    protected override void OnEnable() => live.Add(this);

    protected override void OnDisable() => live.Remove(this);
}
