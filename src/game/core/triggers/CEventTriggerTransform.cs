namespace Tiffin.Game.Core;

/// <summary>Calls when an object has moved or turned far enough from its start pose.</summary>
public sealed class CEventTriggerTransform : WatchingTrigger
{
    /// <summary>The watched object; its own when none is set.</summary>
    public SceneObject? ObjectTransform;

    /// <summary>In metres and degrees; each counts only above 0.</summary>
    public float DistanceThreshold = -1, AngleThreshold = -1;

    /// <summary>When the start pose is taken; until then it is the origin, unturned. A physics step never takes it.</summary>
    public EEventFuntionType ExecuteOn = EEventFuntionType.FirstFrame;

    private bool Initialized;
    private Vector3 StartPosition;
    private Quaternion StartRotation = Quaternion.Identity;

    private SceneObject Watched => ObjectTransform ??= Object;

    protected override bool Detect() =>
        (DistanceThreshold > 0 && Vector3.Distance(StartPosition, Watched.Position) >= DistanceThreshold)
        || (AngleThreshold > 0 && Quaternion.Angle(StartRotation, Watched.Rotation) >= AngleThreshold);

    protected override void OnCreate() => TakeStartPose(EEventFuntionType.Create);

    protected override void OnEnable() => TakeStartPose(EEventFuntionType.Enable);

    protected override void OnFirstFrame() => TakeStartPose(EEventFuntionType.FirstFrame);

    protected override void OnFrame()
    {
        TakeStartPose(EEventFuntionType.Frame);
        base.OnFrame();
    }

    protected override void OnAfterFrame() => TakeStartPose(EEventFuntionType.AfterFrame);

    protected override void OnDisable()
    {
        if (ExecuteOn == EEventFuntionType.Disable)
            Log.Warning($"Gere {ExecuteOn}");
        TakeStartPose(EEventFuntionType.Disable);
    }

    protected override void OnDestroy() => TakeStartPose(EEventFuntionType.Destroy);

    private void TakeStartPose(EEventFuntionType moment)
    {
        if (ExecuteOn != moment || Initialized)
            return;
        (Initialized, StartPosition, StartRotation) = (true, Watched.Position, Watched.Rotation);
        if (UseCoroutine)
            StartWatchRoutine();
    }
}
