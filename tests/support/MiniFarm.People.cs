/*
 * Builds the two people of the farm, the gardener and the hired worker, out of one shared body.
 * AddPerson hangs the body, its animator and the tools under Root, then AddGardener or AddWorker
 * puts the component that drives the person on top of that. WorkGraph supplies the animator's
 * states, and Marked gives the sowing and cutting states the instants at which they report a
 * trigger. The worker is wired to its station and to the packing machine, so the constructor has
 * to make both before it calls AddWorker.
 */
using static Tiffin.Game.Farming.CBotanistAnimationController;
using static Tiffin.Tests.Support.MiniTown;

namespace Tiffin.Tests.Support;

// The gardener and the worker, with their tools and animator.
public sealed partial class MiniFarm
{
    /// <summary>
    /// One state stands for each name in CParamName.All, and each is entered from any other state
    /// on the condition of the same name. Dig, Seed and Cut get clips; the other states stay bare,
    /// so that their conditions still have somewhere to go.
    /// </summary>
    private static AnimatorGraph WorkGraph()
    {
        var names = CParamName.All.ToArray();
        // The digging curve peaks at 1 m down, which takes the hoe from height 1 to 0. A field's
        // collider reaches up to 0.08, so the hoe's 0.2 m sphere dips into the soil on the stroke
        // and is clear of it at rest.
        var layer = new AnimatorLayer([.. names.Select(name => name switch
        {
            CParamName.Dig => new(name, new Clip(0.5f, loops: true).Move("arm", t => Vector3.Down * MathF.Sin(MathF.PI * t))),
            CParamName.Seed => Marked(name, 0.6f, (EAnimationTriggerKeys.SeedInstant, 0.4f)),
            CParamName.Cut =>
                Marked(name, 0.45f, (EAnimationTriggerKeys.CutStart, 0.1f), (EAnimationTriggerKeys.CutInstant, 0.45f)),
            _ => new(name),
        })]);
        foreach (var name in names)
            layer.GoFromAny(name, Condition.Is(name));
        return new(layer);
    }

    /// <summary>
    /// The clip moves nothing and only carries time for the marks. The behaviour is handed over as
    /// a factory, so a call to it makes a new one with its own list of instants.
    /// </summary>
    private static AnimatorState Marked(string name, float seconds, params (EAnimationTriggerKeys Key, float At)[] marks) =>
        new(name, new Clip(seconds, loops: true))
        {
            Behaviours =
            [
                () => new CBotanistMotionBehaviourBase
                {
                    TriggerInstants =
                    [
                        .. marks.Select(mark => new CTriggerInstant { TriggerKey = mark.Key, TriggerInstant = mark.At }),
                    ],
                },
            ],
        };

    /// <summary>
    /// The spout's drops collide with the field layer alone. The can uses 1 unit a second, so the
    /// 30 that Tools holds at first last 30 seconds.
    /// </summary>
    private static SceneObject AddWateringCan(SceneObject body)
    {
        var can = body.AddChild("can", new(0, 1, 0.3f));
        var spout = can.AddChild(new SceneObject("spout") { Tag = FarmTags.WateringEquipment }).With(new ParticleEmitter
        {
            Loops = true,
            Rate = 40,
            Direction = Vector3.Down,
            Spread = 20,
            Speed = 2,
            Gravity = 1,
            CollidesWith = FarmLayers.Field,
        });
        return can.With(new CWaterToolController
        {
            WateringEffect = spout,
            ConsumptionRatePerSec = 1,
            mRenderer = can.Add(Box()),
        });
    }

    private CBotanistBase AddGardener(Vector3 at)
    {
        var person = AddPerson(CProductSpecificItemTags.MainPlayerTag, DeliveryLayers.Player, at);
        return person.Add(new CBotanistBase
        {
            Key = new() { PublicKey = "gardener" },
            SaveLoadGameState = true,
            HapticEnabled = true,
            BotainistBackpackTransform = person.AddChild("back"),
            Navigation = person.AddChild("arrow"),
            StatusCanvasEnabled = true,
            StatusText = AddText(person.AddWorldCanvas("status", Vector3.Up, new(200, 100))),
        });
    }

    /// <summary>
    /// The station's world position becomes a local one under Root, which puts the worker on its
    /// station as long as Root stays at the origin.
    /// </summary>
    private CAIPlayer AddWorker(CWorkerResource station)
    {
        var person = AddPerson(CProductSpecificItemTags.AIPlayerTag, FarmLayers.Worker, station.Object.Position);
        return person.Add(new CAIPlayer
        {
            IsMainPlayer = false,
            BotainistBackpackTransform = person.AddChild("back"),
            WorkerBase = station,
            HarvertPackingMachineResourceProcessor = Machine,
        });
    }

    private SceneObject AddPerson(string tag, Layer layer, Vector3 at)
    {
        var person = Root.AddChild(new SceneObject(tag) { Tag = tag, Layer = layer, LocalPosition = at });
        var body = person.AddChild("body");
        // The inner Add runs first, so the animator is already on the body when the controller
        // that refers to it arrives.
        body.Add(new CBotanistAnimationController { mAnimator = body.Add(new Animator { Graph = WorkGraph() }) });
        // The hoe hangs under the child named "arm", the name that the digging clip moves; rename
        // one without the other and the hoe stays up.
        var hoe = body.AddChild("arm")
            .AddChild(new SceneObject("hoe") { Layer = FarmLayers.Hoe, LocalPosition = new(0, 1, 0.6f) });
        SceneObject seeds = body.AddChild("seeds", new(0, 1, 0.3f)), basket = body.AddChild("basket", new(0, 1, -0.4f));
        return person.With(
            new NavAgent { TurnRate = 720, Acceleration = 30 },
            new CapsuleCollider { IsTrigger = true, Radius = 0.4f, Center = new(0, 0.9f, 0) },
            new CNavmeshBasedMotionController(),
            new CToolManager
            {
                Hoe = hoe.With(
                    new SphereCollider { IsTrigger = true, Radius = 0.2f },
                    new CToolEffectManager { HasHitEffect = true, HitEffect = puff, HitEffectTransform = hoe }),
                SeedBasket = seeds.With(new CSeedToolController { Seed = seed, SeedEjectionTransform = seeds }),
                HarvestBasket = basket.With(new CBasketToolController { BasketToolCenter = basket }),
                Sickle = body.AddChild("sickle").With(new CCutToolController()),
                WaterCup = AddWateringCan(body),
            });
    }
}
