/*
 * Carries pose and velocity between a scene object and the solver's body. A step runs BeginStep,
 * Load, the solver's own work and EndStep, and Glide serves the frames in between. The field
 * current holds the true pose, previous the one before the step, and shown the one last put on the
 * object, so an object that differs from shown was moved by code. mustPlace and mustReload gather
 * what the next Load must hand over. The solver places the centre of mass and the object its own
 * origin, with massCenter linking the two.
 */
using Jitter2.LinearMath;
using SolverBody = Jitter2.Dynamics.RigidBody;

namespace Tiffin.Platform.Physics;

/// <summary>Keeps a freely moving body, its object and its twin in the solver in step with one another.</summary>
internal sealed class FreeMotion
{
    private const float Friction = 0.6f, RestingSpeed = 0.15f, TopSpeed = 1000;

    private readonly RigidBody body;
    private readonly SceneObject host;
    private (Vector3 Position, Quaternion Rotation) previous, current, shown;
    private Vector3 massCenter, extents;
    private float innerRadius;
    /// <summary>
    /// Both flags start true, so the first Load hands over the pose and all settings.
    /// </summary>
    private bool mustPlace = true, mustReload = true, isGliding;

    public FreeMotion(RigidBody body, SolverBody simulated)
    {
        (this.body, host, Simulated) = (body, body.Object, simulated);
        previous = current = shown = (host.Position, host.Rotation);
        simulated.Friction = Friction;
    }

    public SolverBody Simulated { get; }
    /// <summary>
    /// Waiting changes count as awake, so that Load does not pass over a body that is asleep in the
    /// solver.
    /// </summary>
    public bool IsAwake => mustPlace || mustReload || Simulated.IsActive;

    // Whatever differs from what was last shown has been set by code, and wins.
    public Vector3 Position => host.Position == shown.Position ? current.Position : host.Position;
    public Quaternion Rotation => host.Rotation == shown.Rotation ? current.Rotation : host.Rotation;

    private Vector3 WorldMassCenter => current.Position + current.Rotation * massCenter;

    public void Wake() => Simulated.SetActivationState(true);

    public void Reload() => mustReload = true;

    /// <summary>Puts the object at its true pose, so that its colliders are measured there.</summary>
    public void BeginStep()
    {
        // This must come before Show, which would overwrite a move made by code.
        AcceptMoves();
        if (isGliding)
            Show(current.Position, current.Rotation);
        (previous, isGliding) = (current, false);
    }

    /// <summary>Hands the solver whatever has changed.</summary>
    public void Load(ColliderIndex colliders, float seconds)
    {
        var isDisturbed = IsAwake;
        foreach (var shape in body.Shapes)
            isDisturbed |= shape.IsDisturbed;
        if (!isDisturbed)
            return;
        // One disturbed shape, or an awake body, has the contacts of all its shapes looked for
        // again.
        foreach (var shape in body.Shapes)
            colliders.Disturb(shape);
        // This goes first because it may shift the centre of mass and set both flags tested below.
        FitMass();
        if (mustPlace)
            (Simulated.Position, Simulated.Orientation) = (WorldMassCenter, current.Rotation);
        if (mustReload)
            LoadSettings(seconds);
        mustPlace = mustReload = false;
    }

    public void EndStep(ColliderIndex colliders)
    {
        // At rest, isGliding stays false as BeginStep left it, so Glide leaves the object alone.
        if (!Simulated.IsActive)
        {
            body.Linear = body.Angular = default;
            return;
        }
        Vector3 start = WorldMassCenter, end = Simulated.Position;
        (body.Linear, body.Angular) = (Simulated.Velocity, Simulated.AngularVelocity);
        // A NaN or infinity in any part carries into the sum. The pose from before the step is
        // then kept, and the next Load puts the solver's body back there with its old velocity
        // cleared.
        if (!(end + body.Linear + body.Angular).IsValid)
        {
            body.Linear = body.Angular = default;
            mustPlace = mustReload = true;
            return;
        }
        if (body.Angular.Length() > body.MaxAngularSpeed)
            Simulated.AngularVelocity = body.Angular = body.Angular.LimitedTo(body.MaxAngularSpeed);
        // Only the position is corrected here; the velocity stays as the solver left it.
        if (StopShort(colliders, start, end) is { } stop)
            Simulated.Position = end = stop;

        // Rotation comes first, since the origin is found by stepping back from the mass centre
        // along the turned offset.
        current.Rotation = Simulated.Orientation;
        current.Position = end - current.Rotation * massCenter;
        Show(current.Position, current.Rotation);
        isGliding = true;
    }

    /// <summary>Shows the object part of the way through the last step, so that it moves evenly at any frame rate.</summary>
    public void Glide(float share)
    {
        if (!isGliding)
            return;
        // A move by code resets both ends of the glide, so the object stays where it was put
        // instead of sliding there.
        AcceptMoves();
        Show(Maths.Lerp(previous.Position, current.Position, share), Maths.Lerp(previous.Rotation, current.Rotation, share));
    }

    /// <summary>
    /// The share of speed lost in one step, which cannot pass 1 however great the drag. A drag of 2
    /// over half a second gives 1 - 1 / 2 = 0.5, and a negative drag counts as 0.
    /// </summary>
    private static float Loss(float drag, float seconds) => Maths.Clamp01(1 - 1 / (1 + MathF.Max(drag, 0) * seconds));

    private void AcceptMoves()
    {
        if (host.Position != shown.Position)
            (previous.Position, current.Position, mustPlace) = (host.Position, host.Position, true);
        if (host.Rotation != shown.Rotation)
            (previous.Rotation, current.Rotation, mustPlace) = (host.Rotation, host.Rotation, true);
        shown = (host.Position, host.Rotation);
    }

    private void Show(Vector3 position, Quaternion rotation)
    {
        host.Place(position, rotation);
        // Read back from the object, not copied from the arguments: AcceptMoves tests for
        // equality, so any rounding inside Place would otherwise pass for a move by code.
        shown = (host.Position, host.Rotation);
    }

    // The mass fills the box around the solid colliders.
    private void FitMass()
    {
        Bounds? box = null;
        innerRadius = 0;
        foreach (var shape in body.Shapes)
        {
            if (shape.IsTrigger || shape.Grid is null)
                continue;
            // Undoing the body's position and rotation gives the centre in the body's own frame,
            // where it stays put as the body moves.
            var part = new Bounds(current.Rotation.Inverted * (shape.Hull.Center - current.Position), shape.Hull.Extents);
            box = box?.Including(part) ?? part;
            innerRadius = MathF.Max(innerRadius, shape.Hull.InnerRadius);
        }
        // With no solid collider the mass fills a unit cube about the origin, and an innerRadius
        // of 0 turns StopShort off.
        var (center, half) = box ?? new(default, new(0.5f));
        // Tiny differences are let pass, because a reload wakes the body and rounding alone could
        // then keep it from resting.
        if (Vector3.Distance(center, massCenter) + Vector3.Distance(half, extents) > 0.005f)
            (massCenter, extents, mustPlace, mustReload) = (center, half, true, true);
    }

    private void LoadSettings(float seconds)
    {
        var squares = Vector3.Max(extents * extents, new(0.001f));
        // For a solid box, the moment about an axis is a third of the mass times the other two
        // half-sizes squared and summed. Half-sizes 1, 2 and 3 with mass 3 give 13, 10 and 5. The
        // floor above keeps a flat box from having a zero moment.
        var moments = (new Vector3(Vector3.Sum(squares)) - squares) * (body.Mass / 3);
        Simulated.SetMassInertia(new JSymmetricMatrix { M11 = moments.X, M22 = moments.Y, M33 = moments.Z }, body.Mass);
        Simulated.AffectedByGravity = body.UsesGravity;
        Simulated.Damping = (Loss(body.Drag, seconds), Loss(body.AngularDrag, seconds));
        Simulated.Restitution = body.Bounciness;
        // A weightless body that drifts slowly is not at rest.
        Simulated.DeactivationThreshold = body.UsesGravity ? (2 * RestingSpeed, RestingSpeed) : (1e-4f, 1e-4f);
        // The force acts for one step and is cleared below: 10 on a mass of 2 for 0.02 seconds
        // adds 0.1 to the speed.
        Simulated.Velocity = (body.Linear + body.Force * (seconds / body.Mass)).LimitedTo(TopSpeed);
        Simulated.AngularVelocity = body.Angular.LimitedTo(body.MaxAngularSpeed);
        body.Force = default;
        Wake();
    }

    // However fast the body or thin the ground, its centre never crosses a fixed surface: it stops just within touch.
    private Vector3? StopShort(ColliderIndex colliders, Vector3 start, Vector3 end)
    {
        if (innerRadius == 0)
            return null;
        var path = new Ray(start, end - start);
        const Traits Yielding = Traits.Trigger | Traits.Free | Traits.Linked;
        // With an inner radius of 0.5, the cast looks 0.125 past the end, and a hit sets the
        // centre 0.45 from the surface, leaving an overlap of 0.05 for the solver to find.
        var reach = Vector3.Distance(start, end) + innerRadius / 4;
        return colliders.Cast(path, 0, reach, colliders.LayersMetBy(host.Layer), Yielding, out var hit)
            ? hit.Point + hit.Normal * (innerRadius * 0.9f)
            : null;
    }
}
