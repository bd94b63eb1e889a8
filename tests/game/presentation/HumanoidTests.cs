/*
 * Checks the animated character through its public operations, its animator parameters and the
 * base and additive animations it reports. One actor is shared by the helpers of a test, and time
 * passes only through Step, Play and PlayUntil, so a parameter read straight after a call shows
 * what the call itself set. Other tests follow parcels between hand, backpack and free flight by
 * looking at their parents. Two tables, Operations and Reactions, spell out sequences of calls and
 * the state each animator layer reaches after them.
 */
using Tiffin.Content.Art;
using Tiffin.Playtest;

namespace Tiffin.Tests.Game;

public sealed class HumanoidTests : EngineTest
{
    /// <summary>
    /// The order here is the order of the names in the expected strings, since the test filters
    /// this array and joins what remains.
    /// </summary>
    private static readonly string[] Triggers =
        ["HitLeft", "HitRight", "Fall", "SlideFall", "Punch", "PunchLeft", "PunchRight", "Throw", "ThrowBack"];

    private readonly CAnimated actor = Acrobat.Make(0);

    /// <summary>
    /// xUnit constructs the class anew for each case, so parameters, backpack and callbacks don't
    /// carry over from one case to the next.
    /// </summary>
    public HumanoidTests() => World.Add(actor.Object);

    /// <summary>
    /// Read afresh on each access, which lets the conditions given to PlayUntil see the animation
    /// of the current frame.
    /// </summary>
    private SActiveAnimations Playing => actor.GetActiveAnimations();

    [Theory]
    [InlineData(EDirection.Forward, "SlideFall Punch Throw")]
    [InlineData(EDirection.Backward, "Fall Punch ThrowBack")]
    [InlineData(EDirection.Left, "HitRight Fall PunchLeft Throw")]
    [InlineData(EDirection.Right, "HitLeft Fall PunchRight Throw")]
    [InlineData(EDirection.BackwardLeft, "ThrowBack")]
    public void Directions_pick_their_triggers(EDirection direction, string fired)
    {
        // No frame is played between these calls and the check, so triggers from all three are
        // still set together. A hit from the left appears as HitRight and one from the right as
        // HitLeft. BackwardLeft leaves only ThrowBack, because neither the hit nor the punch sets
        // a listed trigger for it.
        actor.ReceiveHit(direction, fall: true);
        actor.Punch(direction);
        actor.Throw(direction, null);
        Assert.Equal(fired, string.Join(' ', Triggers.Where(actor.mAnimator.GetBool)));
        // The null object doesn't stop the throw trigger from being set; it only leaves this line
        // in the log.
        Assert.Contains("this is no object to be thrown", LogLines);
    }

    [Fact]
    public void A_fall_pins_the_character_until_it_is_up_and_a_second_one_right_after_is_ignored()
    {
        // Sprinting from a standstill is refused. The same call succeeds further down, once Run
        // has had 0.2 seconds to take effect.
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
        // The second fall comes 0.3 seconds into the first. Getting up still begins 0.7 seconds
        // later, one second after the first fall, so the repeated call has not restarted the
        // timing. Movement returns only after another 0.6 seconds, when the character has finished
        // getting up.
        actor.Fall(EDirection.Backward);
        Assert.False(actor.CanMove);
        Assert.Equal(0.7f, PlayUntil(() => Playing.BaseAnimation == EAnimation.GetUp), 0.05f);
        Assert.Equal(0.6f, PlayUntil(() => actor.CanMove), 0.05f);
        Assert.False(actor.mAnimator.GetBool("Active"));

        actor.LevelWon();
        // Running after a win still writes RunSpeed, but the base layer stays in LevelWon.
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
        // Switching off the middle parcel makes it drop out of the stack. Two of the first three
        // remain, so the parcel picked up next takes the third place, at a height of 2 *
        // ParcelHeight.
        load[1].IsActive = false;
        actor.PickUp(load[3]);
        // The pick-up has two stages that must come in this order: first the parcel hangs from the
        // hand, then it moves to the backpack.
        PlayUntil(() => load[3].Parent == actor.HandRight, within: 0.3f);
        PlayUntil(() => load[3].Parent == actor.Backpack, within: 0.3f);
        AssertNear(Vector3.Up * (2 * Acrobat.ParcelHeight), load[3].LocalPosition);
        Assert.Equal([load[0], load[2], load[3]], actor.BackpackObjects);

        var dropped = Parcel();
        actor.PickUp(dropped);
        PlayUntil(() => dropped.Parent == actor.HandRight);
        // Removal is asked for while the parcel is still in the hand, before it has reached the
        // backpack. The second played afterwards is longer than the whole transfer, so a pending
        // move to the backpack would show up as a parent.
        Assert.True(actor.RemoveObjectFromBackpack(dropped));
        Play(1);
        Assert.Null(dropped.Parent);
    }

    /// <summary>
    /// At a quarter of a second per frame a step can jump over the moment of release, so the coarse
    /// case checks that the object is still let go, and only once.
    /// </summary>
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
            // The second round uses the same actor, so it also shows that the first throw left
            // nothing behind that would block or repeat a later one.
            actor.PutObjectstoBackPackWithoutAnimation(parcel);
            actor.Throw(parcel);
            Play(1.5f, frameTime);
            Assert.Null(parcel.Parent);
        }
        // Comparing the whole list catches a missing, doubled or swapped report in one go.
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
        // Right was set first and is still on. Setting Left makes the bench drop Right, so the
        // side switched on last wins. Lasso is back to false by then because the bench clears it
        // once it has acted on it.
        bench.Left = true;
        Step();
        Assert.True(bench is { Left: true, Right: false, Lasso: false });
        Assert.True(actor.mAnimator.GetBool("RunLeft") && !actor.mAnimator.GetBool("RunRight"));
        Assert.Equal(1.4f, PlayUntil(() => thrown.Count > 0), 0.06f);
        // Another second is played so that a second report of the same lasso would make the list
        // too long.
        Play(1);
        Assert.Equal([bench.ThrowObject], thrown);
        Assert.Equal(EAnimation.Inactive, Playing.AdditiveAnimation);
    }

    [Fact]
    public void A_state_above_the_second_layer_does_not_report()
    {
        var kick = new CKickState();
        // Builds a layer with a single state that carries the given behaviour, so the place of a
        // layer in the graph is all that decides whether its state reports.
        AnimatorLayer Layer(CAnimationState state) => new(new AnimatorState("IdleAnim") { Behaviours = [() => state] });
        actor.mAnimator.Graph = new(Layer(new CRunState()), Layer(new CPunchState()), Layer(kick));
        Step(2);
        // Layer 0 supplies the base animation and layer 1 the additive one. The kick sits on layer
        // 2: its behaviour is destroyed, and Active stays false although a kick started through
        // the actor sets it.
        Assert.Equal(new(EAnimation.Run, EAnimation.Punch), Playing);
        Assert.True(kick.IsDestroyed && !actor.mAnimator.GetBool("Active"));
    }

    /// <summary>
    /// Names for the calls used in the first column of Reactions. A key must not contain a space,
    /// because the test splits the sequences there. The parcels are made inside the lambdas, so
    /// each one enters the world only when its operation runs.
    /// </summary>
    private static readonly Dictionary<string, Action<CAnimated>> Operations = new()
    {
        ["Run"] = actor => actor.Run(EDirection.Forward),
        ["RunLeft"] = actor => actor.Run(EDirection.Left),
        ["RunRight"] = actor => actor.Run(EDirection.Right),
        ["WalkBlocked"] = actor => actor.WalkBlockedEnter(),
        ["WalkFree"] = actor => actor.WalkBlockedExit(),
        ["Sprint"] = actor => actor.Sprint(),
        ["Dangle"] = actor => actor.Dangle(),
        ["DangleGrab"] = actor => actor.DangleGrab(),
        ["Active"] = actor => actor.EnterHandler(),
        ["HitFromLeft"] = actor => actor.ReceiveHit(EDirection.Left),
        ["HitFromRight"] = actor => actor.ReceiveHit(EDirection.Right),
        ["FelledFromRight"] = actor => actor.ReceiveHit(EDirection.Right, fall: true),
        ["SmallHitFromLeft"] = actor => actor.ReceiveSmallHit(EDirection.Left),
        ["SmallHitFromRight"] = actor => actor.ReceiveSmallHit(EDirection.Right),
        ["FallForward"] = actor => actor.Fall(EDirection.Forward),
        ["FallBackward"] = actor => actor.Fall(EDirection.Backward),
        ["Slide"] = actor => actor.Slide(),
        ["Slip"] = actor => actor.Slip(),
        ["Punch"] = actor => actor.Punch(EDirection.Forward),
        ["PunchLeft"] = actor => actor.Punch(EDirection.Left),
        ["PunchRight"] = actor => actor.Punch(EDirection.Right),
        ["StrongPunch"] = actor => actor.StrongPunch(),
        ["Kick"] = actor => actor.Kick(),
        ["Throw"] = actor => actor.Throw(Parcel()),
        ["ThrowBack"] = actor => actor.Throw(EDirection.Backward, Parcel()),
        ["Lasso"] = actor => actor.Lasso(null),
        ["PickUp"] = actor => actor.PickUp(Parcel()),
        ["LevelWon"] = actor => actor.LevelWon(),
    };

    /// <summary>Each operation that sets a parameter, and the states of the four layers a moment after it.</summary>
    public static TheoryData<string, string> Reactions => new()
    {
        { "Run", "Run Inactive Relaxed Grounded" },
        { "RunLeft", "RunLeft Inactive Relaxed Grounded" },
        { "RunRight", "RunRight Inactive Relaxed Grounded" },
        { "Run WalkBlocked", "WalkBlocked Inactive Relaxed Grounded" },
        { "Run WalkBlocked WalkFree", "Run Inactive Relaxed Grounded" },
        { "Run Sprint", "Run Sprint SprintL2 SprintL3" },
        { "Dangle", "Dangling Inactive Relaxed Grounded" },
        { "Dangle DangleGrab", "DangleGrab Inactive Relaxed Grounded" },
        { "Active", "IdleAnim Inactive Braced Grounded" },
        { "HitFromLeft", "HitRight Inactive Relaxed Grounded" },
        { "HitFromRight", "HitLeft Inactive Relaxed Grounded" },
        { "FelledFromRight", "Fall Inactive Relaxed Grounded" },
        { "SmallHitFromLeft", "IdleAnim HitSmallRight Relaxed Grounded" },
        { "SmallHitFromRight", "IdleAnim HitSmallLeft Relaxed Grounded" },
        { "FallForward", "SlideFall Inactive Relaxed Grounded" },
        { "FallBackward", "Fall Inactive Relaxed Grounded" },
        { "Slide", "Slide Inactive Relaxed Grounded" },
        { "Slip", "SlipFall Inactive Relaxed Grounded" },
        { "Punch", "IdleAnim Punch Relaxed Grounded" },
        { "PunchLeft", "IdleAnim PunchLeft Relaxed Grounded" },
        { "PunchRight", "IdleAnim PunchRight Relaxed Grounded" },
        { "StrongPunch", "IdleAnim Strong Punch Relaxed Grounded" },
        { "Kick", "IdleAnim Kick Braced Grounded" },
        { "Throw", "IdleAnim Throw Relaxed Grounded" },
        { "ThrowBack", "IdleAnim ThrowBack Relaxed Grounded" },
        { "Lasso", "IdleAnim Lasso Relaxed Grounded" },
        { "PickUp", "IdleAnim PickUp Relaxed Grounded" },
        { "Run LevelWon", "LevelWon Inactive Relaxed Grounded" },
    };

    /// <summary>
    /// Strings stand in for delegates in the table, so a failing case is named by its readable
    /// sequence. The state column is compared as a whole and never split, which is why a state such
    /// as Strong Punch may contain a space.
    /// </summary>
    [Theory]
    [MemberData(nameof(Reactions))]
    public void Every_parameter_that_the_kit_sets_moves_the_gallery_humanoid_into_a_state_of_its_own(
        string operations, string states)
    {
        foreach (var operation in operations.Split(' '))
        {
            Operations[operation](actor);
            // The pause lets each operation reach its state before the next one; Sprint, for
            // instance, needs the run to be under way.
            Play(0.1f);
        }
        var animator = actor.mAnimator;
        Assert.Equal(
            states,
            string.Join(' ', Enumerable.Range(0, animator.Graph.Layers.Count).Select(layer => animator.GetState(layer).Name)));
    }

    [Theory]
    [InlineData(0.2f, "LevelLost")]
    [InlineData(0.8f, "LevelLostSitting")]
    public void A_lost_level_is_taken_one_of_two_ways_by_the_random_number(float random, string state)
    {
        actor.LevelLost();
        // Written after LevelLost and before the first frame, so the value of the test is the one
        // the graph reads when it picks between the two states.
        actor.mAnimator.SetFloat("Random", random);
        Play(0.1f);
        Assert.Equal(state, actor.mAnimator.GetState().Name);
    }

    [Fact]
    public void The_run_speed_sets_the_pace_of_every_run()
    {
        actor.Run(EDirection.Left, 2);
        Play(0.1f);
        // The position is taken once the run is established, so the blend into it isn't measured.
        // At speed 2 a quarter of a second then covers one full cycle.
        var before = actor.mAnimator.GetState().NormalizedTime;
        Play(0.25f);
        Assert.Equal("RunLeft", actor.mAnimator.GetState().Name);
        Assert.Equal(1, actor.mAnimator.GetState().NormalizedTime - before, 0.05f);
    }

    [Fact]
    public void A_backward_throw_takes_the_object_off_the_back_and_lets_it_fly()
    {
        var parcel = Parcel();
        actor.PutObjectstoBackPackWithoutAnimation(parcel);
        SceneObject? thrown = null;
        actor.SetOnObjectThrownCallback((_, obj) => thrown = obj);
        actor.Throw(EDirection.BackwardLeft, parcel);
        // The object is on the back when the throw starts and is released after about 0.2 seconds,
        // much earlier than the lasso with its 1.4.
        Assert.Equal(0.2f, PlayUntil(() => thrown is not null, within: 1), 0.05f);
        Assert.Same(parcel, thrown);
        Assert.Null(parcel.Parent);
        Assert.Empty(actor.BackpackObjects);
        // Played past the end of the animation to show that nothing attaches the parcel again and
        // that the actor returns to idle.
        Play(1);
        Assert.Null(parcel.Parent);
        Assert.Equal(new(EAnimation.Idle, EAnimation.Inactive), Playing);
    }

    private static SceneObject Parcel() => World.Add(Acrobat.Parcel(new(), Meals.Taco, Vector3.Forward));
}
