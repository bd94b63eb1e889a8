/*
 * Assembles the whole level in code, in one pass through Build. The app and its templates come
 * first, then a level root under which the player, shops, base, districts and traffic are placed.
 * Later steps use what earlier ones return: the player feeds the camera and tutorial, the
 * restaurants the workshop and tutorial, and the district zones the tutorial and the lighthouse.
 */
namespace Tiffin.Content.Town;

/// <summary>The delivery game's one endless level.</summary>
public static class TownScene
{
    public const string Name = "town";

    /// <summary>
    /// The distance at rest only: TowerFraming multiplies the shot's offsets and clip planes by 1
    /// to 1.3 as the tower grows.
    /// </summary>
    private const float CameraDistance = 56;

    public static void Build(SceneObject scene)
    {
        DeliveryLayers.Apply();
        var app = LevelApp.Add(scene);
        AddTemplates(app);

        // Places in TownMap are relative to this root, so the start at (-7, -13.5) lies at x 393,
        // z 386.5 in the world.
        var hub = scene.AddLevelRoot("Level1", TownMap.Origin);
        var level = hub.Object;
        var scenery = new Scenery(level.AddChild("scenery"));
        var player = Couriers.AddPlayer(level);
        hub.BaseCenterPoint = level.AddChild("base", TownMap.Start);
        level.AddCameraRig(player.Object, CameraDistance).Add(new TowerFraming { Tower = player.MealStackController });
        app.Camera.Object.Add(new CObjectTransparencyCameraController
        {
            PlayerTransform = player.Object.AddChild("seat", Vector3.Up),
            LayerMask = DeliveryLayers.Occluder,
        });

        var footprint = Footprints.Reach(player.Object);
        // The rider sits up over the scooter, so the camera draws it past the scooter's outline: a rider seen over a pad's near
        // edge is on the pad.
        var lean = Footprints.SeenPast(player.Object, player.Object.Require<BodyInView>().Drawn!, Fittings.CameraPitch);
        // The order matters: the tutorial takes the first as its burger stop and the second as its
        // pizza stop, so swapping them would put the wrong hint at each.
        List<CRestaurantBase> restaurants =
        [
            Market.AddRestaurant<CHamburgerRestaurant>(level, scenery, TownMap.Burgers, Meals.Hamburger, footprint, lean),
            Market.AddRestaurant<CPizzaRestaurant>(level, scenery, TownMap.Pizzas, Meals.Pizza, footprint, lean),
        ];
        Market.AddStore(level, scenery, TownMap.NoodleStore, Meals.Noodles, EMealType.Noodle, Balance.NoodleStore);
        Market.AddStore(level, scenery, TownMap.TacoStore, Meals.Taco, EMealType.Taco, Balance.TacoStore);
        Market.AddStore(level, scenery, TownMap.BurgerStore, Meals.Hamburger, EMealType.Hamburger, Balance.BurgerStore);

        HomeBase.AddBarrier(scenery, level);
        var workshop = HomeBase.AddWorkshop(scenery, level, player, restaurants);
        HomeBase.AddTipKiosk(scenery, level);
        // The tutorial uses both halves of the result: the zone's own pad for opening the office,
        // and the marker for growing the crew afterwards.
        var office = HomeBase.AddCrewOffice(scenery, level);
        var garage = HomeBase.AddGarage(scenery, level);

        var districtZones = Neighbourhoods.Build(level, scenery);
        Pads.Settle(level, footprint, lean);
        Homes.Settle(level, footprint, lean);
        // Turns crossings and bends into world points once, so the level root must already stand
        // in its final place.
        Traffic.AddCars(level);
        Traffic.AddPedestrians(level);
        // Each step's point is worked out here from its pad's ground and does not follow the pad,
        // so pads must be in place before this.
        new Tutorial(level, player.Object).Build(app.Hud.Hint,
            new(restaurants[0].Object.Require<Pad>(), restaurants[1].Object.Require<Pad>(), workshop, office.Marker),
            office.Zone, districtZones[Neighbourhoods.Seaside], garage);

        Streets.Lay(scenery);
        Grounds.Lay(scenery);
        Countryside.Grow(scenery);

        // The lighthouse at the end of the promenade lights up when the seaside opens.
        var lantern = Seashore.Lantern.Place(level, Countryside.Lighthouse.Position, isStatic: false);
        districtZones[Neighbourhoods.Seaside].WithRecoloured(lantern, Seashore.DarkLantern, Seashore.LitLantern);
    }

    private static void AddTemplates(LevelApp app)
    {
        app.Templates.Coin = app.Pooled(Fittings.Coin(), 12);
        app.Templates.HamburgerCharacterJointTemplate = new();
        app.Object.With(
            new CCoinFactory(),
            new CAIFactory { AIPrefab = app.Pooled(Couriers.CrewMember(), 1) },
            new CMealFactory
            {
                HamburgerPrefab = app.Pooled(Couriers.Meal<CHamburger>(Meals.Hamburger), 8),
                PizzaPrefab = app.Pooled(Couriers.Meal<CPizza>(Meals.Pizza), 8),
                NoodlePrefab = app.Pooled(Couriers.Meal<CNoodle>(Meals.Noodles), 1),
                TacoPrefab = app.Pooled(Couriers.Meal<CTaco>(Meals.Taco), 1),
            });
    }
}
