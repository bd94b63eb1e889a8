/*
 * Runs rigid bodies through simulated time and checks where they rest, how fast they move and
 * which contacts a listener hears. Each test builds its props with the helpers inherited from
 * PhysicsTest, then lets time pass with Play, PlayUntil or Step, and only then asserts. Expected
 * values come from simple mechanics, so the tolerances leave room for the error of stepping.
 */
namespace Tiffin.Tests.Platform;

public class BodyTests : PhysicsTest
{
    [Fact]
    public void A_crate_with_its_pivot_at_the_bottom_lands_once_and_sleeps()
    {
        var witness = new Witness();
        AddGround();
        var crate = new RigidBody();
        Place("crate", new(150, 3, -80), crate, new BoxCollider { Center = new(0, 0.5f, 0) }, witness);

        // The box centre is half a unit above the pivot, so the bottom face is at the pivot and
        // falls 3 units. At 9.81 units/s² that takes sqrt(6 / 9.81), about 0.78 s.
        Assert.Equal(0.8f, PlayUntil(() => witness.Heard.Count > 0), 0.06f);
        AssertNear(Vector3.Up, witness.LastHit.Normal, 0.01f);
        PlayUntil(() => crate.IsAsleep, 3);
        AssertNear(new(150, 0, -80), crate.Object.Position, 0.03f);
        Assert.True(witness.Stays > 10);

        // Setting a velocity must wake the sleeper. 0.2 s is too short for it to come down again,
        // so a second "hit" would be an error.
        crate.Velocity = new(0, 5, 0);
        Play(0.2f);
        Assert.Equal(["hit ground", "left ground"], witness.Heard);
    }

    [Fact]
    public void A_sleeping_pile_falls_when_its_lowest_crate_is_lifted_away()
    {
        AddGround();
        // The gaps of 0.1 close as the crates settle, so the top centre goes from 3.9 to 3.5.
        var pile = Enumerable.Range(0, 4).Select(i => AddCrate(new(0, 0.6f + 1.1f * i, 0))).ToList();
        PlayUntil(() => pile.TrueForAll(crate => crate.IsAsleep), 5);
        AssertNear(new(0, 3.5f, 0), pile[3].Position, 0.1f);

        (pile[0].IsKinematic, pile[0].Object.Require<Collider>().IsEnabled) = (true, false);
        // Kinematic and without its collider, the lowest crate stays where it is put and bears
        // nothing. The other three must wake and drop one unit.
        pile[0].Object.Position = new(5, 5, 5);
        Play(2);
        AssertNear(new(0, 2.5f, 0), pile[3].Position, 0.1f);
        Assert.Equal(new(5, 5, 5), pile[0].Position);
    }

    [Fact]
    public void A_kinematic_mover_shoves_a_sleeper_but_passes_through_another_layer()
    {
        AddGround();
        RigidBody crate = AddCrate(new(3, 0.5f, 0)), ghost = AddCrate(new(3, 0.5f, 2));
        var car = Place("car", new(0, 1, 0), new RigidBody { IsKinematic = true }, new BoxCollider { Size = new(2, 2, 8) });
        // The car reaches 4 units to each side in Z, so the ghost at Z 2 is in its way, and only
        // this layer rule keeps it at rest.
        PhysicsWorld.SetLayersMeet(car.Layer = Layer.Named("Cars"), ghost.Object.Layer = Layer.Named("Apart"), false);
        PlayUntil(() => crate.IsAsleep);
        for (var i = 0; i < 120; i++)
        {
            car.Position += new Vector3(2 * FrameTime, 0, 0);
            Step();
        }
        Assert.True(crate.Position.X > 5, $"The crate is at {crate.Position}.");
        AssertNear(new(3, 0.5f, 2), ghost.Position, 0.03f);
    }

    [Fact]
    public void A_force_acts_for_one_step_and_drag_wears_speed_down()
    {
        var body = Spawn(new RigidBody
        {
            UsesGravity = false,
            Mass = 10,
            AngularDrag = 0,
            AngularVelocity = new(0, 50, 0),
            MaxAngularSpeed = 1,
        });
        // Mass times 0.1 divided by the step gives a gain of 0.1 units/s in one step. A force that
        // lasted longer would go on adding speed.
        body.AddForce(new(10 * 0.1f / Clock.PhysicsStep, 0, 0));
        Play(3);
        AssertNear(new(0.1f, 0, 0), body.Velocity);
        // The spin of 50 is held to the limit of 1 rad/s, so 3 s turn the body by 3 rad, about 172
        // degrees.
        Assert.Equal(3 * Maths.RadToDeg, body.Rotation.Euler.Y, 2f);

        body.Drag = 2;
        Play(1);
        Assert.Equal(0.1f * MathF.Exp(-2), body.Velocity.X, 0.002f);
    }

    [Fact]
    public void A_body_glides_evenly_between_steps_and_goes_on_from_where_code_puts_it()
    {
        var body = Spawn(new RigidBody { UsesGravity = false, Velocity = new(6, 0, 0) });
        Play(0.1f);
        for (var i = 0; i < 20; i++)
        {
            var before = body.Object.Position.X;
            body.Object.Turn(new(0, 1, 0));
            Step();
            // Equal moves in each frame need a position that is smoothed between physics steps,
            // and turning the object from code must not upset that.
            Assert.Equal(6 * FrameTime, body.Object.Position.X - before, 1e-3f);
        }
        Assert.Equal(20, body.Object.Euler.Y, 0.01f);

        body.Object.Position = new(0, 7, 0);
        Play(1);
        AssertNear(new(6, 7, 0), body.Object.Position, 0.15f);
    }
}
