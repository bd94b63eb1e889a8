namespace Tiffin.Game.Presentation;

public enum ESplineState { Init, Ready }

public enum EPathFollowMode { FollowSplineTangent, FollowGameObjectForward }

/// <summary>
/// Moves its object along a spline, directly or through an agent, keeping its offset to the side and limiting its rate of
/// turn. The side vector called "right" here points left of the direction of travel, and all offsets go by it.
/// </summary>
public sealed class CSplineFollower : Component
{
    private const int UnfilteredUpdates = 100;
    private const float SidewaysMeterPerSec = 20, SmoothingStepMeter = 0.5f;

    public required Spline Spline;
    public NavAgent? mNavMeshAgent;
    public float LimitDistanceRightFromSpline = 10;
    public float SpeedMeterPerSec = 10;
    public float TurnRateDegPerSec = 60;
    public float Tf;
    public float Distance;

    /// <summary>As the scene set it for the first update, and measured from then on.</summary>
    public float RightDistanceFromSpline;

    /// <summary>These two hold for the first update; after that the heading mode sets them.</summary>
    public bool UseSplineForward, AlignWithSplineTangent;

    private readonly CRampGeneric RightRamp = new();
    private ESplineState SplineState;
    private EPathFollowMode NextPathMode;
    private Vector3 PrevForward;
    private float MoveRightCmdVal;
    private int UpdateCount;

    // Where the last update put the object, which holds until something else moves it.
    private (Spline On, Vector3 Position, float Distance, float Right)? placed;

    public float RightDistanceFromSplineCmd { get; private set; }
    public float SplineLengthMeters { get; private set; }
    public EPathFollowMode PathFollowMode { get; private set; }

    private float AgentTf => Spline.NearestParameter(Need(mNavMeshAgent).Object.Position);

    public bool IsSplineReady() => SplineState == ESplineState.Ready;

    public bool IsSplineInit() => Spline.IsInitialized;

    public void CopyTo(CSplineFollower other) =>
        (other.Spline, other.Distance, other.RightDistanceFromSpline) = (Spline, Distance, RightDistanceFromSpline);

    /// <summary>The agent steps this far to the left in every frame until the next call.</summary>
    public void MoveLeft(float val)
    {
        MoveRightCmdVal = val;
        RightDistanceFromSplineCmd =
            Maths.Clamp(RightDistanceFromSplineCmd + val, -LimitDistanceRightFromSpline, LimitDistanceRightFromSpline);
        RightRamp.SetTargetVal(RightDistanceFromSplineCmd);
    }

    public void GetPathParamsFromPostion(out Vector3 tangent, out Vector3 right, out float distance, out float tf)
    {
        tf = AgentTf;
        distance = Spline.DistanceAt(tf);
        ComputeSplineVectorsByDistance(distance, out tangent, out right, interp: true);
    }

    /// <summary>In the spline's own space.</summary>
    public Vector3 GetTangent() => Spline.LocalTangentAt(AgentTf);

    public float ComputeRight(Vector3 tangentVec, Vector3 rightVec) =>
        Vector3.Dot(Object.Position - Spline.PositionAtDistance(Distance), rightVec);

    public void ComputePathVectors(out Vector3 tangent, out Vector3 right, bool interp) =>
        ComputeSplineVectorsByDistance(Distance, out tangent, out right, interp);

    /// <summary>The level tangent, smoothed over two metres with <paramref name="interp"/>, and the side vector.</summary>
    public void ComputeSplineVectorsByDistance(float distance, out Vector3 tangent, out Vector3 right, bool interp)
    {
        var (sum, reach) = (Vector3.Zero, interp ? 2 : 0);
        for (var step = -reach; step <= reach; step++)
            sum += Spline.TangentAtDistance(Wrapped(distance + step * SmoothingStepMeter));
        tangent = sum.Flat.Normalized;
        right = Vector3.Cross(tangent, Spline.UpAt(Tf)).Normalized;
    }

    /// <summary>
    /// Limits the turn from the last heading. After a limited turn the next update keeps the object's own heading.
    /// </summary>
    public Vector3 FilterForward(Vector3 forward, Vector3 prevForward, Vector3 upVec)
    {
        float angle = Vector3.SignedAngle(prevForward, forward, upVec), limit = TurnRateDegPerSec * Clock.Delta;
        var isGentle = MathF.Abs(angle) < limit;
        NextPathMode = isGentle ? EPathFollowMode.FollowSplineTangent : EPathFollowMode.FollowGameObjectForward;
        return isGentle ? forward : CMath.RotateVec(prevForward, upVec, angle < 0 ? -limit : limit);
    }

    public void UpdateSplineState()
    {
        if (IsSplineReady())
            UpdatePosition();
        else if (IsSplineInit())
            (SplineLengthMeters, SplineState) = (Spline.Length, ESplineState.Ready);
    }

    public void UpdatePosition()
    {
        // Measured against the smoothed side vector, an object in a lane would drift, and a slow one stall at a bend.
        var kept = placed?.On == Spline && placed?.Position == Object.Position ? placed : null;
        GoTo(kept?.Distance ?? Spline.DistanceAt(Spline.NearestParameter(Object.Position)));
        ComputePathVectors(out var tangent, out var right, interp: true);
        if (UpdateCount > 0)
            RightDistanceFromSpline = kept?.Right ?? ComputeRight(tangent, right);
        var forward = UseSplineForward ? tangent : Object.Forward;
        if (UpdateCount > UnfilteredUpdates)
            forward = FilterForward(forward, PrevForward, Vector3.Cross(right, tangent).Normalized);

        var stride = forward * (SpeedMeterPerSec * Clock.Delta);
        var ahead = Vector3.Dot(stride, tangent);
        GoTo(Wrapped(Distance + ahead));
        if (!mNavMeshAgent.Exists())
        {
            Object.Position = Spline.PositionAtDistance(Distance) + right * RightDistanceFromSpline;
            placed = (Spline, Object.Position, Spline.DistanceAt(Tf), RightDistanceFromSpline);
        }
        else if (mNavMeshAgent.IsEnabled)
        {
            RightRamp.Update();
            mNavMeshAgent.Move(right * (Vector3.Dot(stride, right) + MoveRightCmdVal) + tangent * ahead);
        }
        if (AlignWithSplineTangent)
            Object.Forward = forward;
        if (Distance > SplineLengthMeters)
            Distance -= SplineLengthMeters;

        (PrevForward, PathFollowMode) = (forward, NextPathMode);
        UseSplineForward = AlignWithSplineTangent = PathFollowMode == EPathFollowMode.FollowSplineTangent;
        UpdateCount++;
    }

    public void UpdatePositionByNavMeshAgent()
    {
        GetPathParamsFromPostion(out var tangent, out _, out _, out _);
        Need(mNavMeshAgent).Move(tangent * (SpeedMeterPerSec * Clock.Delta));
    }

    protected override void OnCreate()
    {
        RightRamp.SetRampRate(SidewaysMeterPerSec);
        RightRamp.Start(0);
    }

    protected override void OnFrame() => UpdateSplineState();

    private float Wrapped(float distance) => Spline.IsClosed ? Maths.Repeat(distance, Spline.Length) : distance;

    private void GoTo(float distance) => (Distance, Tf) = (distance, Spline.ParameterAt(distance));
}
