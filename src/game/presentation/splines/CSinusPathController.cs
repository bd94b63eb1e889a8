namespace Tiffin.Game.Presentation;

public delegate void DelegateOnSinusPathCompleted(SceneObject obj);

/// <summary>Flies its object from one point to another over half a sine wave, and reports the landing.</summary>
public sealed class CSinusPathController : Component
{
    public Vector3 From, To;
    public float HeightMeter;

    /// <summary>Measured along the straight line.</summary>
    public float SpeedMetersPerSec = 20;

    /// <summary>Whether it is flying.</summary>
    public bool StartRescue;

    public DelegateOnSinusPathCompleted? OnSinusPathCompleted;

    private float ParametricDist;

    private float DistanceMeter => Vector3.Distance(From, To);

    /// <summary>Starts a new flight.</summary>
    public void SetParams(Vector3 from, Vector3 to, float speedMeterPerSec, float heightMeter) =>
        (From, To, SpeedMetersPerSec, HeightMeter, ParametricDist, StartRescue) =
            (from, to, speedMeterPerSec, heightMeter, 0, true);

    protected override void OnPhysicsStep()
    {
        if (!StartRescue)
            return;
        ParametricDist += DistanceMeter > 0 ? Clock.Delta * SpeedMetersPerSec / DistanceMeter : 1;
        if (ParametricDist >= 1)
        {
            (StartRescue, ParametricDist) = (false, 1);
            OnSinusPathCompleted?.Invoke(Object);
        }
        Object.Position = CMath.SinusoidalPathSamplingParametricDist(From, To, HeightMeter, ParametricDist);
    }
}
