namespace Tiffin.Game.Core;

/// <summary>A value that moves towards a target by the game time since its last update, and never overshoots.</summary>
public abstract class TimedRamp
{
    private readonly CTickTock Timer = new();

    /// <summary>In units a second.</summary>
    protected float RampRate { get; set; }
    protected float CurrentVal { get; set; }
    protected float TargetVal { get; set; }

    public float GetCurrentVal() => CurrentVal;

    public float GetTargetVal() => TargetVal;

    public void SetTargetVal(float val) => TargetVal = val;

    public void Start(float currentVal)
    {
        CurrentVal = currentVal;
        Timer.Tick();
    }

    public void Reset()
    {
        TargetVal = 0;
        Start(0);
    }

    protected float Advance()
    {
        // A hair short is on target: left there, a courier would creep for ever and no zone would see it stand still.
        CurrentVal = CMath.IsZero(CurrentVal - TargetVal)
            ? TargetVal
            : Maths.MoveTowards(CurrentVal, TargetVal, Timer.Tock() * RampRate);
        Timer.Tick();
        return CurrentVal;
    }
}

/// <summary>A rate limiter with one rate.</summary>
public sealed class CRampGeneric : TimedRamp
{
    private bool Enabled = true;

    public void SetRampRate(float val) => RampRate = val;

    public void SetCurrentVal(float val) => CurrentVal = val;

    public void SetEnabled(bool val) => Enabled = val;

    public bool GetEnabled() => Enabled;

    /// <summary>The time that passes while it is disabled counts at the next step.</summary>
    public float Update() => Enabled ? Advance() : CurrentVal;
}

/// <summary>A rate limiter that rises at one rate and falls at another.</summary>
public sealed class CRampAccelDecel : TimedRamp
{
    private float RampRateAccel, RampRateDecel;

    public void SetRampRateAccel(float val) => RampRateAccel = val;

    public void SetRampRateDecel(float val) => RampRateDecel = val;

    public float Update()
    {
        RampRate = CurrentVal < TargetVal ? RampRateAccel : RampRateDecel;
        return Advance();
    }
}
