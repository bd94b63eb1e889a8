namespace Tiffin.Playtest;

// Choices made by sight alone: what the screen shows, and what it showed before.
public sealed partial class TownBot
{
    // Metres within which a coin in view is worth the detour, or a marker not yet looked at worth stepping on.
    private const float CoinDetour = 15, Curious = 15;

    // Seconds without a meal added after which a counter is taken to give no more, and of a ride to look about.
    private const float NothingAdded = 3, LookAboutSeconds = 15, Toward = 3;

    private readonly HashSet<UpgradeSpot> lookedAt = [];

    private Sight? Eyes => Person?.Eyes;

    private bool IsSighted => Eyes is not null;

    private bool WorkBySight(Sight eyes)
    {
        if (CoinInView(eyes, CoinDetour) is { } coin)
        {
            Fetch(coin);
            return true;
        }
        if (Carried() > 0 && !ShowsWanted(eyes) && GuideArrow.Shown() is { } arrow)
        {
            FollowArrow(eyes, arrow);
            return true;
        }
        if (eyes.Orders.Where(order => Carried(order.Meal) > 0).MinBy(order => Driver.DistanceTo(order.Place)) is { } wanted)
        {
            DeliverBySight(eyes, wanted);
            return true;
        }
        if (RestaurantBySight(eyes) is { } shop)
        {
            LoadBySight(eyes, shop.Restaurant, shop.Place);
            return true;
        }
        LookAbout(eyes);
        return true;
    }

    private bool ShowsWanted(Sight eyes) => eyes.Orders.Any(order => Carried(order.Meal) > 0 && Sight.ShowsBubble(order.Client));

    /// <summary>
    /// With a loaded tower and no bubble in view that wants it, a person follows the arrow that the game shows, rather than
    /// ride back to a house that it saw long ago, until the bubble comes into view or the arrow turns to another place.
    /// </summary>
    private void FollowArrow(Sight eyes, GuideArrow arrow)
    {
        var place = arrow.Target;
        bool IsOver() => ShowsWanted(eyes) || GuideArrow.Shown() is not { } shown
            || CMath.GetXZPlaneDistance(shown.Target, place) > Toward || HasSpilt();
        Driver.Pass(place, reach: 1, unless: IsOver);
    }

    private CCoin? CoinInView(Sight eyes, float within) => eyes.Coins
        .Where(coin => coin.Object.IsActive && !outOfReach.Contains(coin) && Driver.DistanceTo(coin.Object.Position) < within)
        .MinBy(coin => Driver.DistanceTo(coin.Object.Position));

    private void DeliverBySight(Sight eyes, Sight.SeenOrder order)
    {
        var (client, meal, carried) = (order.Client, order.Meal, Carried(order.Meal));
        // Gone is what the screen says: the house in view with no bubble over it, or another meal in it.
        bool IsGone() => Carried(meal) == 0 || Sight.InView(order.Place)
            && (!Sight.ShowsBubble(client) || client.MealUI.MealType != meal);
        if (Driver.StopAt(order.Place, reach: 2, unless: () => IsGone() || HasSpilt()))
            Session.WaitUntil(() => IsGone() || Carried(meal) < carried, within: 3);
        Session.WaitUntil(() => !Courier.DeliveryController.IsDeliveringProcessExecuting, within: 1);
        if (IsGone() || Carried(meal) == carried)
            eyes.Forget(client);
    }

    /// <summary>
    /// A counter whose meal a bubble seen asks for more of than is aboard, or with an empty tower any counter; known by sight
    /// or pointed to from the screen's edge, and not reading "Full!".
    /// </summary>
    private (CRestaurantBase Restaurant, Vector3 Place)? RestaurantBySight(Sight eyes)
    {
        var isEmpty = Courier.MealStackController.StackedMeals.Count == 0;
        (CRestaurantBase, Vector3)? best = null;
        var nearest = float.PositiveInfinity;
        foreach (var (restaurant, place) in eyes.Restaurants)
        {
            var meal = restaurant.ProducedMeal;
            var asked = eyes.Orders.Where(order => order.Meal == meal).Sum(order => order.Wanted);
            if (eyes.ReadsFull(restaurant) || !(asked > Carried(meal) || isEmpty && eyes.Orders.Count == 0))
                continue;
            if (Driver.DistanceTo(place) < nearest)
                (best, nearest) = ((restaurant, place), Driver.DistanceTo(place));
        }
        return best;
    }

    private void LoadBySight(Sight eyes, CRestaurantBase restaurant, Vector3 place)
    {
        var counter = restaurant.GetDeliveryPosition();
        // An edge marker shows only the way: it rides that way until the restaurant comes into view.
        if (CMath.GetXZPlaneDistance(place, counter) > 0.1f)
        {
            var until = Session.Seconds + LookAboutSeconds;
            Driver.Pass(place, reach: Toward, unless: () => Sight.InView(counter) || Session.Seconds > until || HasSpilt());
            return;
        }
        if (!Driver.StopAt(counter, reach: 1.5f, unless: HasSpilt))
            return;
        Linger(restaurant);
        var meal = restaurant.ProducedMeal;
        var (count, addedAt) = (Courier.MealStackController.StackedMeals.Count, Session.Seconds);
        bool IsDone(int spare)
        {
            if (Courier.MealStackController.StackedMeals.Count != count)
                (count, addedAt) = (Courier.MealStackController.StackedMeals.Count, Session.Seconds);
            var asked = eyes.Orders.Where(order => order.Meal == meal).Sum(order => order.Wanted);
            return Carried(meal) - asked >= spare || eyes.ReadsFull(restaurant) || Session.Seconds - addedAt > NothingAdded;
        }
        Session.WaitUntil(() => IsDone(0), LongestLoading);
        Session.WaitUntil(() => IsDone(2 + eyes.Orders.Count / 2), SpareSeconds);
    }

    /// <summary>
    /// With nothing on the screen to go by, a person rides back to where orders were seen, to the houses it saw longest ago,
    /// until something shows up.
    /// </summary>
    private void LookAbout(Sight eyes)
    {
        var coins = Coins;
        bool ShowsSomething() => CoinInView(eyes, CoinDetour) is not null
            || eyes.Orders.Any(order => Carried(order.Meal) > 0 && Sight.ShowsBubble(order.Client))
            || eyes.Prices.Any(price => price.Value <= coins) || RestaurantBySight(eyes) is not null && Carried() == 0;
        var house = eyes.Houses.Where(seen => Driver.DistanceTo(seen.Key.GetOrderTakenPos()) > 2 * Toward)
            .OrderBy(seen => seen.Value).Select(seen => seen.Key).FirstOrDefault();
        var until = Session.Seconds + LookAboutSeconds;
        var anywhere = Driver.Position + Quaternion.Around(Vector3.Up, Session.Chance.Next(360)) * Vector3.Forward * 20;
        var place = house?.GetOrderTakenPos() ?? NavMesh.Nearest(anywhere, Courier.Agent.Areas) ?? anywhere;
        Driver.Pass(place, reach: Toward, unless: () => ShowsSomething() || Session.Seconds > until || HasSpilt());
    }

    private int Carried() => Courier.MealStackController.StackedMeals.Count;

    /// <summary>Pays for a zone whose price it read and can afford, or steps on a marker to read its panel.</summary>
    private bool ShopBySight(Sight eyes)
    {
        var coins = Coins;
        var zone = eyes.Prices.Where(seen => seen.Value <= coins && seen.Key.Locked).Select(seen => seen.Key)
            .MinBy(zone => Driver.DistanceTo(zone.Object.Position));
        if (zone is not null && IsWorthTheTrip(Driver.DistanceTo(zone.Object.Position)))
            return Pay(zone);
        foreach (var (marker, price) in eyes.Markers)
        {
            var isCurious = price is null && !lookedAt.Contains(marker) && Driver.DistanceTo(marker.Object.Position) < Curious;
            if (!marker.IsLive || !(isCurious || price <= coins && IsWorthTheTrip(Driver.DistanceTo(marker.Object.Position))))
                continue;
            lookedAt.Add(marker);
            if (Driver.StopAt(marker.Object.Position, reach: 1, unless: HasSpilt))
                BuyOnTheSpot();
            return true;
        }
        return false;
    }
}
