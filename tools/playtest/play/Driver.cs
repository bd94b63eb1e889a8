namespace Tiffin.Playtest;

/// <summary>Steers the player's agent along the ways of the navigation mesh, by the joystick alone.</summary>
public sealed class Driver(PlaySession session, Hand hand, NavAgent agent)
{
    private const float LookEvery = 0.1f, CornerReach = 0.6f, Headway = 0.5f, Patience = 15;

    private readonly NavPath path = new();

    /// <summary>Once the stick is let go, the agent rolls as far as it would drive in this time.</summary>
    public float RollSeconds { get; init; } = 1 / (2 * CPlayerInputController.BrakeRate);

    /// <summary>Turns the heading that the way asks for into the one to take; zero brakes.</summary>
    public Func<Vector3, Vector3>? Swerve { get; set; }

    public Vector3 Position => agent.Object.Position;

    internal NavAgent Agent => agent;

    public float DistanceTo(Vector3 place) => CMath.GetXZPlaneDistance(Position, place);

    /// <summary>The length of the way to within <paramref name="reach"/> of a place; infinite when there is none.</summary>
    public float WayTo(Vector3 place, float reach = 1) =>
        agent.FindPath(place, path) && CMath.GetXZPlaneDistance(path.Corners[^1], place) <= reach
            ? path.Length
            : float.PositiveInfinity;

    /// <summary>
    /// Drives to within <paramref name="reach"/> of a place and leaves the stick held. False when it broke off.
    /// </summary>
    public bool Pass(Vector3 place, float reach, Func<bool>? unless = null) => Drive(place, reach, stops: false, unless);

    /// <summary>Comes to a standstill within <paramref name="reach"/> of a place and lets go. False when it broke off.</summary>
    public bool StopAt(Vector3 place, float reach = 0.7f, Func<bool>? unless = null) => Drive(place, reach, stops: true, unless);

    /// <summary>The next bend of the way to a place, if there is a way.</summary>
    public Vector3? NextBend(Vector3 place) => agent.FindPath(place, path) ? NextCorner() : null;

    public void Halt()
    {
        hand.Lift();
        session.WaitUntil(() => agent.Velocity == Vector3.Zero, within: 2);
    }

    private bool Drive(Vector3 place, float reach, bool stops, Func<bool>? unless)
    {
        if (hand.Person is { } person)
            return person.Drive(this, hand, place, reach, stops, unless);
        var (least, gainedAt) = (float.PositiveInfinity, session.Seconds);
        var (heading, nextLook) = (Vector3.Zero, 0f);
        while (unless?.Invoke() != true)
        {
            var roll = stops ? agent.Velocity * RollSeconds : Vector3.Zero;
            if (MathF.Min(DistanceTo(place), CMath.GetXZPlaneDistance(Position + roll, place)) <= (stops ? reach / 2 : reach))
            {
                if (stops)
                    Halt();
                if (DistanceTo(place) <= reach)
                    return true;
                nextLook = 0;
            }
            if (session.Seconds >= nextLook)
            {
                var left = WayTo(place, reach / 2);
                if (float.IsInfinity(left))
                    return false;
                if (left < least - Headway)
                    (least, gainedAt) = (left, session.Seconds);
                if (session.Seconds - gainedAt > Patience)
                {
                    session.Watchdog.Report(agent, $"gets no nearer to {place}");
                    return false;
                }
                heading = (NextCorner() - Position).Flat.Normalized;
                heading = Swerve?.Invoke(heading) ?? heading;
                // The last few strides take a closer eye.
                nextLook = session.Seconds + (left > 3 ? LookEvery : 0);
            }
            hand.Steer(heading);
        }
        return false;
    }

    private Vector3 NextCorner()
    {
        foreach (var corner in path.Corners)
        {
            if (DistanceTo(corner) > CornerReach)
                return corner;
        }
        return path.Corners[^1];
    }
}
