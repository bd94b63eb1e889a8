namespace Tiffin.Game.Presentation;

/// <summary>A controller that always runs its agent straight ahead, and turns only while the pointer is held.</summary>
public abstract class StickRunner : CharacterDriver
{
    protected readonly CRampGeneric HeadingRamp = new();

    public float Speed { get; private set; }

    /// <summary>The stick's bearing: up is 0 and right is 90, as is a stick at rest.</summary>
    protected float HeadingCommandDeg => 90 - MathF.Atan2(Stick.Y, Stick.X) * Maths.RadToDeg;

    protected abstract Vector2 Stick { get; }
    protected abstract float CommandedSpeed { get; }

    private NavAgent Agent => field ??= Object.Require<NavAgent>();

    protected abstract void Steer();

    protected override void OnCreate()
    {
        HeadingRamp.SetRampRate(MaxHeadingRateDegPerSec);
        HeadingRamp.Reset();
        Mount(clone: true);
    }

    protected override void OnFrame()
    {
        if (Pointer.IsHeld)
            Steer();
        Speed = CommandedSpeed;
        Agent.Velocity = Object.Forward * Speed;
        AnimateRun(Speed);
    }
}

/// <summary>Turns by the pointer's sideways travel, and runs as fast as the stick is pushed.</summary>
public sealed class CCharacterController : StickRunner
{
    private const float TurnPerPixel = 0.1f;

    public required Joystick mJoystick;

    private float HeadingAngleDeg, PrevHeadingAngle;
    private Vector2 MousePrevPos;

    protected override Vector2 Stick => mJoystick.Value;
    protected override float CommandedSpeed => Stick.Length() * MaxSpeedMetersPerSec;

    // The ramped heading is only logged.
    protected override void Steer()
    {
        if (Pointer.WasPressed)
            (PrevHeadingAngle, MousePrevPos) = (HeadingAngleDeg, Pointer.Position);
        HeadingRamp.SetTargetVal(HeadingCommandDeg);
        HeadingAngleDeg = HeadingRamp.Update();
        Log.Info($"Heading Delta Ang: {HeadingAngleDeg - PrevHeadingAngle}");
        Object.Turn(Vector3.Up * ((Pointer.Position.X - MousePrevPos.X) * TurnPerPixel * MaxHeadingRateDegPerSec * Clock.Delta));
        Log.Info($"Heading: {HeadingAngleDeg}");
        (PrevHeadingAngle, MousePrevPos) = (HeadingAngleDeg, Pointer.Position);
    }
}

/// <summary>Turns, at a limited rate, by as much as the stick has turned since the touch.</summary>
public sealed class CCharacterControllerJoystickTurnAround : StickRunner
{
    private float JoystickInitialHeadingCommandDeg, CharacterHeadingAngleDeg;

    protected override Vector2 Stick => Need(ScreenJoystick).Value;
    protected override float CommandedSpeed => SpeedFor(Stick.LengthSquared(), Rest.DeadZone);

    protected override void Steer()
    {
        if (Pointer.WasPressed)
        {
            (JoystickInitialHeadingCommandDeg, CharacterHeadingAngleDeg) = (HeadingCommandDeg, Object.Euler.Y);
            // The yaw reads back in 0..360, and may be a whole turn away from where the ramp left it.
            HeadingRamp.Start(CharacterHeadingAngleDeg);
        }
        HeadingRamp.SetTargetVal(HeadingCommandDeg - JoystickInitialHeadingCommandDeg + CharacterHeadingAngleDeg);
        Object.Euler = Object.Euler with { Y = HeadingRamp.Update() };
        Log.Info($"Euler Angles: {Object.Euler}");
    }
}
