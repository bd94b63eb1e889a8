namespace Tiffin.Game.Core;

/// <summary>
/// The stick's rules that every character obeys: when it is pushed, and when the character it drives stands still.
/// </summary>
public static class Rest
{
    /// <summary>A deflection of the stick, or of its square, at or below this is none.</summary>
    public const float DeadZone = 0.1f;

    /// <summary>
    /// In metres a second. A push of the stick drives a character at over a metre a second, and at this pace it would cross a
    /// fifth of a metre in a second, so what a settling tower or a brush with a passer-by leaves it is rest, and a push is not.
    /// </summary>
    public const float Speed = 0.2f;

    /// <summary>Whether the player holds the stick out of its middle.</summary>
    public static bool IsStickPushed =>
        CGameManagerBase.Instance.Exists() && CGameManagerBase.Instance.Joystick is { } stick && IsPushed(stick.Value);

    /// <summary>Whether the pointer is held with the stick at this deflection out of its middle.</summary>
    public static bool IsPushed(Vector2 stick) => Pointer.IsHeld && stick.Length() > DeadZone;

    public static bool IsAtRest(NavAgent? agent) =>
        agent is { Velocity: var velocity } && (velocity == Vector3.Zero || !IsStickPushed && velocity.Length() < Speed);
}
