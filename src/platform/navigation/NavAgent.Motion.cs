namespace Tiffin.Platform.Navigation;

// One frame of an agent's motion.
public sealed partial class NavAgent
{
    private const float LongestStep = 1 / 40f;
    private const float Reached = 0.05f;
    private const float ClimbSpeed = 2;

    // How many metres wide an agent may run in a bend.
    private const float Drift = 1;

    // An agent that gets no nearer for a while plans again; then, to get free, it minds nobody and takes bends exactly.
    private const float Patience = 0.5f, RecoverySeconds = 2.5f;

    private float leastLeft, stalledFor, recoveringFor;

    internal void Advance(float seconds, Crowd crowd)
    {
        if (Settle() is null)
        {
            (velocity, isVelocityWritten) = (Vector2.Zero, false);
            return;
        }

        var intent = Vector2.Zero;
        if (isVelocityWritten)
        {
            intent = velocity;
            Travel(seconds);
        }
        else
        {
            var steps = (int)MathF.Ceiling(seconds / LongestStep);
            for (var i = 0; i < steps; i++)
                Steer(seconds / steps, crowd);
        }
        isVelocityWritten = false;

        var ground = spot?.Cell.Surface.Height ?? placedAt.Y;
        PutObject(Point.OnGround(Maths.MoveTowards(placedAt.Y, ground, (ClimbSpeed + velocity.Length() / 4) * seconds)));

        // A little of the intent keeps an agent that is pressed against an edge from swinging sideways as it creeps along.
        if (TurnRate > 0 && velocity + intent / 4 is var heading && heading.LengthSquared() > Reached * Reached)
            Object.Rotation = Quaternion.TurnTowards(Object.Rotation, Quaternion.Facing(heading.OnGround()), TurnRate * seconds);
    }

    private void Steer(float seconds, Crowd crowd)
    {
        var wanted = Vector2.Zero;
        if (!isHeld && HasPath)
        {
            PassCorners(seconds);
            var left = DistanceLeft;
            if (nextCorner == path.Corners.Length - 1 && left <= MathF.Max(Reached, velocity.Length() * seconds))
            {
                Arrive();
                return;
            }
            var direction = (path.Corners[nextCorner].XZ - Point).Normalized;
            var brakingRoom = MathF.Min(left, RoomForBend(direction));
            var speed = Speed > 0 ? MathF.Min(Speed, MathF.Sqrt(2 * Acceleration * brakingRoom)) : 0;
            // The swerve fades near the end, so that an agent arrives even where another stands.
            if (GivesWay && recoveringFor <= 0)
                direction += direction.ToTheRight * crowd.Swerve(this, direction, speed) * Maths.Clamp01(left / Radius / 2 - 1);
            wanted = direction.Normalized * speed;
            WatchProgress(left, seconds);
        }
        velocity = Maths.MoveTowards(Velocity, wanted.OnGround(), Acceleration * seconds).XZ;
        Travel(seconds);
    }

    /// <summary>The distance in which the agent must be able to stop if it is to make the next bend.</summary>
    private float RoomForBend(Vector2 direction)
    {
        if (path.Corners[nextCorner..] is not [var corner, var after, ..])
            return float.PositiveInfinity;
        var sharpness = Vector2.DistanceSquared(direction, (after - corner).XZ.Normalized);
        return Vector2.Distance(Point, corner.XZ) + (recoveringFor > 0 ? Reached : Drift) / sharpness;
    }

    private void PassCorners(float seconds)
    {
        var corners = path.Corners;
        while (nextCorner + 1 < corners.Length && spot is { } here
            && (Vector2.Distance(here.Point, corners[nextCorner].XZ) <= MathF.Max(Reached, velocity.Length() * seconds)
                || NavMesh.Map.IsClear(here, corners[nextCorner + 1].XZ, Usable)))
            nextCorner++;
    }

    private void Arrive()
    {
        Move(path.Corners[^1] - Point.OnGround());
        (velocity, nextCorner) = (Vector2.Zero, path.Corners.Length);
        if (path.IsComplete)
            destination = null;
    }

    private void WatchProgress(float left, float seconds)
    {
        recoveringFor -= seconds;
        if (left < leastLeft - Reached)
            (leastLeft, stalledFor) = (left, 0);
        else if ((stalledFor += seconds) > Patience)
            (plannedFor, recoveringFor) = (null, RecoverySeconds);
    }

    private void Travel(float seconds)
    {
        if (!float.IsFinite(velocity.LengthSquared()))
            velocity = Vector2.Zero;
        if (velocity == Vector2.Zero || spot is not { } from)
            return;
        var move = velocity * seconds;
        spot = NavMesh.Map.Slide(from, move, Usable);
        // Unless an edge took some of the move, the velocity stays exact instead of picking up the rounding of positions.
        if (Vector2.Distance(Point - from.Point, move) > 1e-4f + move.Length() / 1000)
            velocity = (Point - from.Point).OnGround().LimitedTo(move.Length()).XZ / seconds;
    }
}
