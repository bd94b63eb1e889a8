namespace Tiffin.Game.UI;

/// <summary>The next bend of the way that an agent would take to a place, so that an arrow can point round what stands between.</summary>
public sealed class GuideWay
{
    // A bend this near is being rounded, and the arrow looks on to the one after.
    private const float PlanEvery = 0.1f, Rounded = 1, Moved = 0.5f;

    private readonly NavPath path = new();
    private Vector3 plannedTo;
    private float plannedAt = float.NegativeInfinity;

    /// <summary>Where to head for now. <paramref name="fresh"/> plans the way again at once, as for a new target.</summary>
    public Vector3 Toward(NavAgent agent, Vector3 place, bool fresh = false)
    {
        if (fresh || Clock.Now - plannedAt >= PlanEvery || CMath.GetXZPlaneDistance(place, plannedTo) > Moved)
        {
            if (!agent.FindPath(place, path))
                return place;
            (plannedTo, plannedAt) = (place, Clock.Now);
        }
        var here = agent.Object.Position;
        foreach (var corner in path.Corners)
        {
            if (CMath.GetXZPlaneDistance(here, corner) > Rounded)
                return corner;
        }
        return place;
    }
}
