namespace Tiffin.Game.Presentation;

public enum EEffectState { Idle, Init, FadeIn, Update, Fadeout, Complete }

/// <summary>The phases of a timed effect. The last percentage of a fade may be over 100.</summary>
public interface IEffect
{
    void Init();
    void Fadein(float percent);
    void Fadeout(float percent);
    void SteadyStateUpdate(float elpTimeSec);
    void End();
}

/// <summary>An effect that a <see cref="CEffectRunner"/> fades in, holds and fades out.</summary>
public class CEffectBase : Component, IEffect
{
    public int Id;
    public float FadeinDurationSec;
    public float FadeoutDurationSec;

    /// <summary>Whether it fades out by itself instead of holding until it is stopped.</summary>
    public bool IsFixedSteadyStateDuration;

    public float SteadyStateEffectDurationSec;

    public EEffectState EffectState { get; internal set; }

    internal CTickTock Timer => field ??= new();

    public virtual void Init() { }

    public virtual void Fadein(float percent) { }

    public virtual void Fadeout(float percent) { }

    public virtual void SteadyStateUpdate(float elpTimeSec) { }

    public virtual void End() { }
}
