/*
 * Build makes four stations, each with a Lamp from Station, and hands that lamp's Call method to
 * one trigger component. What sets the triggers off is staged here too: a delay, a ball that
 * AddDrop keeps dropping, a pointer drag played by the exhibit's Input, and a rotor from AddSail.
 * A lamp must exist before its trigger, and AddDrop and AddSail also place their props relative to
 * it. Call only records the count and the time, shows the text and plays the sparks; the bulb's
 * colour is worked out from that record in OnFrame.
 */
using Tiffin.Content.Art;

namespace Tiffin.Playtest;

/// <summary>
/// The four scene event triggers, each lighting its lamp and counting its calls: a moment, a collision, a swipe and a turn.
/// </summary>
internal static class TriggerExhibit
{
    private const float SwipeFrom = 1.6f, SwipeTo = 2.2f, DropEvery = 2.4f;
    /// <summary>
    /// The drag is 880 - 200 = 680 long, which must stay above the 500 that the swipe trigger asks
    /// for.
    /// </summary>
    private static readonly Vector2 SwipeStart = new(200, 560), SwipeEnd = new(880, 560);

    public static Exhibit Triggers => new("triggers", Build)
    {
        Moments = [0.6f, 1.5f, 2.6f, 4.2f],
        Input = t => new(
            Vector2.Lerp(SwipeStart, SwipeEnd, Maths.InverseLerp(SwipeFrom, SwipeTo, t)),
            PointerDown: t is > SwipeFrom and < SwipeTo),
    };

    private static void Build(SceneObject root)
    {
        root.AddBackdrop(32, new(0, 1, 1.8f), pitch: 48);
        root.AddHedgerow(12.5f);
        root.AddTitle("Scene event triggers");
        // The box is 2 high and centred at y -1, so its top is level with the scene's floor at 0.
        root.AddChild("ground", Vector3.Down).Add(new BoxCollider { Size = new(100, 2, 100) });

        var moment = Station(root, "One second in", new(-2.7f, 0, 6));
        moment.Object.Add(new CEventTriggerEvent { Delay = 1, CallMethods = [moment.Call] });

        var landing = Station(root, "A ball lands", new(2.7f, 0, 6));
        AddDrop(root, landing);

        var swipe = Station(root, "A swipe", new(-2.7f, 0, -1.5f));
        swipe.Object.Add(new CEventTriggerInput { ExecuteOnSwipeLength = 500, CallMethods = [swipe.Call] });

        var turn = Station(root, "Turned 45°", new(2.7f, 0, -1.5f));
        AddSail(root, turn);
    }

    private static Lamp Station(SceneObject root, string name, Vector3 at)
    {
        root.AddProp(new MeshBuilder().Cylinder(Palette.Pavement, 2.1f, 0.02f, 24).Build(), at, isStatic: true);
        root.AddLegend(name, at + Vector3.Back * 2.6f);
        // The lamp stands to the side and back of its station, leaving the middle free. AddDrop
        // and AddSail add offsets that undo this shift, so moving the lamp here moves their props
        // as well.
        var holder = root.AddChild("lamp", at + new Vector3(-1.4f, 0, 0.6f));
        holder.AddPart("post", new MeshBuilder().Cylinder(Palette.Slate, 0.1f, 2.2f, 8).Build(), default);
        var bulb = holder.AddPart("bulb", new MeshBuilder().Sphere(Palette.White, 0.38f, 12, 6).Build(), Vector3.Up * 2.5f);
        var count = holder.AddWorldCanvas("count", new(0, 3.4f, 0), new(460, 100), 120, onTop: true, facesCamera: true)
            .AddLabel("count", WidgetRect.Stretched(), "Waiting", 60);
        var sparks = KitStage.Sparks(Palette.Yellow);
        (sparks.Speed, sparks.Size) = ((2, 4), (0.25f, 0.5f));
        holder.AddChild("sparks", Vector3.Up * 2.5f).Add(sparks);
        return holder.Add(new Lamp { Bulb = bulb.Require<MeshRenderer>(), Count = count, Sparks = sparks });
    }

    /// <summary>A ball dropped on a pad again and again; the pad's trigger is used more than once.</summary>
    private static void AddDrop(SceneObject root, Lamp lamp)
    {
        var centre = lamp.Object.Position + new Vector3(1.6f, 0, -0.4f);
        // The collider is centred on its object, so raising the pad by half its height rests it on
        // the floor. The model's base is at its origin, hence the 0.1 down below.
        var pad = root.AddChild("pad", centre + Vector3.Up * 0.1f).With(new BoxCollider { Size = new(1.8f, 0.2f, 1.8f) });
        pad.AddPart("model", new MeshBuilder().Block(Palette.Buy, 1.8f, 0.2f, 1.8f, 0.05f).Build(), Vector3.Down * 0.1f);
        var ball = root.AddChild("ball", centre + Vector3.Up * 4).With(new RigidBody(), new SphereCollider { Radius = 0.35f });
        ball.AddPart("model", new MeshBuilder().Sphere(Palette.Orange, 0.35f, 12, 6).Build(), default);
        // Only the listed ball counts, and SingleUseOnly must be off for the lamp to count later
        // landings.
        pad.Add(new CEventTriggerCollision
        {
            SingleUseOnly = false,
            Rigidbodies = [ball.Require<RigidBody>()],
            CallMethods = [lamp.Call],
        });
        root.AddLoopingCues(DropEvery, (0, () =>
        {
            // Placing the ball sets only where it is. Without clearing both velocities it would
            // begin the next fall with the speed and spin of the last one.
            ball.Place(centre + Vector3.Up * 4, Quaternion.Identity);
            (ball.Require<RigidBody>().Velocity, ball.Require<RigidBody>().AngularVelocity) = (default, default);
        }
        ));
    }

    /// <summary>A turnstile that turns slowly; the trigger watches it and calls once it is 45 degrees round.</summary>
    private static void AddSail(SceneObject root, Lamp lamp)
    {
        var hub = root.AddChild("sail", lamp.Object.Position + new Vector3(1.7f, 1.6f, -0.2f));
        var sail = new MeshBuilder();
        // A blade reaches from 0.05 to 1.35 from the axis, so its inner end is hidden in the
        // central box, which extends to 0.15.
        sail.Around(4).At(0, 0, 0.7f).Box(Palette.White, 0.3f, 0.08f, 1.3f);
        sail.Box(Palette.Slate, 0.3f, 0.3f, 0.3f);
        hub.AddPart("blades", sail.Build(), default);
        // The post's height of 1.6 matches the hub's height above the lamp's base; change both
        // together.
        root.AddProp(new MeshBuilder().Cylinder(Palette.WoodDark, 0.1f, 1.6f, 8).Build(), hub.Position with { Y = 0 });
        // At 20 degrees a second the 45 degree threshold is reached after 2.25 s. The infinite
        // maximum lets the sail go on turning.
        hub.Add(new CObjectRotater
        {
            PivotGameObject = hub,
            RotationAxis = Vector3.Up,
            RotationDeltaAnglePerSec = 20,
            MaximumRotationDegree = float.PositiveInfinity,
        });
        // The trigger sits on the lamp, so it has to be told which object's turning to watch.
        lamp.Object.Add(new CEventTriggerTransform { ObjectTransform = hub, AngleThreshold = 45, CallMethods = [lamp.Call] });
    }

    /// <summary>Lights up, throws sparks and counts whenever it is called.</summary>
    private sealed class Lamp : Component
    {
        private const float GlowSeconds = 0.6f;

        public required MeshRenderer Bulb;
        public required Label Count;
        public required ParticleEmitter Sparks;

        private int calls;
        private float litAt = float.NegativeInfinity;

        public void Call()
        {
            calls++;
            Count.Text = calls == 1 ? "Called" : $"Called {calls} times";
            Sparks.Play();
            litAt = Clock.Now;
        }

        protected override void OnFrame()
        {
            // The reversed bounds make the value fall as time passes: glow is 1 at the call, 0.7
            // after 0.3 s and 0.4 after 0.6 s. The 0.4 keeps a lamp that has been called apart
            // from one that has not, whose glow is 0.
            var glow = calls == 0 ? 0 : Maths.InverseLerp(GlowSeconds, 0, Clock.Now - litAt) * 0.6f + 0.4f;
            Bulb.OwnMaterial.Color = Maths.Lerp(Palette.White, Palette.Yellow, glow);
        }
    }
}
