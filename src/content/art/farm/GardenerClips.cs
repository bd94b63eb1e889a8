/*
 * Builds the gardener's animation graph, in which each state pairs a name with a looping clip and,
 * for some of the work, a behaviour that carries timed triggers. Clips are put together by
 * chaining: a base such as Standing, Running or Stepping comes first, then Turn, Holding and
 * Swinging pose single parts. Clips, curves and marks measure time as a fraction of the loop, so a
 * change to a clip's seconds keeps its marks at the same point of the movement.
 */
using static Tiffin.Game.Farming.EAnimationTriggerKeys;

namespace Tiffin.Content.Art;

/// <summary>
/// How a <see cref="GardenerRig"/> moves: one state for each of the driver's flags, with the marks of the work.
/// </summary>
public static class GardenerClips
{
    private const string Body = "body", LeftArm = "body/left arm", RightArm = "body/right arm";
    private const string LeftLeg = "body/left leg", RightLeg = "body/right leg";

    // The blade stays down for a third of the stroke, so that no frame rate can miss it in the soil.
    private static readonly Curve Stroke = Curve.Eased((0, 0.45f), (0.22f, 0), (0.46f, 1), (0.78f, 1), (1, 0.45f));

    // Drawn back to -1, then swept across to 1.
    private static readonly Curve Sweep = Curve.Eased((0, 0), (0.3f, -1), (0.62f, 1), (1, 0));

    /// <summary>
    /// The marks follow the curves: Dig fires at 0.46, when Stroke reaches its depth, and
    /// CutInstant at 0.62, when Sweep has crossed over. As an example of the poses,
    /// Holding(RightArm, -65, -32) turns the arm by -65 and the grip by -32 + 65 = 33, which leaves
    /// the tool at -32.
    /// </summary>
    public static AnimatorGraph Graph { get; } = Switched(
        new("Idle", Standing().Holding(LeftArm, -22).Holding(RightArm, -30, 8)),
        new("SeedIdle", Standing().Holding(LeftArm, -8).Holding(RightArm, -48)),
        new("FreeWalking", Running().Swinging(LeftArm, -55).Swinging(RightArm, 55)),
        new("DigWalking", Running().Swinging(LeftArm, -55).Holding(RightArm, -65, -32)),
        new("SeedWalking", Running().Holding(LeftArm, -48).Swinging(RightArm, 55)),
        new("WaterWalking", Running().Swinging(LeftArm, -55).Holding(RightArm, -48)),
        new("CutWalking", Running().Swinging(LeftArm, -55).Holding(RightArm, -52, 25)),
        new("Dig", Digging())
        {
            Behaviours = [() => new CDigAnimMotionBehaviour { TriggerInstants = [Mark(DigInstant, 0.46f)] }],
        },
        new("Seed", Sowing()) { Behaviours = [Marks((SeedInstant, 0.36f))] },
        new("Water", Watering()),
        new("Cut", Reaping()) { Behaviours = [Marks((CutStart, 0.45f), (CutInstant, 0.62f))] });

    private static AnimatorGraph Switched(params AnimatorState[] states)
    {
        var layer = new AnimatorLayer(states) { Fade = 0.09f };
        // A state's name is also the flag that its transition tests, so the two have to be renamed
        // together.
        foreach (var state in states)
            layer.GoFromAny(state.Name, Condition.Is(state.Name));
        return new(layer);
    }

    private static Func<StateBehaviour> Marks(params (EAnimationTriggerKeys Key, float At)[] marks) =>
        () => new CBotanistMotionBehaviourBase { TriggerInstants = [.. marks.Select(mark => Mark(mark.Key, mark.At))] };

    private static CTriggerInstant Mark(EAnimationTriggerKeys key, float at) =>
        new() { TriggerKey = key, TriggerInstant = at, Enabled = true };

    private static Clip Standing() => new Clip(2.4f, loops: true)
        .Move(Body, t => new(0, 0.012f * Swing(t, 2), 0))
        .Turn(Body, t => new(0, 7 * Swing(t), 0));

    /// <summary>
    /// Swing a quarter on is a cosine, and Abs makes two bobs of it in each loop: the body is at
    /// 0.09 as the legs pass and at -0.03 when they are furthest apart.
    /// </summary>
    private static Clip Running() => Stepping(0.46f, 52)
        .Move(Body, t => new(0, 0.12f * MathF.Abs(Swing(t + 0.25f)) - 0.03f, 0))
        .Turn(Body, t => new(7, 7 * Swing(t), 3 * Swing(t)));

    /// <summary>
    /// Stroke is 0 with the hoe raised and 1 with it down. It begins and ends at 0.45, so the loop
    /// closes without a jump.
    /// </summary>
    private static Clip Digging() => Stepping(0.44f, 24)
        .Turn(Body, t => new(Maths.Lerp(-10, 22, Stroke.Evaluate(t)), 0, 0))
        .Turn(RightArm, t => new(Maths.Lerp(-135, -50, Stroke.Evaluate(t)), -34 * Stroke.Evaluate(t), 0))
        .Turn(LeftArm, t => new(Maths.Lerp(-120, -50, Stroke.Evaluate(t)), 44, 0))
        .Turn(RightArm + "/grip", t => new(Maths.Lerp(120, 152, Stroke.Evaluate(t)), 0, 0));

    private static Clip Sowing() => Stepping(0.6f, 30)
        .Turn(Body, t => new(4, 20 * Sweep.Evaluate(t), 0))
        .Turn(RightArm, t => new(-78, 5 + 62 * Sweep.Evaluate(t), 0))
        .Holding(LeftArm, -52);

    private static Clip Watering() => Stepping(0.9f, 30, strides: 2)
        .Turn(Body, t => new(6, 24 * Swing(t) - 14, 0))
        .Holding(RightArm, -72, 28)
        .Holding(LeftArm, 18);

    /// <summary>
    /// Body and arm turn the same way, so their sweeps add up: from 38 + 65 degrees to -38 - 45.
    /// </summary>
    private static Clip Reaping() => new Clip(0.36f, loops: true)
        .Move(Body, t => new(0, -0.06f, 0))
        .Turn(Body, t => new(16, -38 * Sweep.Evaluate(t), 0))
        .Turn(RightArm, t => new(-68, 10 - 55 * Sweep.Evaluate(t), 0))
        .Turn(RightArm + "/grip", _ => new(135, 0, 0))
        .Turn(LeftLeg, _ => new(-34, 0, 0))
        .Turn(RightLeg, _ => new(6, 0, 0));

    private static Clip Stepping(float seconds, float degrees, int strides = 1) => new Clip(seconds, loops: true)
        .Turn(LeftLeg, t => new(degrees * Swing(t, strides), 0, 0))
        .Turn(RightLeg, t => new(-degrees * Swing(t, strides), 0, 0));

    /// <summary>Raises an arm and turns its grip back, so that the tool leans forward by <paramref name="tilt"/>.</summary>
    private static Clip Holding(this Clip clip, string arm, float raised, float tilt = 0) =>
        clip.Turn(arm, _ => new(raised, 0, 0)).Turn(arm + "/grip", _ => new(tilt - raised, 0, 0));

    private static Clip Swinging(this Clip clip, string arm, float degrees) => clip.Turn(arm, t => new(degrees * Swing(t), 0, 0));

    /// <summary>
    /// A sine wave that is 1 at a quarter of the loop and -1 at three quarters when times is 1. As
    /// times is whole, the wave is back at 0 when t = 1, and the loop joins up.
    /// </summary>
    private static float Swing(float t, int times = 1) => float.SinPi(2 * t * times);
}
