/*
 * Moves a pedestrian through a state machine that OnFrame advances by at most one step a frame.
 * Left alone, it loops: decide, draw a waypoint, walk, arrive. A visit starts either with GoStore,
 * which leads it to a random store, or with OnTriggerEnter at an unlocked store's door; both paths
 * meet in AskForMeal, followed by waiting, eating and a return to wandering. BeginVisit and
 * FinishEating raise and lower the store's walker count as a pair. IsOnStoreProcess outlasts the
 * meal, until BecomeAvailable clears it and tells the listeners.
 */
namespace Tiffin.Game.Delivery;

/// <summary>A pedestrian, who wanders between waypoints and eats at a store when led there or when passing its door.</summary>
public sealed class CWalker : Component, ITriggerEnter
{
    /// <summary>The hand that a store throws the meal to.</summary>
    public required SceneObject MealTakePos;

    public float MinSpeedMeterSec = 2;
    public float MaxSpeedMeterSec = 3;
    public float StopDistanceMeter = 1;
    public float AngularSpeedMeterSec = 360;
    public float Acceleration = 20;
    public float EatTimeDurationSec = 0.5f;

    /// <summary>Seconds after a meal before the pedestrian is available again.</summary>
    public float NewStoreProcessWaitTimeSec = 30;

    /// <summary>
    /// EatTimer and TimerAfterEatSec hold the clock time at which a phase began, while
    /// MealWaitDurationSec holds the seconds left and is counted down.
    /// </summary>
    private float EatTimer, MealWaitDurationSec, TimerAfterEatSec;

    public event Action<CWalker>? OnEatMealProcessFinished;
    public event Action<CWalker>? OnAvailableForStoreProcess;

    public enum EWalkerState
    {
        /// <summary>
        /// The order matters: IsVisitingStore takes every state from GoToStore onward as part of a
        /// visit, so a new wandering state belongs before it.
        /// </summary>
        Idle, MakeDecision, GoToRandomPoint, GoingToRandomPoint, OnReachRandomPoint,
        GoToStore, GoingToStore, OnReachStore, WaitForMeal, WaitForEatMeal,
    }

    public NavAgent Agent => field ??= Object.Require<NavAgent>();
    public CNavigationController NavigationController { get => Need(field); private set; }
    public CWalkerAnimController AnimController { get => Need(field); private set; }
    public CWayPoint? CurrentWayPoint { get; private set; }
    public EWalkerState WalkerState { get; private set; }
    public CStore? TargetStore { get; private set; }

    /// <summary>Deaf to store doors: from setting off for a store until the wait after the meal is over.</summary>
    public bool IsOnStoreProcess { get; private set; }

    public bool IsAte { get; private set; }
    public bool IsVisitingStore => WalkerState >= EWalkerState.GoToStore;

    public SceneObject GetMealTakePos() => MealTakePos;
    public bool GetIsOnStoreProcess() => IsOnStoreProcess;
    public void SetIsOnStoreProcess(bool busy) => IsOnStoreProcess = busy;
    public void SetCurrentWayPoint(CWayPoint wayPoint) => CurrentWayPoint = wayPoint;
    public void SetWalkerState(EWalkerState state) => WalkerState = state;
    public void SetMealWaitDurationSec(float seconds) => MealWaitDurationSec = seconds;
    public void AddListenerOnEatMealProcessFinishedEvent(Action<CWalker> handler) => OnEatMealProcessFinished += handler;
    public void RemoveListenerOnEatMealProcessFinishedEvent(Action<CWalker> handler) => OnEatMealProcessFinished -= handler;
    public void AddListenerOnAvailableForStoreProcessEvent(Action<CWalker> handler) => OnAvailableForStoreProcess += handler;
    public void RemoveListenerOnAvailableForStoreProcessEvent(Action<CWalker> handler) => OnAvailableForStoreProcess -= handler;

    /// <summary>
    /// The wait after an earlier meal is dropped: its end would free the pedestrian in the middle of this visit.
    /// </summary>
    public void GoStore() => (IsOnStoreProcess, IsAte, WalkerState) = (true, false, EWalkerState.GoToStore);

    public void OnTriggerEnter(Collider other)
    {
        // A pedestrian led here by GoStore is already busy, so its arrival is judged by the
        // navigation and the door cannot count it a second time.
        if (IsOnStoreProcess || other.Object.Tag != CProductSpecificItemTags.StoreTag)
            return;
        if (other.Object.Require<CStore>() is not { IsUnLock: true } store)
            return;
        BeginVisit(store);
        // The walking states are skipped, and the next OnFrame asks this store for the meal.
        WalkerState = EWalkerState.OnReachStore;
    }

    protected override void OnCreate()
    {
        NavigationController =
            new(new(Agent, MinSpeedMeterSec, MaxSpeedMeterSec, AngularSpeedMeterSec, StopDistanceMeter, Acceleration));
        AnimController = new(Need(Object.GetInChildren<Animator>(), nameof(Animator)));
    }

    protected override void OnFirstFrame() => Agent.IsEnabled = true;

    protected override void OnFrame()
    {
        // Checked in whatever state the pedestrian is in. A meal finished at 100 s with a wait of
        // 30 s frees it on the first frame after 130 s.
        if (IsAte && Clock.Now - TimerAfterEatSec > NewStoreProcessWaitTimeSec)
            BecomeAvailable();
        // A guarded arm whose condition fails falls through to the last one, which keeps the
        // state. The result is assigned after the arm has run, so a state set by an event handler
        // inside an arm is overwritten.
        WalkerState = WalkerState switch
        {
            EWalkerState.Idle or EWalkerState.OnReachRandomPoint => EWalkerState.MakeDecision,
            EWalkerState.MakeDecision => StartWalking(),
            EWalkerState.GoToRandomPoint => SetOffForWayPoint(),
            EWalkerState.GoingToRandomPoint when NavigationController.GetIsReachPoint() => EWalkerState.OnReachRandomPoint,
            EWalkerState.GoToStore => SetOffForStore(),
            EWalkerState.GoingToStore when NavigationController.GetIsReachPoint() => EWalkerState.OnReachStore,
            EWalkerState.OnReachStore => AskForMeal(),
            EWalkerState.WaitForMeal => WaitForMeal(),
            EWalkerState.WaitForEatMeal when Clock.Now - EatTimer > EatTimeDurationSec => FinishEating(),
            _ => WalkerState,
        };
    }

    private void BecomeAvailable()
    {
        // The flags fall before the event, so a listener finds the pedestrian free already.
        IsOnStoreProcess = IsAte = false;
        OnAvailableForStoreProcess?.Invoke(this);
    }

    private void BeginVisit(CStore store)
    {
        (TargetStore, IsOnStoreProcess) = (store, true);
        store.IncreaseWalkerCountOnLeadingStore();
    }

    private EWalkerState StartWalking()
    {
        AnimController.Walk();
        return EWalkerState.GoToRandomPoint;
    }

    private EWalkerState SetOffForWayPoint()
    {
        NavigationController.SetDestination(Current.WayPoints.GetRandomWayPoint().GetPosition());
        return EWalkerState.GoingToRandomPoint;
    }

    private EWalkerState SetOffForStore()
    {
        if (Current.Hub.UnlockedStoreContainer.GetRandomStore() is not { } store)
        {
            TargetStore = null;
            // The shopping manager took it off its list when sending it out; the event puts it
            // back there to be drawn again.
            BecomeAvailable();
            return EWalkerState.MakeDecision;
        }
        BeginVisit(store);
        NavigationController.SetDestination(store.GetWalkerWalkPos());
        return EWalkerState.GoingToStore;
    }

    private EWalkerState AskForMeal()
    {
        Need(TargetStore).RequestMeal(this);
        NavigationController.Stop();
        AnimController.Idle();
        return EWalkerState.WaitForMeal;
    }

    private EWalkerState WaitForMeal()
    {
        // Tested before the subtraction: 0.05 s left at 0.02 s a frame gives 0.03, 0.01 and -0.01,
        // and the fourth frame starts the meal.
        var isServed = MealWaitDurationSec <= 0;
        MealWaitDurationSec -= Clock.Delta;
        if (!isServed)
            return EWalkerState.WaitForMeal;
        EatTimer = Clock.Now;
        AnimController.Eat();
        return EWalkerState.WaitForEatMeal;
    }

    private EWalkerState FinishEating()
    {
        NavigationController.Resume();
        AnimController.Walk();
        OnEatMealProcessFinished?.Invoke(this);
        (IsAte, TimerAfterEatSec) = (true, Clock.Now);
        // Pairs with the increase in BeginVisit. IsOnStoreProcess stays true here, so doors are
        // ignored until the wait is over.
        Need(TargetStore).DecreaseWalkerCountOnLeadingStore();
        return EWalkerState.MakeDecision;
    }
}
