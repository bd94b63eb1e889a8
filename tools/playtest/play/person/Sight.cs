using Tiffin.Content.UI;

namespace Tiffin.Playtest;

/// <summary>
/// What a person sees on the screen, looked at a few times a second, and what it remembers of it: the houses and the order
/// bubbles over them, the restaurants and the edge markers that point to them, the "Full!" sign, prices, mats, coins and the
/// cars in view, and how those cars moved between two looks. It reads nothing that the screen does not show.
/// </summary>
public sealed class Sight
{
    private const float LookEvery = 0.2f;

    // The ground point toward which an edge marker points, this far from the courier.
    private const float MarkerReach = 15;

    // Metres of a patch of ground remembered as seen, and how far from the courier the screen can show one.
    private const float Patch = 2.5f, PatchesWithin = 30;

    private readonly PlaySession session;
    private readonly Dictionary<CClient, SeenOrder> orders = [];
    private readonly Dictionary<CClient, float> houses = [];
    private readonly Dictionary<CRestaurantBase, Vector3> restaurants = [];
    private readonly Dictionary<CRestaurantBase, Vector3> pointedAt = [];
    private readonly Dictionary<CUnlockableResourceManager, int> prices = [];
    private readonly Dictionary<UpgradeSpot, int?> markers = [];
    private readonly HashSet<CRestaurantBase> full = [];
    private readonly List<CCoin> coins = [];
    private readonly Dictionary<CCar, SeenCar> cars = [];
    private readonly List<CCar> gone = [];
    private readonly HashSet<(int X, int Z)> ground = [];
    private CProductSpecificLevelProcessor? level;
    private float nextLook;

    public Sight(PlaySession session)
    {
        this.session = session;
        session.Stepped += Look;
    }

    /// <summary>An order as its bubble showed it: so many of a meal wanted at a house.</summary>
    public sealed record SeenOrder(CClient Client, EMealType Meal, int Wanted, float SeenAt)
    {
        public Vector3 Place => Client.GetOrderTakenPos();
    }

    /// <summary>A car in view, where it was last seen and how far it went a second between the last two looks.</summary>
    public readonly record struct SeenCar(Vector3 Place, Vector3 Motion, float SeenAt, bool HasMoved);

    /// <summary>The orders whose bubbles it saw and has not since seen gone.</summary>
    public IReadOnlyCollection<SeenOrder> Orders => orders.Values;

    /// <summary>The houses it has seen, with when it last saw each.</summary>
    public IReadOnlyDictionary<CClient, float> Houses => houses;

    /// <summary>The counters it has seen, or is pointed to by an edge marker, with where it believes each to be.</summary>
    public IEnumerable<(CRestaurantBase Restaurant, Vector3 Place)> Restaurants
    {
        get
        {
            foreach (var (restaurant, place) in restaurants)
                yield return (restaurant, place);
            foreach (var (restaurant, place) in pointedAt)
            {
                if (!restaurants.ContainsKey(restaurant))
                    yield return (restaurant, place);
            }
        }
    }

    /// <summary>The zones whose prices it has read, with the price as last read.</summary>
    public IReadOnlyDictionary<CUnlockableResourceManager, int> Prices => prices;

    /// <summary>The upgrade markers it has seen, with the cheapest price that their panel showed when it was last open.</summary>
    public IReadOnlyDictionary<UpgradeSpot, int?> Markers => markers;

    public IReadOnlyList<CCoin> Coins => coins;

    public IReadOnlyDictionary<CCar, SeenCar> Cars => cars;

    /// <summary>Whether the restaurant's bar read "Full!" on the screen at the last look.</summary>
    public bool ReadsFull(CRestaurantBase restaurant) => full.Contains(restaurant);

    /// <summary>Forgets an order that it went to and found gone.</summary>
    public void Forget(CClient client) => orders.Remove(client);

    /// <summary>
    /// Whether the ground at a point lies on the screen now or did at some look: a person keeps the lie of the ground that it
    /// rode past, the base's gate or the end of a wall, as it keeps the prices that it read.
    /// </summary>
    public bool HasSeen(Vector3 point) => InView(point) || ground.Contains(PatchOf(point));

    /// <summary>Whether a point of the world lies on the screen now.</summary>
    public static bool InView(Vector3 point) => ScreenBoxes.PixelOf(point) is { } pixel && ScreenBoxes.IsOnScreen(pixel);

    /// <summary>Whether a text of the world can be read on the screen now: in view, and neither faded nor covered.</summary>
    public static bool Shows(WorldText text)
    {
        if (!text.Object.IsActiveInHierarchy || text.IsCovered || text.Fade is { Alpha: < 0.5f } || Camera.Main is not { } camera)
            return false;
        return (text.Area ?? text.Object.Get<WidgetRect>())?.OnScreen(camera) is { } box && ScreenBoxes.IsOnScreen(box.Center);
    }

    /// <summary>Whether an order's bubble over a house can be read now.</summary>
    public static bool ShowsBubble(CClient client) =>
        client.MealUI.Object.Get<WorldText>() is { } bubble && client.MealUI.Object.IsActiveInHierarchy && Shows(bubble);

    private void Look()
    {
        if (session.Seconds < nextLook || PlaySession.Level is not { IsGameStarted: true } hub || Camera.Main is not { } camera)
            return;
        nextLook = session.Seconds + LookEvery;
        if (hub != level)
        {
            (level, nextLook) = (hub, session.Seconds);
            Clear();
        }
        if (hub.Player is { } courier)
            LookAtTown(hub, courier, camera);
        if ((hub.Player?.Object ?? hub.MainPlayer?.Object) is { } player)
            LookAtGround(player.Position);
        LookAtPrices();
        LookAtMarkers();
        coins.Clear();
        foreach (var coin in World.FindAll<CCoin>())
        {
            if (coin.Object.IsActiveInHierarchy && InView(coin.Object.Position))
                coins.Add(coin);
        }
        LookAtCars();
    }

    private void LookAtTown(CProductSpecificLevelProcessor hub, CPlayerDelivery courier, Camera camera)
    {
        foreach (var client in World.FindAll<CClient>())
        {
            if (!client.IsClientUnlock || !InView(client.GetOrderTakenPos()) && !InView(client.Object.Position))
                continue;
            houses[client] = session.Seconds;
            if (ShowsBubble(client))
                orders[client] = new(client, client.MealUI.MealType, int.Max(1, client.ActiveOrders.Count), session.Seconds);
            else if (InView(client.GetOrderTakenPos()) && !client.MealUI.Object.IsActiveInHierarchy)
                orders.Remove(client);
        }
        full.Clear();
        pointedAt.Clear();
        foreach (var restaurant in hub.Restaurants)
        {
            if (!restaurant.Object.IsActiveInHierarchy)
                continue;
            if (InView(restaurant.Object.Position) || InView(restaurant.GetDeliveryPosition()))
                restaurants[restaurant] = restaurant.GetDeliveryPosition();
            if (restaurant.OrderFulfilTimeIndicator is { IsShowingFull: true } bar && bar.Object.Get<WorldText>() is { } sign
                && Shows(sign))
                full.Add(restaurant);
            if (restaurant.RestaurantMealUI is { } marker && marker.Object.IsActiveInHierarchy
                && marker.Object.Children is [{ IsActive: true }, ..])
                pointedAt[restaurant] = PointedAt(courier.Object.Position, marker.Object.Position.XY, camera);
        }
    }

    private void LookAtGround(Vector3 around)
    {
        var (middle, reach) = (PatchOf(around), (int)(PatchesWithin / Patch));
        for (var x = middle.X - reach; x <= middle.X + reach; x++)
        {
            for (var z = middle.Z - reach; z <= middle.Z + reach; z++)
            {
                if (InView(new((x + 0.5f) * Patch, 0, (z + 0.5f) * Patch)))
                    ground.Add((x, z));
            }
        }
    }

    private static (int X, int Z) PatchOf(Vector3 point) =>
        ((int)MathF.Floor(point.X / Patch), (int)MathF.Floor(point.Z / Patch));

    /// <summary>The ground that a marker at the screen's edge points to, seen from where the courier is on the screen.</summary>
    private static Vector3 PointedAt(Vector3 from, Vector2 pixel, Camera camera)
    {
        var (right, ahead) = (camera.Object.Right.Flat.Normalized, camera.Object.Forward.Flat.Normalized);
        var toward = pixel - camera.WorldToScreen(from).XY;
        return from + (right * toward.X + ahead * toward.Y).Flat.Normalized * MarkerReach;
    }

    private void LookAtPrices()
    {
        foreach (var text in World.FindAll<WorldText>())
        {
            if (text.Rank != WorldText.Needed || text.Object.GetInParents<CUnlockableResourceManager>() is not { } zone)
                continue;
            if (!zone.Locked)
                prices.Remove(zone);
            else if (Shows(text))
                prices[zone] = zone.CurrentUnlockCost;
        }
        foreach (var zone in prices.Keys.Where(zone => !zone.IsLive || !zone.Locked).ToList())
            prices.Remove(zone);
    }

    private void LookAtMarkers()
    {
        foreach (var marker in World.FindAll<UpgradeSpot>())
        {
            if (marker.Object.IsActiveInHierarchy && InView(marker.Object.Position))
                markers.TryAdd(marker, null);
        }
        // An open panel shows the prices of the marker that the player stands on.
        if (World.FindAll<CUpgradeButton>() is not [_, ..] rows || PlaySession.Level is not { } hub
            || (hub.Player?.Object ?? hub.MainPlayer?.Object) is not { } player)
            return;
        var cheapest = rows.Where(row => row.Upgradable is { } upgrade && !upgrade.IsFull())
            .Select(row => (int?)row.Upgradable!.GetCost()).DefaultIfEmpty(int.MaxValue).Min();
        if (markers.Keys.MinBy(marker => CMath.GetXZPlaneDistance(marker.Object.Position, player.Position)) is { } standing)
            markers[standing] = cheapest;
    }

    private void LookAtCars()
    {
        var now = session.Seconds;
        foreach (var car in World.FindAll<CCar>())
        {
            var place = car.Object.Position;
            if (!car.Object.IsActiveInHierarchy || !IsCarInView(place))
                continue;
            cars[car] = cars.TryGetValue(car, out var last) && now - last.SeenAt < 2 * LookEvery
                ? new(place, (place - last.Place).Flat / (now - last.SeenAt), now, true)
                : new(place, Vector3.Zero, now, false);
        }
        gone.Clear();
        foreach (var (car, seen) in cars)
        {
            if (seen.SeenAt < now)
                gone.Add(car);
        }
        foreach (var car in gone)
            cars.Remove(car);
    }

    // A bonnet shows before the middle of its car does.
    private static bool IsCarInView(Vector3 place) =>
        Camera.Main?.WorldToViewport(place) is { X: > -0.08f and < 1.08f, Y: > 0 and < 1, Z: > 0 };

    private void Clear()
    {
        orders.Clear();
        houses.Clear();
        restaurants.Clear();
        pointedAt.Clear();
        prices.Clear();
        markers.Clear();
        full.Clear();
        coins.Clear();
        cars.Clear();
        ground.Clear();
    }
}
