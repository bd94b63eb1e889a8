namespace Tiffin.Content.Town;

/// <summary>A client: a house, the person who steps out to order, and the spot at the gate where couriers hand over.</summary>
internal static class Homes
{
    // Wide enough to be met from the middle of the road.
    private const float GateReach = 3.3f;

    public static Spot PlotBehind(Spot frontage) => frontage.Shifted(0, -Houses.Plot.Max.Y);

    /// <summary>Where a courier stands to serve the house behind a frontage.</summary>
    public static Spot Kerbside(Spot frontage) => frontage.Shifted(0, Street.Edge - Street.Kerb - 0.4f);

    public static CClient Add(SceneObject parent, Spot plot, HouseStyle style, int number)
    {
        var house = Houses.Of(style, number);
        var kerbside = house.Gate + Kerbside(default).Position;
        var home = parent.AddChild($"{house.Name} {number}", plot).WithTrigger(DeliveryLayers.PlayerZone, GateReach, kerbside + Vector3.Up);
        home.Tag = CProductSpecificItemTags.ClientTag;
        home.AddBuilding(house);

        var handOver = home.AddChild("hand-over", kerbside);
        return home.Add(new CClient
        {
            UIPos = Signs.MealBubble(home, house.Doorstep + new Vector3(0, 2.7f, 0.5f)).Object,
            OrderTakenPos = handOver,
            OrderPointIndicatorEffect = Signs.HandOverRing(handOver, Vector3.Zero),
            OrderLandingPos = home.AddChild("landing", house.Doorstep + new Vector3(0, 1.2f, 1)),
            OrderPathPointToLandingPos = home.AddChild("top of throw", house.Gate + new Vector3(0, 5, 0.6f)),
            CoinPoint = home.AddChild("tips", kerbside + Vector3.Forward * 0.5f),
            CustomerCharacter = AddCustomer(home, house.Doorstep + Vector3.Forward * 0.5f, (int)style * 5 + number),
        });
    }

    private static CCustomerCharacter AddCustomer(SceneObject home, Vector3 at, int look)
    {
        var rig = new PersonRig(look);
        var customer = home.AddChild("customer", at);
        customer.AddChild(rig.Root).SetActive(false);
        return customer.Add(new CCustomerCharacter
        {
            CustomerBody = rig.Root,
            AnimatorController = rig.Root.Add(new Animator { Graph = PersonClips.Customer }),
            EatingEffects = Effects.Crumbs(rig.Mouth),
        });
    }
}
