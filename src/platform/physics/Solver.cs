using Jitter2;
using Jitter2.Collision;
using SolverBody = Jitter2.Dynamics.RigidBody;

namespace Tiffin.Platform.Physics;

/// <summary>
/// The rigid-body solver. It knows only the freely moving bodies, and has no shapes: it is handed each contact, in which anything
/// that does not move freely stands in as the immovable world.
/// </summary>
internal sealed class Solver : IDisposable
{
    private Jitter2.World? world;

    private Jitter2.World Started => world ??= new() { SolveMode = SolveMode.Deterministic, SolverIterations = (8, 4) };

    public SolverBody AddBody() => Started.CreateRigidBody();

    public void Remove(SolverBody body) => Started.Remove(body);

    /// <summary>Whether two solid colliders touch; if so, the next step keeps them apart.</summary>
    public bool Collide(Proxy first, Proxy second, out Vector3 point, out Vector3 normal)
    {
        Hull a = first.Hull, b = second.Hull;
        var isTouching = NarrowPhase.MprEpa(
            a, b, a.Rotation, b.Rotation, a.Center, b.Center, out var onA, out var onB, out var away, out _);
        (point, normal) = (onA, away);
        if (!isTouching || !(point + normal).IsValid || normal == Vector3.Zero)
            return false;

        SolverBody bodyA = BodyOf(first), bodyB = BodyOf(second);
        var isShoved = (bodyA == Started.NullBody && first.IsDisturbed) || (bodyB == Started.NullBody && second.IsDisturbed);
        if (isShoved
            || (Started.GetArbiter(first.Id, second.Id, out var known) && (known.Body1 != bodyA || known.Body2 != bodyB)))
            Separate(first, second);

        CollisionManifold manifold = default;
        manifold.BuildManifold(a, b, a.Rotation, b.Rotation, a.Center, b.Center, onA, onB, away);
        Started.RegisterContact(first.Id, second.Id, bodyA, bodyB, away, ref manifold);
        return true;
    }

    /// <summary>Forgets where two colliders touched, and wakes whichever may have rested on the other.</summary>
    public void Separate(Proxy first, Proxy second)
    {
        if (Started.GetArbiter(first.Id, second.Id, out var arbiter))
            Started.Remove(arbiter);
        first.Body?.Motion?.Wake();
        second.Body?.Motion?.Wake();
    }

    public void Step(float seconds, Vector3 gravity)
    {
        Started.Gravity = gravity;
        Started.Step(seconds, multiThread: false);
    }

    public void Dispose() => world?.Dispose();

    private SolverBody BodyOf(Proxy proxy) => proxy.Body?.Motion?.Simulated ?? Started.NullBody;
}
