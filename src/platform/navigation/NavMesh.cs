namespace Tiffin.Platform.Navigation;

/// <summary>The ground that agents can use: the live walkable shapes less the live blockers, rebuilt when next needed.</summary>
public static class NavMesh
{
    private static HashSet<NavShape> shapes = [];
    private static CellMap? map;

    /// <summary>The mesh's convex polygons, clockwise from above, for drawing it.</summary>
    public static IEnumerable<(Vector3[] Corners, AreaMask Area)> Polygons => Map.Cells.Select(cell => (
        Array.ConvertAll(
            [cell.SouthWest, cell.NorthWest, cell.NorthEast, cell.SouthEast], corner => new Spot(cell, corner).Position),
        cell.Surface.Area));

    internal static CellMap Map => map ??= Build();

    /// <summary>The nearest point of the mesh on the ground plane; none when it holds none of the areas.</summary>
    public static Vector3? Nearest(Vector3 point, AreaMask? areas = null) =>
        Map.Nearest(point.XZ, areas ?? AreaMask.Everything)?.Position;

    /// <summary>
    /// Fills a path with the shortest way between two points, or to the nearest point that can be reached, passing corners
    /// <paramref name="berth"/> metres wide where there is room. False when there is no mesh to start on.
    /// </summary>
    public static bool FindPath(Vector3 from, Vector3 to, NavPath path, AreaMask? areas = null, float berth = 0)
    {
        path.Clear();
        var allowed = areas ?? AreaMask.Everything;
        if (!to.IsValid || Map.Nearest(from.XZ, allowed) is not { } start)
            return false;
        path.Plan(Map, start, to, allowed, berth);
        return true;
    }

    internal static void Add(NavShape shape)
    {
        shapes.Add(shape);
        map = null;
    }

    internal static void Remove(NavShape shape)
    {
        shapes.Remove(shape);
        map = null;
    }

    private static CellMap Build()
    {
        var sweep = new CellSweep([.. shapes
            .OrderBy(shape => shape is Walkable walkable ? walkable.Priority : long.MaxValue)
            .ThenBy(shape => shape.Rank.Arrival)
            .Select(shape => (shape.Trace(), SurfaceOf(shape)))]);
        return new(sweep.Cells, sweep.PortalCount);
    }

    private static Surface? SurfaceOf(NavShape shape) =>
        shape is Walkable walkable ? new(AreaMask.Of(walkable.Area), MathF.Round(shape.Object.Position.Y, 3)) : null;
}
