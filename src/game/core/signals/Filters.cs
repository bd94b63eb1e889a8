namespace Tiffin.Game.Core;

/// <summary>A PID controller whose integral is the plain sum of the earlier errors.</summary>
public sealed class CPIDController
{
    private float Kp, Ki, Kd, ErrInteg, PrevErr;
    private int UpdateCount;

    public void SetParams(float kp, float ki, float kd) => (Kp, Ki, Kd) = (kp, ki, kd);

    public float Compute(float err, float deltaTSec)
    {
        // A frame without time, as in a pause, has no slope.
        var slope = UpdateCount > 0 && deltaTSec != 0 ? (err - PrevErr) / deltaTSec : 0;
        var output = Kp * err + Ki * ErrInteg + Kd * slope;
        UpdateCount++;
        ErrInteg += err;
        PrevErr = err;
        return output;
    }

    public void Reset() => (ErrInteg, PrevErr, UpdateCount) = (0, 0, 0);
}

/// <summary>The mean of the latest samples.</summary>
public sealed class CMovingAverageFilter
{
    private readonly List<Vector3> Samples = [];
    private int MALength = 1;

    public void SetLength(int maLength)
    {
        MALength = maLength;
        Reset();
    }

    public void AddSample(Vector3 val)
    {
        Samples.Add(val);
        if (Samples.Count > MALength)
            Samples.RemoveAt(0);
    }

    public Vector3 Compute() => Samples.Count == 0 ? Vector3.Zero : CEngineUtil.VectoredListAverage(Samples);

    public void Reset() => Samples.Clear();
}

/// <summary>An under-damped spring; the damping ratio lies from 0 up to but not including 1.</summary>
public sealed class CSecondOrderSystem(float wnHz, float damping)
{
    private readonly float Beta = MathF.Sqrt(1 - damping * damping), Teta = MathF.Acos(damping);

    public float WnHz { get; } = wnHz;
    public float Damping { get; } = damping;

    public float GetStepResponse(float input, float elpTimeSec) =>
        input * (1 - MathF.Exp(-WnHz * Damping * elpTimeSec) * MathF.Sin(WnHz * Beta * elpTimeSec + Teta) / Beta);
}
