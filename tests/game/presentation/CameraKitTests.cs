/*
 * Tests camera moves on a small rig: the constructor builds a virtual camera that follows and
 * looks at one target, and keeps its body and aim parts in fields so that tests can read the
 * offsets directly. Move components are spawned, time is played, and the result is read from those
 * offsets or from Eye, the main camera's object. The test framework creates a new instance for
 * each test, so the rig and the call counter start afresh. Other tests cover cameras and objects
 * that work without the rig's moves, and a separate class checks a simple camera following the
 * courier.
 */
using Tiffin.Playtest;

namespace Tiffin.Tests.Game;

public sealed class CameraKitTests : EngineTest
{
    private static readonly Vector3 Home = new(0, 6, -8);

    private readonly FollowBody body = new() { FollowOffset = Home };
    private readonly AimComposer aim = new();
    private int calls;

    public CameraKitTests()
    {
        Build(root =>
        {
            var target = root.AddChild("target");
            var rig = root.AddChild("rig").Add<ClearShotCamera>();
            rig.Object.AddChild("shot").With(new VirtualCamera { Follow = target, LookAt = target }, body, aim);
            root.AddIdleGame().SetRigCamera(rig);
        });
        // One test reads LogLines, so logging has to be on.
        Log.IsOn = true;
    }

    private static SceneObject Eye => Camera.Main!.Object;

    /// <summary>
    /// Speed 2 means the move takes 1 / 2 second, so with two delays of 0.5 the calls come at 1.5
    /// seconds. Speed 0 cuts straight to the end, which leaves 1 second and writes no completion
    /// line.
    /// </summary>
    [Theory]
    [InlineData(2, 1.5f)]
    [InlineData(0, 1)]
    public void An_offset_move_waits_moves_or_cuts_and_waits_before_its_calls(float speed, float seconds)
    {
        Vector3 to = new(4, 2, 0), aimTo = new(0, 1, 0);
        Spawn(new CRigLerpOffset
        {
            ToOffset = to,
            ObjOffset = aimTo,
            Speed = speed,
            InDelay = 0.5f,
            OutDelay = 0.5f,
            CallMethods = [() => calls++],
        });
        Play(0.45f);
        Assert.Equal(Home, body.FollowOffset);
        Play(0.28f);
        // At 0.73 seconds the move has run for 0.23 of its 0.5 seconds, a little short of halfway,
        // hence the wide tolerance.
        AssertNear(speed > 0 ? (Home + to) / 2 : to, body.FollowOffset, 0.6f);
        Assert.Equal(seconds - 0.73f, PlayUntil(() => calls == 1), 0.06f);
        AssertNear(to, Eye.Position);
        AssertNear(aimTo, aim.TrackedObjectOffset);
        Assert.Equal(speed > 0, LogLines.Contains("Cam Lerp Offset Complete"));
    }

    /// <summary>
    /// The offset starts 10 from the target. The curve ends at 1.5, so the offset move goes 10 +
    /// 1.5 * 5 = 17.5, while the distance move stops at its 15. With UseScaledTime false nothing
    /// moves while the clock is at zero.
    /// </summary>
    [Theory]
    [InlineData(true, false, 15)]
    [InlineData(false, false, 10)]
    [InlineData(true, true, 17.5f)]
    public void In_a_stopped_game_only_a_flagged_move_runs_and_only_an_offset_move_overshoots(
        bool flagged, bool isOffset, float distance)
    {
        Clock.Scale = 0;
        CRigMoveAction move = isOffset ? new CRigLerpOffset { ToOffset = Home * 1.5f } : new CRigMoveTowards
        {
            TargetDistanceFromCam = 15,
        };
        (move.UseScaledTime, move.Curve) = (flagged, Curve.Eased((0, 0), (1, 1.5f)));
        Spawn(move);
        Play(1.2f);
        AssertNear(Home.Normalized * distance, body.FollowOffset);
    }

    [Fact]
    public void A_target_change_that_is_forced_again_ends_once_and_leaves_the_rig_following_the_last_target()
    {
        SceneObject first = World.Create("first", new(-20, 0, 0)), second = World.Create("second", new(20, 0, 0));
        second.Add(new Movement { movementVector = Vector3.Forward });
        var change = Spawn(new CRigFollowLookAtTargetChanger { TargetObject = first, CallMethods = [() => calls++] });
        Play(0.5f);
        // Halfway through the move to the first target, which sits at x = -20.
        Assert.InRange(Eye.Position.X, -12, -8);

        change.SetTarget(second);
        change.ForceStart();
        Step(2);
        // The forced restart must go on from where the camera is, without a jump.
        Assert.InRange(Eye.Position.X, -12, -8);
        Play(3);
        AssertNear(second.Position + Home, Eye.Position);
        // Only the second change reaches its end, so the calls run once although two changes were
        // begun.
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Drags_add_up_to_an_orbit_at_a_limited_rate_unless_it_is_locked()
    {
        var orbit = Spawn(new CCameraOrbitController());
        Step();
        Press(new(100, 500));
        Press(new(370, 500));
        // The drag of 270 pixels asks for 90 degrees, but the target angle may grow by only 400
        // degrees a second, so one frame adds 400 * FrameTime.
        Assert.Equal(400 * FrameTime, orbit.AzimuthTargetAngleDeg, 0.01f);
        Play(0.5f);
        Release();
        AssertNear(new(-8, 6, 0), Eye.Position);

        orbit.SetIsMoveable(false);
        Press(new(100, 500));
        Press(new(370, 500));
        Play(0.5f);
        AssertNear(new(-8, 6, 0), Eye.Position);
        Assert.False(orbit.IsMoving);
        // The pointer is still down, so the drag made while locked takes effect now and adds the
        // next 90 degrees.
        orbit.SetIsMoveable(true);
        Play(0.5f);
        AssertNear(new(0, 6, 8), Eye.Position);
        // Angles are brought within one turn before the limits apply: -400 becomes -40, and 460
        // becomes 100, which is cut to 50.
        Assert.Equal([-40, 50], new[] { -400f, 460 }.Select(angle => CCameraOrbitController.ClampAngle(angle, -50, 50)));
    }

    [Fact]
    public void The_third_person_camera_rides_in_its_owners_axes_and_dollies_along_its_view()
    {
        // The rig is switched off so that it does not also drive the main camera.
        World.Find<ClearShotCamera>()!.IsEnabled = false;
        var chase = Spawn(new CThirdPersonCam
        {
            CamPositionReleativeToOwner = new(1, 2, -4),
            CamLookAtReleativeToOwner = new(0, 0, 9),
        });
        // After a quarter turn the owner's forward is world x and its right is world -z, so the
        // offset (1, 2, -4) becomes (-4, 2, -1).
        chase.Object.Euler = new(0, 90, 0);
        Step(2);
        AssertNear(new(-4, 2, -1), Eye.Position);
        AssertNear(Vector3.Right, Eye.Forward);
        chase.StartNegativeDeltaMovement();
        Play(0.1f);
        AssertNear(new(-6, 2, -1), Eye.Position, 0.01f);
        Play(1);
        // The dolly covers 2 units in the first 0.1 seconds and stops after 5 in all.
        AssertNear(new(-9, 2, -1), Eye.Position);
    }

    [Fact]
    public void The_mover_keeps_under_its_top_speed_brakes_into_its_target_and_tows_the_platform()
    {
        SceneObject cam = World.Create("cam"), platform = World.Create("platform", new(3, 1, 0));
        var mover = Spawn(new CCamMover
        {
            Cam = cam,
            Platform = platform,
            Cam2PlatformDist = 2,
            CamSpeed = 4,
            AccelerationMeterPerSecSec = 4,
        });
        (mover.TargetPos, mover.MoveCam) = (new(0, 0, 12), true);
        // One second to speed up, 8 units at speed 4 and one second to brake make 4 seconds.
        // Ignoring the top speed would take about 3.46 and not braking 3.5, both under the lower
        // bound.
        Assert.InRange(PlayUntil(() => !mover.MoveCam), 3.6f, 4);
        AssertNear(mover.TargetPos, cam.Position, 0.1f);
        AssertNear(new(3, 1, 10), platform.Position, 0.1f);
    }

    [Fact]
    public void Things_face_the_camera_each_in_its_own_way()
    {
        var board = Spawn(new CBilboard { EulerOffset = new(0, 180, 0) }).Object;
        var level = Spawn(new CLookCamera { Enabled = true }).Object;
        var full = Spawn(new CLookCamera
        {
            Enabled = true,
            LookMode = ELookMode.CamForwardOnXYZ,
            ObjectForward = Vector3.Up,
        }).Object;
        var off = Spawn(new CLookCamera()).Object;
        Step(2);
        // Without the offset the board would face the camera; the half turn makes it face directly
        // away.
        AssertNear(-Home.Normalized, board.Forward);
        AssertNear(Vector3.Back, level.Forward);
        AssertNear(Vector3.Up, level.Up);
        AssertNear(Home.Normalized, full.Up);
        AssertNear(Vector3.Forward, off.Forward);
    }
}

public sealed class CourierCameraTests : MiniTownTest
{
    [Fact]
    public void A_plain_camera_keeps_its_offset_from_the_courier()
    {
        Start();
        var camera = Spawn(new CCameraController { Offset = new(0, 9, -5) }).Object;
        DriveTo(PlayerAt + Vector3.Forward * 4);
        AssertNear(PlayerAt + new Vector3(0, 9, -5), camera.Position);
    }
}
