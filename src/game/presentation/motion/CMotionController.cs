/*
 * Sums the changes that motion loops ask for and applies the totals to one object. Loops register
 * through SetRigidbody or SetTransform, then add their deltas as they step. Without a body the
 * totals are applied in OnFrame, and with one in OnPhysicsStep, after which Settle clears them. A
 * delta that arrives after that waits for the next pass.
 */
namespace Tiffin.Game.Presentation.MotionLoop;

/// <summary>Gathers what the motion loops of one object ask for, and applies it in one go.</summary>
public sealed class CMotionController : Component
{
    private readonly List<CMotionLoop> loops = [];
    private RigidBody? ObjectRigidbody;
    private SceneObject? ObjectTransform;
    private Vector3 PositionConjugate, ScaleConjugate;
    private Quaternion RotationConjugate = Quaternion.Identity, LocalRotationConjugate = Quaternion.Identity;

    public IReadOnlyList<CMotionLoop> MotionLoops => loops;

    private bool IsTurning => !RotationConjugate.IsIdentity || !LocalRotationConjugate.IsIdentity;

    public void AddMotionLoop(CMotionLoop loop) => loops.Add(loop);

    public void SetRigidbody(RigidBody body, CMotionLoop caller)
    {
        // Once a body is set, OnFrame leaves the work to the physics step, even for loops that
        // registered a transform.
        ObjectRigidbody = body;
        AddMotionLoop(caller);
    }

    public void SetTransform(SceneObject transform, CMotionLoop caller)
    {
        ObjectTransform = transform;
        AddMotionLoop(caller);
    }

    public void MovePosition(Vector3 delta) => PositionConjugate += delta;

    public void MoveRotation(Quaternion delta, bool localSpace)
    {
        // The two kinds are summed apart because they go on opposite sides of the object's
        // rotation.
        if (localSpace)
            LocalRotationConjugate *= delta;
        else
            RotationConjugate *= delta;
    }

    public void Scale(Vector3 delta) => ScaleConjugate += delta;

    protected override void OnFrame()
    {
        if (ObjectRigidbody is not null || ObjectTransform is not { } moved)
            return;
        if (PositionConjugate != Vector3.Zero)
            moved.Position += PositionConjugate;
        if (IsTurning)
            moved.Rotation = Turned(moved.Rotation);
        Settle(moved);
    }

    protected override void OnPhysicsStep()
    {
        if (ObjectRigidbody is not { } body)
            return;
        if (PositionConjugate != Vector3.Zero)
            body.MovePosition(body.Position + PositionConjugate);
        if (IsTurning)
            body.MoveRotation(Turned(body.Rotation));
        // Only position and rotation go through the body; the scale is written to its object.
        Settle(body.Object);
    }

    /// <summary>
    /// The factor on the left turns about the world's axes, and the one on the right about the
    /// object's own.
    /// </summary>
    private Quaternion Turned(Quaternion rotation) => RotationConjugate * rotation * LocalRotationConjugate;

    private void Settle(SceneObject moved)
    {
        // Scale changes add up rather than multiply: 0.1 and 0.2 on a scale of 1 give 1.3.
        moved.LocalScale += ScaleConjugate;
        // Without this reset the same deltas would be applied again on the next pass.
        PositionConjugate = ScaleConjugate = Vector3.Zero;
        RotationConjugate = LocalRotationConjugate = Quaternion.Identity;
    }
}
