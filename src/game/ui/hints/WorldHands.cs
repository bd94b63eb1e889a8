namespace Tiffin.Game.UI;

/// <summary>Sizes the hand particles of the emitter on its object so that they look the same from any distance.</summary>
public sealed class CHandIndicator : Component
{
    private const float SizePerMetre = 0.15f;

    private ParticleEmitter HandParticle => field ??= Object.Require<ParticleEmitter>();

    protected override void OnCreate() => Resize();

    protected override void OnFrame() => Resize();

    private void Resize()
    {
        // The camera may be created after it.
        if (Camera.Main is { } camera)
            HandParticle.Size = SizePerMetre * Vector3.Distance(Object.Position, camera.Object.Position);
    }
}

/// <summary>Walks a hand from the first waypoint to the last, jumps back and starts again.</summary>
public sealed class CInputIndicatorController : Component
{
    private const float ArrivalDistance = 0.1f;

    public required SceneObject HandIndicator;

    /// <summary>At least two.</summary>
    public required SceneObject[] WayPoints;

    /// <summary>Shared among the waypoints, not the legs between them: a run is one share shorter.</summary>
    public float TotalAnimTimeSec = 1.5f;

    private readonly CTickTock LerpTimer = new();
    private int TargetWayPointIndex = 1;
    private Vector3 TargetPos;

    private float LerpTimeSec => TotalAnimTimeSec / WayPoints.Length;

    protected override void OnFirstFrame()
    {
        LerpTimer.Tick();
        (HandIndicator.Position, TargetPos) = (WayPoints[0].Position, WayPoints[1].Position);
    }

    protected override void OnFrame()
    {
        if (Vector3.Distance(HandIndicator.Position, TargetPos) < ArrivalDistance)
        {
            LerpTimer.Tick();
            TargetWayPointIndex = TargetWayPointIndex % (WayPoints.Length - 1) + 1;
        }
        TargetPos = WayPoints[TargetWayPointIndex].Position;
        HandIndicator.Position =
            Maths.Lerp(WayPoints[TargetWayPointIndex - 1].Position, TargetPos, LerpTimer.Tock() / LerpTimeSec);
    }
}
