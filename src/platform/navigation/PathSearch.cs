namespace Tiffin.Platform.Navigation;

/// <summary>
/// A* over portals. Each portal remembers the last corner of the way to it and what can be seen from there, so costs are those
/// of straight lines however thin the cells are. The corridor found is then pulled tight.
/// </summary>
internal sealed class PathSearch(int portalCount)
{
    private const float Touching = 1e-3f;

    private readonly Visit[] visits = new Visit[portalCount];
    private readonly PriorityQueue<Portal, float> open = new(portalCount);
    private readonly List<Portal> corridor = new(portalCount);
    private long searches;

    /// <summary>Appends the corners after the start, up to and including a goal that must be reachable.</summary>
    public void Find(Spot start, Spot goal, AreaMask areas, List<Spot> corners)
    {
        corridor.Clear();
        for (var portal = LastPortal(start, goal, areas); portal is not null; portal = visits[portal.Index].Before)
            corridor.Add(portal);
        corridor.Reverse();
        PullTight(start.Point, goal.Point, corners);
        corners.Add(goal);
    }

    private Portal? LastPortal(Spot start, Spot goal, AreaMask areas)
    {
        if (start.Cell == goal.Cell)
            return null;
        searches++;
        open.Clear();
        Expand(start.Cell, null, new(start.Point, 0, start.Point, start.Point), goal.Point, areas);
        while (open.TryDequeue(out var portal, out _))
        {
            ref var visit = ref visits[portal.Index];
            if (visit.IsClosed)
                continue;
            if (portal.To == goal.Cell)
                return portal;
            visit.IsClosed = true;
            Expand(portal.To, portal, visit.View, goal.Point, areas);
        }
        return null;
    }

    private void Expand(Cell cell, Portal? entry, View view, Vector2 goal, AreaMask areas)
    {
        foreach (var portal in cell.Portals)
        {
            ref var visit = ref visits[portal.Index];
            var isKnown = visit.Search == searches;
            if (!portal.To.IsIn(areas) || portal.To == entry?.From || (isKnown && visit.IsClosed))
                continue;
            var estimate = view.LengthThrough(portal, goal);
            if (isKnown && visit.Estimate <= estimate)
                continue;
            visit = new() { Search = searches, Before = entry, View = view.Through(portal), Estimate = estimate };
            open.Enqueue(portal, estimate);
        }
    }

    /// <summary>Narrows a funnel portal by portal; where one side crosses the other, that side's end is a corner.</summary>
    private void PullTight(Vector2 apex, Vector2 goal, List<Spot> corners)
    {
        Vector2 left = apex, right = apex;
        for (int i = 0, leftAt = -1, rightAt = -1; i <= corridor.Count; i++)
        {
            var (nextLeft, nextRight) = i < corridor.Count ? (corridor[i].Left, corridor[i].Right) : (goal, goal);
            if (left == apex && right == apex)
            {
                if (Vector2.Distance(Planar.NearestOnSegment(nextLeft, nextRight, apex), apex) > Touching)
                    (left, right, leftAt, rightAt) = (nextLeft, nextRight, i, i);
                continue;
            }

            var turnsLeft = Planar.Side(apex, left, nextRight) > 0 && Planar.Side(apex, right, nextRight) > 0;
            if (turnsLeft || (Planar.Side(apex, right, nextLeft) < 0 && Planar.Side(apex, left, nextLeft) < 0))
            {
                (apex, i) = turnsLeft ? (left, leftAt) : (right, rightAt);
                left = right = apex;
                corners.Add(new(corridor[i].To, apex));
                continue;
            }
            if (Planar.Side(apex, right, nextRight) > 0)
                (right, rightAt) = (nextRight, i);
            if (Planar.Side(apex, left, nextLeft) < 0)
                (left, leftAt) = (nextLeft, i);
        }
    }

    private struct Visit
    {
        public long Search;
        public Portal? Before;
        public View View;
        public float Estimate;
        public bool IsClosed;
    }

    /// <summary>The last corner of a way, the length up to it, and the two points between which one sees on from there.</summary>
    private readonly record struct View(Vector2 Apex, float Length, Vector2 Left, Vector2 Right)
    {
        public View Through(Portal portal)
        {
            var view = Planar.Side(Apex, Left, portal.Right) > 0 ? From(Left)
                : Planar.Side(Apex, Right, portal.Left) < 0 ? From(Right)
                : this;
            return view with
            {
                Left = Planar.Side(view.Apex, view.Left, portal.Left) > 0 ? view.Left : portal.Left,
                Right = Planar.Side(view.Apex, view.Right, portal.Right) < 0 ? view.Right : portal.Right,
            };
        }

        /// <summary>The length of the whole way if nothing stood between a portal and the goal.</summary>
        public float LengthThrough(Portal portal, Vector2 goal)
        {
            var crossing = Crossing(portal, goal);
            var view = Planar.Side(Apex, Left, crossing) > 0 ? From(Left) : Planar.Side(Apex, Right, crossing) < 0 ? From(Right) : this;
            crossing = view.Crossing(portal, goal);
            return view.Length + Vector2.Distance(view.Apex, crossing) + Vector2.Distance(crossing, goal);
        }

        private View From(Vector2 corner) => new(corner, Length + Vector2.Distance(Apex, corner), corner, corner);

        /// <summary>The point of a portal that makes the shortest way to the goal, on whichever side of it that lies.</summary>
        private Vector2 Crossing(Portal portal, Vector2 goal)
        {
            var before = MathF.Abs(Planar.Side(portal.Left, portal.Right, Apex));
            var after = MathF.Abs(Planar.Side(portal.Left, portal.Right, goal));
            return portal.Nearest(Maths.Lerp(Apex, goal, before / (before + after)));
        }
    }
}
