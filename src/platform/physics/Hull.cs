/*
 * Answers overlap and ray questions for all collider shapes with one formula, a box of half-sizes
 * Core grown by Radius. Balls and sharp boxes are worked out directly, while the rest goes to the
 * library's NarrowPhase, which knows the shape only through SupportMap and GetCenter. Those two,
 * like the private ray tests, work in the hull's own frame with its centre at zero.
 */
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Tiffin.Platform.Physics;

/// <summary>Any collider's shape in the world: a core box, which may be a line or a point, padded by a radius.</summary>
internal readonly record struct Hull(Vector3 Center, Quaternion Rotation, Vector3 Core, float Radius) : ISupportMappable
{
    public Vector3 Extents => Core + new Vector3(Radius);

    /// <summary>The radius of the largest ball that fits inside.</summary>
    public float InnerRadius => Radius + MathF.Min(Core.X, MathF.Min(Core.Y, Core.Z));

    /// <summary>False for numbers that are not finite, or too large to reckon with.</summary>
    public bool IsValid => Center.Length() + Extents.Length() < 1e7f;

    /// <summary>
    /// Only the core is turned, since the rounding reaches equally far whatever the rotation.
    /// </summary>
    public Bounds Bounds => new Bounds(Center, IsBall ? default : TurnedCore).Padded(new(Radius));

    private bool IsBall => Core == Vector3.Zero;
    private Vector3 TurnedCore => new Bounds(default, Core).Transformed(Matrix4x4.CreateFromQuaternion(Rotation)).Extents;

    public void SupportMap(in JVector direction, out JVector result)
    {
        // The furthest point is the core's corner on that side plus the radius along the
        // direction. A zero direction gets the bare corner, which avoids dividing by zero.
        Vector3 toward = direction;
        var length = toward.Length();
        result = Vector3.CopySign(Core, toward) + (length > 0 ? toward * (Radius / length) : default);
    }

    public void GetCenter(out JVector point) => point = default;

    public bool Overlaps(in Hull other) =>
        other.IsBall ? IsNear(other.Center, other.Radius)
        : IsBall ? other.IsNear(Center, Radius)
        : NarrowPhase.Overlap(this, other, Rotation, other.Rotation, Center, other.Center);

    /// <summary>Where a ray first meets the surface. A ray that starts inside meets nothing.</summary>
    public bool Intersect(in Ray ray, out float distance, out Vector3 normal)
    {
        // Turning the ray keeps its length, so the distance holds in the world as it is, and only
        // the normal must be turned back.
        Vector3 origin = Rotation.Inverted * (ray.Origin - Center), direction = Rotation.Inverted * ray.Direction;
        var isHit = Radius == 0
            ? IntersectBox(origin, direction, out distance, out normal)
            : IntersectRounded(origin, direction, out distance, out normal);
        normal = Rotation * normal;
        return isHit;
    }

    private bool IsNear(Vector3 point, float distance)
    {
        // Measures from the point to the core, with zero on axes where it lies within. For a core
        // of 1, 1, 1 and a point at (3, 0.5, 0) that is 2, so radii adding up to 2 just touch and
        // count as near.
        var beyond = Vector3.Max(Vector3.Abs(Rotation.Inverted * (point - Center)) - Core, Vector3.Zero);
        return beyond.LengthSquared() <= (Radius + distance) * (Radius + distance);
    }

    private bool IntersectBox(Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        (distance, normal) = (float.NegativeInfinity, default);
        var leaving = float.PositiveInfinity;
        // The ray is inside the box from the last face it enters to the first it leaves. From x =
        // -5 along +X at a core of 1, it enters at 4 and leaves at 6, with the normal along -X.
        for (var axis = 0; axis < 3; axis++)
        {
            if (direction[axis] == 0)
            {
                if (MathF.Abs(origin[axis]) > Core[axis])
                    return false;
                continue;
            }
            var face = MathF.CopySign(Core[axis], direction[axis]);
            leaving = MathF.Min(leaving, (face - origin[axis]) / direction[axis]);
            var entering = (-face - origin[axis]) / direction[axis];
            if (entering > distance)
                (distance, normal) = (entering, Vector3.Zero.WithElement(axis, -MathF.Sign(direction[axis])));
        }
        // A negative distance means that the ray starts inside or points away. Entering after
        // leaving means that it passes by.
        return distance >= 0 && distance <= leaving;
    }

    private bool IntersectRounded(Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        var isHit = NarrowPhase.RayCast(this, origin, direction, out distance, out _);
        var point = origin + direction * distance;
        // The normal points from the nearest spot of the core to the hit. With a core of 1, 1, 1
        // and radius 0.5, (0.2, 1.5, 0) clamps to (0.2, 1, 0), which gives straight up.
        normal = (point - Vector3.Clamp(point, -Core, Core)).Normalized;
        return isHit && distance > 0;
    }
}
