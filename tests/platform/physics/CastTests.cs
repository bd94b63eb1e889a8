/*
 * Casts rays and spheres at placed colliders and checks which one is hit, where and at what
 * distance. No frame runs between the last change to an object and the casts that follow, so a
 * query has to work from current poses and settings. The shared ray starts at the origin and
 * points forward, which makes distances equal to Z values.
 */
namespace Tiffin.Tests.Platform;

public class CastTests : PhysicsTest
{
    private static readonly Ray Ahead = new(default, Vector3.Forward);

    [Theory]
    [InlineData("box", 0, 8)]
    [InlineData("box", 0.5f, 7.5f)]
    [InlineData("ball", 0, 8)]
    [InlineData("ball", 1, 7)]
    [InlineData("capsule", 0, 9)]
    public void A_cast_meets_the_surface_of_a_turned_and_scaled_shape(string shape, float radius, float distance)
    {
        Collider collider = shape switch
        {
            "box" => new BoxCollider(),
            "ball" => new SphereCollider(),
            _ => new CapsuleCollider(),
        };
        var target = Place(shape, new(0, 0, 50), collider);
        // These frames let physics take in the shape at Z 50. The move after them is not followed
        // by a step, so a cast that used the old pose would miss the expected distance.
        Step(3);
        (target.Position, target.Euler, target.LocalScale) =
            (new(0, 0, 10), new(0, 90, 0), shape == "capsule" ? new(2) : new(4, 1, 1));

        // The turned box has its side of 4 along the ray, so its face is at 10 - 2 = 8. The ball
        // grows with its largest scale to radius 2, which also gives 8, and the capsule of radius
        // 1 gives 9.
        Assert.True(PhysicsWorld.SphereCast(Ahead, radius, out var hit));
        Assert.Same(collider, hit.Collider);
        Assert.Equal(distance, hit.Distance, 0.01f);
        // Distance is how far the sphere's centre travels, so the touched point lies one radius
        // further on: 7.5 + 0.5 = 8.
        AssertNear(new(0, 0, distance + radius), hit.Point, 0.01f);
        AssertNear(Vector3.Back, hit.Normal, 0.01f);
        Assert.Equal(hit.Point.Z, collider.Bounds.Min.Z, 0.01f);
        Assert.False(PhysicsWorld.SphereCast(Ahead, radius, out _, distance - 0.1f));
        // The tallest shape reaches 2 units up, so a sphere whose lowest point is at 2.1 passes
        // over it.
        Assert.False(PhysicsWorld.SphereCast(new(new(0, 2.1f + radius, 0), Vector3.Forward), radius, out _));
    }

    [Fact]
    public void The_nearest_collider_that_counts_is_hit()
    {
        var buildings = Layer.Named("Buildings");
        // The ray starts inside these two shapes, and neither may count as a hit although nothing
        // is nearer.
        Place("box around the origin", default, new BoxCollider());
        Place("ball around the origin", default, new SphereCollider());
        Place("behind", new(0, 0, -2), new BoxCollider());
        Place("off", new(0, 0, 2), new BoxCollider { IsEnabled = false });
        Place("house", new(0, 0, 300), new BoxCollider()).Layer = buildings;
        Place("zone", new(0, 0, 4), new BoxCollider { IsTrigger = true });
        Place("wall", new(0, 0, 6), new BoxCollider());

        // The trigger at 4 wins while triggers count, and the wall at 6 once they don't. The layer
        // mask skips both and reaches the house at 300.
        Assert.Equal("zone", First(null, true));
        Assert.Equal("wall", First(null, false));
        Assert.Equal("house", First(buildings, true));

        static string? First(LayerMask? layers, bool hitsTriggers) =>
            PhysicsWorld.Raycast(Ahead, out var hit, layers: layers, hitsTriggers: hitsTriggers) ? hit.Object.Name : null;
    }

    [Fact]
    public void Nonsense_hits_nothing_and_harms_nothing()
    {
        AddGround();
        Place(
            "broken", default, new BoxCollider { Size = new(float.NaN) }, new SphereCollider { Radius = float.PositiveInfinity });
        // The crate is sound when placed and gets the bad values afterwards. It must still land at
        // half its height above the origin, where the broken colliders stand too.
        var crate = AddCrate(new(0, 2, 0));
        (crate.Velocity, crate.Mass, crate.Drag, crate.Object.Position) = (new(float.NaN), float.NaN, float.NaN, new(float.NaN));
        crate.AddForce(new(float.PositiveInfinity));

        Assert.False(PhysicsWorld.Raycast(new(Vector3.Up, default), out _));
        Assert.False(PhysicsWorld.Raycast(new(new(float.NaN), Vector3.Down), out _));
        // This ray would meet the ground, so only the NaN limit makes it miss.
        Assert.False(PhysicsWorld.Raycast(new(Vector3.Up, Vector3.Down), out _, float.NaN));
        Play(2);
        AssertNear(new(0, 0.5f, 0), crate.Position, 0.03f);
    }
}
