/*
 * Offers three ways to move a character: driving with the stick, climbing with it, and running to
 * a tapped point. The two stick controllers first let the base fetch the current joystick, then
 * derive Speed from the commands and move the object. The third leaves the movement to the
 * navigation agent and matches the animation to its velocity.
 */
namespace Tiffin.Game.Presentation;

/// <summary>
/// Steers like a vehicle: sideways turns, forward drives, backward does nothing. It leaves the animation alone.
/// </summary>
public class CCharacterControllerDynamicTurnWrtToHorizantalAxis : CCharacterControllerBase
{
    /// <summary>
    /// Held against the squared deflection: a value of 0.04 asks for a deflection above 0.2.
    /// </summary>
    public float SpeedDeadZoneLen = Rest.DeadZone;
    public bool TurnAround = true;

    private bool IsMouseDownAtStartup;

    public Vector3 JoystickWhenMouseDown { get; private set; }
    public float Speed { get; private set; }

    protected override void OnFirstFrame() => IsMouseDownAtStartup = Pointer.IsHeld;

    protected override void OnFrame()
    {
        base.OnFrame();
        if (IsMoving && Pointer.IsHeld)
            Steer();
        // Only a forward command gives any speed, but then both axes count: the stick at (0.3,
        // 0.4) gives 0.25 of the top speed, if that exceeds the dead zone.
        Speed = IsMoving && GetVerticalCommand() > Rest.DeadZone
            ? SpeedFor(GetHorizontalCommandSquared() + GetVerticalCommandSquared(), SpeedDeadZoneLen)
            : 0;
        if (mNavMeshAgent.Exists())
            mNavMeshAgent.Velocity = Object.Forward * Speed;
        else
            Object.Position += Object.Forward * Speed * Clock.Delta;
    }

    private void Steer()
    {
        var sideways = GetHorizontalCommand();
        // A pointer already down at the first frame may show no press, so the startup flag stands
        // in for it once.
        if (Pointer.WasPressed || IsMouseDownAtStartup)
            (JoystickWhenMouseDown, IsMouseDownAtStartup) = (new(sideways, GetVerticalCommand(), 0), false);
        if (TurnAround && MathF.Abs(sideways) > Rest.DeadZone)
            Object.Turn(Vector3.Up * (sideways * Clock.Delta * MaxHeadingRateDegPerSec));
    }
}

/// <summary>Climbs up and down with the stick, dangling while it moves.</summary>
public class CCharacterControllerHangUpDown : CCharacterControllerBase
{
    public float SpeedDeadZoneLen = Rest.DeadZone;

    public float Speed { get; private set; }

    protected override void OnFrame()
    {
        base.OnFrame();
        // Cleared before the early return, or a stopped climber would keep showing its last speed.
        Speed = 0;
        if (!IsMoving)
            return;
        var vertical = GetVerticalCommand();
        if (MathF.Abs(vertical) > Rest.DeadZone)
            Speed = SpeedFor(vertical * vertical, SpeedDeadZoneLen);
        // The command supplies the sign and a further factor: at 0.5 and a limit of 3, Speed is
        // 0.75 and the climb 0.375 per second.
        Object.Position += Vector3.Up * (vertical * Speed * Clock.Delta);
        if (Speed > 0)
            Animated.Dangle();
        else
            Animated.Undangle();
    }
}

/// <summary>Runs to the point of the ground that is tapped, if there is a way there.</summary>
public class CCharacterControllerTabToMove : CCharacterControllerBase
{
    private const float ReachMeter = 200, ArrivalMeter = 0.5f;

    public string GroundPlaneLayerName = "";

    private readonly NavPath path = new();
    private LayerMask GroundPlaneLayerMask;

    public enum EPathMode { Idle, PathFollow }

    public EPathMode PathMode { get; private set; }

    private NavAgent Agent => Need(mNavMeshAgent);

    public void UpdateStateMachine()
    {
        if (PathMode == EPathMode.PathFollow)
            PathFollow();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        GroundPlaneLayerMask = Layer.Named(GroundPlaneLayerName);
    }

    protected override void OnFrame()
    {
        if (Pointer.WasPressed && Camera.Main is { } camera
            && CEngineUtil.Raycast(camera, GroundPlaneLayerMask, ReachMeter, out var hit))
            GoTo(hit.Point);
        UpdateStateMachine();
    }

    private void GoTo(Vector3 point)
    {
        Log.Info($"Hitpoint: {point}");
        // A point without a complete path leaves the mode and the agent's stop flag as they are.
        if (!Agent.FindPath(point, path) || !path.IsComplete)
            return;
        Agent.Follow(path);
        (Agent.IsStopped, PathMode) = (false, EPathMode.PathFollow);
    }

    private void PathFollow()
    {
        // An agent that stands still short of the goal only idles; the mode stays, so the run
        // animation resumes when it moves again.
        if (Agent.RemainingDistance < ArrivalMeter)
        {
            Animated.Idle();
            (Agent.IsStopped, PathMode) = (true, EPathMode.Idle);
        }
        else if (Agent.Velocity.Length() is > 0 and var speed)
            AnimateRun(speed);
        else
            Animated.Idle();
    }
}
