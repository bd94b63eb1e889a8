namespace Tiffin.Playtest;

/// <summary>
/// The way to a place as a person reads it off the screen: over the ground that shows or once showed, in strides of a grid,
/// round whatever stands on it, through a gate or past a building's end, and on over ground never seen as if it were open;
/// and of that way the farthest point in plain sight, to make for.
/// </summary>
internal sealed class SightWay
{
    // Metres of a stride of the grid, and how far past the ground seen it still counts as seen.
    private const float Stride = 2.5f, Margin = 4;

    // Metres that a way may stray beyond the place: a person thinks of the gate round the corner, not of a tour of the town.
    private const float Detour = 30;

    private static readonly (int X, int Z)[] Steps = [(1, 0), (-1, 0), (0, 1), (0, -1), (1, 1), (1, -1), (-1, 1), (-1, -1)];

    private readonly Dictionary<(int X, int Z), (int X, int Z)> cameFrom = [];
    private readonly Queue<(int X, int Z)> frontier = new();
    private readonly List<Vector3> way = [];

    /// <summary>
    /// The point to make for on the way to a place; none when what the eyes see and remember closes every way there.
    /// </summary>
    public Vector3? Toward(Vector3 from, Vector3 target, AreaMask areas, Sight eyes)
    {
        var bound = (int)MathF.Ceiling((CMath.GetXZPlaneDistance(from, target) + Detour) / Stride);
        cameFrom.Clear();
        frontier.Clear();
        var goal = CellOf(from, target);
        cameFrom[(0, 0)] = (0, 0);
        frontier.Enqueue((0, 0));
        var isFound = false;
        while (frontier.Count > 0 && !isFound)
        {
            var cell = frontier.Dequeue();
            foreach (var (x, z) in Steps)
            {
                var next = (cell.X + x, cell.Z + z);
                if (cameFrom.ContainsKey(next) || int.Abs(next.Item1) > bound || int.Abs(next.Item2) > bound)
                    continue;
                var (here, there) = (PointOf(from, cell), next == goal ? target : PointOf(from, next));
                // Ground never seen is taken to go on as the ground about it does, until a look shows otherwise.
                if (IsSeen(eyes, there, from, target) && !IsOpen(here, there, areas))
                    continue;
                cameFrom[next] = cell;
                if (next == goal)
                {
                    isFound = true;
                    break;
                }
                frontier.Enqueue(next);
            }
        }
        if (!isFound)
            return null;
        way.Clear();
        for (var cell = goal; cell != (0, 0); cell = cameFrom[cell])
            way.Add(cell == goal ? target : PointOf(from, cell));
        // The farthest point of the way, walking back from the goal, that can be made for straight.
        foreach (var point in way)
        {
            if (IsOpen(from, point, areas))
                return point;
        }
        return way[^1];
    }

    /// <summary>Whether the ground between two points can all be stood on, as far as the eye tells.</summary>
    public static bool IsOpen(Vector3 from, Vector3 to, AreaMask areas)
    {
        var length = CMath.GetXZPlaneDistance(from, to);
        for (var along = 0.5f; along < length; along += 0.5f)
        {
            if (!IsGround(Vector3.Lerp(from, to, along / length), areas))
                return false;
        }
        return IsGround(to, areas);
    }

    private static bool IsGround(Vector3 point, AreaMask areas) =>
        NavMesh.Nearest(point, areas) is { } ground && CMath.GetXZPlaneDistance(ground, point) < 0.1f;

    private static bool IsSeen(Sight eyes, Vector3 point, Vector3 from, Vector3 target) =>
        CMath.GetXZPlaneDistance(point, from) < Margin || CMath.GetXZPlaneDistance(point, target) < Margin
        || eyes.HasSeen(point);

    private static (int X, int Z) CellOf(Vector3 from, Vector3 point) =>
        ((int)MathF.Round((point.X - from.X) / Stride), (int)MathF.Round((point.Z - from.Z) / Stride));

    private static Vector3 PointOf(Vector3 from, (int X, int Z) cell) => from + new Vector3(cell.X * Stride, 0, cell.Z * Stride);
}
