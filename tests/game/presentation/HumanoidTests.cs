using Tiffin.Content.Art;
using Tiffin.Playtest;

namespace Tiffin.Tests.Game;

public sealed class HumanoidTests : EngineTest
{
    private static readonly string[] Triggers =
        ["HitLeft", "HitRight", "Fall", "SlideFall", "Punch", "PunchLeft", "PunchRight", "Throw", "ThrowBack"];

    private readonly CAnimated actor = Acrobat.Make(0);

    public HumanoidTests() => World.Add(actor.Object);

    private SActiveAnimations Playing => actor.GetActiveAnimations();

    [Theory]
    [InlineData(EDirection.Forward, "SlideFall Punch Throw")]
    [InlineData(EDirection.Backward, "Fall Punch ThrowBack")]
    [InlineData(EDirection.Left, "HitRight Fall PunchLeft Throw")]
    [InlineData(EDirection.Right, "HitLeft Fall PunchRight Throw")]
    [InlineData(EDirection.BackwardLeft, "ThrowBack")]
    public void Directions_pick_their_triggers(EDirection direction, string fired)
    {
        actor.ReceiveHit(direction, fall: true);
        actor.Punch(direction);
        actor.Throw(direction, null);
        Assert.Equal(fired, string.Join(' ', Triggers.Where(actor.mAnimator.GetBool)));
        Assert.Contains("this is no object to be thrown", LogLines);
    }

    [Fact]
    public void A_fall_pins_the_character_until_it_is_up_and_a_second_one_right_after_is_ignored()
    {
        actor.Sprint();
        Assert.False(actor.mAnimator.GetBool("Sprint"));
        actor.Run(EDirection.Forward);
        actor.Kick();
        Play(0.2f);
        actor.Sprint();
        Assert.Equal(new(EAnimation.Run, EAnimation.Kick), Playing);
        Assert.True(actor.CanMove && actor.mAnimator.GetBool("SprintL3") && actor.mAnimator.GetBool("Active"));

        actor.Fall(EDirection.Backward);
        Play(0.3f);
        actor.Fall(EDirection.Backward);
        Assert.False(actor.CanMove);
        Assert.Equal(0.7f, PlayUntil(() => Playing.BaseAnimation == EAnimation.GetUp), 0.05f);
        Assert.Equal(0.6f, PlayUntil(() => actor.CanMove), 0.05f);
        Assert.False(actor.mAnimator.GetBool("Active"));

        actor.LevelWon();
        actor.Run(EDirection.Left, 2);
        Play(0.2f);
        Assert.Equal(("LevelWon", 2), (actor.mAnimator.GetState().Name, actor.mAnimator.GetFloat("RunSpeed")));
    }

    [Fact]
    public void Things_go_through_the_hand_onto_the_backpack_which_forgets_those_that_are_switched_off()
    {
        SceneObject[] load = [Parcel(), Parcel(), Parcel(), Parcel()];
        Array.ForEach(load[..3], actor.PutObjectstoBackPackWithoutAnimation);
        AssertNear(default, load[0].LocalPosition);
        load[1].IsActive = false;
        actor.PickUp(load[3]);
        PlayUntil(() => load[3].Parent == actor.HandRight, within: 0.3f);
        PlayUntil(() => load[3].Parent == actor.Backpack, within: 0.3f);
        AssertNear(Vector3.Up * (2 * Acrobat.ParcelHeight), load[3].LocalPosition);
        Assert.Equal([load[0], load[2], load[3]], actor.BackpackObjects);

        var dropped = Parcel();
        actor.PickUp(dropped);
        PlayUntil(() => dropped.Parent == actor.HandRight);
        Assert.True(actor.RemoveObjectFromBackpack(dropped));
        Play(1);
        Assert.Null(dropped.Parent);
    }

    [Theory]
    [InlineData(1 / 60f)]
    [InlineData(1 / 4f)]
    public void Every_throw_leaves_the_hand_once_and_for_good(float frameTime)
    {
        List<SceneObject?> thrown = [];
        actor.SetOnObjectThrownCallback((_, obj) => thrown.Add(obj));
        SceneObject[] load = [Parcel(), Parcel()];
        foreach (var parcel in load)
        {
            actor.PutObjectstoBackPackWithoutAnimation(parcel);
            actor.Throw(parcel);
            Play(1.5f, frameTime);
            Assert.Null(parcel.Parent);
        }
        Assert.Equal(load, thrown);
        Assert.Empty(actor.BackpackObjects);
    }

    [Fact]
    public void The_bench_runs_to_the_newer_side_and_swings_a_lasso_that_flies_after_its_time()
    {
        List<SceneObject?> thrown = [];
        actor.SetOnLassoThrownCallback((_, obj) => thrown.Add(obj));
        var bench = actor.Object.Add(new CAnimatedTest { Right = true, Lasso = true, ThrowObject = Parcel() });
        Step();
        bench.Left = true;
        Step();
        Assert.True(bench is { Left: true, Right: false, Lasso: false });
        Assert.True(actor.mAnimator.GetBool("RunLeft") && !actor.mAnimator.GetBool("RunRight"));
        Assert.Equal(1.4f, PlayUntil(() => thrown.Count > 0), 0.06f);
        Play(1);
        Assert.Equal([bench.ThrowObject], thrown);
        Assert.Equal(EAnimation.Inactive, Playing.AdditiveAnimation);
    }

    [Fact]
    public void A_state_above_the_second_layer_does_not_report()
    {
        var kick = new CKickState();
        AnimatorLayer Layer(CAnimationState state) => new(new AnimatorState("IdleAnim") { Behaviours = [() => state] });
        actor.mAnimator.Graph = new(Layer(new CRunState()), Layer(new CPunchState()), Layer(kick));
        Step(2);
        Assert.Equal(new(EAnimation.Run, EAnimation.Punch), Playing);
        Assert.True(kick.IsDestroyed && !actor.mAnimator.GetBool("Active"));
    }

    private static SceneObject Parcel() => World.Add(Acrobat.Parcel(new(), Meals.Taco, Vector3.Forward));
}
