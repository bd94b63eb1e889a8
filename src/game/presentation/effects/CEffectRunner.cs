/*
 * Drives timed effects through a small state machine, one step a frame. OnFrame calls Reset, which
 * passes the effects in array order to UpdateEffect, and a step makes at most one change of state.
 * The state and the timer live on the effect itself, so starting one only marks it, and its own
 * methods run at the next step.
 */
namespace Tiffin.Game.Presentation;

/// <summary>Starts and stops the scene's effects by id, and takes each one step through its phases every frame.</summary>
public class CEffectRunner : Component
{
    public CEffectBase[] Effects = [];

    public static CEffectRunner? Instance { get; private set; }

    /// <summary>The first effect with that id.</summary>
    public CEffectBase? GetEffect(int id)
    {
        foreach (var effect in Effects)
        {
            if (effect.Id == id)
                return effect;
        }
        return null;
    }

    /// <summary>
    /// Leaves the timer alone, because the Init step ignores the elapsed time and restarts the
    /// timer on entering FadeIn. An unknown id does nothing.
    /// </summary>
    public void StartEffect(int id) => GetEffect(id)?.EffectState = EEffectState.Init;

    /// <summary>Fades out from full strength, whatever the effect was doing.</summary>
    public void StopEffect(int id)
    {
        if (GetEffect(id) is { } effect)
            Enter(effect, EEffectState.Fadeout);
    }

    /// <summary>
    /// Complete still counts as running, so this stays true for one step after End. An unknown id
    /// gives false.
    /// </summary>
    public bool IsRunning(int id) => GetEffect(id) is { EffectState: not EEffectState.Idle };

    /// <summary>Despite its name, advances every effect by one step.</summary>
    public void Reset()
    {
        foreach (var effect in Effects)
            UpdateEffect(effect);
    }

    public virtual void UpdateEffect(CEffectBase effect)
    {
        // Read once, so that the percentage and the test for leaving the phase use the same time.
        var elapsed = effect.Timer.Tock();
        switch (effect.EffectState)
        {
            case EEffectState.Init:
                effect.Init();
                Enter(effect, EEffectState.FadeIn);
                break;
            case EEffectState.FadeIn:
                // The call comes before the test, so even a fade of no length gets one call, at
                // 100 percent.
                effect.Fadein(Percent(elapsed, effect.FadeinDurationSec));
                if (elapsed >= effect.FadeinDurationSec)
                    Enter(effect, EEffectState.Update);
                break;
            case EEffectState.Update:
                effect.SteadyStateUpdate(elapsed);
                if (effect.IsFixedSteadyStateDuration && elapsed > effect.SteadyStateEffectDurationSec)
                    Enter(effect, EEffectState.Fadeout);
                break;
            case EEffectState.Fadeout:
                effect.Fadeout(Percent(elapsed, effect.FadeoutDurationSec));
                if (elapsed < effect.FadeoutDurationSec)
                    break;
                effect.End();
                effect.EffectState = EEffectState.Complete;
                break;
            // Complete lasts from the step that called End until the next one.
            case EEffectState.Complete:
                effect.EffectState = EEffectState.Idle;
                break;
        }
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnFrame() => Reset();

    /// <summary>
    /// Not clamped: 0.6 s into a 0.5 s fade gives 120. A duration of zero or less gives 100 and
    /// avoids the division.
    /// </summary>
    private static float Percent(float elapsed, float duration) => duration > 0 ? elapsed / duration * 100 : 100;

    private static void Enter(CEffectBase effect, EEffectState state)
    {
        // Changing state and restarting the timer together makes the elapsed time count from the
        // start of the phase.
        effect.EffectState = state;
        effect.Timer.Tick();
    }
}
