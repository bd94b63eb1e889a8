/*
 * Tests curves, clips and the animator's state machine on a small figure with one arm. Clips move
 * parts as offsets from their rest position and can drive component fields; the animator blends
 * the states of a layer and adds the upper layer on top. Witness records the calls a state
 * behaviour receives, and Detour changes the state from within such a call.
 */
namespace Tiffin.Tests.Platform;

public sealed class AnimationTests : EngineTest
{
    /// <summary>
    /// Between the keys the curve eases as 3t² - 2t³, so 0.25 gives 0.15625. Loop takes 2.25 back
    /// to 0.25, PingPong reflects 1.25 to 0.75 and -0.25 to 0.25, and NaN has to give 0.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Clamp, 0.25f, 0.15625f)]
    [InlineData(WrapMode.Clamp, 7, 1)]
    [InlineData(WrapMode.Loop, 2.25f, 0.15625f)]
    [InlineData(WrapMode.PingPong, 1.25f, 0.84375f)]
    [InlineData(WrapMode.PingPong, -0.25f, 0.15625f)]
    [InlineData(WrapMode.Loop, float.NaN, 0)]
    public void A_curve_wraps_beyond_its_keys(WrapMode mode, float time, float expected) =>
        Assert.Equal(expected, new Curve(new(0, 0), new(1, 1)) { Before = mode, After = mode }.Evaluate(time), 1e-5f);

    [Fact]
    public void A_linear_curve_is_straight_between_its_points() =>
        Assert.Equal(3, Curve.Linear((0, 0), (1, 4), (3, 0)).Evaluate(1.5f), 1e-5f);

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0.7f)]
    public void A_clip_moves_a_part_from_its_rest_and_drives_its_components(bool loops, float progress)
    {
        var figure = Figure();
        // The empty path addresses the figure itself, where the Gauge sits, and a path that
        // matches no part is skipped without an error.
        var clip = new Clip(1, loops).Move("arm", t => Vector3.Right * t).Move("no such part", _ => Vector3.One)
            .Drive<Gauge>("", (gauge, t) => gauge.Driven = t);
        var player = figure.Add(new ClipPlayer { Clip = clip, PlaysOnEnable = true });
        // After 2.7 seconds a clip of length 1 stands at 0.7 if it loops; otherwise it is held at
        // its end and the player has stopped.
        Play(2.7f);

        // The 1 in Y is the arm's rest height, which survives because the clip's movement is added
        // to it.
        AssertNear(new(progress, 1, 0), figure.Find("arm")!.LocalPosition);
        Assert.Equal(progress, figure.Require<Gauge>().Driven, 1e-3f);
        Assert.Equal(loops, player.IsPlaying);
    }

    [Fact]
    public void An_animator_cross_fades_adds_its_upper_layer_and_tells_its_behaviours()
    {
        List<string> told = [];
        var figure = Figure();
        var arm = figure.Find("arm")!;
        var walk = new AnimatorState("Walk", new Clip(1, loops: true).Move("arm", _ => Vector3.Right))
        {
            SpeedParameter = "Pace",
            Behaviours = [() => new Witness(told)],
        };
        var animator = figure.Add(new Animator
        {
            Graph = new(
                new AnimatorLayer(new("Idle"), walk) { Fade = 0.5f }
                    .Go("Idle", "Walk", Condition.Is("Walk")).Go("Walk", "Idle", Condition.Not("Walk")),
                new AnimatorLayer(new("None"), new("Wave", new Clip(0.5f).Move("arm", _ => Vector3.Forward))) { Fade = 0 }
                    .GoFromAny("Wave", Condition.Trigger("Wave")).GoAtEnd("Wave", "None")),
        });

        animator.SetBool("Walk", true);
        animator.SetFloat("Pace", 2);
        animator.SetTrigger("Wave");
        Play(0.25f);
        // Halfway through the 0.5 second fade, Walk gives half its X offset. The upper layer has
        // no fade, so Wave adds its full Z at once.
        AssertNear(new(0.5f, 1, 1), arm.LocalPosition);
        Play(1);
        AssertNear(new(1, 1, 0), arm.LocalPosition);
        // Pace 2 over 1.25 seconds of a clip of length 1 makes 2.5 rounds; the count goes on past
        // 1 and does not wrap.
        Assert.Equal(2.5f, animator.GetState().NormalizedTime, 1e-3f);

        animator.SetBool("Walk", false);
        // Unknown state names and layers that do not exist are ignored, so the fade back to Idle
        // goes on undisturbed.
        animator.Play("Unknown");
        animator.Play("Idle", layer: 9);
        Play(1);
        AssertNear(Vector3.Up, arm.LocalPosition);
        Assert.Equal(["enter", "update", "exit"], told.Distinct());

        // Needed before Play, or the transition for Walk being false would lead straight back to
        // Idle.
        animator.SetBool("Walk", true);
        animator.Play("Walk", 0, 0.4f);
        Step();
        // Play cuts without a fade: after one frame the arm already has its full offset, and the
        // time has moved on from 0.4 at Pace 2.
        AssertNear(new(1, 1, 0), arm.LocalPosition);
        Assert.Equal(0.4f + 2 * FrameTime, animator.GetState().NormalizedTime, 1e-3f);
    }

    [Fact]
    public void A_state_that_cuts_to_another_as_it_is_entered_is_left_before_the_other_begins()
    {
        List<string> first = [], second = [];
        Spawn(new Animator
        {
            Graph = new(new AnimatorLayer(
                new("First") { Behaviours = [() => new Witness(first), () => new Detour("Second")] },
                new("Second") { Behaviours = [() => new Witness(second)] })),
        });
        Step(2);
        Assert.Equal(["enter", "exit"], first);
        Assert.Equal(["enter", "update"], second);
    }

    /// <summary>
    /// The Gauge sits on the root and the arm rests one unit up, so a test can tell added movement
    /// from replaced positions.
    /// </summary>
    private static SceneObject Figure() => Build(root => root.With(new Gauge()).AddChild("arm", Vector3.Up));

    private sealed class Gauge : Component
    {
        public float Driven;
    }

    private sealed class Detour(string to) : StateBehaviour
    {
        protected override void OnEnter(Animator animator, StateInfo state) => animator.Play(to);
    }

    private sealed class Witness(List<string> told) : StateBehaviour
    {
        protected override void OnEnter(Animator animator, StateInfo state) => told.Add("enter");
        protected override void OnUpdate(Animator animator, StateInfo state) => told.Add("update");
        protected override void OnExit(Animator animator, StateInfo state) => told.Add("exit");
    }
}
