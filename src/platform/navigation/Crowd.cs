using System.Runtime.InteropServices;

namespace Tiffin.Platform.Navigation;

/// <summary>Moves the live agents each frame and tells them how to pass each other.</summary>
internal sealed class Crowd : EngineService
{
    private const float LookAheadSeconds = 1;
    private const float Elbowroom = 1.3f;
    private const float SharpestSwerve = 1.2f;

    private readonly List<Neighbour> neighbours = [];

    public LiveSet<NavAgent> Agents { get; } = new();

    /// <summary>
    /// How far to the right, for each metre forward, an agent should bear to pass those in its way. It is never asked to wait,
    /// so a crowd cannot jam: where there is no room, agents brush through each other.
    /// </summary>
    public float Swerve(NavAgent agent, Vector2 direction, float speed)
    {
        Vector2 here = agent.Point, motion = direction * speed;
        var swerve = 0f;
        foreach (ref readonly var other in CollectionsMarshal.AsSpan(neighbours))
        {
            var offset = other.Point - here;
            var room = (agent.Radius + other.Radius) * Elbowroom;
            var range = room + (speed + other.Speed) * LookAheadSeconds;
            if (offset.LengthSquared() >= range * range || other.Agent == agent || other.Agent.Priority < agent.Priority)
                continue;

            var closing = motion - other.Velocity;
            var soon = Maths.Clamp01(Vector2.Dot(offset, closing) / closing.LengthSquared() / LookAheadSeconds);
            var miss = offset - closing * (soon * LookAheadSeconds);
            var overlap = 1 - miss.Length() / room;
            // Two who meet squarely both keep right.
            if (overlap > 0)
                swerve += (Vector2.Dot(miss, direction.ToTheRight) > 0.01f ? -2 : 2) * overlap * (1 - soon);
        }
        return Maths.Clamp(swerve, -SharpestSwerve, SharpestSwerve);
    }

    protected internal override void Run(FrameStage stage)
    {
        if (stage != FrameStage.Navigation || Clock.Delta <= 0)
            return;
        neighbours.Clear();
        foreach (var agent in Agents)
            neighbours.Add(new(agent, agent.Object.Position.XZ, agent.Velocity.XZ, agent.Velocity.Length(), agent.Radius));
        foreach (var agent in Agents)
            agent.Advance(Clock.Delta, this);
    }

    private readonly record struct Neighbour(NavAgent Agent, Vector2 Point, Vector2 Velocity, float Speed, float Radius);
}
