namespace Tiffin.Game.Delivery;

/// <summary>When the player's character stands still: it does not move, or the stick is let go and it hardly moves.</summary>
public static class Rest
{
    /// <summary>
    /// In metres a second. A push of the stick drives a character at over a metre a second, and at this pace it would cross a
    /// fifth of a metre in a second, so what a settling tower or a brush with a passer-by leaves it is rest, and a push is not.
    /// </summary>
    public const float Speed = 0.2f;

    private const float DeadZone = 0.1f;

    /// <summary>Whether the player holds the stick out of its middle.</summary>
    public static bool IsStickPushed =>
        Pointer.IsHeld && CGameManagerBase.Instance.Exists() && CGameManagerBase.Instance.Joystick is { } stick
        && stick.Value.Length() > DeadZone;

    public static bool IsAtRest(NavAgent? agent) =>
        agent is { Velocity: var velocity } && (velocity == Vector3.Zero || !IsStickPushed && velocity.Length() < Speed);
}
