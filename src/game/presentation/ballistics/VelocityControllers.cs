namespace Tiffin.Game.Presentation;

/// <summary>Pins its body's velocity, from five physics steps after a moment until a set time after it.</summary>
public sealed class CConstantVelocityController : Component
{
    private const int StepsOfGrace = 5;

    public Vector3 ConstantVelocity;

    /// <summary>The moment, on the game clock.</summary>
    public float SetTime;

    public float UpdateTimeSec;

    private RigidBody mRigidbody => field ??= Object.Require<RigidBody>();

    protected override void OnPhysicsStep()
    {
        var elapsed = CTime.GetInstance().GetTimeDiff(SetTime);
        if (elapsed > StepsOfGrace * Clock.PhysicsStep && elapsed <= UpdateTimeSec)
            mRigidbody.Velocity = ConstantVelocity;
    }
}

/// <summary>Brings its body to a velocity with one push, as soon as its speed is off the mark within a window of time.</summary>
public sealed class CVelocityController : Component
{
    private const float Tolerance = 0.05f;

    public bool Enabled;
    public Vector3 TargetVelocity;
    public float ControlDurationSec;

    private float ControlStartTime;
    private bool ReachedTargetSpeed = true;

    private RigidBody mRigidbody => field ??= Object.Require<RigidBody>();

    public void SetVelocity(Vector3 targetVel, float controlTimeSec)
    {
        (TargetVelocity, ControlDurationSec, ControlStartTime) = (targetVel, controlTimeSec, Clock.Now);
        ReachedTargetSpeed = false;
        IsEnabled = Enabled = true;
    }

    protected override void OnPhysicsStep()
    {
        if (ReachedTargetSpeed)
            IsEnabled = false;
        else if (Enabled && Clock.Now - ControlStartTime <= ControlDurationSec && !mRigidbody.IsKinematic
            && MathF.Abs(mRigidbody.Velocity.Length() - TargetVelocity.Length()) > Tolerance * TargetVelocity.Length())
        {
            mRigidbody.AddForce((TargetVelocity - mRigidbody.Velocity) * mRigidbody.Mass / Clock.PhysicsStep);
            ReachedTargetSpeed = true;
        }
    }
}
