namespace Tiffin.Game.Delivery;

/// <summary>The level's open orders, and for each meal how many of them no courier has claimed.</summary>
public sealed class COrderContainer
{
    public static COrderContainer? Instance { get; private set; }

    public COrderContainer() => Instance = this;

    /// <summary>Raised when an order is added or completed; a claim is silent.</summary>
    public event Action<EMealType>? OnOrderCountChanged;

    public List<COrder> OrdersList { get; } = [];
    public Dictionary<EMealType, int> MealTypeCountPairs { get; } = [];

    public static COrderContainer? GetInstance() => Instance;

    public List<COrder> GetOrders() => OrdersList;
    public Dictionary<EMealType, int> GetDict() => MealTypeCountPairs;
    public int GetOrderCount() => OrdersList.Count;
    public bool IsAnyOrderExist() => OrdersList.Count > 0;
    public int GetSpecificOrderCount(EMealType meal) => MealTypeCountPairs.GetValueOrDefault(meal);
    public bool IsSpecificMealOrderExist(EMealType meal) => GetSpecificOrderCount(meal) > 0;
    public void AddListenerOrderCountChangedEvent(Action<EMealType> handler) => OnOrderCountChanged += handler;

    public void AddNewOrder(COrder order)
    {
        OrdersList.Add(order);
        order.OnOrderCompleteEvent += OnCompleted;
        order.OnDeliverAssigned2Order += OnClaimed;
        MealTypeCountPairs.Tally(order.OrderMealType, +1);
        OnOrderCountChanged?.Invoke(order.OrderMealType);
    }

    /// <summary>A random unclaimed order of that meal.</summary>
    public COrder? GetOrderWithSpecificMeal(EMealType meal) =>
        OrdersList.Shuffled().Find(order => order.OrderMealType == meal && !order.IsAssignedDelivery);

    public void SetAllDeliveriesNotAssigned()
    {
        foreach (var order in OrdersList)
        {
            if (!order.IsAssignedDelivery)
                continue;
            MealTypeCountPairs.Tally(order.OrderMealType, +1);
            order.SetIsAssignedDelivery(false);
        }
    }

    private void OnClaimed(COrder order) => MealTypeCountPairs.Tally(order.OrderMealType, -1);

    // Couriers claim before they complete, so the order is counted out already.
    private void OnCompleted(COrder order)
    {
        OrdersList.Remove(order);
        OnOrderCountChanged?.Invoke(order.OrderMealType);
    }
}
