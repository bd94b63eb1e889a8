namespace Tiffin.Platform.Navigation;

/// <summary>
/// A* over portals. A way to a portal is a funnel: two strings pulled tight from the start to the portal's ends. So costs are
/// those of straight lines however thin the cells are, and the string that reaches the goal is the path.
/// </summary>
internal sealed class PathSearch(int portalCount)
{
    private const float Touching = 1e-3f;
    private const float Gain = 0.01f;

    private readonly Record[] records = new Record[portalCount];
    private readonly PriorityQueue<Funnel, float> open = new(portalCount);
    private readonly List<Knot> knots = new(portalCount * 2);
    private long searches;

    /// <summary>Fills an empty list with the corners from the start to a goal that must be reachable.</summary>
    public void Find(Spot start, Spot goal, AreaMask areas, List<Spot> corners)
    {
        searches++;
        open.Clear();
        knots.Clear();
        knots.Add(new(start, 0, 0));

        var funnel = new Funnel(start.Cell, null, 0, 0, 0);
        while (funnel.Cell != goal.Cell)
        {
            Expand(funnel, goal.Point, areas);
            funnel = open.Dequeue();
        }

        corners.Add(goal);
        for (var knot = LastBend(funnel, goal.Point); knot != 0; knot = knots[knot].Before)
            corners.Add(knots[knot].Spot);
        corners.Add(start);
        corners.Reverse();
    }

    private void Expand(Funnel funnel, Vector2 goal, AreaMask areas)
    {
        foreach (var portal in funnel.Cell.Portals)
        {
            if (!portal.To.IsIn(areas) || portal.To == funnel.CameFrom)
                continue;
            int left = Tie(funnel, portal.Left), right = Tie(funnel, portal.Right);
            var next = new Funnel(portal.To, portal.From, left, right, Fork(left, right));
            var estimate = Estimate(next, portal, goal);

            // Ways round both sides of an obstacle can meet at one long portal, each the better for a part of it.
            var lengths = new Vector3(knots[left].Length, knots[right].Length, estimate);
            ref var record = ref records[portal.Index];
            var best = record.Search == searches ? record.Lengths : Vector3.PositiveInfinity;
            if (!Vector3.LessThanAny(lengths + new Vector3(Gain), best))
                continue;
            record = new(searches, Vector3.Min(best, lengths));
            open.Enqueue(next, estimate);
        }
    }

    /// <summary>The length of the whole way if nothing stood between a portal and the goal.</summary>
    private float Estimate(Funnel funnel, Portal portal, Vector2 goal)
    {
        var backward = (portal.Right - portal.Left).Normalized.ToTheRight;
        var mirrored = goal - backward * 2 * MathF.Max(0, Vector2.Dot(goal - portal.Left, backward));
        return knots[LastBend(funnel, mirrored)].LengthTo(mirrored);
    }

    /// <summary>Pulls a string through a funnel to a point of its cell.</summary>
    private int Tie(Funnel funnel, Vector2 point)
    {
        var bend = LastBend(funnel, point);
        foreach (var known in (ReadOnlySpan<int>)[bend, funnel.Left, funnel.Right])
        {
            if (Vector2.DistanceSquared(knots[known].Spot.Point, point) < Touching * Touching)
                return known;
        }
        knots.Add(new(new(funnel.Cell, point), bend, knots[bend].LengthTo(point)));
        return knots.Count - 1;
    }

    private int LastBend(Funnel funnel, Vector2 point) =>
        Bend(funnel.Left, funnel.Fork, point, 1) is var bend && bend != funnel.Fork
            ? bend
            : Bend(funnel.Right, funnel.Fork, point, -1);

    /// <summary>The last knot of a string that a point lies round, to the left (1) or to the right (-1).</summary>
    private int Bend(int knot, int fork, Vector2 point, int side)
    {
        for (; knot != fork; knot = knots[knot].Before)
        {
            Vector2 from = knots[knots[knot].Before].Spot.Point, to = knots[knot].Spot.Point;
            if (Planar.Side(from, to, point) * side > Touching * Vector2.Distance(from, to))
                break;
        }
        return knot;
    }

    /// <summary>The last knot that two strings share. A knot always comes later in the list than the one before it.</summary>
    private int Fork(int left, int right)
    {
        while (left != right)
            (left, right) = left > right ? (knots[left].Before, right) : (left, knots[right].Before);
        return left;
    }

    private readonly record struct Knot(Spot Spot, int Before, float Length)
    {
        public float LengthTo(Vector2 point) => Length + Vector2.Distance(Spot.Point, point);
    }

    private readonly record struct Funnel(Cell Cell, Cell? CameFrom, int Left, int Right, int Fork);

    /// <summary>The shortest ways found so far to a portal's left end, to its right end, and through it to the goal.</summary>
    private readonly record struct Record(long Search, Vector3 Lengths);
}
