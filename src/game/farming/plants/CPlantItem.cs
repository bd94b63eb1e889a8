/*
 * Makes a standing flower lean while the player is in its trigger and straighten when the player
 * leaves. The trigger methods only set the target angle, the axis and the flags; the AlignFlower
 * routine reads them in each frame and turns the flower. CVectorRotator supplies the axis, turning
 * it at a limited rate. Cutting the flower ends the swaying.
 */
namespace Tiffin.Game.Farming;

/// <summary>One flower. While it stands, it sways as the player walks through it.</summary>
public sealed class CPlantItem : CCarriableItem, ITriggerStay, ITriggerExit
{
    private const int LeastLean = 25, MostLean = 35;
    private const float DegreesPerSecond = 100, Settled = 0.1f;

    public EPlantID PlantId;

    private readonly CVectorRotator VectorRotator = new();
    private Vector3 AlignmentDirection;
    private float AlignmentAngleDeg;
    private bool IsFirstTime = true, KillAllignCo;
    private Routine? AlignmentCo;

    public Quaternion OriginalRotation { get; private set; }
    public bool IsCropCut { get; private set; }

    public Quaternion GetOriginalRotation() => OriginalRotation;
    public bool GetIsCropCut() => IsCropCut;
    public void SetIsCropCut(bool isCut) => IsCropCut = isCut;

    public void OnTriggerStay(Collider other)
    {
        if (!SwaysFor(other))
            return;
        // Points from the flower to the player. It serves as the axis of rotation, so the flower
        // tips sideways to that line.
        var direction = (other.Object.Position - Object.Position).Flat.Normalized;
        // The lean, from 25 to 35 degrees, is drawn once per visit; drawn on each call, it would
        // make the flower tremble.
        if (IsFirstTime)
        {
            (AlignmentDirection, IsFirstTime, KillAllignCo) = (direction, false, false);
            AlignmentAngleDeg = CEngineUtil.GetRandomRange(LeastLean, MostLean);
        }
        VectorRotator.Start(AlignmentDirection, direction, DegreesPerSecond);
        if (AlignmentCo is not { IsRunning: true })
            AlignmentCo = StartRoutine(AlignFlower());
    }

    public void OnTriggerExit(Collider other)
    {
        // The routine is not stopped here but given 0 as its target, and it ends when the flower
        // is within 0.1 degrees of that. If the player returns earlier, the next stay clears the
        // flag and the same routine goes on.
        if (SwaysFor(other))
            (AlignmentAngleDeg, KillAllignCo, IsFirstTime) = (0, true, true);
    }

    protected override void OnCreate() => OriginalRotation = Object.Rotation;

    private bool SwaysFor(Collider other) => !IsCropCut && other.Object.Tag == CProductSpecificItemTags.MainPlayerTag;

    // Upright again, the axis no longer shows, so the routine does not wait for it to settle.
    private IEnumerator<Wait> AlignFlower()
    {
        var lean = new CRampGeneric();
        lean.SetRampRate(DegreesPerSecond);
        lean.Start(0);
        // A cut ends the routine at whatever angle it has reached, so it does not work against the
        // fall that CPlantBase then applies to the same rotation.
        while (!IsCropCut)
        {
            lean.SetTargetVal(AlignmentAngleDeg);
            var angle = lean.Update();
            Object.LocalRotation = Quaternion.Around(VectorRotator.Update(), angle);
            if (KillAllignCo && MathF.Abs(angle - AlignmentAngleDeg) <= Settled)
                break;
            yield return Wait.NextFrame;
        }
    }
}

/// <summary>Turns a vector toward another at a limited rate.</summary>
public sealed class CVectorRotator
{
    /// <summary>
    /// A cosine: 0.98 is an angle of about 11.5 degrees.
    /// </summary>
    private const float Aligned = 0.98f;

    public float RotationRateDegPerSec { get; private set; }
    public Vector3 CurrentVector { get; private set; }
    public Vector3 TargetVector { get; private set; }

    public void Start(Vector3 from, Vector3 to, float degreesPerSecond) =>
        (CurrentVector, TargetVector, RotationRateDegPerSec) = (from, to, degreesPerSecond);

    /// <summary>
    /// Update can leave CurrentVector up to 0.2 away from the target for unit vectors, so a smaller
    /// epsilon may not be met.
    /// </summary>
    public bool GetIsReachedToTarget(float epsilon) => Vector3.Distance(CurrentVector, TargetVector) <= epsilon;

    /// <summary>Close to the target it answers the target, without taking it as its own.</summary>
    public Vector3 Update()
    {
        if (Vector3.Dot(CurrentVector.Normalized, TargetVector.Normalized) >= Aligned)
            return TargetVector;
        var degrees = RotationRateDegPerSec * Clock.Delta;
        var turn = Quaternion.TurnTowards(Quaternion.Identity, Quaternion.FromTo(CurrentVector, TargetVector), degrees);
        // The length changes by one unit per radian of turn: at 100 degrees per second, a frame of
        // 0.02 s allows 2 degrees and about 0.035 units.
        var length = Maths.MoveTowards(CurrentVector.Length(), TargetVector.Length(), degrees * Maths.DegToRad);
        return CurrentVector = turn * CurrentVector.Normalized * length;
    }
}
