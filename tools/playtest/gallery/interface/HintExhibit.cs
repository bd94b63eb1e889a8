/*
 * Puts several teaching hands into one scene so that they can be seen together. Build lays two
 * scripted hands on the canvas, adds a dragging hand and a pointer on a route to the world, and
 * ends with a hand that answers the pointer. The first four run from the positions and durations
 * given to them; only the last needs the scripted input, which holds the pointer down from 1.2
 * seconds on.
 */
using Tiffin.Content.Art;
using Tiffin.Content.UI;
using static Tiffin.Content.Art.Palette;
using static Tiffin.Game.UI.ETouchGestureActionType;
using static Tiffin.Platform.Widgets.WidgetRect;

namespace Tiffin.Playtest;

/// <summary>Hands that teach: a scripted gesture, a drag on the canvas, one in the world, and a fist under the pointer.</summary>
internal static class HintExhibit
{
    /// <summary>
    /// Until 1.2 the pointer rests at (250, 170), with the Y key held from 0.3. Then it is down and
    /// moves right at 360 a second while it weaves up and down by 50: at 2.4 it is at x = 250 + 1.2
    /// × 360 = 682.
    /// </summary>
    public static Exhibit Hints => new("kit-hints", Build)
    {
        Moments = [0.62f, 1.55f, 2.4f],
        Input = now => now < 1.2f
            ? new(new(250, 170), Keys: now > 0.3f ? KeySet.Of(Key.Y) : default)
            : new(new(250 + (now - 1.2f) * 360, 170 + 50 * MathF.Sin(4 * now)), PointerDown: true),
    };

    /// <summary>
    /// Dots are emitted by distance and not by time, so a hand that rests leaves none. Each shrinks
    /// to a fifth of its size over 0.8 seconds.
    /// </summary>
    private static ParticleEmitter Dots(float size, float perMetre) => new()
    {
        Loops = true,
        RateOverDistance = perMetre,
        Size = size,
        Lifetime = 0.8f,
        Colors = [Yellow],
        SizeOverLife = Curve.Linear((0, 1), (1, 0.2f)),
    };

    private static void Build(SceneObject root)
    {
        var canvas = root.AddKitStage();
        AddGesture(canvas.AddWidget("gesture", Stretched()));
        AddDrag(canvas.AddWidget("drag", Stretched()));
        AddWorldDrag(root);
        AddGrab(canvas);
    }

    /// <summary>
    /// The hand's own rect has no size and the picture's pivot is the fingertip, so whoever moves
    /// the rect places the fingertip on that point and not the middle of the glove.
    /// </summary>
    private static WidgetRect AddHand(SceneObject parent)
    {
        var hand = parent.AddWidget("hand", Centered(0, 0));
        hand.AddIcon("glove", new() { SizeDelta = new(200), Pivot = Symbols.Fingertip }, Symbols.Hand);
        return hand.Require<WidgetRect>();
    }

    /// <summary>
    /// Both pictures start hidden and are moved to index 0 in turn, fill first and ring second.
    /// That leaves the order ring, fill, glove, with the glove last.
    /// </summary>
    private static (WidgetRect Grow, Image Fill) AddHoldRing(WidgetRect hand)
    {
        var fill = hand.Object.AddImage("fill", Centered(200, 200), PlainSprites.Disc, Yellow.WithAlpha(0.85f));
        var grow = hand.Object.AddImage("ring", Centered(230, 230), Shapes.Hoop).Rect;
        (fill.Fill, fill.Object.Hidden().SiblingIndex, grow.Object.Hidden().SiblingIndex) = (FillMode.Radial, 0, 0);
        return (grow, fill);
    }

    private static void AddGesture(SceneObject layer)
    {
        // The trails have a parent of their own, apart from the finger, so that they are not
        // children of the hand that draws them.
        var trails = layer.AddWidget("trails", Stretched());
        var burst = new ParticleEmitter
        {
            PlaysOnEnable = false,
            Size = 3,
            Lifetime = 0.5f,
            SizeOverLife = Curve.Linear((0, 0.3f), (1, 1)),
            SharedMaterial = EffectMaterials.Ring,
        };
        var effect = layer.AddWidget("burst", new(), burst).Add<CanvasParticles>();
        var finger = AddHand(layer);
        var (grow, fill) = AddHoldRing(finger);
        var title = layer.AddLabel("title", Band(Align.Top, -70, 120), "", 84);
        // The steps last 0.5, 0.45, 0.8, 1 and 0.5 seconds, 3.25 in all. "Tap" shrinks the hand to
        // 0.85; the last step carries Scale with the default of 1, which undoes that while alpha
        // goes to 0, ready for the next loop.
        layer.Add(new CTouchGestureUI
        {
            TouchTransform = finger,
            TouchAlpha = finger.Object.Add<WidgetGroup>(),
            HoldDilate = grow,
            HoldFill = fill,
            TouchEffect = effect,
            ParticlesParent = trails.Require<WidgetRect>(),
            ParticlesPrefab = trails.AddWidget("trail", new(), Dots(0.45f, 2.5f), new CanvasParticles()),
            Title = title,
            TitleAlpha = title.Object.Add<WidgetGroup>(),
            TitleBlinkSpeed = 2.4f,
            TitleBlinkInterval = 0.05f,
            PlayOnAwake = true,
            LoopLimit = int.MaxValue,
            GestureActions =
            [
                Step(Move | SetAlpha | TouchEffect | TextOn, 0.5f, "Tap", x: 0.22f),
                Step(Scale, 0.45f, "Tap", scale: 0.85f),
                Step(HoldEffect, 0.8f, "Hold"),
                Step(Move | ParticleOn | ParticleOff, 1, "Swipe", x: 0.8f),
                Step(Scale | SetAlpha | TextOff, 0.5f, "Swipe", alpha: 0),
            ],
        });

        // The flags say which of the values a step uses, so the defaults matter only where a flag
        // names them. OverrideText is added to each step, which is why each must pass its text,
        // even when it repeats the one before.
        static CTouchGestureAction Step(
            ETouchGestureActionType does, float seconds, string text, float x = 0, float scale = 1, float alpha = 1) => new()
            {
                ActionType = does | OverrideText,
                OverrideText = text,
                Duration = seconds,
                Position = new(x, 0.83f),
                Scale = new(scale),
                Alpha = alpha,
            };
    }

    private static void AddDrag(SceneObject layer)
    {
        var hand = AddHand(layer);
        var (grow, fill) = AddHoldRing(hand);
        var trail = Dots(0.009f, 130);
        (trail.Space, trail.PlaysOnEnable) = (ParticleSpace.Custom, false);
        // The x values fall from 1.1 through 0.8 and 0.22 to -0.1. The first and last lie outside
        // 0 to 1, so the hand comes in from beyond one side and leaves past the other.
        layer.Add(new CTouchDragUI
        {
            TouchDragTransform = hand,
            GrowTransform = grow,
            FillImage = fill,
            TapAndHold = true,
            DragParticleEffect = true,
            DragParticles = new SceneObject("trail").With(trail),
            StartPosition = new(1.1f, 0.2f),
            TouchPosition = new(0.8f, 0.3f),
            DragPosition = new(0.22f, 0.3f),
            EndPosition = new(-0.1f, 0.25f),
        });
    }

    private static void AddWorldDrag(SceneObject root)
    {
        root.AddProp(Meals.Hamburger.Mesh, new(-3, 0, -1));
        root.AddChild(new CourierRig(Player).Root).Place(new(3, 0, -1), Quaternion.FromEuler(0, 90, 0));
        // A loop with a burst of one shows a single hand again and again instead of a stream.
        var hand = new ParticleEmitter
        {
            Loops = true,
            Bursts = [new(1)],
            Size = 2.4f,
            SharedMaterial = new() { Texture = Symbols.Hand, Blend = Blend.Alpha, IsLit = false },
        };
        // The stops are scene objects, so moving one changes the path. The tap at x = -2.5 is near
        // the burger at -3, and the drag ends at 2.5, near the courier at 3.
        root.AddChild("world hand").With(hand, new CTouchDragIndicator
        {
            StartPosition = root.AddChild("start", new(-5, 4, -6)),
            TapPosition = root.AddChild("tap", new(-2.5f, 4, -5.3f)),
            DragPosition = root.AddChild("drag", new(2.5f, 4, -5.3f)),
            EndPosition = root.AddChild("end", new(5, 4, -6)),
        });
        var pointer = root.AddProp(Tokens.Pointer).Object;
        root.AddChild("route").Add(new CInputIndicatorController
        {
            HandIndicator = pointer,
            WayPoints =
            [
                root.AddChild("store", new(-3, 1, 2)),
                root.AddChild("street", new(0, 1, 1)),
                root.AddChild("gate", new(4, 1, 2)),
            ],
            TotalAnimTimeSec = 3,
        });
    }

    private static void AddGrab(SceneObject canvas)
    {
        // The holder starts hidden, as nothing is being grabbed before the pointer goes down.
        var holder = canvas.AddWidget("touch", Centered(0, 0)).Hidden();
        var ring = holder.AddImage("ring", Centered(260, 260), Shapes.Hoop);
        var finger = holder.AddIcon("finger", new() { SizeDelta = new(170), Pivot = Symbols.Fingertip }, Symbols.Hand);
        var trail = new ParticleEmitter { Space = ParticleSpace.Local, Size = 0.012f, Lifetime = 60, TrailSeconds = 0.7f };
        // The open hand and the fist are the same glove drawn with long and short fingers, so the
        // two pictures match when one replaces the other.
        var grab = canvas.Add(new CTouchGrabIndicator
        {
            TouchGrabUI = holder.Require<WidgetRect>(),
            HandImage = holder.AddIcon("open", Centered(180, 180), Glove(fingerLength: 0.56f)),
            FistImage = holder.AddIcon("fist", Centered(160, 160), Glove(fingerLength: 0.26f)),
            FingerImage = finger,
            Finger = finger.Rect,
            RingImage = ring,
            Ring = ring.Rect,
            RingOutline = ring.Object.Hidden().Add<OutlineEffect>(),
            DragParticleEffect = true,
            DragParticles = new SceneObject("trail").With(trail),
        });
        canvas.AddEachFrame(() =>
        {
            // Grab is called on each frame of the hold, not just on the first.
            if (Pointer.IsHeld)
                grab.Grab();
        });
    }

    private static Texture Glove(float fingerLength) => Icons.Of(Sketch.Whole(m =>
    {
        m.Slab(White, Outline.RoundedRect(0.66f, 0.54f, 0.2f), 0.26f, 0.05f);
        m.At(0.33f, 0, 0.08f).Turn(0, 0, -30).Slab(White, Outline.RoundedRect(0.18f, 0.4f, 0.085f), 0.24f, 0.04f);
        // The fingers stand 0.165 apart and are 0.16 wide, at x from -0.25 to 0.245. Half the
        // length is added to the height, so the roots stay at 0.1 and only the tips move: to 0.66
        // for a length of 0.56, to 0.36 for 0.26.
        for (var i = 0; i < 4; i++)
            m.At(0.165f * i - 0.25f, 0.1f + fingerLength / 2, 0.06f)
                .Slab(White, Outline.RoundedRect(0.16f, fingerLength, 0.075f), 0.24f, 0.04f);
        // The cuff reaches up to -0.24 and the palm down to -0.27, so they overlap and leave no
        // gap.
        m.At(0, -0.34f, 0).Slab(Crew, Outline.RoundedRect(0.56f, 0.2f, 0.05f), 0.34f, 0.03f);
    }), 0, 0, 192);
}
