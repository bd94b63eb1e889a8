namespace Tiffin.Content.Farm;

/// <summary>The player's gardener and the hired worker, with the tools that each carries.</summary>
internal sealed class Gardeners(LevelApp app, SceneObject level)
{
    /// <summary>Of the round that a gardener keeps clear of walls and others.</summary>
    public const float Radius = 0.5f;

    /// <summary>Under half a cell, so that a worker who stands in the middle of one digs that one.</summary>
    private const float DigReach = 0.7f;

    /// <summary>Metres from the soles to the crown of the hat.</summary>
    public const float DrawnHeight = 2.5f;

    /// <summary>
    /// How far north of his feet the middle of the gardener is drawn on the ground, seen down the camera's slope: the cell a
    /// player sees him over.
    /// </summary>
    public static readonly float SeenNorth = DrawnHeight / 2 / MathF.Tan(Fittings.CameraPitch * Maths.DegToRad);

    private readonly SceneObject clods = app.Pooled(FarmEffects.Clods(), 2);
    private readonly CSeed seed = app.Pooled(Seed(), 4).Require<CSeed>();

    /// <summary>What counts the harvest. The basket that is seen is one of the tools.</summary>
    public static SceneObject Carrier()
    {
        var carrier = new SceneObject("harvest carrier");
        var label = carrier.Add(
            // "Full" stands over the hat, clear of whoever carries it, and under the carrier's own status.
            new CItemCarrierBaseUIController { mStatusText = FarmSigns.Caption(carrier, new(0, 2.2f, -0.4f)) });
        return carrier.With(new CHarvestCarrierBox { ItemCarrierBaseUIController = label });
    }

    /// <summary>
    /// How far north of his feet the crown of his hat is drawn on the ground, by a camera that stands at <paramref name="eye"/>
    /// from his feet, south of him and above: where the line from the camera through the crown meets the ground.
    /// </summary>
    public static float CrownNorth(Vector3 eye) => -eye.Z * DrawnHeight / (eye.Y - DrawnHeight);

    /// <summary>
    /// How far past a mat's near edge its trigger must reach for a gardener who walks up to it to touch it once the crown of
    /// his hat is drawn over that edge: from the front of his footprint to the crown.
    /// </summary>
    public static float Lean(SceneObject gardener, Vector3 eye)
    {
        var footprint = gardener.Require<BoxCollider>();
        return CrownNorth(eye) - (footprint.Center.Z + footprint.Size.Z / 2);
    }

    public CBotanistBase AddPlayer(Spot at)
    {
        var body = level.AddChild("gardener", at);
        // The gardener takes the first canvas under it for its status.
        // A field's own sign makes way for the work on it, so that one progress shows at a time.
        var status = FarmSigns.Status(body, Vector3.Up * 4.5f);
        var back = Dress(body, DeliveryLayers.Player, Palette.Player, priority: 1).Back;
        FarmSounds.AddTo(body);
        body.Tag = CProductSpecificItemTags.MainPlayerTag;

        var magnet = body.AddChild("magnet", Vector3.Up * 1.1f).WithTrigger(DeliveryLayers.Magnet, FarmBalance.MagnetReach);
        magnet.Add(new CCoinCollector { Collider = magnet.Require<SphereCollider>() });

        var arrow = Signs.GuideArrow(body, distance: 2.6f, length: 1.4f);
        // The rules hold the arrow two metres up; its picture belongs on the ground.
        arrow.Children[0].LocalPosition += Vector3.Down * 1.7f;
        var player = new CBotanistBase
        {
            Key = new() { PublicKey = "farm.gardener" },
            SaveLoadGameState = true,
            HapticEnabled = true,
            BotainistBackpackTransform = back,
            StatusCanvasEnabled = true,
            StatusText = status,
            Navigation = arrow,
            SeenOffset = Vector3.Forward * SeenNorth,
        };
        player.DigSpeedMetersPerSec = FarmBalance.GardenerSpeed / player.DigSpeedScale;
        return body.With(new CoinChime(), new BodyInView()).Add(player);
    }

    public void AddWorker(CWorkerResource station, CHarvertPackingMachineResourceProcessor packer)
    {
        var body = level.AddChild("worker", FarmMap.HirePad);
        body.Position = station.Object.Position;
        var rig = Dress(body, FarmLayers.Worker, Palette.Crew, priority: 2);
        // He waits by the hut, where a price that steps up off a panel can land.
        body.Add(new HidesBehind { Drawn = rig.Root });
        var worker = new CAIPlayer
        {
            IsMainPlayer = false,
            BotainistBackpackTransform = rig.Back,
            WorkerBase = station,
            HarvertPackingMachineResourceProcessor = packer,
        };
        worker.DigSpeedMetersPerSec = FarmBalance.WorkerSpeed / worker.DigSpeedScale;
        station.Worker = body.Add(worker);
    }

    private static SceneObject Seed()
    {
        var paint = new Material();
        return new SceneObject("seed") { Layer = FarmLayers.Seed }.With(
            new MeshRenderer { Mesh = FarmTools.Seed, SharedMaterial = paint, CastsShadow = false },
            new RigidBody { Bounciness = 0.2f, Drag = 0.6f, AngularDrag = 20 },
            new SphereCollider { Radius = 0.08f },
            new CSeed { Mat = paint });
    }

    /// <summary>Answers the model, with the place on its back where a harvest carrier goes.</summary>
    private GardenerRig Dress(SceneObject body, Layer layer, Color shirt, int priority)
    {
        var rig = new GardenerRig(shirt);
        var model = body.AddChild(rig.Root);
        model.Add(new CBotanistAnimationController { mAnimator = model.Add(new Animator { Graph = GardenerClips.Graph }) });
        // He stands on a pad, and touches what he walks into, with his body as drawn, hat and all; not with his tools.
        var footprint = body.WithFootprint(model, 0);
        footprint.Rounding = MathF.Min(footprint.Size.X, footprint.Size.Z) / 2;

        var basket = rig.Back.AddPart("basket", FarmTools.Basket);
        body.Layer = layer;
        body.With(
            new NavAgent { Radius = Radius, Acceleration = 30, TurnRate = 900, Priority = priority },
            new CNavmeshBasedMotionController(),
            new CToolManager
            {
                Hoe = AddHoe(rig.RightGrip, body),
                SeedBasket = AddSeedBowl(rig),
                WaterCup = AddCan(rig.RightGrip),
                Sickle = rig.RightGrip.AddPart("sickle", FarmTools.Sickle).With(new CCutToolController { MaxScale = 1.3f }),
                HarvestBasket = basket.With(
                    new CBasketToolController { BasketToolCenter = basket.AddChild("middle", FarmTools.BasketMiddle) }),
            });
        return rig;
    }

    private SceneObject AddHoe(SceneObject grip, SceneObject body)
    {
        var hoe = grip.AddPart("hoe", FarmTools.Hoe);
        hoe.AddChild("blade", FarmTools.HoeBlade).WithTrigger(FarmLayers.Hoe, 0.25f).Add(new CToolEffectManager
        {
            HasHitEffect = true,
            HitEffect = clods,
            HitEffectTransform = body.AddChild("hoe's mark", new(0, 0.2f, DigReach)),
        });
        return hoe;
    }

    private SceneObject AddSeedBowl(GardenerRig rig)
    {
        var bowl = rig.LeftGrip.AddPart("seed bowl", FarmTools.SeedBowl);
        var tool = bowl.Add(new CSeedToolController
        {
            MaxScale = 1.3f,
            SeedThrowSpeed = 5.5f,
            Seed = seed,
            SeedEjectionTransform = rig.RightGrip,
        });
        AddContents(tool, Palette.Straw, new(0, -0.06f, 0.16f), depth: 0.22f, width: 0.6f);
        return bowl;
    }

    private static SceneObject AddCan(SceneObject grip)
    {
        var can = grip.AddPart("watering can", FarmTools.WateringCan);
        var tool = can.Add(new CWaterToolController
        {
            MaxScale = 1.3f,
            ConsumptionRatePerSec = 1,
            WateringEffect = FarmEffects.Shower(can, FarmTools.CanSpout),
        });
        AddContents(tool, Palette.Foam, new(0, -0.15f, 0), depth: 0.02f, width: 0.48f);
        return can;
    }

    private static void AddContents(CToolControllerBase tool, Color color, Vector3 bottom, float depth, float width)
    {
        var surface = tool.Object.AddPart("contents", FarmTools.Contents(color), bottom);
        surface.LocalScale = new(width, 1, width);
        surface.Add(new Contents { Tool = tool, Bottom = bottom, Depth = depth });
    }

    /// <summary>The surface of what a tool holds, which sinks as it is used up.</summary>
    private sealed class Contents : Component
    {
        public required CToolControllerBase Tool;
        public required Vector3 Bottom;
        public required float Depth;

        protected override void OnAfterFrame()
        {
            Object.Require<MeshRenderer>().IsEnabled = Tool.HasResource();
            Object.LocalPosition = Bottom + Vector3.Up * (Tool.HasResource() ? Depth * Tool.FillShare : 0);
        }
    }

    private sealed class CoinChime : Component, ITriggerEnter
    {
        public void OnTriggerEnter(Collider other)
        {
            if (other.Object.Tag == CItemTags.Coin)
                Sounds.Coin.Play();
        }
    }
}
