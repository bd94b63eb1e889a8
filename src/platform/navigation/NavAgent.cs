namespace Tiffin.Platform.Navigation;

/// <summary>
/// Moves its object over the navigation mesh, along a path or by a written velocity. An object that is put somewhere by other
/// means goes on from the nearest point of the mesh. With no mesh at all it stays where it is.
/// </summary>
public sealed partial class NavAgent : Component
{
    /// <summary>In metres a second, on a path.</summary>
    public float Speed = 3.5f;

    /// <summary>In metres a second squared, for braking too.</summary>
    public float Acceleration = 8;

    /// <summary>Degrees a second at which the object turns toward its motion; 0 leaves its rotation alone.</summary>
    public float TurnRate = 120;

    /// <summary>The room that it keeps from corners and from other agents, where it can.</summary>
    public float Radius = 0.5f;

    /// <summary>On a path it steers round agents of its own priority or higher. No agent ever pushes or blocks another.</summary>
    public int Priority;

    /// <summary>Whether it steers round other agents at all.</summary>
    public bool GivesWay = true;

    public AreaMask Areas = AreaMask.Everything;

    private readonly NavPath path = new();
    private Vector3? destination;
    private Vector2 velocity;
    private bool isVelocityWritten, isHeld;

    // Where it stands, and what that and the path were worked out from.
    private Spot? spot;
    private CellMap? map;
    private Vector3 placedAt;
    private AreaMask? plannedFor;
    private int nextCorner;

    /// <summary>A stopped agent brakes and keeps its path, old or new, for when it is let go.</summary>
    public bool IsStopped { get => isHeld; set => isHeld = value; }

    /// <summary>
    /// Reads as the agent really moved. A written velocity is used as it is for one frame, ahead of any path, and then runs
    /// down to zero at the agent's acceleration.
    /// </summary>
    public Vector3 Velocity
    {
        get => velocity.OnGround();
        set => (velocity, isVelocityWritten) = (float.IsFinite(value.LengthSquared()) ? value.XZ : Vector2.Zero, true);
    }

    public bool IsOnMesh => Settle() is not null;

    /// <summary>Whether there is some way left to go.</summary>
    public bool HasPath => Plan() && nextCorner < path.Corners.Length;

    /// <summary>Along the path to its end; 0 with no path.</summary>
    public float RemainingDistance => HasPath ? DistanceLeft : 0;

    internal Vector2 Point => spot?.Point ?? placedAt.XZ;

    // An agent whose area is banned under its wheels may still drive out of it.
    private AreaMask Usable => Areas | (spot?.Cell.Surface.Area ?? default);

    private float DistanceLeft => Vector2.Distance(Point, path.Corners[nextCorner].XZ) + path.LengthFrom(nextCorner);

    /// <summary>A point that cannot be reached is approached, and tried again when the mesh or the areas change.</summary>
    public void SetDestination(Vector3 point)
    {
        if (point.IsValid && point != destination)
            (destination, plannedFor) = (point, null);
    }

    /// <summary>
    /// Fills a path with the way that this agent would take, passing corners <paramref name="berth"/> metres wide where there is
    /// room (its radius unless said). False when it is not on a mesh.
    /// </summary>
    public bool FindPath(Vector3 to, NavPath result, float? berth = null)
    {
        result.Clear();
        if (!to.IsValid || Settle() is not { } start)
            return false;
        result.Plan(NavMesh.Map, start, to, Usable, berth ?? Radius);
        return true;
    }

    /// <summary>Whether the straight line from where the agent stands to a point stays on ground that it may use.</summary>
    public bool CanGoStraightTo(Vector3 point) =>
        point.IsValid && Settle() is { } here && NavMesh.Map.IsClear(here, point.XZ, Usable);

    /// <summary>Takes the way to a path's destination from where the agent is now.</summary>
    public void Follow(NavPath way)
    {
        if (!way.Corners.IsEmpty)
            SetDestination(way.Destination);
    }

    public void ClearPath() => destination = null;

    /// <summary>Shifts the agent at once, sliding along edges.</summary>
    public void Move(Vector3 offset)
    {
        if (!offset.IsValid || Settle() is not { } from)
            return;
        spot = NavMesh.Map.Slide(from, offset.XZ, Usable);
        PutObject(Point.OnGround(placedAt.Y));
    }

    /// <summary>A name that no shape has declared changes nothing.</summary>
    public void AllowArea(string name) => Areas |= AreaMask.Find(name);

    /// <inheritdoc cref="AllowArea"/>
    public void BanArea(string name) => Areas -= AreaMask.Find(name);

    protected override void OnEnable() => Engine.Service<Crowd>().Agents.Add(this);

    protected override void OnDisable()
    {
        Engine.Service<Crowd>().Agents.Remove(this);
        (destination, velocity, spot, map) = (null, Vector2.Zero, null, null);
    }

    /// <summary>Finds the agent's place anew if the mesh has changed or something else has moved the object.</summary>
    private Spot? Settle()
    {
        if (!IsLive)
            return null;
        var position = Object.Position;
        if (map == NavMesh.Map && position == placedAt)
            return spot;
        var areas = position == placedAt ? Usable : Areas;
        (map, plannedFor) = (NavMesh.Map, null);
        spot = map.Nearest(position.XZ, areas) ?? map.Nearest(position.XZ, AreaMask.Everything);
        PutObject(spot?.Position ?? position);
        return spot;
    }

    /// <summary>Brings the path up to date; false when there is none.</summary>
    private bool Plan()
    {
        if (destination is not { } goal || Settle() is null)
            return false;
        if (plannedFor != Usable)
        {
            FindPath(goal, path);
            (plannedFor, nextCorner, leastLeft, stalledFor) = (Usable, 1, float.PositiveInfinity, 0);
        }
        return true;
    }

    private void PutObject(Vector3 position)
    {
        Object.Position = position;
        placedAt = Object.Position;
    }
}
