namespace Tiffin.Game.Presentation;

// The behaviours for the states of a humanoid's animator: first those of the base layer, then those that play on top.
public sealed class CIdleState() : CAnimationState(EAnimation.Idle, canMove: true);

public sealed class CRunState() : CAnimationState(EAnimation.Run, canMove: true);

public sealed class CFallState() : CAnimationState(EAnimation.Fall, canMove: false);

public sealed class CReceiveHitState() : CAnimationState(EAnimation.ReceiveHit, canMove: true);

public sealed class CGetUpState() : CAnimationState(EAnimation.GetUp, canMove: false);

public sealed class CSlipState() : CAnimationState(EAnimation.Slip, canMove: false);

public sealed class CInactiveState() : CAnimationState(EAnimation.Inactive);

public sealed class CPunchState() : CAnimationState(EAnimation.Punch);

public sealed class CReceiveSmallHitState() : CAnimationState(EAnimation.ReceiveSmallHit);

public sealed class CLassoState() : CAnimationState(EAnimation.Lasso);

public sealed class CSprintState() : CAnimationState(EAnimation.Sprint);

public sealed class CThrowState() : TimedAnimationState(
    EAnimation.Throw, (0.15f, listener => listener.GrabObject()), (0.2f, listener => listener.ThrowObject()))
{
    public bool ObjectGrabbed => Passed > 0;
    public bool ObjectThrown => Passed > 1;
}

public sealed class CPickUpState() : TimedAnimationState(
    EAnimation.PickUp, (0.1f, listener => listener.PickObject()), (0.7f, listener => listener.PutObject()))
{
    public bool ObjectPicked => Passed > 0;
    public bool ObjectPut => Passed > 1;
}

public sealed class CLassoThrowState() : TimedAnimationState(EAnimation.LassoThrow, (0.2f, listener => listener.ThrowLasso()))
{
    public bool LassoThrown => Passed > 0;
}

/// <summary>Marks the character as active for as long as the kick lasts.</summary>
public sealed class CKickState() : CAnimationState(EAnimation.Kick)
{
    protected override void OnEnter(Animator animator, StateInfo state)
    {
        base.OnEnter(animator, state);
        Enter();
    }

    protected override void OnExit(Animator animator, StateInfo state) => Exit();
}

/// <summary>A state that calls the listener at moments after its entry: in order, and once each for every entry.</summary>
public abstract class TimedAnimationState(
    EAnimation animation, params (float Seconds, Action<CAnimationEventListener> Call)[] moments) : CAnimationState(animation)
{
    /// <summary>How many of the moments have come since the entry.</summary>
    protected int Passed { get; private set; }

    protected override void OnEnter(Animator animator, StateInfo state)
    {
        base.OnEnter(animator, state);
        Passed = 0;
    }

    protected override void OnUpdate(Animator animator, StateInfo state)
    {
        base.OnUpdate(animator, state);
        while (Passed < moments.Length && Clock.Now - EnterTime > moments[Passed].Seconds && GetListener() is { } listener)
            moments[Passed++].Call(listener);
    }
}
