namespace Tiffin.Game.Core;

/// <summary>
/// A ramp of two legs at one rate: to a commanded value, then on to the target. Arrival is tested before each step, so the
/// value may pass the end of a leg for one update.
/// </summary>
public class CRamp
{
    protected float CurrentVal, CommandedCurrent, TargetVal, RateOfRamp, Sign;
    protected bool En;

    /// <summary>0 on the first leg, 1 on the second.</summary>
    protected int State;

    public float Get() => CurrentVal;

    public float GetTargetVal() => TargetVal;

    public float GetCommandedCurrent() => CommandedCurrent;

    public void SetCurrentVal(float val) => CurrentVal = val;

    public virtual void Set(float curVal, float targetVal, float rate)
    {
        (State, En, CommandedCurrent, TargetVal, RateOfRamp) = (0, true, curVal, targetVal, rate);
        HeadFor(CommandedCurrent);
    }

    public virtual float Update()
    {
        if (!En)
            return TargetVal;
        if (State == 1)
            return StepToTarget(Clock.Delta);
        if (!HasReached(CommandedCurrent))
            return CurrentVal += Clock.Delta * RateOfRamp * Sign;
        State = 1;
        HeadFor(TargetVal);
        return CurrentVal = CommandedCurrent;
    }

    protected void HeadFor(float end) => Sign = CurrentVal < end ? 1 : -1;

    protected float StepToTarget(float seconds)
    {
        if (!HasReached(TargetVal))
            return CurrentVal += seconds * RateOfRamp * Sign;
        (State, En) = (0, false);
        return CurrentVal = TargetVal;
    }

    private bool HasReached(float end) => Sign > 0 ? CurrentVal >= end : CurrentVal <= end;
}

/// <summary>A ramp of one leg, stepped by the time since its last update.</summary>
public sealed class CRampClassic : CRamp
{
    private float LastUpdateTimeSec = -1;

    public override void Set(float curVal, float targetVal, float rate)
    {
        if (LastUpdateTimeSec < 0)
            LastUpdateTimeSec = CTime.GetInstance().GetTime();
        (State, En, CurrentVal, TargetVal, RateOfRamp) = (0, true, curVal, targetVal, rate);
        HeadFor(TargetVal);
    }

    public override float Update()
    {
        if (!En)
            return TargetVal;
        var last = LastUpdateTimeSec;
        LastUpdateTimeSec = CTime.GetInstance().GetTime();
        return StepToTarget(LastUpdateTimeSec - last);
    }
}
