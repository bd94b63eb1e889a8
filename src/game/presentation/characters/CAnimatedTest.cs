namespace Tiffin.Game.Presentation;

/// <summary>A bench of switches that put the <see cref="CAnimated"/> on its object through its moves.</summary>
public sealed class CAnimatedTest : Component
{
    public float RunSpeed = 1;
    public SceneObject? ThrowObject;

    /// <summary>These stay as they are set.</summary>
    public bool Run, Left, Right, WalkBlocked, HitSmall, HitAndFall;

    /// <summary>These clear themselves.</summary>
    public bool Sprint, Fall, SlideFall, SlipFall, Slide, Punch, PunchLeft, PunchRight, HitLeft, HitRight;

    /// <inheritdoc cref="Sprint"/>
    public bool Throw, ThrowBack, Lasso, Kick, PickUp, Win, Lose;

    private bool RightSwitch;

    private CAnimated Animated => field ??= Object.Require<CAnimated>();

    protected override void OnFrame()
    {
        Animated.SetAnimationSpeed(RunSpeed);
        Steer();
        if (WalkBlocked)
            Animated.WalkBlockedEnter();
        else
            Animated.WalkBlockedExit();

        Once(ref Sprint)?.Sprint();
        Once(ref Fall)?.Fall(EDirection.Backward);
        Once(ref SlideFall)?.Fall(EDirection.Forward);
        Once(ref SlipFall)?.Slip();
        Once(ref Slide)?.Slide();
        Once(ref Punch)?.Punch(EDirection.Forward);
        Once(ref PunchLeft)?.Punch(EDirection.Left);
        Once(ref PunchRight)?.Punch(EDirection.Right);
        Hit(ref HitLeft, EDirection.Left);
        Hit(ref HitRight, EDirection.Right);
        Once(ref Throw)?.Throw(ThrowObject);
        Once(ref ThrowBack)?.Throw(EDirection.Backward, ThrowObject);
        Once(ref Lasso)?.Lasso(ThrowObject);
        Once(ref Kick)?.Kick();
        Once(ref PickUp)?.PickUp(Need(ThrowObject));
        Once(ref Win)?.LevelWon();
        Once(ref Lose)?.LevelLost();
    }

    private void Steer()
    {
        // With both sides set, the one that did not run last is the newer wish.
        if (Right && Left)
            (Right, Left) = (!RightSwitch, RightSwitch);
        if (Right || Left)
        {
            RightSwitch = Right;
            Animated.Run(Right ? EDirection.Right : EDirection.Left);
        }
        else if (Run)
            Animated.Run(EDirection.Forward);
        else
            Animated.Idle();
    }

    private void Hit(ref bool isSet, EDirection direction)
    {
        if (HitSmall)
            Once(ref isSet)?.ReceiveSmallHit(direction);
        else
            Once(ref isSet)?.ReceiveHit(direction, HitAndFall);
    }

    /// <summary>Clears a switch, and answers the character if it was set.</summary>
    private CAnimated? Once(ref bool isSet)
    {
        var character = isSet ? Animated : null;
        isSet = false;
        return character;
    }
}
