/*
 * Steps a main camera driven by a virtual camera rig and compares its position and angle with
 * hand-worked values. The phases build on each other: snap to the target, lag behind a jump,
 * settle, then shake.
 */
namespace Tiffin.Tests.Platform;

public sealed class CameraRigTests : EngineTest
{
    [Fact]
    public void The_main_camera_trails_its_target_at_a_steady_angle_and_shakes_only_with_noise()
    {
        var camera = Spawn(new Camera()).Object;
        var target = World.Create("target", new(5, 0, 0));
        var noise = new CameraNoise { AmplitudeGain = 10, FrequencyGain = 15, IsEnabled = false };
        Build(rig => rig.With(new ClearShotCamera()).AddChild("shot").With(
            new VirtualCamera { Follow = target, LookAt = target, FieldOfView = 35 },
            new FollowBody { FollowOffset = new(0, 10, -8), Damping = 0.2f },
            new AimComposer { TrackedObjectOffset = new(0, 0, 2), Damping = 0.2f },
            noise));
        Step();
        // The first step applies the offset undamped: (5, 0, 0) + (0, 10, -8).
        AssertNear(new(5, 10, -8), camera.Position);
        Assert.Equal(35, Camera.Main!.FieldOfView);

        target.Position = new(15, 0, 0);
        Play(0.2f);
        Assert.InRange(camera.Position.X, 11, 12);
        // The aim point is 10 below and 10 ahead, hence 45° down. Yaw stays 0 although the camera
        // still lags sideways.
        AssertNear(new(45, 0, 0), camera.Euler, 0.01f);

        Play(3);
        noise.IsEnabled = true;
        Step();
        Assert.InRange(Vector3.Distance(new(15, 10, -8), camera.Position), 0.1f, 1);
        noise.IsEnabled = false;
        Step();
        // Noise must not build up in the followed position, so one step without it restores the
        // exact place.
        AssertNear(new(15, 10, -8), camera.Position);
    }
}
