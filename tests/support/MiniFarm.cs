/*
 * Assembles the whole farm in the constructor and keeps its parts in properties for tests to
 * reach. Application, level and registries come first, then the home island with its fields and
 * machines, then the eastern island and its zone, and the people last. The Add methods pass parts
 * to one another through those properties, so the order of calls is part of the wiring: a property
 * read too early gives null without a complaint. AddField and AddWindmill are public, so that a
 * test can extend the farm.
 */
using static Tiffin.Tests.Support.MiniTown;

namespace Tiffin.Tests.Support;

/// <summary>
/// A small farm, wired as the real one is. On the home island a row of stations stands along z = 0, with two fields of 2 m cells
/// behind it; a second island with one field lies to the east, behind a zone.
/// </summary>
public sealed partial class MiniFarm
{
    /// <summary>
    /// PlantTemplate spaces the flowers for this number, and basket capacities are counted in
    /// flowers, not plants.
    /// </summary>
    public const int FlowersOnAPlant = 2;

    /// <summary>
    /// Digging and sowing both paint Dug, and harvesting paints Soil again. A sown cell thus has
    /// the colour of a dug one, and a harvested cell that of untouched ground.
    /// </summary>
    public static readonly Color Soil = Color.Hex(0xB9854F), Dug = Color.Hex(0x8A5A33), Wet = Color.Hex(0x5B3A22);

    public MiniFarm(SceneObject scene)
    {
        FarmLayers.Apply();
        BuildApplication(scene);
        Root = scene.AddLevel("farm", new CProductSpecificLevelObject());
        Hub = Root.With(new FarmRegistry()).Add(new CProductSpecificLevelProcessor());
        BuildRegistries(scene);
        // Made before the islands, because the harvest stations of both refer to this one basket.
        Basket = Root.AddChild("basket").Add(new CHarvestCarrierBox());
        Basket.ItemCarrierBaseUIController =
            Basket.Object.Add(new CItemCarrierBaseUIController { mStatusText = AddText(Basket.Object) });

        Home = AddIsland(0, Vector3.Zero);
        Field = AddField(Home, new(0, 0, 10), 6, 6);
        SideField = AddField(Home, new(10, 0, 10), 4, 4);
        // Truck, drone and machine must come in this order: AddDrone reads Truck, and
        // AddPackingMachine reads Drone.
        Truck = AddTruck(new(-22, 0, 10));
        Drone = AddDrone(new(-16, 3, 8));
        Machine = AddPackingMachine(new(-10, 0, 10));
        var workerStation = AddWorkerStation(new(8, 0, 0));
        Hire = workerStation.GetWorkerResourceProcessor()!;

        East = AddIsland(1, new(60, 0, 0));
        EastField = AddField(East, new(0, 0, 10), 4, 4);
        // The home ground runs from x = -30 to 30 and the eastern one from 30 to 90. At x = 20 the
        // zone can be reached before the east is open.
        EastZone = AddZone(Root, "east", new(20, 0, -10), 30, East.Object, new CCNeighboorhoodUnlockImplementor());
        Root.Add(new CEnvironmentManager { Neighboorhoods = [Home, East] });

        Hub.MainPlayer = Gardener = AddGardener(new(-8, 0, -5));
        // Station and worker refer to each other, so the station is built first and gets its
        // worker here. AddWorker also reads Machine.
        workerStation.Worker = Worker = AddWorker(workerStation);
    }

    public SceneObject Root { get; }
    public CProductSpecificLevelProcessor Hub { get; }
    public CNeighboorhood Home { get; }
    public CNeighboorhood East { get; }
    public CUnlockableResourceManager EastZone { get; }
    public CFieldBase Field { get; }
    public CFieldBase SideField { get; }
    public CFieldBase EastField { get; }
    public CBotanistBase Gardener { get; }
    public CAIPlayer Worker { get; }
    public CWorkerResourceProcessor Hire { get; }
    public CHarvestCarrierBox Basket { get; }
    public CHarvertPackingMachineResourceProcessor Machine { get; }
    public CDrone Drone { get; }
    public CCarrierCar Truck { get; }

    /// <summary>
    /// Answers the first station of that kind on the island. A kind that the island lacks gives
    /// null in spite of the return type: the worker and packing stations, for example, are on the
    /// home island only.
    /// </summary>
    public static CResourceBase Station(CNeighboorhood island, EResourceType kind) =>
        ToolsOf(island).ResourceBases.Find(station => station.ResourceType == kind)!;

    public CResourceBase Station(EResourceType kind) => Station(Home, kind);

    /// <summary>
    /// The place is relative to the island. Width and depth are in metres and are best multiples of
    /// the 2 m cell: 6 by 6 makes three cells each way.
    /// </summary>
    public static CFieldBase AddField(CNeighboorhood island, Vector3 at, float width, float depth)
    {
        var field = island.Object.AddChild("field", at);
        (field.Tag, field.Layer) = (FarmTags.Field, FarmLayers.Field);
        // The top lies at -0.42 + 0.5 = 0.08, level with the soil tile below, so what touches the
        // collider also touches the visible ground.
        field.Add(new BoxCollider { Size = new(width, 1, depth), Center = new(0, -0.42f, 0) });
        field.AddChild("soil", new(0, 0.08f, 0)).With(
            new MeshRenderer { Mesh = new MeshBuilder().Tile(Color.White, width, depth).Build() },
            new PaintableSurface { BaseColor = Soil, PixelsPerMeter = 2 });
        var sign = field.AddWorldCanvas("sign", Vector3.Up, new(200, 100));
        var (canvas, text) = (sign.Require<Canvas>(), AddText(sign));
        // One canvas and one text fill both roles, so the price and the status replace each other
        // on the same sign.
        sign.Add(new CFieldStatusCanvasController
        {
            UnlokcInfoCanvas = canvas,
            GeneralInfoCanvas = canvas,
            PriceText = text,
            StatusText = text,
        });
        // The key takes the whole metres of the field's world x: 0, 10 and 60 for the three fields
        // here. Another field needs an x that differs in whole metres, or it shares a key with an
        // existing one.
        return field.Add(new CFieldBase
        {
            Key = new() { PublicKey = "field", PrivateKeyInd = (int)field.Position.X },
            CellSizeMeter = 2,
            PlantGrowtDurationSec = 6,
            WaterGrowthMultiplier = 3,
            TutorialArrow = Off(field.AddChild("arrow")),
            AreaPainter = field.Add(new CGenericAreaPainter
            {
                mFieldLayerMask = FarmLayers.Field,
                DigPainter = field.Add(new DecalPainter { Color = Dug, Flow = 1.5f }),
                WaterPainter = field.Add(new DecalPainter { Color = Wet, Flow = 4 }),
                SeedPainter = field.Add(new DecalPainter { Color = Dug }),
                HarvesPainter = field.Add(new DecalPainter { Color = Soil }),
            }),
        });
    }

    /// <summary>
    /// The constructor adds no windmill; a test calls this for one. The sails are both what the
    /// mill refers to as its Mill and what the zone is given to unlock.
    /// </summary>
    public CWindMillResourceProcessor AddWindmill(Vector3 at, float coinsPerSecond)
    {
        var building = Root.AddChild("windmill", at).With(new CWindMill { ResourceType = EResourceType.Windmill });
        var sails = building.AddChild("sails");
        var mill = building.Add(new CWindMillResourceProcessor
        {
            Mill = sails,
            CoinDropRegion = building,
            UnlockableResourceManager = AddZone(Root, "mill", at + Vector3.Back * 6, 0, sails, new()),
        });
        // Both numbers are the same, so the rate that the test asked for holds whatever the
        // upgrade's level.
        AddUpgrade(Root, "mill", coinsPerSecond, coinsPerSecond, mill);
        return mill;
    }

    /// <summary>
    /// Includes inactive objects, so that an island's stations can be found while the island is
    /// switched off.
    /// </summary>
    private static CToolSet ToolsOf(CNeighboorhood island) => island.Object.GetInChildren<CToolSet>(includeInactive: true)!;

    /// <summary>
    /// The spot hangs from the island's tool set, which AddIsland must have added already. Joining
    /// ResourceBases is what lets Station find it later.
    /// </summary>
    private static T AddStation<T>(CNeighboorhood island, Vector3 at, EResourceType kind) where T : CResourceBase, new()
    {
        var spot = ToolsOf(island).Object.AddChild(Trigger($"{kind}", at, FarmLayers.Station, 2.2f, FarmTags.Station));
        var station = spot.Add(new T
        {
            ResourceType = kind,
            ResourceLocation = spot,
            ResourceOrigin = spot,
            TutorialArrow = Off(spot.AddChild("arrow")),
        });
        ToolsOf(island).ResourceBases.Add(station);
        return station;
    }

    /// <summary>
    /// Island 0 starts open and any higher number locked. The place is in Root's space, and
    /// everything on the land is placed relative to it.
    /// </summary>
    private CNeighboorhood AddIsland(int number, Vector3 at)
    {
        var land = Root.AddChild($"island {number}", at).With(new CIslandItemManager { TargetIslandNo = number });
        var island = land.Add(new CNeighboorhood { IsLocked = number > 0, RelatedNavAreaName = $"Island {number}" });
        // The paths hang from Root and not from the land, so switching the land off leaves them in
        // place. The area's name is what ties them to the island.
        Root.AddChild("paths", at).Add(new Walkable { Size = new(60, 60), Area = island.RelatedNavAreaName });
        // The box is 10 thick and centred 5 below, which puts its top at height 0.
        land.AddChild(new SceneObject("ground") { Layer = DeliveryLayers.Ground })
            .Add(new BoxCollider { Size = new(60, 10, 60), Center = new(0, -5, 0) });
        land.AddChild(Trigger("air", default, FarmLayers.Island, 58, FarmTags.Island));
        land.AddChild("tools").Add<CToolSet>();
        AddStation<CResourceBase>(island, new(-8, 0, 0), EResourceType.DigMachine);
        AddStation<CResourceBase>(island, new(-4, 0, 0), EResourceType.Seed);
        AddStation<CResourceBase>(island, new(0, 0, 0), EResourceType.WaterWell);
        AddStation<CResourceBase>(island, new(4, 0, 0), EResourceType.Harvest).Object
            .Add(new CHarvestResourceProcessor { HarvestCarrierBox = Basket });
        return island;
    }

    /// <summary>
    /// The processor has to be on the station before AddUpgrade, which is handed it as the thing to
    /// upgrade.
    /// </summary>
    private CWorkerResource AddWorkerStation(Vector3 at)
    {
        var station = AddStation<CWorkerResource>(Home, at, EResourceType.Worker);
        station.ResourceProcessor = station.Object.Add<CWorkerResourceProcessor>();
        station.WorkerUpgradable = AddUpgrade(Root, "hire", 10, 10, station.ResourceProcessor);
        return station;
    }

    private CHarvertPackingMachineResourceProcessor AddPackingMachine(Vector3 at)
    {
        var station = AddStation<CResourceBase>(Home, at, EResourceType.PackingMachine);
        var machine = station.Object.Add(new CHarvertPackingMachineResourceProcessor
        {
            DropRegion = station.Object,
            CoinDropRegion = station.Object.AddChild("coins", new(0, 0.6f, 6)),
            Drone = Drone,
            CarrierMaterial = new(),
            ProductDestinationsOnMachine = [station.Object.AddChild("funnel", new(-2, 1, 0))],
            PackedItemDestinationsOnMachine = [station.Object.AddChild("chute", new(-5, 1.5f, 2))],
        });
        // The last argument also assigns the station's processor, so the station and the upgrade
        // share the same machine.
        AddUpgrade(Root, "packing", 2, 6, station.ResourceProcessor = machine);
        return machine;
    }

    private CDrone AddDrone(Vector3 at)
    {
        var drone = Root.AddChild("drone", at);
        // The destinations hang from Root, so they stay put while the drone flies. The pile at
        // (-15, 4, 12) is 2.5 above the machine's chute, which lies at (-10, 0, 10) + (-5, 1.5,
        // 2); move the machine and the pile must follow. The bay is 4 above where the truck stands
        // at first.
        return drone.Add(new CDrone
        {
            ChildObjectPos = drone.AddChild("hook", Vector3.Down),
            CarrierCar = Truck,
            Upgradable = AddUpgrade(Root, "drone", 4, 8),
            DroneDestinationEntities =
            [
                new(Root.AddChild("pad", at), EDroneDestination.WaitingDestination, 0.3f),
                new(Root.AddChild("pile", new(-15, 4, 12)), EDroneDestination.PackageDestination, 0.3f),
                new(Root.AddChild("bay", Truck.Object.Position + Vector3.Up * 4), EDroneDestination.DeliverDestination, 0.3f),
            ],
        });
    }

    // It drives off north, backs part of the way, drives on past its place and backs into it.
    private CCarrierCar AddTruck(Vector3 at)
    {
        var truck = Root.AddChild("truck", at).With(new NavAgent { Speed = 8, Acceleration = 30, TurnRate = 360 });
        // With the truck at z = 10 the stops are z = 25 for delivery, then 12, 17 and 9 on the way
        // back, all on the home ground, which ends at 30. The bed's collider is disabled, so it
        // marks out the loading space without stopping anything.
        return truck.Add(new CCarrierCar
        {
            LoadingPlace = truck.AddChild("bed")
                .Add(new BoxCollider { IsEnabled = false, Size = new(2, 1, 3), Center = Vector3.Up }),
            DeliverDestinationPoint = Point(15),
            ReturnBackDestinations =
            [
                new(Point(2), IsReverseDirection: true),
                new(Point(7)),
                new(Point(-1), IsReverseDirection: true),
            ],
        });

        // Waypoints are children of Root; under the truck they would move along with it and never
        // be reached.
        SceneObject Point(float north) => Root.AddChild("waypoint", at + Vector3.Forward * north);
    }
}
