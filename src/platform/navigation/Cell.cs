namespace Tiffin.Platform.Navigation;

/// <summary>What a piece of ground is like.</summary>
internal readonly record struct Surface(AreaMask Area, float Height);

/// <summary>The way into a neighbouring cell, with its ends as one who goes through sees them.</summary>
internal sealed record Portal(int Index, Cell From, Cell To, Vector2 Left, Vector2 Right)
{
    public Vector2 Nearest(Vector2 point) => Planar.NearestOnSegment(Left, Right, point);
}

/// <summary>A place on the mesh.</summary>
internal readonly record struct Spot(Cell Cell, Vector2 Point)
{
    public Vector3 Position => Point.OnGround(Cell.Surface.Height);
}

/// <summary>A convex polygon of the mesh: a trapezoid whose west and east sides run along z.</summary>
internal sealed class Cell(Surface surface)
{
    public Vector2 SouthWest, NorthWest, SouthEast, NorthEast;

    /// <summary>The number of the last flood that reached this cell.</summary>
    public long Flood;

    public Surface Surface => surface;
    public List<Portal> Portals { get; } = [];
    public Vector2 Middle => (SouthWest + NorthWest + SouthEast + NorthEast) / 4;

    public bool IsIn(AreaMask areas) => areas.Overlaps(surface.Area);

    public bool Contains(Vector2 point) =>
        point.X >= SouthWest.X && point.X <= SouthEast.X
        && Planar.Side(SouthWest, SouthEast, point) >= 0 && Planar.Side(NorthWest, NorthEast, point) <= 0;

    public Vector2 Nearest(Vector2 point)
    {
        if (Contains(point))
            return point;
        return Nearer(
            Nearer(On(SouthWest, SouthEast), On(NorthWest, NorthEast)),
            Nearer(On(SouthWest, NorthWest), On(SouthEast, NorthEast)));

        Vector2 On(Vector2 from, Vector2 to) => Planar.NearestOnSegment(from, to, point);

        Vector2 Nearer(Vector2 a, Vector2 b) => Vector2.DistanceSquared(point, a) <= Vector2.DistanceSquared(point, b) ? a : b;
    }

    /// <summary>A quick lower bound of the squared distance to a point.</summary>
    public float BoxDistanceSquared(Vector2 point) => Vector2.DistanceSquared(
        point, Vector2.ClampNative(point, Vector2.MinNative(SouthWest, SouthEast), Vector2.MaxNative(NorthWest, NorthEast)));
}
