namespace Tiffin.Game.Delivery;

/// <summary>
/// A car that laps a closed road, on the side where it was placed and in that side's direction. It keeps its distance behind the
/// car ahead, gives way to the courier at crossings (<see cref="Crossings"/>), and elsewhere stops for one in its lane ahead
/// while it can still brake short.
/// </summary>
public sealed partial class CCar : Component
{
    // A car that has made no way along the road looks further ahead, so that it cannot aim at the same point for ever.
    private const float NoProgress = 0.001f, Nudge = 0.01f;

    public required Spline Spline;

    /// <summary>Holds the car for as long as it is set.</summary>
    public bool Stop;

    public float MinSpeedMeterSec = 8;
    public float MaxSpeedMeterSec = 10;
    public float StopDistanceMeter = 2.5f;
    public float AngularSpeedMeterSec = 180;
    public float Acceleration = 20;

    private float CurrentTF, PreviousTF, DistanceOnSpline;

    public enum ECarStates
    {
        Idle, DetermineTargetPoint, ReachingTargetPoint, TargetPointReached, TargetPointMissed, Stop, ResumeAfterStop,
    }

    public NavAgent Agent => field ??= Object.Require<NavAgent>();
    public SAgentProps AgentProps => NavigationController.AgentProps;
    public CNavigationController NavigationController { get => Need(field); private set; }
    public ECarStates CarState { get; private set; }
    public bool IsGameStarted { get; private set; }
    public bool IsGameEnded { get; private set; }

    /// <summary>1 along the spline, -1 against it, 0 until the car has set off.</summary>
    public int Direction { get; private set; }

    /// <summary>How far along the spline each target lies.</summary>
    public float DeltaDistanceMeter { get; private set; }

    /// <summary>The offset to the right of the spline that the car keeps.</summary>
    public float InitialRightMeter { get; private set; }

    public Vector3 TargetLocation { get; private set; }

    /// <summary>The road's direction where the car started.</summary>
    public Vector3 GetTangent()
    {
        CSplineHelper.ComputeSplineVectorsByDistance(Spline, DistanceOnSpline, 0, out var tangent, out _, true);
        Log.Error($"Tangent: {tangent}");
        return tangent;
    }

    /// <summary>Moves the car a frame along the road and back onto its lane, without the agent's steering.</summary>
    public void CorrectLateralOffset()
    {
        CSplineHelper.GetVecsFast(Spline, Object.Position, out var road);
        var offset = Vector3.Dot(Object.Position - Spline.PositionAt(Spline.NearestParameter(Object.Position)), road.Right);
        Object.Position += AgentProps.SpeedMeterSec * Clock.Delta * road.Tangent + (InitialRightMeter - offset) * road.Right;
    }

    protected override void OnCreate() => NavigationController =
        new(new(Agent, MinSpeedMeterSec, MaxSpeedMeterSec, AngularSpeedMeterSec, StopDistanceMeter, Acceleration));

    protected override void OnFirstFrame()
    {
        DeltaDistanceMeter = Rng.Range(5f, 7f);
        // A car that is switched on with its neighbourhood has missed the event.
        IsGameStarted = Current.Hub.IsGameStarted;
        Current.Hub.OnGameStart += OnGameStart;
        Current.Hub.OnGameEnd += OnGameEnd;
    }

    protected override void OnFrame()
    {
        if (!IsGameStarted || IsGameEnded)
            return;
        CarState = (Stop ? ECarStates.Stop : CarState) switch
        {
            ECarStates.Idle => ChooseDirection(),
            ECarStates.DetermineTargetPoint => AimAhead(),
            ECarStates.ReachingTargetPoint when NavigationController.GetIsReachPoint() => ECarStates.TargetPointReached,
            ECarStates.TargetPointReached => ECarStates.DetermineTargetPoint,
            ECarStates.Stop => Halt(),
            ECarStates.ResumeAfterStop => Resume(),
            _ => CarState,
        };
        // After the step, so that a car that is let go by the scene is held again at once if the way ahead is not clear.
        if (Direction != 0)
            GiveWay();
    }

    private void OnGameStart() => IsGameStarted = true;

    private void OnGameEnd() => IsGameEnded = true;

    private ECarStates ChooseDirection()
    {
        var position = Object.Position;
        CurrentTF = Spline.NearestParameter(position);
        DistanceOnSpline = Spline.DistanceAt(CurrentTF);
        var right = Vector3.Cross(Vector3.Up, Spline.LocalTangentAt(CurrentTF));
        Direction = Vector3.Dot(position - Spline.SegmentAtDistance(DistanceOnSpline).Position, right) < 0 ? -1 : 1;
        DeltaDistanceMeter *= Direction;
        InitialRightMeter = Vector3.Dot(position - Spline.PositionAtDistance(DistanceOnSpline), right);
        MarkCrossings();
        return ECarStates.DetermineTargetPoint;
    }

    private ECarStates AimAhead()
    {
        CurrentTF = Spline.NearestParameter(Object.Position);
        if (MathF.Abs(CurrentTF - PreviousTF) < NoProgress)
            CurrentTF += Nudge;
        PreviousTF = CurrentTF;
        var distance = Maths.Repeat(Spline.DistanceAt(CurrentTF) + DeltaDistanceMeter, Spline.Length);
        CSplineHelper.ComputeSplineVectorsByDistance(Spline, distance, 0, out _, out var left, false);
        TargetLocation = Spline.PositionAtDistance(distance) - left * InitialRightMeter;
        NavigationController.SetDestination(TargetLocation);
        return ECarStates.ReachingTargetPoint;
    }

    private ECarStates Halt()
    {
        NavigationController.Stop();
        return ECarStates.ResumeAfterStop;
    }

    // A car that was held before it had a target has none to go on to.
    private ECarStates Resume()
    {
        NavigationController.Resume();
        if (Direction == 0)
            return ECarStates.Idle;
        return Agent.HasPath ? ECarStates.ReachingTargetPoint : ECarStates.DetermineTargetPoint;
    }
}
