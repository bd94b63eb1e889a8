namespace Tiffin.Platform.Navigation;

/// <summary>
/// A patch of ground that shapes the navigation mesh while it is live. It takes its object's position and heading but not its
/// scale, and it is not followed when it moves: switch it off and on instead.
/// </summary>
public abstract class NavShape : Component
{
    private protected NavShape() { }

    /// <summary>Width (x) and length (z) of a rectangle around the object, in metres.</summary>
    public Vector2 Size { get; init; } = Vector2.One;

    /// <summary>The corners (x, z) of a convex outline around the object, in place of the rectangle.</summary>
    public Vector2[]? Outline { get; init; }

    /// <summary>The outline in the world.</summary>
    internal virtual Vector2[] Trace()
    {
        var half = Size / 2;
        var heading = Quaternion.Facing(Object.Forward.Flat);
        return Array.ConvertAll(
            Outline ?? [-half, new(half.X, -half.Y), half, new(-half.X, half.Y)],
            corner => (Object.Position + heading * corner.OnGround()).XZ);
    }

    protected override void OnEnable() => NavMesh.Add(this);

    protected override void OnDisable() => NavMesh.Remove(this);
}

/// <summary>Ground on which the centre of an agent may stand, at its object's height. Shapes that touch are joined.</summary>
public sealed class Walkable : NavShape
{
    public const string DefaultArea = "Ground";

    public string Area
    {
        get;
        init
        {
            AreaMask.Of(value);
            field = value;
        }
    } = DefaultArea;

    /// <summary>Of overlapping shapes the highest gives the area and the height; of equals, the later in the scene.</summary>
    public int Priority { get; init; }
}

/// <summary>Cuts a hole in every walkable shape under it.</summary>
public sealed class Blocker : NavShape
{
    private const float WidestFacet = 50 * Maths.DegToRad;

    /// <summary>
    /// How far the centres of agents keep from the outline. It also rounds the corners, so that they slide past.
    /// </summary>
    public float Clearance { get; init; } = 0.5f;

    internal override Vector2[] Trace()
    {
        var corners = base.Trace();
        if (Clearance <= 0)
            return corners;
        if (corners.Index().Sum(corner => Planar.Cross(corner.Item, corners[(corner.Index + 1) % corners.Length])) < 0)
            Array.Reverse(corners);

        List<Vector2> grown = [];
        foreach (var (index, corner) in corners.Index())
        {
            var arriving = (corner - corners[(index + corners.Length - 1) % corners.Length]).Normalized;
            var leaving = (corners[(index + 1) % corners.Length] - corner).Normalized;
            var turn = MathF.Atan2(Planar.Cross(arriving, leaving), Vector2.Dot(arriving, leaving));
            var facets = int.Max(1, (int)MathF.Ceiling(turn / WidestFacet));
            var outward = arriving.ToTheRight * Clearance;
            for (var facet = 0; facet <= facets; facet++)
                grown.Add(corner + Vector2.Transform(outward, Matrix3x2.CreateRotation(turn * facet / facets)));
        }
        return [.. grown];
    }
}
