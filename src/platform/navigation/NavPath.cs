using System.Runtime.InteropServices;

namespace Tiffin.Platform.Navigation;

/// <summary>A way across the mesh, which can be filled again and again without allocating.</summary>
public sealed class NavPath
{
    private const float Arrived = 0.05f;

    private readonly List<Vector3> corners = new(32);
    private readonly List<Spot> spots = new(32);

    /// <summary>From the start to the end, both included; none when there is no mesh to start on.</summary>
    public ReadOnlySpan<Vector3> Corners => CollectionsMarshal.AsSpan(corners);

    /// <summary>The point that was asked for.</summary>
    public Vector3 Destination { get; private set; }

    /// <summary>False when the path ends at the nearest reachable point instead of the destination.</summary>
    public bool IsComplete { get; private set; }

    /// <summary>On the ground plane.</summary>
    public float Length => LengthFrom(0);

    internal float LengthFrom(int corner)
    {
        var length = 0f;
        for (var i = corner + 1; i < corners.Count; i++)
            length += Vector2.Distance(corners[i - 1].XZ, corners[i].XZ);
        return length;
    }

    internal void Clear()
    {
        corners.Clear();
        IsComplete = false;
    }

    internal void Plan(CellMap map, Spot start, Vector3 destination, AreaMask areas, float berth)
    {
        var goal = map.NearestReachable(start, destination.XZ, areas);
        spots.Clear();
        if (map.IsClear(start, goal.Point, areas))
            spots.AddRange(start, goal);
        else
            map.Search.Find(start, goal, areas, spots);
        DropNeedlessCorners(map, areas);
        KeepBerth(map, areas, berth);

        corners.Clear();
        foreach (var spot in spots)
            corners.Add(spot.Position);
        Destination = destination;
        IsComplete = Vector2.Distance(goal.Point, destination.XZ) < Arrived;
    }

    // The search does not tell ways apart that differ by a centimetre, so one may bend slightly where cells meet in the open.
    private void DropNeedlessCorners(CellMap map, AreaMask areas)
    {
        for (var i = spots.Count - 2; i > 0; i--)
        {
            if (map.IsClear(spots[i - 1], spots[i + 1].Point, areas))
                spots.RemoveAt(i);
        }
    }

    /// <summary>Moves each corner toward the outside of its bend, where there is room.</summary>
    private void KeepBerth(CellMap map, AreaMask areas, float berth)
    {
        var before = spots[0].Point;
        for (var i = 1; i + 1 < spots.Count && berth > 0; i++)
        {
            Vector2 corner = spots[i].Point, after = spots[i + 1].Point;
            var outward = ((corner - before).Normalized + (corner - after).Normalized).Normalized;
            var wide = map.Slide(spots[i], outward * berth, areas);
            if (map.IsClear(wide, spots[i - 1].Point, areas) && map.IsClear(wide, after, areas))
                spots[i] = wide;
            before = corner;
        }
    }
}
