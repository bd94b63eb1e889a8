/*
 * Builds the gate barrier and the premises of the couriers' base into a level. Each building's
 * method places it through AddPremises, adds the components that its upgrades act on, passes those
 * to AddUpgrade, and lists the results on a marker at the building's pad. The workshop and tip
 * kiosk have no zone, while the crew office and garage each get a purchase zone whose manager goes
 * back to the caller.
 */
using static Tiffin.Game.Delivery.EResourceType;

namespace Tiffin.Content.Town;

/// <summary>The couriers' base: its barrier, and the buildings at which upgrades are bought.</summary>
internal static class HomeBase
{
    /// <summary>
    /// The post stands half of this, 2.6 m, to the side of the gate's spot, and the arm is built
    /// from the whole, so post and arm change together.
    /// </summary>
    private const float GateWidth = 5.2f;

    public static readonly Spot WorkshopPad = PadOf(TownMap.Workshop), TipPad = PadOf(TownMap.TipKiosk);
    /// <summary>
    /// Static fields are initialised in textual order, so CrewPad must stay above OfficeZonePad,
    /// which is shifted from it.
    /// </summary>
    public static readonly Spot CrewPad = PadOf(TownMap.CrewOffice), GaragePad = PadOf(TownMap.Garage);

    /// <summary>Not where the crew's marker appears, whose panel would open over the first-hire popup.</summary>
    public static readonly Spot OfficeZonePad = CrewPad.Shifted(0, 4.6f);

    public static void AddBarrier(Scenery scenery, SceneObject level)
    {
        // Only this spot's position reaches the hinge, whose offset and angle follow the level's
        // axes whatever the gate's heading.
        var post = TownMap.Gate.Shifted(GateWidth / 2, 0);
        scenery.Put(Depot.BarrierPost, post);

        // The arm swings about its parent's up axis, so the hinge is laid on its back to lift it clear of the road.
        var hinge = level.AddChild("hinge", post.Position + new Vector3(0, 1.1f, 0.8f));
        hinge.LocalEuler = new(-90, 0, 0);
        hinge.AddChild("barrier", new Spot(0, 0, -90)).With(
            new MeshRenderer { Mesh = Depot.BarrierArm(GateWidth) },
            new CEntranceController { BoothOpenDistanceMeter = 6.5f });
    }

    /// <returns>The marker of the player's upgrades.</returns>
    public static Pad AddWorkshop(Scenery scenery, SceneObject level, CPlayerDelivery player, List<CRestaurantBase> restaurants)
    {
        var workshop = AddPremises(scenery, level, TownMap.Workshop, Depot.Workshop);
        var speed = workshop.Add(new CSpeedUpgradableDelegate { PlayerDelivery = player });
        var pace = workshop.Add(new CPlayerStackSpeedUpgradableDelegate { Restaurants = restaurants });
        // The magnet upgrade acts on the coin collector found under the player, so the player must
        // already have one when this runs.
        return level.AddMarker(WorkshopPad, Icons.Wrench, "Upgrades",
            new(level.AddUpgrade<CPlayerSpeedUpgredable>(Balance.Speed, speed), PlayerSpeed),
            new(level.AddUpgrade<CPlayerStackSpeedUpgradable>(Balance.Pace, pace), PlayerStack),
            new(
                level.AddUpgrade<CPlayerMagnetUpgradable>(Balance.Magnet, player.Object.GetInChildren<CCoinCollector>()!),
                PlayerMagnet))
            .With(new OfferMarker { Icon = Icons.Wrench })
            .Require<Pad>();
    }

    public static void AddTipKiosk(Scenery scenery, SceneObject level)
    {
        var tip = AddPremises(scenery, level, TownMap.TipKiosk, Depot.TipKiosk).Add<CIncomeUpgradable>();
        level.AddMarker(TipPad, Icons.TipJar, "Tips",
                new CCompositeUpgradableEntry(level.AddUpgrade<CUpgradableObjectBase>(Balance.Tip, tip), Income))
            .With(new OfferMarker { Icon = Icons.TipJar });
    }

    /// <summary>The marker opens with the office, so a player who never answers the popup can still buy a crew there.</summary>
    public static (CUnlockableResourceManager Zone, Pad Marker) AddCrewOffice(Scenery scenery, SceneObject level)
    {
        var office = level.AddChild("crew").With(new CGangOffice());
        // Holds what the zone opens, the building and its marker. The zone and the upgrade
        // delegates go on the office object above it, outside what is opened.
        var opened = office.AddChild("open office");
        var premises = AddPremises(scenery, opened, TownMap.CrewOffice, Depot.CrewOffice);
        office.Add(new CGangUpgradeTriggeredVisibilityController
        {
            CGangUpgradeTriggeredGameObj = Depot.CrewBunting.Place(premises, Vector3.Zero, isStatic: false),
        });
        var marker = opened.AddMarker(CrewPad, Icons.Helmet, "Crew",
            new(level.AddUpgrade<CGangMemberUpgradable>(Balance.CrewSize, office.Add<CGangMemberUpgradeDelegate>()), GangTip),
            new(level.AddUpgrade<CGangSpeedUpgredable>(Balance.CrewSpeed, office.Add<CGangSpeedUpgradableDelegate>()), GangSpeed),
            new(
                level.AddUpgrade<CGangStackLimitUpgradable>(Balance.CrewStack, office.Add<CGangStackLimitUpgradableDelegate>()),
                GangStack))
            .With(new OfferMarker { Icon = Icons.Helmet });
        var zone = office.AddZone<CGangOfficeUnlockImplementor>(Balance.CrewOffice, OfficeZonePad, Icons.Helmet, opened, "Crew")
            .WithSite(TownMap.CrewOffice, 0.85f);
        return (zone, marker.Require<Pad>());
    }

    public static CUnlockableResourceManager AddGarage(Scenery scenery, SceneObject level)
    {
        var premises = AddPremises(scenery, level, TownMap.Garage, Depot.Garage);
        var garage = premises.Add(new CRepairShop
        {
            IsActive = true,
            PassiveIncomeTime = Balance.GaragePayoutSeconds,
            Radius = 1.6f,
            CoinSpawnPoints = [premises.AddChild("takings", new(-4.2f, 1.5f, 9.6f))],
            Indicator = Signs.Caption(premises, new(0, 2.4f, 3.2f), "", withCoin: true),
        });
        var income = level.AddUpgrade<CRepairShopPassiveUpgradable>(Balance.GarageIncome, garage);
        var icon = Icons.Of(new CarRig(CarBody.Hatchback, Palette.Yellow).Parked().Mesh, yaw: 55, pitch: 20);
        // The marker needs the upgrade and the upgrade needs the shop, so the shop is made first
        // and given its marker last. Unlike the crew's, this marker is added to the level and not
        // to what the zone opens, and it shares GaragePad with that zone.
        garage.UpgradeTriggerObject = level.AddMarker(GaragePad, icon, "Garage", new CCompositeUpgradableEntry(income, Repair))
            .With(new OfferMarker { Icon = icon });
        return level.AddZone<CGarageUnlockImplementor>(Balance.Garage, GaragePad, icon, premises, "Garage")
            .WithSite(TownMap.Garage, 0.85f);
    }

    /// <summary>
    /// Replaces only Z and keeps X and heading, so the pads line up at z = -15.4 however deep each
    /// building stands.
    /// </summary>
    private static Spot PadOf(Spot building) => building with { Z = -15.4f };

    /// <summary>
    /// The same spot blocks ground in the scenery and places the building under its parent, so the
    /// two agree only while the parent has no offset of its own.
    /// </summary>
    private static SceneObject AddPremises(Scenery scenery, SceneObject parent, Spot at, Building building)
    {
        scenery.Block(at, building.Footprint);
        var premises = parent.AddChild(building.Name, at);
        premises.AddBuilding(building);
        return premises;
    }
}
