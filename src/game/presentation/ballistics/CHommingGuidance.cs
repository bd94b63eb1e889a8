namespace Tiffin.Game.Presentation;

/// <summary>
/// Steers a body towards a target at a constant speed, and lets it fall once it has been off course for too long. The launcher
/// calls <see cref="Init"/>, and sees to the hit itself.
/// </summary>
public sealed class CHommingGuidance : Component
{
    private const float LockOnMeter = 5, LockOnDegrees = 1, GraceSeconds = 0.5f;

    public SceneObject? Target;
    public float MaxSpeed;
    public Vector3 LaunchDirection;
    public float RotationRateDegPerSec = 100;

    /// <summary>Takes over for good once the body points at the target from more than 5 m away.</summary>
    public float RotationRateWhenCloseToTargetDegPerSec = 10;

    /// <summary>The share of the heading error that is corrected in a frame.</summary>
    public float Kp = 0.5f;

    /// <summary>In degrees, summed frame by frame.</summary>
    public float TargetMissSumOfErrorLimit = 2000;

    /// <summary>Whether the body spins instead of facing where it flies.</summary>
    public bool ShouldUseUserAngularVel;

    public Vector3 AngularVelOfObjectDegPerSec;
    public bool GuidanceEnabled = true;

    private readonly CTickTock Timer = new();
    private RigidBody? body;
    private bool IsMissed;

    public Vector3 Dir { get; private set; }
    public float TimeToReachSec { get; private set; }
    public float CurrRotationRateDeg { get; private set; }
    public float SumOfErrorDeg { get; private set; }

    public bool GetIsMissed() => IsMissed;

    public void Init()
    {
        body = Object.Require<RigidBody>();
        (Dir, CurrRotationRateDeg) = (LaunchDirection.Normalized, RotationRateDegPerSec);
        if (ShouldUseUserAngularVel)
        {
            body.AngularVelocity = AngularVelOfObjectDegPerSec * Maths.DegToRad;
            body.MaxAngularSpeed = AngularVelOfObjectDegPerSec.Length() * Maths.DegToRad;
        }
        Timer.Tick();
    }

    protected override void OnFrame()
    {
        if (!GuidanceEnabled)
            return;
        var flier = Need(body, "a call of Init");
        var toTarget = Need(Target).Position - Object.Position;
        var error = Vector3.Angle(Dir, toTarget);
        TimeToReachSec = toTarget.Length() / MaxSpeed;
        SumOfErrorDeg += error;
        if (toTarget.Length() > LockOnMeter && error < LockOnDegrees)
            CurrRotationRateDeg = RotationRateWhenCloseToTargetDegPerSec;

        Dir = CMath.RotateVec(Dir, Vector3.Cross(Dir, toTarget), MathF.Min(error * Kp, CurrRotationRateDeg * Clock.Delta));
        flier.Velocity = Dir * MaxSpeed;
        if (!ShouldUseUserAngularVel)
            Object.Forward = Dir;

        // Past the launch, an error counts twice.
        if (Timer.Tock() <= GraceSeconds)
            return;
        SumOfErrorDeg += error;
        if (SumOfErrorDeg > TargetMissSumOfErrorLimit)
            (GuidanceEnabled, IsMissed, flier.UsesGravity) = (false, true, true);
    }
}
