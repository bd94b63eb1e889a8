/*
 * Builds the looping clips of a townsperson and joins them into three state graphs, steered by the
 * flags "Walk" and "IsEating". The motion in each clip is a function of t made from Swing and Hop.
 * Clips are static and shared, Eat and Cheer by two graphs each, and they stand above the graphs
 * because static initialisers run in textual order: a graph placed higher would take in null.
 */
namespace Tiffin.Content.Art;

/// <summary>How a <see cref="PersonRig"/> moves: graphs for an animator on its root.</summary>
public static class PersonClips
{
    /// <summary>
    /// Paths from the root down; they have to match the part names that PersonRig passes to
    /// AddPart.
    /// </summary>
    private const string Body = "body", LeftArm = "body/left arm", RightArm = "body/right arm";
    private const string LeftLeg = "body/left leg", RightLeg = "body/right leg";

    private static readonly Clip Idle = new Clip(2.4f, loops: true)
        .Move(Body, t => new(0, 0.012f * Swing(t, 2), 0))
        .Turn(Body, t => new(0, 8 * Swing(t), 0))
        .Turn(LeftArm, t => new(5 * Swing(t), 0, 0))
        .Turn(RightArm, t => new(-5 * Swing(t), 0, 0));

    /// <summary>
    /// The quarter shift lifts the body as the legs pass and drops it at full stride: y is 0.05 at
    /// t = 0 and -0.03 at t = 0.25. Each arm swings against the leg on its own side.
    /// </summary>
    private static readonly Clip Walk = new Clip(0.58f, loops: true)
        .Move(Body, t => new(0, 0.08f * Hop(t + 0.25f, 2) - 0.03f, 0))
        .Turn(Body, t => new(3, 6 * Swing(t), 3 * Swing(t)))
        .Turn(LeftLeg, t => new(42 * Swing(t), 0, 0))
        .Turn(RightLeg, t => new(-42 * Swing(t), 0, 0))
        .Turn(LeftArm, t => new(-48 * Swing(t), 0, 0))
        .Turn(RightArm, t => new(48 * Swing(t), 0, 0));

    private static readonly Clip Wave = new Clip(1.2f, loops: true)
        .Move(Body, t => new(0, 0.06f * Hop(t, 2), 0))
        .Turn(Body, t => new(-4, 0, 5 + 3 * Swing(t, 2)))
        .Turn(RightArm, t => new(0, 0, 112 + 20 * Swing(t, 2)));

    private static readonly Clip Eat = new Clip(0.42f, loops: true)
        .Turn(Body, t => new(4 + 6 * Swing(t), 0, 0))
        .Scale(Body, t => new(1 + 0.03f * Swing(t), 1 - 0.03f * Swing(t), 1))
        .Turn(LeftArm, t => new(-102 - 14 * Swing(t), 0, 24))
        .Turn(RightArm, t => new(-102 - 14 * Swing(t), 0, -24));

    /// <summary>
    /// One jump for each unit of t: on the ground at 0 and 1, 0.38 up at 0.5 with the limbs spread
    /// widest.
    /// </summary>
    private static readonly Clip Cheer = new Clip(0.62f, loops: true)
        .Move(Body, t => new(0, 0.38f * Hop(t), 0))
        .Turn(LeftArm, t => new(0, 0, -85 - 42 * Hop(t)))
        .Turn(RightArm, t => new(0, 0, 85 + 42 * Hop(t)))
        .Turn(LeftLeg, t => new(0, 0, -16 * Hop(t)))
        .Turn(RightLeg, t => new(0, 0, 16 * Hop(t)));

    /// <summary>Stands about, and obeys the flags "Walk" and "IsEating".</summary>
    public static AnimatorGraph Pedestrian { get; } = new(
        new AnimatorLayer(new("Idle", Idle), new("Walk", Walk), new("Eat", Eat))
            .GoFromAny("Walk", Condition.Is("Walk"), Condition.Not("IsEating"))
            .GoFromAny("Eat", Condition.Is("IsEating"))
            .GoFromAny("Idle", Condition.Not("Walk"), Condition.Not("IsEating")));

    /// <summary>Waves for a courier, eats while "IsEating" is set, and jumps for joy afterwards.</summary>
    public static AnimatorGraph Customer { get; } = new(
        new AnimatorLayer(new("Wave", Wave), new("Eat", Eat), new("Cheering", Cheer))
            .GoFromAny("Eat", Condition.Is("IsEating"))
            .Go("Eat", "Cheering", Condition.Not("IsEating"))
            .GoAtEnd("Cheering", "Wave"));

    /// <summary>Has the one state "Cheering".</summary>
    public static AnimatorGraph Crowd { get; } = new(new AnimatorLayer(new AnimatorState("Cheering", Cheer)));

    /// <summary>
    /// Whole turns of a sine, so a loop closes without a jump as long as times is an integer.
    /// </summary>
    private static float Swing(float t, int times = 1) => float.SinPi(2 * t * times);

    /// <summary>
    /// Never negative: it bounces off zero, times times for each unit of t.
    /// </summary>
    private static float Hop(float t, int times = 1) => MathF.Abs(float.SinPi(t * times));
}
