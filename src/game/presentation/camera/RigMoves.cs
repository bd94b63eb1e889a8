namespace Tiffin.Game.Presentation;

/// <summary>
/// Blends the rig's follow and aim offsets to new ones or, with no speed, cuts to them. The curve may overshoot.
/// </summary>
public sealed class CRigLerpOffset : CRigMoveAction
{
    public Vector3 ToOffset;
    public Vector3 ObjOffset;

    public override void ForceStart() => StartOffset();

    public void StartOffset() => StartRoutine(Speed > 0 ? CrLerpOffset() : CrSetOffset());

    protected override void OnEnable()
    {
        if (StartOnEnable)
            StartOffset();
    }

    private IEnumerator<Wait> CrLerpOffset()
    {
        yield return Wait.Seconds(InDelay);
        Vector3 from = RigTransposer.FollowOffset, aimFrom = RigCompose.TrackedObjectOffset;
        yield return Wait.For(Progress(Speed, t =>
        {
            var blend = Curve.Evaluate(t);
            RigTransposer.FollowOffset = Vector3.Lerp(from, ToOffset, blend);
            RigCompose.TrackedObjectOffset = Vector3.Lerp(aimFrom, ObjOffset, blend);
        }));
        Log.Info("Cam Lerp Offset Complete");
        yield return Wait.For(Conclude());
    }

    private IEnumerator<Wait> CrSetOffset()
    {
        yield return Wait.Seconds(InDelay);
        (RigTransposer.FollowOffset, RigCompose.TrackedObjectOffset) = (ToOffset, ObjOffset);
        yield return Wait.For(Conclude());
    }
}

/// <summary>Moves the rig along its line to the follow target, until it is a set distance away.</summary>
public sealed class CRigMoveTowards : CRigMoveAction
{
    public float TargetDistanceFromCam;

    /// <summary>The move last forced.</summary>
    public Routine? MainCr { get; private set; }

    public override void ForceStart() => MainCr = StartRoutine(CrMoveTowards(TargetDistanceFromCam, Speed));

    protected override void OnEnable()
    {
        if (StartOnEnable)
            StartRoutine(CrMoveTowards(TargetDistanceFromCam, Speed));
    }

    private IEnumerator<Wait> CrMoveTowards(float targetDistMeter, float speed)
    {
        yield return Wait.Seconds(InDelay);
        Vector3 from = RigTransposer.FollowOffset, to = from.Normalized * targetDistMeter;
        yield return Wait.For(Progress(speed, t => RigTransposer.FollowOffset = Maths.Lerp(from, to, Curve.Evaluate(t))));
        Log.Info("Cam Move Towards Complete");
        yield return Wait.For(Conclude());
    }
}

/// <summary>Hands the rig over to another target, by way of a stand-in that glides there and then rides on it.</summary>
public sealed class CRigFollowLookAtTargetChanger : CRigMoveAction
{
    public SceneObject? TargetObject;

    private SceneObject? TempObject;

    public Routine? MainCr { get; private set; }

    /// <summary>Starts nothing.</summary>
    public void SetTarget(SceneObject targetObject) => (TargetObject, TempObject) = (targetObject, NewStandIn());

    public override void ForceStart()
    {
        MainCr?.Stop();
        MainCr = StartRoutine(CrMoveTowards(Need(TargetObject), Speed));
    }

    // The rig may still be following an earlier stand-in, so those stay in the scene.
    protected override void OnEnable()
    {
        TempObject = NewStandIn();
        if (StartOnEnable)
            ForceStart();
    }

    private static SceneObject NewStandIn() => World.Create("camera target");

    private IEnumerator<Wait> CrMoveTowards(SceneObject targetObject, float speed)
    {
        yield return Wait.Seconds(InDelay);
        Log.Info("Cam Target Change Started");
        var from = Need(CGameManagerBase.Instance.GetRigVirtualCamera().LookAt, "a rig that looks at something").Position;
        var standIn = TempObject.Exists() ? TempObject : TempObject = NewStandIn();
        standIn.Position = from;
        CGameManagerBase.Instance.SetCameraTarget(standIn);
        yield return Wait.For(Progress(speed, t =>
            standIn.Position = Maths.Lerp(from, targetObject.Position, Curve.Evaluate(Maths.Clamp01(t)))));
        standIn.SetParent(targetObject);
        Log.Info("Cam Target Change Complete");
        yield return Wait.For(Conclude());
    }
}

/// <summary>Marks a rig that orbits. <see cref="CCameraOrbitController"/> does the moving.</summary>
public sealed class CRigOrbit : Component
{
    public FollowBody? Transposer;
}
