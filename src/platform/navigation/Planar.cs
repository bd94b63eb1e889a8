namespace Tiffin.Platform.Navigation;

/// <summary>Geometry on the ground seen from above: x runs east and y, the world's z, runs north.</summary>
internal static class Planar
{
    extension(Vector2 direction)
    {
        public Vector2 ToTheRight => new(direction.Y, -direction.X);
    }

    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>Positive for a point left of the line, negative right of it.</summary>
    public static float Side(Vector2 from, Vector2 to, Vector2 point) => Cross(to - from, point - from);

    public static Vector2 NearestOnSegment(Vector2 from, Vector2 to, Vector2 point) =>
        from + (to - from) * Maths.Clamp01(Vector2.Dot(point - from, to - from) / Vector2.DistanceSquared(from, to));
}
