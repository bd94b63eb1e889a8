using Tiffin.Content.Art;
using Tiffin.Game.Presentation.MotionLoop;

namespace Tiffin.Playtest;

/// <summary>Things that move without an animator: loops and tweens, and meals in flight.</summary>
internal static class MotionExhibits
{
    public static Exhibit Loops => new("motion-loops", BuildLoops) { Moments = [0.1f, 0.5f, 0.95f] };

    public static Exhibit Projectiles => new("motion-projectiles", BuildProjectiles) { Moments = [0.8f, 1.5f, 2.6f] };

    private static void BuildLoops(SceneObject root)
    {
        root.AddBackdrop(27, new(0, 1, 0.3f), pitch: 45);
        root.AddHedgerow(10.5f);
        root.AddTitle("Loops and tweens");

        Loop(Spot("Bob and spin", -2.6f, 6.5f).AddPart("coin", Tokens.Coin, Vector3.Up, 2),
            new CMotionLoop { TargetPosition = Vector3.Up * 1.2f, Space = MotionSpace.WorldSpace },
            new CMotionLoop { TargetRotation = Vector3.Up * 130, IsAdditive = true, RemapMin = 1 });
        Loop(Spot("Squash", 2.6f, 6.5f).AddPart("meal", Meals.Hamburger.Mesh, default, 2),
            new CMotionLoop { TargetScale = new(0.75f, 2, 0.75f) });
        Loop(Plants.Palm.Place(Spot("Sway", -2.6f, 0), default, scale: 0.65f, isStatic: false),
            new CMotionLoop { TargetRotation = new(0, 0, 16), RemapMin = -1, LoopSpeed = 0.6f });

        var post = Depot.BarrierPost.Place(Spot("Swing", 2.6f, 0), new(-1.1f, 0, -0.2f), yaw: 35);
        post.AddPart("arm", Depot.BarrierArm(2.6f)).Add(new CObjectRotater
        {
            PivotGameObject = post,
            RotationAxis = Vector3.Up,
            RotationDeltaAnglePerSec = 110,
            MaximumRotationDegree = 110,
        });

        var lane = Spot("Slide and follow", -2.4f, -6);
        var crate = Props.Crate.Place(lane, new(-1, 0, 0), isStatic: false)
            .With(new CObjectMover { MovementAxis = Vector3.Right, MoveDeltaMeterPerSec = 2, MaximumMoveDistanceMeter = 2 });
        lane.AddPart("pointer", Tokens.Pointer, default, 0.6f)
            .Add(new CTransformFollower
            {
                TargetObject = crate,
                EnableFollowTranslation = true,
                TranslationOffset = new(0, 1.4f, 0),
            });

        var shop = Shops.Store(Meals.Taco).Place(Spot("Scale tween", 2.4f, -6), default, 180, isStatic: false)
            .Add<CScaleTransform>();
        root.AddLoopingCues(2, (0, () => shop.Scale(Vector3.Zero, new(0.36f), 0.9f)));

        SceneObject Spot(string name, float x, float z)
        {
            root.AddProp(
                new MeshBuilder().Cylinder(Palette.Pavement, 1.9f, 0.02f, 24).Build(), new(x, -0.01f, z), isStatic: true);
            root.AddLegend(name, new(x, 0, z - 2.3f));
            return root.AddChild(name, new(x, 0.02f, z));
        }

        static void Loop(SceneObject moved, params CMotionLoop[] loops)
        {
            foreach (var loop in loops)
                moved.Add(loop).ObjectTransform = moved;
        }
    }

    private static void BuildProjectiles(SceneObject root)
    {
        root.AddBackdrop(40, new(0, 1.5f, 0.5f), pitch: 42);
        root.AddTitle("Projectiles and homing");
        root.AddTrees(new(-8, 19), new(8, 20), new(3, 17), new(-6, -11), new(5.5f, -11));
        Houses.Of(HouseStyle.Cottage, 0).Place(root, new(-3, 0, 13), 180);
        root.AddChild("ground", Vector3.Down).Add(new BoxCollider { Size = new(100, 2, 100) });
        AddLob(root, new(3.5f, 0, -8), new(-3, 0, 6.5f));
        AddChase(root, new(-3.5f, 0, -6));
    }

    /// <summary>A rigid body that is given one velocity and left to physics, along the arc that was drawn for it.</summary>
    private static void AddLob(SceneObject root, Vector3 thrower, Vector3 target)
    {
        var hand = thrower + Vector3.Up * 2;
        var meal = Missile(root, Meals.Hamburger, hand).With(new BoxCollider { Size = new(1, Meals.Height, 1) });
        var (body, push) = (meal.Require<RigidBody>(), meal.Add<CVelocityController>());
        var arc = root.AddChild("arc").With(new LineRenderer()).Add(new CLineRenderer { StartWidth = 0.06f, EndWidth = 0.2f });
        var actor = Stand(root, 2, thrower, target);
        root.AddLegend("Lob", thrower + Vector3.Back, 90);
        root.AddProp(new MeshBuilder().Up(0.1f).Ring(Palette.White, Outline.Circle(1.2f, 24), 0.2f).Build(), target);
        root.AddLoopingCues(3.5f, (0, Launch));

        void Launch()
        {
            var velocity = CProjectileMotion.CalculateVelocity(target + Vector3.Up * (Meals.Height / 2), hand, 2.2f);
            CProjectileHelper.ComputeAndShowProjectile(velocity, hand, 0, 60, arc);
            meal.Place(hand, Quaternion.Identity);
            body.Velocity = body.AngularVelocity = default;
            push.SetVelocity(velocity, 0.1f);
            actor.Throw(null);
        }
    }

    /// <summary>A meal that is launched the wrong way and turns after a moving courier.</summary>
    private static void AddChase(SceneObject root, Vector3 thrower)
    {
        var courier = new CourierRig(Palette.Crew);
        root.AddChild(courier.Root).Position = new(4.5f, 0, -3);
        courier.Root.Add(new CObjectRotater
        {
            PivotGameObject = root.AddChild("pivot", new(1.5f, 0, -1)),
            RotationAxis = Vector3.Up,
            RotationDeltaAnglePerSec = -40,
            MaximumRotationDegree = float.PositiveInfinity,
        });
        courier.Root.Euler = new(0, 34, 0);
        var launcher = root.AddChild("launcher");
        var actor = Stand(root, 7, thrower, thrower + Vector3.Forward);
        root.AddLegend("Homing", thrower + Vector3.Back, 90);
        root.AddLoopingCues(3.5f, (0, Launch));

        void Launch()
        {
            var meal = Missile(launcher, Meals.Pizza, thrower + Vector3.Up * 2);
            meal.Require<RigidBody>().UsesGravity = false;
            meal.Add(new TrailRenderer { Seconds = 1.5f, StartWidth = 0.4f, Colors = Gradient.Fading(Palette.Orange) });
            meal.Add(new CHommingGuidance
            {
                Target = courier.Tray,
                LaunchDirection = new(-0.5f, 0.5f, 1),
                MaxSpeed = 6,
                RotationRateDegPerSec = 90,
                RotationRateWhenCloseToTargetDegPerSec = 180,
                TargetMissSumOfErrorLimit = 20_000,
            }).Init();
            meal.With(new Landing(courier.Tray), new CLifeController { LifeTimeSec = 3.5f, UseObjectPoolingSystem = false });
            actor.Throw(null);
        }
    }

    private static SceneObject Missile(SceneObject parent, Dish dish, Vector3 at) =>
        parent.AddMeal(dish, at).With(new RigidBody());

    private static CAnimated Stand(SceneObject root, int look, Vector3 at, Vector3 facing)
    {
        var actor = Acrobat.Make(look);
        root.AddChild(actor.Object).Place(at, Quaternion.Facing(facing - at));
        return actor;
    }

    private static SceneObject AddPart(this SceneObject parent, string name, Mesh mesh, Vector3 at, float scale)
    {
        var part = parent.AddPart(name, mesh, at);
        part.LocalScale = new(scale);
        return part;
    }

    /// <summary>Puts a homing meal on the tray once it is there.</summary>
    private sealed class Landing(SceneObject tray) : Component
    {
        protected override void OnAfterFrame()
        {
            if (Vector3.Distance(Object.Position, tray.Position) > 0.8f)
                return;
            IsEnabled = Object.Require<CHommingGuidance>().GuidanceEnabled = false;
            Object.Require<RigidBody>().IsKinematic = true;
            Object.SetParent(tray);
            Object.Place(tray.Position + Vector3.Up * (Meals.Height / 2), tray.Rotation);
        }
    }
}
