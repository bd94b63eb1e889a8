namespace Tiffin.Game.Presentation;

public enum EJoysticUsageMade { AutoFromUI, External }

public enum ECharacterControllerType { JoystickTurnAround, TurnLeftOrRight }

/// <summary>A way of turning input into a heading and a speed.</summary>
public interface ICharacterControllerProcessor
{
    float ComputeHeadingAngleDeg();
    float ComputeSpeedMetersPerSec();
}

/// <summary>What all character controllers share: two limits, and a character that rides under the controller's object.</summary>
public abstract class CharacterDriver : Component
{
    private const float RunPacePerSpeed = 0.3f;

    public required SceneObject Character;
    public float MaxHeadingRateDegPerSec = 120;
    public float MaxSpeedMetersPerSec = 3;

    public SceneObject ClonedCharacter { get => Need(field); private set; }
    public CAnimated Animated => field ??= ClonedCharacter.Require<CAnimated>();

    protected static Joystick? ScreenJoystick => CGameManagerBase.Instance?.Joystick;

    /// <summary>Takes on the character itself, or a pooled copy of it at the controller's pose.</summary>
    protected void Mount(bool clone)
    {
        ClonedCharacter = clone
            ? Need(
                CEngineUtil.Clone(Character, CObjectPoolingSystem.Instance, true, Object.Position, Object.Rotation),
                "a character")
            : Character;
        ClonedCharacter.SetParent(Object);
    }

    /// <summary>Speed grows with the square of the stick's deflection.</summary>
    protected float SpeedFor(float squaredDeflection, float deadZone) =>
        squaredDeflection > deadZone ? MaxSpeedMetersPerSec * squaredDeflection : 0;

    protected void AnimateRun(float speed)
    {
        Animated.SetAnimationSpeed(speed * RunPacePerSpeed);
        Animated.Run(EDirection.Forward);
    }
}

/// <summary>A controller that reads the on-screen joystick or commands written by code, and can be stopped.</summary>
public class CCharacterControllerBase : CharacterDriver
{
    public EJoysticUsageMade JoystickMode;
    public float JoystickVerticalCommandOverride;
    public float JoystickHorizontalCommandOverride;
    public bool ShouldClone = true;
    public bool UseNavmeshAgent = true;
    public EMovementControl MovementMode = EMovementControl.Moving;

    private Joystick? mJoystick;

    public enum EMovementControl { Stopped, Moving }

    protected NavAgent? mNavMeshAgent { get; private set; }
    protected bool IsMoving => MovementMode == EMovementControl.Moving;

    private Vector2 Command => JoystickMode switch
    {
        EJoysticUsageMade.AutoFromUI => Need(mJoystick).Value,
        EJoysticUsageMade.External => new(JoystickHorizontalCommandOverride, JoystickVerticalCommandOverride),
        _ => throw new NotImplementedException($"Joystick mode {JoystickMode}"),
    };

    public virtual void DisableMovement() => MovementMode = EMovementControl.Stopped;

    public virtual void EnableMovement() => MovementMode = EMovementControl.Moving;

    public virtual float GetVerticalCommand() => Command.Y;

    public virtual float GetHorizontalCommand() => Command.X;

    public float GetVerticalCommandSquared() => MathF.Pow(GetVerticalCommand(), 2);

    public float GetHorizontalCommandSquared() => MathF.Pow(GetHorizontalCommand(), 2);

    public Joystick? GetJoystick() => mJoystick;

    protected override void OnCreate()
    {
        mJoystick = ScreenJoystick;
        Mount(ShouldClone);
        mNavMeshAgent = UseNavmeshAgent ? Object.Get<NavAgent>() : null;
    }

    protected override void OnFrame() => mJoystick = ScreenJoystick;
}
