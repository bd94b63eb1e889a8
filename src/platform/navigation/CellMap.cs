namespace Tiffin.Platform.Navigation;

/// <summary>One build of the mesh, and the ways of finding a place on it. Every answer lies in a cell by construction.</summary>
internal sealed class CellMap(List<Cell> cells, int portalCount)
{
    // Short enough that a move cannot reach round a blocker to its far side.
    private const float LongestStride = 0.25f;
    private const int MostStrides = 2000;
    private const float Slack = 0.02f, Graze = 0.002f, Inset = 0.0005f;

    private readonly List<Cell> flooded = new(cells.Count);
    private long floods;

    public List<Cell> Cells => cells;
    public PathSearch Search { get; } = new(portalCount);

    public Spot? Nearest(Vector2 point, AreaMask areas) => NearestAmong(cells, point, areas);

    /// <summary>
    /// The place nearest to a point of all that can be reached from a cell. One that falls short lies just inside its cell, since
    /// the very corner may also belong to ground that touches there but cannot be reached.
    /// </summary>
    public Spot NearestReachable(Spot from, Vector2 point, AreaMask areas)
    {
        var spot = Approach(from, point, areas, float.PositiveInfinity);
        var inward = spot.Cell.Middle - spot.Point;
        return spot.Point == point ? spot : spot with { Point = spot.Point + inward * MathF.Min(1, Inset / inward.Length()) };
    }

    /// <summary>Moves as far as the edges allow, and along them with what is left.</summary>
    public Spot Slide(Spot from, Vector2 move, AreaMask areas)
    {
        var strides = (int)MathF.Min(MathF.Ceiling(move.Length() / LongestStride), MostStrides);
        for (var i = 0; i < strides; i++)
        {
            var target = from.Point + move / strides;
            from = from.Cell.Contains(target)
                ? new(from.Cell, target)
                : Approach(from, target, areas, MathF.Min(move.Length() / strides, LongestStride) + Slack);
        }
        return from;
    }

    /// <summary>Whether the straight line to a point stays on the areas.</summary>
    public bool IsClear(Spot from, Vector2 to, AreaMask areas)
    {
        var cell = from.Cell;
        for (var crossed = 0; cell is not null && crossed < cells.Count; crossed++)
        {
            if (cell.BoxDistanceSquared(to) < Slack * Slack && Vector2.Distance(cell.Nearest(to), to) < Graze)
                return true;
            cell = Beyond(cell, from.Point, to, areas);
        }
        return false;
    }

    private static Cell? Beyond(Cell cell, Vector2 from, Vector2 to, AreaMask areas)
    {
        var direction = (to - from).Normalized;
        foreach (var portal in cell.Portals)
        {
            if (portal.To.IsIn(areas) && Planar.Side(portal.Left, portal.Right, to) > 0
                && Planar.Cross(direction, portal.Left - from) > -Graze
                && Planar.Cross(direction, portal.Right - from) < Graze)
                return portal.To;
        }
        return null;
    }

    /// <summary>Comes as near to a target as is possible through portals within reach of the start.</summary>
    private Spot Approach(Spot from, Vector2 target, AreaMask areas, float reach)
    {
        flooded.Clear();
        flooded.Add(from.Cell);
        from.Cell.Flood = ++floods;
        for (var i = 0; i < flooded.Count; i++)
        {
            foreach (var portal in flooded[i].Portals)
            {
                if (portal.To.Flood == floods || !portal.To.IsIn(areas)
                    || (float.IsFinite(reach) && Vector2.Distance(portal.Nearest(from.Point), from.Point) > reach))
                    continue;
                if (portal.To.Contains(target))
                    return new(portal.To, target);
                portal.To.Flood = floods;
                flooded.Add(portal.To);
            }
        }
        return NearestAmong(flooded, target, AreaMask.Everything) ?? from;
    }

    private static Spot? NearestAmong(List<Cell> candidates, Vector2 point, AreaMask areas)
    {
        Spot? best = null;
        var least = float.PositiveInfinity;
        foreach (var cell in candidates)
        {
            if (!cell.IsIn(areas) || cell.BoxDistanceSquared(point) >= least)
                continue;
            var nearest = cell.Nearest(point);
            if (Vector2.DistanceSquared(nearest, point) is var distance && distance < least)
                (best, least) = (new(cell, nearest), distance);
        }
        return best;
    }
}
