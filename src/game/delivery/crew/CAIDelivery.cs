/*
 * Runs a hired courier as a state machine: each UpdateCallback takes one step and stores the state
 * that the step returns. The usual round goes from MakeDecision to a restaurant, waits in TakeMeal
 * until the stack is full, then returns to MakeDecision and goes on to a client. TargetRestaurant
 * and TargetClient carry the choice from the deciding step to the driving and serving steps, so
 * they must be set before those run. Failed choices lead back to a deciding state and are tried
 * again at a later update.
 */
namespace Tiffin.Game.Delivery;

public enum EAIState
{
    /// <summary>
    /// DeliverOrder has no arm in UpdateCallback, so a courier put in that state stays there until
    /// SetAIState moves it on.
    /// </summary>
    Idle, MakeDecision, DecideWhichRestaurant, DecideWhichClient, Go2Restaurant, Go2Client,
    GoingRestaurant, GoingClient, OnReachRestaurant, OnReachClient, TakeMeal, DeliverOrder,
}

/// <summary>
/// A hired courier: it fills its stack at a restaurant, then serves clients for as long as it has meals for them.
/// </summary>
public sealed class CAIDelivery : CDeliveryBase
{
    // Outlasts TargetRestaurant, which is dropped at the first meal, so that a push out of the zone is always noticed.
    private CRestaurantBase? waitingAt;

    public EAIState AIState { get; private set; }
    public CClient? TargetClient { get; private set; }
    public CRestaurantBase? TargetRestaurant { get; private set; }

    private static COrderContainer Orders => Current.Hub.OrderContainer;

    public EAIState GetAIState() => AIState;
    /// <summary>
    /// Changes the state without any leaving steps: a courier taken out of TakeMeal this way keeps
    /// its agent stopped, since LeaveRestaurant is what resumes it.
    /// </summary>
    public void SetAIState(EAIState state) => AIState = state;

    /// <summary>Claims as many of the target client's orders as this courier has meals for.</summary>
    public void AssignOrders2Go()
    {
        var client = Need(TargetClient);
        // The smaller number wins: 3 meals for 2 orders claim both, and 1 meal for 2 orders claims
        // only the first in the list.
        var claims = int.Min(DeliveryController.GetSpecificMealTypeCount(client.GetOrdersMealType()), client.ActiveOrders.Count);
        for (var i = 0; i < claims; i++)
            client.ActiveOrders[i].SetIsAssignedDelivery(true);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        // Read anew every frame, so a change in the hub reaches couriers already at work.
        DeliveryVehicleProperties.SetSpeedMeterSec(Current.Hub.AISpeed);
        SetStackLimit(Current.Hub.AISTackLimit);
    }

    /// <summary>
    /// The arms are tried from the top, so a client with no order left is given up even when the
    /// courier has just arrived. A drive whose guards all fail falls through to the last arm and
    /// goes on.
    /// </summary>
    protected override void UpdateCallback() => AIState = AIState switch
    {
        EAIState.Idle => EAIState.MakeDecision,
        EAIState.MakeDecision => Decide(),
        EAIState.DecideWhichRestaurant => ChooseRestaurant(),
        EAIState.Go2Restaurant => SetOffForRestaurant(),
        EAIState.GoingRestaurant when NavigationController.GetIsReachPoint() => EAIState.OnReachRestaurant,
        EAIState.OnReachRestaurant => StartWaiting(),
        EAIState.TakeMeal => WaitForMeals(),
        EAIState.DecideWhichClient => ChooseClient(),
        EAIState.Go2Client => SetOffForClient(),
        EAIState.GoingClient when ItemStackController.IsStackEmpty() || !Need(TargetClient).IsHaveOrder() =>
            EAIState.MakeDecision,
        EAIState.GoingClient when NavigationController.GetIsReachPoint() => EAIState.OnReachClient,
        EAIState.OnReachClient => Serve(),
        _ => AIState,
    };

    private EAIState Decide()
    {
        // A courier with room left fills up first, even if some of what it carries is already
        // ordered.
        if (!ItemStackController.IsStackFull() || !Orders.IsAnyOrderExist())
            return EAIState.DecideWhichRestaurant;
        // One carried kind with an order is enough, as a later kind without one does not undo the
        // choice. If no kind has one, the same question is asked at the next update.
        var next = EAIState.MakeDecision;
        foreach (var (meal, carried) in DeliveryController.MealsTypesCountInStack)
        {
            if (carried == 0)
                continue;
            if (Orders.IsSpecificMealOrderExist(meal))
                next = EAIState.DecideWhichClient;
            else
                Orders.SetAllDeliveriesNotAssigned();
        }
        return next;
    }

    private EAIState ChooseRestaurant()
    {
        TargetRestaurant = Current.Hub.AIRestaurantSelectionManager.GetMostAvailableRestaurant();
        return TargetRestaurant is null ? EAIState.DecideWhichRestaurant : EAIState.Go2Restaurant;
    }

    private EAIState SetOffForRestaurant()
    {
        NavigationController.SetDestination(Need(TargetRestaurant).GetDeliveryPosition());
        return EAIState.GoingRestaurant;
    }

    private EAIState StartWaiting()
    {
        NavigationController.Stop();
        waitingAt = TargetRestaurant;
        return EAIState.TakeMeal;
    }

    private EAIState WaitForMeals()
    {
        if (ItemStackController.IsStackFull())
            return LeaveRestaurant(EAIState.MakeDecision);
        // The flag is lowered as soon as it is seen, so that it can report the next meal. Whether
        // the courier still stands at the restaurant is checked only in an update that finds no
        // new meal.
        if (DeliveryController.IsTakenOrderFromRestaurant)
        {
            DeliveryController.SetTakenOrderFromRestaurant(false);
            TargetRestaurant = null;
        }
        else if (waitingAt?.IsSpecificDeliveryInRestaurant(this) != true)
            return LeaveRestaurant(EAIState.DecideWhichRestaurant);
        return EAIState.TakeMeal;
    }

    private EAIState LeaveRestaurant(EAIState next)
    {
        // Undoes the Stop made in StartWaiting; without it the next destination would go to an
        // agent that is still stopped.
        NavigationController.Resume();
        TargetRestaurant = waitingAt = null;
        return next;
    }

    // Only among the orders left over by the player's tower, so that the crew never takes what the player carries.
    private EAIState ChooseClient()
    {
        foreach (var (meal, carried) in DeliveryController.MealsTypesCountInStack)
        {
            // Kinds are tried in the order in which they were first taken, and the first to pass
            // all three tests decides the client.
            if (carried == 0 || Current.Hub.AIRestaurantSelectionManager.GetOrdersForCrew(meal) == 0
                || Orders.GetOrderWithSpecificMeal(meal) is not { } order)
                continue;
            TargetClient = order.OrderOwner;
            return EAIState.Go2Client;
        }
        return EAIState.MakeDecision;
    }

    private EAIState SetOffForClient()
    {
        // Claims are made before the drive, so that these orders are already marked while the
        // courier is on its way.
        AssignOrders2Go();
        NavigationController.SetDestination(Need(TargetClient).GetOrderTakenPos());
        return EAIState.GoingClient;
    }

    private EAIState Serve()
    {
        DeliverOrderToClient(Need(TargetClient));
        TargetClient = null;
        // With meals left it goes straight on to choose another client. By way of MakeDecision, a
        // stack that is no longer full would send it back to a restaurant first.
        return ItemStackController.IsStackEmpty() ? EAIState.MakeDecision : EAIState.DecideWhichClient;
    }
}
