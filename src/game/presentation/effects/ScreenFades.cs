/*
 * Turns the phases of a timed effect into one number and one switch on the main camera's screen
 * effects. The base class does the fading, and a subclass only says how strong the full effect is
 * and which two fields to write. The camera is looked up on the first frame, so that has to come
 * before Init.
 */
namespace Tiffin.Game.Presentation;

/// <summary>Fades one amount of the main camera's <see cref="ScreenEffects"/>, which is switched on only meanwhile.</summary>
public abstract class ScreenFade : CEffectBase
{
    private ScreenEffects? mPostProcessingEffect;

    protected ScreenEffects Effects => Need(mPostProcessingEffect, "a main camera with screen effects");

    /// <summary>The amount that the last fade reached.</summary>
    protected float Reached { get; private set; }

    protected abstract float FullAmount { get; }
    /// <summary>
    /// Returned by reference, as is Amount, so that an assignment here writes straight into the
    /// camera's component.
    /// </summary>
    protected abstract ref bool IsOn { get; }
    protected abstract ref float Amount { get; }

    public override void Init() => IsOn = true;

    public override void Fadein(float percent) => Amount = Reached = FullAmount * percent * 0.01f;

    /// <summary>
    /// Holds the amount reached rather than FullAmount, so a strength changed during the hold shows
    /// only from the next fade.
    /// </summary>
    public override void SteadyStateUpdate(float elpTimeSec) => Amount = Reached;

    /// <summary>
    /// Runs the fade-in backwards: 25 percent out is 75 percent of the full amount. A last step of
    /// 120 gives a negative amount, which End sets to 0.
    /// </summary>
    public override void Fadeout(float percent) => Fadein(100 - percent);

    public override void End() => (Amount, IsOn) = (0, false);

    protected override void OnFirstFrame() => mPostProcessingEffect = Camera.Main?.Object.Get<ScreenEffects>();

    protected override void OnDestroy()
    {
        // The existence test comes first because reading Amount needs the camera's component.
        if (mPostProcessingEffect.Exists() && Amount == 0)
            IsOn = false;
    }
}

/// <summary>Fades the screen's blur.</summary>
public sealed class CMotionBlurEffect : ScreenFade
{
    public float BlurAmount;

    public float CurrBlur => Reached;

    protected override float FullAmount => BlurAmount;
    protected override ref bool IsOn => ref Effects.IsBlurOn;
    protected override ref float Amount => ref Effects.BlurAmount;
}

/// <summary>Fades the screen's lens distortion.</summary>
public sealed class CLensDistortionEffect : ScreenFade
{
    public float EffectAmount;

    public float CurrVal => Reached;

    protected override float FullAmount => EffectAmount;
    protected override ref bool IsOn => ref Effects.IsDistortionOn;
    protected override ref float Amount => ref Effects.DistortionAmount;
}
