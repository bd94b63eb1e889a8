/*
 * Builds an exhibit in which presses on UI buttons set off things in the scene behind them. Build
 * makes the kitchen card and the order badge before the Ring button, whose action captures both,
 * then ties the bell to that button and the hint to the bell. The courier takes a longer way: a
 * template button is attached to him at run time, its listener calls Dispatch.Send, Send marks the
 * Rider, and the Rider moves its object frame by frame. Press scripts the pointer and finds the
 * courier's button by the name "send".
 */
using Tiffin.Content.Art;
using Tiffin.Content.Feedback;
using Tiffin.Content.UI;
using static Tiffin.Content.Art.Palette;
using static Tiffin.Platform.Widgets.WidgetRect;

namespace Tiffin.Playtest;

/// <summary>
/// Taps that reach the world: a bell on the counter rings the kitchen, and a button that rides above a courier sends it
/// away, while a marker on the screen's edge points after it.
/// </summary>
internal static class ButtonExhibit
{
    /// <summary>
    /// BellHeight is measured from the counter's foot and has to match the bell's collider: the
    /// bell stands at 1.1 and its sphere is centred 0.15 higher, which makes 1.25. Change one alone
    /// and the scripted pointer drifts off the bell.
    /// </summary>
    private const float BellHeight = 1.25f, RideSpeed = 4;
    private static readonly Vector3 CounterAt = new(-0.8f, 0, -3), CourierAt = new(1.1f, 0, 0.3f);

    /// <summary>
    /// The moments fall around the scripted presses: 0.5 comes before the bell is pressed at 0.6 to
    /// 0.7, 1.3 after it, 2.3 just after the press at 2.1 to 2.2 on the courier's button, and 3.6
    /// when he has been riding for a while.
    /// </summary>
    public static Exhibit Buttons => new("kit-buttons", Build)
    {
        Moments = [0.5f, 1.3f, 2.3f, 3.6f],
        Input = Press,
    };

    /// <summary>
    /// The bell, then the courier's button. The pointer stays where it was let go, so that the release lands on what was pressed.
    /// </summary>
    private static InputState Press(float now) => (now < 2, Camera.Main, World.Find("send")) switch
    {
        (true, { } camera, _) => new(camera.WorldToScreen(CounterAt + Vector3.Up * BellHeight).XY, now is > 0.6f and < 0.7f),
        (false, _, { } send) => new(send.Require<WidgetRect>().WorldCenter.XY, now is > 2.1f and < 2.2f),
        _ => default,
    };

    private static void Build(SceneObject root)
    {
        var canvas = root.AddKitStage(distance: 12.5f);
        // The marker's meal icon is created without a picture and is told only a meal type, so the
        // type used there, Hamburger, needs its entry here.
        root.Find("managers")!.Add(new CUIImageContainer
        {
            MealImageEntities = [new(new(Icons.Of(Meals.Hamburger)), EMealType.Hamburger)],
        });
        var kitchen = AddKitchen(canvas);
        var orders = AddOrders(canvas);
        // The bell's hit receiver holds this same button, so the key on the canvas and the bell in
        // the world share one set of click handlers.
        var ring = canvas.AddTextKey("Ring", At(Align.BottomLeft, 30, 80, 280, 140), Orange, () =>
        {
            orders.Ring();
            kitchen.LerpFillAmount(1);
        });
        // The bell is built first, as the inner call, because the hint needs an object to follow.
        var hint = AddHint(canvas, AddBell(root, ring));
        ring.Clicked.Add(() => hint.SetActive(false));
        // The hand hangs under the bell and not under the bubble, so hiding the hint alone would
        // leave it in view.
        ring.Clicked.Add(() => World.Find("hand")!.SetActive(false));
        AddCourier(root, canvas);
    }

    private static SceneObject AddBell(SceneObject root, Button ring)
    {
        var counter = root.AddChild("counter", CounterAt);
        counter.AddProp(new MeshBuilder().Box(Orange, 1.3f, 1, 0.9f, 0.08f).Up(1).Box(White, 1.4f, 0.1f, 1, 0.04f).Build());
        // The counter's body is 1 high and its top 0.1, so 1.1 sets the bell on the surface.
        var bell = counter.AddChild("bell", Vector3.Up * 1.1f);
        bell.AddProp(new MeshBuilder().Cylinder(Coin, 0.3f, 0.08f, 12).Up(0.08f).Cylinder(Ink, 0.04f, 0.06f).Build());
        // The dome is an object of its own, so that the bounce moves it while the base stays
        // still.
        var dome = bell.AddChild("dome", Vector3.Up * 0.13f);
        dome.AddProp(new MeshBuilder().Dome(Coin, 0.24f, 12, 4).Up(0.23f).Sphere(CoinLight, 0.05f).Build());
        dome.Playing(Motions.Bounce);
        ring.Clicked.Add(() => dome.Require<ClipPlayer>().Play());
        ring.Clicked.Add(Sounds.Unlock.Play);
        // Only the bell answers, and only from the counter's side of the street: a tap reaches ten metres.
        bell.Layer = Layer.Named("bell");
        // The receiver's mask and the bell's layer must name the same layer, or taps no longer
        // find the bell. The bell is returned for the hint to attach to.
        return bell.With(
            new SphereCollider { IsTrigger = true, Radius = 0.35f, Center = Vector3.Up * 0.15f },
            new C3DButtonHitReceiver { mButton = ring, mLayerMask = Layer.Named("bell") });
    }

    /// <summary>A bubble over the bell that pulses for its first seconds.</summary>
    private static SceneObject AddHint(SceneObject canvas, SceneObject bell)
    {
        // Two nested widgets share the work: the outer one is moved to follow the bell, the inner
        // one is scaled by the blinker, so neither overwrites the other.
        var follower = canvas.AddWidget("hint", Centered(0, 0))
            .Add(new CObjectGUI { AttachObject = bell, Offset = new(1.45f, 0.3f, 0) });
        var bubble = follower.Object.AddWidget("bubble", Centered(0, 0));
        // Turned by 90 degrees, the tail is 52 wide and spans x from -214 to -162. The card's left
        // edge is at -170, so they overlap by 8 and no gap shows.
        bubble.AddImage("tail", Centered(70, 52, x: -188), Shapes.Tail, White).Object.LocalEuler = new(0, 0, -90);
        var card = bubble.AddCard("card", Centered(340, 110), White);
        card.AddInk("text", Stretched(new(16, 12, 16, 0)), "Tap the bell", 50);
        bubble.Add(new CBlinker { BlinkOnAwake = true, DurationSec = 2.6f, Freq = 1.6f, MinScale = 0.88f });
        // Upside down in front of the bell, so that its fingertip, near the top of the picture, points at it.
        var hand = new ParticleEmitter
        {
            Loops = true,
            Bursts = [new(1)],
            Angle = 180,
            SharedMaterial = new() { Texture = Symbols.Hand, Blend = Blend.Alpha, IsLit = false },
        };
        bell.AddChild("hand", new(-0.1f, 1.5f, -0.32f)).With(hand, new CHandIndicator());
        return follower.Object;
    }

    private static CImageLerp AddKitchen(SceneObject canvas)
    {
        var card = canvas.AddCard("kitchen", At(Align.BottomRight, -30, 80, 420, 300), Skin.Paper);
        card.AddInk("title", Band(Align.Top, -16, 70, 20), "Kitchen", 50);
        var dial = card.AddImage("dial", At(Align.Bottom, -90, 30, 170, 170), PlainSprites.Disc, Ink.WithAlpha(0.2f)).Object;
        // The radial fill starts at 0 and stays there until Ring asks for 1; the methods given to
        // CImageLerp below then reveal the "Ready!" label.
        var fill = dial.AddImage("fill", Stretched(10), PlainSprites.Disc, Yellow);
        (fill.Fill, fill.FillAmount) = (FillMode.Radial, 0);
        dial.AddIcon("burger", Centered(110, 110), Icons.Of(Meals.Hamburger));
        var ready = card.AddLabel("ready", At(Align.Bottom, 95, 70, 190, 100), "Ready!", 54).Object.Hidden();
        ready.Playing(Motions.PopIn);
        return card.Add(new CImageLerp
        {
            m_Image = fill,
            Speed = 0.8f,
            CallMethods = [() => ready.SetActive(true), Sounds.Purchase.Play],
        });
    }

    private static Orders AddOrders(SceneObject canvas)
    {
        var badge = canvas.AddCard("orders", At(Align.BottomLeft, 330, 80, 290, 140), Blue);
        var count = badge.AddCaption("Orders 0", 56);
        // Orders.Ring requires a CBlinker on its own object, so the blinker has to be added to
        // this badge as well.
        return badge.With(new CBlinker()).Add(new Orders { Count = count });
    }

    private static void AddCourier(SceneObject root, SceneObject canvas)
    {
        var courier = root.AddChild(new CourierRig(Crew).Root);
        courier.Place(CourierAt, Quaternion.FromEuler(0, 90, 0));
        courier.Add(new Rider());
        root.AddChild("dispatch").Add<Dispatch>();
        var holder = canvas.AddWidget("rider buttons", Stretched());
        // The attacher clears its holder before it puts its button there.
        holder.AddLabel("placeholder", Centered(400, 100), "Not yet attached", 40);
        // The caption is looked up by name when the call runs, because the button in the scene is
        // made from the template and no reference to it exists here.
        courier.Add(new CObjectButtonAttacher
        {
            ParentGUI = holder.Require<WidgetRect>(),
            ObjectButtonPrefab = SendButton(),
            Offset = Vector3.Up * 3.2f,
            CallMethods = [() => World.Find("send")!.Find("caption")!.Require<Label>().Text = "On the way"],
        });
        AddMarker(canvas, courier);
    }

    /// <summary>A template, so the button's call to the dispatcher is named on a stand-in and found in the scene.</summary>
    private static SceneObject SendButton()
    {
        var template = new SceneObject("send button").With(Centered(0, 0), new CObjectGUI());
        var look = template.AddWidget("look", Centered(0, 0));
        look.AddImage("tail", At(Align.Bottom, 0, -50, 70, 52), Shapes.Tail, Buy);
        // The name "send" is a contract: Press aims at it and the attacher's call changes its
        // caption. If it is renamed, Press finds nothing and falls back to the default input.
        var button = look.AddButton("send", Centered(330, 130), Buy);
        button.Object.AddCaption("Send", 56);
        var standIn = new SceneObject("stand-in").Add<Dispatch>();
        button.Object.Add(new CButtonAddListenerInstance { TargetButton = button, PrefabMethod = [standIn.Send] });
        return template;
    }

    /// <summary>A bubble that waits on the screen's edge while the courier is out of view, its arrow turned toward him.</summary>
    private static void AddMarker(SceneObject canvas, SceneObject courier)
    {
        var marker = canvas.AddWidget("marker", Centered(0, 0), new COffScreenUI { BorderSizePixel = 190 });
        var arrow = marker.AddWidget("arrow", Centered(0, 0));
        // The quarter turn is put on the two images, which leaves the rotation of their parent
        // free for the looker. The rim spans 37 to 147 along the arrow and the point 40 to 130, so
        // a dark edge shows around the yellow.
        arrow.AddImage("rim", At(Align.Center, 92, 0, 84, 110), Shapes.Tail, Ink).Object.LocalEuler = new(0, 0, 90);
        arrow.AddImage("point", At(Align.Center, 85, 0, 66, 90), Shapes.Tail, Yellow).Object.LocalEuler = new(0, 0, 90);
        arrow.Add<CUIWorldTargetLooker>();
        var badge = marker.AddImage("badge", Centered(150, 150), PlainSprites.Disc, Ink).Object;
        badge.AddImage("face", Stretched(7), PlainSprites.Disc, Yellow).Object.AddImage("paper", Stretched(6), PlainSprites.Disc);
        var indicator = marker.Add(new CMealUIIndicatorController
        {
            MealImage = badge.AddIcon("meal", Stretched(18), null),
            IsWorldSpaceUI = false,
        });
        canvas.AddCues((0, () => indicator.SetMealType(EMealType.Hamburger, isRestaurantImage: false)));
        // The courier moves, so the target is renewed each frame, one unit above his position.
        canvas.AddEachFrame(() => indicator.SetTargetPositionOnWorldSpace(courier.Position + Vector3.Up));
    }

    private sealed class Orders : Component
    {
        public required Label Count;

        private int count;

        /// <summary>
        /// The count is raised before it is written, so the first ring shows "Orders 1".
        /// </summary>
        public void Ring()
        {
            Count.Text = $"Orders {++count}";
            Object.Require<CBlinker>().StartBlink(0.7f, 2.5f, 0.85f);
        }
    }

    private sealed class Dispatch : Component
    {
        /// <summary>
        /// Send reads no state of its own instance but searches the world for the first Rider, so
        /// it works the same whichever Dispatch it is called on.
        /// </summary>
        public void Send() => Need(World.FindAll<Rider>().FirstOrDefault()).IsRiding = true;
    }

    private sealed class Rider : Component
    {
        public bool IsRiding;

        protected override void OnFrame()
        {
            // Scaling by the frame's time keeps the speed independent of the frame rate. Sent at
            // about 2.2, the courier is some 1.4 × 4 = 5.6 units further right at 3.6. Nothing
            // here clears IsRiding, so he keeps going.
            if (IsRiding)
                Object.Position += Vector3.Right * RideSpeed * Clock.Delta;
        }
    }
}
