namespace Tiffin.Game.UI;

/// <summary>
/// The next bend of the way that an agent would take to a place, so that an arrow can point round what stands between.
/// </summary>
/// <param name="berth">How wide of corners the way passes; by default as wide as the agent keeps when it follows a path.</param>
public sealed class GuideWay(float? berth = null)
{
    // A bend this near is being rounded, and the arrow looks on past it: to the one after if it can be seen, else a stride on.
    private const float PlanEvery = 0.1f, Rounded = 1, Moved = 0.5f;

    private readonly NavPath path = new();
    private Vector3 plannedTo;
    private float plannedAt = float.NegativeInfinity;

    /// <summary>Where to head for now. <paramref name="fresh"/> plans the way again at once, as for a new target.</summary>
    public Vector3 Toward(NavAgent agent, Vector3 place, bool fresh = false)
    {
        if (fresh || Clock.Now - plannedAt >= PlanEvery || CMath.GetXZPlaneDistance(place, plannedTo) > Moved)
        {
            if (!agent.FindPath(place, path, berth))
                return place;
            (plannedTo, plannedAt) = (place, Clock.Now);
        }
        // A bend is passed only once the one after it is in sight: beside a wall, the next leg may begin round an edge. Until
        // then the arrow looks a stride on along the way, round the bend being rounded: aimed at a bend a hand's breadth off, it
        // would point at the post the way goes round, across the way on.
        var here = agent.Object.Position;
        var corners = path.Corners;
        for (var i = 1; i < corners.Length - 1; i++)
        {
            var near = CMath.GetXZPlaneDistance(here, corners[i]);
            if (near > Rounded)
                return corners[i];
            if (!agent.CanGoStraightTo(corners[i + 1]))
                return Past(corners[i], corners[i + 1], Rounded - near);
        }
        return corners.Length > 1 && CMath.GetXZPlaneDistance(here, corners[^1]) > Rounded ? corners[^1] : place;
    }

    // The point so far along the leg from a bend, or the leg's end if that is nearer.
    private static Vector3 Past(Vector3 bend, Vector3 next, float distance)
    {
        var leg = CMath.GetXZPlaneDistance(bend, next);
        return leg <= distance ? next : Vector3.Lerp(bend, next, distance / leg);
    }
}
