/*
 * Keeps the callbacks of the five channels, one delegate field for each: Set replaces what is
 * there, Add appends to it and Reset clears it. The lambdas that the constructor hands to the
 * channels read these fields only when a tween ends, so a change made during a tween counts for
 * that tween. A callback stays in place for later tweens until it is replaced or reset.
 */
namespace Tiffin.Game.UI;

// What each channel calls when a tween has run to its end.
public sealed partial class CUIAnimations
{
    /// <summary>
    /// Not called for a tween that a new one on its channel stops, nor for one that jumps to its
    /// end value because the object is off.
    /// </summary>
    private OnUIAnimationFinishedDelegate? OnScaleAnimationFinished, OnTextAnimationFinished, OnFillAnimationFinished;
    private OnUIAnimationFinishedDelegate? OnColorAnimationFinished, OnGroupAlphaAnimationFinished;

    public void SetOnScaleAnimationFinished(OnUIAnimationFinishedDelegate callback) => OnScaleAnimationFinished = callback;

    /// <summary>
    /// A callback that is added twice is called twice.
    /// </summary>
    public void AddOnScaleAnimationFinished(OnUIAnimationFinishedDelegate callback) => OnScaleAnimationFinished += callback;

    public void ResetOnScaleAnimationFinished() => OnScaleAnimationFinished = null;

    public void SetOnTextAnimationFinished(OnUIAnimationFinishedDelegate callback) => OnTextAnimationFinished = callback;

    public void AddOnTextAnimationFinished(OnUIAnimationFinishedDelegate callback) => OnTextAnimationFinished += callback;

    public void ResetOnTextAnimationFinished() => OnTextAnimationFinished = null;

    public void SetOnFillAnimationFinished(OnUIAnimationFinishedDelegate callback) => OnFillAnimationFinished = callback;

    public void AddOnFillAnimationFinished(OnUIAnimationFinishedDelegate callback) => OnFillAnimationFinished += callback;

    public void ResetOnFillAnimationFinished() => OnFillAnimationFinished = null;

    public void SetOnColorAnimationFinished(OnUIAnimationFinishedDelegate callback) => OnColorAnimationFinished = callback;

    public void AddOnColorAnimationFinished(OnUIAnimationFinishedDelegate callback) => OnColorAnimationFinished += callback;

    public void ResetOnColorAnimationFinished() => OnColorAnimationFinished = null;

    public void SetOnGroupAlphaAnimationFinished(OnUIAnimationFinishedDelegate callback) =>
        OnGroupAlphaAnimationFinished = callback;

    public void AddOnGroupAlphaAnimationFinished(OnUIAnimationFinishedDelegate callback) =>
        OnGroupAlphaAnimationFinished += callback;

    public void ResetOnGroupAlphaAnimationFinished() => OnGroupAlphaAnimationFinished = null;
}
