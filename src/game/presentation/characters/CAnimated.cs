/*
 * Turns requests such as run, hit or fall into flags, triggers and numbers on the animator, and
 * keeps the little state needed to refuse some of them. The run, dangle and blocked flags hold
 * until a later call clears them, while one-off moves go through Fire. Information also comes
 * back: the animation states report through the listener, which writes CanMove and the active
 * animations here, and Sprint reads that report. Once the level has ended, Run no longer sets its
 * flags.
 */
namespace Tiffin.Game.Presentation;

/// <summary>Drives the animator of a humanoid, which is on the same object, through its named parameters.</summary>
public partial class CAnimated : Component, IAnimatable
{
    private const float SecondsBetweenFalls = 0.4f;

    /// <summary>
    /// HandRight has to be set before an object is picked up or grabbed, as those paths demand it
    /// through Need.
    /// </summary>
    public SceneObject? Head, Torso, Pelvis;
    public SceneObject? ElbowRight, ElbowLeft, HandRight, HandLeft;
    public SceneObject? KneeRight, KneeLeft, FootRight, FootLeft;

    private SActiveAnimations ActiveAnimations;
    /// <summary>
    /// The lowest float lets the first fall pass the interval check at any clock time.
    /// </summary>
    private float FallTime = float.MinValue;
    /// <summary>
    /// Set when the level is won or lost, and not cleared again in this class.
    /// </summary>
    private bool IsLevelEnd;

    /// <summary>
    /// Looked up at first use and then kept, unless a caller sets another.
    /// </summary>
    public virtual Animator mAnimator { get => field ??= Object.Require<Animator>(); set; }

    /// <summary>Whether the running animation lets the character move, as its state last reported.</summary>
    public virtual bool CanMove { get; set; }

    public virtual SActiveAnimations GetActiveAnimations() => ActiveAnimations;

    public virtual void SetActiveAnimations(SActiveAnimations animations) => ActiveAnimations = animations;

    public virtual SceneObject? GetHead() => Head;
    public virtual SceneObject? GetTorso() => Torso;
    public virtual SceneObject? GetElbowRight() => ElbowRight;
    public virtual SceneObject? GetElbowLeft() => ElbowLeft;
    public virtual SceneObject? GetHandRight() => HandRight;
    public virtual SceneObject? GetHandLeft() => HandLeft;
    public virtual SceneObject? GetPelvis() => Pelvis;
    public virtual SceneObject? GetKneeRight() => KneeRight;
    public virtual SceneObject? GetKneeLeft() => KneeLeft;
    public virtual SceneObject? GetFootRight() => FootRight;
    public virtual SceneObject? GetFootLeft() => FootLeft;

    public virtual void Run(EDirection direction)
    {
        if (!IsLevelEnd)
            SetRunFlags(run: true, left: direction == EDirection.Left, right: direction == EDirection.Right);
    }

    public virtual void Run(EDirection direction, float speed)
    {
        // After the level's end this call does nothing, yet the speed is still set.
        Run(direction);
        SetAnimationSpeed(speed);
    }

    public virtual void SetAnimationSpeed(float speed) => mAnimator.SetFloat("RunSpeed", speed);

    public virtual void Idle()
    {
        SetRunFlags(run: false, left: false, right: false);
        SetAnimationSpeed(1);
    }

    public virtual void WalkBlockedEnter() => mAnimator.SetBool("WalkBlocked", true);
    public virtual void WalkBlockedExit() => mAnimator.SetBool("WalkBlocked", false);
    public virtual void Dangle() => mAnimator.SetBool("Dangling", true);
    public virtual void Undangle() => mAnimator.SetBool("Dangling", false);
    public virtual void DangleGrab() => mAnimator.SetBool("DangleGrab", true);
    public void DangleGrabRelase() => mAnimator.SetBool("DangleGrab", false);
    public virtual void EnterHandler() => mAnimator.SetBool("Active", true);
    public virtual void ExitHandler() => mAnimator.SetBool("Active", false);

    public virtual void Sprint()
    {
        // Relies on the base animation that the states last reported, so a sprint asked for before
        // the run state has reported is dropped.
        if (ActiveAnimations.BaseAnimation == EAnimation.Run)
            Fire("Sprint", "SprintL2", "SprintL3");
    }

    /// <summary>A blow towards the left lands on the right side; one along the way of travel lands on either.</summary>
    public virtual void ReceiveHit(EDirection direction)
    {
        var isLeft = direction is EDirection.Forward or EDirection.Backward ? Rng.Value < 0.5f : direction == EDirection.Left;
        Fire(isLeft ? "HitRight" : "HitLeft");
    }

    public virtual void ReceiveHit(EDirection direction, bool fall)
    {
        // With fall set, a sideways blow plays both the hit and the fall, and one straight forward
        // or backward plays the fall alone. Without it, only the hit plays.
        var isSideways = direction is EDirection.Left or EDirection.Right;
        if (!fall || isSideways)
            ReceiveHit(direction);
        if (fall && (isSideways || direction is EDirection.Forward or EDirection.Backward))
            Fall(direction);
    }

    public virtual void ReceiveSmallHit(EDirection direction) =>
        Fire(direction == EDirection.Left ? "HitSmallRight" : "HitSmallLeft");

    public virtual void Fall(EDirection direction)
    {
        // A refused fall does not move FallTime: after a fall at 1.0 s, one at 1.3 s is dropped
        // and one at 1.5 s plays.
        if (Clock.Now - FallTime < SecondsBetweenFalls)
            return;
        Fire(direction == EDirection.Forward ? "SlideFall" : "Fall");
        FallTime = Clock.Now;
    }

    public virtual void Slide() => Fire("Slide");

    public virtual void Slip() => Fire("SlipFall");

    public virtual void Punch(EDirection direction)
    {
        if (direction is EDirection.Forward or EDirection.Backward)
            Fire("Punch");
        else if (direction is EDirection.Left or EDirection.Right)
            Fire(direction == EDirection.Left ? "PunchLeft" : "PunchRight");
    }

    public void StrongPunch() => Fire("Strong Punch");

    public virtual void Kick() => Fire("Kick");

    public virtual void LevelWon() => EndLevel("LevelWon");

    public virtual void LevelLost() => EndLevel("LevelLost");

    // From a random point, so that a crowd does not breathe in step.
    protected override void OnFirstFrame() => mAnimator.Play("IdleAnim", 0, Rng.Value);

    private void EndLevel(string outcome)
    {
        IsLevelEnd = true;
        mAnimator.SetBool("Run", false);
        // Drawn before the outcome flag is set, so the number is in place when the animator reacts
        // to that flag.
        mAnimator.SetFloat("Random", Rng.Value);
        mAnimator.SetBool(outcome, true);
    }

    private void SetRunFlags(bool run, bool left, bool right)
    {
        // Both sides are written each time, so a run straight ahead also clears the side flag of
        // an earlier turn.
        mAnimator.SetBool("RunLeft", left);
        mAnimator.SetBool("RunRight", right);
        mAnimator.SetBool("Run", run);
    }

    private void Fire(params ReadOnlySpan<string> triggers)
    {
        foreach (var trigger in triggers)
            mAnimator.SetTrigger(trigger);
    }
}
