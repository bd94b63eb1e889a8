namespace Tiffin.Game.UI;

// What each channel calls when a tween has run to its end.
public sealed partial class CUIAnimations
{
    public void SetOnScaleAnimationFinished(OnUIAnimationFinishedDelegate callback) => scale.Finished = callback;

    public void AddOnScaleAnimationFinished(OnUIAnimationFinishedDelegate callback) => scale.Finished += callback;

    public void ResetOnScaleAnimationFinished() => scale.Finished = null;

    public void SetOnTextAnimationFinished(OnUIAnimationFinishedDelegate callback) => text.Finished = callback;

    public void AddOnTextAnimationFinished(OnUIAnimationFinishedDelegate callback) => text.Finished += callback;

    public void ResetOnTextAnimationFinished() => text.Finished = null;

    public void SetOnFillAnimationFinished(OnUIAnimationFinishedDelegate callback) => fill.Finished = callback;

    public void AddOnFillAnimationFinished(OnUIAnimationFinishedDelegate callback) => fill.Finished += callback;

    public void ResetOnFillAnimationFinished() => fill.Finished = null;

    public void SetOnColorAnimationFinished(OnUIAnimationFinishedDelegate callback) => color.Finished = callback;

    public void AddOnColorAnimationFinished(OnUIAnimationFinishedDelegate callback) => color.Finished += callback;

    public void ResetOnColorAnimationFinished() => color.Finished = null;

    public void SetOnGroupAlphaAnimationFinished(OnUIAnimationFinishedDelegate callback) => groupAlpha.Finished = callback;

    public void AddOnGroupAlphaAnimationFinished(OnUIAnimationFinishedDelegate callback) => groupAlpha.Finished += callback;

    public void ResetOnGroupAlphaAnimationFinished() => groupAlpha.Finished = null;
}
