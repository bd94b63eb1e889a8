namespace Tiffin.Game.Presentation.MotionLoop;

public enum MotionSpace { LocalSpace, WorldSpace, CustomSpace }

/// <summary>
/// Adds a looping offset of position, rotation and scale to an object. It hands over only the change since its last step, so
/// the object keeps whatever other motion it has, other loops included.
/// </summary>
public sealed class CMotionLoop : Component
{
    /// <summary>Moved every frame, unless there is a body.</summary>
    public SceneObject? ObjectTransform;

    /// <summary>Moved every physics step.</summary>
    public RigidBody? ObjectRigidbody;

    /// <summary>Replaces the moved object's controller, which ends the loops that it had.</summary>
    public bool ResetController;

    public Curve Curve = Curve.Eased((0, 0), (0.5f, 1), (1, 0));
    public float RemapMin, RemapMax = 1;
    public WrapMode MotionWrapMode = WrapMode.Loop;

    /// <summary>Treats the offset as a rate, which accumulates.</summary>
    public bool IsAdditive;

    public float Momentum = 1;

    /// <summary>Loops a second.</summary>
    public float LoopSpeed = 1;

    public float TimeOffset;
    public bool RandomTimeOffset;

    /// <summary>The offsets where the curve is 1.</summary>
    public Vector3 TargetPosition, TargetRotation, TargetScale = Vector3.One;

    public MotionSpace Space;
    public SceneObject? CustomSpaceTransform;

    /// <summary>Whether only the first completed loop makes the calls.</summary>
    public bool CallOnce = true;

    public EventList CallMethods = [];

    /// <summary>These two are for authoring tools, and change nothing in play.</summary>
    public bool RuntimeOnly = true, PreviewAnimation;

    private CMotionController? Controller;
    private Vector3 InitialScale, DifferenceScale, PreviousPosition, PreviousScale;
    private Quaternion PreviousRotation = Quaternion.Identity;
    private int TriggerCounter;
    private float StartTime;
    private bool Paused;

    public void Pause() => Paused = true;

    public void Resume() => Paused = false;

    protected override void OnEnable()
    {
        StartTime = Clock.Now;
        if (RandomTimeOffset && LoopSpeed != 0)
            TimeOffset = Rng.Value / LoopSpeed;
    }

    protected override void OnFirstFrame()
    {
        if ((ObjectRigidbody?.Object ?? ObjectTransform) is not { } moved)
            return;
        if (ResetController)
            moved.Get<CMotionController>()?.DestroyNow();
        Controller = moved.Get<CMotionController>() ?? moved.Add<CMotionController>();
        if (ObjectRigidbody is not null)
            Controller.SetRigidbody(ObjectRigidbody, this);
        else
            Controller.SetTransform(moved, this);
        InitialScale = moved.LocalScale;
        DifferenceScale = TargetScale * InitialScale - InitialScale;
    }

    protected override void OnFrame()
    {
        if (ObjectRigidbody is null)
            Step();
    }

    protected override void OnPhysicsStep()
    {
        if (ObjectRigidbody is not null)
            Step();
    }

    private void Step()
    {
        if (Paused)
            StartTime += Clock.Delta;
        else if (LoopSpeed != 0 && Controller.Exists())
            SetMotion(Controller, EvaluateCurve());
    }

    private float EvaluateCurve()
    {
        if (Curve.After != MotionWrapMode)
            Curve.Before = Curve.After = MotionWrapMode;
        var loops = (Clock.Now - StartTime + TimeOffset) * LoopSpeed;
        if ((!CallOnce || TriggerCounter == 0) && TriggerCounter < (int)loops)
        {
            TriggerCounter++;
            CallMethods.Invoke();
        }
        return Momentum * (IsAdditive ? Clock.Delta : 1) * float.Lerp(RemapMin, RemapMax, Curve.Evaluate(loops));
    }

    private void SetMotion(CMotionController controller, float t)
    {
        var isLocal = Space == MotionSpace.LocalSpace;
        var frame = Space == MotionSpace.CustomSpace ? Need(CustomSpaceTransform).Rotation : Quaternion.Identity;
        if (TargetPosition != Vector3.Zero)
        {
            var position = (isLocal ? controller.Object.Rotation : frame) * TargetPosition * t;
            controller.MovePosition(IsAdditive ? position : position - PreviousPosition);
            PreviousPosition = position;
        }
        if (TargetRotation != Vector3.Zero)
        {
            var rotation = Quaternion.FromEuler(frame * TargetRotation * t);
            controller.MoveRotation(IsAdditive ? rotation : rotation * PreviousRotation.Inverted, isLocal);
            PreviousRotation = rotation;
        }
        var scale = DifferenceScale * t;
        controller.Scale(IsAdditive ? scale : scale - PreviousScale);
        PreviousScale = scale;
    }
}
