namespace Tiffin.Platform.Navigation;

// Getting round what stands straight ahead.
public sealed partial class NavAgent
{
    // A push that gets less than a share of a short probe ahead meets an edge head on. The probe is short, since a long one
    // reaches round a corner that a frame's move does not.
    private const float Probe = 0.1f, HeadOn = 0.35f, SideStep = 0.5f, ClearAhead = 1.5f;

    /// <summary>
    /// The direction to push in place of one that runs head on into an edge with its end within <paramref name="reach"/> metres
    /// to one side and the way clear beyond it: at a slant toward the nearer such end, so that the agent slides along the edge
    /// and round it. The direction itself where nothing is in the way, where the edge is met at a slant (the agent slides along
    /// it anyway), and where a wall stands straight ahead whose ends lie further off.
    /// </summary>
    public Vector3 Deflected(Vector3 direction, float reach)
    {
        var ahead = direction.XZ.Normalized;
        if (ahead == Vector2.Zero || Settle() is not { } here)
            return direction;
        var map = NavMesh.Map;
        if (Vector2.Distance(map.Slide(here, ahead * Probe, Usable).Point, here.Point) >= Probe * HeadOn)
            return direction;

        var side = ahead.ToTheRight;
        (Spot? right, Spot? left) = (here, here);
        for (var offset = SideStep; offset <= reach && (right ?? left) is not null; offset += SideStep)
        {
            if (StepAlongEdge(ref right, here.Point + side * offset, ahead, map))
                return (side + ahead).OnGround().Normalized * direction.Length();
            if (StepAlongEdge(ref left, here.Point - side * offset, ahead, map))
                return (ahead - side).OnGround().Normalized * direction.Length();
        }
        return direction;
    }

    // Moves a spot a step sideways along the edge, and answers whether the way ahead is clear from there. Where the edge turns
    // the step aside, that side is closed.
    private bool StepAlongEdge(ref Spot? along, Vector2 to, Vector2 ahead, CellMap map)
    {
        if (along is not { } from)
            return false;
        var stepped = map.Slide(from, to - from.Point, Usable);
        along = Vector2.Distance(stepped.Point, to) <= SideStep / 4 ? stepped : null;
        return along is not null && map.IsClear(stepped, to + ahead * ClearAhead, Usable);
    }
}
