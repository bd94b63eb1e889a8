/*
 * Sets the terms on which controllers and animation events drive a humanoid. Actions such as Run
 * or Throw are asked for by method, while the methods ending in Handler take the moments of an
 * animation. What the two layers play is read and set as one SActiveAnimations value, and throws
 * are reported through callbacks handed in beforehand.
 */
namespace Tiffin.Game.Presentation;

/// <summary>Base animations are below 100; from 100 on they play on top of one.</summary>
public enum EAnimation : byte
{
    /// <summary>
    /// Idle is 0, so a default SActiveAnimations holds Idle, a base value, in its additive half
    /// too; Inactive has to be set explicitly.
    /// </summary>
    Idle, Run, Fall, Slide, ReceiveHit, GetUp, Slip,
    /// <summary>
    /// Values count up from 100, so Punch is 101 and Sprint is 108. A name put in the middle shifts
    /// those after it.
    /// </summary>
    Inactive = 100, Punch, Kick, Throw, ReceiveSmallHit, Lasso, PickUp, LassoThrow, Sprint,
}

/// <summary>What a character's two animator layers are playing.</summary>
public record struct SActiveAnimations(EAnimation BaseAnimation, EAnimation AdditiveAnimation);

/// <summary>
/// The thrown object may be null, so a receiver has to test it before use.
/// </summary>
public delegate void OnObjectThrownDelegate(IAnimatable owner, SceneObject? thrown);

/// <summary>A humanoid as its controllers and its animator's events see it.</summary>
public interface IAnimatable
{
    Animator mAnimator { get; set; }
    bool CanMove { get; set; }

    SActiveAnimations GetActiveAnimations();
    void SetActiveAnimations(SActiveAnimations animations);

    void Run(EDirection direction);
    void Run(EDirection direction, float speed);
    void WalkBlockedEnter();
    void WalkBlockedExit();
    void Sprint();
    void SetAnimationSpeed(float speed);
    void Idle();

    void ReceiveHit(EDirection direction);
    void ReceiveHit(EDirection direction, bool fall);
    void ReceiveSmallHit(EDirection direction);
    void Fall(EDirection direction);
    void Slide();
    void Slip();
    void Punch(EDirection direction);
    void Kick();

    void Throw(SceneObject? obj);
    void Throw(EDirection direction, SceneObject? obj);
    void Lasso(SceneObject? lasso);
    void PickUp(SceneObject obj);
    bool RemoveObjectFromBackpack(SceneObject obj);

    SceneObject? GetHead();
    SceneObject? GetTorso();
    SceneObject? GetElbowRight();
    SceneObject? GetElbowLeft();
    SceneObject? GetHandRight();
    SceneObject? GetHandLeft();
    SceneObject? GetPelvis();
    SceneObject? GetKneeRight();
    SceneObject? GetKneeLeft();
    SceneObject? GetFootRight();
    SceneObject? GetFootLeft();

    void LevelWon();
    void LevelLost();
    void SetOnObjectThrownCallback(OnObjectThrownDelegate? callback);
    void SetOnLassoThrownCallback(OnObjectThrownDelegate? callback);

    void EnterHandler();
    void ExitHandler();
    void GrabObjectHandler();
    void ThrowObjectHandler();
    void ThrowLassoHandler();
    void PickObjectHandler();
    void PutObjectHandler();

    void Dangle();
    void Undangle();
    void DangleGrab();
}
