using Tiffin.Content.Art;

namespace Tiffin.Playtest;

/// <summary>
/// Humanoids with a real animator: put through their moves by switches, and steered by each of the controllers.
/// </summary>
internal static class CharacterExhibits
{
    private const float Period = 3;
    private const string GroundLayer = "Ground";

    public static Exhibit Moves => new("animation", BuildMoves) { Moments = [0.4f, 0.68f, 0.87f, 1.9f] };

    public static Exhibit MoreMoves => new("animation-more", BuildMoreMoves) { Moments = [0.8f, 1.1f, 1.9f] };

    /// <summary>One press, on the ground ahead, that is dragged up and a little to the right, and let go.</summary>
    public static Exhibit Controllers => new("animation-controllers", BuildControllers)
    {
        Moments = [0.2f, 1, 1.7f, 2.6f],
        Input = t => new(
            new Vector2(620, 1330) + new Vector2(40, 125) * Maths.InverseLerp(0.35f, 0.6f, t),
            PointerDown: t is > 0.3f and < 2.2f),
    };

    private static void BuildMoves(SceneObject root)
    {
        var yard = new Yard(root, "A humanoid's moves", rows: 3);
        yard.Act("Run", bench => bench.Run = true);
        yard.Act("Hit", bench => bench.HitLeft = true);
        yard.Act("Fall", bench => bench.Fall = true);
        yard.Act("Punch", bench => bench.Punch = true);
        yard.Act("Kick", bench => bench.Kick = true);
        yard.Act("Win", bench => bench.Win = true);
        yard.Carry(yard.Act("Throw", bench => bench.Throw = true), Meals.Pizza, startsOnBack: true);
        yard.Carry(yard.Act("Pick up", bench => bench.PickUp = true), Meals.Hamburger, startsOnBack: false);
        var rope = new MeshBuilder().Tube(Palette.WoodDark, 0.04f, 5, Vector3.Zero, new(0, -0.4f, 0));
        rope.Tube(Palette.WoodDark, 0.04f, 5, [.. Outline.Arc(0.4f, 0, 360, 12).Select(at => new Vector3(0, at.Y - 0.8f, at.X))]);
        var roper = yard.Act("Lasso", bench => bench.Lasso = true).Object.Require<CAnimated>();
        roper.HandRight?.AddPart("rope", rope.Build(), Vector3.Up * 0.15f);
    }

    private static void BuildMoreMoves(SceneObject root)
    {
        var yard = new Yard(root, "Sprints, blows and tumbles", rows: 4);
        yard.Act("Sprint", bench => bench.Sprint = true).Run = true;
        yard.Act(
            "Strafe",
            bench => (bench.Left, bench.Right) = (true, false),
            (1.6f, bench => (bench.Left, bench.Right) = (false, true)));
        var pusher = yard.Act("Walk blocked", _ => { });
        (pusher.Run, pusher.WalkBlocked) = (true, true);
        Roadworks.Barrier.Place(root, pusher.Object.ToWorldPoint(new(0, 0, 0.9f)), 130 + 180).LocalScale = new(0.45f);
        yard.Act("Slide", bench => bench.Slide = true).Run = true;
        yard.Act("Fall forward", bench => bench.SlideFall = true);
        yard.Act("Slip", bench => bench.SlipFall = true);
        yard.Act("Small hits", bench => bench.HitLeft = true, (1.7f, bench => bench.HitRight = true)).HitSmall = true;
        yard.Act("Hit and fall", bench => bench.HitRight = true).HitAndFall = true;
        yard.Act("Side punches", bench => bench.PunchLeft = true, (1.5f, bench => bench.PunchRight = true));
        yard.Act("Big punch", bench => bench.Object.Require<CAnimated>().StrongPunch());
        yard.Carry(yard.Act("Throw back", bench => bench.ThrowBack = true), Meals.Taco, startsOnBack: true, backwards: true);
        yard.Act("Lose", bench => bench.Lose = true);
    }

    /// <summary>
    /// Humanoids on round pads in rows of three, each put through a move by its bench of switches every period.
    /// </summary>
    private sealed class Yard
    {
        private const float Across = 2.8f;

        private readonly SceneObject root;
        private readonly float depth;
        private readonly int rows;
        private int count;

        public Yard(SceneObject root, string title, int rows)
        {
            (this.root, this.rows) = (root, rows);
            depth = rows > 3 ? 5.2f : 6.2f;
            root.AddBackdrop(27 + (rows - 3) * 6, new(0, 1, 0.3f), pitch: 38 + (rows - 3) * 4);
            root.AddHedgerow(depth * (rows - 1) / 2 + 4.8f);
            root.AddTitle(title);
        }

        /// <summary>A humanoid whose move is set at half a second into each period, and at the other seconds given.</summary>
        public CAnimatedTest Act(string name, Action<CAnimatedTest> act, params (float At, Action<CAnimatedTest> Act)[] more)
        {
            var at = new Vector3((count % 3 - 1) * Across, 0, ((rows - 1) / 2f - count / 3) * depth);
            root.AddProp(new MeshBuilder().Cylinder(Palette.Pavement, 1.25f, 0.02f, 20).Build(), at, isStatic: true);
            root.AddLegend(name, at + Vector3.Back * 1.6f, rows > 3 ? 160 : 130);
            var actor = root.AddChild(Acrobat.Make(count++).Object);
            actor.Place(at, Quaternion.FromEuler(0, 130, 0));
            var bench = actor.Add<CAnimatedTest>();
            root.AddLoopingCues(
                Period, [(0.5f, () => act(bench)), .. more.Select(cue => (cue.At, (Action)(() => cue.Act(bench))))]);
            return bench;
        }

        /// <summary>Gives the bench a meal to throw or pick up, with another that stays on the back.</summary>
        public void Carry(CAnimatedTest bench, Dish dish, bool startsOnBack, bool backwards = false)
        {
            var actor = bench.Object.Require<CAnimated>();
            var ground = actor.Object.ToWorldPoint(new(0.3f, Acrobat.ParcelHeight / 2, 1));
            var meal = bench.ThrowObject = Acrobat.Parcel(root, dish, ground);
            var flight = meal.Add<CSinusPathController>();
            actor.PutObjectstoBackPackWithoutAnimation(Acrobat.Parcel(root, Meals.Noodles, ground));
            var landing = backwards
                ? actor.Object.ToWorldPoint(new(0, Acrobat.ParcelHeight / 2, -2.6f))
                : ground + actor.Object.Forward * 3;
            actor.SetOnObjectThrownCallback((_, _) =>
            {
                meal.Rotation = Quaternion.Identity;
                flight.SetParams(meal.Position, landing, 7, 1);
            });
            root.AddLoopingCues(Period, (0, startsOnBack ? () => actor.PutObjectstoBackPackWithoutAnimation(meal) : PutDown));

            void PutDown()
            {
                actor.RemoveObjectFromBackpack(meal);
                meal.SetParent(null);
                meal.Place(ground, Quaternion.Identity);
            }
        }
    }

    private static void BuildControllers(SceneObject root)
    {
        root.AddGround();
        root.AddIdleGame(32, new(0, 1, 0));
        root.AddTitle("One drag, five controllers");
        var yard = root.AddProp(new MeshBuilder().Block(Palette.Pavement, 12, 0.04f, 20, 1).Build(), isStatic: true).Object;
        yard.Layer = Layer.Named(GroundLayer);
        yard.With(new Walkable { Size = new(11, 19) }, new BoxCollider { Size = new(12, 0.08f, 20) });
        root.AddHedgerow(11);
        Roadworks.Barrier.Place(root, new(3, 0, 3), 180).Add(new Blocker { Size = Roadworks.Barrier.Footprint });

        var ladder = new MeshBuilder();
        ladder.Mirror().At(0.45f, 0, 0).Box(Palette.WoodDark, 0.12f, 6, 0.12f);
        ladder.Up(3).Row(12, 0, 0.48f).Box(Palette.Wood, 0.9f, 0.08f, 0.08f);
        root.AddProp(ladder.Build(), new(-4.2f, 0, 4.6f), isStatic: true);

        var stick = root.GetInChildren<Joystick>()!;
        Place("Tap to move", new(3.8f, 0, -2.8f),
            new CCharacterControllerTabToMove { Character = Look(1), GroundPlaneLayerName = GroundLayer });
        Place("Turn around", new(0.2f, 0, -2), new CCharacterControllerJoystickTurnAround { Character = Look(2) });
        Place("Drag to turn", new(2.2f, 0, -7.5f), new CCharacterController { Character = Look(4), mJoystick = stick });
        Place("Steer", new(-3.2f, 0, -8),
            new CCharacterControllerDynamicTurnWrtToHorizantalAxis { Character = Look(6), MaxHeadingRateDegPerSec = 60 });
        Place("Climb", new(-4.2f, 0, 4),
            new CCharacterControllerHangUpDown { Character = Look(7), UseNavmeshAgent = false, MaxSpeedMetersPerSec = 2 });

        static SceneObject Look(int number) => Acrobat.Make(number).Object;

        void Place(string name, Vector3 at, CharacterDriver controller)
        {
            var holder = root.AddChild(name, at).With(controller);
            holder.AddLegend(name, new(0, 3.5f, 0), 120);
            if (controller is not CCharacterControllerHangUpDown)
                holder.Add(new NavAgent { TurnRate = controller is CCharacterControllerTabToMove ? 540 : 0 });
            if (controller is CCharacterControllerDynamicTurnWrtToHorizantalAxis steered)
                holder.Add(new Stride(steered));
            if (controller is CCharacterControllerHangUpDown climber)
                holder.Add(new Grip(climber));
        }
    }

    /// <summary>Holds on to the ladder while the climber is off the ground and not climbing.</summary>
    private sealed class Grip(CCharacterControllerHangUpDown controller) : Component
    {
        private const float OffTheGround = 0.2f;

        protected override void OnFrame()
        {
            var isHanging = Object.LocalPosition.Y > OffTheGround && !controller.Animated.mAnimator.GetBool("Dangling");
            if (isHanging)
                controller.Animated.DangleGrab();
            else
                controller.Animated.DangleGrabRelase();
        }
    }

    /// <summary>Animates for the one controller that leaves that to its scene.</summary>
    private sealed class Stride(CCharacterControllerDynamicTurnWrtToHorizantalAxis controller) : Component
    {
        protected override void OnFrame()
        {
            if (controller.Speed > 0)
                controller.Animated.Run(EDirection.Forward);
            else
                controller.Animated.Idle();
        }
    }
}
