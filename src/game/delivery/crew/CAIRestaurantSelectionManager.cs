namespace Tiffin.Game.Delivery;

/// <summary>Finds the restaurant most worth a visit: many unclaimed orders of its meal, few couriers there already.</summary>
public sealed class CAIRestaurantSelectionManager : IObserver
{
    public CAIRestaurantSelectionManager(List<CAIDelivery> crew, List<CRestaurantBase> restaurants)
    {
        (AIList, AllRestaurants) = (crew, restaurants);
        OrderContainer = COrderContainer.Instance ?? throw new InvalidOperationException("The order container must come first.");
        CSOA.Subscribe(CProductSpecificGameSubjects.NewAIAdded, this, true);
    }

    /// <summary>The hub's own list.</summary>
    public List<CAIDelivery> AIList { get; }

    public List<CRestaurantBase> AllRestaurants { get; }
    public COrderContainer OrderContainer { get; }

    /// <summary>The weights of the last choice.</summary>
    public Dictionary<CRestaurantBase, float> RestaurantPropWeightPair { get; } = [];

    /// <summary>The first of equals wins; none only when the level has no restaurant.</summary>
    public CRestaurantBase? GetMostAvailableRestaurant()
    {
        float crew = int.Max(1, AIList.Count), orders = int.Max(1, OrderContainer.GetOrderCount());
        CRestaurantBase? best = null;
        foreach (var restaurant in AllRestaurants)
        {
            var room = Maths.Lerp(1, 0, restaurant.GetDeliveryCountAtRestaurant() / crew);
            var weight = room * (GetOrdersForCrew(restaurant.ProducedMeal) / orders);
            RestaurantPropWeightPair[restaurant] = weight;
            if (best is null || weight > RestaurantPropWeightPair[best])
                best = restaurant;
        }
        return best;
    }

    /// <summary>
    /// Unclaimed orders of the meal that are the crew's to take. While the player's tower is all but full, a few of them, as
    /// many as it carries of the meal, are left to it, which would otherwise drive about loaded while the crew serves every
    /// order it could take. The orders beyond those are the crew's, and so are all while the tower has room, so that the crew
    /// is seldom kept waiting.
    /// </summary>
    public int GetOrdersForCrew(EMealType meal)
    {
        var (orders, tower) = (OrderContainer.GetSpecificOrderCount(meal), Current.Hub.Player?.MealStackController);
        return tower is null || tower.Room >= TowerRoom.Few
            ? orders
            : int.Max(0, orders - int.Min(tower.Aboard.GetValueOrDefault(meal), TowerRoom.Few));
    }

    public void OnAddedNewAI(CAIDelivery courier) => AIList.AddOnce(courier);

    public void UpdateObserver(CObserverArgs obj)
    {
        if (obj.GetKey() == CProductSpecificGameSubjects.NewAIAdded)
            OnAddedNewAI(((CNewAIAddedObserverArgs)obj).AI);
    }
}
