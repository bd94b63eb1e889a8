/*
 * Defines the motions that the animator layers play, in two styles. Endless ones are functions of
 * time built on Swing, whose sine ends where it began, so the loop has no jump. Gestures and falls
 * are fixed poses whose strength follows a curve, mostly through Posed and its wrappers Jab,
 * OnTheBack and OnTheFront. Curve times run from 0 to 1 whatever the clip's length, so a change of
 * length stretches the whole motion.
 */
using Tiffin.Content.Art;

namespace Tiffin.Playtest;

// The humanoid's clips. Angles are degrees about each part's own axes: a positive x bends the body forward, a negative x
// raises an arm or a leg to the front.
public static partial class Acrobat
{
    /// <summary>
    /// The limbs' paths lie under the body, so they inherit its turns. A clip that bends the body
    /// must turn the legs back by as much to keep them upright.
    /// </summary>
    private const string Body = "body", LeftArm = "body/left arm", RightArm = "body/right arm";
    private const string LeftLeg = "body/left leg", RightLeg = "body/right leg";

    private static readonly Clip Breathe = new Clip(2.4f, loops: true)
        .Turn(Body, t => new(0, 6 * Swing(t), 0))
        .Turn(LeftArm, t => new(5 * Swing(t), 0, 0))
        .Turn(RightArm, t => new(-5 * Swing(t), 0, 0));

    /// <summary>
    /// Each arm swings against the leg on its side: at a quarter of the cycle the left leg is at 48
    /// and the left arm at -70. The absolute value lifts the body twice per cycle, once for each
    /// step, and the -10 on the legs offsets most of the body's lean of 12.
    /// </summary>
    private static readonly Clip Run = new Clip(0.5f, loops: true)
        .Move(Body, t => new(0, 0.12f * MathF.Abs(Swing(t)), 0))
        .Turn(Body, t => new(12, 8 * Swing(t), 0))
        .Turn(LeftLeg, t => new(58 * Swing(t) - 10, 0, 0))
        .Turn(RightLeg, t => new(-58 * Swing(t) - 10, 0, 0))
        .Turn(LeftArm, t => new(-70 * Swing(t), 0, 0))
        .Turn(RightArm, t => new(70 * Swing(t), 0, 0));

    /// <summary>
    /// The arms take turns between -115 and -165, and each leg rises as the arm on its side comes
    /// down.
    /// </summary>
    private static readonly Clip Climb = new Clip(0.7f, loops: true)
        .Turn(LeftArm, t => new(-140 + 25 * Swing(t), 0, 0))
        .Turn(RightArm, t => new(-140 - 25 * Swing(t), 0, 0))
        .Turn(LeftLeg, t => new(-35 - 30 * Swing(t), 0, 0))
        .Turn(RightLeg, t => new(-35 + 30 * Swing(t), 0, 0));

    /// <summary>
    /// The strength starts and ends at 0.5, so the arms pump between 65 and 130 degrees without a
    /// jump at the seam. The half sine gives one hop per loop, back on the ground at both ends.
    /// </summary>
    private static readonly Clip Cheer = Posed(0.6f, Curve.Eased((0, 0.5f), (0.5f, 1), (1, 0.5f)), loops: true,
        (LeftArm, new(0, 0, -130)), (RightArm, new(0, 0, 130))).Move(Body, t => new(0, 0.4f * float.SinPi(t), 0));

    /// <summary>
    /// With a unit axis, the curve's values are the degrees themselves. The arm is drawn back to
    /// -200, past straight up, and then whips to -85, while the body first twists the other way, to
    /// -0.6 of its pose.
    /// </summary>
    private static readonly Clip Throw = new Clip(0.6f)
        .Turn(RightArm, Vector3.Right, Curve.Eased((0, 0), (0.25f, -200), (0.5f, -85), (0.7f, -75), (1, 0)))
        .Turn(Body, new Vector3(20, -25, 0), Curve.Eased((0, 0), (0.25f, -0.6f), (0.55f, 1), (1, 0)));

    /// <summary>
    /// The legs' -45 cancels the body's 45, so the character bends at the hip over upright legs.
    /// The arm reaches down first, then carries on to -200, over the shoulder.
    /// </summary>
    private static readonly Clip PickUp = Posed(0.9f, Curve.Eased((0, 0), (0.15f, 1), (0.4f, 0.9f), (1, 0)), loops: false,
        (Body, new(45, 0, 0)), (LeftLeg, new(-45, 0, 0)), (RightLeg, new(-45, 0, 0)))
        .Turn(RightArm, Vector3.Right, Curve.Eased((0, 0), (0.12f, -80), (0.4f, -200), (1, 0)));

    /// <summary>
    /// The second swing runs a quarter of a cycle ahead, which turns two straight wobbles into a
    /// round sweep of the raised arm.
    /// </summary>
    private static readonly Clip Twirl = new Clip(0.4f, loops: true)
        .Turn(RightArm, t => new(25 * Swing(t), 0, 125 + 20 * Swing(t + 0.25f)));


    /// <summary>
    /// The legs' constant 12 adds to the body's lean of 22, so they trail behind as if braced
    /// against a weight.
    /// </summary>
    private static readonly Clip Push = new Clip(0.8f, loops: true)
        .Turn(Body, t => new(22, 4 * Swing(t), 0))
        .Turn(LeftArm, t => new(-85 + 6 * Swing(t), 0, 8))
        .Turn(RightArm, t => new(-85 - 6 * Swing(t), 0, -8))
        .Turn(LeftLeg, t => new(18 * Swing(t) + 12, 0, 0))
        .Turn(RightLeg, t => new(-18 * Swing(t) + 12, 0, 0));

    private static readonly Clip Hang = new Clip(1.6f, loops: true)
        .Turn(LeftArm, t => new(-165, 0, 6 * Swing(t)))
        .Turn(RightArm, t => new(-165, 0, 6 * Swing(t)))
        .Turn(Body, t => new(4 * Swing(t), 0, 0))
        .Turn(LeftLeg, t => new(-8 + 6 * Swing(t), 0, -4))
        .Turn(RightLeg, t => new(-4 + 6 * Swing(t + 0.2f), 0, 4));

    /// <summary>
    /// The curve has no key back to 0, unlike the gestures: the character is down after 0.6 s and
    /// stays seated until the graph leaves the state. Legs at -95 on a body at 6 come out about
    /// level.
    /// </summary>
    private static readonly Clip SitDown = Posed(1.2f, Curve.Eased((0, 0), (0.5f, 1)), loops: false,
        (Body, new(6, 0, 0)), (LeftLeg, new(-95, 0, -8)), (RightLeg, new(-95, 0, 8)),
        (LeftArm, new(-40, 0, 30)), (RightArm, new(-40, 0, -30)))
        .Move(Body, new(0, -0.42f, 0), Curve.Eased((0, 0), (0.5f, 1)));

    private static readonly Clip Sulk = new Clip(1.6f, loops: true)
        .Move(Body, _ => Vector3.Down * 0.08f)
        .Turn(Body, t => new(28, 10 * Swing(t), 0))
        .Turn(LeftArm, _ => new(-12, 0, 8))
        .Turn(RightArm, _ => new(-12, 0, -8));

    /// <summary>
    /// The drop repeats the pose's curve so that the body sinks and rises exactly as it leans back;
    /// change both together.
    /// </summary>
    private static readonly Clip SlideClip = Posed(0.9f, Curve.Eased((0, 0), (0.15f, 1), (0.7f, 1), (1, 0)), loops: false,
        (Body, new(-55, 0, 0)), (RightLeg, new(-30, 0, 0)), (LeftLeg, new(30, 0, 0)),
        (LeftArm, new(0, 0, -55)), (RightArm, new(-40, 0, 40)))
        .Move(Body, new(0, -0.3f, 0), Curve.Eased((0, 0), (0.15f, 1), (0.7f, 1), (1, 0)));

    private static readonly Clip ThrowBack = new Clip(0.7f)
        .Turn(RightArm, Vector3.Right, Curve.Eased((0, 0), (0.2f, -50), (0.45f, -215), (0.7f, -190), (1, 0)))
        .Turn(Body, new Vector3(-22, 20, 0), Curve.Eased((0, 0), (0.2f, -0.5f), (0.45f, 1), (0.7f, 0.8f), (1, 0)));

    /// <summary>
    /// A slow wind-up and a fast blow: the body twists to -0.9 of its pose by 0.35 s, then swings
    /// through to the full pose in 0.15 s.
    /// </summary>
    private static readonly Clip Haymaker = new Clip(1)
        .Turn(RightArm, Vector3.Right, Curve.Eased((0, 0), (0.35f, 45), (0.5f, -100), (0.8f, -95), (1, 0)))
        .Turn(LeftArm, Vector3.Right, Curve.Eased((0, 0), (0.35f, -50), (0.5f, 30), (1, 0)))
        .Turn(Body, new Vector3(18, -40, 0), Curve.Eased((0, 0), (0.35f, -0.9f), (0.5f, 1), (0.8f, 1), (1, 0)));

    private static readonly Clip Pump = Posed(1, Curve.Eased((0, 0), (0.15f, 1), (0.8f, 1), (1, 0)), loops: false,
        (LeftArm, new(-40, 0, 10)), (RightArm, new(-40, 0, -10)));

    /// <summary>
    /// The right arm is left out, so this clip does not turn it.
    /// </summary>
    private static readonly Clip Guard = new Clip(0.4f, loops: true)
        .Turn(LeftArm, _ => new(-70, 0, 25)).Turn(LeftLeg, _ => new(0, 0, -10)).Turn(RightLeg, _ => new(0, 0, 8));

    private static readonly Clip Lean =
        Posed(1, Curve.Eased((0, 0), (0.2f, 1), (0.8f, 1), (1, 0)), loops: false, (Body, new(16, 0, 0)));

    /// <summary>
    /// The hop is over at 0.45 of the clip; the rest holds the body at its normal height.
    /// </summary>
    private static readonly Clip PushOff = new Clip(0.7f)
        .Move(Body, Vector3.Up * 0.3f, Curve.Eased((0, 0), (0.2f, 1), (0.45f, 0), (1, 0)));

    /// <summary>
    /// Down by 0.35, a small bounce to 0.92, then flat again. It ends at 1, which is where the
    /// curves of the get-up clips start, so rising continues from the lying pose.
    /// </summary>
    private static Curve Falling { get; } = Curve.Eased((0, 0), (0.35f, 1), (0.45f, 0.92f), (0.55f, 1));

    /// <summary>Running, leant into a turn to that side.</summary>
    private static Clip Strafe(float side) => new Clip(0.5f, loops: true)
        .Move(Body, t => new(0, 0.12f * MathF.Abs(Swing(t)), 0))
        .Turn(Body, t => new(12, 8 * Swing(t) + 18 * side, -14 * side))
        .Turn(LeftLeg, t => new(58 * Swing(t) - 10, 0, 0))
        .Turn(RightLeg, t => new(-58 * Swing(t) - 10, 0, 0))
        .Turn(LeftArm, t => new(-70 * Swing(t), 0, 0))
        .Turn(RightArm, t => new(70 * Swing(t), 0, 0));

    /// <summary>A little jerk of the upper body, away from the blow.</summary>
    private static Clip Wince(float side) => Posed(0.4f, Curve.Eased((0, 0), (0.2f, 1), (1, 0)), loops: false,
        (Body, new(-6, 14 * side, 10 * side)), (side < 0 ? LeftArm : RightArm, new(-25, 0, 0)));

    /// <summary>
    /// The curve decides the direction: Falling lays the body down, and a curve from 1 to 0 lifts
    /// it up again. It drives the turn and the drop alike, so the body does not float while it
    /// tips.
    /// </summary>
    private static Clip OnTheFront(float seconds, Curve amount) => Posed(seconds, amount, loops: false,
        (Body, new(84, 0, 0)), (LeftArm, new(-150, 0, -20)), (RightArm, new(-150, 0, 20)), (RightLeg, new(25, 0, 0)))
        .Move(Body, new(0, -0.3f, 0), amount);

    /// <summary>
    /// Only the body is mirrored by the side, which is -1 or 1; the arms fly out the same way for
    /// both.
    /// </summary>
    private static Clip Flinch(float side) =>
        Jab((Body, new(-15, 20 * side, 24 * side)), (LeftArm, new(-30, 0, -65)), (RightArm, new(-30, 0, 65)));

    private static Clip OnTheBack(float seconds, Curve amount) => Posed(seconds, amount, loops: false,
        (Body, new(-84, 0, 0)), (LeftArm, new(0, 0, -70)), (RightArm, new(0, 0, 70)), (LeftLeg, new(-35, 0, -15)))
        .Move(Body, new(0, -0.26f, 0), amount);

    /// <summary>
    /// Quick in, a hold, and slow out: the full pose stands from 0.15 s to 0.36 s, and the end
    /// returns to rest.
    /// </summary>
    private static Clip Jab(params (string Part, Vector3 Degrees)[] pose) =>
        Posed(0.6f, Curve.Eased((0, 0), (0.25f, 1), (0.6f, 1), (1, 0)), loops: false, pose);

    /// <summary>
    /// Adds one turn per joint to a single clip, all with the same strength, so the joints move in
    /// step. An empty pose leaves a clip of that length that turns nothing.
    /// </summary>
    private static Clip Posed(float seconds, Curve amount, bool loops, params (string Part, Vector3 Degrees)[] pose) =>
        pose.Aggregate(new Clip(seconds, loops), (clip, joint) => clip.Turn(joint.Part, joint.Degrees, amount));

    /// <summary>
    /// One full wave as t goes from 0 to 1: 0, then 1 at a quarter, 0 at half, -1 at three quarters
    /// and 0 again.
    /// </summary>
    private static float Swing(float t) => float.SinPi(2 * t);
}
