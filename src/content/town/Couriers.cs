namespace Tiffin.Content.Town;

/// <summary>The player's courier, the crew's template and the meals that they carry.</summary>
public static class Couriers
{
    // Who steers round whom: the higher keeps its line.
    public const int CrewPriority = 1, PlayerPriority = 2, CarPriority = 3;

    // The scooter's own corners, seen from above.
    private const float Rounding = 0.3f;

    public static CPlayerDelivery AddPlayer(SceneObject level)
    {
        var (courier, rig) =
            Courier("player", CProductSpecificItemTags.MainPlayerTag, DeliveryLayers.Player, Palette.Player, PlayerPriority);
        level.AddChild(courier).LocalPosition = TownMap.Start.Position;

        // Off until the tutorial shows it, so that it never points anywhere on the title.
        var arrow = Signs.GuideArrow(courier);
        arrow.IsActive = false;
        // Once the tutorial's arrow is gone, this one leads a loaded tower to whoever wants it.
        var orderArrow = Signs.GuideArrow(courier);
        orderArrow.IsActive = false;
        courier.With(
            new CDeliveryTourTracker(),
            new CPlayerOrderFindHelper { TutorialArrow = arrow, Arrow = orderArrow },
            new BodyInView { Drawn = rig.Rider },
            new CTiremarkVfxController { Owner = courier, TiremarkTransform = rig.Tyre });

        var magnet = courier.AddChild("magnet", new(0, 1.4f, 0)).WithTrigger(DeliveryLayers.Magnet, Balance.Magnet.From);
        magnet.Add(new CCoinCollector { Collider = magnet.Require<SphereCollider>() });
        return courier.Add(new CPlayerDelivery { StackLimit = Balance.PlayerStack });
    }

    public static SceneObject CrewMember() =>
        Courier("crew member", CProductSpecificItemTags.AIPlayerTag, DeliveryLayers.Crew, Palette.Crew, CrewPriority)
            .Courier.With(
                new CAIDelivery(),
                new CGangMemberPurchasableDataContainer
                {
                    Position = TownMap.Origin + TownMap.CrewOffice.Shifted(3.5f, 4.5f).Position,
                });

    public static SceneObject Meal<T>(Dish dish) where T : CMealBase
    {
        var middle = new Vector3(0, Meals.Height / 2, 0);
        var body = new SceneObject(dish.Name) { Tag = CProductSpecificItemTags.MealTag, Layer = DeliveryLayers.Meal };
        body.AddPart("model", dish.Mesh, -middle);
        var meal = Activator.CreateInstance<T>();
        (meal.Trail, meal.DeliveryEffect) = (Effects.MealTrail(body, dish.Color), Effects.MealLanding(body, dish.Color));
        return body.With(
            new RigidBody { Bounciness = 0.3f, AngularDrag = 1 },
            new BoxCollider { Size = new(Meals.Width * 0.85f, Meals.Height, Meals.Width * 0.85f) },
            meal);
    }

    private static (SceneObject Courier, CourierRig Rig) Courier(string name, string tag, Layer layer, Color livery, int priority)
    {
        var rig = new CourierRig(livery);
        var courier = new SceneObject(name) { Tag = tag, Layer = layer };
        // It touches what it drives into, and stands on a pad, with all of the scooter as drawn, from nose to tail.
        courier.WithFootprint(courier.AddChild(rig.Root), Rounding);
        courier.With(
            new NavAgent { Radius = CourierRig.Radius, Priority = priority },
            new CMealStackController { StackObjectParent = rig.Tray.AddChild("stack", new(0, Meals.Height / 2, 0)) },
            new CDeliveryController(),
            new TowerSeeThrough(),
            new VehicleMotion
            {
                Body = rig.Body,
                Steering = rig.Steering,
                Wheels = [rig.FrontWheel, rig.RearWheel],
                WheelRadius = CourierRig.WheelRadius,
                Lean = 16,
            });
        Effects.AddToCourier(courier, isPlayer: layer == DeliveryLayers.Player);
        return (courier, rig);
    }
}
