namespace Tiffin.Playtest;

// Loading, delivering and collecting.
public sealed partial class TownBot
{
    // What a stop costs, as metres of driving.
    private const float StopCost = 12;

    // Orders come in while one is out, so each kind gets spares for as long as this takes.
    private const float SpareSeconds = 3, LongestLoading = 10;

    private const float PileRadius = 4, SpillReach = 14;

    private readonly HashSet<CCoin> outOfReach = [];

    private List<COrder> Orders => Town.OrderContainer.OrdersList;

    /// <summary>Runs the errand that pays best for its way.</summary>
    private bool Work()
    {
        var (client, forMeals) = BestClient();
        var (coin, forCoins) = BestPile(float.PositiveInfinity);
        var (restaurant, forLoading) = BestRestaurant();
        if (coin is not null && forCoins > forMeals && forCoins > forLoading)
            Fetch(coin);
        else if (client is not null && forMeals >= forLoading)
            Deliver(client);
        else if (restaurant is not null)
            Load(restaurant);
        return true;
    }

    private bool Collect(float within)
    {
        if ((Eyes is { } eyes ? CoinInView(eyes, within) : BestPile(within).Item) is not { } coin)
            return false;
        Fetch(coin);
        return true;
    }

    private int Carried(EMealType meal) => Courier.MealStackController.StackedMeals.Count(item => item.MealType == meal);

    private int Missing(EMealType meal) => Orders.Count(order => order.OrderMealType == meal) - Carried(meal);

    private static (T? Item, float Worth) Best<T>(IEnumerable<T> items, Func<T, float> gain, Func<T, float> way) => items
        .Select(item => ((T?)item, Worth: gain(item) is > 0 and var coins ? coins / (way(item) + StopCost) : 0))
        .Where(choice => choice.Worth > 0)
        .OrderByDescending(choice => choice.Worth)
        .FirstOrDefault();

    private (CClient? Item, float Worth) BestClient() => Best(
        Orders.Select(order => order.OrderOwner).Distinct(),
        client => int.Min(client.ActiveOrders.Count, Carried(client.OrderMealType)) * Town.TipAmount,
        client => Driver.WayTo(client.GetOrderTakenPos()));

    // Meals pay only after the way out again and a stop at each door, unless the counter is at hand anyway. A counter that
    // reads full gives nothing.
    private (CRestaurantBase? Item, float Worth) BestRestaurant() => Best(
        Town.Restaurants,
        restaurant => (Missing(restaurant.ProducedMeal) > 0 || Carried(restaurant.ProducedMeal) == 0)
            && Courier.DeliveryController.CanTake(restaurant.ProducedMeal) ? Town.TipAmount : 0,
        restaurant => Driver.WayTo(restaurant.GetDeliveryPosition()) is var way && way < 20 ? way / 4 - 8 : way * 2 + 40);

    private (CCoin? Item, float Worth) BestPile(float within)
    {
        var piles = World.FindAll<CCoin>()
            .Where(coin => !outOfReach.Contains(coin) && Driver.DistanceTo(coin.Object.Position) < within)
            .GroupBy(coin => coin.Creator)
            .ToDictionary(pile => pile.First(), pile => pile.Sum(coin => coin.CoinValue));
        return Best(piles.Keys, coin => piles[coin], coin => Driver.WayTo(coin.Object.Position, PileRadius));
    }

    private void Load(CRestaurantBase restaurant)
    {
        if (!Driver.StopAt(restaurant.GetDeliveryPosition(), reach: 1.5f, unless: HasSpilt))
            return;
        Linger(restaurant);
        bool IsDone(int spare) =>
            Missing(restaurant.ProducedMeal) <= spare || !Courier.DeliveryController.CanTake(restaurant.ProducedMeal);
        Session.WaitUntil(() => IsDone(0), LongestLoading);
        Session.WaitUntil(() => IsDone(-2 - Orders.Count / 2), SpareSeconds);
    }

    private void Deliver(CClient client)
    {
        var (meal, carried) = (client.OrderMealType, Carried(client.OrderMealType));
        bool IsDone() => client.ActiveOrders.Count == 0 || client.OrderMealType != meal || Carried(meal) == 0;
        if (Driver.StopAt(client.GetOrderTakenPos(), reach: 2, unless: () => IsDone() || HasSpilt())
            && !Session.WaitUntil(() => IsDone() || Carried(meal) < carried, within: 3))
            Session.Watchdog.Report(client, "takes no meals at its hand-over");
        Session.WaitUntil(() => !Courier.DeliveryController.IsDeliveringProcessExecuting, within: 1);
    }

    private void Fetch(CCoin coin)
    {
        var place = coin.Object.Position;
        bool IsTaken() => !coin.Object.IsActive || coin.Object.Position != place;
        if (Driver.StopAt(NavMesh.Nearest(place, Courier.Agent.Areas) ?? place, reach: 1, unless: () => IsTaken() || HasSpilt())
            && !Session.WaitUntil(IsTaken, within: 1))
        {
            outOfReach.Add(coin);
            Session.Watchdog.Report(coin, "cannot be collected");
        }
    }

    /// <summary>A newcomer who lingers stays on a counter until the tower is full, or for a long while.</summary>
    // Until the counter reads full: it keeps the last places of the tower for what is ordered and not aboard. By sight, until
    // its bar says so.
    private void Linger(CRestaurantBase restaurant)
    {
        if (Person?.WillLinger() != true)
            return;
        if (Eyes is { } eyes)
            Session.WaitUntil(() => eyes.ReadsFull(restaurant), Newcomer.LongestLinger);
        else
            Session.WaitUntil(() => !Courier.DeliveryController.CanTake(restaurant.ProducedMeal), Newcomer.LongestLinger);
    }

    private bool HasSpilt() => Session.Seconds - score.LastCrashAt < 0.1f;

    private bool PickUpSpills()
    {
        var meal = World.FindAll<CMealBase>()
            .Where(meal => meal.MealState == EMealState.Scattered && (IsSighted
                ? Sight.InView(meal.Object.Position) && Driver.DistanceTo(meal.Object.Position) < SpillReach
                : Driver.WayTo(meal.Object.Position, reach: 0.4f) < SpillReach))
            .MinBy(meal => Driver.DistanceTo(meal.Object.Position));
        if (meal is null)
            return false;

        // A meal cannot be picked up for two seconds, and only by driving into it afresh.
        bool IsGone() => meal.MealState != EMealState.Scattered;
        while (!IsGone() && (Clock.Now - meal.DropTimeSec < 2 || Driver.DistanceTo(meal.Object.Position) < 1.6f))
        {
            var away = (Driver.Position - meal.Object.Position).Flat;
            Hand.Steer(lookout.Swerve(away.Length() < 1.8f ? away.Normalized : Vector3.Zero));
        }
        Driver.Pass(meal.Object.Position, reach: 0.8f, unless: IsGone);
        return true;
    }
}
