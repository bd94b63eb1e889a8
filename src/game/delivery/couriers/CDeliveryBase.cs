/*
 * Gives a courier its agent, meal stack and navigation, and runs its step while the game is on.
 * OnFrame is the gate: it waits for the hub to report a started, unfinished game, applies the
 * neighbourhood locks once, then calls the subclass's UpdateCallback in each frame. Later lock
 * changes arrive through UpdateObserver. Taking and delivering orders is passed on to the delivery
 * controller.
 */
namespace Tiffin.Game.Delivery;

/// <summary>A scooter with a stack of meals. It keeps out of closed neighbourhoods and is idle until the game starts.</summary>
public abstract class CDeliveryBase : Component, IObserver
{
    public int StackLimit = 200;

    /// <summary>
    /// Looked up on first use and then kept, so these properties do not depend on OnCreate having
    /// run.
    /// </summary>
    public NavAgent Agent => field ??= Object.Require<NavAgent>();
    public CMealStackController ItemStackController => field ??= Object.Require<CMealStackController>();
    public CDeliveryController DeliveryController => field ??= Object.Require<CDeliveryController>();
    public CDeliveryVehicleProperties DeliveryVehicleProperties => field ??= new(Agent);
    /// <summary>
    /// Filled by OnCreate, so a subclass that overrides OnCreate must call the base before it uses
    /// this.
    /// </summary>
    public CNavigationController NavigationController { get => Need(field); private set; }
    public bool IsHumanPlayer => DeliveryController.IsHumanPlayer;
    public bool IsNavigationAreasAdjusted { get; private set; }

    public CDeliveryVehicleProperties GetDeliveryVehicleProperties() => DeliveryVehicleProperties;
    public CMealStackController GetMealStackController() => ItemStackController;
    public bool GetIsHumanPlayer() => IsHumanPlayer;
    public int GetStackSize() => StackLimit;

    /// <summary>
    /// Change the limit through this method: assigning StackLimit alone passes nothing on to the
    /// stack controller.
    /// </summary>
    public void SetStackLimit(int limit)
    {
        StackLimit = limit;
        Log.Info($"Stack Limit: {limit}");
        ItemStackController.SetStackLimit(limit);
    }

    public virtual void TakeOrderFromRestaurant(EMealType meal) => DeliveryController.TakeOrder(meal);

    public virtual void DeliverOrderToClient(CClient client) => DeliveryController.DeliverOrder(client);

    /// <summary>
    /// An override must call the base, or the courier stops following locks.
    /// </summary>
    public virtual void UpdateObserver(CObserverArgs obj)
    {
        if (obj.GetKey() == CProductSpecificGameSubjects.NeighboorhoodLockStatus)
            FollowLock(((CNeighboorhoodLockStatusObserverArgs)obj).neighboorhood);
    }

    /// <summary>The courier's own step, in every frame of the running game.</summary>
    protected abstract void UpdateCallback();

    protected override void OnCreate() => NavigationController = new(DeliveryVehicleProperties.GetAgentProps());

    protected override void OnFirstFrame() => CSOA.Subscribe(CProductSpecificGameSubjects.NeighboorhoodLockStatus, this, true);

    protected override void OnFrame()
    {
        // A missing hub fails the pattern too, so the courier idles then as well.
        if (Current.Hub is not { IsGameStarted: true, IsGameEnded: false })
            return;
        // Takes in the locks as they stand before the courier's first step; the flag keeps this to
        // a single pass.
        if (!IsNavigationAreasAdjusted)
            CEnvironmentManager.Instance?.Neighboorhoods.ForEach(FollowLock);
        IsNavigationAreasAdjusted = true;
        UpdateCallback();
    }

    /// <summary>
    /// Goes by the neighbourhood's present state, not by what an event says, so the first pass and
    /// the observer can share it.
    /// </summary>
    private void FollowLock(CNeighboorhood neighbourhood)
    {
        if (neighbourhood.IsLocked)
            NavigationController.BanArea(neighbourhood.RelatedNavAreaName);
        else
            NavigationController.AllowArea(neighbourhood.RelatedNavAreaName);
    }
}
