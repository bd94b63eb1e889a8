namespace Tiffin.Game.Delivery;

/// <summary>
/// Turns the joystick into a heading at once and into speed over three eighths of a second; a release brakes in a sixth of one.
/// </summary>
public sealed class CPlayerInputController : Component
{
    private const float RampRate = 2;

    /// <summary>
    /// A pull starts at this many shares of full speed a second, up to <see cref="QuickShare"/> of it, and goes on from there at
    /// <see cref="RampRate"/>. So a flick of a quarter of a second carries the scooter about a metre and a half, and a long
    /// push still gathers its speed over a stretch of road.
    /// </summary>
    public const float QuickRate = 4, QuickShare = 0.5f;

    // A prop or a building pushed at head on is driven round by its nearer side when that lies within this many metres; a longer
    // wall holds the scooter.
    private const float WayRoundReach = 6;

    /// <summary>
    /// Shares of full speed lost a second once the stick is let go. The scooter runs on for a twelfth of its speed in metres,
    /// from 0.75 m at the first speed to 1.25 m at the last, so that a short drag lines it up on a pad rather than carrying it
    /// past.
    /// </summary>
    public const float BrakeRate = 6;

    private readonly CRampAccelDecel SpeedRamp = new();
    private Joystick? joystick;

    /// <summary>Clockwise from the world's forward axis.</summary>
    public float LastHeadingDeg { get; private set; }

    public void NavmeshMotionControl(CNavigationController navigation, float currentSpeed)
    {
        var stick = Need(joystick).Value;
        var isSteering = Rest.IsPushed(stick);
        if (isSteering)
            LastHeadingDeg = 90 - MathF.Atan2(stick.Y, stick.X) * Maths.RadToDeg;
        SpeedRamp.SetTargetVal(isSteering ? 1 : 0);
        SpeedRamp.SetRampRateAccel(SpeedRamp.GetCurrentVal() < QuickShare ? QuickRate : RampRate);
        var heading = Quaternion.Around(Vector3.Up, LastHeadingDeg) * Vector3.Forward;
        if (isSteering)
            heading = navigation.AgentProps.Agent.Deflected(heading, WayRoundReach);
        navigation.SetVelocity(heading * SpeedRamp.Update() * currentSpeed);
    }

    protected override void OnCreate()
    {
        SpeedRamp.SetRampRateAccel(RampRate);
        SpeedRamp.SetRampRateDecel(BrakeRate);
    }

    protected override void OnFirstFrame()
    {
        joystick = Need(Current.GameManager.Joystick);
        joystick.ShowsGraphics = true;
    }
}

/// <summary>Reads the joystick as a throttle, for vehicles that drive themselves.</summary>
public sealed class CNavigationInput : Component
{
    public float MaxSpeedMetersPerSec = 50;
    public float MaxAngularSpeed = 120;
    public float CurrSpeed;
    public Joystick? mJoystick;
    public bool JoystickEn;
    public bool EnableJoystickSpeedUp;
    public bool EnableJoystickSlowDown;

    public float DeltaSpeed { get; private set; }

    protected override void OnFrame()
    {
        if (!JoystickEn)
            return;
        var stick = Need(mJoystick).Value;
        DeltaSpeed = stick.Y switch
        {
            > 1e-5f when EnableJoystickSpeedUp => Maths.Lerp(0, 5, stick.Length()),
            < -1e-5f when EnableJoystickSlowDown => Maths.Lerp(0, -10, stick.Length()) * -stick.Y,
            _ => 0,
        };
    }
}
