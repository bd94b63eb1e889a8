namespace Tiffin.Game.Presentation;

/// <summary>Drifts at a constant velocity.</summary>
public sealed class Movement : Component
{
    public Vector3 movementVector;

    protected override void OnFrame() => Object.Position += movementVector * Clock.Delta;
}

/// <summary>Slides back and forth along a world axis, turning in the frame after it has gone far enough.</summary>
public sealed class CObjectMover : Component
{
    /// <summary>Its sign is the present direction.</summary>
    public float MoveDeltaMeterPerSec = 0.1f;

    public float MaximumMoveDistanceMeter = 0.3f;
    public Vector3 MovementAxis;

    private bool IsDirectionChange;
    private float DistanceCoveredMeter;

    public void Move()
    {
        if (IsDirectionChange)
            (MoveDeltaMeterPerSec, DistanceCoveredMeter) = (-MoveDeltaMeterPerSec, 0);
        var step = MoveDeltaMeterPerSec * Clock.Delta;
        DistanceCoveredMeter += MathF.Abs(step);
        IsDirectionChange = DistanceCoveredMeter >= MaximumMoveDistanceMeter;
        Object.Position += MovementAxis * step;
    }

    protected override void OnFrame() => Move();
}

/// <summary>Swings back and forth about a world axis through a pivot.</summary>
public sealed class CObjectRotater : Component
{
    public required SceneObject PivotGameObject;

    /// <summary>Its sign is the present direction.</summary>
    public float RotationDeltaAnglePerSec = 90;

    public float MaximumRotationDegree = 90;
    public Vector3 RotationAxis;

    private bool IsDirectionChanged;
    private float RotatedDegree;

    public void Rotate()
    {
        if (IsDirectionChanged && RotatedDegree >= MaximumRotationDegree)
            (RotationDeltaAnglePerSec, RotatedDegree) = (-RotationDeltaAnglePerSec, 0);
        var step = RotationDeltaAnglePerSec * Clock.Delta;
        RotatedDegree += MathF.Abs(step);
        IsDirectionChanged = RotatedDegree >= MaximumRotationDegree;
        Object.TurnAround(PivotGameObject.Position, RotationAxis, step);
    }

    protected override void OnFrame() => Rotate();
}

/// <summary>Tweens its object's scale: quickly at both ends, with a pause half way.</summary>
public sealed class CScaleTransform : Component
{
    public CTransformHelpersCallbacks? TransformHelpersCallbacks;

    public void Scale(Vector3 from, Vector3 to, float durationSec) => StartRoutine(ScaleUpCoroutine(from, to, durationSec));

    public IEnumerator<Wait> ScaleUpCoroutine(Vector3 from, Vector3 to, float durationSec)
    {
        var timer = new CTickTock();
        while (durationSec > 0 && timer.Tock() <= durationSec)
        {
            Object.LocalScale = Maths.Lerp(from, to, Easing.OutInCubic(timer.Tock() / durationSec));
            yield return Wait.NextFrame;
        }
        Object.LocalScale = to;
        TransformHelpersCallbacks?.OnCompleteCallBack?.Invoke();
    }
}

/// <summary>Keeps its object at an offset from another.</summary>
public sealed class CTransformFollower : Component
{
    public SceneObject? TargetObject;
    public bool EnableFollowTranslation;

    /// <summary>Has no effect.</summary>
    public bool EnableFollowRotation;

    public Vector3 TranslationOffset;

    protected override void OnAfterFrame()
    {
        if (EnableFollowTranslation && TargetObject.Exists())
            Object.Position = TargetObject.Position + TranslationOffset;
    }
}
