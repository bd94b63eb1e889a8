namespace Tiffin.Content.Town;

/// <summary>The restaurants and stores of the market square.</summary>
internal static class Market
{
    /// <summary>The mat in front of a counter, which stands this far further out than the counter's spot.</summary>
    private static readonly Vector2 CounterMat = new(Purchases.PadSize, 3);

    private const float CounterMatAhead = 0.8f;

    /// <summary>Where a courier waits for meals.</summary>
    public static Spot Counter(Spot restaurant) => restaurant.Shifted(0, 5.4f);

    /// <param name="footprint">The farthest that a courier's footprint reaches from its middle.</param>
    /// <param name="lean">How far past the mat's near edge its trigger reaches once the level is settled.</param>
    public static T AddRestaurant<T>(SceneObject level, Scenery scenery, Spot at, Dish dish, float footprint, float lean)
        where T : CRestaurantBase
    {
        var building = Shops.Restaurant(dish);
        var counter = Counter(default).Position;
        // Whoever's footprint overlaps the mat is at the counter, as is the crew, which stops 2.5 m short of the counter's spot.
        var mat = new Mat(CounterMat, Signs.MatCorner, counter + new Vector3(0, 1, CounterMatAhead));
        var site = level.AddChild(building.Name, at).WithPad(DeliveryLayers.Restaurant, mat).Object;
        site.Tag = CProductSpecificItemTags.RestaurantTag;
        site.AddBuilding(building);
        scenery.Block(at.Shifted(0, 0.6f), building.Footprint + new Vector2(0, 1.2f));

        // The tables stand along the outer wall, out of the way of couriers.
        var (table, outward) = (Shops.Table(dish), -MathF.Sign(at.X));
        scenery.Obstacle(table, at.Shifted(outward * 6, 1.6f).Turned(90));
        scenery.Obstacle(table, at.Shifted(outward * 6, -1.7f).Turned(90));

        var restaurant = Activator.CreateInstance<T>();
        restaurant.DeliveryTransform = site.AddChild("counter", counter);
        restaurant.UIPos = site.AddChild("marker", building.Doorstep + Vector3.Up);
        restaurant.OrderFulfilTimeIndicator = Signs.WaitBar(site, new(0, 0.5f, 8.4f), dish);
        // A courier counts as gone once it is this far from the counter's spot, past every point from which it still touches
        // the counter's trigger, the lean past the mat's near edge included.
        var farCorner = new Vector2(CounterMat.X / 2, CounterMatAhead + CounterMat.Y / 2 + lean).Length();
        restaurant.RestaurantZoneRadiusForExit = farCorner + footprint + 0.1f;
        // The mat stands a little in front of the counter's spot, so that all of it is ground a courier can reach.
        Signs.Place(
            level.AddChild($"{dish.Name} counter", Counter(at).Shifted(0, CounterMatAhead).Position), CounterMat, Icons.Of(dish));
        return site.Add(restaurant);
    }

    /// <summary>
    /// A store behind its zone. Its marker takes the zone's place, on the side nearer the middle of the square.
    /// </summary>
    public static void AddStore(SceneObject level, Scenery scenery, Spot at, Dish dish, EMealType meal, ZonePlan plan)
    {
        var building = Shops.Store(dish);
        // A customer waits wherever he first touches this ball, so it keeps to the doorstep, clear of the marker's caption.
        var site = level.AddChild(building.Name, at).WithTrigger(DeliveryLayers.Store, 2.4f, new(0, 1, 5));
        site.Tag = CProductSpecificItemTags.StoreTag;
        site.AddBuilding(building);
        scenery.Block(at.Shifted(0, 0.4f), building.Footprint + new Vector2(0, 0.8f));

        var inward = MathF.Sign(at.X);
        var store = site.Add(new CStore
        {
            StoreMealType = meal,
            MealSpawnPos = site.AddChild("hatch", new(0, 1.5f, 2.2f)),
            WalkerWalkPos = site.AddChild("queue", building.Doorstep + Vector3.Forward),
            CoinSpawnPoints = [site.AddChild("takings", new(inward * 2.4f, 1.5f, 6))],
        });
        var pad = at.Shifted(inward * 5.6f, 2);
        var income = level.AddUpgrade<CStorePassiveUpgradable>(Balance.StoreIncome(plan), store);
        store.UpgradeTriggerObject =
            level.AddMarker(pad, Icons.Of(dish), "Store", new CCompositeUpgradableEntry(income, EResourceType.Store))
                .With(new OfferMarker { Icon = Icons.Of(dish) });
        level.AddZone<CStoreUnlockImplementor>(plan, pad, Icons.Of(dish), site, "Store").WithSite(at, 0.8f);
    }
}
