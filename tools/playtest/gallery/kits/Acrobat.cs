using Tiffin.Content.Art;

namespace Tiffin.Playtest;

/// <summary>One of the townsfolk with everything that the character kit drives: an animator, a hand and a backpack.</summary>
public static class Acrobat
{
    /// <summary>The height of what <see cref="Parcel"/> makes.</summary>
    public const float ParcelHeight = Meals.Height * ParcelScale;

    private const float ParcelScale = 0.7f;
    private const string Body = "body", LeftArm = "body/left arm", RightArm = "body/right arm";
    private const string LeftLeg = "body/left leg", RightLeg = "body/right leg";

    private static readonly Clip Breathe = new Clip(2.4f, loops: true)
        .Turn(Body, t => new(0, 6 * Swing(t), 0))
        .Turn(LeftArm, t => new(5 * Swing(t), 0, 0))
        .Turn(RightArm, t => new(-5 * Swing(t), 0, 0));

    private static readonly Clip Run = new Clip(0.5f, loops: true)
        .Move(Body, t => new(0, 0.12f * MathF.Abs(Swing(t)), 0))
        .Turn(Body, t => new(12, 8 * Swing(t), 0))
        .Turn(LeftLeg, t => new(58 * Swing(t) - 10, 0, 0))
        .Turn(RightLeg, t => new(-58 * Swing(t) - 10, 0, 0))
        .Turn(LeftArm, t => new(-70 * Swing(t), 0, 0))
        .Turn(RightArm, t => new(70 * Swing(t), 0, 0));

    private static readonly Clip Climb = new Clip(0.7f, loops: true)
        .Turn(LeftArm, t => new(-140 + 25 * Swing(t), 0, 0))
        .Turn(RightArm, t => new(-140 - 25 * Swing(t), 0, 0))
        .Turn(LeftLeg, t => new(-35 - 30 * Swing(t), 0, 0))
        .Turn(RightLeg, t => new(-35 + 30 * Swing(t), 0, 0));

    private static readonly Clip Cheer = Posed(0.6f, Curve.Eased((0, 0.5f), (0.5f, 1), (1, 0.5f)), loops: true,
        (LeftArm, new(0, 0, -130)), (RightArm, new(0, 0, 130))).Move(Body, t => new(0, 0.4f * float.SinPi(t), 0));

    private static readonly Clip Throw = new Clip(0.6f)
        .Turn(RightArm, Vector3.Right, Curve.Eased((0, 0), (0.25f, -200), (0.5f, -85), (0.7f, -75), (1, 0)))
        .Turn(Body, new Vector3(20, -25, 0), Curve.Eased((0, 0), (0.25f, -0.6f), (0.55f, 1), (1, 0)));

    private static readonly Clip PickUp = Posed(0.9f, Curve.Eased((0, 0), (0.15f, 1), (0.4f, 0.9f), (1, 0)), loops: false,
        (Body, new(45, 0, 0)), (LeftLeg, new(-45, 0, 0)), (RightLeg, new(-45, 0, 0)))
        .Turn(RightArm, Vector3.Right, Curve.Eased((0, 0), (0.12f, -80), (0.4f, -200), (1, 0)));

    private static readonly Clip Twirl = new Clip(0.4f, loops: true)
        .Turn(RightArm, t => new(25 * Swing(t), 0, 125 + 20 * Swing(t + 0.25f)));

    private static AnimatorGraph Graph { get; } = new(WholeBody(), Gestures());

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

    private static AnimatorLayer WholeBody()
    {
        var falling = Curve.Eased((0, 0), (0.35f, 1), (0.45f, 0.92f), (0.55f, 1));
        var layer = new AnimatorLayer(
            State<CIdleState>("IdleAnim", Breathe),
            State<CRunState>("Run", Run) with { SpeedParameter = "RunSpeed" },
            State<CReceiveHitState>("HitLeft", Flinch(-1)),
            State<CReceiveHitState>("HitRight", Flinch(1)),
            State<CFallState>("Fall", OnTheBack(1, falling)),
            State<CSlipState>("SlipFall", OnTheBack(1, falling)),
            State<CGetUpState>("GetUp", OnTheBack(0.6f, Curve.Eased((0, 1), (1, 0)))),
            new("Dangling", Climb),
            new("LevelWon", Cheer));
        foreach (var blow in (string[])["Fall", "SlipFall", "HitLeft", "HitRight"])
            layer.GoFromAny(blow, Condition.Trigger(blow)).GoAtEnd(blow, blow.StartsWith("Hit") ? "IdleAnim" : "GetUp");
        foreach (var flag in (string[])["Run", "Dangling", "LevelWon"])
            layer.Go("IdleAnim", flag, Condition.Is(flag)).Go(flag, "IdleAnim", Condition.Not(flag));
        return layer.GoAtEnd("GetUp", "IdleAnim");
    }

    private static AnimatorLayer Gestures()
    {
        var layer = new AnimatorLayer(
            State<CInactiveState>("Inactive", null),
            State<CThrowState>("Throw", Throw),
            State<CPickUpState>("PickUp", PickUp),
            State<CPunchState>("Punch", Jab((RightArm, new(-95, 0, 0)), (LeftArm, new(40, 0, 0)), (Body, new(8, -30, 0)))),
            State<CKickState>("Kick", Jab((RightLeg, new(-85, 0, 0)), (LeftLeg, new(18, 0, 0)), (Body, new(-18, 0, 0)))),
            State<CLassoState>("Lasso", Twirl),
            State<CLassoThrowState>("LassoThrow", Throw))
        {
            Fade = 0.06f,
        }.Go("Inactive", "Lasso", Condition.Is("Lasso")).Go("Lasso", "LassoThrow", Condition.Trigger("Throw"));
        foreach (var gesture in (string[])["Throw", "PickUp", "Punch", "Kick"])
            layer.GoFromAny(gesture, Condition.Trigger(gesture)).GoAtEnd(gesture, "Inactive");
        return layer.GoAtEnd("LassoThrow", "Inactive");
    }

    private static AnimatorState State<T>(string name, Clip? clip) where T : CAnimationState, new() =>
        new(name, clip) { Behaviours = [() => new T()] };

    private static Clip Flinch(float side) =>
        Jab((Body, new(-15, 20 * side, 24 * side)), (LeftArm, new(-30, 0, -65)), (RightArm, new(-30, 0, 65)));

    private static Clip OnTheBack(float seconds, Curve amount) => Posed(seconds, amount, loops: false,
        (Body, new(-84, 0, 0)), (LeftArm, new(0, 0, -70)), (RightArm, new(0, 0, 70)), (LeftLeg, new(-35, 0, -15)))
        .Move(Body, new(0, -0.26f, 0), amount);

    private static Clip Jab(params (string Part, Vector3 Degrees)[] pose) =>
        Posed(0.6f, Curve.Eased((0, 0), (0.25f, 1), (0.6f, 1), (1, 0)), loops: false, pose);

    private static Clip Posed(float seconds, Curve amount, bool loops, params (string Part, Vector3 Degrees)[] pose) =>
        pose.Aggregate(new Clip(seconds, loops), (clip, joint) => clip.Turn(joint.Part, joint.Degrees, amount));

    private static float Swing(float t) => float.SinPi(2 * t);

    private sealed class CarriedMeal : CItem
    {
        public override float GetHeight() => ParcelHeight;
    }
}
