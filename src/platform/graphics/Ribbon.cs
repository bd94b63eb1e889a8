namespace Tiffin.Platform.Graphics;

/// <summary>Where something is seen from: an eye, with the directions of the picture's edges.</summary>
internal readonly record struct Viewpoint(Vector3 Eye, Vector3 Right, Vector3 Up)
{
    private const float FarAway = 1e6f;

    /// <summary>Square on to a canvas.</summary>
    public static Viewpoint Before(SceneObject canvas) =>
        new(canvas.Position - canvas.Forward * FarAway, canvas.Right, canvas.Up);

    public static Viewpoint Of(Camera camera) => new(camera.Object.Position, camera.Object.Right, camera.Object.Up);
}

/// <summary>
/// Lays a band of quads along points that are handed to it one by one, turned to the eye or else flat on the ground.
/// </summary>
internal struct Ribbon(Geometry geometry, Vector3? eye)
{
    private Knot last;
    private Vector3 lastDirection, lastSide;
    private (Vertex Left, Vertex Right)? edge;
    private bool hasBegun;

    /// <summary>The texture's u is <paramref name="along"/>; its v runs across the band.</summary>
    public void Add(Vector3 point, float width, Color color, float along)
    {
        var direction = (point - last.Point).Normalized;
        if (!point.IsValid || (hasBegun && direction == Vector3.Zero))
            return;
        if (hasBegun)
        {
            Join(lastDirection + direction is var bisector && bisector.Normalized != Vector3.Zero ? bisector : direction);
            lastDirection = direction;
        }
        (last, hasBegun) = (new(point, width, color, along), true);
    }

    public void End()
    {
        if (edge is not null)
            Join(lastDirection);
    }

    private void Join(Vector3 direction)
    {
        var normal = eye is { } from ? (from - last.Point).Normalized : Vector3.Up;
        if (Vector3.Cross(normal, direction).Normalized is var side && side != Vector3.Zero)
            lastSide = side;
        var half = lastSide * (last.Width / 2);
        Vertex left = new(last.Point - half, normal, last.Color, new(last.Along, 1));
        Vertex right = new(last.Point + half, normal, last.Color, new(last.Along, 0));
        if (edge is { } before)
            geometry.AddQuad(before.Right, before.Left, left, right);
        edge = (left, right);
    }

    private readonly record struct Knot(Vector3 Point, float Width, Color Color, float Along);
}
