namespace Tiffin.Game.Delivery;

/// <summary>A courier's hands: takes meals onto the stack, keeps count of them and throws them to clients.</summary>
public sealed class CDeliveryController : Component
{
    private const float TimeBetweenThrows = 0.05f;

    private Routine? delivery;

    /// <summary>What the stack holds by kind, in the order in which each kind was first taken: the stack's own count.</summary>
    public Dictionary<EMealType, int> MealsTypesCountInStack => MealStackController.Aboard;

    public CMealStackController MealStackController => field ??= Object.Require<CMealStackController>();
    public bool IsTakenOrderFromRestaurant { get; private set; }
    public bool IsHumanPlayer { get; private set; }
    public bool IsDeliveringProcessExecuting => delivery is { IsRunning: true };

    public Dictionary<EMealType, int> GetMealTypeCountPairsInStack() => MealsTypesCountInStack;
    public int GetSpecificMealTypeCount(EMealType meal) => MealsTypesCountInStack.GetValueOrDefault(meal);
    public bool GetTakenOrderFromRestaurant() => IsTakenOrderFromRestaurant;
    public void SetTakenOrderFromRestaurant(bool taken) => IsTakenOrderFromRestaurant = taken;
    public void SetIsHumanPlayer(bool isHuman) => IsHumanPlayer = isHuman;

    /// <summary>Whether a counter may add the meal. The player's tower keeps room for what is ordered and not aboard.</summary>
    public bool CanTake(EMealType meal) =>
        IsHumanPlayer ? TowerRoom.Of(MealStackController).CanTake(meal) : !MealStackController.IsStackFull();

    public void TakeOrder(EMealType meal)
    {
        if (!CanTake(meal))
            return;
        IsTakenOrderFromRestaurant = true;
        MealStackController.AddNewMeal2StackJointBased(Current.MealFactory.CreateMeal(meal));
    }

    public void TakeOrderFromGround(CMealBase meal)
    {
        if (!MealStackController.AddNewMeal2StackJointBased(meal))
            return;
        meal.SetStackTime(Clock.Now);
    }

    public void DeliverOrder(CClient client)
    {
        if (client.IsHaveOrder() && !IsDeliveringProcessExecuting && MealStackController.CanDrop(client.GetOrdersMealType()))
            StartDeliverCr(client);
    }

    public void StartDeliverCr(CClient client) => delivery = StartRoutine(Deliver(client));

    private IEnumerator<Wait> Deliver(CClient client)
    {
        foreach (var order in client.ActiveOrders.ToArray())
        {
            // Another courier at the same door may have served it between two throws.
            if (!client.ActiveOrders.Contains(order) || !MealStackController.DropOrder2Client(client))
                continue;
            order.SetIsAssignedDelivery(true);
            order.OnOrderCompleted();
            if (IsHumanPlayer)
                Current.LightHaptic();
            yield return Wait.Seconds(TimeBetweenThrows);
        }
    }
}
