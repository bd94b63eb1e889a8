/*
 * Checks the components that move, turn and scale objects: looping motions, sliders, swings,
 * followers, a scale tween and a transform copier. Each test hangs them on the shared thing or on
 * spawned objects, plays a known time and compares the transform with a value worked out by hand.
 * The field calls counts completion callbacks.
 */
using Tiffin.Game.Presentation.MotionLoop;

namespace Tiffin.Tests.Game;

public sealed class MotionKitTests : EngineTest
{
    private readonly SceneObject thing;
    private int calls;

    public MotionKitTests() => thing = World.Create("thing");

    [Theory]
    [InlineData(MotionSpace.LocalSpace, 2, 0, 0)]
    [InlineData(MotionSpace.WorldSpace, 0, 0, 2)]
    [InlineData(MotionSpace.CustomSpace, 0, 2, 0)]
    public void Loops_peak_half_way_on_top_of_each_other_and_of_other_motion(MotionSpace space, float x, float y, float z)
    {
        // The yaw of 90 degrees turns local forward to world right, and the pitch of -90 turns the
        // frame's forward up. That is why the same target (0, 0, 2) peaks on a different axis in
        // each row. The scale of 2 does not stretch the offset, which stays 2 in local space.
        var frame = World.Create("frame");
        (thing.Euler, thing.LocalScale, frame.Euler) = (new(0, 90, 0), new(2), new(-90, 0, 0));
        thing.With(
            new Movement { movementVector = Vector3.Left },
            new CMotionLoop
            {
                ObjectTransform = thing,
                TargetPosition = new(0, 0, 2),
                Space = space,
                CustomSpaceTransform = frame,
            },
            new CMotionLoop { ObjectTransform = thing, TargetScale = new(1, 3, 1) });
        Play(0.5f);
        // Half a second is half a lap, so the loop is at its peak while Movement has gone 0.5 to
        // the left. The scale target multiplies: 2 * 3 = 6. After three full seconds the loops add
        // nothing and only the -3 of Movement remains.
        AssertNear(new(x - 0.5f, y, z), thing.Position);
        AssertNear(new(2, 6, 2), thing.LocalScale);
        Play(2.5f);
        AssertNear(new(-3, 0, 0), thing.Position);
        AssertNear(new(2), thing.LocalScale);
        // Both loops are driven by a single controller on the object, which is what lets their
        // offsets add up.
        Assert.Equal(2, Assert.Single(thing.GetAll<CMotionController>()).MotionLoops.Count);
    }

    [Theory]
    [InlineData(MotionSpace.LocalSpace, true, 1)]
    [InlineData(MotionSpace.WorldSpace, false, 2)]
    public void A_loop_turns_about_its_own_axes_resumes_where_it_paused_and_reports_its_laps(
        MotionSpace space, bool once, int reports)
    {
        thing.Euler = new(0, 90, 0);
        var loop = thing.Add(new CMotionLoop
        {
            ObjectTransform = thing,
            TargetRotation = new(90, 0, 0),
            Space = space,
            CallOnce = once,
        });
        loop.CallMethods = [() => calls++];
        Play(0.25f);
        loop.Pause();
        Play(1.4f);
        loop.Resume();
        // The loop has run 0.25 + 2.25 = 2.5 seconds without the pause, so it stands at the peak
        // of its third lap, turned by 90 degrees. Two laps are complete, which gives two reports,
        // or one with CallOnce.
        Play(2.25f);
        AssertNear(space == MotionSpace.LocalSpace ? Vector3.Right : Vector3.Forward, thing.Up, 0.01f);
        Assert.Equal(reports, calls);
    }

    [Fact]
    public void An_additive_loop_is_a_rate_and_moves_a_body_in_physics_steps()
    {
        var body = thing.Add(new RigidBody { IsKinematic = true });
        thing.Add(new CMotionLoop
        {
            ObjectRigidbody = body,
            IsAdditive = true,
            TargetPosition = Vector3.Up,
            RemapMin = 1,
            RemapMax = 3,
            Momentum = 2,
        });
        Play(2);
        // The remap range 1 to 3 averages 2 over whole laps; times the momentum of 2 and the 2
        // seconds played, that gives 8.
        AssertNear(Vector3.Up * 8, body.Position, 0.1f);
    }

    [Fact]
    public void Sliders_and_swings_go_out_and_back_and_a_follower_keeps_up()
    {
        thing.Add(new CObjectMover { MovementAxis = Vector3.Right, MoveDeltaMeterPerSec = 2, MaximumMoveDistanceMeter = 2 });
        var swing = Spawn(
            new CObjectRotater { PivotGameObject = World.Create("pivot"), RotationAxis = Vector3.Up }, Vector3.Forward);
        var follower = Spawn(new CTransformFollower
        {
            TargetObject = thing,
            EnableFollowTranslation = true,
            TranslationOffset = Vector3.Up,
        });
        // At 2 metres per second the slider reaches its limit of 2 after one second, and the swing
        // has made a quarter turn. One more second brings both back.
        Play(1);
        AssertNear(new(2, 1, 0), follower.Object.Position, 0.05f);
        AssertNear(Vector3.Right, swing.Object.Position, 0.05f);
        Play(1);
        AssertNear(Vector3.Up, follower.Object.Position, 0.1f);
        AssertNear(Vector3.Forward, swing.Object.Position, 0.1f);
    }

    [Fact]
    public void A_scale_tween_eases_ends_exactly_and_with_no_time_jumps()
    {
        var tween = thing.Add(new CScaleTransform { TransformHelpersCallbacks = new() { OnCompleteCallBack = () => calls++ } });
        tween.Scale(new(2), new(4), 1);
        Assert.Equal(new(2), thing.LocalScale);
        Play(0.25f);
        // The easing is fast at first: a quarter of the time gives 1 - 0.75 * 0.75 = 0.4375 of the
        // way, and 2 + 2 * 0.4375 = 2.875.
        AssertNear(new(2.875f), thing.LocalScale);
        Play(1);
        Assert.Equal((new(4), 1), (thing.LocalScale, calls));
        // With a duration of zero the final scale and the callback both arrive within the call,
        // before any frame.
        tween.Scale(new(4), new(7), 0);
        Assert.Equal((new(7), 2), (thing.LocalScale, calls));
    }

    [Fact]
    public void The_copier_fills_the_sites_of_hidden_buildings_once()
    {
        var town = World.Create("town");
        foreach (var (name, x, isShown) in
            new[] { ("Building_1a", 1, true), ("Building_2", 2, false), ("Building_1b", 3, false) })
            town.AddChild(name, new(x, 0, 0)).AddChild("model").IsActive = isShown;
        // A matching name without a model child must be passed over without an error.
        town.AddChild("Building_1 without a model");
        SceneObject first = thing.AddChild("first"), spare = thing.AddChild("spare");
        var copier = thing.Add(new CTransformCopier { TargetParent = town, Execute = true });
        Step();
        // Only Building_1b qualifies: 1a has a visible model, and Building_2 is hidden but carries
        // another number. The first site moves to its x of 3, the spare one stays, and Execute
        // resets itself so that the copy happens once.
        Assert.Equal((3, 0, false), (first.Position.X, spare.Position.X, copier.Execute));
        Assert.Contains("Count Number: 1", LogLines);
    }
}
