/*
 * Builds the farm level in one pass, and the order matters because later steps use what earlier
 * ones return. Build sets up the app and its templates, then the level root, the player and the
 * camera. It measures the player, and that reach sizes the barn, the yard and the mats. The yard
 * yields the packer and the hut, which the worker, the islands, the panels and the guide then
 * need. The private helpers each add one place to the shared level and scenery, and hand back only
 * what Build must pass on.
 */
namespace Tiffin.Content.Farm;

/// <summary>The farming mode's one endless level.</summary>
public static class FarmScene
{
    public const string Name = "farm";

    private const float CameraDistance = 38, Clearance = 0.45f;

    public static void Build(SceneObject scene)
    {
        FarmLayers.Apply();
        var app = LevelApp.Add(scene, new()
        {
            IsForDelivery = false,
            Tagline = "The flower farm",
            DragHint = "Drag to walk",
            Mascots = (Flowers.Daisy.Icon, Flowers.Tulip.Icon),
        });
        AddTemplates(app);

        var hub = scene.AddLevelRoot("Level1", FarmMap.Origin);
        // With answers the object it was called on, so level is the hub's own object with the
        // registry attached, and the rest of the farm hangs under it.
        var level = hub.Object.With(new FarmRegistry());
        var scenery = new Scenery(level.AddChild("scenery"), Clearance);
        var gardeners = new Gardeners(app, level);
        var player = hub.MainPlayer = gardeners.AddPlayer(FarmMap.Home.At(0, FarmMap.Lane));
        hub.BaseCenterPoint = level;
        var shot = level.AddCameraRig(player.Object, CameraDistance);
        // The target is a child at half the drawn height, 2.5 / 2 = 1.25 m up, so that it is the
        // gardener's middle, not his feet, that must stay in view.
        app.Camera.Object.Add(new CObjectTransparencyCameraController
        {
            PlayerTransform = player.Object.AddChild("middle", Vector3.Up * Gardeners.DrawnHeight / 2),
            LayerMask = DeliveryLayers.Occluder,
        });

        // Taken from the gardener's finished body, so it must follow AddPlayer, and come before
        // the buildings and mats that use it.
        var reach = Footprints.Reach(player.Object);
        var (basket, toolsMarker) = AddBarn(level, scenery, reach);
        var (packer, hut) = AddYard(level, scenery, reach);
        // The worker is given the packer's processor and the hut as his base, so both must exist
        // by now; AddWorker also writes him into hut.Worker.
        gardeners.AddWorker(hut, (CHarvertPackingMachineResourceProcessor)packer.ResourceProcessor!);
        var islands = Islands.Build(level, scenery, packer);
        var windmill = AddWindmill(level, scenery);
        // The gardener is tall: one whose hat is drawn over a mat's near edge is on it, though his feet stand short of it.
        var eye = shot.Require<FollowBody>().FollowOffset;
        // Runs once the barn, yard, islands and windmill have put their mats under the level. Lean
        // is the crown's offset less the front of the footprint: with the eye 22.5 m up and 20 m
        // south, the crown falls 20 * 2.5 / (22.5 - 2.5) = 2.5 m north, and a footprint reaching
        // 0.5 m forward leaves 2 m.
        Pads.Settle(level, reach, Gardeners.Lean(player.Object, eye));
        // And he works a cell that the crown of his hat is drawn over, as he stands on a mat that it is drawn over.
        player.CrownOffset = Vector3.Forward * Gardeners.CrownNorth(eye);
        // Comes after the buildings, yard, islands and windmill, which have by now entered what
        // they occupy in the same scenery.
        Landscape.Lay(scenery);
        app.Camera.Background = Palette.Water;

        FarmPanels.Add(app.Hud, player, hut.GetWorkerResourceProcessor()!);
        // The guide offers the basket first while it is at level 0, then the first zone in this
        // order that is locked and affordable. With Tulip Island open and money for both others,
        // it names the windmill.
        var guide = new Guide
        {
            Gardener = player,
            Hint = app.Hud.Hint,
            Packer = packer,
            FirstUpgrade = (basket, toolsMarker),
            Zones = [(islands[0], "Open Tulip Island"), (windmill, "Start the windmill"), (islands[1], "Open Orchid Island")],
        };
        // The guide moves its own object to the next bend of the way, and the arrow aims at it, so
        // it needs a child of its own and must not sit on the level.
        level.AddChild("guide").With(guide, new CellMarks());
    }

    private static void AddTemplates(LevelApp app)
    {
        var templates = app.Templates;
        // LooseCoin lists a coin while it is enabled, which is how the guide finds money lying
        // near the packer.
        templates.Coin = app.Pooled(Fittings.Coin(scale: 0.85f).With(new LooseCoin()), 4);
        templates.Plants = ByCrop(crop => crop.Plant());
        templates.PackedItems = ByCrop(crop => crop.Box());
        templates.CutEffects = ByCrop(crop => FarmEffects.Petals(crop.Flower));
        templates.HarvestCarrierBox = app.Pooled(Gardeners.Carrier(), 1);
        templates.SeedGrowingEffect = app.Pooled(FarmEffects.Growing(), 2);
        templates.SeedFillEffect = app.Pooled(FarmEffects.SeedRefill(), 2);
        templates.WaterFillEffect = app.Pooled(FarmEffects.WaterRefill(), 2);
        app.Object.With(new CCoinFactory(), new CPlantInfoContainer { PlantEntries = [.. Crop.All.Select(crop => crop.Info)] });

        // Makes one entry per crop, keyed by the number of its kind, with a single variation. A
        // crop added to Crop.All thus gets its plant, box and petals together. The containers all
        // sit on the app's object and share a type, so tell them apart by the template field that
        // holds each.
        CGenericGameObjectContainer ByCrop(Func<Crop, SceneObject> make) => app.Object.Add(new CGenericGameObjectContainer
        {
            GameObjects = [.. Crop.All.Select(crop => new CGameObjectContainerEntries
            {
                Key = (int)crop.Kind,
                Variations = [new() { Prefab = app.Pooled(make(crop), 1) }],
            })],
        });
    }

    private static (CUpgradableObjectBase Basket, SceneObject Marker) AddBarn(SceneObject level, Scenery scenery, float reach)
    {
        AddBuilding(scenery, FarmBuildings.Barn, FarmMap.Barn, reach);
        var tools = level.Add(new CToolUpgradableObjectContainer
        {
            HarverstCarrierUpgradableObject = level.AddUpgrade<CUpgradableObjectBase>(FarmBalance.Basket),
            SeedUpgradableObject = level.AddUpgrade<CUpgradableObjectBase>(FarmBalance.Seeds),
            WaterUpgradableObject = level.AddUpgrade<CUpgradableObjectBase>(FarmBalance.Water),
        });
        // One marker sells all three upgrades. The basket's is also returned with the marker,
        // because the guide sends the player there to buy its first level.
        return (tools.HarverstCarrierUpgradableObject, AddMarker(level, FarmMap.ToolsPad, Icons.Wrench, "Tools",
            new(tools.HarverstCarrierUpgradableObject, EResourceType.PlayerStack),
            new(tools.SeedUpgradableObject, EResourceType.PlayerMagnet),
            new(tools.WaterUpgradableObject, EResourceType.PlayerSpeed)));
    }

    private static (CResourceBase Packer, CWorkerResource Hut) AddYard(SceneObject level, Scenery scenery, float reach)
    {
        AddBuilding(scenery, FarmBuildings.WorkersHut, FarmMap.Hut, reach);
        var hut = level.AddStation<CWorkerResource>(
            EResourceType.Worker, FarmMap.HirePad, FarmSigns.Worker, Palette.Crew, stepBack: 1.7f);
        hut.ResourceProcessor = hut.Object.Add<CWorkerResourceProcessor>();
        // The processor is passed to the upgrade here, so it has to be assigned first.
        hut.WorkerUpgradable = level.AddUpgrade<CUpgradableObjectBase>(FarmBalance.Shift, hut.ResourceProcessor);

        var pace = level.AddUpgrade<CPackingMachineUpgradable>(FarmBalance.Packer);
        var load = level.AddUpgrade<CUpgradableObjectBase>(FarmBalance.Drone);
        // The bin would hide a caption.
        AddMarker(level, FarmMap.MachinesPad, Icons.Gear, caption: "",
            new(pace, EResourceType.GangSpeed), new(load, EResourceType.GangStack),
            new(hut.WorkerUpgradable, EResourceType.GangTip));
        // The packer is built with the same two upgrade objects that the marker sells, so a level
        // bought there is the one the machine holds.
        return (new PackingYard(level, scenery).Build(pace, load), hut);
    }

    // It stands still until its zone is paid, which also brings out its marker.
    private static CUnlockableResourceManager AddWindmill(SceneObject level, Scenery scenery)
    {
        scenery.Obstacle(FarmBuildings.Windmill, FarmMap.Windmill);
        // The mill stands from the start, while the second, empty child is what the zone is given
        // to open; whatever should wait for payment belongs under that one.
        var (mill, opened) = (level.AddChild("windmill", FarmMap.Windmill), level.AddChild("working windmill"));
        var sails = mill.AddPart("sails", FarmBuildings.Sails, FarmBuildings.WindmillHub);
        sails.LocalEuler = new(0, 0, 35);
        var zone = level.AddZone<CResourceEnableDisableUnlockImplementor>(FarmBalance.Windmill,
            FarmMap.MillYard, FarmSigns.Sails, opened, "Windmill").Fitted();
        var works = mill.Add(new CWindMillResourceProcessor
        {
            Mill = sails,
            RotateAngle = new(0, 0, 55),
            UnlockableResourceManager = zone,
            CoinDropRegion = level.AddChild("windmill's coins", FarmMap.MillYard.Position + Vector3.Up * 1.1f),
        });
        mill.Add(new CWindMill { ResourceType = EResourceType.Windmill, ResourceProcessor = works, ResourceLocation = mill });
        // The marker goes under the opened child, but its upgrade is added to the level, apart
        // from what the zone switches.
        AddMarker(opened, FarmMap.MillPad, FarmSigns.Sails, "Windmill",
            new CCompositeUpgradableEntry(level.AddUpgrade<CUpgradableObjectBase>(FarmBalance.Wind, works),
                EResourceType.Income));
        return zone;
    }

    // Beside the field, with stations north of it: the gardener walks behind it, and it fades rather than hide any of him,
    // eaves and all, so while the line to his middle passes within his reach of it as drawn. A price that steps up off a panel
    // can land where it stands, and steps on from behind it.
    private static void AddBuilding(Scenery scenery, Model building, Spot at, float reach)
    {
        var drawn = building.Mesh.Bounds.Size;
        var body = scenery.Parent.AddChild(building.Name, at);
        // Widens the drawn bounds by the reach on each side: 6 by 5 m with a reach of 0.5 becomes
        // 7 by 6. The block below uses the building's footprint instead.
        body.Add(new HidesBehind
        {
            Drawn = SeeThrough.Stand(body, building, drawn.Y, new Vector2(drawn.X, drawn.Z) + new Vector2(2 * reach)),
        });
        scenery.Block(at, building.Footprint);
    }

    private static SceneObject AddMarker(SceneObject parent, Spot at, Texture icon, string caption,
        params CCompositeUpgradableEntry[] upgrades)
    {
        var marker = parent.AddMarker(at, icon, caption, upgrades);
        // Scales the whole marker by the ratio of the two pad sizes, icon and caption included; a
        // farm pad of 2 against 3 would give 0.67.
        marker.LocalScale = new(FarmMap.PadSize / Purchases.PadSize);
        return marker;
    }
}
