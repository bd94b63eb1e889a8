/*
 * Drives the hired worker with a nav mesh agent in place of user input. Each frame sets the speed
 * for the work in hand, picks the walking or standing animation, then steps the state machine.
 * HandleMasterCommands picks the next state from the hire and the master's activity, while
 * FollowMaster and ReturnToBase steer the agent. The refill lookups remember the closest well and
 * seed station for OnResourceHit, so a lookup has to come before the hit.
 */
namespace Tiffin.Game.Farming;

/// <summary>The hired worker: it follows the player, and joins in whatever the player does on a field.</summary>
public sealed partial class CAIPlayer : CBotanistBase
{
    private const int StepsPerFrame = 3;
    private const float FollowDistance = 2, FollowPace = 0.9f, AtBase = 0.1f, DiggingPace = 0.2f, SprinklingPace = 0.3f;

    public required CWorkerResource WorkerBase;
    public required CHarvertPackingMachineResourceProcessor HarvertPackingMachineResourceProcessor;
    public float SpeedMasterMultiplier = 1;

    private Vector3 WaterRefillLocation, SeedRefillLocation;
    private CResourceBase? ClosestWaterWell, ClosestSeed;

    public CBotanistBase Master { get => Need(field); private set; }
    /// <summary>
    /// A station whose processor is missing or of another kind counts as not hired.
    /// </summary>
    public bool IsHired => WorkerBase.GetWorkerResourceProcessor() is { IsHired: true };

    /// <summary>
    /// Compares by the enum's order, so a state declared between these two counts as reaping as
    /// well.
    /// </summary>
    protected override bool IsReaping =>
        AIPlayerState is >= EAIPlayerState.FindHarvestEntry and <= EAIPlayerState.WaitCropLoadToBasket;

    private NavAgent Agent => NavMeshMotionController.GetNavMeshAgent();
    private CHarvestCarrierBox Basket => Need(HarvestCarrierBox);

    /// <summary>Purchases and locked islands are the player's business.</summary>
    public override void UpdateObserver(CObserverArgs obj) { }

    public override bool CanCut() => !Basket.IsFull();

    public override bool CanStartWaterFlow() => IsWateringOnTheMove();

    public override void OnTriggerEnter(Collider other)
    {
        if (other.Object.Tag == FarmTags.Station)
            base.OnTriggerEnter(other);
    }

    /// <summary>
    /// With no station found the position is zero, so callers have to go by the returned flag.
    /// </summary>
    public bool GetResourceLocation(EResourceType kind, out Vector3 position, out CResourceBase? station)
    {
        station = Need(Current.Hub.GetResourceContainer()).FindClosestResource(kind, Object.Position);
        position = station?.Object.Position ?? Vector3.Zero;
        return station is not null;
    }

    /// <summary>
    /// Overwrites both fields even when it fails, so a failed lookup also forgets the well found
    /// before.
    /// </summary>
    public bool GetWaterRefillLocation() =>
        GetResourceLocation(EResourceType.WaterWell, out WaterRefillLocation, out ClosestWaterWell);

    public bool GetSeedRefillLocation() => GetResourceLocation(EResourceType.Seed, out SeedRefillLocation, out ClosestSeed);

    public void FollowMaster()
    {
        // Following sets the velocity directly, so a path left over from ReturnToBase is dropped
        // first.
        Agent.ClearPath();
        if (CMath.GetXZPlaneDistance(Object.Position, Master.Object.Position) > FollowDistance)
            MoveTowardsMaster();
        else
            NavMeshMotionController.SetVelocity(Vector3.Zero);
    }

    public void ReturnToBase() => NavMeshMotionController.SetDestination(WorkerBase.Object.Position);

    public bool GetIsBaseReached() => CMath.GetXZPlaneDistance(Object.Position, WorkerBase.Object.Position) <= AtBase;

    /// <summary>Answers the next state: home when the hire is over, or into the master's work while some is left.</summary>
    public EAIPlayerState HandleMasterCommands()
    {
        var work = Master.BotanistBehaviour;
        // Checked first, so that the end of the hire wins over work the master still has.
        if (!IsHired)
            return EAIPlayerState.ReturnToBaseStart;
        if (work == EBotanistBehaviour.Idle)
            return EAIPlayerState.FollowMaster;
        if (!Master.HasWorkLeft(work))
            return AIPlayerState;
        SetBotanistBehaviour(work);
        return work switch
        {
            EBotanistBehaviour.Digging => EAIPlayerState.StartDig,
            EBotanistBehaviour.Watering => EAIPlayerState.StartWater,
            EBotanistBehaviour.Seeding => EAIPlayerState.StartSeed,
            _ => EAIPlayerState.StartHarvesting,
        };
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        CreateHarvestCarrierBox();
        MotionUserControlled = false;
    }

    protected override void OnFirstFrame()
    {
        // Set ahead of the base call, so that code run there can already read Master.
        Master = Farmyard.MainPlayer;
        base.OnFirstFrame();
    }

    protected override void OnFrame()
    {
        DetermineSpeed();
        Move();
        ManageAnimationState();
        // Lets the worker pass through several short states in one frame, at the speed set above.
        for (var i = 0; i < StepsPerFrame; i++)
            StateMachine();
    }

    protected override void DetermineSpeed()
    {
        // Read before the switch, whose harvesting case needs it: the worker stands still during a
        // cut, unless the basket is full.
        IsCuttingInProgress = mCharacterAnimationController.GetIsCutting();
        var atWork = BotanistBehaviour switch
        {
            EBotanistBehaviour.Digging when HasWorkInHand() => GetScaleCorrection() * DiggingPace,
            EBotanistBehaviour.Watering when HasWorkInHand() && GetIsWatering() => GetScaleCorrection() * SprinklingPace,
            EBotanistBehaviour.Seeding when HasWorkInHand() && GetIsSeeding() => GetScaleCorrection() * SprinklingPace,
            EBotanistBehaviour.Harvesting when IsCuttingInProgress && CanCut() => 0,
            _ => 1,
        };
        // Off the field the work factor is ignored. With a dig speed of 5 and a scale correction
        // of 1, digging on the field gives 5 * 0.2 = 1. The multiplier goes to the agent's speed
        // alone, so MoveTowardsMaster, which uses CurrentSpeed, works without it.
        CurrentSpeed = DigSpeedMetersPerSec * (GetIsOnTheField() ? atWork : 1);
        Agent.Speed = CurrentSpeed * SpeedMasterMultiplier;
    }

    protected override void Move() => ManageIdleBehaviourAnimation();

    protected override void ManageIdleBehaviourAnimation() => WalkOrStand(Agent.Velocity != Vector3.Zero);

    protected override bool StayOnIdle() => BotanistBehaviour != EBotanistBehaviour.Idle && !HasWorkLeft(BotanistBehaviour);

    /// <summary>It has a basket of its own.</summary>
    protected override void TakeHarverstCarrierFromResource() { }

    /// <summary>
    /// The station that was hit only supplies its type; the refill names the remembered one. A well
    /// touched while seeding gives null.
    /// </summary>
    protected override void OnResourceHit(CResourceBase station) => RefillFrom((station.ResourceType, BotanistBehaviour) switch
    {
        (EResourceType.Seed, EBotanistBehaviour.Seeding) => ClosestSeed,
        (EResourceType.WaterWell, EBotanistBehaviour.Watering) => ClosestWaterWell,
        _ => null,
    });

    private void MoveTowardsMaster() =>
        NavMeshMotionController.SetVelocity(
            (Master.Object.Position - Object.Position).Flat.Normalized * FollowPace * CurrentSpeed);
}
