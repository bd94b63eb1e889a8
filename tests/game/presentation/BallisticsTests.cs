/*
 * Checks the motion helpers against plain physics: a launch velocity and the arc drawn from it,
 * controllers that push or pin a body's velocity, a homing missile, and a ray probe that measures
 * surface tilt. Helpers compute first, then a spawned body or collider is simulated to see whether
 * it agrees. Fire prepares the missile for both homing tests.
 */
namespace Tiffin.Tests.Game;

public sealed class BallisticsTests : EngineTest
{
    [Fact]
    public void A_body_pushed_to_the_computed_velocity_follows_the_drawn_arc_to_its_target()
    {
        Vector3 origin = new(1, 2, 0), target = new(7, 0.5f, 8);
        var velocity = CProjectileMotion.CalculateVelocity(target, origin, 2);
        var line = Spawn(new LineRenderer());
        var arc = CProjectileHelper.ComputeAndShowProjectile(velocity, origin, target.Y, 4, line.Object.Add<CLineRenderer>());
        Assert.Equal(arc, line.Points);
        Assert.Equal(4, arc.Count);
        Assert.Equal(2.5f, CProjectileMotion.CalculateLaunchYHeight(velocity, target, origin, out var time), 0.001f);
        Assert.Equal(2, time, 0.001f);

        var body = Spawn(new RigidBody { Mass = 7 }, origin);
        var push = body.Object.Add<CVelocityController>();
        push.SetVelocity(velocity, 1);
        // Four points cover the 2 second flight at 0.5 second intervals without its end, so the
        // first is skipped, the target is appended, and each step plays 0.5 seconds.
        foreach (var point in arc.Skip(1).Append(target))
        {
            Play(0.5f);
            AssertNear(point, body.Position, 0.3f);
        }
        Assert.False(push.IsEnabled);
    }

    [Fact]
    public void A_body_near_the_speed_is_left_alone_and_a_pin_holds_only_within_its_window()
    {
        var body = Spawn(new RigidBody { UsesGravity = false });
        body.Velocity = Vector3.Right * 10;
        // Speeds are compared by size, not direction: 10 is close enough to 10.4, so the body
        // keeps moving right.
        body.Object.Add<CVelocityController>().SetVelocity(Vector3.Up * 10.4f, 0.05f);
        body.Object.Add(new CConstantVelocityController { ConstantVelocity = Vector3.Forward, UpdateTimeSec = 0.5f });
        Play(0.09f);
        AssertNear(Vector3.Right * 10, body.Velocity);
        Play(0.5f);
        AssertNear(Vector3.Forward, body.Velocity);
        body.Velocity = Vector3.Left;
        Play(0.2f);
        AssertNear(Vector3.Left, body.Velocity);
    }

    [Fact]
    public void A_missile_turns_at_its_rate_locks_on_and_arrives()
    {
        var missile = Fire(new(10, 0, 20));
        Play(0.1f);
        // Ten degrees in 0.1 seconds is a turn of 100 a second, and the target lies at about 26.6
        // degrees. The distance of 22.4 at speed 10 then takes about 2.2 seconds.
        Assert.Equal(10, missile.Object.Euler.Y, 0.1f);
        Assert.Equal(2.2f, PlayUntil(() => missile.TimeToReachSec < 0.03f), 0.2f);
        Assert.Equal((10, false), (missile.CurrRotationRateDeg, missile.GetIsMissed()));
    }

    [Fact]
    public void A_missile_that_cannot_turn_in_time_gives_up_after_half_a_second_and_falls()
    {
        var missile = Fire(new(3, 0, -5));
        Assert.Equal(0.52f, PlayUntil(missile.GetIsMissed), 0.02f);
        Play(1);
        // One second of free fall is about 4.9 units, although the body was spawned without
        // gravity.
        Assert.InRange(missile.Object.Position.Y, -5.2f, -4.5f);
    }

    /// <summary>
    /// On a ball of radius 2, a ray 1 unit off centre meets a slope of asin(1 / 2) = 30 degrees.
    /// Radius 4 reaches past the ball and gives 90, and no samples give float.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(1, 200, 28, 30.1f)]
    [InlineData(4, 200, 90, 90)]
    [InlineData(1, 0, float.MaxValue, float.MaxValue)]
    public void The_probe_measures_the_tilt_of_its_own_object_alone(float radius, int samples, float least, float most)
    {
        var ball = Spawn(new SphereCollider { Radius = 2 }).Object;
        // This plate lies between the probe's start and the ball, and must not be measured.
        Spawn(new BoxCollider { Size = new(20, 0.1f, 20) }, new(0, 3, 0));
        Step();
        var tilt = CRaycastBasedCurvatureDetector.ComputeMaxCurvatureChange(ball, new(0, 5, 0), Vector3.Up, radius, samples);
        Assert.InRange(tilt, least, most);
        Assert.Equal(Layer.Default, ball.Layer);
    }

    private static CHommingGuidance Fire(Vector3 target)
    {
        var missile = Spawn(new RigidBody { UsesGravity = false }).Object
            .Add(new CHommingGuidance { Target = World.Create("target", target), LaunchDirection = new(0, 0, 3), MaxSpeed = 10 });
        missile.Init();
        return missile;
    }
}
