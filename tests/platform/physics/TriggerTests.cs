/*
 * Checks when overlapping colliders are reported as entering, staying and leaving. A Witness on
 * one or both sides writes down what it hears, and the tests compare its whole list, so doubled or
 * missing reports fail as well. Overlaps arise here from movement, from changed settings and from
 * objects that are switched off or destroyed within a hook.
 */
namespace Tiffin.Tests.Platform;

public class TriggerTests : PhysicsTest
{
    private readonly Witness witness = new();

    [Fact]
    public void A_mover_and_a_zone_both_hear_of_entry_stay_and_exit()
    {
        var driver = new Witness();
        Place("zone", default, new BoxCollider { IsTrigger = true, Size = new(4) }, witness);
        var courier = Place("courier", new(-5, 0, 0), new RigidBody { IsKinematic = true });
        // Collider and listener sit on a child of the body, so the child's name is the one
        // reported.
        courier.AddChild("rider").With(new CapsuleCollider(), driver);
        Play(0.1f);
        Assert.Empty(witness.Heard);

        // The zone ends at X -2 and the capsule has a radius of 0.5. At -2.4 it reaches -1.9 and
        // overlaps; at -2.6 it reaches only -2.1.
        courier.Position = new(-2.4f, 0, 0);
        Step(11, 0.02f);
        // The first of the eleven steps reports the entry, and the ten after it a stay each.
        Assert.Equal(10, witness.Stays);

        courier.Position = new(-2.6f, 0, 0);
        Play(0.1f);
        Assert.Equal(["enter rider", "exit rider"], witness.Heard);
        Assert.Equal(["enter zone", "exit zone"], driver.Heard);
        Assert.Equal((10, 10), (witness.Stays, driver.Stays));
    }

    [Theory]
    [InlineData(2.4f, 0, 0, true)]
    [InlineData(2.3f, 0, 2.3f, false)]
    [InlineData(1.9f, 0, 1.9f, true)]
    public void A_rounded_zone_is_met_along_its_sides_but_not_past_its_rounded_corners(float x, float y, float z, bool meets)
    {
        // The rounding of 1 leaves a core that reaches 1 from the centre, so the ball meets the
        // zone within 1 + 0.5 of that core. At (2.3, 2.3) it is 1.3 * sqrt(2) = 1.84 away and
        // misses, though it would touch a sharp corner; at (1.9, 1.9) it is 1.27 away.
        Place("zone", default, new BoxCollider { IsTrigger = true, Size = new(4), Rounding = 1 }, witness);
        Place("ball", new(x, y, z), new SphereCollider { Radius = 0.5f });
        Play(0.1f);
        Assert.Equal(meets ? ["enter ball"] : [], witness.Heard);
    }

    [Theory]
    [InlineData("radius")]
    [InlineData("scale")]
    [InlineData("switch")]
    [InlineData("layer")]
    [InlineData("matrix")]
    [InlineData("listener")]
    public void Things_that_stand_still_meet_after_a_change_of(string change)
    {
        var apart = Layer.Named("Apart");
        // Keeps a coin on this layer from meeting the magnet until the "layer" or "matrix" change.
        PhysicsWorld.MeetOnly(apart);
        // The coin stands at 15, out of reach for a radius of 1 and well within 20. Each case thus
        // starts with just one thing that prevents the report.
        var reach = new SphereCollider
        {
            IsTrigger = true,
            Radius = change is "radius" or "scale" ? 1 : 20,
            IsEnabled = change != "switch",
        };
        var magnet = Place("magnet", default, change == "listener" ? [reach] : [reach, witness]);
        var coin = Place("coin", new(15, 0, 0), new SphereCollider { IsTrigger = true });
        coin.Layer = change is "layer" or "matrix" ? apart : default;
        Play(0.1f);
        Assert.Empty(witness.Heard);

        Action apply = change switch
        {
            "radius" => () => reach.Radius = 20,
            "scale" => () => magnet.LocalScale = new(20),
            "switch" => () => reach.IsEnabled = true,
            "layer" => () => coin.Layer = default,
            "matrix" => () => PhysicsWorld.SetLayersMeet(default, apart, true),
            _ => () => magnet.Add(witness),
        };
        // Neither object moves, so the change itself must make physics look again. For "listener"
        // the overlap already exists, and the late witness must still be told of it.
        apply();
        Play(0.1f);
        Assert.Equal(["enter coin"], witness.Heard);
    }

    [Fact]
    public void A_coin_that_is_taken_is_taken_once_and_enters_again_when_reused()
    {
        Place("courier", default, new SphereCollider(), new BoxCollider(), witness);
        var coin = Place("coin", default, new SphereCollider { IsTrigger = true });
        // The courier has two colliders that both overlap the coin. Switching the coin off at the
        // first report must keep the second from being heard.
        witness.Entered = other => other.Object.IsActive = false;
        Step(1, 0.021f);
        Assert.Equal(["enter coin"], witness.Heard);

        coin.IsActive = true;
        witness.Entered = other => other.Object.DestroyNow();
        Play(0.1f);
        // Each entry gets its exit, whether the coin was switched off or destroyed.
        Assert.Equal(["enter coin", "exit coin", "enter coin", "exit coin"], witness.Heard);
    }

    [Fact]
    public void A_hook_that_throws_does_not_silence_the_others()
    {
        // Sits before the other witness on the same object, which must hear of the entry all the
        // same.
        var faulty = new Witness { Entered = _ => throw new FormatException("Staged.") };
        Place("zone", default, new BoxCollider { IsTrigger = true }, faulty, witness);
        Place("courier", default, new SphereCollider());
        Play(0.1f);
        Assert.Equal(["enter courier"], witness.Heard);
        Assert.Equal(1, Faults.Count);
        Faults.Clear();
    }

    [Fact]
    public void Balls_of_all_sizes_that_leap_about_overlap_exactly_when_they_should()
    {
        // Even balls are triggers and odd ones are not, so pairs with two, one and no triggers all
        // occur.
        var balls = Enumerable.Range(0, 60)
            .Select(i => (Shape: new SphereCollider { IsTrigger = i % 2 == 0 }, Ear: new Witness()))
            .ToList();
        balls.ForEach(ball => Place("ball", default, ball.Shape, ball.Ear));
        for (var round = 0; round < 40; round++)
        {
            // The first round places all balls and later ones move about 30% of them. The radius
            // 40^v / 2 runs from 0.5 to 20 with small sizes as likely as large, which mixes very
            // unequal neighbours.
            foreach (var (shape, _) in balls.Where(_ => round == 0 || Rng.Value < 0.3f))
                (shape.Object.Position, shape.Radius) = ((Rng.InUnitCircle * 90).OnGround(), MathF.Pow(40, Rng.Value) / 2);
            Step(1, 0.021f);
            foreach (var (a, ear) in balls)
            {
                // Counts the overlaps by trying all pairs, as a plain measure for what physics
                // reports.
                var expected = balls.Select(ball => ball.Shape).Count(b =>
                    a != b
                    && (a.IsTrigger || b.IsTrigger)
                    && Vector3.Distance(a.Object.Position, b.Object.Position) <= a.Radius + b.Radius);
                // Entries minus exits is the number of balls that this ear should be touching now.
                Assert.Equal(expected, ear.Heard.Sum(line => line == "enter ball" ? 1 : -1));
            }
        }
    }
}
