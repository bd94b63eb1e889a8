using Tiffin.Content.Art;

namespace Tiffin.Playtest;

/// <summary>Humanoids with a real animator: put through their moves by switches, and steered by each of the controllers.</summary>
internal static class CharacterExhibits
{
    private const float Period = 3;
    private const string GroundLayer = "Ground";

    public static Exhibit Moves => new("animation", BuildMoves) { Moments = [0.4f, 0.68f, 0.87f, 1.9f] };

    /// <summary>One press, on the ground ahead, that is dragged up and a little to the right.</summary>
    public static Exhibit Controllers => new("animation-controllers", BuildControllers)
    {
        Moments = [0.2f, 1, 1.7f],
        Input = t => new(new Vector2(620, 1330) + new Vector2(40, 125) * Maths.InverseLerp(0.35f, 0.6f, t), PointerDown: t > 0.3f),
    };

    private static void BuildMoves(SceneObject root)
    {
        root.AddBackdrop(27, new(0, 1, 0.3f), pitch: 38);
        root.AddHedgerow(11);
        root.AddTitle("A humanoid's moves");
        var count = 0;
        Act("Run", bench => bench.Run = true);
        Act("Hit", bench => bench.HitLeft = true);
        Act("Fall", bench => bench.Fall = true);
        Act("Punch", bench => bench.Punch = true);
        Act("Kick", bench => bench.Kick = true);
        Act("Win", bench => bench.Win = true);
        Carry(Act("Throw", bench => bench.Throw = true), Meals.Pizza, startsOnBack: true);
        Carry(Act("Pick up", bench => bench.PickUp = true), Meals.Hamburger, startsOnBack: false);
        var rope = new MeshBuilder().Tube(Palette.WoodDark, 0.04f, 5, Vector3.Zero, new(0, -0.4f, 0));
        rope.Tube(Palette.WoodDark, 0.04f, 5, [.. Outline.Arc(0.4f, 0, 360, 12).Select(at => new Vector3(0, at.Y - 0.8f, at.X))]);
        var roper = Act("Lasso", bench => bench.Lasso = true).Object.Require<CAnimated>();
        roper.HandRight?.AddPart("rope", rope.Build(), Vector3.Up * 0.15f);

        CAnimatedTest Act(string name, Action<CAnimatedTest> act)
        {
            var at = new Vector3((count % 3 - 1) * 2.8f, 0, (1 - count / 3) * 6.2f);
            root.AddProp(new MeshBuilder().Cylinder(Palette.Pavement, 1.25f, 0.02f, 20).Build(), at, isStatic: true);
            root.AddLegend(name, at + Vector3.Back * 1.6f);
            var actor = root.AddChild(Acrobat.Make(count++).Object);
            actor.Place(at, Quaternion.FromEuler(0, 130, 0));
            var bench = actor.Add<CAnimatedTest>();
            root.AddLoopingCues(Period, (0.5f, () => act(bench)));
            return bench;
        }

        void Carry(CAnimatedTest bench, Dish dish, bool startsOnBack)
        {
            var actor = bench.Object.Require<CAnimated>();
            var ground = actor.Object.ToWorldPoint(new(0.3f, Acrobat.ParcelHeight / 2, 1));
            var meal = bench.ThrowObject = Acrobat.Parcel(root, dish, ground);
            var flight = meal.Add<CSinusPathController>();
            actor.PutObjectstoBackPackWithoutAnimation(Acrobat.Parcel(root, Meals.Noodles, ground));
            actor.SetOnObjectThrownCallback((_, _) =>
            {
                meal.Rotation = Quaternion.Identity;
                flight.SetParams(meal.Position, ground + actor.Object.Forward * 3, 7, 1);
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
