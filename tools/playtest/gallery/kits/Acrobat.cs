using Tiffin.Content.Art;

namespace Tiffin.Playtest;

/// <summary>One of the townsfolk with everything that the character kit drives: an animator, a hand and a backpack.</summary>
public static partial class Acrobat
{
    /// <summary>The height of what <see cref="Parcel"/> makes.</summary>
    public const float ParcelHeight = Meals.Height * ParcelScale;

    private const float ParcelScale = 0.7f;

    // Built on first use, since its clips stand in another part of the class.
    private static AnimatorGraph Graph => field ??= new(WholeBody(), Gestures(), Stance(), Bounds());

    /// <summary>Makes one, outside the scene.</summary>
    public static CAnimated Make(int look)
    {
        var rig = new PersonRig(look);
        return rig.Root.With(new Animator { Graph = Graph }, new CAnimationEventListener()).Add(new CAnimated
        {
            Torso = rig.Body,
            HandRight = rig.RightArm.AddChild("hand", new(0, -0.7f, 0)),
            Backpack = rig.Body.AddChild("backpack", new(0, 0.25f, -0.75f)),
        });
    }

    /// <summary>A meal that fits the backpack.</summary>
    public static SceneObject Parcel(SceneObject parent, Dish dish, Vector3 at) =>
        parent.AddMeal(dish, at, ParcelScale).With(new CarriedMeal());

    /// <summary>Layer 0: what the whole body does.</summary>
    private static AnimatorLayer WholeBody()
    {
        var layer = new AnimatorLayer(
            State<CIdleState>("IdleAnim", Breathe),
            State<CRunState>("Run", Run) with { SpeedParameter = "RunSpeed" },
            State<CRunState>("RunLeft", Strafe(-1)) with { SpeedParameter = "RunSpeed" },
            State<CRunState>("RunRight", Strafe(1)) with { SpeedParameter = "RunSpeed" },
            State<CRunState>("WalkBlocked", Push),
            State<CReceiveHitState>("HitLeft", Flinch(-1)),
            State<CReceiveHitState>("HitRight", Flinch(1)),
            State<CFallState>("Fall", OnTheBack(1, Falling)),
            State<CFallState>("SlideFall", OnTheFront(1.1f, Falling)),
            State<CSlipState>("SlipFall", OnTheBack(1, Falling)),
            new("Slide", SlideClip) { Behaviours = [() => new CAnimationState(EAnimation.Slide)] },
            State<CGetUpState>("GetUp", OnTheBack(0.6f, Curve.Eased((0, 1), (1, 0)))),
            State<CGetUpState>("GetUpFront", OnTheFront(0.6f, Curve.Eased((0, 1), (1, 0)))),
            new("Dangling", Climb),
            new("DangleGrab", Hang),
            new("LevelWon", Cheer),
            new("LevelLost", Sulk),
            new("LevelLostSitting", SitDown));
        // Hits come before falls: a sideways blow that fells fires both, and the fall is what must stay.
        foreach (var blow in (string[])["HitLeft", "HitRight", "Fall", "SlideFall", "SlipFall", "Slide"])
            layer.GoFromAny(blow, Condition.Trigger(blow)).GoAtEnd(blow, AfterBlow(blow));

        // A level's end leaves the run first, so its outcome is taken from rest. "Random" picks one of the two ways to lose.
        layer.Go("IdleAnim", "LevelLostSitting", Condition.Is("LevelLost"), Condition.Over("Random", 0.5f))
            .Go("LevelLostSitting", "IdleAnim", Condition.Not("LevelLost"));
        foreach (var flag in (string[])["Run", "Dangling", "LevelWon", "LevelLost", "DangleGrab", "WalkBlocked"])
            layer.Go("IdleAnim", flag, Condition.Is(flag)).Go(flag, "IdleAnim", Condition.Not(flag));
        foreach (var side in (string[])["RunLeft", "RunRight"])
        {
            layer.Go("Run", side, Condition.Is(side)).Go(side, "IdleAnim", Condition.Not("Run"))
                .Go(side, "Run", Condition.Not(side)).Go(side, "WalkBlocked", Condition.Is("WalkBlocked"));
        }
        return layer.Go("Run", "WalkBlocked", Condition.Is("WalkBlocked"))
            .Go("Dangling", "DangleGrab", Condition.Is("DangleGrab"))
            .GoAtEnd("GetUp", "IdleAnim").GoAtEnd("GetUpFront", "IdleAnim");

        static string AfterBlow(string blow) => blow switch
        {
            "Fall" or "SlipFall" => "GetUp",
            "SlideFall" => "GetUpFront",
            _ => "IdleAnim",
        };
    }

    /// <summary>Layer 1: what the arms do on top, and the moments at which things pass through the hand.</summary>
    private static AnimatorLayer Gestures()
    {
        var layer = new AnimatorLayer(
            State<CInactiveState>("Inactive", null),
            State<CThrowState>("Throw", Throw),
            State<CThrowState>("ThrowBack", ThrowBack),
            State<CPickUpState>("PickUp", PickUp),
            State<CPunchState>("Punch", Jab((RightArm, new(-95, 0, 0)), (LeftArm, new(40, 0, 0)), (Body, new(8, -30, 0)))),
            State<CPunchState>("PunchLeft", Jab((LeftArm, new(-20, 0, -80)), (Body, new(0, -35, -8)))),
            State<CPunchState>("PunchRight", Jab((RightArm, new(-20, 0, 80)), (Body, new(0, 35, 8)))),
            State<CPunchState>("Strong Punch", Haymaker),
            State<CKickState>("Kick", Jab((RightLeg, new(-85, 0, 0)), (LeftLeg, new(18, 0, 0)), (Body, new(-18, 0, 0)))),
            State<CReceiveSmallHitState>("HitSmallLeft", Wince(-1)),
            State<CReceiveSmallHitState>("HitSmallRight", Wince(1)),
            State<CSprintState>("Sprint", Pump),
            State<CLassoState>("Lasso", Twirl),
            State<CLassoThrowState>("LassoThrow", Throw))
        {
            Fade = 0.06f,
        }.Go("Inactive", "Lasso", Condition.Is("Lasso")).Go("Lasso", "LassoThrow", Condition.Trigger("Throw"));
        foreach (var gesture in (string[])
            [
                "Throw", "ThrowBack", "PickUp", "Punch", "PunchLeft", "PunchRight", "Strong Punch", "Kick",
                "HitSmallLeft", "HitSmallRight", "Sprint",
            ])
            layer.GoFromAny(gesture, Condition.Trigger(gesture)).GoAtEnd(gesture, "Inactive");
        return layer.GoAtEnd("LassoThrow", "Inactive");
    }

    /// <summary>Layer 2: a guard held while the character is marked active, and the sprint's lean.</summary>
    private static AnimatorLayer Stance() =>
        new AnimatorLayer(new AnimatorState("Relaxed"), new("Braced", Guard), new("SprintL2", Lean))
        .Go("Relaxed", "Braced", Condition.Is("Active")).Go("Braced", "Relaxed", Condition.Not("Active"))
        .GoFromAny("SprintL2", Condition.Trigger("SprintL2")).GoAtEnd("SprintL2", "Relaxed");

    /// <summary>Layer 3: the sprint's push-off.</summary>
    private static AnimatorLayer Bounds() => new AnimatorLayer(new AnimatorState("Grounded"), new("SprintL3", PushOff))
        .GoFromAny("SprintL3", Condition.Trigger("SprintL3")).GoAtEnd("SprintL3", "Grounded");

    private static AnimatorState State<T>(string name, Clip? clip) where T : CAnimationState, new() =>
        new(name, clip) { Behaviours = [() => new T()] };

    private sealed class CarriedMeal : CItem
    {
        public override float GetHeight() => ParcelHeight;
    }
}
